/*
 * Offers each value to consuming subscribers from the highest priority down and stops at the first
 * that consumes it; only a value nobody took reaches the unconsumed observers. Both kinds of
 * subscription go through Join. Completion is final: later values and errors are ignored, and
 * newcomers are completed at once.
 */
namespace Pipfall.Core;

/// <summary>
/// A bubbling stream that is fed like any observer. Every list is walked on a copy, because subscribers do leave from
/// inside their callbacks, above all on completion.
/// </summary>
public sealed class BubblingSubject<T>(BubblingOrder order) : IBubblingObservable<T>, IObserver<T>, IDisposable
{
    private readonly LazyDictionary<int, List<IObserver<IConsumableEventParam<T>>>> _observers = new(() => []);
    private readonly List<IObserver<T>> _unconsumedObservers = [];
    private bool _completed;

    public BubblingOrder Order => order;

    /// <summary>
    /// Counts group members, not keys, since a priority whose subscribers have left can keep an
    /// empty list.
    /// </summary>
    public bool HasObservers => _unconsumedObservers.Count > 0 || _observers.Values.Any(group => group.Count > 0);

    public IDisposable SubscribeUnconsumed(IObserver<T> observer) => Join(_unconsumedObservers, observer);

    public IDisposable Subscribe(IObserver<IConsumableEventParam<T>> observer, int priority) =>
        Join(_observers[priority], observer);

    /// <summary>Delivers the value and tells whether somebody consumed it.</summary>
    public bool OnNext(T value)
    {
        if (_completed)
            return false;

        var consumed = false;
        // Typed as the interface so the struct is boxed once and the observers share one offer.
        // The flag is read right after each turn, so consuming once delivery has ended changes
        // nothing.
        IConsumableEventParam<T> offer = new ConsumableEventParam<T>(value, () => consumed = true);
        // Priorities are fixed when the walk starts, but each group is copied only when reached.
        // With A at 5 and B then C at 0, the order is A, B, C first-in-first-out and A, C, B
        // last-in-first-out.
        foreach (var observer in _observers.Keys.OrderDescending().SelectMany(InTurn))
        {
            observer.OnNext(offer);
            if (consumed)
                return true;
        }
        foreach (var observer in _unconsumedObservers.ToArray())
            observer.OnNext(value);
        return false;
    }

    void IObserver<T>.OnNext(T value) => OnNext(value);

    /// <summary>Tells the consuming subscribers only, and does not end the stream.</summary>
    public void OnError(Exception error)
    {
        if (_completed)
            return;
        foreach (var observer in AllConsumers())
            observer.OnError(error);
    }

    public void OnCompleted()
    {
        if (_completed)
            return;
        // Set before the callbacks, so that subscribing, sending or completing again from inside
        // one cannot restart the stream.
        _completed = true;
        foreach (var observer in AllConsumers())
            observer.OnCompleted();
        foreach (var observer in _unconsumedObservers.ToArray())
            observer.OnCompleted();
    }

    public void Dispose() => OnCompleted();

    private IDisposable Join<TValue>(List<IObserver<TValue>> group, IObserver<TValue> observer)
    {
        if (!_completed)
            return group.DisposableAdd(observer);
        observer.OnCompleted();
        return Disposable.Empty;
    }

    /// <summary>
    /// Enumerable.Reverse is called by name because the list's own Reverse would reorder the stored
    /// subscribers in place. An unknown order throws at delivery, not at construction.
    /// </summary>
    private IObserver<IConsumableEventParam<T>>[] InTurn(int priority) =>
        order switch
        {
            BubblingOrder.FirstInFirstOut => [.. _observers[priority]],
            BubblingOrder.LastInFirstOut => [.. Enumerable.Reverse(_observers[priority])],
            _ => throw new ArgumentOutOfRangeException(null, order, "Unknown bubbling order."),
        };

    private IObserver<IConsumableEventParam<T>>[] AllConsumers() => [.. _observers.Values.SelectMany(group => group)];
}
