/*
 * Plays a tile's part in the intro, the win and the loss by passing LastTileState to its animator.
 * Most steps first ask CanDo whether the tile lies where the step expects it. A refused step
 * returns a completed task, so a caller awaiting a whole group is not held up. None of these
 * methods changes LastTileState.
 */
namespace Pipfall.Game.Puzzle;

// The tile's share of the intro and of the level's end. A step that does not fit where the tile lies is logged and skipped.
public abstract partial class TileViewControllerBase
{
    public virtual Task DoArrangementAnimationS1S2(ArrangementS1S2Data arrangementData, CancellationToken token) =>
        CanDo("arrangement animation", "field", TileLocation.Field)
            ? TileAnimatorBase.PlayArrangementAnimationS1S2(LastTileState, arrangementData, false, token)
            : Task.CompletedTask;

    /// <summary>
    /// Puzzle frames on the field are skipped without an error, because the location test has
    /// already passed.
    /// </summary>
    public virtual Task DoArrangementStep3Animation(int positionInSequence, CancellationToken token) =>
        CanDo("arrangement animation step 3", "field", TileLocation.Field)
        && LastTileState.tileType != TileType.PuzzleFrame
            ? TileAnimatorBase.PlayArrangementStep3(LastTileState, positionInSequence, token)
            : Task.CompletedTask;

    public Task DoArrangementS4Animation(int positionInSequence, CancellationToken token) =>
        CanDo("arrangement animation step 4", "stock or waste", TileLocation.Stock, TileLocation.Waste)
            ? TileAnimatorBase.PlayArrangementS4(LastTileState, positionInSequence, token)
            : Task.CompletedTask;

    public Task DoArrangementS5DrawAnimation(CancellationToken token) =>
        CanDo("arrangement draw animation step 5", "waste", TileLocation.Waste)
            ? TileAnimatorBase.PlayArrangementS5Draw(LastTileState, token)
            : Task.CompletedTask;

    public void EnqueueArrangementS5ShiftAnimation()
    {
        if (CanDo("arrangement shift animation step 5", "stock", TileLocation.Stock))
            TileAnimatorBase.EnqueueArrangementS5Shift(LastTileState);
    }

    public void DoArrangementAnimationForPuzzleFrame(int index, CancellationToken token)
    {
        // The location is tested first, so a misplaced tile is logged even when the token is
        // already cancelled.
        if (CanDo("arrangement animation", "field", TileLocation.Field) && !token.IsCancellationRequested)
            TileAnimatorBase.OnPuzzleFrameAppear?.Invoke(index, true);
    }

    public Task DoLoseAnimationTask(LoseAnimationData loseAnimationData, CancellationToken token) =>
        CanDo("out animation", "field", TileLocation.Field)
            ? TileAnimatorBase.DoLoseAnimationTask(LastTileState, loseAnimationData, token)
            : Task.CompletedTask;

    /// <summary>The tile's flight looks the same whatever it pays.</summary>
    public async Task DoStockToResourcesAnimation(
        int positionInSequence,
        Action? completeCallback,
        CancellationToken token
    )
    {
        if (!CanDo("stock to coins animation", "stock", TileLocation.Stock))
            return;
        // The callback runs only after the flight has ended. A refused step or a wait that throws
        // never calls it, so callers must not count on one call per tile.
        await TileAnimatorBase.PlayStockToResourcesAnimation(LastTileState, positionInSequence, token);
        completeCallback?.Invoke();
    }

    /// <summary>
    /// Neither this nor its losing counterpart tests the location or takes a token.
    /// </summary>
    public void PlayWasteDisposeOnLevelWin() => TileAnimatorBase.PlayWasteDisposeOnLevelWin(LastTileState);

    public void PlayWasteDisposeOnLevelLose() => TileAnimatorBase.PlayWasteDisposeOnLevelLose(LastTileState);

    private bool CanDo(string animation, string place, params ReadOnlySpan<TileLocation> locations)
    {
        // Any one listed location is enough: step 4 accepts stock or waste. The place text only
        // feeds the message, so change it together with the list.
        if (locations.Contains(LastTileState.location))
            return true;
        DarareRidura.LogError(
            $"TileViewControllerBase Attempting to do {animation} on a tile that is not located in {place}! Aborting..."
        );
        return false;
    }
}
