namespace Pipfall.Game.Backend;

/// <summary>One received message: a record, the error that it stands for, or both.</summary>
public sealed record PendingSocketResponse(
    string MessageType,
    ZARN_SocketResponseMessage? Message,
    DateTime ReceiveTime,
    Exception? Error
)
{
    public bool IsSuccess => Error is null;
}

/// <summary>A request waiting for the next response of one type.</summary>
internal abstract class PendingSocketRequest(MessageBatch? batch, string resType, CancellationToken cancellationToken)
{
    public bool WasSent { get; set; }

    /// <summary>Absent for the second request of a pair, which travels in the first one's envelope.</summary>
    public MessageBatch? Batch => batch;

    public string ResType => resType;
    public CancellationToken CancellationToken => cancellationToken;

    public abstract void Cancel();

    public abstract void Resolve(PendingSocketResponse response);

    public abstract void Fail(Exception? exception);

    public void Abort() => Fail(new Exception("Request aborted due to socket disconnection"));
}

/// <summary>A pending request with the task of its response. Only the first outcome counts.</summary>
internal sealed class TypedPendingSocketRequest<TResponse>(MessageBatch? batch, CancellationToken token)
    : PendingSocketRequest(batch, TResponse.TypeName, token)
    where TResponse : ZARN_SocketResponseMessage, IWireMessage
{
    // Asynchronously, or a continuation could change the pending list while the socket walks it.
    private readonly TaskCompletionSource<TResponse> _completion = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    public Task<TResponse> Task => _completion.Task;

    public override void Cancel() => _completion.TrySetCanceled(CancellationToken);

    public override void Resolve(PendingSocketResponse response)
    {
        if (response is { IsSuccess: true, Message: TResponse message })
            _completion.TrySetResult(message);
        else
            Fail(response.Error);
    }

    public override void Fail(Exception? exception) =>
        _completion.TrySetException(exception ?? new Exception("Unhandled exception"));
}
