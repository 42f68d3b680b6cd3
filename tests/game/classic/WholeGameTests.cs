/*
 * Plays whole games in three modes with a TablePlayer at the table, while a Referee follows each
 * round and decides when the game is over. One test plays every round to its end and compares the
 * stored totals with the referee's verdict. The other breaks off at random moments, relaunches,
 * and compares the table before and after. Both read GameCore.Instance afresh instead of keeping
 * it, since each newly loaded table brings another instance. Fixed seeds make a failing game
 * repeatable.
 */
using Pipfall.Game.Classic;
using Xunit.Abstractions;

namespace Pipfall.Game.Tests.Classic;

public class WholeGameTests(ITestOutputHelper output)
{
    private const double LongestFrame = 0.1;

    [Theory]
    [InlineData(GameModes.Draw, 100)]
    [InlineData(GameModes.Block, 100)]
    [InlineData(GameModes.AllFives, 150)]
    public void WholeGamesKeepToTheRules(int mode, int target)
    {
        var (rounds, overlapping) = (0, 0);
        // A multiplier of 1 plays seeds 0 and 1; a larger one adds seeds after these.
        for (var seed = 0; seed < 2 * Soak.Multiplier; seed++)
        {
            using var game = Start(mode, seed);
            var referee = new Referee(mode, target);
            while (true)
            {
                referee.BeginRound();
                var overlapped = false;
                var player = new TablePlayer(game, seed) { Watch = referee.Check };
                // Subscribed again in each round because the next round has a new GameCore. An
                // overlap is only counted for the output and fails nothing.
                GameCore.Instance!.OnTurnStart += _ =>
                    overlapped |= LayoutTests.Overlaps(GameCore.Instance.PlacedDominoes);
                player.PlayRound();
                (rounds, overlapping) = (rounds + 1, overlapping + (overlapped ? 1 : 0));
                if (referee.GameIsOver)
                    break;
                player.ContinueToNextRound();
            }
            game.Advance(5);
            // The totals are read after a relaunch, so they have to come from storage. The host is
            // new for each seed, hence exactly one completed game.
            game.Launch();
            Assert.Equal(referee.UserWon ? 1 : 0, game.Player.AllTimeWins.Value);
            Assert.Equal(1, game.Player.AllTimeGamesCompleted.Value);
        }
        output.WriteLine($"Tiles overlapped in {overlapping} of {rounds} rounds.");
    }

    [Theory]
    [InlineData(GameModes.Draw, 100)]
    [InlineData(GameModes.Block, 100)]
    [InlineData(GameModes.AllFives, 150)]
    public void LeavingAtAnyMomentResumesTheSamePosition(int mode, int target)
    {
        for (var seed = 0; seed < 2 * Soak.Multiplier; seed++)
        {
            using var game = Start(mode, seed);
            var (referee, random) = (new Referee(mode, target), new Random(seed));
            var player = new TablePlayer(game, seed) { Watch = referee.Check };
            referee.BeginRound();
            while (true)
            {
                // The moment to leave lies up to 12 seconds ahead in game time. If the round ends
                // first, there is no position to resume and the next round begins instead.
                var leaveAt = game.Realtime + 12 * random.NextDouble();
                player.PlayUntil(() => game.Realtime > leaveAt || GameCore.Instance!.IsOver);
                if (GameCore.Instance!.IsOver)
                {
                    if (referee.GameIsOver)
                        break;
                    player.ContinueToNextRound();
                    referee.BeginRound();
                    continue;
                }
                var before = Position();

                game.Launch();
                game.OpenTable(mode, SavedGames.Load(mode));

                Assert.Equal(before, Position());
                // Position leaves out the scores, so the referee has to look at the restored table
                // as well.
                referee.Check();
            }
        }
    }

    private static GameHost Start(int mode, int seed)
    {
        // Mixing in the mode gives modes different deals for the same seed: seed 1 in mode 0 uses
        // 100.
        var game = new GameHost { Random = new Random(100 * seed + mode), FrameLength = LongestFrame };
        game.AsReturningPlayer().Launch().OpenTable(mode);
        return game;
    }

    private static string[] Layout() =>
        [
            .. GameCore.Instance!.PlacedDominoes.Select(tile =>
                $"{tile} {tile.bottom_pos} {tile.top_pos} {tile.isSpinner}"
            ),
        ];

    /// <summary>The laid tiles where they lie, the hands and the round. The referee keeps the scores.</summary>
    private static string[] Position() =>
        [
            .. Layout(),
            .. GameCore.Instance!.Players.Select(player => string.Join(' ', player.idsInHand)),
            $"round {CoreData.RoundValue}",
        ];
}
