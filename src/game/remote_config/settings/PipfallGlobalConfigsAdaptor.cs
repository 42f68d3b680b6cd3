/*
 * Exposes app-wide settings in two forms from one store: reactive properties for code that must
 * follow changes, and plain values for code that only needs the present one. The constructor ties
 * each property to its name, its key in GlobalKeys and a starting value from the defaults, through
 * the inherited Setting call. When new data arrives, SelectPart hands the Globals dictionary to
 * the base class, which works on the registered settings. The explicit IPipfallGlobalConfigs
 * getters hold no state and read Value from the matching property, so the two forms cannot drift
 * apart.
 */
using Pipfall.Game.Backend;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The live app-wide settings: each follows its key in "Globals", and keeps its value while that is missing or bad.</summary>
public sealed class PipfallGlobalConfigsAdaptor : TextSettingsAdaptor, IPipfallGlobalConfigs, IPipfallGlobalConfigsRx
{
    /// <summary>
    /// The defaults are read once, through the plain interface, so later changes in that object are
    /// not followed. The properties are get-only and set just here: their objects stay the same for
    /// the life of the adaptor and only the Value inside them moves. A new setting therefore needs
    /// a key, a property, an assignment here, a plain getter and a member in both interfaces.
    /// Without the assignment the property stays null, and its plain getter throws
    /// NullReferenceException.
    /// </summary>
    public PipfallGlobalConfigsAdaptor(IPipfallGlobalConfigs defaults)
    {
        // This setting brings its own parser, because its value is a set of languages and not a
        // single number, flag or choice. A text that the parser rejects leaves the previous set in
        // place instead of emptying it.
        EnabledLanguages = Setting(
            nameof(EnabledLanguages),
            GlobalKeys.EnabledLanguages,
            defaults.EnabledLanguages,
            SettingText.TryParseLanguages
        );
        // With no parser given, the type of the default decides the type of the setting: an int
        // default yields a reactive int. Changing a default's type in the interface thus also
        // changes what is built here, and the assignment stops compiling until the property
        // follows.
        TargetFrameRate = Setting(nameof(TargetFrameRate), GlobalKeys.TargetFrameRate, defaults.TargetFrameRate);
        SessionStartFlow = Setting(nameof(SessionStartFlow), GlobalKeys.SessionStartFlow, defaults.SessionStartFlow);
        DefaultTableColor = Setting(
            nameof(DefaultTableColor),
            GlobalKeys.DefaultTableColor,
            defaults.DefaultTableColor
        );
        TournamentsEnabled = Setting(
            nameof(TournamentsEnabled),
            GlobalKeys.TournamentsEnabled,
            defaults.TournamentsEnabled
        );
        InappReviewEnabled = Setting(
            nameof(InappReviewEnabled),
            GlobalKeys.InappReviewEnabled,
            defaults.InappReviewEnabled
        );
        LobbyLayoutVersion = Setting(
            nameof(LobbyLayoutVersion),
            GlobalKeys.LobbyLayoutVersion,
            defaults.LobbyLayoutVersion
        );
        // Independent of DisableApplicationQuit: each flag has its own key, and this class does
        // not reconcile them, so a reader can find both true at once.
        ForceQuitApplication = Setting(
            nameof(ForceQuitApplication),
            GlobalKeys.ForceQuitApplication,
            defaults.ForceQuitApplication
        );
        SplashScreenBehaviour = Setting(
            nameof(SplashScreenBehaviour),
            GlobalKeys.SplashScreenBehaviour,
            defaults.SplashScreenBehaviour
        );
        DailyChallengesEnabled = Setting(
            nameof(DailyChallengesEnabled),
            GlobalKeys.DailyChallengesEnabled,
            defaults.DailyChallengesEnabled
        );
        DisableApplicationQuit = Setting(
            nameof(DisableApplicationQuit),
            GlobalKeys.DisableApplicationQuit,
            defaults.DisableApplicationQuit
        );
        // Has the same type as SessionStartFlow but its own key and default, so changing one
        // remotely leaves the other as it was.
        FirstSessionStartFlow = Setting(
            nameof(FirstSessionStartFlow),
            GlobalKeys.FirstSessionStartFlow,
            defaults.FirstSessionStartFlow
        );
        GamesBetweenRatePopup = Setting(
            nameof(GamesBetweenRatePopup),
            GlobalKeys.GamesBetweenRatePopup,
            defaults.GamesBetweenRatePopup
        );
        DefaultDominoeTileColor = Setting(
            nameof(DefaultDominoeTileColor),
            GlobalKeys.DefaultDominoeTileColor,
            defaults.DefaultDominoeTileColor
        );
        BackendConnectTimeoutSec = Setting(
            nameof(BackendConnectTimeoutSec),
            GlobalKeys.BackendConnectTimeoutSec,
            defaults.BackendConnectTimeoutSec
        );
        // The three points-to-win settings are all int. Mixing up their keys or defaults would
        // still compile and would show only as a wrong target in play, so check name, key and
        // default together when editing them.
        DrawGamemodePointsToWin = Setting(
            nameof(DrawGamemodePointsToWin),
            GlobalKeys.DrawGamemodePointsToWin,
            defaults.DrawGamemodePointsToWin
        );
        BlockGamemodePointsToWin = Setting(
            nameof(BlockGamemodePointsToWin),
            GlobalKeys.BlockGamemodePointsToWin,
            defaults.BlockGamemodePointsToWin
        );
        GamesUntilFirstRatePopup = Setting(
            nameof(GamesUntilFirstRatePopup),
            GlobalKeys.GamesUntilFirstRatePopup,
            defaults.GamesUntilFirstRatePopup
        );
        NewDailyPopupOncePerDay = Setting(
            nameof(NewDailyPopupOncePerDay),
            GlobalKeys.NewDailyPopupOncePerDay,
            defaults.NewDailyPopupOncePerDay
        );
        DailyChallengeHintsEnabled = Setting(
            nameof(DailyChallengeHintsEnabled),
            GlobalKeys.DailyChallengeHintsEnabled,
            defaults.DailyChallengeHintsEnabled
        );
        AllfivesGamemodePointsToWin = Setting(
            nameof(AllfivesGamemodePointsToWin),
            GlobalKeys.AllfivesGamemodePointsToWin,
            defaults.AllfivesGamemodePointsToWin
        );
        // Not combined with InappReviewEnabled: this flag can be true while that one is false, and
        // code that cares about both has to read both.
        InappReviewFallbackToAppPage = Setting(
            nameof(InappReviewFallbackToAppPage),
            GlobalKeys.InappReviewFallbackToAppPage,
            defaults.InappReviewFallbackToAppPage
        );
        NewDailyChallengePopupEnabled = Setting(
            nameof(NewDailyChallengePopupEnabled),
            GlobalKeys.NewDailyChallengePopupEnabled,
            defaults.NewDailyChallengePopupEnabled
        );
        FirstTimeRulesAfterEnterTable = Setting(
            nameof(FirstTimeRulesAfterEnterTable),
            GlobalKeys.FirstTimeRulesAfterEnterTable,
            defaults.FirstTimeRulesAfterEnterTable
        );
        // Separate from the "after" flag above, so all four combinations of the two can occur.
        FirstTimeRulesBeforeEnterTable = Setting(
            nameof(FirstTimeRulesBeforeEnterTable),
            GlobalKeys.FirstTimeRulesBeforeEnterTable,
            defaults.FirstTimeRulesBeforeEnterTable
        );
        // Falls back to its own default, not to SplashScreenBehaviour, when its key is missing
        // from the start.
        FirstLaunchSplashScreenBehaviour = Setting(
            nameof(FirstLaunchSplashScreenBehaviour),
            GlobalKeys.FirstLaunchSplashScreenBehaviour,
            defaults.FirstLaunchSplashScreenBehaviour
        );
        DisableNewDailyPopupInFirstSession = Setting(
            nameof(DisableNewDailyPopupInFirstSession),
            GlobalKeys.DisableNewDailyPopupInFirstSession,
            defaults.DisableNewDailyPopupInFirstSession
        );
    }

