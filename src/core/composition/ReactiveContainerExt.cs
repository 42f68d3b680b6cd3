namespace Pipfall.Core;

/// <summary>
/// Registers streams as singletons that complete with their scope. The forms that return an observer hand the
/// pushing side to the registerer, to pass on to the producer.
/// </summary>
public static class ReactiveContainerExt
{
    public static RegistrationBuilder RegisterSubject<T>(this IContainerBuilder builder, ISubject<T> subject) =>
        builder.RegisterSubjectAsObservable(subject).As<IObserver<T>>();

    public static RegistrationBuilder RegisterSubject<T>(this IContainerBuilder builder) =>
        builder.RegisterSubject(new Subject<T>());

    public static RegistrationBuilder RegisterSubjectAsObservable<T>(
        this IContainerBuilder builder,
        ISubject<T> subject
    ) => builder.Register(_ => subject.AsCompleteOnDispose(), Lifetime.Singleton).As<IObservable<T>, IDisposable>();

    public static IObserver<T> RegisterObservable<T>(this IContainerBuilder builder)
    {
        var subject = new Subject<T>();
        builder.RegisterSubject(subject);
        return subject;
    }

    /// <summary>A stream that gives a new subscriber the latest value, if there has been one.</summary>
    public static IObserver<T> RegisterBufferedObservable<T>(this IContainerBuilder builder)
    {
        var subject = new ReplaySubject<T>(1);
        builder.RegisterSubjectAsObservable(subject);
        return subject;
    }

    public static RegistrationBuilder RegisterBufferedSubject<T>(this IContainerBuilder builder) =>
        builder.RegisterSubject(new ReplaySubject<T>(1));

    public static IObserver<T> RegisterBehaviorObservable<T>(this IContainerBuilder builder, T initialValue)
    {
        var observer = builder.RegisterBufferedObservable<T>();
        observer.OnNext(initialValue);
        return observer;
    }

    public static RegistrationBuilder RegisterBehaviorSubject<T>(this IContainerBuilder builder, T initialValue) =>
        builder.RegisterSubject(new BehaviorSubject<T>(initialValue));

    /// <summary>The subject stays the producer's, so the scope does not complete it.</summary>
    public static IObserver<T> RegisterBubblingObservable<T>(this IContainerBuilder builder, BubblingOrder order)
    {
        var subject = new BubblingSubject<T>(order);
        builder.RegisterInstance<IBubblingObservable<T>>(subject).As<IDisposable>();
        return subject;
    }

    public static RegistrationBuilder RegisterBubblingSubject<T>(this IContainerBuilder builder, BubblingOrder order) =>
        builder
            .Register<BubblingSubject<T>>(Lifetime.Singleton)
            .As<IBubblingObservable<T>, IObserver<T>, IDisposable>()
            .WithParameter(order);

    public static RegistrationBuilder RegisterSelectObservable<TIn, T>(
        this IContainerBuilder builder,
        Func<IObservable<TIn>, IObservable<T>> select
    )
    {
        Require.NotNull(select);
        return builder.Register(resolver => select(resolver.Resolve<IObservable<TIn>>()), Lifetime.Singleton);
    }
}
