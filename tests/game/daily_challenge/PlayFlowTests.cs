/*
 * Plays daily puzzles from start to end and checks what is shown, counted, reported and saved. A
 * typical test enters the shared host, picks a day with PlayDay, and wins, loses or leaves through
 * the returned PuzzlePlayer. Panels tells which result panel is up and Counts reads the player's
 * totals, so the ways out of a puzzle can be told apart. Configure, TimeZone and Installation are
 * set before Enter, because Enter launches the game.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public sealed class PlayFlowTests : IDisposable
{
    private static readonly CalendarDay Fifth = new(March, 5);

    private readonly DailyHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APastDayIsWonAndMarkedAndStaysSoEvenAfterACrash()
    {
        var puzzle = _game.Enter().PlayDay(Fifth);
        // The first try at a past day asks for no ad, and March 5 maps to entry 20 of the
        // catalogue.
        Assert.Equal(
            ("calendar", 0, LevelCatalogue.Names[20]),
            (_game.StartType, _game.RetryAdsAsked, _game.LevelName)
        );
        Assert.True(_game.Shows("March 5, 2024"));

        puzzle.Win();
        _game.Advance(0.3);
        _game.PressBack();
        // Back must neither dismiss the win panel nor uncover the buttons behind it.
        Assert.Equal(["WinPanel"], Panels());
        Assert.Equal(
            ["MainButton"],
            _game.TappableButtons.Select(button => button.SceneObject.Name).Except(["Backdrop"])
        );
        _game.TapToLoad("Continue");
        Assert.True(_game.CalendarPage.GetDay(5).Completed);
        // Winning the 5th moves the selection on to the 6th.
        Assert.Equal(Fifth + 1, _game.SelectedDay);

        _game.Kill();
        var page = _game.Launch().TurnCalendarTo(March);
        // The win has to survive in what was saved before the kill; 01/31 is one won day out of
        // March's 31.
        Assert.Equal((true, "01/31"), (page.GetDay(5).Completed, page.CounterText?.Text));
        Assert.Equal((1, 1, 1), Counts());
    }

    [Fact]
    public void ALostDayIsRetriedBehindAnAdOnTheSameLayoutWithANewDeal()
    {
        // By default even an ad that is closed early buys the retry.
        _game.Configure = baked =>
            baked.AdsConfigsDefaults.DailyChallengeNoNetworkBehaviour = AdNoNetworkBehaviour.WaitForNetwork;
        var puzzle = _game.Enter().PlayDay(Fifth);
        var (level, deal) = (_game.LevelName, Deal(puzzle));
        puzzle.Lose();
        _game.Advance(0.3);
        Assert.Equal(["LosePanel"], Panels());

        _game.SkipsAds = false;
        _game.Tap("Try again");
        _game.CloseAd();
        _game.Advance(6);
        // The closed ad bought nothing under WaitForNetwork: six seconds later there is still one
        // start and one loss.
        Assert.Equal((1, 1, 0), Counts());

        _game.SkipsAds = true;
        _game.TapToLoad("Try again");
        puzzle.WaitForIntro();
        // Two ads were asked for, the closed one and this one, and the second try keeps the level.
        Assert.Equal((level, "level_failed_try_again", 2), (_game.LevelName, _game.StartType, _game.RetryAdsAsked));
        Assert.NotEqual(deal, Deal(puzzle));
        Assert.Equal(2, _game.Player.GetDailyChallengeTimePlayedDay(Fifth));

        puzzle.Lose();
        _game.TapToLoad("Main menu");
        Assert.False(_game.CalendarPage.GetDay(5).Completed);
        Assert.Equal((2, 2, 0), Counts());
        // A start reports the tries before it, 0 then 1, while an end includes its own, 1 then 2.
        Assert.Equal(
            [("calendar", "0"), ("level_failed_try_again", "1")],
            _game
                .Reported("daily challenge started")
                .Select(start => (start["start_type"], start["challenge_try_count"]))
        );
        Assert.Equal(
            [("end game", "1"), ("end game", "2")],
            _game.Reported("daily challenge ended").Select(end => (end["end_type"], end["challenge_try_count"]))
        );
    }

    [Fact]
    public void MoreTilesComeForAWatchedAdAndNotForOneClosedEarly()
    {
        var puzzle = _game.Enter().PlayDay(Fifth);
        _game.SkipsAds = false;
        puzzle.DrawWholeStock();
        _game.Tap(LevelHud.BuyStockName);
        _game.WatchAd();
        _game.StepUntil(() => !puzzle.Board.IsStockClear);
        // The stock was drawn empty, so these five tiles are what the watched ad brought.
        Assert.Equal(5, puzzle.Board.GetLocationSize(TileLocation.Stock));

        puzzle.Settle();
        puzzle.DrawWholeStock();
        _game.Tap(LevelHud.BuyStockName);
        _game.CloseAd();
        _game.Advance(5.5);
        _game.Tap(LevelHud.EndLevelName);
        _game.Advance(0.5);

        // The second ad brought no tiles, so ending the level is a loss, and only the first ad is
        // reported as extra stock.
        Assert.Equal(["LosePanel"], Panels());
        Assert.Single(_game.Reported("extra stock taken"));
    }

    [Fact]
    public void TheLastOpenDayOfAMonthBringsItsTrophyOnce()
    {
        // All of February but the 29th is already won, so this one win completes the month.
        _game.Enter(player => player.WinMonthExceptLastDay(February)).PlayDay(February.LastDayOfMonth).Win();
        _game.Advance(0.3);

        Assert.Equal(["TrophyPanel"], Panels());
        Assert.True(_game.Shows("Trophy earned!"));
        Assert.Contains(_game.Visible<Image>(), image => image.Sprite == Art.Trophy(2));

        _game.TapToLoad("Continue");
        _game.PlayDay(Fifth).Win();
        _game.Advance(0.3);
        // A later win in another month shows the plain panel, so the trophy is not presented
        // twice.
        Assert.Equal(["WinPanel"], Panels());

        _game.Launch().Tap("AwardsButton");
        _game.Advance(0.3);
        Assert.Same(
            Art.Trophy(2),
            _game.Visible<AwardTrophyNode>().Single(node => node.Month == February).TrophyImage.Sprite
        );
        Assert.Equal(1, _game.Player.DailyChallengeMonthsCompleted.Value);
        Assert.Equal("2024,February", Assert.Single(_game.Reported("trophy won"))["month_year"]);
        var ends = _game.Reported("daily challenge ended");
        Assert.Equal(["True", "False"], ends.Select(end => end["is_win_month"]));
    }

    [Fact]
    public void APlayAcrossLocalMidnightAtTheYearSEndWinsTheDayThatWasPicked()
    {
        var eve = new CalendarDay(2024, MonthInYear.December, 31);
        _game.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        // 14:50 UTC is 23:50 on December 31 nine hours east; the 15 minutes added below make it
        // 00:05 on January 1, in a new year.
        _game.UtcNow = new DateTime(2024, 12, 31, 14, 50, 0);
        var puzzle = _game.Enter().PlayDay(eve);

        _game.UtcNow += TimeSpan.FromMinutes(15);
        puzzle.Win();
        _game.TapToLoad("Continue");

        // The win goes to the day that was picked, though the clock has moved on to the next one.
        Assert.Equal(
            (true, false),
            (_game.Player.GetDailyChallengeWonDay(eve), _game.Player.GetDailyChallengeWonDay(eve + 1))
        );
        Assert.True(_game.Shows("January 1") && _game.Shows("TodayIsOpen"));
        _game.PickDay(eve + 1);
        Assert.Equal(eve + 1, _game.SelectedDay);
        // On January 1 the new month has a single day to play, so one cell is not greyed out.
        Assert.Single(_game.CalendarPage.Days, cell => !cell.GreyedOut);
    }

    [Fact]
    public void LeavingThroughTheMenuUsesUpTheFreePlayAndCompletesNothing()
    {
        var puzzle = _game.Enter().PlayDay(Fifth);
        _game.PressBack();
        _game.Tap("Rules");
        _game.Advance(0.3);
        Assert.True(_game.Shows(_game.TextOf("Daily_Tutorial_Page1")));
        _game.PressBack();
        _game.Tap("SoundSwitch");

        // The menu was in use just now, so a tap aimed at the stock must not count as a move.
        var moves = puzzle.Moves;
        puzzle.TapStock();
        Assert.Equal(moves, puzzle.Moves);
        _game.Tap("SettingsButton");
        _game.TapToLoad("Main menu");
        _game.Advance(0.3);

        // Leaving counts the start but neither an end nor a win. The 5th therefore offers a retry,
        // while today, not yet played, does not.
        Assert.Equal((1, 0, 0), Counts());
        Assert.False(_game.Player.EnableSfx.Value);
        Assert.True(_game.CanTap("Try again"));
        _game.PickDay(Today);
        Assert.False(_game.Shows("Try again"));
    }

    [Fact]
    public void TheMenuGivesWayToAWinThatEndsBehindIt()
    {
        var puzzle = _game.Enter().PlayDay(Fifth);
        // The pattern holds while the field has at least one tile; a missing entry gives null and
        // ends the loop too. The field is then empty but the win panel is not up yet, and the menu
        // is opened in that gap.
        while (puzzle.State.Board.GetValueOrDefault(TileLocation.Field) is [_, ..])
            puzzle.MakeMove();

        _game.PressBack();
        Assert.Equal(["PuzzleSettingsPopup"], _game.OpenPopups);
        _game.StepUntil(() => _game.CanTap("MainButton"));

        Assert.Equal((1, 1, 1), Counts());
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("leave")]
    [InlineData("abort while torn down")]
    public void TearingTheSceneDownIsNoEndOfAPlay(string how)
    {
        var puzzle = _game.Enter().PlayDay(Fifth);
        puzzle.MakeMove();

        // The level's own abort comes with the scope's end, after everything under it has gone.
        if (how == "abort while torn down")
            new SceneObject("Late abort")
            {
                // As a child of the scope's transform, this is destroyed along with it and
                // publishes its abort during the teardown.
                new AbortWhenDestroyed(_game.Resolve<IObserver<IDominoGameplayResult>>(), puzzle.Board),
            }.Transform.SetParent(_game.Resolve<LifetimeScope>().Transform);
        if (how == "quit")
            _game.Launch();
        else
            _game.GoToLobby();
        _game.Advance(0.5);

        // Whichever way the scene went, the start stays counted and no end, popup or report
        // follows.
        Assert.Equal((1, 0, 0), Counts());
        Assert.Empty(_game.OpenPopups);
        Assert.Empty(_game.Reported("daily challenge ended"));
    }

    [Fact]
    public void TheCalendarAsksForOneAdAtATimeAndStaysWhenItFails()
    {
        _game.ExpectError("IronSource error: (509) No fill");
        _game.AllowError("No fill");
        _game.Enter(player => player.AddDailyChallengeDayStart(Today)).Tap("DailyChallengeButton");
        _game.Ads.ShowError = new AdError(509, "No fill");

        var play = _game.Visible<PlayLanternvaleDailyChallenge>().Single();
        // Today has a recorded start, so playing it needs an ad. The two calls overlap, and
        // together they must ask for just one.
        _game.Await(Task.WhenAll(play.TryStartDailyChallenge(), play.TryStartDailyChallenge()));
        Assert.Equal((1, "Lobby"), (_game.RetryAdsAsked, _game.SceneName));

        _game.Ads.ShowError = null;
        _game.TapToLoad("Try again");
        // The two plays are the prepared start and this one; the failed ad added none.
        Assert.Equal(("calendar", 2), (_game.StartType, _game.Player.GetDailyChallengeTimePlayedDay(Today)));
    }

    [Fact]
    public void ASessionThatStartsInThePuzzlePlaysTheLatestOpenDayAndRetriesItFree()
    {
        _game.Configure = baked => baked.GlobalConfigsDefaults.SessionStartFlow = SessionStartFlow.DailyChallenge;
        // With the seed fixed, the retry must repeat the first deal, unlike the retry after an ad,
        // which gets a new one.
        _game.Installation = new() { PuzzleSeed = 7 };
        // Wins March 6 to 12, which leaves the 5th as the latest open day.
        _game.Enter(player => Today.GetPreviousDays(6).Append(Today).ToList().ForEach(player.MarkDayWon));
        // No PlayDay is needed, as the session opens straight in the puzzle.
        var puzzle = new PuzzlePlayer(_game);
        var deal = Deal(puzzle);
        Assert.Equal((Fifth, LevelCatalogue.Names[20]), (_game.SelectedDay, _game.LevelName));

        puzzle.Lose();
        _game.TapToLoad("Try again");

        Assert.Equal((0, deal), (_game.RetryAdsAsked, Deal(puzzle)));
    }

    /// <summary>
    /// Joins the extra data of the field's tiles in order, so two deals on one layout can be
    /// compared as strings.
    /// </summary>
    private static string Deal(PuzzlePlayer puzzle) =>
        string.Join(
            " ",
            puzzle.Board.GetTilesByLocation(TileLocation.Field).Select(tile => puzzle.Board.GetExtraData(tile))
        );

    /// <summary>
    /// Lists the result panels on show, in this fixed order, and ignores other popups; an empty
    /// array means none is up.
    /// </summary>
    private string[] Panels() => [.. ((string[])["WinPanel", "LosePanel", "TrophyPanel"]).Where(_game.Shows)];

    /// <summary>
    /// Completed covers losses as well as wins: a lost day gives (1, 1, 0), an abandoned one (1, 0,
    /// 0).
    /// </summary>
    private (int Started, int Completed, int Won) Counts() =>
        (
            _game.Player.DailyChallengesStarted.Value,
            _game.Player.DailyChallengesCompleted.Value,
            _game.Player.DailyChallengeWins.Value
        );

    /// <summary>
    /// Sends an abort from OnDestroy, to imitate a level whose result arrives when the scene is
    /// already going.
    /// </summary>
    private sealed class AbortWhenDestroyed(IObserver<IDominoGameplayResult> results, BoardState board) : Component
    {
        protected override void OnDestroy() =>
            results.OnNext(new DominoGameplayResult(board) { Result = LevelResult.Abort });
    }
}
