/*
 * Turns the result of one action into animations. UpdateBoardView first refreshes the cached waste
 * views and starts the bundle and puzzle redeems, then sends each notification through Dispatch,
 * which calls the matching handler and reports what happened as flags. The flags of all
 * notifications are joined, and the steps after the loop, such as turning doors and queueing or
 * cancelling waste disposals, depend on the joined value. A BoardUpdate carries the board and
 * display options to the handlers and brings back the placement of a door whose match was undone.
 */
using static Pipfall.Core.ForgetContexts;

namespace Pipfall.Game.Puzzle;

// From the notifications of one action to the handlers that animate them.
public sealed partial class DominoGameViewController
{
    /// <summary>
    /// Equals no real placement as long as the field has no tile at 65535, so TryFlipDoors then
    /// leaves no door out.
    /// </summary>
    private const ushort NO_UNDO_FLIPPING_DOOR_PLACEMENT = ushort.MaxValue;

    /// <summary>The tile under the waste top; after an undo, the tile that was on top a moment ago.</summary>
    private TileViewControllerBase? _oldWasteInstance;
    private TileViewControllerBase? _newWasteInstance;

    /// <summary>
    /// Each value is a bit of its own, since one action can send several notifications whose
    /// results are joined with a bitwise or. A new value must be the next power of two.
    /// </summary>
    [Flags]
    private enum Happened
    {
        Nothing = 0,
        BoughtWildcard = 1,
        BoughtStock = 2,
        Drew = 4,
        Matched = 8,
        Undid = 16,
        UndidWildcard = 32,
        UndidTearOff = 64,
    }

    public void UpdateBoardView(
        BoardState updatedState,
        IBoardStateNotification[] notifications,
        DominoGameAction? animationHint,
        bool shouldPlayAppearAnim,
        bool isInstant
    )
    {
        var update = new BoardUpdate(updatedState, animationHint, isInstant)
        {
            Notifications = notifications,
            ShouldPlayAppearAnim = shouldPlayAppearAnim,
        };
        // Must come before the handlers, and reads _newWasteInstance from the previous update
        // before replacing it. It throws if the waste is empty, in which case nothing below runs.
        UpdateCachedWasteStates(updatedState, notifications);
        Locators.SetStockSize(updatedState.GetLocationSize(TileLocation.Stock));
        CheckForTileBundleRedeems(updatedState, update.All<NotificationRedeemTileBundle>());
        CheckForPuzzleRedeems(update);

        var happened = Happened.Nothing;
        foreach (var notification in notifications)
            happened |= Dispatch(update, notification);

        // Has to follow the loop, because PresentUndoMatch sets DoorUndoPlacement during it. An
        // action that bought stock or a wildcard leaves the doors as they are.
        if ((happened & (Happened.BoughtStock | Happened.BoughtWildcard)) == 0)
            TryFlipDoors(updatedState, update.DoorUndoPlacement);
        // These are the three flags for a tile newly put on the waste; an undo does not start a
        // forced disposal here.
        if ((happened & (Happened.BoughtWildcard | Happened.Drew | Happened.Matched)) != 0)
            TryQueueForcedDisposeOnNewWaste(LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE7);
        if (happened.HasFlag(Happened.UndidWildcard))
            TryQueueDontDisposeWasteOnUndoBuyWildcard();
        if (happened.HasFlag(Happened.Undid))
            HandleUndoEdgeCases(happened.HasFlag(Happened.UndidTearOff));
        if (happened.HasFlag(Happened.BoughtWildcard))
            TryQueueDontDisposeAfterMatchUndoWild();
        UpdateShadowForStockTiles();
        if (happened.HasFlag(Happened.Undid))
            CancelLatestForcedDispose();
    }

