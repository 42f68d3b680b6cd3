/*
 * Translates each kind of board change into clips: every Update method picks the affected tiles by
 * location and placement and passes them to Show. The board it receives already holds the new
 * state, so placement 0 on the waste is the tile that has just arrived or come back, and 1 is the
 * one beneath it. Show starts the view's update and returns without waiting, so steps of one
 * method overlap unless the animator queues them. Tiles that join the stock get a view first,
 * through TryCreateView, and shadows are switched by depth in the stock.
 */
using static Pipfall.Core.ForgetContexts;
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;
using Haptic = Pipfall.Game.Puzzle.HapticFeedbackData.ActionsUsingHaptic;

namespace Pipfall.Game.Puzzle;

// Which tiles move for each kind of change, and with which clip. Undefined leaves the choice to the animator.
public sealed partial class DominoGameViewController
{
    public void UpdateMissedMatches(
        BoardState updatedState,
        DominoGameAction? animationHint,
        bool isInstant,
        bool useOldWaste
    )
    {
        var missed = BoardStateManipulator.GetAllMatchableStates(updatedState, useOldWaste);
        // Doors, puzzle frames and puzzle pieces are dropped before the count, so a board where
        // only these could have matched neither shakes nor vibrates.
        missed.RemoveAll(tile =>
            tile.tileType is TileType.FlippingDoor or TileType.PuzzleFrame or TileType.PuzzlePiece
        );
        // One vibration stands for the whole set, however many tiles shake.
        if (missed.Count > 0)
            _hapticFeedback.Invoke(new(Haptic.MissedMatch));
        var update = new BoardUpdate(updatedState, animationHint, isInstant);
        foreach (var tile in missed)
            Show(update, tile, Clip.MissedMatchShake, DOMINO_GAME_VIEW_CONTROLLER_CORE19);
    }

    private void UpdateTilesDrawStock(BoardUpdate update)
    {
        // The drawn tile already tops the waste in this board, so the search is told to use the
        // old waste: what the player missed was a match with the tile before it.
        UpdateMissedMatches(update.Board, update.Hint, update.IsInstant, useOldWaste: true);
        Show(update, IsWasteTop, Clip.Undefined, DOMINO_GAME_VIEW_CONTROLLER_CORE17);
        Show(update, IsUnderWasteTop, Clip.DrawDispose, DOMINO_GAME_VIEW_CONTROLLER_CORE18);

        // Shifts that queued up behind each other would leave the stock lagging away from under a quick finger.
        foreach (var tile in update.Board.TilesIn(TileLocation.Stock))
        {
            ViewOf(tile).TileAnimatorBase.RemoveClip(Clip.StockShiftNoDelay);
            Show(update, tile, Clip.StockShiftNoDelay, DOMINO_GAME_VIEW_CONTROLLER_CORE16);
        }
    }

    private void UpdateTilesUndoDrawStock(BoardUpdate update)
    {
        // The draw in reverse: the tile uncovered on the waste comes back, the one at stock
        // placement 0 flies home, and the rest of the stock shifts to make room.
        Show(update, IsWasteTop, Clip.UndoDrawDispose, DOMINO_GAME_VIEW_CONTROLLER_CORE21);
        foreach (var tile in update.Board.TilesIn(TileLocation.Stock))
            Show(
                update,
                tile,
                tile.placement == 0 ? Clip.UndoDraw : Clip.StockShiftNoDelay,
                DOMINO_GAME_VIEW_CONTROLLER_CORE20
            );
    }

    /// <summary>
    /// The bound includes the removed position, so that a tile which has moved up into it shifts
    /// too. With position 3 removed, placements 3 and up get the clip and 0 to 2 stay still.
    /// </summary>
    private void UpdateTilesOnRemoveCardFromStock(BoardUpdate update, ushort positionRemoved) =>
        Show(
            update,
            tile => IsInStock(tile) && tile.placement >= positionRemoved,
            Clip.StockShiftNoDelay,
            DOMINO_GAME_VIEW_CONTROLLER_CORE22
        );

