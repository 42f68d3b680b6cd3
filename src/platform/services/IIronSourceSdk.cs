namespace Pipfall.Platform;

/// <summary>The outside ads-mediation service.</summary>
public interface IIronSourceSdk
{
    string Version { get; }
    bool IsInterstitialReady { get; }
    bool IsRewardedVideoAvailable { get; }

    /// <summary>They arrive on the main thread, in a later frame than the call that caused them.</summary>
    IObservable<AdCallback> Callbacks { get; }

    void SetUserId(string userId);
    void ValidateIntegration();

    /// <summary>Set before the start: a rewarded video is then loaded only when asked for.</summary>
    void SetManualLoadRewardedVideo(bool manual);
    void Start(string appKey, params AdUnit[] adUnits);
    void OnApplicationPause(bool paused);

    void LoadInterstitial();
    void ShowInterstitial(string placement);
    void LoadRewardedVideo();
    void ShowRewardedVideo(string placement);

    /// <summary>Loads a banner of the service's own size, for the bottom of the screen.</summary>
    void LoadBanner(string placement);

    /// <summary>Lets that size follow the screen.</summary>
    void SetSmartBannerAdaptive(bool adaptive);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();
}

/// <summary>A kind of ad.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}

/// <summary>What a callback of the ads-mediation service tells of.</summary>
public enum AdEvent
{
    SdkInitializationCompleted,
    RewardedAvailable,
    RewardedUnavailable,
    RewardedOpened,
    Rewarded,
    RewardedClosed,
    RewardedLoadFailed,
    RewardedShowFailed,
    RewardedClicked,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialOpened,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialClosed,
    BannerLoaded,
    BannerLoadFailed,
    BannerClicked,
    BannerScreenPresented,
    BannerScreenDismissed,
    BannerLeftApplication,
    Impression,
}

/// <summary>One callback, with whichever detail its event has.</summary>
public sealed record AdCallback(
    AdEvent Event,
    AdError? Error = null,
    AdReward? Reward = null,
    ImpressionData? Impression = null
);

/// <summary>A failure reported by the ads-mediation service.</summary>
public sealed record AdError(int Code, string Description);

/// <summary>What a rewarded placement pays, in the service's books.</summary>
public sealed record AdReward(string Name, int Amount);

/// <summary>One ad that was seen, and what it earned in US dollars.</summary>
public sealed record ImpressionData
{
    public string? AdNetwork { get; init; }
    public string? InstanceName { get; init; }
    public string? InstanceId { get; init; }
    public string? AdUnit { get; init; }
    public string? Placement { get; init; }
    public string? Country { get; init; }
    public string? Ab { get; init; }
    public double Revenue { get; init; }
    public double LifetimeRevenue { get; init; }
    public int? ConversionValue { get; init; }
}
