/*
 * Drives one server connection from the asynchronous loop in Run. Each pass drops the connection
 * after a fatal error, connects and logs in if there is no usable one, then waits for the next
 * frame and does the request work: drop the cancelled ones, send, match responses. An exception
 * goes to the error handler and the loop carries on with a new pass. The WebSocketClient makes its
 * callbacks on the thread pool, so what they touch is shared between threads. Cancelling the
 * token, through the caller or Dispose, ends the loop.
 */
using System.Net.WebSockets;
using static Pipfall.Game.Backend.SocketConstants;

namespace Pipfall.Game.Backend;

/// <summary>
/// Keeps one server connection up from creation to disposal: connects, logs in, and reconnects with back-off. Its loop
/// starts in this constructor, so a subclass must prepare what the loop needs in field initializers, which run earlier.
/// </summary>
public abstract partial class SocketComponent : IDisposable
{
    /// <summary>
    /// Tells the log lines of several instances apart. It is drawn at random, so two instances can
    /// share a number.
    /// </summary>
    private readonly int _id = Chance.Range(0, 100_000);
    private readonly Uri _uri;
    private readonly BackendComponent _component;
    private readonly BackendErrorHandler _errorHandler;
    private readonly ExponentialBackout _backout = new();
    private readonly CancellationTokenSource _disposal;
    /// <summary>
    /// Volatile because OnSocketError reads it on a pool thread, while the quitting event sets it
    /// elsewhere.
    /// </summary>
    private volatile bool _isQuitting;
    private WebSocketClient? _socket;
    private State _state;

    protected SocketComponent(
        Uri uri,
        BackendErrorHandler errorHandler,
        BackendComponent component,
        CancellationToken token
    )
    {
        (_uri, _errorHandler, _component) = (uri, errorHandler, component);
        // Linked, so that either the caller's token or Dispose stops the loop.
        _disposal = CancellationTokenSource.CreateLinkedTokenSource(token);
        Application.Quitting += OnQuitting;
        // The first pass runs inside this call up to its first unfinished await, so
        // ShouldAttemptLogin can be called before the subclass's constructor body.
        Run(_disposal.Token).Forget(ForgetContexts.BE_SOCKET_BASE1);
    }

    public enum State
    {
        Initial = 0,
        Connecting = 1,
        LoggingIn = 2,
        Connected = 3,
        Stopped = 4,
    }

    private bool IsOpen => _socket?.State == WebSocketState.Open;

    public ConnectivityStatus GetConnectivityStatus(bool includeDebugInformation)
    {
        // A ban wins over whatever state the loop is in. Initial and Stopped both fall through to
        // Disconnected.
        var state = _state switch
        {
            _ when IsBanned() => ConnectivityState.Banned,
            State.Connecting or State.LoggingIn => ConnectivityState.Connecting,
            State.Connected => ConnectivityState.Connected,
            _ => ConnectivityState.Disconnected,
        };
        var info = includeDebugInformation
            ? $"{_state} | Pending: {_pending.Count} | RX: {_inbox.Responses.Count + _unmatched.Count} | Next Batch ID: {_nextBatchId} | Pool Size: {_batchPool.Count}"
            : "";
        return new ConnectivityStatus(state, info);
    }

    /// <summary>
    /// The pattern reads the field once, so state and latency come from the same client even if
    /// Cleanup clears the field meanwhile.
    /// </summary>
    public int GetLatency() => _socket is { State: WebSocketState.Open } socket ? socket.Latency : 0;

    /// <summary>Drops the connection; the loop then reconnects.</summary>
    public void CloseSocket()
    {
        // Close makes the client's State read Closed at once and keeps OnError silent, so the
        // loop's next connection check fails without an error being reported.
        if (IsOpen)
            _socket?.Close();
    }

    public void Dispose()
    {
        // Cancelling must come before disposing, since a disposed source can't be cancelled. On a
        // second call the flag is already set, so Cancel is skipped.
        if (!_disposal.IsCancellationRequested)
            _disposal.Cancel();
        _disposal.Dispose();
        Cleanup();
    }

    /// <summary>
    /// An open socket is not enough: once the login stops being valid, the loop opens a new socket
    /// and logs in again.
    /// </summary>
    protected bool IsConnected() => IsOpen && IsLoginValid();

    /// <summary>
    /// Runs at the end of every Cleanup, which also precedes each connection attempt, so it must
    /// stand being called repeatedly and with nothing to clean.
    /// </summary>
    protected abstract void OnCleanup();

