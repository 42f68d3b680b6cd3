using Pipfall.Game.Daily;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Tests;

public partial class GameHost
{
    public CalendarDay? SelectedDay => Resolve<IDailyChallengeSettings>().Day;

    /// <summary>The page that the open calendar has come to rest on.</summary>
    public DailyChallengeMonth CalendarPage
    {
        get
        {
            var pages = Visible<DailyChallengeCalendarScroller>().Last();
            StepUntil(() => !pages.IsMoving);
            return pages.GetAllInChildren<DailyChallengeMonth>().Single();
        }
    }

    /// <summary>From the lobby: opens the calendar unless it is open, and turns it to a month with its arrows.</summary>
    public DailyChallengeMonth TurnCalendarTo(CalendarMonth month)
    {
        if (!OpenPopups.Contains("DailyChallengePopup"))
            Tap("DailyChallengeButton");
        Advance(0.3);
        // The arrows turn pages, and in a language that runs from the right the later months lie to the left.
        var fromRight = Resolve<ILocalizationService>().ActiveLanguage.Value.IsRightToLeft;
        while (CalendarPage.Month != month)
            Tap(CalendarPage.Month < month ^ fromRight ? "NextMonth" : "PreviousMonth");
        return CalendarPage;
    }

    public void PickDay(CalendarDay day) => Tap(TurnCalendarTo(day.Month).GetDay(day.Day));

    /// <summary>From the lobby: picks a day that has not been played, and waits until its puzzle takes moves.</summary>
    public PuzzlePlayer PlayDay(CalendarDay day)
    {
        PickDay(day);
        Tap("Play");
        WaitForScene("Puzzle");
        var player = new PuzzlePlayer(this);
        player.WaitForIntro();
        return player;
    }
}
