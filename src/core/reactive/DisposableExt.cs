/*
 * Wraps cancelling, completing or removing in a closure given to Disposable.Create, so that such
 * an end step can be kept and disposed like any other resource.
 */
namespace Pipfall.Core;

/// <summary>Disposables that cancel, complete or remove something, at their first disposal only.</summary>
public static class DisposableExt
{
    public static IDisposable CancelAsDisposable(this CancellationTokenSource? source, bool release = false) =>
        source is null
            ? Disposable.Empty
            : Disposable.Create(() =>
            {
                // Cancel has to precede Dispose, because it throws ObjectDisposedException on a
                // source that is already disposed.
                source.Cancel();
                if (release)
                    source.Dispose();
            });

    public static CancellationTokenSource AddCancelTo(
        this CancellationTokenSource source,
        ICollection<IDisposable> disposables,
        bool release = false
    )
    {
        disposables.Add(source.CancelAsDisposable(release));
        return source;
    }

    public static CompleteOnDisposeSubject<T> AsCompleteOnDispose<T>(this ISubject<T> subject) => new(subject);

    public static IDisposable GetCompleteDisposable<T>(this IObserver<T> observer) =>
        Disposable.Create(observer.OnCompleted);

    /// <summary>Adds the element until the result is disposed.</summary>
    public static IDisposable DisposableAdd<T>(this ICollection<T> collection, T element)
    {
        collection.Add(element);
        // Remove goes by equality: in a list with equal elements the first of them leaves.
        return Disposable.Create(() => collection.Remove(element));
    }

    public static T AddTo<T>(this T disposable, IObservable<Unit> disposeSource)
        where T : IDisposable
    {
        // The first value of disposeSource triggers the disposal; its completion without a value
        // does not.
        disposeSource.Subscribe(_ => disposable.Dispose());
        return disposable;
    }
}
