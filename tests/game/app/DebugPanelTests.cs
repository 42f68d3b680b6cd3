/*
 * Drives the debug panel the way a tester would and checks the effect on the player's data, the
 * table, the clipboard or the console. xunit builds a new instance per test, so the launched game
 * in `_game` is not shared between tests. Nearly all steps go through `Use`, which opens the panel
 * if needed, scrolls to an option by its object name and taps it. Tests that relaunch or clear the
 * cache must resolve services and read the player again afterwards, because the old objects belong
 * to the previous run.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.App;

public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// The panel has to be enabled here, or F12 does nothing. Ads are not skipped, because one test
    /// shows an interstitial and closes it.
    /// </summary>
    private readonly GameHost _game = new GameHost
    {
        Installation = new() { DebugPanel = true },
        SkipsAds = false,
    }
        .AsReturningPlayer()
        .Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void F12OpensItOnlyWhenTheSettingsAskForIt()
    {
        Open();
        Assert.Empty(_game.TextFaults);
        // The panel uses up the back key, so the exit popup must not open behind it.
        _game.PressBack();
        Assert.False(_game.Shows("DebugPanel") || _game.Shows("ExitPopup"));

        // Default settings leave the panel off. They are replaced before the relaunch, which is
        // when the new run picks them up.
        _game.Installation = new();
        _game.Launch().Press(KeyCode.F12);

        Assert.False(_game.Shows("DebugPanel"));
    }

    [Fact]
    public void TheSystemPageReadsItsValuesAfreshAndListsEachOnce()
    {
        var readings = new List<string>();
        for (var opening = 0; opening < 2; opening++)
        {
            Open();
            _game.Tap("SystemTab");
            _game.Advance(1);
            // The visible text right after the title is its value, hence element 1 of the
            // remaining sequence.
            readings.Add(_game.VisibleTexts.SkipWhile(text => text != "Session Time").ElementAt(1));
            // Would find two matches if a second opening added its rows to those of the first.
            Assert.Single(_game.VisibleTexts, "1.0.0-local");
            _game.Press(KeyCode.F12);
        }

        // The readings are compared as text, which puts times in order only while they are printed
        // with the same width.
        Assert.True(string.CompareOrdinal(readings[0], readings[1]) < 0);
    }

    [Fact]
    public void TheTestAdTakesItsNameFromTheClipboard()
    {
        _game.Clipboard = "my_ad";

        Use("Paste");
        // Only the switch inside the control is tapped, not the control as a whole.
        Use("CanSeeAds", "Switch");
        Use("ShowAd");
        _game.CloseAd();

        Assert.Equal("my_ad", _game.Reported("interstitial started").Single()["placement"]);
        Assert.True(_game.Resolve<AdsDebugOptions>().CanSeeAds);
    }

    [Fact]
    public void TheCalendarOptionsRewriteTheChosenMonthAndToday()
    {
        var (player, today, february) = (_game.Player, CalendarDay.Now, new CalendarMonth(2024, MonthInYear.February));
        player.AddDailyChallengeDayStart(today);
        player.MarkDayWon(today);
        Use("ResetTodayWin");
        Use("ResetTodayTries");
        Assert.Equal((false, 0), (player.GetDailyChallengeWonDay(today), player.GetDailyChallengeTimePlayedDay(today)));

        // Two steps down and one up go from March to January and back to February, so both
        // directions are covered. February 2024 has 29 days, hence 29 wins, or 28 without the last
        // day.
        Use("Month", "Down");
        Use("Month", "Down");
        Use("Month", "Up");
        Assert.True(_game.Shows("February 2024"));
        foreach (
            var (option, wins) in ((string, int)[])
                [("WinMonth", 29), ("ResetMonth", 0), ("WinMonthExceptLast", 28), ("ResetCalendar", 0)]
        )
        {
            Use(option);
            Assert.Equal(wins, player.GetDailyChallengeWinsForMonth(february));
        }
        // Resetting the calendar brings the month to 0 wins but leaves the total count at 28.
        Assert.Equal(28, player.DailyChallengeWins.Value);
    }

    [Fact]
    public void TheReminderCanBeAllowedAgain()
    {
        // The configuration has to be set before `Launch`. The once-per-day limit is off, yet the
        // reminder still refuses a second showing until the option resets it.
        _game.Configure = baked =>
            (
                baked.GlobalConfigsDefaults.NewDailyChallengePopupEnabled,
                baked.GlobalConfigsDefaults.NewDailyPopupOncePerDay
            ) = (true, false);
        var reminder = _game.Launch().Resolve<INewDailyChallengePopupService>();
        reminder.TryShow();
        // The popup is closed and a frame run first, so an open popup cannot be the reason why
        // `CanShow` is false.
        _game.Popups.OpenPopups.Single().ClosePopup();
        _game.Step();
        Assert.False(reminder.CanShow());

        Use("ResetDailyChallengePopup");

        Assert.True(reminder.CanShow());
    }

    [Fact]
    public void TheGameOptionsSteerTheTableAndDoNothingWithoutOne()
    {
        // No table exists yet, so these options must pass without an error.
        foreach (var option in (string[])["EndRound", "AddCardToTopPlayer", "ShowTestInfo"])
            Use(option);
        Use("MaxRoundNumber", "Up");
        Use("MaxRoundNumber", "Up");
        Use("ApplyNewRulesAndRestart");
        _game.WaitForScene("Table");
        // Waiting for the player's move lets the deal finish. Otherwise the hand sizes taken next
        // could still change by themselves.
        new TablePlayer(_game).WaitForMove();
        var table = GameCore.Instance!;
        var before = (table.Players[0].idsInHand.Count, table.Players[1].idsInHand.Count);
        Assert.False(_game.Shows("WinMonth"));

        Use("TopPlayerScore", "Up");
        Use("BottomPlayerScore", "Up");
        Use("BottomPlayerScore", "Up");
        Use("AddCardToTopPlayer");
        Use("AddCardToBottomPlayer");
        Use("AddCardToBottomPlayer");
        Use("ShowTestInfo");
        _game.StepUntil(() => _game.Shows("Test Info"));
        _game.Advance(1);
        // The bottom player is `Players[0]`: two taps on its score give "2" and two added cards
        // raise its hand by 2, while the top player gets one of each.
        Assert.Equal(("2", "1"), (table.YourPointsCount.Text, table.YourOpponentCount.Text));
        Assert.Equal(
            (before.Item1 + 2, before.Item2 + 1),
            (table.Players[0].idsInHand.Count, table.Players[1].idsInHand.Count)
        );

        Use("EndRound");

        Assert.True(table.GameEnded);
    }

    [Fact]
    public void TheReviewOptionsBringUpTheRatingDialog()
    {
        _game.OpenTable(GameModes.Draw);
        Use("Show Review");
        // The panel is closed first so that the tap can reach the rating dialog.
        _game.Tap("CloseDebugPanel");
        _game.Tap("NotNow");

        Use("Review After Next Round");
        Use("EndRound");
        _game.Tap("CloseDebugPanel");
        Assert.False(_game.Shows("RatingDialog"));
        // Ending the round is not enough to bring up the dialog; it appears only after the player
        // continues.
        _game.Resolve<IDominoesGameHandler>().ContinueButton();
        _game.Step(2);

        Assert.True(_game.Shows("RatingDialog"));
    }

    [Fact]
    public void TheTimeScaleMovesInQuartersAndStopsAtZero()
    {
        Use("TimeScale", "Up");
        Assert.Equal((1.25f, true), (Time.Scale, _game.Shows("1.25")));

        // Five presses take 1.25 down to 0, and the sixth would give -0.25 without the lower
        // bound. Quarters are exact in binary, so the comparison needs no tolerance. The last
        // press also shows that the panel still reacts while game time stands still.
        for (var press = 0; press < 6; press++)
            Use("TimeScale", "Down");

        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void TheLogOptionsWriteToTheConsoleWhichCanBeShared()
    {
        // "Test E" is the common start of "Test Error" and "Test Exception", so one call allows
        // both messages.
        _game.AllowError("Test E");
        // Nothing has failed so far, so the clipboard must stay empty.
        Use("Share Last Error");
        Assert.Empty(_game.Clipboard);
        foreach (
            var option in (string[])
                ["Log Error", "Log Exception", "Throw Exception", "Log Warning", "Log Information", "Log Debug"]
        )
            Use(option);
        Assert.Equal(3, _game.Errors.Count);

        Use("Share Last Error");
        // The latest error is the thrown exception, and only a real throw brings `ThrowException`
        // into its stack trace.
        Assert.Matches("Test Exception\n.*ThrowException", _game.Clipboard);
        Use("Share Logs");
        // Shared logs list the newest entry first, so the reverse of the order in which the
        // options were used.
        Assert.StartsWith(
            "Test Debug\n\t\nTest Information\n\t\nTest Warning\n",
            _game.Clipboard,
            StringComparison.Ordinal
        );
        _game.Tap("ConsoleTab");
        _game.Step();
        Assert.True(_game.Shows("Error: Test Error"));
    }

    [Fact]
    public void TheShareOptionsCopyTheDeviceThePlayerAndAScreenshot()
    {
        Use("Share Device Info");
        Assert.Contains("\"FullVersion\":\"1.0.0.1\"", _game.Clipboard, StringComparison.Ordinal);
        Use("Share Player Info");
        Assert.Contains(_game.Player.UserID.Value, _game.Clipboard, StringComparison.Ordinal);

        Use("Share Screenshot");

        // The path of the screenshot is the last line of the copied text.
        Assert.True(File.Exists(_game.Clipboard.Split('\n')[^1]));
        Assert.False(_game.Shows("DebugPanel"));
    }

    [Fact]
    public void ClearCacheStartsANewPlayerAndNoLateSaveBringsTheOldOneBack()
    {
        var oldId = _game.Player.UserID.Value;
        _game.OpenTable(GameModes.Draw);
        new TablePlayer(_game).WaitForMove();
        GameCore.Instance!.SaveGame();
        Assert.True(Preferences.Current.HasKey("savedgame_0"));
        // A saved game and a flushed win count are on disk before the cache is cleared, so there
        // is something old that could come back.
        _game.Player.AllTimeWins.Value = 27;
        _game.Player.Flush();

        Use("Clear Cache");
        _game.WaitForScene("Splash");
        _game.StepUntil(() => _game.SceneName != "Splash");

        Assert.True(_game.Resolve<ISessionInfo>().FirstSession);
        Assert.False(Preferences.Current.HasKey("savedgame_0"));
        Open();
        // The list must not keep the entries of the run before the restart, or the title would
        // appear twice.
        Assert.Single(DebugPanel.Current!.SystemInfo, info => info.Entry.Title == "Session Time");
        // Longer frames cover the 31 seconds in about 310 steps. This leaves time for a delayed
        // save, and the kill and relaunch then show what was really stored.
        _game.FrameLength = 0.1;
        _game.Advance(31);
        _game.Kill();
        _game.Launch();
        Assert.NotEqual(oldId, _game.Player.UserID.Value);
        Assert.Equal(0, _game.Player.AllTimeWins.Value);
    }

    [Theory]
    [InlineData("ForceCrash")]
    [InlineData("Crash")]
    public void TheCrashOptionsAbort(string option)
    {
        Use(option);

        Assert.Equal(HeadlessHost.AbortExitCode, _game.ExitCode);
    }

    private void Open()
    {
        if (!_game.Shows("DebugPanel"))
            _game.Press(KeyCode.F12);
    }

    /// <summary>Scrolls to an option and taps it, or a part of its control.</summary>
    private void Use(string option, string? part = null)
    {
        Open();
        // The last visible scroll view is taken as the panel's page. The page is scrolled before
        // the tap because an option may lie outside the visible area.
        var page = _game.Visible<ScrollView>().Last();
        var control = Named(page, option);
        page.CenterOn(control);
        _game.Tap(part is null ? control : Named(control, part));

        // `First` throws if nothing has the name, so a renamed or missing option fails the test at
        // this point.
        static RectTransform Named(ISceneNode parent, string name) =>
            parent.GetAllInChildren<UiComponent>().First(part => part.SceneObject.Name == name).RectTransform;
    }
}
