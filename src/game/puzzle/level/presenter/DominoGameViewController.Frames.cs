/*
 * Animates puzzle pieces and frames, from reveal to reward and back on undo. CheckForPuzzleRedeems
 * sends the revealed pieces on their way and, for each completed frame, starts a task that waits
 * for its pieces, plays the disappearance and, after a delay, moves the reward into the stock. The
 * frame tasks depend on _puzzleFrameDisappearCts, which DoPuzzleFrameReappearTask cancels before
 * it brings a frame back. HandlePuzzlePiece ties a piece's view to its frame, with parentId
 * linking the two.
 */
using static Pipfall.Core.ForgetContexts;

namespace Pipfall.Game.Puzzle;

// Puzzle pieces fly into their frame; a full frame pays its reward and leaves.
public sealed partial class DominoGameViewController
{
    /// <summary>
    /// Set anew by each action that completes a frame, and shared by all frames of that action. It
    /// is linked to LifeToken, so the end of the controller's life cancels it too.
    /// </summary>
    private CancellationTokenSource? _puzzleFrameDisappearCts;

    /// <summary>
    /// Evaluated lazily on each use, so it reflects the views that exist at that moment; PiecesOf
    /// copies the result into an array.
    /// </summary>
    private IEnumerable<TileViewControllerPuzzlePiece> PieceViews =>
        _tileSystem.GetAllTileViews().OfType<TileViewControllerPuzzlePiece>();

    private void HandlePuzzlePiece(BoardState board, TileViewControllerBase view, object? extraData)
    {
        if (view is not TileViewControllerPuzzlePiece piece || extraData is not PuzzlePieceTileState state)
            return;
        // The frame is found by its id among all tiles of the board. Until both its state and its
        // view match, the search goes on; if none does, the piece is left unchanged.
        foreach (var tile in board.Buffers.Tiles)
        {
            if (
                board.GetExtraData(tile) is not PuzzleFrameTileState parent
                || parent.id != state.parentId
                || ViewOf(tile) is not TileViewControllerPuzzleFrame frame
            )
                continue;
            piece.ApplySpecificMaterial(parent.rewardType, parent.frameSize, parent.colorVariant);
            piece.SetParentFrameSlotLocator(frame.GetLocatorForPuzzleFrameSlot(state.parentSlot));
            piece.SetIsInPuzzleFrame(state.isInPuzzleFrame);
            if (state.isInPuzzleFrame)
            {
                // The translation is refreshed while the piece still has its old parent; only then
                // is it attached to the frame's slot.
                piece.ForceUpdateTranslation();
                piece.SetParentPuzzlePiece(frame, parent.frameSize, state.parentSlot);
            }
            return;
        }
    }

    private void CheckForPuzzleRedeems(BoardUpdate update)
    {
        var completions = update.All<NotificationPuzzleFrameCompleted>();
        // Every reveal of the action gets the same isLastPiece, true as soon as any frame was
        // completed. The pieces run on LifeToken, not on the frames' source, so cancelling a
        // disappearance does not stop their flight.
        DoPuzzlePieceRevealTask(
            update.All<NotificationPuzzlePieceReveal>(),
            isLastPiece: completions.Length > 0,
            LifeToken
        );
        if (completions.Length == 0)
            return;
        _puzzleFrameDisappearCts = CancellationTokenSource.CreateLinkedTokenSource(LifeToken);
        foreach (var completion in completions)
            PlayPuzzleFrameDisappearTask(update, completion, _puzzleFrameDisappearCts.Token);
    }

