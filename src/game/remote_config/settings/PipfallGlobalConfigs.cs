/*
 * Holds the app-wide settings as plain values with built-in defaults and can overwrite them from
 * the "Globals" map of a game document. PushData selects the map, LoadConfigs skips a missing one,
 * and Parsers links each key in GlobalKeys to a setter of this object. A load takes the whole map
 * or, on bad input, throws and leaves the values as they were. Adding a setting means a property
 * here, a key, a parser entry and a member in both interfaces of IPipfallGlobalConfigs.
 */
using Pipfall.Game.Backend;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>A plain set of the app-wide settings. The live ones start from the set in <see cref="BakedDcxData"/>.</summary>
public sealed class PipfallGlobalConfigs : IPipfallGlobalConfigs, IDcxParser
{
    /// <summary>
    /// The list used until a document names its own. A loaded value replaces this set instead of
    /// adding to it, so a document that lists only English and German leaves just those two
    /// enabled. Whoever assigns this property hands over the set itself, not a copy, and should not
    /// change it afterwards.
    /// </summary>
    public IReadOnlySet<SupportedLanguage> EnabledLanguages { get; set; } =
        new HashSet<SupportedLanguage>
        {
            SupportedLanguage.English,
            SupportedLanguage.German,
            SupportedLanguage.Spanish,
            SupportedLanguage.French,
            SupportedLanguage.Italian,
            SupportedLanguage.Romanian,
            SupportedLanguage.Portuguese,
            SupportedLanguage.Russian,
            SupportedLanguage.Ukrainian,
            SupportedLanguage.Turkish,
            SupportedLanguage.Polish,
            SupportedLanguage.Dutch,
        };
    /// <summary>
    /// Frames per second, so the default leaves about 16.7 milliseconds for each frame.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>
    /// The property has the same name as its type. C# allows this: SessionStartFlow.Lobby still
    /// finds the enum member, while an assignment to SessionStartFlow sets the property. The splash
    /// screen setting below works the same way.
    /// </summary>
    public SessionStartFlow SessionStartFlow { get; set; } = SessionStartFlow.Lobby;
    public ThemeBackColors DefaultTableColor { get; set; } = ThemeBackColors.green;
    /// <summary>
    /// Flags without an initial value, like this one, start as false, so the feature stays off
    /// until a document turns it on.
    /// </summary>
    public bool TournamentsEnabled { get; set; }
    public bool InappReviewEnabled { get; set; } = true;
    public int LobbyLayoutVersion { get; set; } = 1;
    public bool ForceQuitApplication { get; set; } = true;
    /// <summary>
    /// For the launches after the first; FirstLaunchSplashScreenBehaviour has its own value and
    /// starts out waiting for the live configs instead of the cached ones.
    /// </summary>
    public SplashScreenBehaviour SplashScreenBehaviour { get; set; } = SplashScreenBehaviour.WaitForCachedConfigs;
    public bool DailyChallengesEnabled { get; set; } = true;
    public bool DisableApplicationQuit { get; set; } = true;
    /// <summary>
    /// Starts at RegularGame, unlike SessionStartFlow, so changing the general flow leaves the
    /// first session as it is.
    /// </summary>
    public SessionStartFlow FirstSessionStartFlow { get; set; } = SessionStartFlow.RegularGame;
    public int GamesBetweenRatePopup { get; set; } = 500;
    public ThemeDominoColors DefaultDominoeTileColor { get; set; } = ThemeDominoColors.normal;
    /// <summary>
    /// Seconds, not milliseconds: a document that sends 15000 would ask for a wait of more than
    /// four hours.
    /// </summary>
    public float BackendConnectTimeoutSec { get; set; } = 15;
    public int DrawGamemodePointsToWin { get; set; } = 100;
    public int BlockGamemodePointsToWin { get; set; } = 100;
    /// <summary>
    /// A separate figure from GamesBetweenRatePopup, and far smaller by default: 10 games against
    /// 500. Lowering one does not lower the other.
    /// </summary>
    public int GamesUntilFirstRatePopup { get; set; } = 10;
    public bool NewDailyPopupOncePerDay { get; set; } = true;
    public bool DailyChallengeHintsEnabled { get; set; } = true;
    /// <summary>
    /// Starts at 150 where the draw and block modes start at 100. The three modes have separate
    /// keys, so a document can change one target without touching the others.
    /// </summary>
    public int AllfivesGamemodePointsToWin { get; set; } = 150;
    public bool InappReviewFallbackToAppPage { get; set; }
    /// <summary>
    /// Off by default, while NewDailyPopupOncePerDay and DisableNewDailyPopupInFirstSession start
    /// on. The three are loaded independently, and turning this one on leaves the other two as they
    /// are.
    /// </summary>
    public bool NewDailyChallengePopupEnabled { get; set; }
    public bool FirstTimeRulesAfterEnterTable { get; set; }
    /// <summary>
    /// Independent of FirstTimeRulesAfterEnterTable: nothing here stops a document from setting
    /// both to true, or neither.
    /// </summary>
    public bool FirstTimeRulesBeforeEnterTable { get; set; }
    public SplashScreenBehaviour FirstLaunchSplashScreenBehaviour { get; set; } =
        SplashScreenBehaviour.WaitForLiveConfigs;
    public bool DisableNewDailyPopupInFirstSession { get; set; } = true;

