/*
 * Supplies the calendar with its first month, levels, trophies and reminder. The levels come from
 * one shared holder, while trophies and reminder are built at each access, so the reminder's
 * picture follows the current month.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>The daily challenge's authored data.</summary>
public static class DailyChallengeContent
{
    /// <summary>
    /// Sets both the calendar's first page and the oldest shelf of the awards popup.
    /// </summary>
    public static readonly CalendarMonth FirstMonth = new(2022, MonthInYear.January);

    private static readonly RunLocal<LevelDataCollectionScriptable> LoadedLevels = new(LevelCatalogue.Load);

    public static LevelDataCollectionScriptable Levels => LoadedLevels.Value;

    public static TrophyCollection Trophies =>
        new([.. Enumerable.Range(1, 12).Select(month => new TrophyAssets(Art.Trophy(month), Art.EmptyTrophy(month)))]);

    public static GeneralInfoConfig Reminder =>
        new(
            InfoLocalKey: "push_2",
            TitleLocalKey: "mainscreen_daily_challenge",
            ShowBackButton: true,
            Image: Art.Trophy(Clock.Now.Month)
        );
}
