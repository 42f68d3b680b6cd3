/*
 * Offers the ads settings in two shapes with matching names: one gives the value as it stands at
 * the moment of the read, the other a property to subscribe to. PipfallAdsConfigs is a plain set
 * behind the first shape, while PipfallAdsConfigsAdaptor implements both, so its reads and its
 * subscriptions draw on the same state. PipfallAdsConfigsExt compares several of the thresholds
 * with the player's counters. A new setting needs a member in both shapes, and then a key, a
 * parser and a line in the adaptor.
 */
namespace Pipfall.Game.RemoteConfig;

/// <summary>The current ads settings.</summary>
public interface IPipfallAdsConfigs
{
    int WinsToShowAds { get; }
    float InterCooldownSec { get; }
    bool InterstitialEnabled { get; }
    int SessionsToShowAds { get; }
    bool IngameBannerEnabled { get; }
    bool IsAdQualityEnabled { get; }
    float BuyStockSkipTimeout { get; }
    int FirstSeenBannerRound { get; }
    /// <summary>
    /// An inclusive minimum: at 2, a player with two completed rounds passes and one with a single
    /// round does not.
    /// </summary>
    int TotalRoundsToShowAds { get; }
    int DaysInstalledToShowAds { get; }
    int CompletedGamesToShowAds { get; }
    float DailyChallengeSkipTimeout { get; }
    float FirstInstallShowInterSec { get; }
    AdNoNetworkBehaviour BuyStockNoNetworkBehaviour { get; }
    int DailyChallengeWinsToShowAds { get; }
    int DailyChallengeTriesToShowAds { get; }
    AdNoNetworkBehaviour DailyChallengeNoNetworkBehaviour { get; }
}

/// <summary>The ads settings as watchable values, which change on the main thread only.</summary>
public interface IPipfallAdsConfigsRx
{
    IReadOnlyReactiveProperty<int> WinsToShowAds { get; }
    IReadOnlyReactiveProperty<float> InterCooldownSec { get; }
    IReadOnlyReactiveProperty<bool> InterstitialEnabled { get; }
    IReadOnlyReactiveProperty<int> SessionsToShowAds { get; }
    IReadOnlyReactiveProperty<bool> IngameBannerEnabled { get; }
    IReadOnlyReactiveProperty<bool> IsAdQualityEnabled { get; }
    IReadOnlyReactiveProperty<float> BuyStockSkipTimeout { get; }
    IReadOnlyReactiveProperty<int> FirstSeenBannerRound { get; }
    IReadOnlyReactiveProperty<int> TotalRoundsToShowAds { get; }
    IReadOnlyReactiveProperty<int> DaysInstalledToShowAds { get; }
    IReadOnlyReactiveProperty<int> CompletedGamesToShowAds { get; }
    IReadOnlyReactiveProperty<float> DailyChallengeSkipTimeout { get; }
    IReadOnlyReactiveProperty<float> FirstInstallShowInterSec { get; }
    IReadOnlyReactiveProperty<AdNoNetworkBehaviour> BuyStockNoNetworkBehaviour { get; }
    IReadOnlyReactiveProperty<int> DailyChallengeWinsToShowAds { get; }
    IReadOnlyReactiveProperty<int> DailyChallengeTriesToShowAds { get; }
    IReadOnlyReactiveProperty<AdNoNetworkBehaviour> DailyChallengeNoNetworkBehaviour { get; }
}
