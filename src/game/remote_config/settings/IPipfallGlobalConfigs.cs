/*
 * Offers the app-wide settings in two shapes with matching names, one for reading the current
 * value and one for subscribing to its changes. Code that acts once, such as at startup, can read
 * the first; code that has to follow a later document needs the second. PipfallGlobalConfigs
 * implements the plain shape and fills it from the "Globals" map. A setting added to one shape has
 * to be added to the other by hand, as nothing ties the two lists together.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The current app-wide settings.</summary>
public interface IPipfallGlobalConfigs
{
    /// <summary>
    /// Compare two of these with SetEquals: the HashSet used by PipfallGlobalConfigs compares by
    /// reference, so two sets holding the same languages are not equal to Equals.
    /// </summary>
    IReadOnlySet<SupportedLanguage> EnabledLanguages { get; }
    int TargetFrameRate { get; }
    SessionStartFlow SessionStartFlow { get; }
    ThemeBackColors DefaultTableColor { get; }
    bool TournamentsEnabled { get; }
    bool InappReviewEnabled { get; }
    int LobbyLayoutVersion { get; }
    bool ForceQuitApplication { get; }
    SplashScreenBehaviour SplashScreenBehaviour { get; }
    bool DailyChallengesEnabled { get; }
    bool DisableApplicationQuit { get; }
    /// <summary>
    /// Held apart from SessionStartFlow, and the two may differ: the plain set starts this one at
    /// RegularGame and the other at Lobby.
    /// </summary>
    SessionStartFlow FirstSessionStartFlow { get; }
    int GamesBetweenRatePopup { get; }
    ThemeDominoColors DefaultDominoeTileColor { get; }
    /// <summary>
    /// Seconds as a float, so 2.5 is a valid setting. Convert it before handing it to an API that
    /// counts in milliseconds.
    /// </summary>
    float BackendConnectTimeoutSec { get; }
    int DrawGamemodePointsToWin { get; }
    int BlockGamemodePointsToWin { get; }
    int GamesUntilFirstRatePopup { get; }
    bool NewDailyPopupOncePerDay { get; }
    bool DailyChallengeHintsEnabled { get; }
    int AllfivesGamemodePointsToWin { get; }
    bool InappReviewFallbackToAppPage { get; }
    bool NewDailyChallengePopupEnabled { get; }
    bool FirstTimeRulesAfterEnterTable { get; }
    bool FirstTimeRulesBeforeEnterTable { get; }
    SplashScreenBehaviour FirstLaunchSplashScreenBehaviour { get; }
    bool DisableNewDailyPopupInFirstSession { get; }
}

/// <summary>The app-wide settings as watchable values, which change on the main thread only.</summary>
public interface IPipfallGlobalConfigsRx
{
    /// <summary>
    /// The value is the whole set, so a subscriber that cares which languages came or went has to
    /// compare it with the set it saw before.
    /// </summary>
    IReadOnlyReactiveProperty<IReadOnlySet<SupportedLanguage>> EnabledLanguages { get; }
    IReadOnlyReactiveProperty<int> TargetFrameRate { get; }
    IReadOnlyReactiveProperty<SessionStartFlow> SessionStartFlow { get; }
    IReadOnlyReactiveProperty<ThemeBackColors> DefaultTableColor { get; }
    IReadOnlyReactiveProperty<bool> TournamentsEnabled { get; }
    IReadOnlyReactiveProperty<bool> InappReviewEnabled { get; }
    IReadOnlyReactiveProperty<int> LobbyLayoutVersion { get; }
    IReadOnlyReactiveProperty<bool> ForceQuitApplication { get; }
    IReadOnlyReactiveProperty<SplashScreenBehaviour> SplashScreenBehaviour { get; }
    IReadOnlyReactiveProperty<bool> DailyChallengesEnabled { get; }
    IReadOnlyReactiveProperty<bool> DisableApplicationQuit { get; }
    IReadOnlyReactiveProperty<SessionStartFlow> FirstSessionStartFlow { get; }
    IReadOnlyReactiveProperty<int> GamesBetweenRatePopup { get; }
    IReadOnlyReactiveProperty<ThemeDominoColors> DefaultDominoeTileColor { get; }
    IReadOnlyReactiveProperty<float> BackendConnectTimeoutSec { get; }
    IReadOnlyReactiveProperty<int> DrawGamemodePointsToWin { get; }
    IReadOnlyReactiveProperty<int> BlockGamemodePointsToWin { get; }
    IReadOnlyReactiveProperty<int> GamesUntilFirstRatePopup { get; }
    IReadOnlyReactiveProperty<bool> NewDailyPopupOncePerDay { get; }
    IReadOnlyReactiveProperty<bool> DailyChallengeHintsEnabled { get; }
    IReadOnlyReactiveProperty<int> AllfivesGamemodePointsToWin { get; }
    IReadOnlyReactiveProperty<bool> InappReviewFallbackToAppPage { get; }
    IReadOnlyReactiveProperty<bool> NewDailyChallengePopupEnabled { get; }
    IReadOnlyReactiveProperty<bool> FirstTimeRulesAfterEnterTable { get; }
    IReadOnlyReactiveProperty<bool> FirstTimeRulesBeforeEnterTable { get; }
    IReadOnlyReactiveProperty<SplashScreenBehaviour> FirstLaunchSplashScreenBehaviour { get; }
    IReadOnlyReactiveProperty<bool> DisableNewDailyPopupInFirstSession { get; }
}
