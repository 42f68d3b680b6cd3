using System.Reactive.Subjects;

namespace Pipfall.Platform;

/// <summary>Answers one kind of request at once. Register the service under this interface to put it on the bus.</summary>
public interface IRequestHandler<in TRequest, out TResponse>
{
    TResponse Invoke(TRequest request);
}

/// <summary>Answers one kind of request in its own time.</summary>
public interface IAsyncRequestHandler<in TRequest, TResponse>
{
    Task<TResponse> InvokeAsync(TRequest request, CancellationToken cancellation = default);
}

/// <summary>Sends a message to the current subscribers, synchronously and in subscription order.</summary>
public interface IPublisher<in TMessage>
{
    void Publish(TMessage message);
}

/// <summary>The messages published from now on; it completes with its scope.</summary>
public interface ISubscriber<out TMessage> : IObservable<TMessage>;

/// <summary>Both ends of one kind of message.</summary>
public sealed class MessageBroker<TMessage> : IPublisher<TMessage>, ISubscriber<TMessage>, IDisposable
{
    private readonly Subject<TMessage> _messages = new();

    public void Publish(TMessage message) => _messages.OnNext(message);

    public IDisposable Subscribe(IObserver<TMessage> observer) => _messages.Subscribe(observer);

    public void Dispose() => _messages.OnCompleted();
}

/// <summary>Puts kinds of message on a scope's bus.</summary>
public static class MessageBusExt
{
    public static RegistrationBuilder RegisterMessageBroker<TMessage>(this IContainerBuilder builder) =>
        builder.Register<MessageBroker<TMessage>>(Lifetime.Singleton).As<IPublisher<TMessage>, ISubscriber<TMessage>>();
}
