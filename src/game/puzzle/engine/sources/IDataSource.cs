namespace Pipfall.Game.Puzzle;

/// <summary>Authored records by key.</summary>
public interface IDataCollectionSource<K, T>
{
    event Action<IDataCollectionSource<K, T>>? OnDataChanged;

    T GetData(K key);
    int GetDataCollectionLength();
    bool IsAvailable();
}

/// <summary>Authored records by index.</summary>
public interface IDataSource<T> : IDataCollectionSource<int, T>;

/// <summary>A source that is always available and, unless it says otherwise, holds one record.</summary>
public abstract class AuthoredSource<T> : IDataSource<T>
{
    public event Action<IDataCollectionSource<int, T>>? OnDataChanged;

    public abstract T GetData(int key);

    public virtual int GetDataCollectionLength() => 1;

    public bool IsAvailable() => true;

    /// <summary>Tells listeners that the values were edited. The setters alone do not.</summary>
    public void NotifyEdited() => OnDataChanged?.Invoke(this);
}

/// <summary>Supplies the haptic options.</summary>
public sealed class HapticFeedbackScriptableSource : AuthoredSource<HapticFeedbackData>
{
    public HapticFeedbackData Data { get; init; } = new();

    public override HapticFeedbackData GetData(int key) => Data;
}