    protected abstract bool IsLoginValid();

    protected abstract bool IsBanned();

    protected abstract bool ShouldAttemptLogin();

    protected abstract Tuple<string, string> GetLoginMessage();

    /// <summary>Gives a record, an error, or both. Called on the socket's thread.</summary>
    protected abstract (ZARN_SocketResponseMessage? Record, Exception? Error) InflateMessage(
        string messageType,
        string message
    );

    protected abstract bool IsMessageErrorCodeFatal(uint code);

    /// <summary>False for any other response; throws when the login was refused.</summary>
    protected abstract bool TryProcessLoginResponse(PendingSocketResponse response);

    private async Task Run(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            try
            {
                // Cleanup clears the socket, so the check below fails and this same pass
                // reconnects.
                if (_inbox.HasFatalError)
                    Cleanup();
                if (!IsConnected())
                {
                    // False ends the loop itself, not just this attempt.
                    if (!ShouldAttemptLogin())
                        return;
                    await Connect(token);
                }
                await Frames.Next(token, LoopStage.EarlyUpdate);
                DropCancelledRequests();
                SendRequests();
                MatchResponses();
            }
            catch (Exception exception)
            {
                // Once the token is cancelled, the awaits above are expected to throw, so nothing
                // is reported.
                if (!token.IsCancellationRequested)
                    _errorHandler(_component, exception);
            }
        }
        // The event refers to this object until the handler is taken off.
        Application.Quitting -= OnQuitting;
        Cleanup();
        SetState(State.Stopped);
    }

    private async Task Connect(CancellationToken token)
    {
        await _backout.WaitUntilCooldownIfNeeded(token);
        SetState(State.Connecting);
        await OpenSocket(token);
        SetState(State.LoggingIn);
        await LogIn(token);
        SetState(State.Connected);
        // Reached only after a successful login, so a server that accepts the socket but refuses
        // the login does not reset the back-off.
        _backout.Reset();
    }

    private Task OpenSocket(CancellationToken token)
    {
        Cleanup();
        // The callback keeps the inbox of its own socket: a late message from an old socket can't
        // land in an inbox put in place later.
        var inbox = _inbox;
        var socket = new WebSocketClient(
            _uri,
            TimeSpan.FromMilliseconds(SOCKET_PING_FREQUENCY_MS),
            TimeSpan.FromMilliseconds(SOCKET_PING_TIMEOUT_MS)
        )
        {
            OnMessage = text => Receive(text, inbox),
            OnError = OnSocketError,
        };
        _socket = socket;
        socket.Open();
        // Waits on the local, as Cleanup may clear the field. The wait also ends when the
        // handshake fails, so its completion does not mean that the socket is open.
        return Frames.While(() => socket.State == WebSocketState.Connecting, token);
    }

    private async Task LogIn(CancellationToken token)
    {
        if (SendBatch(TakeBatch(GetLoginMessage())) is { } failure)
            throw failure;

        // Seconds, counted down in unscaled frame time, so slowing the game does not stretch the
        // limit: at 0.02 a frame, 10 seconds last about 500 frames.
        var remaining = REQUEST_LOGIN_TIMEOUT;
        while (!IsLoginValid())
        {
            await Frames.Next(token, LoopStage.EarlyUpdate);
            if (_inbox.HasFatalError)
                throw new Exception("Fatal socket terror while logging in");
            remaining -= Time.UnscaledDelta;
            if (remaining <= 0)
                throw new TimeoutException("Login timeout");
            // Responses ahead of the login reply are taken out and dropped. The break leaves those
            // behind it queued, and the outer condition then decides whether the login is valid.
            while (_inbox.Responses.TryDequeue(out var response))
            {
                if (TryProcessLoginResponse(response))
                    break;
            }
        }
    }

    private void Cleanup()
    {
        _socket?.Close();
        _socket = null;
        AbortRequests();
        OnCleanup();
    }

    private void OnSocketError(string error)
    {
        if (_isQuitting || error == WEBSOCKET_CLIENT_ABORT)
            return;
        // This call comes from a pool thread while Run reports from the loop, so the handler must
        // cope with both.
        _errorHandler(_component, new Exception(error));
        Log($"Socket Error: {error}");
    }

    private void OnQuitting() => _isQuitting = true;

    private void SetState(State state)
    {
        Log($"State change: {_state} -> {state}");
        _state = state;
    }

    private void Log(string line) => CvLogger.LogInformation($"[SocketComponent/{_component}|{_id}] {line}");
}
