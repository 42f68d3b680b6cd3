using Pipfall.Game.Daily;

namespace Pipfall.Game.App;

/// <summary>The game's popup collection.</summary>
public static class PipfallPopups
{
    public static PopupCollectionScriptable Collection =>
        new()
        {
            // Classic game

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
            DailyChallengeRulesPopup = PuzzleRulesTemplate.Build,
            AwardsPopup = AwardsTemplates.Awards,
            WinTrophiesPopup = AwardsTemplates.WinTrophies,
        };
}
