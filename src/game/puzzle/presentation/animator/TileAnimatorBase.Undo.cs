using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

/// <summary>Whether the earlier clip of a chain of quick actions was a forward one (Fast) or an undo (Slow).</summary>
public enum ChainedActionSpeeds
{
    Fast = 0,
    Slow = 1,
}

// Edits of the waste tiles' queues, for a player who acts faster than the tiles move.
public partial class TileAnimatorBase
{
    private const float TILE_REACHED_WASTE_X_TOLERANCE = 1;
    private const float TILE_REACHED_WASTE_TIME_THRESHOLD = 0.7f;
    private const float VERTICAL_WASTE_TOP_OFFSET = 1;
    private const float HORIZONTAL_WASTE_TOP_OFFSET = 0.5f;

    /// <summary>Waits until the current clip has as good as landed the tile, or is over.</summary>
    public Task WaitUntilTileReachedWaste(TileViewControllerBase tileInstance, CancellationToken token) =>
        Head is { } head
            ? WaitUntil(() => IsOver(head) || HasReachedWaste(tileInstance, head), token)
            : Task.CompletedTask;

    /// <summary>Throws the tile off the waste from where it is, whatever it still had to play.</summary>
    public void ClearQueueAndForceDispose()
    {
        if (_stateQueue is not [.., var last] || CheckIfClipInStateQueue(Clip.UndoMatchDispose))
            return;
        ClearQueue();
        var (origin, destination) = (last.to.GetCopy(), last.to.GetCopy());
        origin.parentLocator = Transform;
        destination.parentLocator = LocatorAt(TileLocation.Disposed);
        Enqueue(Clip.ForcedDispose, origin, destination, RegularParams.forcedDispose);
    }

    public async Task EnqueueUndoDisposeForDoubleUndo(
        TileViewControllerBase oldWasteInstance,
        ChainedActionSpeeds undoSpeed,
        CancellationToken token
    )
    {
        if (!Enum.IsDefined(undoSpeed))
            throw new ArgumentOutOfRangeException(nameof(undoSpeed));
        if (undoSpeed == ChainedActionSpeeds.Fast)
        {
            await oldWasteInstance.TileAnimatorBase.WaitUntilTileReachedWaste(oldWasteInstance, token);
            if (_stateQueue is [{ clip: Clip.MatchDispose }, _, ..])
                Dequeue();
        }
        // It keeps its place: behind a later clip it would leave the tile where that one no longer wants it.
        Head?.animParams = Head.animParams.DelayedBy(MagicNumbers.DELAY_FOR_UNDO_ACTION);
    }

    public async Task MakeMatchDisposeInstantOnUndo(
        TileViewControllerBase oldWasteInstance,
        TileViewControllerBase newWasteInstance,
        CancellationToken token
    )
    {
        if (Head is not { } arrival)
            return;
        await oldWasteInstance.TileAnimatorBase.WaitUntilTileReachedWaste(oldWasteInstance, token);
        await WaitUntilTileReachedWaste(newWasteInstance, token);
        // The tile may have been taken back and matched again meanwhile; that flight must land.
        if (Head == arrival)
            DropHead(Clip.Match);
        if (Head is { } next)
            next.animParams = next.animParams with { delay = 0 };
    }

    /// <summary>After the given clip, drops the tile's leaving the waste together with its coming back.</summary>
    public async Task WaitClipAndDisposeAnimationsForUndo(Clip clipToWaitFor, CancellationToken token)
    {
        if (Head is { } head && head.clip == clipToWaitFor)
            await WaitFor(head, token);
        DropHead(Clip.DrawDispose, Clip.WildcardDispose, Clip.MatchDispose);
        DropHead(Clip.UndoDrawDispose, Clip.UndoMatchDispose, Clip.UndoWildcardDispose);
    }

    public void KeepMatchDisposeOnly(ChainedActionSpeeds chainedActionSpeeds)
    {
        if (Head is not { } head)
            return;
        var kept = chainedActionSpeeds switch
        {
            ChainedActionSpeeds.Fast => head,
            ChainedActionSpeeds.Slow => new(Clip.MatchDispose, head.to, head.from, RegularParams.matchDispose),
            _ => throw new ArgumentOutOfRangeException(nameof(chainedActionSpeeds)),
        };
        ClearQueue();
        Enqueue(kept);
    }

    public void DisposeAnimationsUndoWildcard()
    {
        DropHead(Clip.WildcardDispose);
        DropHead(Clip.UndoWildcardDispose);
    }

    private static bool HasReachedWaste(TileViewControllerBase tile, TileAnimationState flight)
    {
        var isLow =
            tile.LastTileState
            is { tileType: TileType.TearOffPieceSingle }
                or { orientation: TileOrientation.East or TileOrientation.West };
        var waste = flight.to.WorldPosition;
        var top = waste.Y + (isLow ? HORIZONTAL_WASTE_TOP_OFFSET : VERTICAL_WASTE_TOP_OFFSET);
        return flight.normalizedTime > TILE_REACHED_WASTE_TIME_THRESHOLD
            && Math.Abs(tile.Transform.Position.X - waste.X) < TILE_REACHED_WASTE_X_TOLERANCE
            && tile.TileAnimatorBase.GetBodyRenderer.Bounds.Min.Y < top;
    }
}
