namespace Pipfall.Game.Backend;

/// <summary>What a processed login says of the player.</summary>
public interface ILoginResult
{
    bool IsBanned { get; }
}

/// <summary>The login that both servers share: one prepared message, answered by a <typeparamref name="TResponse"/>.</summary>
public abstract class LoginSocketComponent<TResponse, TResult>(
    Uri uri,
    Tuple<string, string> loginMessage,
    BackendErrorHandler errorHandler,
    BackendComponent component,
    CancellationToken token
) : SocketComponent(uri, errorHandler, component, token)
    where TResponse : ZARN_SocketResponseMessage, IWireMessage
    where TResult : class, ILoginResult
{
    private readonly Tuple<string, string> _loginMessage = loginMessage;
    private TResult? _loginResult;

    /// <summary>Completes once logged in; it has no time-out of its own.</summary>
    public async Task<TResult> WaitForConnection(CancellationToken cancellation)
    {
        while (true)
        {
            // A ban counts even if the server has hung up on it, since the loop will not connect again.
            if (_loginResult is { } result && (IsConnected() || result.IsBanned))
                return result;
            await Frames.Next(cancellation);
        }
    }

    protected abstract TResult ToLoginResult(TResponse response);

    protected sealed override void OnCleanup() => _loginResult = null;

    protected sealed override bool IsLoginValid() => _loginResult is not null;

    protected sealed override bool IsBanned() => _loginResult is { IsBanned: true };

    protected sealed override bool ShouldAttemptLogin() => !IsBanned();

    protected sealed override Tuple<string, string> GetLoginMessage() => _loginMessage;

    protected sealed override bool TryProcessLoginResponse(PendingSocketResponse response)
    {
        if (response.MessageType != TResponse.TypeName)
            return false;
        if (response.Message is { ErrorCode: not 0 } refusal)
            throw new Exception($"Login failed with error code {refusal.ErrorCode}, {refusal.ErrorText}");
        _loginResult = response is { IsSuccess: true, Message: TResponse message }
            ? ToLoginResult(message)
            : throw new NullReferenceException("Could not deserialize login response message");
        return true;
    }
}

/// <summary>The response records that one server may send, by type name.</summary>
internal sealed class ResponseTypes
{
    private readonly Dictionary<string, Func<string, ZARN_SocketResponseMessage?>> _readers = [];

    public ResponseTypes With<TResponse>()
        where TResponse : ZARN_SocketResponseMessage, IWireMessage
    {
        _readers.Add(TResponse.TypeName, json => json.AsModel<TResponse>());
        return this;
    }

    /// <summary>No record for an unknown name; throws when the text is not such a record.</summary>
    public ZARN_SocketResponseMessage? Read(string typeName, string json) =>
        _readers.GetValueOrDefault(typeName)?.Invoke(json);
}
