/*
 * Builds the root object whose dependency scope holds the game-wide services. Build reads the
 * settings once, turns them into a list of registerers, and wraps that list in a scope inside a
 * scene object. PipfallGame passes Build to the host as the root factory, calling it with no
 * arguments, while other callers can supply baked data or overrides. The list order matters both
 * for entry points and for which registration wins.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Backend;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.LocalServices;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Scenes;

/// <summary>The services that last from launch to quit. Their entry points run in the order of this list.</summary>
public static class RootScope
{
    /// <summary>The <paramref name="overrides"/> are registered last, so they win.</summary>
    public static SceneObject Build(BakedDcxData? baked = null, params ScopeRegisterer[] overrides)
    {
        // Read once, so that the app links, service keys and baked data below come from the same
        // settings object. Optional keys that are null become empty strings before they reach the
        // registerers. BakedSettings.For runs only when the caller gave no baked data.
        var settings = Settings.Current;
        // Place a new service with the run order in mind: its entry point comes after those listed
        // above it, and those of the overrides come last. The popup root and the sound object are
        // singletons kept across scenes. Scenes that add SceneParts.PopupHost get a separate host,
        // built from another template and without that flag.
        ScopeRegisterer[] registerers =
        [
            // Framework
            new ConsoleLoggingServiceRegisterer(),
            new EmbraceLoggingServiceRegisterer { Sdk = LocalCrashReports.Current },
            new BuildInfoRegisterer { BuildInfo = ZarnBuildInfo.Of(typeof(RootScope).Assembly) },
            new AppInfoRegisterer
            {
                AppInfo = new AppInfoScriptable { AppName = "Pipfall", BundleID = "pipfall" }.WithLinksFrom(settings),
            },
            new ScriptableZarnSettingsRegisterer { ZarnSettings = ZarnSettings.From(settings) },
            new DeviceIdentificationRegisterer(),
            new ZarnProfilingRegisterer(),
            new ZarnMessagesRegisterer(),
            new InputServiceRegisterer(),
            new PreferencesRegisterer(),
            // The player, their settings and their language
            new PipfallPlayerStateSystemRegisterer(),
            new PipfallDcxRegisterer { Dcx = baked ?? BakedSettings.For(settings) },
            new PipfallZarnLocalizationRegisterer(),
            // Outside services
            new LocalAnalyticsRegisterer(),
            new LocalServicesRegisterer(),
            new LocalReviewManagerRegisterer(),
            new ReviewServiceRegisterer(),
            new AnalyticsServiceRegisterer(),
            new AnalyticsBehaviourRegisterer(),
            new NativeSocialServiceRegisterer(),
            new AppsFlyerRegisterer
            {
                AppId = settings.AttributionAppId ?? "",
                DevKey = settings.AttributionDevKey ?? "",
            },
            new PipfallAppsFlyerAnalyticsRegisterer(),
            new AdSettingsRegisterer
            {
                IronSourceOtherAppKey = settings.AdsAppKey ?? "",
                RewardedNotReadyBehaviour = AdNotReadyBehaviour.WaitForAdWithSpinner,
            },
            new AdsRegisterer(),
            new DataRootRegisterer(),
            new TournamentManagerRegisterer { TournamentEventName = Leaderboards.AllTimeWinsTitle },
            new AppUpdateRegisterer(),
            new BackendSystemRegisterer(),
            new PipfallZarnRegisterer(),
            // What every scene shares
            new DailyChallengeSettingsRegisterer(),
            new TrophyCollectionRegisterer { Collection = DailyChallengeContent.Trophies },
            new PipfallSceneLoaderRegisterer { SceneCollection = PipfallGame.SceneCollection },
            new PopupCollectionRegisterer { PopupCollection = PipfallPopups.Collection },
            new PopupRootRegisterer
            {
                Template = PopupRootTemplate.ForRoot,
                Lifetime = Lifetime.Singleton,
                KeepAcrossScenes = true,
            },
            new SoundRegisterer
            {
                Template = SoundTemplate.Build,
                Lifetime = Lifetime.Singleton,
                KeepAcrossScenes = true,
            },
            // The debug panel's pages
            new PipfallDebugOptionsRegisterer(),
            new AdsDebugOptionsRegisterer(),
            new UtilitiesDebugOptionsRegisterer(),
            new EmbraceDebugOptionsRegisterer(),
            new PlayTimeInfoRegisterer { Category = "Play Time" },
            new EmbraceDebugInfoRegisterer { Category = "Crash Reports" },
            .. overrides,
        ];
        // Only the scope is placed in the object, so what the root contains is decided entirely by
        // the list above.
        return new SceneObject("Root") { new LifetimeScopeWithRegisters { ScopeRegisters = registerers } };
    }
}
