using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>What a purchase does while no rewarded video is loaded.</summary>
public enum AdNotReadyBehaviour
{
    SkipAd = 0,
    SilentlyWaitForAd = 1,
    WaitForAdWithSpinner = 2,
}

/// <summary>One request to show a rewarded ad; the time-out is in seconds.</summary>
public readonly record struct AdRequest(
    string Placement,
    AdNoNetworkBehaviour NoNetworkBehaviour,
    AdNotReadyBehaviour AdNotReadyBehaviour,
    float SkipTimeout
);

/// <summary>Rewarded videos, interstitials and the banner.</summary>
public interface IAdsService
{
    Task WaitForRewardedAdToBeReady(CancellationToken cancellation);
    Task<AdError?> TryShowRewardedAd(string placementName, Action? rewardAction, CancellationToken cancellation);
    Task<(bool Purchased, AdError? Error)> TryPurchaseWithAd(
        AdRequest adRequest,
        Action? rewardAction,
        CancellationToken cancellation
    );

    /// <summary>Offers the interstitial that goes with the start of a classic game.</summary>
    void OnGameStart(int gameMode);
    void ShowInter(float probability, string placement);

    /// <summary>Asks for the banner until the handle is disposed.</summary>
    IDisposable ShowBanner(string placement);

    /// <summary>Keeps the banner hidden until the handle is disposed.</summary>
    IDisposable BlockShowBanner();
}
