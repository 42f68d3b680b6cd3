namespace Pipfall.Game.Persistence;

/// <summary>A place that holds the bytes of exactly one value; writing replaces them whole.</summary>
public interface IDataSource
{
    /// <summary>Whether writing needs the main thread, so that the main thread must never block on a write.</summary>
    bool NeedsMainThread { get; }

    void Reset();
    bool HasValue();
    Task WriteAsync(Stream input);
    void Write(Stream input);

    /// <summary>Opens the bytes; the caller closes the stream.</summary>
    Stream Read();

    /// <summary>Moves bytes that could not be read to a name of their own, out of the next write's way.</summary>
    void MoveAside();
}
