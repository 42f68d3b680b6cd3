/*
 * Checks the daily challenge calendar: its greyed, won and lit days, turning pages, moving the
 * selection, and the changes at midnight. It also covers the lobby's date and button, the date
 * widgets, the rules and the awards that lead back to a month. Unless a test sets the clock, today
 * is 12 March 2024, and the pages begin with January 2022. The clock is set before Enter, and days
 * won beforehand are marked in its callback. What the screen shows is then read from the page in
 * view, with LitDays giving the selection.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public sealed class CalendarScreenTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so every case has its own clock
    /// and won days.
    /// </summary>
    private readonly DailyHost _game = new();

    /// <summary>
    /// Looked up at each use, so that a calendar closed and opened again yields the scroller now on
    /// screen.
    /// </summary>
    private DailyChallengeCalendarScroller Pages => _game.Visible<DailyChallengeCalendarScroller>().Last();

    public void Dispose() => _game.Dispose();

    // Greyed days are in brackets.
    [Theory]
    [InlineData("2024,March", 0, "(25) (26) (27) (28) (29) 1 2")]
    [InlineData("2024,March", 5, "31 (1) (2) (3) (4) (5) (6)")]
    [InlineData("2024,February", 4, "25 26 27 28 29 (1) (2)")]
    [InlineData("2023,December", 5, "31 (1) (2) (3) (4) (5) (6)")]
    [InlineData("2026,February", 0, "1 2 3 4 5 6 7")]
    [InlineData("2026,February", 5, "(8) (9) (10) (11) (12) (13) (14)")]
    [InlineData("2026,December", 3, "20 21 22 (23) (24) (25) (26)")]
    public void AWeekGreysOutOtherMonthsAndTheFuture(string month, int row, string expected)
    {
        _game.UtcNow = new DateTime(2026, 12, 22);
        _game.Enter().Tap("DailyChallengeButton");

        Pages.ScrollTo(CalendarMonth.Parse(month));

        // Rows count from 0 and weeks start on Sunday. February 2026 starts on a Sunday and fills
        // rows 0 to 3, so row 5 shows 8 to 14 March.
        var cells = _game.CalendarPage.GetWeek(row).Days;
        Assert.Equal(
            expected,
            string.Join(" ", cells.Select(cell => cell.GreyedOut ? $"({cell.DayText?.Text})" : cell.DayText?.Text))
        );
        // A greyed day must refuse taps and an open one must take them.
        Assert.All(cells, cell => Assert.NotEqual(cell.GreyedOut, cell.Button.Interactable));
    }

    [Fact]
    public void FiveYearsOfPagesShareTwoViewsAndEachShowsOnlyItsOwnMarks()
    {
        _game.UtcNow = new DateTime(2026, 12, 31);
        _game.Enter(player =>
        {
            // Marks one day in every third month. The remainder keeps the day between 1 and 28,
            // which every month has: 27 months on gives day 28, and 30 months on gives day 3. No
            // month has more than one win, so the counter below can be written with a fixed
            // leading 0.
            for (var months = 0; months < 60; months += 3)
                player.MarkDayWon(new CalendarDay(DailyChallengeContent.FirstMonth.AddMonths(months), 1 + months % 28));
        });
        var page = _game.TurnCalendarTo(CalendarMonth.Now);
        Assert.Equal((60, false), (Pages.PageCount, _game.Shows("NextMonth")));

        for (var month = page.Month.PreviousMonth(); month.Year >= 2022; month = month.PreviousMonth())
        {
            page = _game.TurnCalendarTo(month);
            var won = month.IterateDaysInMonth().Where(_game.Player.GetDailyChallengeWonDay).ToList();
            // The views are reused from page to page, so a mark left by another month would show
            // up here as an extra day.
            Assert.Equal(won, page.Days.Where(cell => cell.Completed).Select(cell => cell.GetCalendarDay(month)));
            Assert.Equal(month.DaysInMonth(), page.Days.Count(cell => !cell.GreyedOut));
            Assert.Equal($"0{won.Count}/{month.DaysInMonth()}", page.CounterText?.Text);
            Assert.Same(Art.Trophy((int)month.MonthInYear), page.TrophyImage?.Sprite);
            // The selected day is in December 2026, so no earlier page may light one.
            Assert.Empty(LitDays());
        }

        // After 60 months only two page views exist. On the first month the way back is hidden and
        // the way forward is open.
        Assert.Equal(
            (2, false, true),
            (Pages.Content.Children.Count, _game.Shows("PreviousMonth"), _game.CanTap("NextMonth"))
        );
    }

    [Fact]
    public void DraggingAndTheWheelTurnAPageWithoutPickingADay()
    {
        // The gestures begin on an open day's cell, so a drag taken for a tap would select 4
        // March.
        var cell = _game.Enter().TurnCalendarTo(March).GetDay(4).RectTransform.ScreenRect.Center;

        _game.Drag(cell, cell + new Vector2(500, 0));
        Assert.Equal(February, _game.CalendarPage.Month);
        _game.Wheel(cell, -1);

        Assert.Equal(March, _game.CalendarPage.Month);
        Assert.Equal([Today], LitDays());
    }

    [Fact]
    public void InALanguageThatRunsFromTheRightTheEarlierMonthsLieToTheRight()
    {
        _game.Enter().Player.CurrentSelectedSupportedLanguage.Value = SupportedLanguage.Arabic;
        var cell = _game.TurnCalendarTo(March).GetDay(4).RectTransform.ScreenRect.Center;
        // The buttons keep their names by side, not by time: in Arabic, PreviousMonth leads to
        // later months, of which March has none, and NextMonth leads to earlier ones.
        Assert.Equal((false, true), (_game.Shows("PreviousMonth"), _game.CanTap("NextMonth")));

        // Dragging to the left now brings the earlier month, the opposite of the drag in a
        // language that runs from the left.
        _game.Drag(cell, cell - new Vector2(500, 0));
        Assert.Equal(February, _game.CalendarPage.Month);
        _game.Tap("NextMonth");
        Assert.Equal(February.PreviousMonth(), _game.CalendarPage.Month);
        _game.Wheel(cell, 1);

        Assert.Equal(February, _game.CalendarPage.Month);
        Assert.Equal(
            new CalendarMonth(2022, MonthInYear.January),
            _game.TurnCalendarTo(DailyChallengeContent.FirstMonth).Month
        );
        Assert.Equal((true, false), (_game.CanTap("PreviousMonth"), _game.Shows("NextMonth")));
    }

    [Fact]
    public void TheLitDayIsAlwaysTheSelectedOne()
    {
        _game.Enter(player => player.MarkDayWon(Today - 1));

        // The third pick is the cell that its page passed last.
        foreach (
            var day in (CalendarDay[])
                [Today - 3, February.LastDayOfMonth, Today - 3, new(2023, MonthInYear.December, 31), Today]
        )
        {
            _game.PickDay(day);
            Assert.Equal(day, _game.SelectedDay);
            Assert.Equal([day], LitDays());
        }

        // Neither a day already won nor the 13th, which is still to come, can take the selection
        // from today.
        _game.PickDay(Today - 1);
        _game.Tap(_game.CalendarPage.GetDay(13).RectTransform.ScreenRect.Center);
        Assert.Equal([Today], LitDays());
    }

    /// <summary>
    /// With 10 won, 9 and 11 are equally near and the later one is taken. From 12 the search can
    /// only go back, as 13 has not come yet. Once all 12 open days of March are won, it goes to the
    /// last day of February.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 10 }, "2024,March,11")]
    [InlineData(12, new[] { 12, 11 }, "2024,March,10")]
    [InlineData(1, new[] { 1, 2, 3 }, "2024,March,4")]
    [InlineData(12, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, "2024,February,29")]
    public void AWonSelectionMovesToTheNearestOpenDayOfItsMonthFirst(int selected, int[] won, string expected)
    {
        // The selection is set first and its day won afterwards, so the calendar opens with a
        // selection that is no longer playable.
        _game.Enter().Resolve<IDailyChallengeSettings>().SelectedDay.Value = new CalendarDay(March, selected);
        foreach (var day in won)
            _game.Player.MarkDayWon(new CalendarDay(March, day));

        _game.Tap("DailyChallengeButton");

        Assert.Equal([CalendarDay.Parse(expected)], LitDays());
    }

    [Fact]
    public void WithEveryDayWonNothingIsSelectedAndPlayIsGreyedOutUntilANewDayIsPicked()
    {
        // The first day of the first month is the only open day there is, so winning it leaves
        // nothing to select.
        _game.UtcNow = new DateTime(2022, 1, 1);
        _game.Enter();
        Assert.Equal(CalendarDay.Now, _game.SelectedDay);
        _game.Player.MarkDayWon(CalendarDay.Now);

        _game.Tap("DailyChallengeButton");
        _game.Advance(0.5);
        Assert.Equal((null, true, false), (_game.SelectedDay, _game.Shows("Try again"), _game.CanTap("Try again")));

        // A day later 2 January opens, and picking it makes play possible again.
        _game.UtcNow += TimeSpan.FromDays(1);
        _game.PlayDay(CalendarDay.Now);
    }

    [Fact]
    public void AtMidnightTheLobbyAndAnOpenPageMoveOnAndTheSelectionStays()
    {
        var page = _game.Enter(player => player.MarkDayWon(Today)).TurnCalendarTo(March);
        Assert.Equal((true, false), (page.GetDay(13).GreyedOut, _game.Shows("TodayIsOpen")));

        _game.UtcNow += TimeSpan.FromDays(1);
        _game.Step(2);

        Assert.True(_game.Shows("March 13") && _game.Shows("TodayIsOpen"));
        Assert.Equal((13, true), (page.Days.Count(cell => !cell.GreyedOut), page.GetDay(12).Completed));
        // 12 March was already won, so the selection had moved to 11 March. The newly opened 13th
        // does not draw it away.
        Assert.Equal([Today - 1], LitDays());
    }

    [Fact]
    public void ACalendarLeftOpenOverTheYearSEndGainsTheNewMonthWhenItIsOpenedAgain()
    {
        var (december, newYear) = (
            new CalendarMonth(2024, MonthInYear.December),
            new CalendarDay(2025, MonthInYear.January, 1)
        );
        // One minute before the new year. The years 2022 to 2024 make 36 pages.
        _game.UtcNow = new DateTime(2024, 12, 31, 23, 59, 0);
        var page = _game.Enter().TurnCalendarTo(december);

        _game.UtcNow += TimeSpan.FromMinutes(2);
        _game.Step(2);
        // An open calendar keeps its page count when the year turns; the 37th page comes when it
        // is opened again.
        Assert.Equal(
            (36, false, 31),
            (Pages.PageCount, _game.CanTap("NextMonth"), page.Days.Count(cell => !cell.GreyedOut))
        );

        _game.PressBack();
        _game.PickDay(newYear);
        Assert.Equal((37, newYear), (Pages.PageCount, _game.SelectedDay));
        Assert.Equal([newYear], LitDays());
    }

    [Fact]
    public void TheLobbyWritesTodayAsTheLanguageOfTheMomentDoes()
    {
        _game.Enter();
        foreach (
            var (language, date) in new[]
            {
                (SupportedLanguage.German, "12. März"),
                (SupportedLanguage.Russian, "12 марта"),
                (SupportedLanguage.Spanish, "12 de marzo"),
            }
        )
        {
            // The lobby stays open and gets a single step, so the date has to follow the language
            // without a reload.
            _game.Player.CurrentSelectedSupportedLanguage.Value = language;
            _game.Step();
            Assert.Contains(date, _game.VisibleTexts);
        }
    }

    [Fact]
    public void TheDateWidgetsShowThisMonthAndDayAndHideWhatIsYetToCome()
    {
        // The texts start empty, so the month and day found later must have been written by the
        // widgets.
        var (month, day) = (Ui.Text("").OneLine(), Ui.Text("").OneLine());
        _game
            .Enter()
            .Resolve<IObjectResolver>()
            .InstantiateAndInject(() =>
                Ui.Canvas(
                    "Widgets",
                    1,
                    month.With(new CurrentMonthTextTerminal()),
                    day.With(new CurrentDayInMonthTextTerminal { Text = day }),
                    Ui.Text("Begun").With(new CheckVisible { Year = 2024, Month = 3 }),
                    Ui.Text("To come").With(new CheckVisible { Year = 2024, Month = 4 })
                )
            );
        _game.Step(2);

        Assert.Equal(("March", "12"), (month.Text, day.Text));
        Assert.Equal((true, false), (_game.Shows("Begun"), _game.Shows("To come")));
    }

    [Fact]
    public void TheCalendarSRulesAreThePuzzleSWithADotForEachPage()
    {
        _game.Enter().TurnCalendarTo(March);
        _game.Tap("Rules");
        _game.Tap("Continue");
        _game.Advance(0.5);

        Assert.Contains(_game.TextOf("Daily_Tutorial_Page2"), _game.VisibleTexts);
        Assert.All(_game.Visible<RulesPopup>().Single().Dots, dot => Assert.True(dot.SceneObject.Active));
    }

    [Fact]
    public void ADoubleClickOnTheLobbySButtonDoesNotSpendTheFreePlay()
    {
        // The point is moved by 30 so that it lies on the lobby's button and also on the popup's
        // Play button once that is in place.
        var point = _game.Enter().FindOnScreen("DailyChallengeButton").ScreenRect.Center + new Vector2(0, 30);

        _game.Tap(point);
        _game.Step(2);
        _game.Tap(point);
        _game.Advance(0.5);

        Assert.Equal(["DailyChallengePopup"], _game.OpenPopups);
        // Without this check the test could pass merely because the second tap missed Play.
        Assert.True(_game.FindOnScreen("Play").ContainsScreenPoint(point));
    }

    [Fact]
    public void AwardsShowEachMonthSoFarAndLeadToItsPage()
    {
        _game.Enter(player =>
        {
            player.MarkMonthWon(February);
            // One month fully won and one lacking its last day show that only a complete month
            // gets its trophy; 30 of 31 days still gives the empty one.
            player.WinMonthExceptLastDay(February.PreviousMonth());
        });

        _game.Tap("AwardsButton");
        _game.Step();

        var nodes = _game.FindOnScreen("AwardsPopup").GetAllInChildren<AwardTrophyNode>();
        // The newest month comes first. From March 2024 back to January 2022 there are 3 + 12 + 12
        // = 27 months.
        Assert.Equal(Enumerable.Range(0, 27).Select(back => March.AddMonths(-back)), nodes.Select(node => node.Month));
        Assert.Equal(
            [("0/31", 0, Art.EmptyTrophy(3)), ("29/29", 1, Art.Trophy(2)), ("30/31", 30 / 31f, Art.EmptyTrophy(1))],
            nodes.Take(3).Select(node => (node.StatusText.Text, node.Progress.Value, node.TrophyImage.Sprite))
        );
        Assert.Equal(GameModes.DailyChallenge, CoreData.GameModeID);

        _game.Advance(0.3);
        // Node 3 lies three months before March, so it leads to December 2023.
        _game.Tap(nodes[3]);
        Assert.Equal(new CalendarMonth(2023, MonthInYear.December), _game.CalendarPage.Month);
    }

    /// <summary>
    /// Reads only the page in view and returns every lit cell, so two lit days fail a comparison,
    /// and a selection in another month gives an empty list. GetCalendarDay needs the page's month
    /// to turn a cell into a date.
    /// </summary>
    private List<CalendarDay> LitDays()
    {
        var page = _game.CalendarPage;
        return [.. page.Days.Where(cell => cell.SelectionView.Active).Select(cell => cell.GetCalendarDay(page.Month))];
    }
}
