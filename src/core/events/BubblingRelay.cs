/*
 * Shares one source subscription among the subscribers of a derived stream. Join connects for the
 * first subscriber and drops the connection when the last leaves; in between, the subclass feeds
 * Subject, which does the bubbling. Completion disposes the connection for good, so later
 * subscribers do not reconnect.
 */
namespace Pipfall.Core;

/// <summary>A bubbling stream fed from a source, to which it is subscribed only while it has subscribers itself.</summary>
internal abstract class BubblingRelay<T>(BubblingOrder order) : IBubblingObservable<T>
{
    private readonly SerialDisposable _connection = new();

    public BubblingOrder Order => order;

    protected BubblingSubject<T> Subject { get; } = new(order);

    public IDisposable SubscribeUnconsumed(IObserver<T> observer) => Join(() => Subject.SubscribeUnconsumed(observer));

    public IDisposable Subscribe(IObserver<IConsumableEventParam<T>> observer, int priority) =>
        Join(() => Subject.Subscribe(observer, priority));

    public void OnError(Exception error) => Subject.OnError(error);

    public void OnCompleted()
    {
        // Disposed first, so a subscriber that joins from inside a completion callback cannot
        // reconnect.
        _connection.Dispose();
        Subject.OnCompleted();
    }

    protected abstract IDisposable Connect();

    private IDisposable Join(Func<IDisposable> subscribe)
    {
        // Connecting comes before subscribing: if the source completes during Connect, the Subject
        // then completes the new subscriber at once, and the disposed SerialDisposable disposes
        // the late connection.
        if (!_connection.IsDisposed && !Subject.HasObservers)
            _connection.Disposable = Connect();
        var subscription = subscribe();
        return Disposable.Create(() =>
        {
            subscription.Dispose();
            if (!Subject.HasObservers)
                _connection.Disposable = null;
        });
    }
}
