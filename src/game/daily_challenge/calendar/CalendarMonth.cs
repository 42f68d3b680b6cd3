/*
 * Represents a month as a year and a month number, with arithmetic, ordering, a walk over its days
 * and conversion to and from DateTime and text. NextMonth and PreviousMonth go through AddMonths,
 * and ids written by ToInvariantString are read back through CalendarText. The default value, year
 * 0 and month 0, serves as the mark of failure in TryParse.
 */
using System.Globalization;

namespace Pipfall.Game.Daily;

/// <summary>A month of the year. The names are part of the ids in players' saves.</summary>
public enum MonthInYear
{
    /// <summary>
    /// Counting from 1 matches DateTime, so casts between the two need no offset, and 0 is left to
    /// mean no month.
    /// </summary>
    January = 1,
    February = 2,
    March = 3,
    April = 4,
    May = 5,
    June = 6,
    July = 7,
    August = 8,
    September = 9,
    October = 10,
    November = 11,
    December = 12,
}

/// <summary>A month of the Gregorian calendar. Nothing is validated until its length is needed.</summary>
public readonly record struct CalendarMonth(int Year, MonthInYear MonthInYear) : IComparable<CalendarMonth>
{
    private const int MonthsInYear = 12;

    public static CalendarMonth Now => Clock.Now;
    public static CalendarMonth UtcNow => Clock.UtcNow;

    public CalendarDay FirstDayOfMonth => new(this, 1);
    public CalendarDay LastDayOfMonth => new(this, DaysInMonth());

    /// <summary>
    /// Throws ArgumentOutOfRangeException for a year outside 1 to 9999 or a month outside 1 to 12.
    /// </summary>
    public static int DaysInMonth(int year, MonthInYear month) => DateTime.DaysInMonth(year, (int)month);

    public int DaysInMonth() => DaysInMonth(Year, MonthInYear);

    public CalendarMonth NextMonth() => AddMonths(1);

    public CalendarMonth PreviousMonth() => AddMonths(-1);

    public CalendarMonth AddMonths(int months)
    {
        // Counts from 0 so that the remainder can run from 0 to 11, which Modulo must also give
        // for negative counts. One month before January 2024: sinceJanuary is -1, month is 11, the
        // year moves by (-1 - 11) / 12 = -1, and the result is December 2023.
        var sinceJanuary = (int)MonthInYear - 1 + months;
        var month = CorvathMath.Modulo(sinceJanuary, MonthsInYear);
        return new CalendarMonth(Year + (sinceJanuary - month) / MonthsInYear, (MonthInYear)(month + 1));
    }

    /// <summary>
    /// The date is first converted to its month, so its day and time play no part.
    /// </summary>
    public bool IsInMonth(DateTime date) => this == date;

    public IEnumerable<CalendarDay> IterateDaysInMonth()
    {
        for (var day = 1; day <= DaysInMonth(); day++)
            yield return new CalendarDay(this, day);
    }

    /// <summary>
    /// The year decides first, so December 2023 sorts before January 2024.
    /// </summary>
    public int CompareTo(CalendarMonth other) => (Year, MonthInYear).CompareTo((other.Year, other.MonthInYear));

    /// <summary>The month's id, such as "2024,March". Saves are keyed by it, so its form must never change.</summary>
    public string ToInvariantString() => string.Create(CultureInfo.InvariantCulture, $"{Year},{MonthInYear}");

    public override string ToString() => ToString(CultureInfo.CurrentCulture);

    /// <summary>For display, such as "March 2024".</summary>
    public string ToString(CultureInfo? culture) =>
        string.Create(CultureInfo.InvariantCulture, $"{MonthName(culture ?? CultureInfo.CurrentCulture)} {Year}");

    public static CalendarMonth Parse(string? str) =>
        TryParse(CalendarText.Required(str), out var month) ? month : throw CalendarText.NotA("month", str);

    public static bool TryParse(string? text, out CalendarMonth month)
    {
        month = CalendarText.Read(text, withDay: false)?.Month ?? default;
        // No successful reading equals the default, because CalendarText accepts only defined
        // months and none is 0.
        return month != default;
    }

    public static implicit operator CalendarMonth(DateTime date) => new(date.Year, (MonthInYear)date.Month);

    public static explicit operator DateTime(CalendarMonth month) => (DateTime)month.FirstDayOfMonth;

    public static bool operator <(CalendarMonth left, CalendarMonth right) => left.CompareTo(right) < 0;

    public static bool operator <=(CalendarMonth left, CalendarMonth right) => left.CompareTo(right) <= 0;

    public static bool operator >(CalendarMonth left, CalendarMonth right) => left.CompareTo(right) > 0;

    public static bool operator >=(CalendarMonth left, CalendarMonth right) => left.CompareTo(right) >= 0;

    private string MonthName(CultureInfo culture)
    {
        // GetMonthName throws for month 0, so an undefined month is shown as its number instead.
        if (!Enum.IsDefined(MonthInYear))
            return MonthInYear.ToString();

        // Some cultures count in another calendar, whose third month is not March.
        var format = (DateTimeFormatInfo)culture.DateTimeFormat.Clone();
        // The clone is what may be changed, since a culture's own format can be read-only. Only a
        // calendar from the culture's optional ones can be set, so a culture without a Gregorian
        // one keeps its own.
        if (culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is { } gregorian)
            format.Calendar = gregorian;
        return format.GetMonthName((int)MonthInYear);
    }
}
