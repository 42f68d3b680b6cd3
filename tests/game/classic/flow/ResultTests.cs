/*
 * Checks what follows the last tile of a round: the revealed hand, the counted scores, the saved
 * or cleared game, the booked totals, and the ads or rating dialog on the way to the next table.
 * FlowHost's prepared positions leave one side a single tile from going out, so one short
 * PlayRound reaches the result. Reading the popup has to wait for Finish or WaitForResult, and in
 * several tests for a further second. Scores in the expected arrays follow the order of the Scores
 * field.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using static Pipfall.Game.Tests.Classic.FlowHost;

namespace Pipfall.Game.Tests.Classic;

public sealed class ResultTests
{
    /// <summary>
    /// The order matters: TextsOf returns the texts in the order of these names.
    /// </summary>
    private static readonly string[] Scores = ["YourRound", "YourTotal", "OpponentRound", "OpponentTotal"];

    [Fact]
    public void AWonRoundRevealsTheComputersTilesCountsUpAndIsSaved()
    {
        using var game = new FlowHost();
        game.Finish(GameModes.Block, AboutToWin);
        game.Advance(1);

        Assert.All(Table.Players[Player.Opponent].idsInHand, id => Assert.True(Table.DominoesUIRects[id].IsFaceUp));
        // The computer's 66, 34 and 33 hold 12 + 7 + 6 = 25 pips, which lift the user from 10 to
        // 35.
        Assert.Equal(["25", "35", "0", "40"], game.TextsOf(Scores));
        Assert.Equal("35", Table.YourPointsCount.Text);
        Assert.Equal(13, game.HeardSounds.Count(name => name == SoundNames.PointsUp));
        Assert.True(game.Shows("You won the round!") && game.Shows("First to 100 points wins"));
        Assert.Equal(1, game.Asked.BannerBlocks);

        // Killing the game while the result is still open shows that the finished round was saved
        // before any button was tapped. Resuming then deals round 2.
        game.Kill();
        game.Launch().Tap("BlockButton");
        game.Enter("Resume");
        Assert.Equal((2, 35, 7), (CoreData.RoundValue, CoreData.BottomPlayerScore, Table.Players[0].dominoes_in_hand));
    }

    [Fact]
    public void TheTotalsAreRightAfterGoingOutWithAScoringPlay()
    {
        using var game = new FlowHost();
        // Playing 05 on the double 55 leaves ends of 10 and 0, which scores 10. The computer's 00,
        // 01 and 33 hold 7 pips, which count as 5, so the total is 15 while the round's own line
        // shows 5.
        game.Finish(GameModes.AllFives, Positions.Position("55", "05", "00 01 33"));
        game.Advance(1);
        Assert.Equal(["5", "15", "0", "0"], game.TextsOf(Scores));
        Assert.Equal("15", Table.YourPointsCount.Text);
    }

    [Fact]
    public void ContinuingOffersAnInterstitialUnlessTheRatingDialogTakesItsTurn()
    {
        using var game = new FlowHost();
        for (var round = 0; round < 2; round++)
        {
            game.Finish(GameModes.Draw, AboutToLose);
            Assert.True(game.Shows("Round lost") && !game.Shows("WinStar"));
            game.Enter("NextRound");
            // Finish loads the same position each time, so the computer has 18 after both rounds
            // and not 36. The banner block that the result took is released again.
            Assert.Equal((2, 18, 0), (CoreData.RoundValue, CoreData.TopPlayerScore, game.Asked.BannerBlocks));
        }

        game.Finish(GameModes.Draw, AboutToLose);
        game.Popups.RatingManager.ForceShowRatingAtNextRequest();
        game.Tap("NextRound");
        game.Advance(1);
        // The old table is still there while the rating dialog is open; the next round loads only
        // after it is answered.
        Assert.True(Table.RoundEnded);
        game.Enter("NotNow");

        // Three rounds were continued, but only two asked for an interstitial, because the rating
        // dialog took the place of the third.
        Assert.Equal(["start session", "end round"], game.Asked.Interstitials);
        var session = game.Resolve<IPipfallSessionInfo>();
        Assert.Equal((3, 3, 0), (session.GameCount, session.DominoGameCount, session.DailyChallengeGameCount));
    }

    [Fact]
    public void AWonGameIsBookedOnceAndPlayAgainStartsFromNothing()
    {
        using var game = new FlowHost();
        SavedGames.Store(GameModes.Draw, AboutToWin);
        SavedGames.Store(GameModes.Block, AboutToWin);
        // 90 + 25 would be 115, but the total stops at 100. The Draw save stands by to show that
        // winning in Block clears only its own.
        game.Finish(GameModes.Block, AboutToWin with { You = 90, HandCount = 5 });

        Assert.Equal(["25", "100", "0", "40"], game.TextsOf(Scores));
        Assert.Equal("100", Table.YourPointsCount.Text);
        Assert.True(game.Shows("You won the game!") && game.Shows("All-time wins"));
        Assert.Contains(SoundNames.Win, game.HeardSounds);
        Assert.Null(SavedGames.Load(GameModes.Block));
        Assert.NotNull(SavedGames.Load(GameModes.Draw));
        Assert.Empty(game.Asked.Interstitials);
        game.Advance(1);
        game.Enter("PlayAgain");

        Assert.Equal((1, 0, 0), (CoreData.RoundValue, CoreData.BottomPlayerScore, CoreData.TopPlayerScore));
        Assert.Equal(["end game", "on game start"], game.Asked.Interstitials);
        // Read after PlayAgain and a relaunch, the totals would show 2 if either had booked the
        // win again.
        game.Launch();
        Assert.Equal((1, 1), (game.Player.AllTimeWins.Value, game.Player.AllTimeGamesCompleted.Value));
        Assert.Equal("finished", Assert.Single(game.Reported("game ended"))["reason"]);
        Assert.Single(game.Reported("round ended"));
    }

    [Fact]
    public void ATieAtTheRoundCapIsNoWin()
    {
        using var game = new FlowHost();
        game.OpenTable(GameModes.Block, AboutToWin with { You = 15 });
        // Set after the table has opened, since resuming a game discards an earlier cap. That is
        // why Finish, which opens and plays in one go, is not used here. The round then ends 15 +
        // 25 = 40 against 40.
        CoreData.GameRulesConfigs = new(1);
        new TablePlayer(game).PlayRound();
        game.WaitForResult();

        Assert.Equal(["25", "40", "0", "40"], game.TextsOf(Scores));
        Assert.True(game.Shows("Game over") && !game.Shows("All-time wins"));
        game.Tap("MainMenu");
        game.WaitForScene("Lobby");
        Assert.Equal((0, 1), (game.Player.AllTimeWins.Value, game.Player.AllTimeGamesCompleted.Value));
    }

    /// <summary>
    /// From 10 the user reaches 35 and only the round ends; from 90 the game ends. Back is pressed
    /// both before the result has come in and while it shows.
    /// </summary>
    [Theory]
    [InlineData(10, "EndRoundPopup")]
    [InlineData(90, "EndGamePopup")]
    public void TheBackKeyDoesNothingFromTheLastTileOn(int score, string popup)
    {
        using var game = new FlowHost();
        game.OpenTable(GameModes.Block, AboutToWin with { You = score });
        new TablePlayer(game).PlayRound();

        game.PressBack();
        game.WaitForResult();
        game.PressBack();

        Assert.Equal([popup], game.OpenPopups);
    }

    /// <summary>
    /// The computer gains 18 pips: from 0 that ends just the round, from 90 it passes 100 and ends
    /// the game.
    /// </summary>
    [Theory]
    [InlineData(0, "NextRound")]
    [InlineData(90, "PlayAgain")]
    public void AResultWaitsBehindAnOpenMenu(int score, string button)
    {
        using var game = new FlowHost();
        game.OpenTable(GameModes.Block, AboutToLose with { Opponent = score });
        game.PressBack();
        game.Advance(8);

        Assert.False(game.CanTap(button));
        game.Tap("Cancel");
        game.Enter(button);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTablesDailyModeBooksItsDayAndLogsThatThePopupIsWrong(bool won)
    {
        using var game = new FlowHost();
        game.ExpectError("Wrong endgame popup");
        game.OpenTable(GameModes.DailyChallenge, won ? AboutToWin with { You = 50 } : AboutToLose);
        new TablePlayer(game).PlayRound();
        game.WaitForResult();
        game.Advance(1);

        var day = game.Resolve<IDailyChallengeSettings>().Day!.Value;
        Assert.Equal((won, 0), (game.Player.GetDailyChallengeWonDay(day), game.Player.AllTimeWins.Value));
        Assert.Equal(won ? [] : ["daily challenges end game"], game.Asked.Interstitials);
        Assert.Equal(!won, game.Shows("MainMenu"));
        // Only a lost day shows the MainMenu button, and leaving through it sets
        // ShowDailyChallengeInter.
        if (!won)
            game.Tap("MainMenu");
        Assert.Equal(!won, game.Resolve<IDataRoot>().ShowDailyChallengeInter);
    }
}