    private void UpdateTilesOnMatch(BoardUpdate update)
    {
        // Collected once and checked against each tile below. Blocked positions are field
        // placements, so a waste tile gets an empty list even if its placement number occurs among
        // them.
        var redeems = update.All<IBoardStateRedeemNotification>();
        // The tile under the waste top is included because the match has just covered it; the undo
        // methods leave it out and update only the field and the uncovered top.
        foreach (var tile in update.Board.Buffers.Tiles.Where(tile => IsInPlay(tile) || IsUnderWasteTop(tile)))
            Show(
                update,
                tile,
                Clip.Undefined,
                DOMINO_GAME_VIEW_CONTROLLER_CORE23,
                GetRedeemContextForTileState(tile, redeems)
            );
    }

    private void UpdateTilesOnUndoMatch(BoardUpdate update) =>
        Show(update, IsInPlay, Clip.Undefined, DOMINO_GAME_VIEW_CONTROLLER_CORE24);

    /// <summary>
    /// Differs from UpdateTilesOnUndoMatch only in the label for failures. The flight of the piece
    /// back to its container is run by HandleTearOffUndoMatch.
    /// </summary>
    private void UpdateTilesOnUndoTearOffMatch(BoardUpdate update) =>
        Show(update, IsInPlay, Clip.Undefined, DOMINO_GAME_VIEW_CONTROLLER_CORE25);

    private void UpdateTilesBuyStock(BoardUpdate update)
    {
        var dependencies = GetTileViewDependencies(update.ShouldPlayAppearAnim);
        foreach (var tile in update.Board.TilesIn(TileLocation.Stock))
        {
            // The order of the two tests matters: a view is created only for bought tiles. Null
            // means that the tile had a view already, so one from an earlier purchase does not
            // play the clip again.
            if (
                tile.sourceValue == TileSourceValue.BuyStock
                && TryCreateView(update.Board, tile, dependencies) is not null
            )
                Show(update, tile, Clip.BuyStock, DOMINO_GAME_VIEW_CONTROLLER_CORE12);
        }
    }

    /// <summary>
    /// The board must already hold the wildcard on the waste, as First throws if it finds none.
    /// </summary>
    private void UpdateTilesBuyWildcard(BoardUpdate update)
    {
        // The waste cache has already asked for its view, so it is never new here.
        var wildcard = update.Board.Buffers.Tiles.First(BoardStateExt.IsAWildWaste);
        // TryCreateView would return null for a view that exists and leave it without this state,
        // so Initialize is called directly.
        ViewOf(wildcard)
            .Initialize(
                wildcard,
                update.Board.GetExtraData(wildcard),
                GetTileViewDependencies(update.ShouldPlayAppearAnim)
            );
        Show(update, wildcard, Clip.BuyWildcard, DOMINO_GAME_VIEW_CONTROLLER_CORE13);
        Show(update, WasteTile(update.Board, 1), Clip.WildcardDispose, DOMINO_GAME_VIEW_CONTROLLER_CORE15);
    }

    private void UpdateTilesOnUndoBuyWildcard(BoardUpdate update) =>
        Show(update, WasteTile(update.Board, 0), Clip.UndoWildcardDispose, DOMINO_GAME_VIEW_CONTROLLER_CORE26);

