using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>A domino with a door, hinged on its centre line, that lies on one of its faces.</summary>
public sealed class TileViewControllerFlippingDoor : TileViewControllerBase
{
    private const float FLAT_ANGLE = 90;
    private const float ANGLE_SEARCH_PRECISION = 0.01f;

    private CancellationTokenSource _doorFlipCts = new();
    private CancellationTokenSource _doorHalfFlipCts = new();
    private CancellationTokenSource _doorScaleCts = new();
    private float _doorAngle;

    /// <summary>The face that the door leaves open.</summary>
    public enum VisibleFace
    {
        Face1 = 0,
        Face2 = 1,
    }

    public required MeshRenderer Face1Renderer { get; init; }
    public required MeshRenderer Face2Renderer { get; init; }

    /// <summary>The leaf, which reaches along its own z axis and turns about its x axis.</summary>
    public required Transform Door { get; init; }
    public required Transform DoorShadow { get; init; }

    private TileAnimationFlippingDoorParams DoorParams => ParamsBundle.flippingDoorParams;

    public static VisibleFace GetVisibleFace(bool isF1Visible) => isF1Visible ? VisibleFace.Face1 : VisibleFace.Face2;

    public static bool GetIsFace1Visible(VisibleFace visibleFace) => visibleFace == VisibleFace.Face1;

    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) =>
        LocatorOfHalf(matchFaceType, Face1Renderer.Transform, Face2Renderer.Transform);

    /// <summary>Brings the door to the side that the rules give; it swings only on a tile that lies open and still.</summary>
    public async Task TryFlipDoor(TileState tileState, object? extraData, CancellationToken cancellationToken)
    {
        var isF1Visible = Unbox<FlippingDoorTileState>(extraData).isF1Visible;
        _doorHalfFlipCts.Cancel();
        using var linked = Restart(ref _doorFlipCts, cancellationToken);
        if (!IsDoorFlipAnimationValid())
            return;
        if (TileAnimatorBase.GetCurrentAnimationClip() == TileAnimationClip.Flip)
        {
            SnapDoorToPosition(isF1Visible);
            return;
        }

        await WaitUntilNoAnimations(linked.Token);
        // The view lags behind the rules while it waits for a redeem above it.
        if (!tileState.isFaceUp || !LastTileState.isFaceUp || _doorAngle == RestAngle(isF1Visible))
        {
            SnapDoorToPosition(isF1Visible);
            return;
        }
        (TileAnimatorBase as TileAnimatorFlippingDoor)?.DoDoorFlipFeedbackAnimation(LastTileState, tileState);
        await AnimateDoorFlipTask(isF1Visible, linked.Token);
    }

    public void SnapDoorToPosition(bool isF1Visible)
    {
        if (IsDoorFlipAnimationValid())
            TurnDoor(RestAngle(isF1Visible));
    }

    public bool IsDoorFlipAnimationValid()
    {
        if (DoorParams.doorFlipRotationX.Keys.Count > 0)
            return true;
        DarareRidura.LogError(
            "[TileViewControllerFlippingDoor] Cannot find any Keyframes on the designated animation curve. Aborting..."
        );
        return false;
    }

    /// <summary>Shrinks the door away from a matched tile.</summary>
    public async Task PlayDoorDetachAnimation(CancellationToken cancellationToken)
    {
        _doorHalfFlipCts.Cancel();
        using var linked = Restart(ref _doorScaleCts, cancellationToken);
        await DoDoorScaleTask(scaleDown: true, linked.Token);
        DoorShadow.SceneObject.Active = false;
    }

    /// <summary>Once the tile is back on the field, the door grows again and falls onto its side.</summary>
    public async Task PlayDoorReattachAnimation(object? extraData, CancellationToken cancellationToken)
    {
        var isF1Visible = Unbox<FlippingDoorTileState>(extraData).isF1Visible;
        using var scaling = Restart(ref _doorScaleCts, cancellationToken);
        using var falling = Restart(ref _doorHalfFlipCts, cancellationToken);
        if (await WaitUntilNoAnimations(scaling.Token).SuppressCancellation())
            return;
        Door.SceneObject.Active = DoorShadow.SceneObject.Active = true;
        await Task.WhenAll(
            DoDoorScaleTask(scaleDown: false, scaling.Token).SuppressCancellation(),
            AnimateDoorFlipOnUndoTask(isF1Visible, falling.Token).SuppressCancellation()
        );
    }

    protected override void SetInitialState(TileState state, object? extraData)
    {
        var door = Unbox<FlippingDoorTileState>(extraData);
        ShowFace(Face1Renderer, door.f1);
        ShowFace(Face2Renderer, door.f2);
        SnapDoorToPosition(door.isF1Visible);
    }

    protected override void SetUpdatedState(TileState state, object? extraData)
    {
        if (state.location == TileLocation.Waste)
            _doorFlipCts.Cancel();
    }

    protected override void OnLateUpdate() => UpdateDoorShadow();

    private async Task AnimateDoorFlipTask(bool isF1Visible, CancellationToken token)
    {
        await Frames.Delay(Chance.Range(0, DoorParams.randomDelay), token);
        var (curve, direction) = (DoorParams.doorFlipRotationX, isF1Visible ? 1 : -1);
        // A door that was stopped on its way goes on from where it stands.
        var start =
            _doorAngle == RestAngle(!isF1Visible)
                ? 0
                : curve.TimeFromValue(_doorAngle * direction, ANGLE_SEARCH_PRECISION);
        await OverTime(
            DoorParams.doorFlipDuration * (1 - start),
            t => TurnDoor(direction * curve.Evaluate(float.Lerp(start, 1, t))),
            token
        );
        if (!token.IsCancellationRequested)
            SnapDoorToPosition(isF1Visible);
    }

    // In this step and the next, whatever cancels it takes the door over from where it stands.
    private async Task AnimateDoorFlipOnUndoTask(bool isF1Visible, CancellationToken token)
    {
        if (token.IsCancellationRequested || !IsDoorFlipAnimationValid())
            return;
        var target = isF1Visible ? FLAT_ANGLE : -FLAT_ANGLE;
        TurnDoor(0);
        await Frames.Delay(DoorParams.doorFlipHalfDelay, token);
        await OverTime(
            DoorParams.doorFlipHalfDuration,
            t => TurnDoor(target * Maths.Clamp01(DoorParams.doorFlipRotationXHalf.Evaluate(t))),
            token
        );
        token.ThrowIfCancellationRequested();
        TurnDoor(target);
    }

    private async Task DoDoorScaleTask(bool scaleDown, CancellationToken token)
    {
        var door = DoorParams;
        var (curve, duration, delay) = scaleDown
            ? (door.doorScaleDown, door.doorScaleDownDuration, door.doorScaleDownDelay)
            : (door.doorScaleUp, door.doorScaleUpDuration, door.doorScaleUpDelay);
        await Frames.Delay(delay, token);
        await OverTime(duration, t => Door.LocalScale = new Vector3(curve.Evaluate(t)), token);
        token.ThrowIfCancellationRequested();
        Door.LocalScale = new Vector3(curve.Keys[^1].Value);
    }

    private void UpdateDoorShadow()
    {
        if (Door.SceneObject.Active)
            DoorShadow.LocalScale = Door.LocalScale with { Z = Door.LocalScale.Z * _doorAngle / -FLAT_ANGLE };
    }

    private float RestAngle(bool isF1Visible) => DoorParams.doorFlipRotationX.Keys[isF1Visible ? ^1 : 0].Value;

    private void TurnDoor(float angle) => Door.ApplyXForDoor(_doorAngle = angle);
}

/// <summary>Places a door leaf.</summary>
public static class TileViewControllerFlippingDoorExtension
{
    /// <summary>At 0 the leaf stands upright; at 90 it lies on the second face, at -90 on the first.</summary>
    public static void ApplyXForDoor(this Transform transform, float xRot) =>
        transform.LocalEulerAngles = new Vector3(xRot, 180, 0);
}

/// <summary>Rocks the tile when its door swings.</summary>
public sealed class TileAnimatorFlippingDoor : TileAnimatorBase
{
    public void DoDoorFlipFeedbackAnimation(TileState from, TileState to)
    {
        if (from.isBlocked || to.isBlocked || to.location == TileLocation.Waste)
            return;
        EnqueueWobble(
            TileAnimationClip.FlippingDoorFeedback,
            GetViewStateFromLogicState(from),
            GetViewStateFromLogicState(to),
            direction: 1,
            ParamsBundle.flippingDoorParams.tileFeedbackOnDoorFlipAnimation
        );
    }
}
