namespace Pipfall.Game.AnalyticsAds;

/// <summary>A network fault to pretend, for trying out the rewarded flows.</summary>
public enum NetworkSimulationMode
{
    DontSimulate = 0,
    SimulateNoNetworkReachability = 1,
    SimulateHasReachabilityButNoNetwork = 2,
}

/// <summary>The mediation service's app keys, and the switches of the rewarded flows.</summary>
public interface IAdSettings
{
    string IronSourceAndroidAppKey { get; }
    string IronSourceIosAppKey { get; }
    string IronSourceOtherAppKey { get; }

    /// <summary>Whether every callback of the service is logged.</summary>
    bool DebugCallbacks { get; }
    AdNotReadyBehaviour RewardedAdNotReadyBehaviour { get; }
    bool RewardedAdManualLoading { get; }
    NetworkSimulationMode NetworkSimulate { get; }
}

/// <inheritdoc cref="IAdSettings"/>
public sealed record PipfallAdsSettings(
    bool DebugCallbacks,
    string IronSourceAndroidAppKey,
    string IronSourceIosAppKey,
    string IronSourceOtherAppKey,
    AdNotReadyBehaviour RewardedAdNotReadyBehaviour,
    bool RewardedAdManualLoading,
    NetworkSimulationMode NetworkSimulate
) : IAdSettings
{
    /// <summary>Leaves the keys out, so that logging the settings cannot leak them.</summary>
    public override string ToString() => nameof(PipfallAdsSettings);
}

/// <summary>Registers the ads settings.</summary>
public sealed class AdSettingsRegisterer : ScopeRegisterer
{
    public string IronSourceAndroidAppKey { get; init; } = "";
    public string IronSourceIosAppKey { get; init; } = "";
    public string IronSourceOtherAppKey { get; init; } = "";
    public AdNotReadyBehaviour RewardedNotReadyBehaviour { get; init; }
    public bool RewardedAdManualLoading { get; init; }
    public NetworkSimulationMode NetworkSimulate { get; init; }
    public bool DebugCallback { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IAdSettings>(
            _ => new PipfallAdsSettings(
                DebugCallback,
                IronSourceAndroidAppKey,
                IronSourceIosAppKey,
                IronSourceOtherAppKey,
                RewardedNotReadyBehaviour,
                RewardedAdManualLoading,
                NetworkSimulate
            ),
            Lifetime.Singleton
        );
}
