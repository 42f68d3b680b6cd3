using System.Diagnostics.CodeAnalysis;
using Pipfall.Game.Backend;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Takes its values from a configuration record.</summary>
public interface IDcxParser
{
    void PushData(GameDCX? data);
}

/// <summary>Follows the configuration system, which pushes each rebuilt record from a worker thread.</summary>
public interface IDcxAdaptor : IDcxParser
{
    void ResetData();

    void InvokeOnDataChanged();
}

/// <summary>One part of the last configuration record, by key.</summary>
public interface IDcxConfigs<TKey, TValue> : IDataCollectionSource<TKey, TValue?>
{
    IReadOnlyDictionary<TKey, TValue>? Configs { get; }
    Exception? Error { get; }
    IObservable<Unit> OnUpdate { get; }
}

/// <summary>Keeps the part of each record that a subclass selects. One failed selection ends its availability for good.</summary>
public abstract class DcxAdaptorBase<TKey, TValue> : IDcxAdaptor, IDcxConfigs<TKey, TValue>
{
    private readonly Subject<Unit> _onUpdate = new();
    private volatile bool _receivedInitialData;

    public event Action<IDataCollectionSource<TKey, TValue?>>? OnDataChanged;

    public IReadOnlyDictionary<TKey, TValue>? Configs { get; private set; }
    public Exception? Error { get; private set; }
    public bool IsFailed => Error is not null;
    public IObservable<Unit> OnUpdate => _onUpdate;

    public void PushData(GameDCX? data)
    {
        if (data is null)
            return;
        try
        {
            Configs = SelectConfigs(data);
        }
        catch (Exception exception)
        {
            Error = exception;
            _onUpdate.OnError(exception);
            CvLogger.LogException(exception);
        }
        if (Configs is null)
            return;
        _onUpdate.OnNext(Unit.Default);
        _receivedInitialData = true;
    }

    public virtual void ResetData() => _receivedInitialData = false;

    public void InvokeOnDataChanged() => OnDataChanged?.Invoke(this);

    public virtual bool IsAvailable() => _receivedInitialData && !IsFailed;

    public bool TryGetData(TKey? key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        return key is not null && IsAvailable() && Configs is { } configs && configs.TryGetValue(key, out value);
    }

    public TValue? GetData(TKey key) => TryGetData(key, out var value) ? value : default;

    public int GetDataCollectionLength() => Configs?.Count ?? 0;

    protected abstract IReadOnlyDictionary<TKey, TValue>? SelectConfigs(GameDCX dcx);
}
