/*
 * Lists the months once, from the first playable one to the current one, and shows them as pages
 * that share two views. OnCreate also replaces a selected day that can no longer be played and
 * jumps to the month of the selection. From then on PlacePages turns the scroll offset into one or
 * two indexes, and ShowItem puts each month into the view its index falls to. The base class
 * counts pages from 1 and _months from 0, hence the + 1 between them.
 */
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>
/// The calendar's pages, one for each playable month. Two views take turns at showing them all. Time runs the way the
/// language reads, as it does along the weeks: in a language that runs from the right, the earlier months lie there.
/// </summary>
public sealed class DailyChallengeCalendarScroller : PagedView
{
    private const int ViewCount = 2;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly IObjectResolver _resolver = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    /// <summary>
    /// In the order of the pages from left to right, so the latest month comes first in a language
    /// that reads from the right.
    /// </summary>
    private readonly List<CalendarMonth> _months = [];
    /// <summary>
    /// A page uses the view at its index modulo 2. Neighbouring indexes differ in parity, so two
    /// pages in sight never claim the same view.
    /// </summary>
    private readonly CalendarMonthItemViewsHolder?[] _views = new CalendarMonthItemViewsHolder?[ViewCount];

    public required Template<RectTransform> ItemTemplate { get; init; }

    public CalendarMonth FirstPlayableMonth { get; init; } = new(2022, MonthInYear.January);

    public override int PageCount => _months.Count;

    public void ScrollTo(CalendarMonth month)
    {
        if (_months.IndexOf(month) is >= 0 and var index)
            JumpToPage(index + 1);
    }

    public bool IsValidDay(CalendarDay day) =>
        day <= CalendarDay.Now && !_playerStateSystem.GetDailyChallengeWonDay(day);

    /// <summary>The nearest other day that can be played, in the same month if there is one.</summary>
    public CalendarDay? GetClosestValidDay(CalendarDay from)
    {
        var today = CalendarDay.Now;
        // Days of the same month come first, then the whole playable range, both cut off at today.
        // The cast makes an empty result null, where FirstOrDefault would otherwise return a
        // default day.
        return from.GetNextAndPreviousDays(
                from.Month.FirstDayOfMonth,
                CalendarDay.Earliest(from.Month.LastDayOfMonth, today)
            )
            .Concat(from.GetNextAndPreviousDays(FirstPlayableMonth.FirstDayOfMonth, today))
            .Where(IsValidDay)
            .Cast<CalendarDay?>()
            .FirstOrDefault();
    }

    protected override void OnCreate()
    {
        // Added without a check, so the list has a last element to compare and at least one page
        // even if the clock is behind this month.
        _months.Add(FirstPlayableMonth);
        while (_months[^1] < CalendarMonth.Now)
            _months.Add(_months[^1].NextMonth());
        // Has to be read before the list is reversed, after which the last element is the earliest
        // month.
        var latest = _months[^1];
        if (_localizationService.ActiveLanguage.Value.IsRightToLeft)
            _months.Reverse();

        _settings.SelectedDay.Value ??= GetClosestValidDay(CalendarDay.Now);
        // The stored day may have been won since it was chosen.
        if (_settings.Day is { } stale && !IsValidDay(stale))
            _settings.SelectedDay.Value = GetClosestValidDay(stale);

        ScrollTo(_settings.Day is { } day && _months.Contains(day.Month) ? day.Month : latest);
    }

    protected override void PlacePages()
    {
        // At 3.4 the indexes 3 and 4 are shown, in views 1 and 0. At exactly 3 view 1 is enough,
        // and view 0 is hidden.
        var position = Math.Clamp(Offset / ViewportLength, 0, PageCount - 1);
        var (left, right) = ((int)MathF.Floor(position), (int)MathF.Ceiling(position));
        ShowItem(left);
        if (right != left)
            ShowItem(right);
        else
            _views[(left + 1) % ViewCount]?.Root.SceneObject.Active = false;
    }

    private void ShowItem(int index)
    {
        var view = _views[index % ViewCount] ??= new(_resolver.InstantiateAndInject(ItemTemplate, Content));
        PlacePage(view.Root, index + 1);
        view.Root.SceneObject.Active = true;
        // Costs little while the page merely slides, as SetMonth returns at once for the month it
        // already shows.
        view.Page.SetMonth(_months[index]);
    }

    private sealed class CalendarMonthItemViewsHolder(RectTransform root)
    {
        public RectTransform Root => root;

        public DailyChallengeMonth Page { get; } =
            Require.NotNull(root.GetInChildren<DailyChallengeMonth>(), nameof(Page));
    }
}
