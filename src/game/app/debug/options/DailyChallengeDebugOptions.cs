/*
 * Offers actions that reset or fill in daily challenge progress. They act on the player state or
 * the reminder at once, in one of two ways: the "today" actions take the current day when pressed,
 * while the month actions use the `Month` chosen on the panel.
 */
using System.ComponentModel;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>Rewrites the calendar in the live player state. Nothing here flushes.</summary>
public sealed class DailyChallengeDebugOptions(
    IPipfallPlayerStateSystem player,
    INewDailyChallengePopupService reminder
) : DebugOptions
{
    private const string CATEGORY = "Daily Challenge";
    private const string MONTH_ACTIONS_CATEGORY = "Daily Challenge Month";

    [Category(MONTH_ACTIONS_CATEGORY), Sort(-1)]
    public CalendarMonth Month
    {
        get;
        // The current month is read once, when this object is made, and then changes only through
        // the setter.
        set => SetField(ref field, value);
    } = CalendarMonth.Now;

    [Category(CATEGORY)]
    public void ResetDailyChallengePopup() => reminder.Reset();

    [Category(CATEGORY)]
    public void ResetTodayWin() => player.MarkDayNotWon(CalendarDay.Now);

    [Category(CATEGORY)]
    public void ResetTodayTries() => player.ResetDayTries(CalendarDay.Now);

    /// <summary>
    /// Empties the month wins, the times played and the days won together, so that no record of one
    /// remains without the others.
    /// </summary>
    [Category(CATEGORY)]
    public void ResetCalendar()
    {
        player.DailyChallengeMonthWins.Clear();
        player.DailyChallengeDayTimesPlayed.Clear();
        player.DailyChallengeDayWon.Clear();
    }

    [Category(MONTH_ACTIONS_CATEGORY)]
    public void ResetMonth() => player.ClearMonth(Month);

    [Category(MONTH_ACTIONS_CATEGORY)]
    public void WinMonth() => player.MarkMonthWon(Month);

    [Category(MONTH_ACTIONS_CATEGORY)]
    public void WinMonthExceptLast() => player.WinMonthExceptLastDay(Month);
}

/// <summary>Belongs in the lobby's scope, beside the reminder.</summary>
public sealed class DailyChallengeDebugOptionsRegisterer : DebugOptionsRegisterer<DailyChallengeDebugOptions>;
