namespace Pipfall.Core;

/// <summary>Which of the subscribers of one priority hears a value first.</summary>
public enum BubblingOrder
{
    FirstInFirstOut = 0,
    LastInFirstOut = 1,
}

/// <summary>A stream that offers each value to its subscribers in turn until one consumes it.</summary>
public interface IBubblingObservable<T>
{
    BubblingOrder Order { get; }

    /// <summary>Subscribes to the values that nobody consumed.</summary>
    IDisposable SubscribeUnconsumed(IObserver<T> observer);

    /// <summary>A higher priority hears first.</summary>
    IDisposable Subscribe(IObserver<IConsumableEventParam<T>> observer, int priority);
}

/// <summary>A value on offer; consuming it keeps it from the subscribers still to come.</summary>
public interface IConsumableEventParam<out T>
{
    T Value { get; }

    void Consume();
}

/// <summary>A value and what consuming it does.</summary>
public readonly struct ConsumableEventParam<T>(T value, Action? onConsume) : IConsumableEventParam<T>
{
    public T Value => value;

    public void Consume() => onConsume?.Invoke();
}
