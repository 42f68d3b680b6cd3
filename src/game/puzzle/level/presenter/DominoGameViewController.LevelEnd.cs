/*
 * Clears the board when a level ends. DoLoseAnimation stops puzzle frame rewards, disposes of the
 * waste tile and drops the tiles of the playable area to the lower corners, while
 * DoStockToResourcesAnimation makes the stock vanish, then the waste tile, and ends with a short
 * pause. In both, a tile's index in the sorted list goes into its animation, and the returned task
 * completes only when every tile is done.
 */
namespace Pipfall.Game.Puzzle;

// The sequences that clear the screen after a loss and after a win.
public sealed partial class DominoGameViewController
{
    private const float DELAY_AFTER_STOCK_TO_COIN_ANIMATION_SECONDS = 0.5f;

    /// <summary>The field falls off the screen, the front tiles first and from the middle outwards.</summary>
    public async Task DoLoseAnimation(BoardState updatedState, CancellationToken token)
    {
        // Done before the fall starts, so that a frame still paying its reward does not go on
        // during the loss.
        foreach (var frame in updatedState.Buffers.Tiles.Where(tile => tile.tileType == TileType.PuzzleFrame))
            CancelRedeemAnimationForPuzzleFrameOnLoseSeq(frame);
        var views = GetVisibleTileState(updatedState)
            .Where(tile => tile.isInPlayableArea)
            .Select(ViewOf)
            .OrderBy(view => view.Transform.Position.Z)
            .ThenBy(view => MathF.Abs(view.Transform.Position.X))
            .ToList();
        // Not awaited, so it runs while the field falls; without a waste tile it is skipped.
        GetWasteTileControllerBase(updatedState)?.PlayWasteDisposeOnLevelLose();
        await Task.WhenAll(GetLoseSequenceTasks(views, token));
    }

    public float GetLoseSequenceTotalDuration(int tilesCount)
    {
        var lose = _tileAnimationParamsBundle.loseSequenceParams;
        // 30 tiles with a delay of 0.05 and a fall of 0.8 give 2.3.
        return lose.deltaDelayStart * tilesCount + lose.tilesLoseAnimation.duration;
    }

    public List<Task> GetLoseSequenceTasks(List<TileViewControllerBase> controllers, CancellationToken token)
    {
        var totalDuration = GetLoseSequenceTotalDuration(controllers.Count);
        return [.. controllers.Select(Fall)];

        Task Fall(TileViewControllerBase view, int index)
        {
            var to =
                view.Transform.Position.X > 0
                    ? Locators.GetLoseSeqBottomRightDestination()
                    : Locators.GetLoseSeqBottomLeftDestination();
            return view.DoLoseAnimationTask(new(to.Rotation, to, index, totalDuration), token);
        }
    }

    /// <summary>The tiles left in the stock vanish one after the other; every tile goes alike, whatever it pays.</summary>
    public async Task DoStockToResourcesAnimation(BoardState updatedState, CancellationToken token)
    {
        // Index 0 is the rightmost tile.
        var views = OrderTilesByType(
            updatedState.TilesIn(TileLocation.Stock).Select(ViewOf),
            ArrangementOrderType.FromRightToLeft
        );
        var fromLeft = _tileAnimationParamsBundle.stockToCoinsParams.fromLeftToRight;
        await Task.WhenAll(
            views.Select(
                (view, index) =>
                    view.DoStockToResourcesAnimation(fromLeft ? views.Count - index : index, Vibrate, token)
            )
        );
        // Waits for the last stock tile, unlike the loss, where the waste tile goes at the same
        // time as the field.
        GetWasteTileControllerBase(updatedState)?.PlayWasteDisposeOnLevelWin();
        await Frames.Delay(DELAY_AFTER_STOCK_TO_COIN_ANIMATION_SECONDS, token);

        void Vibrate() =>
            _hapticFeedback.Invoke(new(HapticFeedbackData.ActionsUsingHaptic.CoinAnimations, cancellationToken: token));
    }

    public void HideAllStockImmediate(BoardState state)
    {
        foreach (var tile in state.TilesIn(TileLocation.Stock))
            ViewOf(tile).Hide();
    }
}
