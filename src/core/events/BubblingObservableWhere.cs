/*
 * Builds a filtered bubbling stream that relays accepted values to its own subscribers and reports
 * their consuming back to the source.
 */
namespace Pipfall.Core;

/// <summary>Filters bubbling streams.</summary>
public static class BubblingObservableWhere
{
    /// <summary>Listens to the source at priority 0; a value consumed here is consumed there too.</summary>
    public static IBubblingObservable<T> Where<T>(this IBubblingObservable<T> source, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        return new WhereBubblingObservable<T>(source, predicate);
    }

    private sealed class WhereBubblingObservable<T>(IBubblingObservable<T> source, Func<T, bool> predicate)
        : BubblingRelay<T>(source.Order),
            IObserver<IConsumableEventParam<T>>
    {
        public void OnNext(IConsumableEventParam<T> offer)
        {
            // A rejected value, such as 1 under x > 2, is not offered here and stays unconsumed,
            // so the source carries on to its later subscribers.
            if (predicate(offer.Value) && Subject.OnNext(offer.Value))
                offer.Consume();
        }

        /// <summary>
        /// Priorities given to the filtered stream rank only its own subscribers: one at 10 still
        /// hears after a source subscriber at 1.
        /// </summary>
        protected override IDisposable Connect() => source.Subscribe(this, 0);
    }
}
