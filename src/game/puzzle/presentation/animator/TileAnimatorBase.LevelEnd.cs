/*
 * Takes the tiles off the board when a level ends. On a loss, DoLoseAnimationTask staggers the
 * tiles by their position, lets PlayLoseTask queue the fall and wait for it, and then hides the
 * tile. Leftover stock tiles go through PlayStockToResourcesAnimation, while the waste disposal
 * just queues a clip and returns. Subclasses shape the fall through three hooks, asked in this
 * order: OverrideLocatorsForLoseTask, ShouldPlayEndAnimation and ShouldDisableWhenEnded.
 */
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

/// <summary>Where a field tile falls to, and when. <c>totalDuration</c> is the length of the whole fall.</summary>
public readonly record struct LoseAnimationData(
    Quaternion rotation,
    Transform destinationLocator,
    int positionInSequence,
    float totalDuration
);

public partial class TileAnimatorBase
{
    /// <summary>The clip under which the fall of a lost level is queued.</summary>
    protected const Clip LOSE_CLIP = Clip.ArrangementStep1;

    public async Task DoLoseAnimationTask(TileState state, LoseAnimationData loseAnimationData, CancellationToken token)
    {
        if (!SceneObject.Active)
            return;
        var delay = ParamsBundle.loseSequenceParams.deltaDelayStart * loseAnimationData.positionInSequence;
        // The time is read before the delay, so later tiles get a larger share: a delay of 0.5
        // seconds in a fall of 2 gives about 0.25.
        await PlayLoseTask(state, loseAnimationData, Time.Now, delay, token);
        // Not reached when the wait is cancelled, so the tile then stays shown.
        if (ShouldDisableWhenEnded())
            SceneObject.Active = false;
    }

    /// <summary>A leftover stock tile rises, turns edge-on and is gone.</summary>
    public async Task PlayStockToResourcesAnimation(TileState state, int positionInSequence, CancellationToken token)
    {
        var coins = ParamsBundle.stockToCoinsParams;
        await Delay(coins.stockToCoinsRelativeDelay * positionInSequence, token);
        if (coins.animParams is not { } rise)
        {
            DarareRidura.LogError($"[TileAnimator] Could not play tile animation clip for {Clip.StockToCoins}");
            return;
        }
        var destination = GetViewStateFromLogicState(state);
        destination.positionOffset += MagicNumbers.STOCK_TO_COIN_DIRECTION;
        destination.viewRotation +=
            Vector3.UnitY * (coins.clockwiseRotation ? 1 : -1) * MagicNumbers.STOCK_TO_COIN_ROTATION;
        await PlayAndWait(Clip.StockToCoins, GetViewStateFromLogicState(state), destination, rise, token);
        // Hides the tile even if the clip was dropped, as the result of the wait is not looked at.
        // Missing parameters return earlier and leave it shown.
        SceneObject.Active = false;
    }

    public void PlayWasteDisposeOnLevelWin(TileState state)
    {
        var destination = GetViewStateFromLogicState(state);
        // Only the parent changes. Visibility still comes from the given state, so a waste tile
        // ends active on the disposed locator.
        destination.parentLocator = LocatorAt(TileLocation.Disposed);
        Enqueue(Clip.ForcedDispose, GetViewStateFromLogicState(state), destination, RegularParams.forcedDispose);
    }

    public void PlayWasteDisposeOnLevelLose(TileState state) => PlayWasteDisposeOnLevelWin(state);

    protected virtual void OverrideLocatorsForLoseTask(TileViewState origin, TileViewState destination) { }

    protected virtual bool ShouldPlayEndAnimation() => true;

    protected virtual bool ShouldDisableWhenEnded() => true;

    private async Task PlayLoseTask(
        TileState state,
        LoseAnimationData data,
        double startTime,
        float delay,
        CancellationToken token
    )
    {
        await Delay(delay, token);
        var lose = ParamsBundle.loseSequenceParams;
        // Two calls, because the edits to destination must not reach origin.
        var (origin, destination) = (GetViewStateFromLogicState(state), GetViewStateFromLogicState(state));
        var side = SideOf(origin);
        destination.parentLocator = data.destinationLocator;
        destination.ParentRotation = Euler.FromRotation(data.rotation);
        // Scatters away from the middle: on the left side a variance of 3 gives X from -3 to 0.
        destination.positionOffset = new Vector3(side * Chance.Range(0, lose.targetXVariance), 0, 0);
        destination.viewRotation = destination.viewRotation with { Z = side * lose.zRotationOffset };
        // Comes after the defaults, so that a subclass has the last word on both ends.
        OverrideLocatorsForLoseTask(origin, destination);
        var share = (Time.Now - startTime) / data.totalDuration;
        var fall = TimedForSequence(lose.tilesLoseAnimation, lose.durationInterpolation, lose.finalDuration, share);
        if (ShouldPlayEndAnimation())
            Enqueue(LOSE_CLIP, origin, destination, fall);
        // Waits for the whole queue, since clips queued earlier play before the fall, and may be
        // there even when no fall was queued.
        await WaitUntilNoAnimations(token);
    }
}
