/*
 * Keeps the ads settings up to date while the game runs, serving both subscribers and code that
 * only wants the current value. The constructor makes one watchable property per setting through
 * the base class, giving it a name, a key from AdsKeys and a starting value. When a document comes
 * in, SelectPart tells the base class which of its maps holds these settings. The plain interface
 * is answered from the same properties, so a read through it agrees with what the property holds
 * at that moment. Unlike in PipfallAdsConfigs, one bad entry does not hold back the others.
 */
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The live ads settings: each follows its key in "Ads", and keeps its value while that is missing or bad.</summary>
public sealed class PipfallAdsConfigsAdaptor : TextSettingsAdaptor, IPipfallAdsConfigs, IPipfallAdsConfigsRx
{
    /// <summary>
    /// Reads each default once, here, so a later change to the object passed in does not reach the
    /// live settings. Every property has to be assigned in this constructor: one left out would
    /// stay null, and its plain getter further down would throw on reading Value. The defaults must
    /// be non-null for the same reason, as they are read straight away.
    /// </summary>
    public PipfallAdsConfigsAdaptor(IPipfallAdsConfigs defaults)
    {
        // The third argument does double duty: it is the starting value, and its type settles the
        // type of the setting. An int default gives a property of int, which has to fit the
        // declared property.
        WinsToShowAds = Setting(nameof(WinsToShowAds), AdsKeys.WinsToShowAds, defaults.WinsToShowAds);
        // A float default, so the text is read as a float and may carry a fraction.
        InterCooldownSec = Setting(nameof(InterCooldownSec), AdsKeys.InterCooldownSec, defaults.InterCooldownSec);
        InterstitialEnabled = Setting(
            nameof(InterstitialEnabled),
            AdsKeys.InterstitialEnabled,
            defaults.InterstitialEnabled
        );
        SessionsToShowAds = Setting(nameof(SessionsToShowAds), AdsKeys.SessionsToShowAds, defaults.SessionsToShowAds);
        IngameBannerEnabled = Setting(
            nameof(IngameBannerEnabled),
            AdsKeys.IngameBannerEnabled,
            defaults.IngameBannerEnabled
        );
        IsAdQualityEnabled = Setting(
            nameof(IsAdQualityEnabled),
            AdsKeys.IsAdQualityEnabled,
            defaults.IsAdQualityEnabled
        );
        BuyStockSkipTimeout = Setting(
            nameof(BuyStockSkipTimeout),
            AdsKeys.BuyStockSkipTimeout,
            defaults.BuyStockSkipTimeout
        );
        FirstSeenBannerRound = Setting(
            nameof(FirstSeenBannerRound),
            AdsKeys.FirstSeenBannerRound,
            defaults.FirstSeenBannerRound
        );
        TotalRoundsToShowAds = Setting(
            nameof(TotalRoundsToShowAds),
            AdsKeys.TotalRoundsToShowAds,
            defaults.TotalRoundsToShowAds
        );
        DaysInstalledToShowAds = Setting(
            nameof(DaysInstalledToShowAds),
            AdsKeys.DaysInstalledToShowAds,
            defaults.DaysInstalledToShowAds
        );
        CompletedGamesToShowAds = Setting(
            nameof(CompletedGamesToShowAds),
            AdsKeys.CompletedGamesToShowAds,
            defaults.CompletedGamesToShowAds
        );
        DailyChallengeSkipTimeout = Setting(
            nameof(DailyChallengeSkipTimeout),
            AdsKeys.DailyChallengeSkipTimeout,
            defaults.DailyChallengeSkipTimeout
        );
        FirstInstallShowInterSec = Setting(
            nameof(FirstInstallShowInterSec),
            AdsKeys.FirstInstallShowInterSec,
            defaults.FirstInstallShowInterSec
        );
        // The enum settings go through the same call as the numbers and flags, with the enum type
        // taken from the default.
        BuyStockNoNetworkBehaviour = Setting(
            nameof(BuyStockNoNetworkBehaviour),
            AdsKeys.BuyStockNoNetworkBehaviour,
            defaults.BuyStockNoNetworkBehaviour
        );
        DailyChallengeWinsToShowAds = Setting(
            nameof(DailyChallengeWinsToShowAds),
            AdsKeys.DailyChallengeWinsToShowAds,
            defaults.DailyChallengeWinsToShowAds
        );
        DailyChallengeTriesToShowAds = Setting(
            nameof(DailyChallengeTriesToShowAds),
            AdsKeys.DailyChallengeTriesToShowAds,
            defaults.DailyChallengeTriesToShowAds
        );
        DailyChallengeNoNetworkBehaviour = Setting(
            nameof(DailyChallengeNoNetworkBehaviour),
            AdsKeys.DailyChallengeNoNetworkBehaviour,
            defaults.DailyChallengeNoNetworkBehaviour
        );
    }