    /// <summary>
    /// Makes new parsers on each read, bound to this object's setters. For most entries the
    /// parameter type of the lambda is enough to choose how the text is parsed; EnabledLanguages is
    /// a set, so it names its own function, SettingText.TryParseLanguages. Keep the property, the
    /// key and the setter of an entry in step: with more than a dozen flags of the same type, a
    /// copied entry that still sets the former property compiles without complaint. A key that no
    /// entry mentions is not applied to any property here.
    /// </summary>
    public IEnumerable<IPropertyParser<string>> Parsers =>
        [
            PropertyParser.Create(
                nameof(EnabledLanguages),
                GlobalKeys.EnabledLanguages,
                SettingText.TryParseLanguages,
                (IReadOnlySet<SupportedLanguage> value) => EnabledLanguages = value
            ),
            PropertyParser.Create(
                nameof(TargetFrameRate),
                GlobalKeys.TargetFrameRate,
                (int value) => TargetFrameRate = value
            ),
            PropertyParser.Create(
                nameof(SessionStartFlow),
                GlobalKeys.SessionStartFlow,
                (SessionStartFlow value) => SessionStartFlow = value
            ),
            PropertyParser.Create(
                nameof(DefaultTableColor),
                GlobalKeys.DefaultTableColor,
                (ThemeBackColors value) => DefaultTableColor = value
            ),
            PropertyParser.Create(
                nameof(TournamentsEnabled),
                GlobalKeys.TournamentsEnabled,
                (bool value) => TournamentsEnabled = value
            ),
            PropertyParser.Create(
                nameof(InappReviewEnabled),
                GlobalKeys.InappReviewEnabled,
                (bool value) => InappReviewEnabled = value
            ),
            PropertyParser.Create(
                nameof(LobbyLayoutVersion),
                GlobalKeys.LobbyLayoutVersion,
                (int value) => LobbyLayoutVersion = value
            ),
            PropertyParser.Create(
                nameof(ForceQuitApplication),
                GlobalKeys.ForceQuitApplication,
                (bool value) => ForceQuitApplication = value
            ),
            PropertyParser.Create(
                nameof(SplashScreenBehaviour),
                GlobalKeys.SplashScreenBehaviour,
                (SplashScreenBehaviour value) => SplashScreenBehaviour = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengesEnabled),
                GlobalKeys.DailyChallengesEnabled,
                (bool value) => DailyChallengesEnabled = value
            ),
            PropertyParser.Create(
                nameof(DisableApplicationQuit),
                GlobalKeys.DisableApplicationQuit,
                (bool value) => DisableApplicationQuit = value
            ),
            PropertyParser.Create(
                nameof(FirstSessionStartFlow),
                GlobalKeys.FirstSessionStartFlow,
                (SessionStartFlow value) => FirstSessionStartFlow = value
            ),
            PropertyParser.Create(
                nameof(GamesBetweenRatePopup),
                GlobalKeys.GamesBetweenRatePopup,
                (int value) => GamesBetweenRatePopup = value
            ),
            PropertyParser.Create(
                nameof(DefaultDominoeTileColor),
                GlobalKeys.DefaultDominoeTileColor,
                (ThemeDominoColors value) => DefaultDominoeTileColor = value
            ),
            PropertyParser.Create(
                nameof(BackendConnectTimeoutSec),
                GlobalKeys.BackendConnectTimeoutSec,
                (float value) => BackendConnectTimeoutSec = value
            ),
            PropertyParser.Create(
                nameof(DrawGamemodePointsToWin),
                GlobalKeys.DrawGamemodePointsToWin,
                (int value) => DrawGamemodePointsToWin = value
            ),
            PropertyParser.Create(
                nameof(BlockGamemodePointsToWin),
                GlobalKeys.BlockGamemodePointsToWin,
                (int value) => BlockGamemodePointsToWin = value
            ),
            PropertyParser.Create(
                nameof(GamesUntilFirstRatePopup),
                GlobalKeys.GamesUntilFirstRatePopup,
                (int value) => GamesUntilFirstRatePopup = value
            ),
            PropertyParser.Create(
                nameof(NewDailyPopupOncePerDay),
                GlobalKeys.NewDailyPopupOncePerDay,
                (bool value) => NewDailyPopupOncePerDay = value
            ),
            PropertyParser.Create(
                nameof(DailyChallengeHintsEnabled),
                GlobalKeys.DailyChallengeHintsEnabled,
                (bool value) => DailyChallengeHintsEnabled = value
            ),
            PropertyParser.Create(
                nameof(AllfivesGamemodePointsToWin),
                GlobalKeys.AllfivesGamemodePointsToWin,
                (int value) => AllfivesGamemodePointsToWin = value
            ),
            PropertyParser.Create(
                nameof(InappReviewFallbackToAppPage),
                GlobalKeys.InappReviewFallbackToAppPage,
                (bool value) => InappReviewFallbackToAppPage = value
            ),
            PropertyParser.Create(
                nameof(NewDailyChallengePopupEnabled),
                GlobalKeys.NewDailyChallengePopupEnabled,
                (bool value) => NewDailyChallengePopupEnabled = value
            ),
            PropertyParser.Create(
                nameof(FirstTimeRulesAfterEnterTable),
                GlobalKeys.FirstTimeRulesAfterEnterTable,
                (bool value) => FirstTimeRulesAfterEnterTable = value
            ),
            PropertyParser.Create(
                nameof(FirstTimeRulesBeforeEnterTable),
                GlobalKeys.FirstTimeRulesBeforeEnterTable,
                (bool value) => FirstTimeRulesBeforeEnterTable = value
            ),
            PropertyParser.Create(
                nameof(FirstLaunchSplashScreenBehaviour),
                GlobalKeys.FirstLaunchSplashScreenBehaviour,
                (SplashScreenBehaviour value) => FirstLaunchSplashScreenBehaviour = value
            ),
            PropertyParser.Create(
                nameof(DisableNewDailyPopupInFirstSession),
                GlobalKeys.DisableNewDailyPopupInFirstSession,
                (bool value) => DisableNewDailyPopupInFirstSession = value
            ),
        ];

    /// <summary>
    /// Looks at the "Globals" map only. Without a document, or without that map, the call does
    /// nothing.
    /// </summary>
    public void PushData(GameDCX? data) => LoadConfigs(data?.Globals);

    /// <summary>Takes every setting from the map, or throws and takes none.</summary>
    public void LoadConfigs(IReadOnlyDictionary<string, string>? dictionary)
    {
        // A null map keeps whatever is loaded now, defaults or not. All-or-nothing covers this map
        // alone: when it throws, ads settings already taken from the same document by
        // PipfallAdsConfigs stay in force, so a caller that loads both has to allow for one
        // succeeding without the other.
        if (dictionary is not null)
            Parsers.ApplyAllOrNothing(dictionary);
    }
}

