/*
 * Checks day and month arithmetic against DateTime, then ids, parsing, display and day sequences
 * against fixed expectations. Most cases build days of March 2024 through Day and compare
 * sequences as plain day numbers through Numbers. Tests that depend on the culture switch it with
 * a CultureScope for their own duration.
 */
using System.Globalization;
using CsCheck;
using Pipfall.Game.Daily;
using static Pipfall.Game.Daily.MonthInYear;

namespace Pipfall.Game.Tests.Daily;

public sealed class CalendarTests
{
    [Fact]
    public void ArithmeticAndOrderAgreeWithTheGregorianCalendar() =>
        Gen.Select(Gen.DateTime[new DateTime(1890, 1, 1), new DateTime(2110, 1, 1)], Gen.Int[0, 800], Gen.Int[-40, 40])
            .Sample(
                (date, days, months) =>
                {
                    // The conversion drops the time of day, which is why the way back is compared
                    // with date.Date.
                    CalendarDay day = date;
                    CalendarDay later = date.AddDays(days);
                    Assert.Equal(later, day + days);
                    Assert.Equal(day, later - days);
                    // A difference keeps its sign, unlike a count that is added or subtracted.
                    Assert.Equal((days, -days), (later - day, day - later));
                    Assert.Equal(days > 0, day < later);
                    // Only months are compared, because DateTime shortens the day where needed: 31
                    // January plus one month is still February.
                    Assert.Equal((CalendarMonth)date.AddMonths(months), day.Month.AddMonths(months));
                    Assert.Equal(date.Date, (DateTime)day);
                }
            );

    [Fact]
    public void ANegativeCountDoesNotMoveADay() => Assert.Equal((Day(5), Day(5)), (Day(5) + -3, Day(5) - -3));

    /// <summary>
    /// The last two cultures have default calendars that are not Gregorian, and Turkish has its own
    /// casing of i, so formatting with the current culture would change the ids.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void IdsAndSeedsAreTheSameInEveryCulture(string culture)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal("2024,March,5", Day(5).AsDailyChallengeId());
        Assert.Equal("2024,March", Day(5).Month.AsDailyChallengeId());
        Assert.Equal("0,0,0", default(CalendarDay).AsDailyChallengeId());
        // The seed is the date's digits read as one number: 2024 * 10000 + 3 * 100 + 5.
        Assert.Equal(20240305, Day(5).AsSeed());
        Assert.All(["2024,March,5", "2024 March 5", " 2024, 3,,5 "], id => Assert.Equal(Day(5), CalendarDay.Parse(id)));
        Assert.Equal(Day(5).Month, CalendarMonth.Parse("2024,March"));
    }

    [Theory]
    [InlineData("en-US", "March 2024 5")]
    [InlineData("de-DE", "März 2024 5")]
    [InlineData("ar-SA", "مارس 2024 5")]
    public void ADayIsDisplayedWithTheGregorianMonthsName(string culture, string expected) =>
        Assert.Equal(expected, Day(5).ToString(new CultureInfo(culture)));

    [Fact]
    public void ParsingFallsBackToOrdinaryDatesAndRefusesTheRest()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal(Day(5), CalendarDay.Parse("05.03.2024"));
        Assert.Throws<FormatException>(() => CalendarDay.Parse("2024,Smarch,5"));
        Assert.Equal("str", Assert.Throws<ArgumentNullException>(() => CalendarMonth.Parse(" ")).ParamName);
    }

    [Fact]
    public void SequencesSpreadOutwardsAndStopAtTheirBounds()
    {
        Assert.Equal([11, 9, 12, 8], Numbers(Day(10).GetNextAndPreviousDays(2)));
        // The later bound may come first and both are included. Once 7 falls below the lower
        // bound, the upper side goes on alone to 13.
        Assert.Equal([11, 9, 12, 8, 13], Numbers(Day(10).GetNextAndPreviousDays(Day(13), Day(8))));
        Assert.Equal([1, 29], Numbers(Day(2).GetNextAndPreviousDays(new CalendarDay(2024, February, 29), Day(2))));
        // A start outside the bounds gives nothing, although 8 lies within them.
        Assert.Empty(Day(7).GetNextAndPreviousDays(Day(8), Day(13)));
        // The end is left out in either direction, except when it equals the start.
        Assert.Equal([3, 2], Numbers(CalendarDay.GetFromTo(Day(3), Day(1))));
        Assert.Equal([1, 2], Numbers(CalendarDay.GetFromTo(Day(1), Day(3))));
        Assert.Equal([3], Numbers(CalendarDay.GetFromTo(Day(3), Day(3))));
        Assert.Equal(Day(2), CalendarDay.Earliest(Day(9), Day(2), new CalendarDay(2024, April, 1)));
    }

    private static CalendarDay Day(int day) => new(2024, March, day);

    private static int[] Numbers(IEnumerable<CalendarDay> days) => [.. days.Select(day => day.Day)];
}
