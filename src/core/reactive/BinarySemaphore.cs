namespace Pipfall.Core;

/// <summary>True while anybody holds a token. Nothing ever waits on it.</summary>
public interface IBinarySemaphore : IReadOnlyReactiveProperty<bool>
{
    IDisposable Take();
}

/// <summary>Counts its tokens and publishes only the first taken and the last returned.</summary>
public sealed class BinarySemaphore : ObservableBase<bool>, IBinarySemaphore, IDisposable
{
    private int _releasedTokens;

    public bool Value => _releasedTokens > 0;

    public bool HasValue => true;

    private BehaviorSubject<bool> Locked { get; } = new(false);

    public IDisposable Take()
    {
        if (++_releasedTokens == 1)
            Locked.OnNext(true);
        return Disposable.Create(() =>
        {
            if (--_releasedTokens == 0)
                Locked.OnNext(false);
        });
    }

    public void Dispose() => Locked.OnCompleted();

    // Through ObservableBase, so that operators do not swallow what a subscriber throws at the replayed state.
    protected override IDisposable SubscribeCore(IObserver<bool> observer) => Locked.Subscribe(observer);
}

/// <summary>Lets a stream hold a semaphore.</summary>
public static class BinarySemaphoreExt
{
    /// <summary>Holds a token while the source is true. Unsubscribing does not return a token that is held.</summary>
    public static IDisposable Subscribe(this IObservable<bool> source, IBinarySemaphore binarySemaphore)
    {
        var token = new SerialDisposable();
        return source
            .DistinctUntilChanged()
            .Subscribe(wanted => token.Disposable = wanted ? binarySemaphore.Take() : null);
    }
}
