/*
 * Starts the ad service and decides when interstitials appear. Initialize starts the sdk,
 * subscribes to its callbacks and pause changes, and sets up the banner; Dispose undoes those
 * subscriptions. OnGameStart picks a placement and its probability, ShowInter applies the switch,
 * the draw and the timing, and ShowDirectInter shows the ad or asks for one. What happens to an ad
 * afterwards comes back through the callbacks, which update _adPlaying and load the next.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Wraps the ads-mediation service: decides when ads are shown, and counts and reports them.</summary>
public sealed partial class IronSourceAds(
    AdsDebugOptions debugOptions,
    IPipfallPlayerStateSystem playerState,
    IPipfallAnalyticsBehavior analytics,
    IAdSettings settings,
    IPipfallInterstitialProbabilitiesRx probabilities,
    IPipfallSessionInfo sessionInfo,
    ILocalizationService localization,
    PopupRoot popupRoot,
    IPipfallAdsConfigsRx adsConfigs,
    IIronSourceSdk sdk,
    IFirebaseSdk firebase,
    IAppsFlyerSdk appsFlyer
) : IAdsService, IInitializable, IDisposable
{
    private readonly CompositeDisposable _disposables = [];
    private readonly ReactiveProperty<bool> _adPlaying = new(false);

    /// <summary>Of the last interstitial, though the callbacks of rewarded videos report it too.</summary>
    private string? _placement;

    /// <summary>In real seconds since start-up, so every launch begins with a cooldown.</summary>
    private float _lastInterShow;

    public IReadOnlyReactiveProperty<bool> AdPlaying => _adPlaying;
    public IAnalyticsService AnalyticsService => analytics.Service;

    public void Initialize()
    {
        debugOptions.OnShowAd += ShowTestAd;
        StartSdk();
        // Guarded, because a stream drops a listener that throws.
        sdk.Callbacks.Subscribe(callback => EngineConsole.Guard(callback, OnCallback)).AddTo(_disposables);
        ApplicationState.Paused.Subscribe(OnApplicationPause).AddTo(_disposables);
        SetUpBanner();
    }

    public void OnGameStart(int gameMode)
    {
        if (gameMode == GameModes.DailyChallenge)
            return;
        // The session's first game has its own placement, and with it its own probability.
        var placement =
            sessionInfo.GameCount == 0
                ? PipfallInterstitialProbabilitiesConstants.START_SESSION_NAME
                : PipfallInterstitialProbabilitiesConstants.START_GAME_NAME;
        ShowInter(probabilities.GetData(placement), placement);
    }

    public void ShowInter(float probability, string placement)
    {
        // The probability becomes a whole percentage: 0.25 gives 25, so draws from 0 to 24 go on
        // and higher ones stop. With 0 no draw passes.
        if (!adsConfigs.InterstitialEnabled.Value || Chance.Range(0, 100) >= (int)(probability * 100f))
            return;

        var now = (float)Time.Realtime;
        // The first session only waits for a minimum time since start-up and keeps no cooldown
        // between ads. Later ones count from the last show: with a cooldown of 60, an ad at 75
        // seconds allows the next from 135. A try that finds no ad ready leaves the cooldown as it
        // was.
        if (sessionInfo.FirstSession)
        {
            if (now >= adsConfigs.FirstInstallShowInterSec.Value)
                ShowDirectInter(placement);
        }
        else if (now >= _lastInterShow + adsConfigs.InterCooldownSec.Value && ShowDirectInter(placement))
            _lastInterShow = now;
    }

    /// <summary>Shows an interstitial whatever the rules say. When none is ready it asks for one, and answers false.</summary>
    public bool ShowDirectInter(string placement)
    {
        if (!sdk.IsInterstitialReady)
        {
            LoadInter();
            LogCallback("IronSource.Agent.isInterstitialReady - False");
            return false;
        }
        // Set before the show, since the callbacks it raises report this placement.
        _placement = placement;
        sdk.ShowInterstitial(placement);
        return true;
    }

    public void LoadInter() => sdk.LoadInterstitial();

    /// <summary>
    /// Without manual loading the sdk fetches rewarded videos by itself; StartSdk gives it the same
    /// setting.
    /// </summary>
    public void LoadReward()
    {
        if (settings.RewardedAdManualLoading)
            sdk.LoadRewardedVideo();
    }

    public void Dispose()
    {
        debugOptions.OnShowAd -= ShowTestAd;
        // Disposed separately because it is not in _disposables; a late reward can no longer
        // arrive after this.
        _rvRewardSub.Dispose();
        _disposables.Dispose();
    }

    private void ShowTestAd() => ShowDirectInter(debugOptions.TestAdName);

    private void StartSdk()
    {
        // The key's name travels with the key so that the log can tell which was chosen without
        // printing the key. Platforms other than Android and iPhone take the third one.
        var (keyName, appKey) = Application.Platform switch
        {
            RuntimePlatform.Android => (nameof(settings.IronSourceAndroidAppKey), settings.IronSourceAndroidAppKey),
            RuntimePlatform.IPhone => (nameof(settings.IronSourceIosAppKey), settings.IronSourceIosAppKey),
            _ => (nameof(settings.IronSourceOtherAppKey), settings.IronSourceOtherAppKey),
        };
        CvLogger.LogDebug("[IronSource]  " + keyName);
        sdk.SetUserId(playerState.UserID.Value);
        CvLogger.LogDebug("[IronSource] Validating the integration");
        sdk.ValidateIntegration();
        // The user id and the loading mode are set before Start, so that they already hold when
        // the sdk initialises.
        sdk.SetManualLoadRewardedVideo(settings.RewardedAdManualLoading);
        CvLogger.LogDebug("[IronSource] Starting");
        sdk.Start(appKey, AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner);
        CvLogger.LogDebug("[IronSource] Version " + sdk.Version);
    }

    private void OnApplicationPause(bool paused)
    {
        LogCallback($"OnApplicationPause = {paused}");
        sdk.OnApplicationPause(paused);
    }
}
