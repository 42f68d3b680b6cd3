using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests;

/// <summary>Plays whichever puzzle is on screen, by taps alone.</summary>
/// <example><code>
/// game.PlayDay(CalendarDay.Now).Win();
/// game.Tap("MainButton");
/// </code></example>
public sealed class PuzzlePlayer(GameHost game)
{
    private const int MostMoves = 1000;

    public IDominoGameplayResult Result => game.Resolve<IDominoGameplayResult>();

    public BoardState Board => Result.BoardState;

    public IDominoGamePlayState State => game.Resolve<IDominoGamePlayViewSystem>().CurrentGamePlayState.Value!;

    public TileViewControllerBase[] Views => game.Resolve<IDominoTileViewSystem>().GetAllTileViews();

    public DominoGameViewController Presenter => (DominoGameViewController)game.Resolve<IDominoGameViewController>();

    public int Moves => Board.Buffers.ActionTimeline.Count;

    /// <summary>Gets through the ad that a press of "more tiles" brings up, for a host that does not skip ads.</summary>
    public Action? WatchAd { get; set; }

    /// <summary>Buys stock whenever it runs out, so every deal is won. Returns once the level has ended.</summary>
    public void Win()
    {
        WaitForIntro();
        while (State.Board.GetValueOrDefault(TileLocation.Field) is [_, ..])
        {
            Assert.True(Moves < MostMoves, "The board never clears");
            MakeMove();
        }
        WaitForEnd();
    }

    /// <summary>Draws the whole stock and gives up.</summary>
    public void Lose()
    {
        WaitForIntro();
        DrawWholeStock();
        game.Tap(LevelHud.EndLevelName);
        WaitForEnd();
    }

    public void WaitForIntro() => game.StepUntil(() => Presenter.HasPlayedArrangementAnimation);

    /// <summary>Matches if it can, else draws, else buys stock; the tap must have made a move.</summary>
    public void MakeMove()
    {
        var before = Moves;
        if (State.MatchableTiles is [var match, ..])
            Tap(match);
        else if (!Board.IsStockClear)
            TapStock();
        else
            BuyStock();
        Assert.True(Moves > before, $"The tap after {before} moves did nothing");
    }

    public void DrawWholeStock()
    {
        while (!Board.IsStockClear)
        {
            var before = Moves;
            TapStock();
            Assert.Equal(before + 1, Moves);
        }
    }

    /// <summary>For a host that skips ads.</summary>
    public void BuyStock()
    {
        game.Tap(LevelHud.BuyStockName);
        WatchAd?.Invoke();
        game.StepUntil(() => !Board.IsStockClear);
        Settle();
    }

    public void TapStock() => Tap(Board.GetTileByPlacement(TileLocation.Stock, 0)!.Value);

    public void Tap(TileState tile) => game.Tap(ScreenPointOf(tile));

    /// <summary>Where the tile belongs, even if it is still on its way there.</summary>
    public Vector2 ScreenPointOf(TileState tile)
    {
        var locators = Presenter.GetLocatorsController()!;
        return game.Resolve<Camera>().WorldToScreen(locators.GetLocator(tile.location, tile.placement)!.Position);
    }

    public void Settle()
    {
        game.StepUntil(() => !Views.Any(view => view.TileAnimatorBase.IsAnimating));
        game.Step();
    }

    private void WaitForEnd() => game.StepUntil(() => Result.Result != LevelResult.Undefined);
}
