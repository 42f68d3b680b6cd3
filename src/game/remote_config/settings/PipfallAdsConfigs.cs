/*
 * Holds the ads settings as plain values with built-in defaults and can overwrite them from the
 * "Ads" map of a game document. PushData picks that map out and LoadConfigs runs the parsers over
 * it, each parser tying one key to one setter of this object. A missing document or map leaves the
 * values alone, and a bad map throws with nothing taken, unlike PipfallAdsConfigsAdaptor, where
 * each setting stands or falls by itself. The keys sit in AdsKeys, which the adaptor shares, so
 * both read the same entries.
 */
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>A plain set of the ads settings. The live ones start from the set in <see cref="BakedDcxData"/>.</summary>
public sealed class PipfallAdsConfigs : IPipfallAdsConfigs, IDcxParser
{
    /// <summary>
    /// Starts at 0, which any count from zero up reaches, so this threshold holds nobody back until
    /// a document raises it.
    /// </summary>
    public int WinsToShowAds { get; set; }
    /// <summary>
    /// Seconds, so the default is two minutes.
    /// </summary>
    public float InterCooldownSec { get; set; } = 120;
    public bool InterstitialEnabled { get; set; } = true;
    /// <summary>
    /// Not among the six thresholds that PipfallAdsConfigsExt checks, so raising it leaves the
    /// result of CombinedCanShowAds as it was.
    /// </summary>
    public int SessionsToShowAds { get; set; }
    public bool IngameBannerEnabled { get; set; } = true;
    public bool IsAdQualityEnabled { get; set; }
    public float BuyStockSkipTimeout { get; set; } = 5;
    public int FirstSeenBannerRound { get; set; } = 30;
    /// <summary>
    /// Of the six thresholds that PipfallAdsConfigsExt checks, this is the one that starts above 0.
    /// With the defaults, a player therefore passes on completing the second round, whatever the
    /// other counters say.
    /// </summary>
    public int TotalRoundsToShowAds { get; set; } = 2;
    public int DaysInstalledToShowAds { get; set; }
    public int CompletedGamesToShowAds { get; set; }
    public float DailyChallengeSkipTimeout { get; set; } = 5;
    /// <summary>
    /// Seconds, so the default is 8 minutes 20 seconds.
    /// </summary>
    public float FirstInstallShowInterSec { get; set; } = 500;
    public AdNoNetworkBehaviour BuyStockNoNetworkBehaviour { get; set; } = AdNoNetworkBehaviour.WaitForNetwork;
    public int DailyChallengeWinsToShowAds { get; set; }
    public int DailyChallengeTriesToShowAds { get; set; }
    /// <summary>
    /// Starts at SkipAd where BuyStockNoNetworkBehaviour starts at WaitForNetwork, so the one
    /// cannot stand in for the other.
    /// </summary>
    public AdNoNetworkBehaviour DailyChallengeNoNetworkBehaviour { get; set; } = AdNoNetworkBehaviour.SkipAd;