    /// <summary>
    /// The set inside Value is what changes on an update, so code that keeps a reference to an
    /// earlier set goes on seeing the old languages. Keep the property and read Value again, or
    /// subscribe.
    /// </summary>
    public IReadOnlyReactiveProperty<IReadOnlySet<SupportedLanguage>> EnabledLanguages { get; }
    public IReadOnlyReactiveProperty<int> TargetFrameRate { get; }
    /// <summary>
    /// The property shares its name with the enum. C# tells them apart by context: the type
    /// argument means the enum, while SessionStartFlow.Value in the getter below means this
    /// property.
    /// </summary>
    public IReadOnlyReactiveProperty<SessionStartFlow> SessionStartFlow { get; }
    /// <summary>
    /// ThemeBackColors and ThemeDominoColors are distinct types, so swapping the table and tile
    /// settings fails to compile, unlike a swap between two int or bool settings.
    /// </summary>
    public IReadOnlyReactiveProperty<ThemeBackColors> DefaultTableColor { get; }
    public IReadOnlyReactiveProperty<bool> TournamentsEnabled { get; }
    public IReadOnlyReactiveProperty<bool> InappReviewEnabled { get; }
    public IReadOnlyReactiveProperty<int> LobbyLayoutVersion { get; }
    public IReadOnlyReactiveProperty<bool> ForceQuitApplication { get; }
    public IReadOnlyReactiveProperty<SplashScreenBehaviour> SplashScreenBehaviour { get; }
    public IReadOnlyReactiveProperty<bool> DailyChallengesEnabled { get; }
    public IReadOnlyReactiveProperty<bool> DisableApplicationQuit { get; }
    public IReadOnlyReactiveProperty<SessionStartFlow> FirstSessionStartFlow { get; }
    public IReadOnlyReactiveProperty<int> GamesBetweenRatePopup { get; }
    public IReadOnlyReactiveProperty<ThemeDominoColors> DefaultDominoeTileColor { get; }
    /// <summary>
    /// The one float here, so fractions such as 2.5 can be held.
    /// </summary>
    public IReadOnlyReactiveProperty<float> BackendConnectTimeoutSec { get; }
    public IReadOnlyReactiveProperty<int> DrawGamemodePointsToWin { get; }
    public IReadOnlyReactiveProperty<int> BlockGamemodePointsToWin { get; }
    public IReadOnlyReactiveProperty<int> GamesUntilFirstRatePopup { get; }
    public IReadOnlyReactiveProperty<bool> NewDailyPopupOncePerDay { get; }
    public IReadOnlyReactiveProperty<bool> DailyChallengeHintsEnabled { get; }
    public IReadOnlyReactiveProperty<int> AllfivesGamemodePointsToWin { get; }
    public IReadOnlyReactiveProperty<bool> InappReviewFallbackToAppPage { get; }
    public IReadOnlyReactiveProperty<bool> NewDailyChallengePopupEnabled { get; }
    public IReadOnlyReactiveProperty<bool> FirstTimeRulesAfterEnterTable { get; }
    public IReadOnlyReactiveProperty<bool> FirstTimeRulesBeforeEnterTable { get; }
    public IReadOnlyReactiveProperty<SplashScreenBehaviour> FirstLaunchSplashScreenBehaviour { get; }
    public IReadOnlyReactiveProperty<bool> DisableNewDailyPopupInFirstSession { get; }

