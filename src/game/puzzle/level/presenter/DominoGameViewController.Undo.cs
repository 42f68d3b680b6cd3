/*
 * Repairs the animation queues of the two topmost waste tiles when actions follow each other
 * faster than the clips. Most methods compare the clips that the old and the new waste view are
 * playing with one known pair, and act only on a hit, so calling them at other times changes
 * nothing. HandleUndoEdgeCases runs these checks for an undo and counts undos within a short
 * window to spot a double one. Forced disposals wait in a dictionary, from which an undo can
 * cancel the latest.
 */
using static Pipfall.Core.ForgetContexts;
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

// A player can act faster than tiles move. These edit what the two topmost waste tiles still have queued, so that
// neither plays a clip that the next action has made stale.
public sealed partial class DominoGameViewController
{
    /// <summary>
    /// Holds the forced disposals still waiting. One that ends uncancelled removes its own entry;
    /// CancelLatestForcedDispose removes the one it cancels.
    /// </summary>
    private readonly Dictionary<int, CancellationTokenSource> _forceDisposeOnNewWasteCtsDictionary = [];
    /// <summary>
    /// Stays above all keys in the dictionary: queuing takes the value and raises it, cancelling
    /// lowers it and removes that very key. A new entry therefore cannot overwrite a waiting one.
    /// </summary>
    private int _nextForceDisposeOnNewWasteKey;
    private int _undoCounter;

    /// <summary>Throws a covered tile that is still on its way off the waste, as soon as both tiles have got there.</summary>
    private async Task TryQueueForcedDisposeOnNewWaste(CancellationToken token)
    {
        if (_oldWasteInstance is not { } covered || _newWasteInstance is not { } top)
            return;
        // The pair is (covered, top). A covered tile in Match or BuyWildcard qualifies whatever
        // the top plays; one in DrawDispose only if the top is not in Draw. So (DrawDispose,
        // Draw), a plain draw, returns here, while (DrawDispose, Match) goes on.
        if (
            (HeadOf(covered), HeadOf(top))
            is not ((Clip.Match or Clip.BuyWildcard, _) or (Clip.DrawDispose, not Clip.Draw))
        )
            return;

        var key = _nextForceDisposeOnNewWasteKey++;
        using var pending = _forceDisposeOnNewWasteCtsDictionary[key] = CancellationTokenSource.CreateLinkedTokenSource(
            token
        );
        await Task.WhenAll(
            top.TileAnimatorBase.WaitUntilTileReachedWaste(top, pending.Token).SuppressCancellation(),
            covered.TileAnimatorBase.WaitUntilTileReachedWaste(covered, pending.Token).SuppressCancellation()
        );
        // Cancellation was suppressed in both waits, so they end normally in that case too, and
        // only this test keeps the tile from being thrown away.
        if (pending.IsCancellationRequested)
            return;
        _forceDisposeOnNewWasteCtsDictionary.Remove(key);
        if (_oldWasteInstance?.HasBeenDisposed() == false)
            covered.TileAnimatorBase.ClearQueueAndForceDispose();
    }

    private void CancelLatestForcedDispose()
    {
        if (_forceDisposeOnNewWasteCtsDictionary.Count == 0)
            return;
        // The newest key is used up even if its wait has already ended; then nothing is cancelled.
        // With key 0 waiting and key 1 finished, the first call only lowers the counter to 1, and
        // the second cancels key 0.
        if (_forceDisposeOnNewWasteCtsDictionary.Remove(--_nextForceDisposeOnNewWasteKey, out var pending))
            pending.Cancel();
    }

    private void HandleUndoEdgeCases(bool isUndoingTearOff)
    {
        // The first undo opens the window and later ones do not extend it. When the delay ends the
        // count returns to zero, and the next undo opens a new window.
        if (_undoCounter++ == 0)
            ResetUndoCounterAfterDelay(MagicNumbers.DELAY_FOR_UNDO_ACTION, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE35);
        TryQueueDontDisposeMatchOnUndo();
        TryQueueDontDisposeAfterMatchWildUndo();
        TryQueueDontDisposeAfterWildMatchUndo();
        if (isUndoingTearOff)
            TryQueueDontDisposeAfterTearOffMatchUndo();
        // Tested for exactly two, so a third undo in the same window does not queue the disposal
        // again.
        if (_undoCounter == 2)
            TryQueueDisposeOnDoubleUndo();
        if (_newWasteInstance is TileViewControllerNormal restored)
            SnapWhenIdle(restored).RunOn(DOMINO_GAME_VIEW_CONTROLLER_CUSTOM_QUEUING1);
    }

    /// <summary>The edits assume that no further action follows. When one does, they can leave a queue out of order.</summary>
    private async Task SnapWhenIdle(TileViewControllerBase view)
    {
        await view.WaitUntilNoAnimations(LifeToken);
        view.ApplyLastAnimationState();
    }

