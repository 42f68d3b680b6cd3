/*
 * Lets callers subscribe to a bubbling stream with delegates or plain observers. Delegate
 * overloads build an observer with Observer.Create; the always and never variants wrap it in an
 * adapter that unpacks each offer and settles whether it is consumed, then use the interface's own
 * Subscribe with the priority. The AsObservable methods subscribe lazily, once per subscriber of
 * the result. Only the plain Subscribe overloads leave consuming to the callback.
 */
namespace Pipfall.Core;

/// <summary>Subscribes to bubbling streams with a fixed consuming policy, and views them as plain streams.</summary>
public static class BubblingObservableExt
{
    /// <summary>
    /// The callback decides: unless it calls Consume on the offer, the value goes on to the next
    /// subscriber. With no error handler, Observer.Create rethrows an error to whoever reported it.
    /// </summary>
    public static IDisposable Subscribe<T>(
        this IBubblingObservable<T> source,
        Action<IConsumableEventParam<T>> onNext,
        int priority = 0
    ) => source.Subscribe(Observer.Create(onNext), priority);

    public static IDisposable Subscribe<T>(
        this IBubblingObservable<T> source,
        Action<IConsumableEventParam<T>> onNext,
        Action<Exception> onError,
        int priority = 0
    ) => source.Subscribe(Observer.Create(onNext, onError), priority);

    /// <summary>
    /// Completion is handled here but errors are not, so an error is still thrown back at the
    /// sender.
    /// </summary>
    public static IDisposable Subscribe<T>(
        this IBubblingObservable<T> source,
        Action<IConsumableEventParam<T>> onNext,
        Action onCompleted,
        int priority = 0
    ) => source.Subscribe(Observer.Create(onNext, onCompleted), priority);

    public static IDisposable Subscribe<T>(
        this IBubblingObservable<T> source,
        Action<IConsumableEventParam<T>> onNext,
        Action<Exception> onError,
        Action onCompleted,
        int priority = 0
    ) => source.Subscribe(Observer.Create(onNext, onError, onCompleted), priority);

    /// <summary>Blocks the stream: nothing gets past this priority.</summary>
    public static IDisposable SubscribeAlwaysConsume<T>(this IBubblingObservable<T> source, int priority = 0) =>
        source.Subscribe(offer => offer.Consume(), priority);

    /// <summary>
    /// The observer takes plain values, so it is wrapped first and has no way to let a value
    /// through to later subscribers.
    /// </summary>
    public static IDisposable SubscribeAlwaysConsume<T>(
        this IBubblingObservable<T> source,
        IObserver<T> observer,
        int priority = 0
    ) => source.Subscribe(observer.AlwaysConsumeObserver(), priority);

    public static IDisposable SubscribeAlwaysConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        int priority = 0
    ) => source.SubscribeAlwaysConsume(Observer.Create(onNext), priority);

    public static IDisposable SubscribeAlwaysConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action<Exception> onError,
        int priority = 0
    ) => source.SubscribeAlwaysConsume(Observer.Create(onNext, onError), priority);

    public static IDisposable SubscribeAlwaysConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action onCompleted,
        int priority = 0
    ) => source.SubscribeAlwaysConsume(Observer.Create(onNext, onCompleted), priority);

    public static IDisposable SubscribeAlwaysConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action<Exception> onError,
        Action onCompleted,
        int priority = 0
    ) => source.SubscribeAlwaysConsume(Observer.Create(onNext, onError, onCompleted), priority);

    /// <summary>
    /// The observer sees the value but not the offer, so it has no means of stopping it.
    /// </summary>
    public static IDisposable SubscribeNeverConsume<T>(
        this IBubblingObservable<T> source,
        IObserver<T> observer,
        int priority = 0
    ) => source.Subscribe(observer.NeverConsumeObserver(), priority);

    public static IDisposable SubscribeNeverConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        int priority = 0
    ) => source.SubscribeNeverConsume(Observer.Create(onNext), priority);

    public static IDisposable SubscribeNeverConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action<Exception> onError,
        int priority = 0
    ) => source.SubscribeNeverConsume(Observer.Create(onNext, onError), priority);

    public static IDisposable SubscribeNeverConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action onCompleted,
        int priority = 0
    ) => source.SubscribeNeverConsume(Observer.Create(onNext, onCompleted), priority);

    public static IDisposable SubscribeNeverConsume<T>(
        this IBubblingObservable<T> source,
        Action<T> onNext,
        Action<Exception> onError,
        Action onCompleted,
        int priority = 0
    ) => source.SubscribeNeverConsume(Observer.Create(onNext, onError, onCompleted), priority);

    /// <summary>Consumes each value before the observer sees it.</summary>
    public static IObserver<IConsumableEventParam<T>> AlwaysConsumeObserver<T>(this IObserver<T> observer) =>
        Observer.Create<IConsumableEventParam<T>>(
            offer =>
            {
                // A BubblingSubject reads the mark only after this callback returns, so the
                // observer still gets the value; consuming first also leaves the mark set when the
                // observer throws.
                offer.Consume();
                observer.OnNext(offer.Value);
            },
            observer.OnError,
            observer.OnCompleted
        );

    /// <summary>
    /// Forwards the value alone and leaves the offer untouched; errors and completion pass through
    /// unchanged.
    /// </summary>
    public static IObserver<IConsumableEventParam<T>> NeverConsumeObserver<T>(this IObserver<T> observer) =>
        Observer.Create<IConsumableEventParam<T>>(
            offer => observer.OnNext(offer.Value),
            observer.OnError,
            observer.OnCompleted
        );

    /// <summary>
    /// Each subscriber of the result makes its own consuming subscription, so they compete: of two
    /// on a first-in-first-out source, the second hears nothing while the first stays.
    /// Observable.Create also unsubscribes once an error or completion arrives.
    /// </summary>
    public static IObservable<T> AlwaysConsumeAsObservable<T>(this IBubblingObservable<T> source, int priority = 0) =>
        Observable.Create<T>(observer => source.SubscribeAlwaysConsume(observer, priority));

    /// <summary>
    /// Several subscribers of the result can hear the same value, since none of them consumes it; a
    /// higher priority that does consume it hides it from them all.
    /// </summary>
    public static IObservable<T> NeverConsumeAsObservable<T>(this IBubblingObservable<T> source, int priority = 0) =>
        Observable.Create<T>(observer => source.SubscribeNeverConsume(observer, priority));

    /// <summary>
    /// Takes no priority, because these subscribers come after the consuming ones; over a
    /// BubblingSubject they get values and completion but no errors.
    /// </summary>
    public static IObservable<T> UnconsumedAsObservable<T>(this IBubblingObservable<T> source) =>
        Observable.Create<T>(source.SubscribeUnconsumed);
}
