namespace Pipfall.Game.Puzzle;

/// <summary>A place that keeps one value between runs.</summary>
public interface IStateStorage<T>
{
    bool Has();
    void Store(T state);
    void Clear();
    T Fetch();
}

/// <summary>Keeps one puzzle in progress in a file. With <paramref name="persist"/> off it stores and admits to none.</summary>
public sealed class GameplayStateStorage(bool persist) : IStateStorage<BoardState>
{
    private readonly bool _shouldPersist = persist;

    private static string SavePath => Path.Combine(Folders.Data, FileNames.GAMEPLAY_SAVE_FILENAME);

    public bool Has() => _shouldPersist && File.Exists(SavePath);

    public void Store(BoardState state)
    {
        if (_shouldPersist)
            AtomicFile.Write(SavePath, state.AsBytes());
    }

    public void Clear()
    {
        if (File.Exists(SavePath))
            File.Delete(SavePath);
    }

    public BoardState Fetch() => File.ReadAllBytes(SavePath).AsBoardState();
}