    private Happened Dispatch(BoardUpdate update, IBoardStateNotification notification)
    {
        // Added tiles with any other source, such as FromTileBundle or FromPuzzleFrame, fall to
        // the default case; their views are made by the redeem tasks started before the loop.
        switch (notification)
        {
            case NotificationAddTile { tileState.sourceValue: TileSourceValue.BuyWildcard }:
                UpdateTilesBuyWildcard(update);
                return Happened.BoughtWildcard;
            case NotificationAddTile { tileState.sourceValue: TileSourceValue.BuyStock }:
                UpdateTilesBuyStock(update);
                return Happened.BoughtStock;
            case NotificationAddTile { tileState.sourceValue: TileSourceValue.StreakReward }:
                UpdateTilesStreakReward(update);
                return Happened.Nothing;
            case NotificationDrawStock draw:
                PresentDraw(update, draw);
                return Happened.Drew;
            case NotificationUndoDrawStock:
                UpdateTilesUndoDrawStock(update);
                return Happened.Undid;
            case NotificationRemoveTile removal:
                PresentRemoval(update, removal.tileState);
                return Happened.Nothing;
            case NotificationMatchTile:
                PresentMatch(update);
                return Happened.Matched;
            case NotificationUndoMatchTile undo:
                PresentUndoMatch(update, undo.tileState);
                return Happened.Undid;
            case NotificationUndidBuyWildcard or NotificationUndidFreeWildcard:
                UpdateTilesOnUndoBuyWildcard(update);
                // Two bits are set, so the caller runs the general undo steps as well as the one
                // for wildcards.
                return Happened.Undid | Happened.UndidWildcard;
            case NotificationUndoRedeemTileBundle undo:
                TileBundleReappear(undo.bundleState, update.Board.SourceLayout.isScrollableLevel);
                return Happened.Undid;
            case NotificationPuzzlePieceRevealUndo undo:
                PuzzlePieceReappear(undo);
                return Happened.Undid;
            case NotificationPuzzleFrameCompletedUndo undo:
                DoPuzzleFrameReappearTask(undo);
                // Does not count as Undid, so on its own this notification sets off none of the
                // undo steps after the loop.
                return Happened.Nothing;
            case NotificationTearOffMatch match:
                HandleTearOffMatch(match);
                return Happened.Nothing;
            case NotificationTearOffUndoMatch undo:
                HandleTearOffUndoMatch(update.Board, undo.pieceState, LifeToken)
                    .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE5);
                UpdateTilesOnUndoTearOffMatch(update);
                return Happened.Undid | Happened.UndidTearOff;
            default:
                return Happened.Nothing;
        }
    }

    private void PresentDraw(BoardUpdate update, NotificationDrawStock draw)
    {
        // The view takes on its new state before the draw animation is set up, so that the
        // animation starts from the right tile.
        if (draw.needsReinitialize)
            ViewOf(draw.drawnTileState)
                .ReinitializeState(
                    new(draw.drawnTileState, draw.drawnTileExtraData, TileAnimationClip.Draw, update.IsInstant),
                    update.Hint
                );
        UpdateTilesDrawStock(update);
    }

    private void PresentRemoval(BoardUpdate update, TileState tile)
    {
        ViewOf(tile)
            .DoDisposeAnimation(_tileSystem.DisposeTileView, LifeToken)
            .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE3);
        // Only a removal from the stock leaves a gap there to close; the placement tells where it
        // was.
        if (tile.location == TileLocation.Stock)
            UpdateTilesOnRemoveCardFromStock(update, tile.placement);
    }

    private void PresentMatch(BoardUpdate update)
    {
        // The board is already updated, so the matched tile is the waste top and is read from
        // there, not from the notification.
        var tile = WasteTile(update.Board, 0);
        var view = ViewOf(tile);
        if (tile.tileType is TileType.TearOffPieceSingle or TileType.TearOffPieceDouble)
            InitializeTearOffPieceFromContainer(update.Board, tile, view, update.ShouldPlayAppearAnim);
        else if (view is TileViewControllerFlippingDoor door)
            door.PlayDoorDetachAnimation(LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE4);
        UpdateTilesOnMatch(update);
        // The regrouping comes after the animation update, here as in PresentUndoMatch, which
        // moves the view the other way.
        _tileSystem.MoveTileToHandGroup(view.Transform);
    }

    private void PresentUndoMatch(BoardUpdate update, TileState tile)
    {
        var view = ViewOf(tile);
        if (view is TileViewControllerFlippingDoor door)
        {
            door.PlayDoorReattachAnimation(update.Board.GetExtraData(tile), LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE6);
            // Tells TryFlipDoors to pass over this door; otherwise it would be asked to flip while
            // its reattach animation runs.
            update.DoorUndoPlacement = tile.placement;
        }
        UpdateTilesOnUndoMatch(update);
        _tileSystem.MoveTileToFieldGroup(view.Transform);
    }

    private void TryFlipDoors(BoardState board, ushort flippingDoorUndoPlacement)
    {
        // Asks every door left on the field after each action that bought nothing; whether it
        // really turns is decided by TryFlipDoor from the tile and its extra data.
        foreach (
            var tile in board.TilesIn(TileLocation.Field).Where(tile => tile.placement != flippingDoorUndoPlacement)
        )
        {
            if (ViewOf(tile) is TileViewControllerFlippingDoor door)
                door.TryFlipDoor(tile, board.GetExtraData(tile), LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE30);
        }
    }

    private void UpdateCachedWasteStates(BoardState board, IBoardStateNotification[] notifications)
    {
        // Tested first, so a board without actions has no old waste tile even when an undo led to
        // it.
        if (board.Buffers.Actions.Count == 0)
            _oldWasteInstance = null;
        else if (notifications.Any(TakesOffWasteTop))
            _oldWasteInstance = _newWasteInstance;
        else if (board.GetTileByPlacement(TileLocation.Waste, 1) is { } covered)
            _oldWasteInstance = ViewOf(covered);
        _newWasteInstance = ViewOf(WasteTile(board, 0));
    }

    /// <summary>
    /// Undoing a bundle redeem or a puzzle piece reveal is left out, since those notifications do
    /// not themselves take a tile off the waste.
    /// </summary>
    private static bool TakesOffWasteTop(IBoardStateNotification notification) =>
        notification
            is NotificationUndoDrawStock
                or NotificationUndoMatchTile
                or NotificationTearOffUndoMatch
                or NotificationUndidBuyWildcard
                or NotificationUndidFreeWildcard;

    /// <summary>
    /// For callers that need the tile to exist. Where the depth may be empty, as at depth 1 with a
    /// single waste tile, GetTileByPlacement is called directly and its null is handled.
    /// </summary>
    private static TileState WasteTile(BoardState board, ushort placement) =>
        board.GetTileByPlacement(TileLocation.Waste, placement)
        ?? throw new InvalidOperationException($"The waste has no tile at depth {placement}.");

    /// <summary>The board after one action, and how the change is to be shown.</summary>
    private sealed record BoardUpdate(BoardState Board, DominoGameAction? Hint, bool IsInstant)
    {
        public IBoardStateNotification[] Notifications { get; init; } = [];
        public bool ShouldPlayAppearAnim { get; init; }

        /// <summary>The door whose match was undone. It turns by its own animation, not with the other doors.</summary>
        public ushort DoorUndoPlacement { get; set; } = NO_UNDO_FLIPPING_DOOR_PLACEMENT;

        /// <summary>
        /// Keeps the order of the notifications and gives an empty array if none has the type, so
        /// callers test the length and not for null.
        /// </summary>
        public T[] All<T>() => [.. Notifications.OfType<T>()];
    }
}
