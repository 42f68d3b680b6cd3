/*
 * Lays a month out on a fixed grid of six rows of seven cells. SetMonth stores the month, writes
 * its name and year and calls FillWeeks, which works out for each row its seven dates and how many
 * cells at either end lie outside the month. The row passes these on to its cells through SetDay.
 * A cell knows its day number, weekday and greyed state but not its month, so turning it back into
 * a date takes the page's month.
 */
using System.Globalization;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>One cell of a month's grid.</summary>
public class CalendarDayView : UiComponent
{
    /// <summary>
    /// Read from the label the first time GreyedOut is set, before this class has put any grey on
    /// it, so that a later false can bring the colour back.
    /// </summary>
    private Color? _normalColor;

    public Label? DayText { get; init; }

    public required Color GreyedOutColor { get; init; }

    public int DayOfMonth { get; private set; }

    public DayOfWeek DayOfWeek { get; private set; }

    public virtual bool GreyedOut
    {
        get;
        set
        {
            field = value;
            if (DayText is null)
                return;
            _normalColor ??= DayText.Color;
            DayText.Color = value ? GreyedOutColor : _normalColor.Value;
        }
    }

    public virtual void SetDay(int dayOfMonth, DayOfWeek dayOfWeek, bool greyedOut)
    {
        (DayOfMonth, DayOfWeek, GreyedOut) = (dayOfMonth, dayOfWeek, greyedOut);
        DayText?.Text = dayOfMonth.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Right only for cells that belong to the given month. On the page of March 2024 the first
    /// cell shows February's 25, yet this would return March 25, so callers check GreyedOut first.
    /// </summary>
    public CalendarDay GetCalendarDay(CalendarMonth month) => new(month, DayOfMonth);
}

/// <summary>One row of a month's grid.</summary>
public class CalendarWeekView<TDay> : UiComponent
    where TDay : CalendarDayView
{
    /// <summary>Sunday to Saturday.</summary>
    public required IReadOnlyList<TDay> Days { get; init; }

    public TDay this[DayOfWeek weekDay] =>
        Enum.IsDefined(weekDay) ? Days[(int)weekDay] : throw new ArgumentOutOfRangeException(nameof(weekDay));

    /// <summary>The counts say how many cells at each end belong to a neighbouring month.</summary>
    public void SetWeek(IReadOnlyList<int>? monthDates, int greyFromStart, int greyFromEnd)
    {
        var dates = Require.NotNull(monthDates);
        if (dates.Count != CalendarMonthView.DaysInWeek)
            throw new ArgumentException("Week must be 7 days long");

        foreach (var (index, date) in dates.Index())
            Days[index].SetDay(date, (DayOfWeek)index, index < greyFromStart || index >= dates.Count - greyFromEnd);
    }
}

/// <summary>A page that shows one month.</summary>
public abstract class CalendarMonthView : UiComponent
{
    public const int DaysInWeek = 7;
    public const int WeeksOnPage = 6;

    public CalendarMonth Month { get; protected set; }
}

/// <summary>A month as six weeks that begin on Sunday, filled up with greyed days of its neighbours.</summary>
public class CalendarMonthView<TWeek, TDay> : CalendarMonthView
    where TWeek : CalendarWeekView<TDay>
    where TDay : CalendarDayView
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    public Label? MonthText { get; init; }

    public Label? YearText { get; init; }

    public required IReadOnlyList<TWeek> Weeks { get; init; }

    /// <summary>All 42 cells, row by row.</summary>
    public IEnumerable<TDay> Days => Weeks.SelectMany(week => week.Days);

    /// <summary>
    /// Sunday counts as 0, so this is also the number of cells before day 1: 5 for March 2024,
    /// which begins on a Friday.
    /// </summary>
    private int FirstWeekday => (int)((DateTime)Month).DayOfWeek;

    public TWeek GetWeek(int index) =>
        index is >= 0 and < WeeksOnPage ? Weeks[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The cell of a day of this page's month.</summary>
    public TDay GetDay(int day)
    {
        // For March 10, 2024: 5 + 10 - 1 = 14, which is row 2, column 0, a Sunday.
        var (row, column) = Math.DivRem(FirstWeekday + day - 1, DaysInWeek);
        return GetWeek(row)[(DayOfWeek)column];
    }

    public virtual void SetMonth(CalendarMonth month)
    {
        // A new page holds the default month, so its first real month gets past this check.
        if (Month == month)
            return;

        Month = month;
        if (MonthText is not null)
            _localizationService.GetMonthName((int)month.MonthInYear).SetToText(MonthText);
        YearText?.Text = month.Year.ToString(CultureInfo.InvariantCulture);
        FillWeeks();
    }

    /// <summary>
    /// Kept apart from SetMonth, whose check would refuse the month already shown, so that a
    /// subclass can fill the same month afresh.
    /// </summary>
    protected void FillWeeks()
    {
        for (var row = 0; row < WeeksOnPage; row++)
            FillWeek(row);
    }

    private void FillWeek(int row)
    {
        var (length, previousLength) = (Month.DaysInMonth(), Month.PreviousMonth().DaysInMonth());
        // The row's first date counted in this month's days, zero or less if it falls before day
        // 1. March 2024: row 0 starts at -4, so 5 cells are greyed and -4 wraps to 25 with
        // February's 29 days; row 5 starts at 31, so 6 cells are greyed and 32 wraps to 1.
        var sunday = DaysInWeek * row - FirstWeekday + 1;
        var dates = Enumerable.Range(sunday, DaysInWeek).Select(Wrap);
        Weeks[row].SetWeek([.. dates], Math.Max(0, 1 - sunday), Math.Max(0, sunday + DaysInWeek - 1 - length));

        int Wrap(int date) =>
            date <= 0 ? date + previousLength
            : date > length ? date - length
            : date;
    }
}
