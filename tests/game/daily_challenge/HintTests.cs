/*
 * Checks the hint hand in three situations: leading a new player through a whole puzzle, pointing
 * at the extra stock button, and holding back for a player who has won before. The tests enter
 * through the shared host and read Hand, which looks the component up afresh in the current scene.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public sealed class HintTests : IDisposable
{
    private readonly DailyHost _game = new();

    private static UiHandHint Hand => SceneLoader.Find<UiHandHint>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FollowingTheHandAloneWinsAFirstPuzzle()
    {
        var puzzle = _game.Enter().PlayDay(Today);
        _game.StepUntil(() => _game.Shows("HintHand"));

        while (!_game.Resolve<IDominoGamePlayViewSystem>().BoardCleared())
        {
            var moves = puzzle.Moves;
            _game.Advance(0.7);
            _game.Tap(Hand.Transform.Position.XY());
            // A tap must raise the move count within two seconds, or StepUntil throws and ends a
            // loop that would otherwise never finish.
            _game.StepUntil(() => puzzle.Moves > moves, limitSeconds: 2);
        }

        _game.Advance(1);
        // The timeout is the proof: no hand for four seconds after the win.
        Assert.Throws<TimeoutException>(() => _game.StepUntil(() => _game.Shows("HintHand"), limitSeconds: 4));
    }

    [Fact]
    public void WithNoMatchAndNoStockItPointsAtMoreTiles()
    {
        var puzzle = _game.Enter().PlayDay(Today);
        puzzle.DrawWholeStock();
        while (puzzle.State.HasPotentialMatchesAfterUpdate)
            puzzle.MakeMove();

        _game.Advance(1);

        Assert.True(_game.FindOnScreen(LevelHud.BuyStockName).ContainsScreenPoint(Hand.Transform.Position.XY()));
    }

    [Fact]
    public void APlayerWhoHasWonBeforeIsGivenTimeToThink()
    {
        _game.Enter(player => player.MarkDayWon(Today - 1)).Tap("DailyChallengeButton");
        _game.TapToLoad("Play");
        Assert.Equal(20, SecondsUntilHand(), 0.2);

        _game.Advance(1.2);
        // The hand has gone again by now; 1.2 plus 0.3 seconds puts its next appearance about 1.5
        // after the first.
        Assert.Equal(0.3, SecondsUntilHand(), 0.15);

        new PuzzlePlayer(_game).MakeMove();
        _game.Advance(1);
        // One second has passed since the move, so the hand returns about 15 seconds after it,
        // sooner than the opening 20.
        Assert.Equal(14, SecondsUntilHand(), 0.2);
    }

    private double SecondsUntilHand()
    {
        var from = _game.Realtime;
        _game.StepUntil(() => Hand.CanvasGroup.Alpha > 0);
        return _game.Realtime - from;
    }
}
