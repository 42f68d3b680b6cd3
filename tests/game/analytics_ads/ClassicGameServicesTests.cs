/*
 * Plays classic games from the lobby through a FlowHost and reads back what was reported: the
 * placement of each interstitial, and the score sent to the games service. Both tests steer a
 * round's outcome with prepared positions, and StartFromLobby opens a new game for the first.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Tests.Classic;

namespace Pipfall.Game.Tests.AnalyticsAds;

/// <summary>What the classic game's popups get from the real ads wrapper, and tell the games service.</summary>
public sealed class ClassicGameServicesTests
{
    /// <summary>
    /// One probability is 1 and the rest are 0, so chance plays no part and only the placement
    /// under test can show.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "start session, start session")]
    [InlineData(0, 1, 0, 0, "end round")]
    [InlineData(0, 0, 1, 0, "end game")]
    [InlineData(0, 0, 0, 1, "start game")]
    public void EachMomentDrawsWithItsOwnProbability(
        float startSession,
        float endRound,
        float endGame,
        float startGame,
        string shown
    )
    {
        using var game = new FlowHost { Overrides = null };
        game.Configure += baked =>
        {
            var odds = baked.InterstitialProbabilitiesDefaults;
            (odds.StartSession, odds.EndRound) = (startSession, endRound);
            (odds.EndGame, odds.StartGame) = (endGame, startGame);
            // With a cooldown, an ad shown early could hold back a later one and shorten the list.
            baked.AdsConfigsDefaults.InterCooldownSec = 0;
        };
        game.Launch();

        StartFromLobby(game);
        for (var round = 0; round < 2; round++)
        {
            game.Finish(GameModes.Draw, FlowHost.AboutToWin);
            game.Enter("NextRound");
        }
        // With 99 points already, this win ends the whole game and not just the round.
        game.Finish(GameModes.Draw, FlowHost.AboutToWin with { You = 99 });
        game.Advance(1.5);
        game.GoToLobby();
        StartFromLobby(game);

        Assert.Equal(shown, string.Join(", ", game.Reported("interstitial started").Select(ad => ad["placement"])));
    }

    [Fact]
    public void TheLeaderboardHearsTheNewTotalOfEachGameWonWhileSignedIn()
    {
        using var game = new FlowHost { Installation = new() { LeaderboardId = "wins" } };
        game.Launch();
        var win = FlowHost.AboutToWin with { You = 99 };

        // Won before signing in, so it sends no report but still counts. The loss sends none
        // either, and the last win reports the total of 2.
        game.Finish(GameModes.Draw, win);
        game.Await(game.Resolve<INativeSocialService>().TryAuthenticate());
        game.Finish(GameModes.Draw, FlowHost.AboutToLose with { Opponent = 99 });
        game.Finish(GameModes.Draw, win);

        var report = Assert.Single(game.SentTo("games"), sent => sent.Name == "score_reported");
        Assert.Equal(("wins", "2"), (report["leaderboard"], report["score"]));
    }

    private static void StartFromLobby(FlowHost game)
    {
        game.Tap("DrawButton");
        game.Enter("NewGame");
        game.Step(3);
    }
}
