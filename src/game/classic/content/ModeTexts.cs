/*
 * Maps a game mode to the texts that name and explain it.
 */
using static Pipfall.Game.Localization.TextIndex;

namespace Pipfall.Game.Classic;

/// <summary>The text indexes of a mode's name and of its three pages of rules.</summary>
public sealed record ModeTexts(int Title, int MainPage, int BoneyardPage, int SpinnerPage)
{
    /// <summary>
    /// Modes share pages where their rules agree: Draw and Block have the same first and third
    /// page. Null for an unknown mode, so callers must check.
    /// </summary>
    public static ModeTexts? Of(int mode) =>
        mode switch
        {
            GameModes.Draw => new(DrawMode, DrawRulesPage1, DrawRulesPage2, BlockRulesPage3),
            GameModes.Block => new(BlockMode, DrawRulesPage1, BlockRulesPage2, BlockRulesPage3),
            GameModes.AllFives => new(AllFivesMode, AllFivesRulesPage1, DrawRulesPage2, AllFivesRulesPage3),
            GameModes.DailyChallenge => new(DailyRulesTitle, DailyRulesPage1, DailyRulesPage2, DailyRulesPage3),
            _ => null,
        };
}