    private void PlayPuzzleFrameDisappearTask(
        BoardUpdate update,
        NotificationPuzzleFrameCompleted completion,
        CancellationToken token
    ) => DoPuzzleFrameRedeemRewardTask(update, completion, token).RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_FRAME1);

    private void DoPuzzlePieceRevealTask(
        NotificationPuzzlePieceReveal[] reveals,
        bool isLastPiece,
        CancellationToken token
    )
    {
        foreach (var reveal in reveals)
        {
            if (
                ViewOf(reveal.tileState) is not TileViewControllerPuzzlePiece piece
                || ViewOf(reveal.parentPuzzleFrameTile) is not TileViewControllerPuzzleFrame frame
            )
                continue;
            // Clears what an earlier reveal of the same piece may have left, since a reveal can be
            // undone and then made again.
            piece.ResetRedeemContext();
            DoRedeemSequenceTask(isLastPiece, reveal.parentFrameSize, piece, new(frame, reveal.parentSlot), token);
        }
    }

    private static void DoRedeemSequenceTask(
        bool isLastPiece,
        TilePuzzleFrameSize frameSize,
        TileViewControllerPuzzlePiece piece,
        PuzzleFrameSlotData slot,
        CancellationToken token
    ) =>
        piece
            .PuzzlePieceRotatingTask(isLastPiece, frameSize, slot.tilePuzzleFrame, slot.slotIndex, token)
            .RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_PIECE2);

    private async Task DoPuzzleFrameRedeemRewardTask(
        BoardUpdate update,
        NotificationPuzzleFrameCompleted completion,
        CancellationToken token
    )
    {
        if (ViewOf(completion.tileState) is not TileViewControllerPuzzleFrame frame)
            return;
        // Both lists are taken before the first await, thus within UpdateBoardView: the reward
        // tiles are hidden from the start, and the set of pieces stays fixed while the task waits.
        var pieces = PiecesOf(completion.puzzleFrameId);
        var gained = NewTileGainedViewControllerList(update.Board, TileSourceValue.FromPuzzleFrame);
        // The last piece must land before the frame leaves. With no pieces, All is true and there
        // is nothing to wait for.
        await Frames.Until(() => pieces.All(piece => piece.AnimationSyncContext.HasFinishedAnimating()), token);
        frame.ResetRedeemContext();

        // The tiles under the frame wait for the end of this.
        frame
            .PlayPuzzleFrameDisappearAnimationWrapper(pieces, completion.puzzleFrameSize, token)
            .RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_FRAME2);
        var delay = _tileAnimationParamsBundle.tilePuzzlePieceParams.delayToCompletionRewardAppear;
        // Started without awaiting the disappearance, so the delay counts from its beginning and
        // the two may overlap.
        PrepareTileAnimation(update, frame, delay, gained, token).RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_FRAME3);
    }

    /// <summary>Makes room in the stock for a frame's reward, and sends the reward there.</summary>
    private async Task PrepareTileAnimation(
        BoardUpdate update,
        TileViewControllerPuzzleFrame frame,
        float delay,
        List<TileViewControllerBase> gained,
        CancellationToken token
    )
    {
        await Frames.Delay(delay, token);
        if (gained.Count == 0)
            return;
        // The frame must own the reward tiles before DoRedeemPuzzleFrameTask is called on it
        // below.
        frame.SetSpawnedTiles(gained);
        // The copy turns IsInstant off, so the stock shifts with an animation even if the action
        // itself was shown at once. The original update stays as it was.
        Show(
            update with
            {
                IsInstant = false,
            },
            IsInStock,
            TileAnimationClip.StockShiftPuzzleReward,
            DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_FRAME5
        );
        frame.DoRedeemPuzzleFrameTask(token);
    }

    private void DoPuzzleFrameReappearTask(NotificationPuzzleFrameCompletedUndo undo)
    {
        // Cancelled first, so that the disappearance and the reappearance do not both drive the
        // frame. The new task gets LifeToken because the source is now spent.
        _puzzleFrameDisappearCts?.Cancel();
        if (ViewOf(undo.puzzleFrameState) is TileViewControllerPuzzleFrame frame)
            frame
                .PuzzleFrameReappearTask(PiecesOf(undo.puzzleFrameId), frame, undo.puzzleFrameSize, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_EXTENSION_PUZZLE_FRAME3);
    }

    private void PuzzlePieceReappear(NotificationPuzzlePieceRevealUndo undo)
    {
        if (
            ViewOf(undo.puzzlePieceTile) is TileViewControllerPuzzlePiece piece
            && ViewOf(undo.puzzleFrameTile) is TileViewControllerPuzzleFrame frame
        )
            piece
                .PuzzlePieceUndo(undo.parentFrameSize, undo.puzzlePieceTile, frame, undo.parentSlot, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_PIECE1);
    }

    /// <summary>
    /// A piece in its frame belongs at the origin of its parent. The position is set after the
    /// translation update so that the zero is what remains.
    /// </summary>
    private void OnDeviceRotatedPuzzlePiece()
    {
        foreach (var piece in PieceViews)
        {
            piece.ForceUpdateTranslation();
            if (piece.IsInPuzzleFrame())
                piece.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Does nothing for a tile whose view is not a puzzle frame.
    /// </summary>
    private void CancelRedeemAnimationForPuzzleFrameOnLoseSeq(TileState tileState) =>
        (ViewOf(tileState) as TileViewControllerPuzzleFrame)?.CancelRedeemAnimationOnLoseSeq();

    private TileViewControllerPuzzlePiece[] PiecesOf(byte frameId) =>
        [.. PieceViews.Where(piece => piece.parentId == frameId)];

    /// <summary>Where a revealed piece belongs.</summary>
    private readonly record struct PuzzleFrameSlotData(TileViewControllerPuzzleFrame tilePuzzleFrame, int slotIndex);
}