/// <summary>The keys of the document's "Globals" map. Servers rely on these spellings.</summary>
internal static class GlobalKeys
{
    /// <summary>
    /// The text is what has to match the document; the constant's name only mirrors the property it
    /// belongs to. Two constants with the same text would make two settings read one entry, so a
    /// new key has to differ from all the others in this class.
    /// </summary>
    public const string EnabledLanguages = "enabled_languages";
    public const string TargetFrameRate = "target_frame_rate";
    /// <summary>
    /// Here the name is a string constant, although an enum and a property share it. Code outside
    /// this class has to write GlobalKeys in front, or it gets one of those instead.
    /// </summary>
    public const string SessionStartFlow = "session_start_flow";
    public const string DefaultTableColor = "default_table_color";
    public const string TournamentsEnabled = "tournaments_enabled";
    public const string InappReviewEnabled = "inapp_review_enabled";
    public const string LobbyLayoutVersion = "lobby_layout_version";
    public const string ForceQuitApplication = "force_quit_application";
    public const string SplashScreenBehaviour = "splash_screen_behaviour";
    public const string DailyChallengesEnabled = "daily_challenges_enabled";
    public const string DisableApplicationQuit = "disable_application_quit";
    public const string FirstSessionStartFlow = "first_session_start_flow";
    public const string GamesBetweenRatePopup = "games_between_rate_popup";
    /// <summary>
    /// The spelling "dominoe" is part of the key. Tidying the text would make the lookup miss the
    /// entry in existing documents.
    /// </summary>
    public const string DefaultDominoeTileColor = "default_dominoe_tile_color";
    public const string BackendConnectTimeoutSec = "backend_connect_timeout_sec";
    public const string DrawGamemodePointsToWin = "draw_gamemode_points_to_win";
    public const string BlockGamemodePointsToWin = "block_gamemode_points_to_win";
    public const string GamesUntilFirstRatePopup = "games_until_first_rate_popup";
    public const string NewDailyPopupOncePerDay = "new_daily_popup_once_per_day";
    public const string DailyChallengeHintsEnabled = "daily_challenge_hints_enabled";
    public const string AllfivesGamemodePointsToWin = "allfives_gamemode_points_to_win";
    public const string InappReviewFallbackToAppPage = "inapp_review_fallback_to_app_page";
    public const string NewDailyChallengePopupEnabled = "new_daily_challenge_popup_enabled";
    public const string FirstTimeRulesAfterEnterTable = "first_time_rules_after_enter_table";
    public const string FirstTimeRulesBeforeEnterTable = "first_time_rules_before_enter_table";
    /// <summary>
    /// Differs from splash_screen_behaviour only by its prefix, and both hold the same enum type,
    /// so a mix-up of the two would parse without an error.
    /// </summary>
    public const string FirstLaunchSplashScreenBehaviour = "first_launch_splash_screen_behaviour";
    public const string DisableNewDailyPopupInFirstSession = "disable_new_daily_popup_in_first_session";
}
