/*
 * Owns the two server sockets and the background loop that opens them. Start launches Run, whose
 * turns find the endpoints, log in to the game server and then to the configuration server, and
 * watch until a reset or a long frame gap. Every turn ends in Cleanup, which drops the sockets and
 * endpoints. Other methods act on the loop only through shared fields: Reset raises a flag, and
 * Stop cancels the token. Progress goes out through the two observers.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Backend;

/// <summary>
/// The connection loop: discover the servers, log in to both, watch, and start over with back-off when a turn fails.
/// A dropped socket does not end a turn, since each reconnects by itself. A ban ends the loop for good.
/// </summary>
public sealed partial class BackendSystem : IBackendSystem, IDisposable
{
    public const string BACKEND_ENDPOINT_CACHE = "Backend.Endpoints";
    public const float BACKEND_RESET_TIMER_SECONDS = 60;

    private readonly IZarnSettings _settings;
    private readonly IObserver<BackendConnectionChangedMessage> _connectionObserver;
    private readonly IObserver<BackendConnectionStateMessage> _stateObserver;
    private readonly IDeviceStateRequests _deviceState;
    private readonly CreateGsSocket _createGsSocket;
    /// <summary>
    /// Read only by WatchConnection and cleared as a turn begins, so a reset requested during a
    /// login takes effect one frame after the connection is up.
    /// </summary>
    private bool _isResetRequested;
    /// <summary>
    /// Survives Cleanup, so the report can still name the last player between turns.
    /// </summary>
    private uint? _remotePlayerId;
    private State _state;
    private CancellationTokenSource? _stop;
    /// <summary>
    /// Set when a login begins and cleared by Cleanup; not null therefore means that discovery is
    /// done for this turn.
    /// </summary>
    private ZarnEndpoints? _endpoints;
    private IZarnDiscovery? _discovery;
    private GSSocketComponent? _gs;
    private GCXSocketComponent? _gcx;

    public BackendSystem(
        IZarnSettings settings,
        IObserver<BackendConnectionChangedMessage> connectionObserver,
        IObserver<BackendConnectionStateMessage> stateObserver,
        IDeviceStateRequests deviceState,
        CreateGsSocket createGsSocket
    )
    {
        _settings = settings;
        _connectionObserver = connectionObserver;
        _stateObserver = stateObserver;
        _deviceState = deviceState;
        _createGsSocket = createGsSocket;
        connectionObserver.OnNext(false);
    }

    public event Action? OnDispose;

    /// <summary>
    /// Cleanup clears the endpoints but not the player id, so this turns false between turns.
    /// </summary>
    public bool IsIAPInitialized => _remotePlayerId is not null && _endpoints is not null;

    public string? GetEndpointForEnvironment(BackendEnvironment environment) =>
        _settings.GetDiscoveryEndPoint(environment);

    public void Start(GSLoginInfo loginInfo, CancellationToken token)
    {
        if (_settings.DisableAllRemoteConnections)
        {
            CvLogger.LogWarning("[BackendSystem] Will not start! Remote connections are disabled in configuration");
            return;
        }
        CvLogger.LogInformation("[BackendSystem] Starting backend system...");
        // Linked, so that either the caller's token or Stop ends the loop.
        _stop = CancellationTokenSource.CreateLinkedTokenSource(token);
        Run(loginInfo, _stop.Token).Forget(ForgetContexts.BACKEND_SYSTEM_PROCESS);
    }

    public void Stop()
    {
        if (_stop is not { } stop)
        {
            CvLogger.LogInformation("[BackendSystem] Backend system is already stopped");
            return;
        }
        CvLogger.LogInformation("[BackendSystem] Stopping backend system...");
        // Cleared first, so that a second call, such as the one from Dispose, finds nothing to
        // stop.
        _stop = null;
        stop.Cancel();
        // Closes the sockets now instead of when Run notices the cancellation. Run then cleans up
        // once more, which finds the fields null and only publishes false again.
        Cleanup();
    }

    public void Reset() => _isResetRequested = true;

    public void CloseSocket(BackendComponent component) => SocketOf(component)?.CloseSocket();

    public void Dispose()
    {
        // Raised before Stop, while the sockets are still open.
        OnDispose?.Invoke();
        Stop();
    }

    private async Task Run(GSLoginInfo loginInfo, CancellationToken token)
    {
        var backout = new ExponentialBackout();
        do
        {
            try
            {
                SetState(State.Connecting);
                _isResetRequested = false;
                SetState(State.RetryCooldown);
                // The first turn does not wait. After failures in a row the usual pauses are 1, 2,
                // 4 seconds and so on.
                await backout.WaitUntilCooldownIfNeeded(token);
                if (!await TryLogIn(await FindEndpoints(token), loginInfo, token))
                {
                    // The return below skips the clean-up at the end of the turn, so it is done
                    // here. Banned stays the last state, as Stopped is not published after it.
                    Cleanup();
                    SetState(State.Banned);
                    return;
                }
                _connectionObserver.OnNext(true);
                SetState(State.Connected);
                // Only a complete login resets the pace. When a watched connection ends, the next
                // turn starts without a pause.
                backout.Reset();
                await WatchConnection(token);
            }
            catch (Exception exception)
            {
                // Judged by the token, not the type: an HTTP time-out is a cancellation too, and must be retried.
                if (!token.IsCancellationRequested)
                    OnError(BackendComponent.Backend, exception);
            }
            Cleanup();
            SetState(State.Stopped);
        } while (!token.IsCancellationRequested);
    }

    private async Task<ZarnEndpoints> FindEndpoints(CancellationToken token)
    {
        SetState(State.FetchingEndpoints);
        _discovery = new ZarnDiscovery(_settings.GetDiscoveryEndPoint(), OnError);
        var discovered = await _discovery.GetRemoteEndpoints(token);
        if (discovered.exception is not { } failure)
        {
            StoreEndpoints(discovered.value);
            return discovered.value;
        }
        // When discovery fails, the endpoints stored by an earlier success serve instead. Without
        // any, the failure goes up to Run, which logs it and retries after the cooldown.
        return _deviceState.Invoke(new DeviceHasKeyRequest(BACKEND_ENDPOINT_CACHE)).hasKey
            ? ZarnEndpoints.Parse(_deviceState.Invoke(new DeviceGetKeyRequest(BACKEND_ENDPOINT_CACHE)).val)
            : throw failure;
    }

    private void StoreEndpoints(ZarnEndpoints endpoints)
    {
        try
        {
            _deviceState.Invoke(new DeviceSetKeyRequest(BACKEND_ENDPOINT_CACHE, endpoints.ToString()));
        }
        catch (Exception)
        {
            // They are only a fallback for a later run; this one can connect without them.
        }
    }

    /// <summary>False when either server says that the player is banned.</summary>
    private async Task<bool> TryLogIn(ZarnEndpoints endpoints, GSLoginInfo loginInfo, CancellationToken token)
    {
        _endpoints = endpoints;
        SetState(State.ConnectingGS);
        // Stored before the wait, so that the report, CloseSocket and Cleanup can reach a socket
        // that is still connecting.
        _gs = _createGsSocket(endpoints.GameServerEndpoint, loginInfo, OnError, token);
        var login = await _gs.WaitForConnection(token);
        _remotePlayerId = login.ServerId;
        if (login.IsBanned)
            return false;

        SetState(State.ConnectingGCX);
        // Comes second because its login needs the player id that the game server has just
        // returned.
        _gcx = new GCXSocketComponent(
            endpoints.ConfigEndpoint,
            new GCXLoginInfo(loginInfo.Device, login.ServerId),
            OnError,
            token
        );
        if ((await _gcx.WaitForConnection(token)).IsBanned)
            return false;

        CvLogger.LogInformation($"[BackendSystem] Login success, remote player id: {login.ServerId}");
        return true;
    }

    /// <summary>Ends at a reset, or after a long gap between frames, when the sessions have probably lapsed.</summary>
    private async Task WatchConnection(CancellationToken token)
    {
        double lastFrame;
        do
        {
            // The gap is measured afresh for each frame, so total connection time does not count:
            // an hour of normal frames goes on, while one gap of 75 seconds, over the limit of 60,
            // ends the turn.
            lastFrame = Time.Realtime;
            await Frames.Next(token, LoopStage.EarlyUpdate);
        } while (Time.Realtime - lastFrame <= BACKEND_RESET_TIMER_SECONDS && !_isResetRequested);
    }

    /// <summary>
    /// Can be called repeatedly, since each socket is forgotten once it is disposed. Subscribers
    /// hear of the lost connection before the sockets go.
    /// </summary>
    private void Cleanup()
    {
        _connectionObserver.OnNext(false);
        _gs?.Dispose();
        _gs = null;
        _gcx?.Dispose();
        _gcx = null;
        _endpoints = null;
    }

    private void SetState(State state)
    {
        // Set before publishing, so a subscriber that asks for a report sees the new state.
        _state = state;
        _stateObserver.OnNext(state);
    }

    /// <summary>
    /// Discovery and the backend as a whole have no socket, so CloseSocket does nothing for them.
    /// </summary>
    private SocketComponent? SocketOf(BackendComponent component) =>
        component switch
        {
            BackendComponent.GS => _gs,
            BackendComponent.GCX => _gcx,
            _ => null,
        };

    /// <summary>
    /// Only logs. Discovery and the sockets report here too, and a report by itself neither ends a
    /// turn nor changes the state.
    /// </summary>
    private static void OnError(BackendComponent component, Exception exception) =>
        CvLogger.LogInformation(
            $"[BackendSystem] Exception encountered...\n{exception.GetType().Name}: {exception.Message}"
        );
}
