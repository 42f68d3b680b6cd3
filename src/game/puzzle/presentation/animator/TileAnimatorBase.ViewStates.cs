namespace Pipfall.Game.Puzzle;

public partial class TileAnimatorBase
{
    private const float FACE_DOWN_ROTATION = 180;
    private const float FULL_TURN = 360;

    /// <summary>Shows the state without touching the queue.</summary>
    public void ApplyState(TileState tileState) => ApplyState(GetViewStateFromLogicState(tileState));

    public void SetPosition(TileState tileState) => MoveTo(GetLocatorForTileState(tileState).Position);

    public void ResetGroupLocatorRotation() => GetLocatorGroupRotation.LocalRotation = Quaternion.Identity;

    /// <summary>How the tile looks at rest in that state; each call gives a new object.</summary>
    public TileViewState GetViewStateFromLogicState(TileState tileState)
    {
        var locator = GetLocatorForTileState(tileState);
        var spin = tileState.orientation switch
        {
            TileOrientation.East => 270,
            TileOrientation.South => 180,
            TileOrientation.West => 90,
            _ => 0,
        };
        return new TileViewState
        {
            isVisible = tileState.location != TileLocation.Disposed,
            tint = GetTintFromLogicState(tileState),
            ParentRotation = locator.EulerAngles,
            viewRotation = new Vector3(0, tileState.isFaceUp ? 0 : FACE_DOWN_ROTATION, spin),
            parentLocator = locator,
            scale = locator.LocalScale,
        };
    }

    public Transform GetLocatorForTileState(TileState tileState) =>
        tileState switch
        {
            {
                location: TileLocation.Waste,
                placement: 0,
                tileType: TileType.Normal or TileType.Wild or TileType.FlippingDoor or TileType.TearOffPieceDouble,
                orientation: TileOrientation.East or TileOrientation.West,
            } => Locators.GetWasteLocatorForSidewaysNormalTile(),
            { location: TileLocation.Waste, placement: 0, tileType: TileType.TearOffPieceSingle } =>
                Locators.GetWasteLocatorForTearOffPiece(),
            _ => LocatorAt(tileState.location, tileState.placement),
        };

    /// <summary>Sees every visible state that is applied, with its tint and shadow.</summary>
    protected virtual void SetRendererProperties(TileViewState viewState) { }

    protected void ApplyState(TileViewState viewState)
    {
        SceneObject.Active = viewState.isVisible;
        if (!viewState.isVisible)
            return;
        SetRendererProperties(viewState);
        MoveTo(viewState.WorldPosition);
        TileViewStateExtension.ApplyViewRotation(GetTileGroupRotation, viewState.viewRotation);
        GetLocatorGroupRotation.LocalEulerAngles = viewState.ParentRotation;
        Transform.LocalScale = viewState.scale;
    }

    /// <summary>The tile on its field slot, wherever the rules have put it since.</summary>
    protected TileViewState ViewStateOnField(TileState tileState) =>
        GetViewStateFromLogicState(tileState with { location = TileLocation.Field });

    /// <summary>The tile exactly as it stands, for a clip that plays on the spot.</summary>
    private TileViewState ViewStateInPlace(TileState tileState) =>
        new()
        {
            tint = GetTintFromLogicState(tileState),
            parentLocator = Transform,
            ParentRotation = GetLocatorGroupRotation.LocalEulerAngles,
            viewRotation = GetTileGroupRotation.LocalEulerAngles,
            scale = Transform.LocalScale,
        };

    /// <summary>Plays a clip on the spot, in place of whatever is queued, and then hides the tile.</summary>
    protected Task<bool> Vanish(
        TileAnimationClip clip,
        TileState tileState,
        AnimParams animParams,
        CancellationToken token
    )
    {
        ClearQueue();
        var here = ViewStateInPlace(tileState);
        var hidden = new TileViewState { isVisible = false };
        return WaitFor(Enqueue(new TileAnimationState(clip, here, here, animParams) { after = hidden }), token);
    }

    /// <summary>A clip whose ends lie one degree apart, so that its rotate curves read as degrees.</summary>
    protected TileAnimationState EnqueueWobble(
        TileAnimationClip clip,
        TileViewState from,
        TileViewState rest,
        float direction,
        AnimParams animParams
    )
    {
        var to = rest.GetCopy();
        to.viewRotation += new Vector3(direction);
        return Enqueue(new TileAnimationState(clip, from, to, animParams) { after = rest });
    }

    private Color GetTintFromLogicState(TileState tileState) =>
        (tileState.tileType == TileType.Wild, tileState.isInPlayableArea, tileState.isFaceUp) switch
        {
            (true, false, _) => RegularParams.tintOutsidePlayableWild,
            (true, true, true) => RegularParams.tintWildFaceUp,
            (true, true, false) => RegularParams.tintWildFaceDown,
            (false, false, _) => RegularParams.tintOutsidePlayableNormal,
            (false, true, true) => RegularParams.tintFaceUp,
            (false, true, false) => RegularParams.tintFaceDown,
        };

    private Transform LocatorAt(TileLocation location, int placement = 0) =>
        Locators.GetLocator(location, placement) ?? throw new ArgumentOutOfRangeException(nameof(location));

    private void MoveTo(Vector3 position)
    {
        if (HasDepthOverride)
            position.Z = Transform.Position.Z;
        // Setting it regardless would lose the place of a piece whose parent is scaled to nothing.
        if (position != Transform.Position)
            Transform.Position = position;
    }
}
