/*
 * Binds each live set of settings to its baked defaults as one shared instance, seen by readers
 * through its own interfaces and by ConfigSystem as an IDcxAdaptor. ConfigSystem takes all of
 * these as a sequence, so a set registered without IDcxAdaptor would keep its defaults and get no
 * pushed record.
 */
namespace Pipfall.Game.RemoteConfig;

/// <summary>Registers the three live sets of settings and the configuration system that feeds them.</summary>
public sealed class PipfallDcxRegisterer : ScopeRegisterer
{
    public required BakedDcxData Dcx { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder
            .Register(_ => new PipfallGlobalConfigsAdaptor(Dcx.GlobalConfigsDefaults), Lifetime.Singleton)
            .As<IPipfallGlobalConfigs, IPipfallGlobalConfigsRx, IDcxAdaptor>();
        builder
            .Register(
                _ => new PipfallInterstitialProbabilitiesAdaptor(Dcx.InterstitialProbabilitiesDefaults),
                Lifetime.Singleton
            )
            .As<IPipfallInterstitialProbabilities, IPipfallInterstitialProbabilitiesRx, IDcxAdaptor>();
        builder
            .Register(_ => new PipfallAdsConfigsAdaptor(Dcx.AdsConfigsDefaults), Lifetime.Singleton)
            .As<IPipfallAdsConfigs, IPipfallAdsConfigsRx, IDcxAdaptor>();
        builder.Register<ConfigSystem>(Lifetime.Singleton).AsImplementedInterfaces().WithParameter("");
    }
}
