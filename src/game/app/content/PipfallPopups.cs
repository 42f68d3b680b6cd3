/*
 * Maps each popup slot of the game to the template method that builds it. The entries are method
 * groups and not calls, so reading the collection builds no popup; a template runs when its
 * delegate is invoked.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;

namespace Pipfall.Game.App;

/// <summary>The game's popup collection.</summary>
public static class PipfallPopups
{
    /// <summary>
    /// Each read makes a new collection object, so a change made to one that was read earlier
    /// doesn't show up in the next.
    /// </summary>
    public static PopupCollectionScriptable Collection =>
        new()
        {
            // Classic game
            NewGamePopup = MenuTemplates.NewGame,
            SettingsGamePlayPopup = MenuTemplates.Settings,
            ThemePopup = MenuTemplates.Themes,
            RulesPopup = RulesTemplate.Build,
            EndRoundPopup = ResultTemplates.EndOfRound,
            EndGamePopup = ResultTemplates.EndOfGame,

            // Menus
            SettingsPopup = SettingsTemplates.Settings,
            AboutGamePopup = SettingsTemplates.About,
            LanguagePopup = LanguagePopupTemplate.Build,
            ExitPopup = InformationTemplates.Exit,
            SaveProgressSuccessPopup = InformationTemplates.ProgressSaved,
            TournamentPopup = TournamentTemplates.Popup,
            GeneralInfoPopup = InformationTemplates.GeneralInfo,

            // Daily challenge
            DailyChallengePopup = CalendarTemplate.Build,
            SettingsDailyChallengeGamePlayPopup = PuzzleTemplates.Settings,
            LanternvaleEndGamePopup = PuzzleTemplates.EndOfGame,
            AwardsPopup = AwardsTemplates.Awards,
            WinTrophiesPopup = AwardsTemplates.WinTrophies,
        };
}
