/*
 * Puts wins, the selection and the trophy on the month's grid and writes the player's choice to
 * the settings. SetMonth lets the base fill the cells and then marks them one by one. While the
 * page is enabled, clicks arrive at SelectDay through OnDaySelected, and changes of the stored day
 * arrive at SelectedDayChanged. Both work on _selectedCell, the cell of this page that carries the
 * mark, or null.
 */
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>A page of the calendar: a month's days, how many of them are won, and its trophy.</summary>
public sealed class DailyChallengeMonth : CalendarMonthView<DailyChallengeWeek, DailyChallengeDay>
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    [Inject]
    private readonly ITrophyCollection _trophyCollection = null!;

    private readonly CompositeDisposable _subscriptions = [];
    private DailyChallengeDay? _selectedCell;

    public Image? TrophyImage { get; init; }

    public Label? CounterText { get; init; }

    public ProgressBar? Progress { get; init; }

    public IObservable<DailyChallengeDay> OnDaySelected =>
        Days.Select(cell => cell.OnSelected.Select(_ => cell)).Merge();

    public override void SetMonth(CalendarMonth month)
    {
        if (Month == month)
            return;

        base.SetMonth(month);
        MarkDays();
        UpdateChallengesCounter(month);
        SetTrophy(_trophyCollection[month.MonthInYear].Trophy);
    }

    public void SelectDay(DailyChallengeDay? cell)
    {
        // Select below signals OnSelected, which leads back here while the page is subscribed.
        // _selectedCell is set before that call, so the second round ends at this check.
        if (cell is null || cell == _selectedCell)
            return;

        _selectedCell?.Deselect();
        _selectedCell = cell;
        cell.Select();
        // Comes after _selectedCell is set, so SelectedDayChanged finds this very day on this page
        // and leaves the mark, while another enabled page drops its own.
        _settings.SelectedDay.Value = cell.GetCalendarDay(Month);
    }

    public bool IsDaySelected(CalendarDay day) => _settings.Day == day;

    public void UpdateChallengesCounter(CalendarMonth month)
    {
        // Three wins in March give 03/31 and a bar at 3 / 31; the cast below keeps that from being
        // an integer division.
        var (wins, length) = (_playerStateSystem.GetDailyChallengeWinsForMonth(month), month.DaysInMonth());
        CounterText?.Text = FormattableString.Invariant($"{wins:00}/{length}");
        Progress?.Value = (float)wins / length;
    }

    public void SetTrophy(Sprite? picture)
    {
        if (picture is not null)
            TrophyImage?.Sprite = picture;
    }

    public void DisableMonth()
    {
        foreach (var cell in Days)
        {
            cell.ResetState();
            cell.GreyedOut = true;
        }
    }

    // A new day opens on a page that was left up over midnight.
    protected override void OnCreate() =>
        CalendarDay
            .NowRx.Skip(1)
            .Where(_ => Month != default)
            .Subscribe(_ =>
            {
                // Filling first lifts the grey that MarkDays laid over days then in the future, so
                // today's cell opens. Marking must follow, as filling also wipes the wins and the
                // selection.
                FillWeeks();
                MarkDays();
            })
            .AddTo(this);

    protected override void OnEnable()
    {
        OnDaySelected.Subscribe(SelectDay).AddTo(_subscriptions);
        _settings.SelectedDay.Subscribe(SelectedDayChanged).AddTo(_subscriptions);
    }

    /// <summary>
    /// Clear leaves the set usable for the next OnEnable, whereas a disposed one would at once
    /// dispose whatever is added to it.
    /// </summary>
    protected override void OnDisable() => _subscriptions.Clear();

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void MarkDays()
    {
        // The cells may now stand for other dates. If the old cell were kept, SelectDay would take
        // it for already selected and leave it without a mark.
        _selectedCell = null;
        foreach (var cell in Days)
            Mark(cell);
    }

    private void Mark(DailyChallengeDay cell)
    {
        cell.Deselect();
        if (cell.GreyedOut)
            return;

        var day = cell.GetCalendarDay(Month);
        // The order decides: a stored day that has been won gets the won mark and is not selected
        // again.
        if (day > CalendarDay.Now)
            cell.GreyedOut = true;
        else if (_playerStateSystem.GetDailyChallengeWonDay(day))
            cell.SetCompleted();
        else if (IsDaySelected(day))
            SelectDay(cell);
    }

    /// <summary>
    /// Only takes a mark away. A new one is set by SelectDay, on a click or from Mark.
    /// </summary>
    private void SelectedDayChanged(CalendarDay? day)
    {
        if (_selectedCell is null || _selectedCell.GetCalendarDay(Month) == day)
            return;

        _selectedCell.Deselect();
        _selectedCell = null;
    }
}
