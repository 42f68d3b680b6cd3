namespace Pipfall.Core;

/// <summary>Says that a scope is ending, while its resolver still works.</summary>
public readonly record struct ContainerDisposedMessage(IObjectResolver Resolver);

/// <summary>Offers each scope a stream of its own <see cref="ContainerDisposedMessage"/>.</summary>
public sealed class ContainerDisposeEventRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<ContainerDisposeObservable>(Lifetime.Scoped).AsImplementedInterfaces();

    private sealed class ContainerDisposeObservable(IObjectResolver resolver)
        : IObservable<ContainerDisposedMessage>,
            IDisposable
    {
        private readonly Subject<ContainerDisposedMessage> _subject = new();

        public IDisposable Subscribe(IObserver<ContainerDisposedMessage> observer) => _subject.Subscribe(observer);

        public void Dispose()
        {
            _subject.OnNext(new(resolver));
            _subject.OnCompleted();
        }
    }
}
