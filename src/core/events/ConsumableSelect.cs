/*
 * Turns a plain stream into a bubbling one whose subscribers share a single subscription to the
 * source.
 */
namespace Pipfall.Core;

/// <summary>Makes bubbling streams of plain ones.</summary>
public static class ConsumableSelect
{
    public static IBubblingObservable<T> ToBubblingEvent<T>(this IObservable<T> source, BubblingOrder order) =>
        new BubblingSelectSubject<T>(Require.NotNull(source), order);

    private sealed class BubblingSelectSubject<T>(IObservable<T> source, BubblingOrder order)
        : BubblingRelay<T>(order),
            IObserver<T>
    {
        /// <summary>
        /// The consumed result is dropped, because a plain source has no offer to mark.
        /// </summary>
        public void OnNext(T value) => Subject.OnNext(value);

        protected override IDisposable Connect() => source.Subscribe(this);
    }
}
