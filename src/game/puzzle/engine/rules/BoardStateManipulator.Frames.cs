/*
 * Puts freed puzzle pieces into their frame and completes the frame when its last slot is filled.
 * Unlocking a piece marks it as placed and raises the frame's count; at the number required for
 * the frame size, frame and pieces leave the field, the tiles under the frame are uncovered and
 * the reward is given. Undoing a piece lowers the count and reopens a completed frame. A piece
 * knows its frame by parentId, and this slot data lives in extra data, apart from the tile
 * records.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    /// <summary>The frame with that id wherever it lies; empty records when there is none.</summary>
    public (TileState tile, PuzzleFrameTileState extraData) GetPuzzleFrameById(byte puzzleFrameId)
    {
        // Searches more than the field, because an undo must also find a frame that is already
        // disposed. The type is tested first, since extraDataIndex points into a table that
        // belongs to the type.
        foreach (var tile in Buffers.Tiles)
        {
            if (
                tile.tileType == TileType.PuzzleFrame
                && Buffers.PuzzleFrameTileExtraData[tile.extraDataIndex] is var frame
                && frame.id == puzzleFrameId
            )
                return (tile, frame);
        }
        return default;
    }

    /// <summary>
    /// Callers must go by found: the default piece would read as a child of frame 0.
    /// </summary>
    public (TileState tile, PuzzlePieceTileState extraData, bool found) GetPuzzlePieceTileState(
        TileLocation location,
        ushort placement
    ) =>
        _state.GetTileByPlacement(location, placement) is { tileType: TileType.PuzzlePiece } tile
            ? (tile, PieceOf(tile), true)
            : default;

    private void EnqueueUnlockPuzzlePieceImplicitAction(TileState tileState) =>
        FreeWithFollowUp(tileState, DominoGameAction.UnlockPuzzlePiece(tileState.placement));

    private void DoUnlockPuzzlePiece(ushort placement)
    {
        var (tile, piece, found) = GetPuzzlePieceTileState(TileLocation.Field, placement);
        if (!found)
            throw new InvalidOperationException(
                $"[BoardStateManipulator] No puzzle piece found at placement {placement}"
            );

        _state.UpdateExtraData(tile, piece with { isInPuzzleFrame = true });
        // Filling the last slot disposes frame and pieces and pushes the completion notification
        // ahead of the reveal below. The local tile was read before that, so the reveal still
        // shows the piece on the field.
        var frame = FillPuzzleFrameSlot(piece.parentId);
        PushNotification(
            new NotificationPuzzlePieceReveal(
                piece.parentSlot,
                piece.parentFrameSize,
                frame,
                tile,
                _state.Blocking[placement]
            )
        );
    }

    private void UndoPuzzlePiece(ushort placement)
    {
        // The piece is on the field while its frame is incomplete and among the disposed tiles
        // once it is complete, so both places are searched.
        var (tile, piece, found) = GetPuzzlePieceTileState(TileLocation.Field, placement);
        if (!found)
            (tile, piece, _) = GetPuzzlePieceTileState(TileLocation.Disposed, placement);

        tile = Store(tile with { location = TileLocation.Field });
        _state.UpdateExtraData(tile, piece with { isInPuzzleFrame = false });
        var frame = ClearPuzzleFrameSlot(piece.parentId);
        // Covers again what FreeWithFollowUp uncovered when the piece was freed.
        RevertBlockedTiles(placement);
        PushNotification(new NotificationPuzzlePieceRevealUndo(tile, piece.parentSlot, frame, piece.parentFrameSize));
    }

    /// <returns>The frame's record as it was before.</returns>
    private TileState FillPuzzleFrameSlot(byte puzzleFrameId)
    {
        var (tile, frame) = GetPuzzleFrameById(puzzleFrameId);
        // Without such a frame nothing is counted and the empty record is returned. The test
        // relies on a default record having the unassigned id.
        if (tile.id == MagicNumbers.UNASSIGNED_TILE_ID)
            return tile;

        frame = frame with { filledSlots = frame.filledSlots + 1 };
        _state.UpdateExtraData(tile, frame);
        if (IsFull(frame))
            DoPuzzleFrameCompleted(puzzleFrameId, tile, frame);
        return tile;
    }

    /// <returns>The frame's record as it is afterwards.</returns>
    private TileState ClearPuzzleFrameSlot(byte puzzleFrameId)
    {
        var (tile, frame) = GetPuzzleFrameById(puzzleFrameId);
        if (tile.id == MagicNumbers.UNASSIGNED_TILE_ID)
            return tile;

        _state.UpdateExtraData(tile, frame with { filledSlots = frame.filledSlots - 1 });
        // The local frame still holds the count from before the subtraction, so this asks whether
        // the undone piece had completed it. With 4 slots, going from 4 to 3 reopens the frame;
        // going from 3 to 2 does not.
        if (!IsFull(frame))
            return tile;

        SetChildPuzzlePiecesState(puzzleFrameId, isDisposed: false);
        tile = ReturnToField(tile);
        PushNotification(
            new NotificationPuzzleFrameCompletedUndo(tile, puzzleFrameId, frame.frameSize, frame.rewardType)
        );
        return tile;
    }

    private void DoPuzzleFrameCompleted(byte puzzleFrameId, TileState tileState, PuzzleFrameTileState extraData)
    {
        if (extraData.rewardType == TilePuzzleRewardType.Undefined)
            throw new InvalidOperationException(
                "[BoardStateManipulator] Cannot perform redeem puzzle frame. No reward selected!"
            );

        var frame = Store(tileState with { location = TileLocation.Disposed });
        SetChildPuzzlePiecesState(puzzleFrameId, isDisposed: true);
        UnblockAtPlacement(frame.placement);
        // For other reward types this method does no more than name them in the notification.
        if (extraData.rewardType == TilePuzzleRewardType.NormalTile)
            EnqueueStockTiles(1, TileSourceValue.FromPuzzleFrame);
        PushNotification(
            new NotificationPuzzleFrameCompleted(
                puzzleFrameId,
                extraData.rewardType,
                extraData.frameSize,
                frame,
                _state.Blocking[frame.placement]
            )
        );
    }

    private void SetChildPuzzlePiecesState(byte puzzleFrameId, bool isDisposed)
    {
        foreach (ref var tile in _state.Tiles)
        {
            // The loop variable is a ref, so the assignment changes the board's own tile and not a
            // copy.
            if (tile.tileType == TileType.PuzzlePiece && PieceOf(tile).parentId == puzzleFrameId)
                tile = tile with { location = isDisposed ? TileLocation.Disposed : TileLocation.Field };
        }
    }

    private PuzzlePieceTileState PieceOf(TileState tile) => Buffers.PuzzlePieceTileExtraData[tile.extraDataIndex];

    private static bool IsFull(PuzzleFrameTileState frame) =>
        frame.filledSlots == PuzzleFrameTileState.GetPuzzlePiecesCountForFrameSize(frame.frameSize);
}
