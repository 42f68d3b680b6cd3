/*
 * Plays and undoes a match between a field tile and the top of the waste, and keeps the cover
 * flags of the tiles beneath in step. A match checks the pair, vacates placement 0 of the waste,
 * then puts either the whole tile or a torn-off piece there. Tiles that lose their last cover are
 * turned up, while bundles and puzzle pieces go to queued actions instead. Undo chooses its path
 * by the type of the waste top, then covers the lower tiles again.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    private void DoMatchTile(ushort placement)
    {
        var tile =
            FieldTile(placement)
            ?? throw new InvalidOperationException(
                $"Cannot perform match from field because tile at placement {placement} not found"
            );
        var waste =
            WasteTop
            ?? throw new InvalidOperationException("Cannot perform match from field because top of waste is not found");
        var status = CanMatch(tile, waste);
        if (!status.isMatch)
            throw new InvalidOperationException(
                "Cannot perform match from field because target tile and waste tile are not matchable"
            );

        // Read before the handlers run, because a tear-off match replaces the container's extra
        // data and the notification must carry the faces that were matched.
        var extraData = _state.GetExtraData(tile);
        var streak = GetCurrentStreakStatus();
        _state.AddToMatchChain();
        // Moves the waste down by one so that placement 0 is vacant; both handlers put their tile
        // there and rely on this having run.
        _state.Pull(TileLocation.Waste, 1);
        if (tile.tileType == TileType.TearOffContainer)
            DoTearOffMatch(tile, status);
        else
            DoRegularMatch(tile, status, placement);

        // For a tear-off match this follows the NotificationTearOffMatch that the handler has
        // already pushed.
        PushNotification(
            new NotificationMatchTile(
                waste,
                tile,
                extraData,
                streak.linear,
                status.isDoubleMatch,
                status.shouldRewardDoubleMatch,
                streak.step
            )
        );
    }

    private void DoRegularMatch(TileState tile, MatchStatus matchStatus, ushort placement)
    {
        if (tile.tileType == TileType.FlippingDoor)
            _state.FlipDoor(tile);
        Store(
            Uncovered(tile) with
            {
                orientation = matchStatus.orientation,
                location = TileLocation.Waste,
                placement = 0,
            }
        );
        // The field placement has to be passed in separately, because the stored tile now carries
        // its waste placement, 0.
        UnblockAtPlacement(placement);
    }

    private void UndoMatchTile(ushort placement)
    {
        var waste = WasteTop ?? throw new InvalidOperationException("Cannot undo match tile because waste is depleted");
        _state.UndoFromMatchChain();
        if (waste.tileType is TileType.TearOffPieceSingle or TileType.TearOffPieceDouble)
            UndoTearOffMatchHandler(waste);
        else
            UndoRegularMatchHandler(waste, placement);
    }

    private void UndoRegularMatchHandler(TileState waste, ushort placement)
    {
        var tile = Store(
            Uncovered(waste) with
            {
                orientation = TileOrientation.North,
                location = TileLocation.Field,
                placement = placement,
            }
        );
        // The tile is already back on the field, so closing the gap brings the next waste tile to
        // placement 0 without dragging this one along.
        _state.Pull(TileLocation.Waste, -1);
        RevertBlockedTiles(placement);
        PushNotification(new NotificationUndoMatchTile(tile));
    }

    /// <summary>Frees the tiles whose last cover was the one at <paramref name="placement"/>.</summary>
    private void UnblockAtPlacement(ushort placement)
    {
        foreach (var below in _state.Blocking[placement])
        {
            // With covers at 4 and 7, matching 4 leaves the tile blocked because 7 still lies on
            // it; matching 7 later gets past this check and frees it.
            if (HasCoverBesides(below, placement))
                continue;

            var tile = CoveredTile(below) ?? throw new InvalidOperationException($"Could not unblock tile at {below}");
            switch (tile.tileType)
            {
                // A scrollable level redeems its bundles when they come into view.
                case TileType.Bundle when IsScrollable:
                // One match can reach a bundle or a piece by two ways.
                case TileType.Bundle or TileType.PuzzlePiece when !tile.isBlocked:
                    // On a scrollable level UpdateTileBundlesForScrollable queues the bundle
                    // later; otherwise an unblocked tile has been handled already and must not be
                    // queued twice.
                    break;
                case TileType.Bundle:
                    EnqueueTileBundleRedeemImplicitAction(Uncovered(tile));
                    break;
                case TileType.PuzzlePiece:
                    EnqueueUnlockPuzzlePieceImplicitAction(Uncovered(tile));
                    break;
                default:
                    Store(Uncovered(tile));
                    break;
            }
        }
    }

    /// <summary>Covers again what the tile at <paramref name="placement"/> lies on.</summary>
    private void RevertBlockedTiles(ushort placement)
    {
        foreach (var below in _state.Blocking[placement])
        {
            var tile = CoveredTile(below) ?? throw new InvalidOperationException($"Could not block tile at {below}");
            // One cover is enough to block a tile, so the other covers need no check here, unlike
            // when freeing.
            Store(tile with { isBlocked = true, isFaceUp = false });
            // Tests the copy taken before the Store above, so it asks whether the bundle was free
            // until now. If A lies on bundle B and B on C, undoing A covers B and then C; a bundle
            // that was still blocked ends the descent.
            if (tile is { tileType: TileType.Bundle, isBlocked: false })
                RevertBlockedTiles(below);
        }
    }

    /// <summary>
    /// Leaves out the departing placement, since its tile may still be on the field when this is
    /// asked.
    /// </summary>
    private bool HasCoverBesides(ushort placement, ushort leaving)
    {
        foreach (var above in Layout.GetBlockers(placement))
        {
            if (above != leaving && FieldTile(above) is { } cover && CountsAsCover(cover))
                return true;
        }
        return false;
    }

    // A bundle or piece freed earlier in the same move still lies on the field, but is already on its way out.
    private bool CountsAsCover(TileState tile) =>
        tile.tileType switch
        {
            TileType.Bundle => !tile.isFaceUp
                && !IsActionScheduledAtPlacement(tile.placement, ActionType.RedeemTileBundle),
            TileType.PuzzlePiece => !PieceOf(tile).isInPuzzleFrame
                && !IsActionScheduledAtPlacement(tile.placement, ActionType.UnlockPuzzlePiece),
            _ => true,
        };

    // A completed frame takes itself and its pieces off the field even while something still lies on them.
    private TileState? CoveredTile(ushort placement) =>
        FieldTile(placement) ?? _state.GetTileByPlacement(TileLocation.Disposed, placement);

    private static TileState Uncovered(TileState tile) => tile with { isBlocked = false, isFaceUp = true };
}
