/*
 * Carries tear-off pieces between their container on the field and the waste, for a match and for
 * its undo. On a match the container's piles are refreshed, and its feedback and, once it is
 * disposed, its disappearance are started without being awaited. The undo is an awaited task: it
 * revives an emptied container, lets a running match clip end, flies the piece home and drops its
 * view while the piles are refreshed alongside. A piece refers to its container by an offset id,
 * which ContainerOf resolves.
 */
using static Pipfall.Core.ForgetContexts;

namespace Pipfall.Game.Puzzle;

// A torn-off piece becomes a tile of its own for as long as it lies on the waste.
public sealed partial class DominoGameViewController
{
    /// <summary>The piece starts where its container lies, so that it flies to the waste like any matched tile.</summary>
    private void InitializeTearOffPieceFromContainer(
        BoardState board,
        TileState piece,
        TileViewControllerBase view,
        bool shouldPlayAppearAnim
    )
    {
        // The view receives a copy of the container's state, not the piece's own. Forcing the
        // copy's location to Field lets a container that is already disposed still serve as a
        // starting point there.
        if (ContainerOf(board, piece) is { } container)
            view.Initialize(
                container with
                {
                    location = TileLocation.Field,
                },
                board.GetExtraData(piece),
                GetTileViewDependencies(shouldPlayAppearAnim)
            );
        else
            LogError(
                $"Failed to find container for tear off piece with container id = {TearOffContainerExtenstion.GetContainerIdFromOffset(piece.containerId)}"
            );
    }

    private void HandleTearOffMatch(NotificationTearOffMatch match)
    {
        var state = match.tearOffContainerState;
        if (
            ViewOf(state) is not TileViewControllerTearOffContainer container
            || match.containerExtraData is not TearOffTileContainerState piles
        )
            return;
        container.SyncViewsFromExtraData(piles);
        container
            .DoMatchFeedbackAnimation(piles, match.matchStatus, LifeToken)
            .RunOn(DOMINO_GAME_VIEW_CONTROLLER_TEAR_OFF1);
        // Neither task is awaited, so a disposed container begins to disappear while its match
        // feedback may still be running.
        if (state.location == TileLocation.Disposed)
            container.DoDisappearTask(state, LifeToken).RunOn(DOMINO_GAME_VIEW_CONTROLLER_TEAR_OFF2);
    }

    private async Task HandleTearOffUndoMatch(BoardState board, TileState pieceState, CancellationToken token)
    {
        TryReinitializeTearOffContainerOnUndo(board, pieceState, token);
        var (view, created) = _tileSystem.GetTileView(pieceState);
        // Only what is left of the match clip is waited for: with a duration of 0.5 and 0.2
        // already played, that is 0.3. Any other clip at the head means no wait.
        if (HeadOf(view) == TileAnimationClip.Match)
            await Frames.Delay(
                _tileAnimationParamsBundle.regularParams.match.duration
                    - view.TileAnimatorBase.GetCurrentAnimationTime(),
                token
            );
        if (created)
            CvLogger.LogWarning(
                "[DominoGameViewController] Could not find tile piece controller, skipping waste to tear off container animation. If you are not inside the playback controller this is an issue!"
            );

        if (ContainerOf(board, pieceState) is not { } container)
        {
            LogError($"Could not find container state for piece with id = {pieceState.containerId}");
            return;
        }
        // A view created a moment ago has nothing to fly from, so null is passed: the flight is
        // skipped, but the task still disposes that view. Both tasks are started before the await
        // and so overlap.
        var flight = AnimateToContainerAndRemoveTileTask(pieceState, created ? null : view, ViewOf(container), token);
        await Task.WhenAll(flight, ShowRemovedPieceInContainerTask(board, container, token));
    }

    /// <summary>An emptied container comes back with the first piece that returns to it.</summary>
    private void TryReinitializeTearOffContainerOnUndo(BoardState board, TileState piece, CancellationToken token)
    {
        if (
            ContainerOf(board, piece) is not { } container
            || board.GetExtraData(container) is not TearOffTileContainerState piles
        )
        {
            LogError("Could not get tear off container from tear off piece.");
            return;
        }
        var remaining = piles.GetRemainingPiecesNumbers();
        // The piece is the first one back if the piles hold nothing besides it. A double puts one
        // on each side, hence (1, 1); a single gives (1, 0) or (0, 1). A single that finds (1, 1)
        // has company, so the container is not revived again.
        var isFirst =
            piece.tileType == TileType.TearOffPieceDouble ? remaining is (1, 1) : remaining is (1, 0) or (0, 1);
        if (isFirst && ViewOf(container) is TileViewControllerTearOffContainer view)
            view.DoReappearTask(token).RunOn(DOMINO_GAME_VIEW_CONTROLLER_TEAR_OFF3);
    }

    private async Task AnimateToContainerAndRemoveTileTask(
        TileState pieceState,
        TileViewControllerBase? pieceView,
        TileViewControllerBase containerView,
        CancellationToken token
    )
    {
        var isDouble = pieceState.tileType == TileType.TearOffPieceDouble;
        // The side is encoded in the id: values below the offset mean the left pile, the offset
        // itself and above the right one.
        var isOnLeft = pieceState.containerId < MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET;
        if (
            pieceView is TileViewControllerTearOffPieceBase piece
            && containerView is TileViewControllerTearOffContainer container
        )
            await piece.AnimateToContainer(container, isDouble, isOnLeft, token);
        // Reached with or without a flight, but not if the flight throws.
        _tileSystem.DisposeTileView(pieceState);
    }

    private async Task ShowRemovedPieceInContainerTask(BoardState board, TileState container, CancellationToken token)
    {
        if (ViewOf(container) is not TileViewControllerTearOffContainer view)
            return;
        if (view.WasDisposed && container.location == TileLocation.Field)
            EnqueueUndoDispose(board, container);
        // The piles are read and shown only after the transition, so until then the container
        // keeps its earlier look.
        await Frames.Delay(_tileAnimationParamsBundle.regularParams.defaultTransition.duration, token);
        if (board.GetExtraData(container) is TearOffTileContainerState piles)
            view.SyncViewsFromExtraData(piles);
    }

    private static TileState? ContainerOf(BoardState board, TileState piece) =>
        board.GetTileById(TearOffContainerExtenstion.GetContainerIdFromOffset(piece.containerId));
}
