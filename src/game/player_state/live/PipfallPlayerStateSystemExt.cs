/*
 * Keeps the daily challenge's maps and totals in step. A win is stored per day, and from it follow
 * the month's win count, the count of full months and the total of wins; MarkDayWon and
 * MarkDayNotWon change these together and do nothing if the day is already in the wanted state.
 * The month-wide methods go day by day through these two, and the queries read a missing key as
 * not won or zero.
 */
using Pipfall.Game.Daily;

namespace Pipfall.Game.Persistence;

/// <summary>The daily challenge's bookkeeping. Nothing here flushes.</summary>
public static class PipfallPlayerStateSystemExt
{
    extension(IPipfallPlayerStateSystem system)
    {
        public void AddDailyChallengeDayStart(CalendarDay day)
        {
            system.DailyChallengesStarted.Value++;
            system.DailyChallengeDayTimesPlayed.AddOne(day.AsDailyChallengeId());
        }

        /// <summary>Counts the day once, and its month at the win that fills it.</summary>
        public void MarkDayWon(CalendarDay day)
        {
            if (system.GetDailyChallengeWonDay(day))
                return;

            system.DailyChallengeDayWon[day.AsDailyChallengeId()] = true;
            system.DailyChallengeMonthWins.AddOne(day.Month.AsDailyChallengeId());
            // Checked after the month's count went up: in a 30-day month the 30th win makes 30 ==
            // 30 and completes it.
            if (system.GetDailyChallengeWonMonth(day.Month))
                system.DailyChallengeMonthsCompleted.Value++;
            system.DailyChallengeWins.Value++;
        }

        public void MarkDayNotWon(CalendarDay day)
        {
            if (!system.GetDailyChallengeWonDay(day))
                return;

            system.DailyChallengeDayWon.Remove(day.AsDailyChallengeId());
            // Checked before the month's count goes down. From 30 of 30 the month is still full
            // here and is taken off the total; after MinusOne it would read 29, and the total
            // would stay one too high.
            if (system.GetDailyChallengeWonMonth(day.Month))
                system.DailyChallengeMonthsCompleted.Value--;
            system.DailyChallengeMonthWins.MinusOne(day.Month.AsDailyChallengeId());
            system.DailyChallengeWins.Value--;
        }

        public bool GetDailyChallengeWonDay(CalendarDay day) =>
            system.DailyChallengeDayWon.TryGetValue(day.AsDailyChallengeId(), out var won) && won;

        public int GetDailyChallengeWinsForMonth(CalendarMonth month) =>
            system.DailyChallengeMonthWins.TryGetValue(month.AsDailyChallengeId(), out var wins) ? wins : 0;

        public int GetDailyChallengeWinsForMonth(int year, MonthInYear monthInYear) =>
            system.GetDailyChallengeWinsForMonth(new CalendarMonth(year, monthInYear));

        public bool GetDailyChallengeWonMonth(CalendarMonth month) =>
            system.GetDailyChallengeWinsForMonth(month) == month.DaysInMonth();

        public int GetDailyChallengeTimePlayedDay(CalendarDay day) =>
            system.DailyChallengeDayTimesPlayed.TryGetValue(day.AsDailyChallengeId(), out var times) ? times : 0;

        public bool GetDailyChallengeFirstTimePlayDay(CalendarDay day) =>
            system.GetDailyChallengeTimePlayedDay(day) == 0;

        // Counts fractions of a day: 36 hours after creation gives 1.5.
        public double DaysInstalled() => (Clock.UtcNow - system.CreationTime.Value).TotalDays;

        // With the entry gone the day reads as played zero times, so
        // GetDailyChallengeFirstTimePlayDay is true again. The overall DailyChallengesStarted
        // keeps its value.
        public void ResetDayTries(CalendarDay day) =>
            system.DailyChallengeDayTimesPlayed.Remove(day.AsDailyChallengeId());

        public void ClearMonth(CalendarMonth month)
        {
            foreach (var day in month.IterateDaysInMonth())
                system.MarkDayNotWon(day);
        }

        public void MarkMonthWon(CalendarMonth month) => MarkDaysWon(system, month.IterateDaysInMonth());

        public void WinMonthExceptLastDay(CalendarMonth month) =>
            MarkDaysWon(system, month.IterateDaysInMonth().SkipLast(1));

        public void WinMonthExceptFirstDay(CalendarMonth month) =>
            MarkDaysWon(system, month.IterateDaysInMonth().Skip(1));
    }

    private static void MarkDaysWon(IPipfallPlayerStateSystem system, IEnumerable<CalendarDay> days)
    {
        foreach (var day in days)
            system.MarkDayWon(day);
    }
}
