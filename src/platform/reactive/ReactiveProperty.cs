using System.Reactive;
using System.Reactive.Subjects;

namespace Pipfall.Platform;

/// <summary>A value that can be watched: a subscriber gets it at once, then every change.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    T Value { get; }

    /// <summary>False only while a property that follows a stream has had nothing from it.</summary>
    bool HasValue { get; }
}

/// <summary>A watchable value that can be set.</summary>
public interface IReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    new T Value { get; set; }
}

/// <summary>
/// Notifies synchronously in subscription order, and not at all for an equal value. Disposing completes the
/// subscribers; the value can still be read and set.
/// </summary>
public sealed class ReactiveProperty<T>(T value) : ObservableBase<T>, IReactiveProperty<T>, IDisposable
{
    private readonly Subject<T> _changes = new();
    private T _value = value;
    private bool _disposed;

    public ReactiveProperty()
        : this(default!) { }

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
                SetValueAndForceNotify(value);
        }
    }

    public bool HasValue => true;

    public void SetValueAndForceNotify(T value)
    {
        _value = value;
        _changes.OnNext(value);
    }

    // Through ObservableBase: operators swallow what any other source's subscriber throws at the replayed value.
    protected override IDisposable SubscribeCore(IObserver<T> observer)
    {
        // Subscribe first: the observer may answer the current value by setting another, and must hear that too.
        var subscription = _changes.Subscribe(observer);
        try
        {
            if (!_disposed)
                observer.OnNext(_value);
            return subscription;
        }
        catch
        {
            subscription.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _changes.OnCompleted();
    }

    public override string ToString() => _value?.ToString() ?? "(null)";
}
