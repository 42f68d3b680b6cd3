/*
 * Sends the three configuration requests through one path, Request, which waits until the
 * configuration server is connected, passes on the call and turns a failure into a TimedResult.
 * The connectivity report reads the same sockets and loop state as they stand, without waiting.
 * Both use StateOf, for which a missing socket counts as disconnected.
 */
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Backend;

public sealed partial class BackendSystem
{
    public Task<TimedResult<(DCX_Info? Dcx, ABTestGroupsInfo? AbInfo)>> GetDCX(
        DCXCacheInfo? cacheInfo,
        float timeout,
        CancellationToken token
    ) => Request((gcx, limited) => gcx.GetDCX(cacheInfo, limited), timeout, token);

    public Task<TimedResult<(Dictionary<uint, MTX_CampaignInfo>? Campaigns, DateTime ServerTime)>> GetMTX(
        Dictionary<uint, string?>? existingCampaignHashes,
        float timeout,
        CancellationToken token
    ) => Request((gcx, limited) => gcx.GetMTX(existingCampaignHashes, limited), timeout, token);

    public Task<TimedResult<LCXAllLanguagesInfo?>> GetLCX(string hash, float timeout, CancellationToken token) =>
        Request((gcx, limited) => gcx.GetLCX(hash, limited), timeout, token);

    public ConnectivityReport GetConnectivityReport(bool includeDebugInformation)
    {
        ConnectivityStatus Status(ConnectivityState state, string info) =>
            new(state, includeDebugInformation ? info : "");
        ConnectivityStatus StatusOf(SocketComponent? socket) =>
            socket?.GetConnectivityStatus(includeDebugInformation)
            ?? Status(ConnectivityState.Disconnected, "Not Initialized");

        // The loop stays in State.Connected while a socket reconnects by itself, so both sockets
        // are checked too: with one of them down the whole reads as Connecting, as it does during
        // the cooldown and the logins.
        var backend = _state switch
        {
            State.Initial or State.Stopped => ConnectivityState.Disconnected,
            State.Connected
                when StateOf(_gs) == ConnectivityState.Connected && StateOf(_gcx) == ConnectivityState.Connected =>
                ConnectivityState.Connected,
            State.Banned => ConnectivityState.Banned,
            _ => ConnectivityState.Connecting,
        };
        // Endpoints are held from the start of a login until the next clean-up, whether they came
        // from discovery or from the stored copy.
        var discovery =
            _endpoints is not null ? ConnectivityState.Connected
            : _state == State.FetchingEndpoints ? ConnectivityState.Connecting
            : ConnectivityState.Disconnected;
        return new ConnectivityReport(
            Status(
                backend,
                $"{_state} | LastPlayerId: {_remotePlayerId ?? 0} | GS: {_gs?.GetLatency() ?? 0}ms | GCX: {_gcx?.GetLatency() ?? 0}ms"
            ),
            Status(discovery, $"{_discovery?.GetDiscoveryEndpoint()}"),
            StatusOf(_gs),
            StatusOf(_gcx)
        );
    }

    /// <summary>The wait for the connection and the request itself share one time-out.</summary>
    private async Task<TimedResult<T>> Request<T>(
        Func<GCXSocketComponent, CancellationToken, Task<TimedResult<T>>> request,
        float timeout,
        CancellationToken token
    )
    {
        var start = Clock.UtcNow;
        try
        {
            using var limited = CancellationTokenSource.CreateLinkedTokenSource(token);
            // Counts unscaled time, so slowing or pausing the game's clock does not stretch the
            // limit. The subscription is disposed before the source that it cancels, since using
            // declarations end in reverse order.
            using var timer = Observable
                .Timer(TimeSpan.FromSeconds(timeout), FrameScheduler.Unscaled)
                .Subscribe(_ => limited.Cancel());
            // With a time-out of 10 seconds, a connection that takes 4 leaves the request 6.
            var result = await request(await WaitForConfigServer(limited.Token), limited.Token);
            // Measured from before the wait for the connection, in place of the request's own
            // duration.
            return result with { Duration = Clock.UtcNow - start };
        }
        catch (Exception exception)
        {
            // A cancellation through the caller's token also comes out as a time-out.
            var failure = exception is OperationCanceledException ? ResponseTimeout(timeout) : exception;
            return TimedResult<T>.FromException(failure, Clock.UtcNow - start);
        }
    }

    private static TimeoutException ResponseTimeout(float seconds) =>
        new(
            FormattableString.Invariant($"Timeout waiting for {BackendComponent.GCX} response after {seconds} seconds")
        );

    private async Task<GCXSocketComponent> WaitForConfigServer(CancellationToken token)
    {
        const BackendComponent component = BackendComponent.GCX;
        bool IsUp() => StateOf(_gcx) == ConnectivityState.Connected;
        bool IsBanned() => StateOf(_gcx) == ConnectivityState.Banned || _state == State.Banned;

        // True means that the wait was cancelled, by the time-out or by the caller. A ban ends the
        // wait early, so that the request fails at once instead of using up its time.
        if (await Frames.Until(() => IsUp() || IsBanned(), token).SuppressCancellation())
            throw new TimeoutException($"Timeout while waiting for component {component}");
        return _gcx is { } gcx && IsUp()
            ? gcx
            : throw new Exception(IsBanned() ? $"Component {component} is banned" : $"Component {component} not ready");
    }

    private static ConnectivityState StateOf(SocketComponent? socket) =>
        socket?.GetConnectivityStatus(includeDebugInformation: false).State ?? ConnectivityState.Disconnected;
}
