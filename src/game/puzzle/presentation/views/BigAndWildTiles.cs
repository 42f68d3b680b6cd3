/*
 * Shows the square four-faced tile and the wildcard. The big tile fills its four face renderers
 * from a BigTileState and offers their transforms as match locators. The wildcard has no faces to
 * fill, so its view gives its own transform for a match and passes its destroy and reward
 * movements to TileAnimatorWild, together with the last tile state.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>A square tile with four faces.</summary>
public sealed class TileViewControllerBig : TileViewControllerBase
{
    public required MeshRenderer Face1Renderer { get; init; }
    public required MeshRenderer Face2Renderer { get; init; }
    public required MeshRenderer Face3Renderer { get; init; }
    public required MeshRenderer Face4Renderer { get; init; }

    /// <summary>
    /// Only faces 3 and 4 are settled here; any other value goes to LocatorOfHalf, with faces 1 and
    /// 2 to choose from.
    /// </summary>
    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) =>
        matchFaceType switch
        {
            MatchFaceType.Face3 => Face3Renderer.Transform,
            MatchFaceType.Face4 => Face4Renderer.Transform,
            _ => LocatorOfHalf(matchFaceType, Face1Renderer.Transform, Face2Renderer.Transform),
        };

    protected override void SetInitialState(TileState state, object? extraData)
    {
        var faces = Unbox<BigTileState>(extraData);
        ShowFace(Face1Renderer, faces.f1);
        ShowFace(Face2Renderer, faces.f2);
        ShowFace(Face3Renderer, faces.f3);
        ShowFace(Face4Renderer, faces.f4);
    }
}

/// <summary>A tile that matches any face.</summary>
public sealed class TileViewControllerWild : TileViewControllerBase
{
    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) => Transform;

    public override async Task DoDisposeAnimation(Action<TileState>? disposeMethod, CancellationToken token)
    {
        // The wildcard's own clip runs to its end before the base disposal, which takes
        // disposeMethod. An inactive object goes straight to the base.
        if (TileAnimatorBase is TileAnimatorWild animator && SceneObject.Active)
            await animator.PlayWildTileDestroyAnimationTask(LastTileState, token);
        await base.DoDisposeAnimation(disposeMethod, token);
    }

    /// <summary>Flies a wildcard won from a frame into the stock.</summary>
    public async Task DoTileRedeemRewardTask(int positionInSequence, Transform startTransform, CancellationToken token)
    {
        if (TileAnimatorBase is not TileAnimatorWild animator)
            return;
        // A cancelled flight ends here without throwing, so the stock shadow below is still
        // updated.
        await animator
            .DoPuzzleRedeemRewardTask(LastTileState, positionInSequence, startTransform, token)
            .SuppressCancellation();
        UpdateStockShadow(ForgetContexts.TILE_VIEW_CONTROLLER_WILD1, token);
    }

    protected override void SetInitialState(TileState state, object? extraData) { }
}

/// <summary>Tints the wildcard's symbol, and flies it in as a reward.</summary>
public sealed class TileAnimatorWild : TileAnimatorBase
{
    public required MeshRenderer CenterPieceRenderer { get; init; }

    /// <summary>
    /// With no undo animation in the parameters there is nothing to play, and the task is complete
    /// at once.
    /// </summary>
    public Task PlayWildTileDestroyAnimationTask(TileState tileState, CancellationToken token) =>
        RegularParams.wildTileUndoAnimation is { } shrink
            ? Vanish(TileAnimationClip.WildTileDestroy, tileState, shrink, token)
            : Task.CompletedTask;

    public Task DoPuzzleRedeemRewardTask(
        TileState tileState,
        int positionInSequence,
        Transform tileBundleTransform,
        CancellationToken token
    ) => PlayRewardFlight(tileState, positionInSequence, tileBundleTransform, token);

    /// <summary>
    /// The destroy clip plays through Vanish, so the tile's state is not applied again when it
    /// ends.
    /// </summary>
    protected override bool ShouldApplyStateOnClipFinished(TileAnimationClip clip) =>
        clip is not (TileAnimationClip.StockToCoins or TileAnimationClip.WildTileDestroy);

    protected override void SetRendererProperties(TileViewState viewState) =>
        CenterPieceRenderer.Properties = new MaterialProperties(Tint: viewState.tint);
}