    private void UpdateTilesStreakReward(BoardUpdate update)
    {
        var dependencies = GetTileViewDependencies(shouldPlayAppearAnim: true);
        // Placements taken by the rewards of this update. They keep such a tile from also getting
        // the shift clip below if its view existed already, while rewards from earlier updates
        // shift like ordinary stock.
        var rewardPlacements = update
            .All<NotificationAddTile>()
            .Where(added => added.tileState.sourceValue == TileSourceValue.StreakReward)
            .Select(added => added.tileState.placement)
            .ToHashSet();
        foreach (var tile in update.Board.TilesIn(TileLocation.Stock))
        {
            if (
                tile.sourceValue == TileSourceValue.StreakReward
                && TryCreateView(update.Board, tile, dependencies) is not null
            )
            {
                Show(update, tile, Clip.StreakReward, DOMINO_GAME_VIEW_CONTROLLER_CORE9);
                // Sent inside the loop, so three new reward tiles ask for three vibrations.
                _hapticFeedback.Invoke(new(Haptic.StreakRewards));
            }
            else if (tile.placement < MagicNumbers.MAX_STOCK_SIZE_VISUAL && !rewardPlacements.Contains(tile.placement))
            {
                // Tiles from the visual limit on share one spot, so a shift would not show and is
                // left out.
                Show(update, tile, Clip.StockShiftStreakReward, DOMINO_GAME_VIEW_CONTROLLER_CORE10);
            }
        }
    }

    /// <summary>A tile that a redeemed one has freed keeps still until that one has begun to leave.</summary>
    private List<TileRedeemContext> GetRedeemContextForTileState(
        TileState tile,
        IBoardStateRedeemNotification[] redeems
    ) =>
        [
            .. redeems
                .Where(redeem =>
                    tile.location == TileLocation.Field && redeem.blockedPositions.Contains(tile.placement)
                )
                .Select(redeem =>
                    ViewOf(redeem.tileState) switch
                    {
                        TileViewControllerBundle bundle => bundle.GetRedeemContext(),
                        TileViewControllerPuzzleFrame frame => frame.GetRedeemContext(),
                        TileViewControllerPuzzlePiece piece => piece.GetRedeemContext(),
                        _ => null,
                    }
                )
                .OfType<TileRedeemContext>(),
        ];

    // Deep in the stock the tiles lie on one spot, where their shadows would add up to black.
    private void UpdateShadowForTile(TileViewControllerBase view)
    {
        // Only the placement is tested, not the location, so callers must pass views of stock
        // tiles: a field tile with a high placement would lose its shadow. The state is the one
        // last given to the view, which need not be the newest board's.
        if (view.LastTileState.placement < MagicNumbers.MAX_STOCK_SIZE_VISUAL)
            view.TileAnimatorBase.EnableShadow();
        else
            view.TileAnimatorBase.DisableShadow(LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE31);
    }

    private void UpdateShadowForStockTiles()
    {
        foreach (var view in _tileSystem.GetAllTileViews().Where(view => IsInStock(view.LastTileState)))
            UpdateShadowForTile(view);
    }

    /// <summary>
    /// Applies one clip to whichever tiles pass the test; if none do, nothing happens.
    /// </summary>
    private void Show(BoardUpdate update, Func<TileState, bool> which, Clip clip, string context)
    {
        foreach (var tile in update.Board.Buffers.Tiles.Where(which))
            Show(update, tile, clip, context);
    }

    /// <summary>
    /// The tile's extra data is read from the board at the moment of the call. Cancellation ends
    /// the update silently and a failure is reported under the context label, so a caller sees
    /// neither.
    /// </summary>
    private void Show(
        BoardUpdate update,
        TileState tile,
        Clip clip,
        string context,
        List<TileRedeemContext>? waitFor = null
    ) =>
        ViewOf(tile)
            .UpdateState(new(tile, update.Board.GetExtraData(tile), clip, update.IsInstant), update.Hint, waitFor)
            .RunOn(context);

    private static bool IsInStock(TileState tile) => tile.location == TileLocation.Stock;

    private static bool IsWasteTop(TileState tile) => tile is { location: TileLocation.Waste, placement: 0 };

    private static bool IsUnderWasteTop(TileState tile) => tile is { location: TileLocation.Waste, placement: 1 };

    /// <summary>
    /// The waste top counts as in play because matches are made against it; the tiles below it do
    /// not.
    /// </summary>
    private static bool IsInPlay(TileState tile) => tile.location == TileLocation.Field || IsWasteTop(tile);
}
