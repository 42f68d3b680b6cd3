namespace Pipfall.Game.Daily;

/// <summary>How days and months key the player's records and pick the level of the day.</summary>
public static class DailyChallengeExt
{
    public static string AsDailyChallengeId(this CalendarDay day) => day.ToInvariantString();

    public static string AsDailyChallengeId(this CalendarMonth month) => month.ToInvariantString();

    /// <summary>The date as digits, 20240305 for March 5, 2024. Which level a day gets depends on this exactly.</summary>
    public static int AsSeed(this CalendarDay day) => day.Year * 10000 + (int)day.MonthInYear * 100 + day.Day;
}
