using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Pipfall.Platform;

/// <summary>What game code adds to the standard stream operators.</summary>
public static class StreamExt
{
    public static IObservable<Unit> AsUnitObservable<T>(this IObservable<T> source) => source.Select(_ => Unit.Default);

    public static ReadOnlyReactiveProperty<T> ToReadOnlyReactiveProperty<T>(this IObservable<T> source) => new(source);

    public static T AddTo<T>(this T disposable, ICollection<IDisposable> disposables)
        where T : IDisposable
    {
        disposables.Add(disposable);
        return disposable;
    }

    /// <summary>Disposes it when the component is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner)
        where T : IDisposable
    {
        owner.DestroyToken.Register(disposable.Dispose);
        return disposable;
    }

    /// <summary>
    /// The stream's next value, or its current one if it replays. Whoever awaits it goes on at once, inside the
    /// delivery. A stream that ends without a value has ended with its scope, so the task is cancelled.
    /// </summary>
    public static Task<T> FirstValueAsync<T>(this IObservable<T> source, CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled<T>(cancellation);

        var first = new TaskCompletionSource<T>();
        var waiting = new CompositeDisposable();
        waiting.Add(cancellation.Register(() => Finish(() => first.TrySetCanceled(cancellation))));
        waiting.Add(
            source.Subscribe(
                value => Finish(() => first.TrySetResult(value)),
                error => Finish(() => first.TrySetException(error)),
                () => Finish(first.TrySetCanceled)
            )
        );
        return first.Task;

        void Finish(Func<bool> settle)
        {
            waiting.Dispose();
            settle();
        }
    }

    public static Task<T> FirstValueAsync<T>(
        this IObservable<T> source,
        Func<T, bool> predicate,
        CancellationToken cancellation = default
    ) => source.Where(predicate).FirstValueAsync(cancellation);
}
