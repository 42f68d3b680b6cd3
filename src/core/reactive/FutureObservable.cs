/*
 * Puts a gate of its own between the source and each observer, closed while the source's Subscribe
 * runs and open from then on. With a source that replays 5 on subscription and later emits 6, the
 * observer gets only 6.
 */
namespace Pipfall.Core;

/// <summary>Streams without their replayed past.</summary>
public static class FutureObservable
{
    /// <summary>Drops the values that the source delivers while a subscription is being made.</summary>
    public static IObservable<T> Future<T>(this IObservable<T> observable) =>
        observable as FutureObservableWrapper<T> ?? new FutureObservableWrapper<T>(observable);

    private sealed class FutureObservableWrapper<T>(IObservable<T> source) : IObservable<T>
    {
        public IDisposable Subscribe(IObserver<T> observer)
        {
            var gate = new ConnectableObserver(observer);
            var subscription = source.Subscribe(gate);
            // Opening the gate before subscribing would let the replayed values through.
            gate.Connect();
            return subscription;
        }

        private sealed class ConnectableObserver(IObserver<T> observer) : IObserver<T>
        {
            private bool _connected;

            public void Connect() => _connected = true;

            public void OnNext(T value)
            {
                if (_connected)
                    observer.OnNext(value);
            }

            /// <summary>
            /// Errors and completion ignore the gate, so a source that has already ended still ends
            /// its observer.
            /// </summary>
            public void OnError(Exception error) => observer.OnError(error);

            public void OnCompleted() => observer.OnCompleted();
        }
    }
}
