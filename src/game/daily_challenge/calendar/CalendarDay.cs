using System.Globalization;

namespace Pipfall.Game.Daily;

/// <summary>A day of the Gregorian calendar, without a time of day or a time zone.</summary>
public readonly record struct CalendarDay(CalendarMonth Month, int Day) : IComparable<CalendarDay>
{
    public CalendarDay(int year, MonthInYear month, int day)
        : this(new CalendarMonth(year, month), day) { }

    /// <summary>Today by the local clock.</summary>
    public static CalendarDay Now => Clock.Now;

    /// <summary>Today at once, and again whenever the local date changes.</summary>
    public static IObservable<CalendarDay> NowRx =>
        FrameStreams.EveryUpdate.Prepend(Unit.Default).Select(_ => Now).DistinctUntilChanged();

    public static CalendarDay UtcNow => Clock.UtcNow;

    public int Year => Month.Year;
    public MonthInYear MonthInYear => Month.MonthInYear;

    public CalendarDay NextDay() =>
        Day == Month.DaysInMonth() ? Month.NextMonth().FirstDayOfMonth : this with { Day = Day + 1 };

    public CalendarDay PreviousDay() => Day == 1 ? Month.PreviousMonth().LastDayOfMonth : this with { Day = Day - 1 };

    public bool IsInDay(DateTime date) => this == date;

    public IEnumerable<CalendarDay> GetNextDays(int count) => Walk(this, day => day.NextDay()).Take(count);

    public IEnumerable<CalendarDay> GetPreviousDays(int count) => Walk(this, day => day.PreviousDay()).Take(count);

    /// <summary>The days around this one, nearest first and the later side first.</summary>
    public IEnumerable<CalendarDay> GetNextAndPreviousDays(int maxDistance) =>
        GetNextDays(maxDistance)
            .Zip(GetPreviousDays(maxDistance))
            .SelectMany(pair => new[] { pair.First, pair.Second });

    /// <summary>The same, up to and including both bounds; nothing when this day lies outside them.</summary>
    public IEnumerable<CalendarDay> GetNextAndPreviousDays(CalendarDay earliest, CalendarDay latest)
    {
        if (earliest > latest)
            (earliest, latest) = (latest, earliest);
        if (this < earliest || this > latest)
            yield break;

        var (forward, backward) = (this, this);
        while (forward < latest || backward > earliest)
        {
            if (forward < latest)
                yield return forward = forward.NextDay();
            if (backward > earliest)
                yield return backward = backward.PreviousDay();
        }
    }

    /// <summary>From the first day towards the second, in either direction, without it unless they are the same.</summary>
    public static IEnumerable<CalendarDay> GetFromTo(CalendarDay from, CalendarDay to) =>
        from <= to
            ? Walk(from, day => day.NextDay()).TakeWhile(day => day < to).Prepend(from)
            : Walk(from, day => day.PreviousDay()).TakeWhile(day => day > to).Prepend(from);

    public static CalendarDay Earliest(params CalendarDay[]? days) =>
        days is { Length: > 0 } ? days.Min() : throw new NullReferenceException(nameof(days));

    public int CompareTo(CalendarDay other) => (Month, Day).CompareTo((other.Month, other.Day));

    /// <summary>The day's id, such as "2024,March,5". Saves are keyed by it, so its form must never change.</summary>
    public string ToInvariantString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Month.ToInvariantString()},{Day}");

    public override string ToString() => ToString(CultureInfo.CurrentCulture);

    /// <summary>For display, such as "March 2024 5".</summary>
    public string ToString(CultureInfo? culture) =>
        string.Create(CultureInfo.InvariantCulture, $"{Month.ToString(culture)} {Day}");

    public static CalendarDay Parse(string? str) =>
        TryParse(CalendarText.Required(str), out var day) ? day : throw CalendarText.NotA("day", str);

    public static bool TryParse(string? text, out CalendarDay day)
    {
        day = CalendarText.Read(text, withDay: true) ?? default;
        return day != default;
    }

    public static implicit operator CalendarDay(DateTime date) => new(date, date.Day);

    public static explicit operator DateTime(CalendarDay day) => new(day.Year, (int)day.MonthInYear, day.Day);

    /// <summary>That many days later; a count of zero or less changes nothing.</summary>
    public static CalendarDay operator +(CalendarDay day, int count) => day.GetNextDays(count).LastOrDefault(day);

    /// <summary>That many days earlier; a count of zero or less changes nothing.</summary>
    public static CalendarDay operator -(CalendarDay day, int count) => day.GetPreviousDays(count).LastOrDefault(day);

    /// <summary>The signed number of days from <paramref name="right"/> to <paramref name="left"/>.</summary>
    public static int operator -(CalendarDay left, CalendarDay right) =>
        left.Day - right.Day + (left.Month == right.Month ? 0 : ((DateTime)left.Month - (DateTime)right.Month).Days);

    public static bool operator <(CalendarDay left, CalendarDay right) => left.CompareTo(right) < 0;

    public static bool operator <=(CalendarDay left, CalendarDay right) => left.CompareTo(right) <= 0;

    public static bool operator >(CalendarDay left, CalendarDay right) => left.CompareTo(right) > 0;

    public static bool operator >=(CalendarDay left, CalendarDay right) => left.CompareTo(right) >= 0;

    private static IEnumerable<CalendarDay> Walk(CalendarDay day, Func<CalendarDay, CalendarDay> step)
    {
        while (true)
            yield return day = step(day);
    }
}
