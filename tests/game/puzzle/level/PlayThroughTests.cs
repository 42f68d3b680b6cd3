/*
 * Plays catalogue levels on a LevelHost through taps and buttons, and compares the tile views with
 * the board along the way. Each test loops over levels or seeds, and Play puts the next level on
 * the same host. Results are read with Assert.Single after a level, so the loops depend on Play
 * leaving none from the level before.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class PlayThroughTests : IDisposable
{
    private readonly LevelHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryLevelIsWonByTapsATenthOfASecondApartAndItsTilesEndInPlace()
    {
        foreach (var (seed, level) in LevelCatalogue.Names.Index())
        {
            _game.Play(level, seed);
            _game.AssertViewsMatchBoard();
            for (var move = 1; !_game.Board.IsFieldClear; move++)
            {
                // The 300th pass fails here, so a level that never clears stops the test instead
                // of hanging it.
                Assert.True(move < 300, $"{level} does not end");
                _game.MakeMove();
                _game.Step(4);
                // Moves 7, 14, 21 and so on wait for rest and are compared; the others go straight
                // on to the next tap.
                if (move % 7 != 0)
                    continue;
                _game.Settle();
                _game.AssertViewsMatchBoard();
            }
            // The field can be clear before the result has arrived, and Assert.Single below would
            // fail on an empty list.
            _game.StepUntil(() => _game.Results.Count > 0);

            _game.AssertViewsMatchBoard();
            Assert.Equal(LevelResult.CompleteWin, Assert.Single(_game.Results).Result);
        }
        Assert.DoesNotContain(_game.Warnings, line => line.Contains("[AudioSystem]"));
    }

    [Fact]
    public void EveryLevelIsLostByDrawingTheStockAndGivingUpButNeverByItself()
    {
        foreach (var level in LevelCatalogue.Names)
        {
            _game.Play(level);
            Assert.False(_game.CanTap(LevelHud.EndLevelName) || _game.CanTap(LevelHud.BuyStockName));
            _game.DrawWholeStock();
            _game.Settle();
            _game.AssertViewsMatchBoard();
            // An empty stock alone must not end the level, even once the board has settled; only
            // the tap below does.
            Assert.Empty(_game.Results);

            _game.Tap(LevelHud.EndLevelName);

            var result = Assert.Single(_game.Results);
            Assert.Equal(
                (LevelResult.CompleteLose, new RequestEndGameMessage("end game", true)),
                (result.Result, result.RequestEndGameMessage)
            );
            Assert.Equal(0, result.Payout.SumTotal());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TilesComeToRestInPlaceAfterRandomBursts(bool withUndo)
    {
        var rounds = 12 * Soak.Multiplier;
        for (var seed = 0; seed < rounds; seed++)
        {
            // The round number seeds the bursts and the level and also picks the level, so a
            // failing round can be replayed from it alone.
            var random = new Random(seed);
            _game.Play(LevelCatalogue.Names[seed % LevelCatalogue.Names.Count], seed);
            for (var burst = 0; burst < 8 && !_game.Board.IsFieldClear; burst++)
            {
                for (var tap = random.Next(2, 7); tap > 0 && !_game.Board.IsFieldClear; tap--)
                {
                    // Two in five when undo is on. When it is off, the second test is skipped and
                    // draws no number, so the two cases play differently from the same seed.
                    if (withUndo && random.Next(5) < 2)
                    {
                        _game.PressButton("UndoButton");
                    }
                    else
                    {
                        // A tile that an undo is still carrying back is not yet there to be tapped.
                        _game.StepUntil(() => !_game.Views.Any(IsReturning));
                        if (random.Next(5) == 0 && !_game.Board.IsStockClear)
                            _game.TapStock();
                        else
                            _game.MakeMove();
                    }
                    // Waits 0 to 19 steps; at 0 the next input follows with no step between.
                    _game.Step(random.Next(20));
                }
                _game.Settle();
                _game.AssertViewsMatchBoard();
            }
        }
    }

    private static bool IsReturning(TileViewControllerBase view) =>
        view.TileAnimatorBase.CheckIfClipInStateQueue(TileAnimationClip.UndoMatch)
        || view.TileAnimatorBase.CheckIfClipInStateQueue(TileAnimationClip.UndoDraw);
}
