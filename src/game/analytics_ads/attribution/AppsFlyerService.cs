/*
 * Brings up the attribution SDK when the scope starts, stores the id it assigns to the player, and
 * passes its events on as messages. SDK responses and deep links arrive through event handlers
 * here, while conversion and attribution data come from the tracker proxy by way of two streams.
 * Each handler also keeps its latest message in a property, including failed ones that are not
 * published. Dispose detaches the handlers and ends the stream subscriptions.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The latest message of each kind, for whoever subscribed too late to hear it.</summary>
public interface IAppsFlyerService
{
    /// <summary>
    /// The Last properties are null until the first message of their kind arrives.
    /// </summary>
    IAppsFlyerConfigs Configs { get; }
    AppsFlyerRequestResponseMessage? LastRequestResponseMessage { get; }
    AppsFlyerInAppResponseMessage? LastInAppResponseMessage { get; }
    AppsFlyerDeepLinkMessage? LastDeepLinkMessage { get; }
    AttributionDataMessage? LastAttributionDataMessage { get; }
    ConversionDataMessage? LastConversionDataMessage { get; }
}

/// <summary>Starts the attribution service and relays its events as messages.</summary>
public sealed class AppsFlyerService(
    IAppsFlyerConfigs configs,
    IAppsFlyerSdk sdk,
    IPlayerStateSystem playerState,
    AppsFlyerTrackerProxy proxy,
    IObserver<AppsFlyerRequestResponseMessage> requestResponses,
    IObserver<AppsFlyerInAppResponseMessage> inAppResponses,
    IObserver<AppsFlyerDeepLinkMessage> deepLinks,
    IObservable<AttributionDataMessage> attributionData,
    IObservable<ConversionDataMessage> conversionData
) : IAppsFlyerService, IStartable, IDisposable
{
    private const string Tag = "[AppsFlyerService] ";
    private const int StatusOk = 200;

    private readonly CompositeDisposable _disposables = [];

    public IAppsFlyerConfigs Configs => configs;
    public AppsFlyerRequestResponseMessage? LastRequestResponseMessage { get; private set; }
    public AppsFlyerInAppResponseMessage? LastInAppResponseMessage { get; private set; }
    public AppsFlyerDeepLinkMessage? LastDeepLinkMessage { get; private set; }
    public AttributionDataMessage? LastAttributionDataMessage { get; private set; }
    public ConversionDataMessage? LastConversionDataMessage { get; private set; }

    public void Start()
    {
        // Listening is set up before the SDK is initialized and started, so that an early callback
        // is not missed.
        attributionData.Subscribe(message => LastAttributionDataMessage = message).AddTo(_disposables);
        conversionData.Subscribe(message => LastConversionDataMessage = message).AddTo(_disposables);
        sdk.OnRequestResponse += OnRequestResponse;
        sdk.OnInAppResponse += OnInAppResponse;
        sdk.OnDeepLinkReceived += OnDeepLinkReceived;

        // Other platforms pass null here, whatever the configuration holds.
        var appId = CrossPlatform.TargetPlatform == RuntimePlatform.IPhone ? configs.AppId : null;
        CvLogger.LogInformation($"{Tag}Initializing SDK with app id {appId}");
        sdk.Initialize(configs.DevKey, appId, proxy);
        // Debug mode needs both the setting and a debug build, so a release build keeps it off
        // even with the setting on.
        sdk.SetIsDebug(configs.DebugEnabledInDevBuild && Application.IsDebugBuild);
        sdk.SetCustomerUserId(playerState.UserID.Value);
        sdk.Start();
        // The id is asked for after the start and written to the player's state at once.
        StoreId(sdk.GetAppsFlyerId());
    }

    public void Dispose()
    {
        sdk.OnRequestResponse -= OnRequestResponse;
        sdk.OnInAppResponse -= OnInAppResponse;
        sdk.OnDeepLinkReceived -= OnDeepLinkReceived;
        _disposables.Dispose();
    }

    private void StoreId(string? id)
    {
        // A blank id leaves the stored one untouched, so a value from an earlier session survives.
        if (string.IsNullOrWhiteSpace(id))
        {
            CvLogger.LogError("AppsFlyer ID is null");
            return;
        }
        playerState.AppsFlyerId.Value = id;
        playerState.Flush();
        CvLogger.LogInformation($"{Tag}Started Service with ID  {id}");
    }

    private void OnRequestResponse(AppsFlyerRequestEventArgs args)
    {
        // Publishes only status 200 but remembers every response, so readers of the property must
        // check the status code. The property is set after publishing, so an observer that reads
        // it while being notified still finds the previous response.
        if (args.StatusCode == StatusOk)
            requestResponses.OnNext(args);
        LogResponse(nameof(OnRequestResponse), args);
        LastRequestResponseMessage = args;
    }

    private void OnInAppResponse(AppsFlyerRequestEventArgs args)
    {
        LogResponse(nameof(OnInAppResponse), args);
        if (args.StatusCode == StatusOk)
            inAppResponses.OnNext(args);
        LastInAppResponseMessage = args;
    }

    private void OnDeepLinkReceived(DeepLinkEventArgs args)
    {
        // Every status except Error is published, so subscribers must look at the status before
        // using a link. An error is logged and kept in the property only.
        if (args.Status == DeepLinkStatus.Error)
            Log(nameof(OnDeepLinkReceived), $"status {args.Status} - {args.Error}", LogLevel.Error);
        else
        {
            Log(nameof(OnDeepLinkReceived), $"status {args.Status}", LogLevel.Information);
            deepLinks.OnNext(args);
        }
        LastDeepLinkMessage = args;
    }

    private void LogResponse(string name, AppsFlyerRequestEventArgs args) =>
        Log(
            name,
            FormattableString.Invariant($"status code {args.StatusCode}"),
            args.StatusCode == StatusOk ? LogLevel.Information : LogLevel.Error
        );

    private void Log(string name, string message, LogLevel level)
    {
        sdk.Log(name, message);
        CvLogger.Log($"{Tag}{name}\n{message}", level);
    }
}
