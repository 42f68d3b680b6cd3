using System.Text;

namespace Pipfall.Game.Persistence;

/// <summary>A value in a file of its own, which a failed or interrupted write leaves whole.</summary>
public sealed class FileDataSource(string path, Encoding? encoding = null) : IDataSource
{
    public string Path { get; } = path;
    public Encoding Encoding { get; } = encoding ?? Encoding.UTF8;

    public bool NeedsMainThread => false;

    public bool HasValue() => File.Exists(Path);

    public Stream Read() => File.OpenRead(Path);

    public void Write(Stream input)
    {
        using var contents = new MemoryStream();
        input.CopyTo(contents);
        AtomicFile.Write(Path, contents.ToArray());
    }

    /// <summary>Writes on the calling thread, since flushing and renaming block anyway; call it from a worker.</summary>
    public Task WriteAsync(Stream input)
    {
        Write(input);
        return Task.CompletedTask;
    }

    public void MoveAside()
    {
        if (HasValue())
            AtomicFile.MoveAside(Path);
    }

    public void Reset()
    {
        if (HasValue())
            File.Delete(Path);
    }
}
