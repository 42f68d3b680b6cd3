using System.Globalization;
using Pipfall.Game.Daily;

namespace Pipfall.Game.Persistence;

/// <summary>Daily-challenge progress as old versions kept it, under keys such as "DailyChallenge/2021/3/7".</summary>
public sealed class SaveDailyChallenge
{
    private const string MonthWinsPrefix = "DailyChallengeWinCount";
    private const string DayWonPrefix = "DailyChallenge";

    public OrderedDictionary<string, int> DailyChallengeDataList { get; } = [];

    public bool IsCompletedDailyChallenge(string id) => DailyChallengeDataList.GetValueOrDefault(id) == 1;

    public int CompletedDailyChallenge(int year, MonthInYear month) =>
        DailyChallengeDataList.GetValueOrDefault(
            string.Create(CultureInfo.InvariantCulture, $"{MonthWinsPrefix}/{year}/{(int)month}")
        );

    /// <summary>Sets the won days and the wins per month. An entry that makes no sense is logged and skipped.</summary>
    public void LoadToPlayerState(IPipfallPlayerStateSystem playerState)
    {
        foreach (var (key, value) in DailyChallengeDataList)
        {
            try
            {
                LoadEntry(playerState, key.Split('/'), value);
            }
            catch (Exception exception)
                when (exception is FormatException or OverflowException or ArgumentOutOfRangeException)
            {
                CvLogger.LogError($"Failed to load to PlayerState from {key}\n{exception}");
            }
        }
    }

    private static void LoadEntry(IPipfallPlayerStateSystem playerState, string[] parts, int value)
    {
        int Number(int index) => int.Parse(parts.ElementAtOrDefault(index) ?? "", CultureInfo.InvariantCulture);

        // Going through DateTime refuses impossible dates, which the calendar types would hold.
        CalendarMonth month = new DateTime(Number(1), Number(2), 1);
        if (parts[0] == MonthWinsPrefix)
        {
            playerState.DailyChallengeMonthWins[month.AsDailyChallengeId()] = value;
        }
        else if (parts[0] == DayWonPrefix)
        {
            CalendarDay day = new DateTime(Number(1), Number(2), Number(3));
            playerState.DailyChallengeDayWon[day.AsDailyChallengeId()] = value == 1;
        }
    }
}
