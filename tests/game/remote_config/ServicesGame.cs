using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Backend;
using Pipfall.Game.Localization;
using Pipfall.Game.LocalServices;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.RemoteConfig;

/// <summary>The game's settings, texts, analytics and backend over an empty scene, which starts in no time.</summary>
public static class ServicesGame
{
    public static GameDefinition Create() => GameDefinition.OfScene(() => new SceneObject("Scene")) with { Root = Root };

    public static T Service<T>() => LifetimeScope.Root!.Container.Resolve<T>();

    private static SceneObject Root() =>
        new("Root")
        {
            new LifetimeScopeWithRegisters
            {
                ScopeRegisters =
                [
                    new ScriptableZarnSettingsRegisterer { ZarnSettings = ZarnSettings.From(Settings.Current) },
                    new BuildInfoRegisterer { BuildInfo = new ZarnBuildInfo { BundleNumber = 7 } },
                    new DeviceIdentificationRegisterer(),
                    new ZarnProfilingRegisterer(),
                    new PreferencesRegisterer(),
                    new PipfallPlayerStateSystemRegisterer(),
                    new PipfallDcxRegisterer { Dcx = BakedSettings.For(Settings.Current) },
                    new PipfallZarnLocalizationRegisterer(),
                    new LocalAnalyticsRegisterer(),
                    new AnalyticsServiceRegisterer(),
                    new IdentifyPlayer(),
                    new BackendSystemRegisterer(),
                    new PipfallZarnRegisterer(),
                ],
            },
        };

    private sealed class IdentifyPlayer : BuildCallbackRegisterer
    {
        protected override void OnBuild(IObjectResolver resolver)
        {
            var analytics = resolver.Resolve<IAnalyticsService>();
            analytics.AddReporter(new MixPanelAnalyticsReporter(resolver.Resolve<IMixpanelSdk>()));
            analytics.Identify("abc");
        }
    }
}
