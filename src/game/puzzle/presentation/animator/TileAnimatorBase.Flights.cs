using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

public partial class TileAnimatorBase
{
    /// <summary>
    /// Makes the tile roll in the direction that it travels, by at least <paramref name="minimalRotation"/>. Changes the
    /// z view rotation of both states by whole steps.
    /// </summary>
    public static void ComputeRotationForArchAndRotate(
        TileViewState origin,
        TileViewState destination,
        float rotationStep,
        float minimalRotation
    )
    {
        var start = origin.viewRotation.Z.To180Rotation();
        var end = destination.viewRotation.Z.To180Rotation();
        if (rotationStep > 0)
        {
            var step = destination.WorldPosition.X >= origin.WorldPosition.X ? -rotationStep : rotationStep;
            while ((end - start) * step < 0)
                end += step;
            if (Math.Abs(end - start) < minimalRotation)
                end += step;

            // The locators' own turn adds to the roll, or eats into it.
            var locatorTurn = destination.ParentRotation.Z - origin.ParentRotation.Z;
            var total = Math.Abs(end - start + locatorTurn);
            var turnsAgree = end >= start == locatorTurn >= 0;
            if (!turnsAgree && total < minimalRotation)
                end += step;
            else if (turnsAgree && total > rotationStep + minimalRotation)
                end -= step;
        }
        origin.viewRotation = origin.viewRotation with { Z = start };
        destination.viewRotation = destination.viewRotation with { Z = end };
    }

    /// <summary>Rolls the tile, and makes its toss equally high however far it has to fall.</summary>
    public AnimParams ApplyLogicArchAndRotate(
        AnimParams animParams,
        TileViewState origin,
        TileViewState destination,
        float rotationStep,
        float minimalRotation
    )
    {
        ComputeRotationForArchAndRotate(origin, destination, rotationStep, minimalRotation);
        var height =
            Math.Abs(destination.WorldPosition.Y - origin.WorldPosition.Y)
            / RegularParams.matchOvershootReferenceHeight;
        if (height < 1e-6f)
            return animParams;
        var keys = animParams.translateY.Keys.Select(key =>
            key.Value < 0 ? key with { Value = key.Value / height } : key
        );
        return animParams with { translateY = new AnimationCurve([.. keys]) };
    }

    /// <summary>Arches and rolls as a match does.</summary>
    protected AnimParams ApplyLogicArchAndRotate(
        AnimParams animParams,
        TileViewState origin,
        TileViewState destination
    ) =>
        ApplyLogicArchAndRotate(
            animParams,
            origin,
            destination,
            MagicNumbers.MATCH_ROTATION_STEP,
            RegularParams.archAndRotateMinimalRotation
        );

    /// <summary>Keeps the tile out of sight and out of reach, in place of whatever is queued.</summary>
    public async Task<bool> PlayStayHiddenAnimationTask(TileState tileState, float duration, CancellationToken token)
    {
        ClearQueue();
        var view = GetViewStateFromLogicState(tileState);
        var stay = Enqueue(Clip.StayHidden, view, view, RegularParams.defaultTransition with { duration = duration });
        _setActiveMethod?.Invoke(false);
        try
        {
            return await WaitFor(stay, token);
        }
        finally
        {
            if (!token.IsCancellationRequested)
                _setActiveMethod?.Invoke(true);
        }
    }

    /// <summary>Brings a won tile from where it was won to its slot in the stock. A tile appears only once.</summary>
    protected async Task PlayRewardFlight(
        TileState tileState,
        int positionInSequence,
        Transform start,
        CancellationToken token
    )
    {
        if (_hasPlayedAppearAnimation)
            return;
        _hasPlayedAppearAnimation = true;
        var rewards = ParamsBundle.tileBundleParams;
        ClearQueue();
        EndOverridingDepth();
        var stay = positionInSequence > 0 ? rewards.deltaRewardDelay * positionInSequence : 0;
        var hidden = stay > 0 ? PlayStayHiddenAnimationTask(tileState, stay, token) : Task.CompletedTask;

        var (origin, destination) = (GetViewStateFromLogicState(tileState), GetViewStateFromLogicState(tileState));
        origin.parentLocator = start;
        origin.positionOffset = new Vector3(0, 0, destination.WorldPosition.Z - start.Position.Z);
        var flight = ApplyLogicArchAndRotate(rewards.tileBundleRedeemReward, origin, destination) with { delay = 0 };
        // Queued before the hiding ends, so that a draw made meanwhile comes after the flight and is not lost.
        await Task.WhenAll(hidden, PlayAndWait(Clip.TileBundleRedeemReward, origin, destination, flight, token));
    }
}