    /// <summary>
    /// Builds a new list on each read, with setters that write to this very object. The type
    /// written on each lambda's parameter decides what the text is parsed as, so it has to match
    /// the property. Name, key and setter are matched by hand: two int settings with their setters
    /// swapped would still compile and would quietly fill each other's values. A property without
    /// an entry here keeps its default whatever the document says.
    /// </summary>
    public IEnumerable<IPropertyParser<string>> Parsers =>
        [
            PropertyParser.Create(nameof(WinsToShowAds), AdsKeys.WinsToShowAds, (int value) => WinsToShowAds = value),
            PropertyParser.Create(
                nameof(InterCooldownSec),
                AdsKeys.InterCooldownSec,
                (float value) => InterCooldownSec = value
            ),
            PropertyParser.Create(
                nameof(InterstitialEnabled),
                AdsKeys.InterstitialEnabled,
                (bool value) => InterstitialEnabled = value
            ),
            PropertyParser.Create(
                nameof(SessionsToShowAds),
                AdsKeys.SessionsToShowAds,
                (int value) => SessionsToShowAds = value
            ),
            PropertyParser.Create(
                nameof(IngameBannerEnabled),
                AdsKeys.IngameBannerEnabled,
                (bool value) => IngameBannerEnabled = value
            ),
            PropertyParser.Create(
                nameof(IsAdQualityEnabled),
                AdsKeys.IsAdQualityEnabled,
                (bool value) => IsAdQualityEnabled = value
            ),
            PropertyParser.Create(
                nameof(BuyStockSkipTimeout),
                AdsKeys.BuyStockSkipTimeout,
                (float value) => BuyStockSkipTimeout = value
            ),
            PropertyParser.Create(
                nameof(FirstSeenBannerRound),
                AdsKeys.FirstSeenBannerRound,
                (int value) => FirstSeenBannerRound = value
            ),
            PropertyParser.Create(
                nameof(TotalRoundsToShowAds),
                AdsKeys.TotalRoundsToShowAds,
                (int value) => TotalRoundsToShowAds = value
            ),
            PropertyParser.Create(
                nameof(DaysInstalledToShowAds),
                AdsKeys.DaysInstalledToShowAds,
                (int value) => DaysInstalledToShowAds = value
            ),
            PropertyParser.Create(
                nameof(CompletedGamesToShowAds),
                AdsKeys.CompletedGamesToShowAds,
                (int value) => CompletedGamesToShowAds = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengeSkipTimeout),
                AdsKeys.DailyChallengeSkipTimeout,
                (float value) => DailyChallengeSkipTimeout = value
            ),
            PropertyParser.Create(
                nameof(FirstInstallShowInterSec),
                AdsKeys.FirstInstallShowInterSec,
                (float value) => FirstInstallShowInterSec = value
            ),
            PropertyParser.Create(
                nameof(BuyStockNoNetworkBehaviour),
                AdsKeys.BuyStockNoNetworkBehaviour,
                (AdNoNetworkBehaviour value) => BuyStockNoNetworkBehaviour = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengeWinsToShowAds),
                AdsKeys.DailyChallengeWinsToShowAds,
                (int value) => DailyChallengeWinsToShowAds = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengeTriesToShowAds),
                AdsKeys.DailyChallengeTriesToShowAds,
                (int value) => DailyChallengeTriesToShowAds = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengeNoNetworkBehaviour),
                AdsKeys.DailyChallengeNoNetworkBehaviour,
                (AdNoNetworkBehaviour value) => DailyChallengeNoNetworkBehaviour = value
            ),
        ];

    /// <summary>
    /// A null document and a document without an "Ads" map both end up as a null map, which changes
    /// nothing.
    /// </summary>
    public void PushData(GameDCX? data) => LoadConfigs(data?.Ads);

    /// <summary>Takes every setting from the map, or throws and takes none.</summary>
    public void LoadConfigs(IReadOnlyDictionary<string, string>? dictionary)
    {
        // Null means there is nothing to take, not that the settings go back to their defaults:
        // values from an earlier load stay. An exception from a bad map goes on to the caller.
        if (dictionary is not null)
            Parsers.ApplyAllOrNothing(dictionary);
    }
}

/// <summary>The keys of the document's "Ads" map. Servers rely on these spellings.</summary>
internal static class AdsKeys
{
    /// <summary>
    /// Both PipfallAdsConfigs and PipfallAdsConfigsAdaptor look settings up by these constants, so
    /// a changed text moves both at once, and documents that still use the former key no longer
    /// reach the setting. The constant's own name can change freely, as only its text is looked up.
    /// </summary>
    public const string WinsToShowAds = "wins_to_show_ads";
    public const string InterCooldownSec = "inter_cooldown_sec";
    public const string InterstitialEnabled = "interstitial_enabled";
    public const string SessionsToShowAds = "sessions_to_show_ads";
    public const string IngameBannerEnabled = "ingame_banner_enabled";
    public const string IsAdQualityEnabled = "is_ad_quality_enabled";
    public const string BuyStockSkipTimeout = "buy_stock_skip_timeout";
    public const string FirstSeenBannerRound = "first_seen_banner_round";
    public const string TotalRoundsToShowAds = "total_rounds_to_show_ads";
    public const string DaysInstalledToShowAds = "days_installed_to_show_ads";
    public const string CompletedGamesToShowAds = "completed_games_to_show_ads";
    public const string DailyChallengeSkipTimeout = "daily_challenge_skip_timeout";
    public const string FirstInstallShowInterSec = "first_install_show_inter_sec";
    public const string BuyStockNoNetworkBehaviour = "buy_stock_no_network_behaviour";
    public const string DailyChallengeWinsToShowAds = "daily_challenge_wins_to_show_ads";
    public const string DailyChallengeTriesToShowAds = "daily_challenge_tries_to_show_ads";
    public const string DailyChallengeNoNetworkBehaviour = "daily_challenge_no_network_behaviour";
}