    private async Task ResetUndoCounterAfterDelay(float delay, CancellationToken token)
    {
        await Frames.Delay(delay, token);
        _undoCounter = 0;
    }

    private void TryQueueDontDisposeMatchOnUndo()
    {
        // WastePlaying returns null unless both views exist and play the given clips. The
        // positional pattern fails on null, so the body runs only on a hit.
        if (WastePlaying(Clip.Match, Clip.Match) is var (old, top))
            top.TileAnimatorBase.MakeMatchDisposeInstantOnUndo(old, top, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE27);
    }

    private void TryQueueDontDisposeAfterMatchWildUndo()
    {
        if (WastePlaying(Clip.BuyWildcard, Clip.Match) is var (_, top))
            top.TileAnimatorBase.WaitClipAndDisposeAnimationsForUndo(Clip.Match, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE28);
    }

    private void TryQueueDontDisposeAfterWildMatchUndo()
    {
        if (WastePlaying(Clip.Match, Clip.BuyWildcard) is var (_, top))
            top.TileAnimatorBase.WaitClipAndDisposeAnimationsForUndo(Clip.BuyWildcard, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE32);
    }

    private void TryQueueDontDisposeAfterTearOffMatchUndo()
    {
        // The top must have more than one UndoMatchDispose in its queue, the sign of undos piling
        // up. A missing covered tile is accepted, as it cannot conflict.
        if (
            _newWasteInstance is { TileAnimatorBase: var animator } top
            && HeadOf(top) is Clip.UndoMatchDispose or Clip.MatchDispose
            && (_oldWasteInstance is null || HeadOf(_oldWasteInstance) is Clip.AnimateToContainer or Clip.Match)
            && animator.CountClips(Clip.UndoMatchDispose) > 1
        )
            animator
                .WaitClipAndDisposeAnimationsForUndo(Clip.Undefined, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE34);
    }

    private void TryQueueDisposeOnDoubleUndo()
    {
        var bothReturning = WastePlaying(Clip.UndoMatchDispose, Clip.UndoMatchDispose);
        // The speed depends on which pair is found. Two tiles in UndoMatchDispose give Slow;
        // otherwise Fast is set and matters only if the pair (Match, MatchDispose) is found on the
        // next line. With neither pair, nothing is queued.
        var speed = bothReturning is null ? ChainedActionSpeeds.Fast : ChainedActionSpeeds.Slow;
        if ((bothReturning ?? WastePlaying(Clip.Match, Clip.MatchDispose)) is var (old, top))
            top.TileAnimatorBase.EnqueueUndoDisposeForDoubleUndo(old, speed, LifeToken)
                .RunOn(DOMINO_GAME_VIEW_CONTROLLER_CORE27);
    }

    /// <summary>A tile that has not yet begun to make way for the undone wildcard just stays.</summary>
    private void TryQueueDontDisposeWasteOnUndoBuyWildcard()
    {
        // During the clip's delay the tile has not moved yet, so its disposal can be dropped
        // unseen. With a delay of 0.3, a clip at 0.1 is dropped and one at 0.3 runs on.
        if (
            _newWasteInstance?.TileAnimatorBase is { } animator
            && animator.GetCurrentAnimationClip() == Clip.WildcardDispose
            && animator.GetCurrentAnimationTime() < _tileAnimationParamsBundle.regularParams.wildcardDispose.delay
        )
            animator.DisposeAnimationsUndoWildcard();
    }

    private void TryQueueDontDisposeAfterMatchUndoWild()
    {
        // Here the covered tile is edited, not the top one. Its clip sets the speed: Slow if it
        // was itself coming back from an undo, Fast if it was leaving after a match.
        if (WastePlaying(Clip.UndoMatchDispose, Clip.BuyWildcard) is var (returning, _))
            returning.TileAnimatorBase.KeepMatchDisposeOnly(ChainedActionSpeeds.Slow);
        else if (WastePlaying(Clip.MatchDispose, Clip.BuyWildcard) is var (leaving, _))
            leaving.TileAnimatorBase.KeepMatchDisposeOnly(ChainedActionSpeeds.Fast);
    }

    private void EnqueueUndoDispose(BoardState board, TileState tile) =>
        Show(
            new BoardUpdate(board, Hint: null, IsInstant: false),
            tile,
            Clip.UndoDispose,
            DOMINO_GAME_VIEW_CONTROLLER_CORE29
        );

    /// <summary>The two cached waste views, if these are the clips that they are playing.</summary>
    private (TileViewControllerBase Old, TileViewControllerBase New)? WastePlaying(Clip oldHead, Clip newHead) =>
        _oldWasteInstance is { } old && _newWasteInstance is { } top && HeadOf(old) == oldHead && HeadOf(top) == newHead
            ? (old, top)
            : null;

    private static Clip HeadOf(TileViewControllerBase view) => view.TileAnimatorBase.GetCurrentAnimationClip();
}