    /// <summary>
    /// These public properties serve IPipfallAdsConfigsRx. They have no setter, so the property
    /// object stays the same for the adaptor's lifetime and a subscription made early keeps working
    /// when later documents change the value.
    /// </summary>
    public IReadOnlyReactiveProperty<int> WinsToShowAds { get; }
    public IReadOnlyReactiveProperty<float> InterCooldownSec { get; }
    public IReadOnlyReactiveProperty<bool> InterstitialEnabled { get; }
    public IReadOnlyReactiveProperty<int> SessionsToShowAds { get; }
    public IReadOnlyReactiveProperty<bool> IngameBannerEnabled { get; }
    public IReadOnlyReactiveProperty<bool> IsAdQualityEnabled { get; }
    public IReadOnlyReactiveProperty<float> BuyStockSkipTimeout { get; }
    public IReadOnlyReactiveProperty<int> FirstSeenBannerRound { get; }
    public IReadOnlyReactiveProperty<int> TotalRoundsToShowAds { get; }
    public IReadOnlyReactiveProperty<int> DaysInstalledToShowAds { get; }
    public IReadOnlyReactiveProperty<int> CompletedGamesToShowAds { get; }
    public IReadOnlyReactiveProperty<float> DailyChallengeSkipTimeout { get; }
    public IReadOnlyReactiveProperty<float> FirstInstallShowInterSec { get; }
    public IReadOnlyReactiveProperty<AdNoNetworkBehaviour> BuyStockNoNetworkBehaviour { get; }
    public IReadOnlyReactiveProperty<int> DailyChallengeWinsToShowAds { get; }
    public IReadOnlyReactiveProperty<int> DailyChallengeTriesToShowAds { get; }
    public IReadOnlyReactiveProperty<AdNoNetworkBehaviour> DailyChallengeNoNetworkBehaviour { get; }

    /// <summary>
    /// Both interfaces use the same names with different types, so one of them has to be
    /// implemented explicitly. On a variable of the adaptor's own type, WinsToShowAds is therefore
    /// the watchable property; the bare int appears only through IPipfallAdsConfigs. Each getter
    /// reads Value afresh, so two reads around an incoming document can differ.
    /// </summary>
    int IPipfallAdsConfigs.WinsToShowAds => WinsToShowAds.Value;
    float IPipfallAdsConfigs.InterCooldownSec => InterCooldownSec.Value;
    bool IPipfallAdsConfigs.InterstitialEnabled => InterstitialEnabled.Value;
    int IPipfallAdsConfigs.SessionsToShowAds => SessionsToShowAds.Value;
    bool IPipfallAdsConfigs.IngameBannerEnabled => IngameBannerEnabled.Value;
    bool IPipfallAdsConfigs.IsAdQualityEnabled => IsAdQualityEnabled.Value;
    float IPipfallAdsConfigs.BuyStockSkipTimeout => BuyStockSkipTimeout.Value;
    int IPipfallAdsConfigs.FirstSeenBannerRound => FirstSeenBannerRound.Value;
    int IPipfallAdsConfigs.TotalRoundsToShowAds => TotalRoundsToShowAds.Value;
    int IPipfallAdsConfigs.DaysInstalledToShowAds => DaysInstalledToShowAds.Value;
    int IPipfallAdsConfigs.CompletedGamesToShowAds => CompletedGamesToShowAds.Value;
    float IPipfallAdsConfigs.DailyChallengeSkipTimeout => DailyChallengeSkipTimeout.Value;
    float IPipfallAdsConfigs.FirstInstallShowInterSec => FirstInstallShowInterSec.Value;
    AdNoNetworkBehaviour IPipfallAdsConfigs.BuyStockNoNetworkBehaviour => BuyStockNoNetworkBehaviour.Value;
    int IPipfallAdsConfigs.DailyChallengeWinsToShowAds => DailyChallengeWinsToShowAds.Value;
    int IPipfallAdsConfigs.DailyChallengeTriesToShowAds => DailyChallengeTriesToShowAds.Value;
    AdNoNetworkBehaviour IPipfallAdsConfigs.DailyChallengeNoNetworkBehaviour => DailyChallengeNoNetworkBehaviour.Value;

    /// <summary>
    /// Null when the document has no "Ads" map. The keys given to Setting are looked up in this
    /// map, so the same key in another part of the document has no effect here.
    /// </summary>
    protected override IReadOnlyDictionary<string, string>? SelectPart(GameDCX dcx) => dcx.Ads;
}
