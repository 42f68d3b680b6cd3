/*
 * Binds SDK interfaces to local implementations, one shared instance each. Those marked AsSelf can
 * also be resolved by their concrete type; the app store is bound by its interface alone.
 */
namespace Pipfall.Game.LocalServices;

/// <summary>Registers the stand-ins for ads, attribution, marketing, sign-in, updates and crash reports.</summary>
public sealed class LocalServicesRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.Register<IIronSourceSdk, LocalAds>(Lifetime.Singleton).AsSelf();
        builder.Register<IAppsFlyerSdk, LocalAttribution>(Lifetime.Singleton).AsSelf();
        builder.Register<IFirebaseSdk, LocalMarketing>(Lifetime.Singleton).AsSelf();
        builder.Register<IFacebookSdk, LocalSocialNetwork>(Lifetime.Singleton).AsSelf();
        builder.Register<IGamesPlatform, LocalGamesPlatform>(Lifetime.Singleton).AsSelf();
        builder.Register<IAppStore, LocalAppStore>(Lifetime.Singleton);
        // Uses the existing static instance, so the container and direct users of Current share
        // one object.
        builder.RegisterInstance<IEmbraceSdk>(LocalCrashReports.Current);
    }
}
