/*
 * Films the intro of each catalogue level and then a match, a draw and a missed match on one
 * board. Each named scene is stepped frame by frame, and the film's verdict is asked for once at
 * the end.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class FilmTests : IDisposable
{
    private readonly LevelHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryIntroAndTheMovesOfALevelRunSmoothly()
    {
        var film = new Film(_game, () => _game.Views);
        foreach (var (seed, level) in LevelCatalogue.Names.Index())
        {
            // The level's index serves as its seed, so a deal can be repeated.
            _game.Deal(LevelHost.Layout(level), seed);
            film.Scene($"intro-{level}").StepUntil(() => _game.Presenter.HasPlayedArrangementAnimation);
            film.Step(2);
            _game.AssertViewsMatchBoard();
        }

        _game.Play("pyramid", seed: 3);
        film.Scene("match");
        _game.Tap(_game.State.MatchableTiles[0]);
        film.StepUntil(() => !_game.Views.Any(view => view.TileAnimatorBase.IsAnimating));

        // With no match left, the next stock tap is filmed as a plain draw.
        while (_game.State.MatchableTiles.Count > 0)
            _game.MakeMove();
        _game.Settle();
        film.Scene("draw");
        _game.TapStock();
        film.StepUntil(() => !_game.Views.Any(view => view.TileAnimatorBase.IsAnimating));

        // Here a match must be open, so that drawing passes it up.
        while (_game.State.MatchableTiles.Count == 0)
            _game.TapStock();
        _game.Settle();
        film.Scene("missed-match");
        _game.TapStock();
        film.StepUntil(() => !_game.Views.Any(view => view.TileAnimatorBase.IsAnimating));

        film.AssertNoFault();
    }
}
