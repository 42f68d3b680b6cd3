using System.Reactive;
using System.Reactive.Subjects;

namespace Pipfall.Platform;

/// <summary>Holds the latest value of a stream, from its creation until it is disposed or the stream ends.</summary>
public sealed class ReadOnlyReactiveProperty<T> : ObservableBase<T>, IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly ReplaySubject<T> _values = new(1);
    private readonly IDisposable _subscription;

    public ReadOnlyReactiveProperty(IObservable<T> source) =>
        _subscription = source.Subscribe(Set, _values.OnError, _values.OnCompleted);

    public T Value { get; private set; } = default!;

    public bool HasValue { get; private set; }

    public void Dispose()
    {
        _subscription.Dispose();
        _values.OnCompleted();
    }

    // Through ObservableBase for the same reason as ReactiveProperty.
    protected override IDisposable SubscribeCore(IObserver<T> observer) => _values.Subscribe(observer);

    private void Set(T value)
    {
        if (HasValue && EqualityComparer<T>.Default.Equals(Value, value))
            return;
        Value = value;
        HasValue = true;
        _values.OnNext(value);
    }
}
