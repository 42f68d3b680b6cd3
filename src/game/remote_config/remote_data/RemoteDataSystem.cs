/*
 * Decides when remote data is applied and guards each run; the steps for each source are in the
 * other parts of the class. A connection message leads to OnConnected and RequestLiveUpdate, which
 * applies the live configuration, then the live texts, and then flushes analytics. Both go through
 * Apply, which skips a kind that is already running or switched off and supplies the events
 * object. The cache must be initialized before a cached or live apply, since both read its
 * records, the live one for the hash to send.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Backend;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>
/// Chooses the configuration (DCX) and the remote texts (LCX) in use. Outcomes are told through analytics events, the
/// log and the stream of <see cref="ConfigData"/>; an apply throws only when cancelled.
/// </summary>
public interface IRemoteDataSystem
{
    /// <summary>Whether the last live update began three minutes ago or more.</summary>
    bool ShouldUpdate();

    /// <summary>
    /// Restarts the interval of ShouldUpdate, even when the applies inside are skipped or fail.
    /// </summary>
    Task RequestLiveUpdate();

    /// <summary>
    /// Acts on live and cached texts; for the baked source it completes without doing anything.
    /// </summary>
    Task ApplyLCX(ConfigSource source, CancellationToken token);

    /// <summary>A live document that is rejected falls back to the cached one, and that to the built-in one.</summary>
    Task ApplyDCX(ConfigSource source, CancellationToken token);
}

/// <summary>Applies cached or live remote data, and runs a live update whenever the backend connects.</summary>
public sealed partial class RemoteDataSystem : IRemoteDataSystem, IDisposable
{
    public const float REMOTE_DATA_UPDATE_INTERVAL = 180;
    public const float REQUEST_DCX_TIMEOUT_SECONDS = 20;
    public const float REQUEST_LCX_TIMEOUT_SECONDS = 20;

    private readonly IZarnSettings _zarnSettings;
    private readonly IBackendSystem _backendSystem;
    private readonly ICacheSystem _cacheSystem;
    private readonly IConfigSystem _configSystem;
    private readonly ITimingService _timingService;
    private readonly IAnalyticsService _analyticsService;
    private readonly IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> _deviceInfoHandler;
    private readonly IRequestHandler<AppendLocalizationRequest, AppendLocalizationResponse> _localizationHandler;
    private readonly IObserver<ConfigData> _dcxLoadedObserver;
    /// <summary>
    /// Cancels the updates that RequestLiveUpdate starts. An ApplyDCX or ApplyLCX called from
    /// outside obeys only the token it was given.
    /// </summary>
    private readonly CancellationTokenSource _cancelOnDispose = new();
    private readonly IDisposable _backendConnectionSubscription;
    /// <summary>
    /// The kinds being applied now, "DCX" or "LCX". It has no lock, so applies must be started and
    /// resumed on one thread.
    /// </summary>
    private readonly HashSet<string> _kindsUpdating = [];
    /// <summary>
    /// Starts at construction, so an instance built at 12:00:00 without an update in between first
    /// asks for one at 12:03:00.
    /// </summary>
    private DateTime _lastUpdateTime = Clock.UtcNow;

    public RemoteDataSystem(
        IZarnSettings zarnSettings,
        IBackendSystem backendSystem,
        ICacheSystem cacheSystem,
        IConfigSystem configSystem,
        ITimingService timingService,
        IAnalyticsService analyticsService,
        IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfoHandler,
        IRequestHandler<AppendLocalizationRequest, AppendLocalizationResponse> localizationHandler,
        IObservable<BackendConnectionChangedMessage> connectionChanged,
        IObserver<ConfigData> dcxLoadedObserver
    )
    {
        _zarnSettings = zarnSettings;
        _backendSystem = backendSystem;
        _cacheSystem = cacheSystem;
        _configSystem = configSystem;
        _timingService = timingService;
        _analyticsService = analyticsService;
        _deviceInfoHandler = deviceInfoHandler;
        _localizationHandler = localizationHandler;
        _dcxLoadedObserver = dcxLoadedObserver;
        // Subscribed last, because a source that is already connected may call OnConnected during
        // Subscribe, when the fields above must be set.
        _backendConnectionSubscription = connectionChanged
            .Where(change => change.Connected)
            .Subscribe(_ => OnConnected());
    }

    private string FullVersion => _deviceInfoHandler.Invoke(new DeviceInfoRequest()).FullVersion;

    public bool ShouldUpdate() => Clock.UtcNow >= _lastUpdateTime.AddSeconds(REMOTE_DATA_UPDATE_INTERVAL);

    public async Task RequestLiveUpdate()
    {
        // Set before the first await, so a slow or failed update also counts and ShouldUpdate
        // doesn't ask for another at once.
        _lastUpdateTime = Clock.UtcNow;
        await ApplyDCX(ConfigSource.Live, _cancelOnDispose.Token);
        await ApplyLCX(ConfigSource.Live, _cancelOnDispose.Token);
        _analyticsService.Flush();
    }

    public Task ApplyDCX(ConfigSource source, CancellationToken token) =>
        Apply(
            "DCX",
            source,
            _zarnSettings.EnableRemoteData,
            events =>
                source switch
                {
                    ConfigSource.Live => ApplyLiveDCX(events, token),
                    ConfigSource.Cached => ApplyCachedDCX(events),
                    ConfigSource.Baked => ApplyBakedDCX(events),
                    _ => Task.CompletedTask,
                }
        );

    public Task ApplyLCX(ConfigSource source, CancellationToken token) =>
        Apply(
            "LCX",
            source,
            _zarnSettings.EnableRemoteLocalization,
            async events =>
            {
                if (source == ConfigSource.Live)
                    await ApplyLiveLCX(events, token);
                else if (source == ConfigSource.Cached)
                    ApplyCachedLCX(events);
            }
        );

    public void Dispose()
    {
        // Unsubscribed before cancelling, so that no connection message can start another update
        // in between.
        _backendConnectionSubscription.Dispose();
        _cancelOnDispose.Cancel();
    }

    private void OnConnected()
    {
        CvLogger.LogInformation("[RemoteDataSystem] requesting data update on backend connection");
        // Nobody awaits this update, so the cancellation that Dispose causes is swallowed here as
        // a normal end.
        RequestLiveUpdate().SuppressCancellation().Forget();
    }

    /// <summary>One apply of each kind runs at a time; a second is skipped, not queued.</summary>
    private async Task Apply(string kind, ConfigSource source, bool isRemoteEnabled, Func<RemoteDataEvents, Task> apply)
    {
        // No await lies between this check and the Add below, so on one thread a second apply
        // can't slip in.
        if (_kindsUpdating.Contains(kind))
        {
            CvLogger.LogInformation($"[RemoteDataSystem] {kind} Update already in progress, skipping");
            return;
        }
        // The switches also block the cached source; the built-in configuration passes, as it
        // needs no remote data.
        if (source != ConfigSource.Baked && (_zarnSettings.DisableAllRemoteConnections || !isRemoteEnabled))
        {
            CvLogger.LogWarning($"[RemoteDataSystem] Remote {kind} disabled in configuration");
            return;
        }

        _kindsUpdating.Add(kind);
        try
        {
            using var sample = _timingService.Trace(nameof(RemoteDataSystem), $"Apply {kind} - {source}");
            await apply(new RemoteDataEvents(_analyticsService, kind, sample));
        }
        finally
        {
            // Runs on failure and cancellation too; otherwise every later apply of this kind would
            // be skipped.
            _kindsUpdating.Remove(kind);
        }
    }

    /// <summary>The data is in use by now; an unwritable cache costs only the next run's head start.</summary>
    private static void LogCacheFailure(SaveCacheException failure) =>
        CvLogger.LogError("[RemoteDataSystem] " + failure.Message);
}