    /// <summary>
    /// These getters are explicit because a class cannot have two public members with one name and
    /// different types. The plain value is reachable only through a reference typed as
    /// IPipfallGlobalConfigs; on the adaptor itself the same name gives the reactive property.
    /// </summary>
    IReadOnlySet<SupportedLanguage> IPipfallGlobalConfigs.EnabledLanguages => EnabledLanguages.Value;
    /// <summary>
    /// The right-hand name is the public reactive property, not this getter, so there is no
    /// recursion. Each call reads afresh: if the setting goes from 60 to 30, an int fetched earlier
    /// stays 60 and the next read gives 30.
    /// </summary>
    int IPipfallGlobalConfigs.TargetFrameRate => TargetFrameRate.Value;
    SessionStartFlow IPipfallGlobalConfigs.SessionStartFlow => SessionStartFlow.Value;
    ThemeBackColors IPipfallGlobalConfigs.DefaultTableColor => DefaultTableColor.Value;
    bool IPipfallGlobalConfigs.TournamentsEnabled => TournamentsEnabled.Value;
    bool IPipfallGlobalConfigs.InappReviewEnabled => InappReviewEnabled.Value;
    int IPipfallGlobalConfigs.LobbyLayoutVersion => LobbyLayoutVersion.Value;
    bool IPipfallGlobalConfigs.ForceQuitApplication => ForceQuitApplication.Value;
    SplashScreenBehaviour IPipfallGlobalConfigs.SplashScreenBehaviour => SplashScreenBehaviour.Value;
    bool IPipfallGlobalConfigs.DailyChallengesEnabled => DailyChallengesEnabled.Value;
    bool IPipfallGlobalConfigs.DisableApplicationQuit => DisableApplicationQuit.Value;
    SessionStartFlow IPipfallGlobalConfigs.FirstSessionStartFlow => FirstSessionStartFlow.Value;
    int IPipfallGlobalConfigs.GamesBetweenRatePopup => GamesBetweenRatePopup.Value;
    ThemeDominoColors IPipfallGlobalConfigs.DefaultDominoeTileColor => DefaultDominoeTileColor.Value;
    float IPipfallGlobalConfigs.BackendConnectTimeoutSec => BackendConnectTimeoutSec.Value;
    int IPipfallGlobalConfigs.DrawGamemodePointsToWin => DrawGamemodePointsToWin.Value;
    int IPipfallGlobalConfigs.BlockGamemodePointsToWin => BlockGamemodePointsToWin.Value;
    int IPipfallGlobalConfigs.GamesUntilFirstRatePopup => GamesUntilFirstRatePopup.Value;
    bool IPipfallGlobalConfigs.NewDailyPopupOncePerDay => NewDailyPopupOncePerDay.Value;
    bool IPipfallGlobalConfigs.DailyChallengeHintsEnabled => DailyChallengeHintsEnabled.Value;
    int IPipfallGlobalConfigs.AllfivesGamemodePointsToWin => AllfivesGamemodePointsToWin.Value;
    bool IPipfallGlobalConfigs.InappReviewFallbackToAppPage => InappReviewFallbackToAppPage.Value;
    bool IPipfallGlobalConfigs.NewDailyChallengePopupEnabled => NewDailyChallengePopupEnabled.Value;
    bool IPipfallGlobalConfigs.FirstTimeRulesAfterEnterTable => FirstTimeRulesAfterEnterTable.Value;
    bool IPipfallGlobalConfigs.FirstTimeRulesBeforeEnterTable => FirstTimeRulesBeforeEnterTable.Value;
    SplashScreenBehaviour IPipfallGlobalConfigs.FirstLaunchSplashScreenBehaviour =>
        FirstLaunchSplashScreenBehaviour.Value;
    bool IPipfallGlobalConfigs.DisableNewDailyPopupInFirstSession => DisableNewDailyPopupInFirstSession.Value;

    /// <summary>
    /// Hands over the dictionary as it stands. Data without Globals gives null, which is distinct
    /// from a dictionary that is present but lacks some keys.
    /// </summary>
    protected override IReadOnlyDictionary<string, string>? SelectPart(GameDCX dcx) => dcx.Globals;
}
