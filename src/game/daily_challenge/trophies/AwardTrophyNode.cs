/*
 * Fills one month's tile in the awards with its name, trophy picture and win count. OnCreate works
 * out the month from the tile's place among its siblings, hides the tile if that month is still to
 * come, and otherwise calls StatUpdate. Pressing the tile opens the calendar at the same month.
 */
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>One month among the awards. Its place among twelve siblings says which: December comes first.</summary>
public sealed class AwardTrophyNode : UiComponent
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly ITrophyCollection _trophyCollection = null!;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    public int Year { get; init; } = 2022;

    public required Label MonthText { get; init; }

    public required Label StatusText { get; init; }

    public required Image TrophyImage { get; init; }

    public required ProgressBar Progress { get; init; }

    public CalendarMonth Month { get; private set; }

    /// <summary>
    /// Reads Month, so it must run after OnCreate has set it.
    /// </summary>
    public void StatUpdate()
    {
        _localizationService.GetMonthName((int)Month.MonthInYear).SetToText(MonthText);
        var pictures = _trophyCollection[Month.MonthInYear];
        TrophyImage.Sprite = _playerStateSystem.GetDailyChallengeWonMonth(Month)
            ? pictures.Trophy
            : pictures.EmptyTrophy;

        var (wins, length) = (_playerStateSystem.GetDailyChallengeWinsForMonth(Month), Month.DaysInMonth());
        // Without the cast, integer division would give 0 until every day was won. With it, 15
        // wins in a 30-day month give 0.5.
        Progress.Value = (float)wins / length;
        StatusText.Text = FormattableString.Invariant($"{wins}/{length}");
    }

    public void OpenCalendarInRespectiveMonth() => _popupRoot.ShowDailyChallengePopup(Month);

    protected override void OnCreate()
    {
        // Sibling 0 is December and sibling 11 is January, so reordering the tiles changes their
        // months.
        Month = new CalendarMonth(Year, MonthInYear.December - Transform.SiblingIndex);
        SceneObject.Active = Month <= CalendarMonth.Now;
        if (SceneObject.Active)
            StatUpdate();
    }
}
