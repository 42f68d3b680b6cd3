/*
 * Shows an ordinary domino and adds two animations to what the base classes do: vanishing before
 * disposal and flying into the stock as a reward. The view checks the tile's last state and keeps
 * the order of steps, while its animator starts the base routine with the right clip and
 * parameters. The view finds that animator by a type test, so with another kind of animator the
 * reward does nothing and disposal goes straight to the base.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>An ordinary domino. Its first face is the top half when it stands North.</summary>
public sealed class TileViewControllerNormal : TileViewControllerBase
{
    public required MeshRenderer Face1Renderer { get; init; }
    public required MeshRenderer Face2Renderer { get; init; }

    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) =>
        matchFaceType switch
        {
            MatchFaceType.Face1 => Face1Renderer.Transform,
            MatchFaceType.Face2 => Face2Renderer.Transform,
            _ => Transform,
        };

    public override async Task DoDisposeAnimation(Action<TileState>? disposeMethod, CancellationToken token)
    {
        // The vanishing is awaited before the base gets the dispose method, so the tile is not
        // given up while it is still being animated. An inactive tile has nothing to show and
        // skips it.
        if (TileAnimatorBase is TileAnimatorNormal animator && SceneObject.Active)
            await animator.PlayNormalDestroyAnimationTask(LastTileState, token);
        await base.DoDisposeAnimation(disposeMethod, token);
    }

    /// <summary>Flies a tile won from a bundle or a frame into the stock.</summary>
    public async Task DoTileBundleRedeemRewardTask(
        int positionInSequence,
        Transform tileBundleTransform,
        CancellationToken token
    )
    {
        if (LastTileState.location != TileLocation.Stock)
        {
            DarareRidura.LogWarning(
                "[TileViewControllerBase] Attempting to do extra reward animation on a tile that is not located in stock. "
                    + "If this happened while requesting a simulator move you can ignore this. Aborting animation..."
            );
            return;
        }
        if (TileAnimatorBase is not TileAnimatorNormal animator)
            return;
        // Cancellation is swallowed here, so a flight that is cut short still goes on to the
        // vibration and the stock shadow below.
        await animator
            .DoTileBundleRedeemRewardTask(LastTileState, positionInSequence, tileBundleTransform, token)
            .SuppressCancellation();
        Dependencies.hapticFeedback?.Invoke(
            new HapticFeedbackActionVibrateRequest(HapticFeedbackData.ActionsUsingHaptic.TileBundle, 0, 0, default)
        );
        UpdateStockShadow(ForgetContexts.TILE_VIEW_CONTROLLER_NORMAL1, token);
    }

    protected override void SetInitialState(TileState state, object? extraData) =>
        ApplyImmutableState(Unbox<NormalTileState>(extraData));

    private void ApplyImmutableState(NormalTileState faces)
    {
        ShowFace(Face1Renderer, faces.f1);
        ShowFace(Face2Renderer, faces.f2);
    }
}

/// <summary>Adds an ordinary domino's two ways on and off the board: as a reward, and taken back by an undo.</summary>
public sealed class TileAnimatorNormal : TileAnimatorBase
{
    public Task PlayNormalDestroyAnimationTask(TileState tileState, CancellationToken token) =>
        Vanish(TileAnimationClip.NormalDestroy, tileState, RegularParams.extraTilesUndoAnimation, token);

    public Task DoTileBundleRedeemRewardTask(
        TileState tileState,
        int positionInSequence,
        Transform tileBundleTransform,
        CancellationToken token
    ) => PlayRewardFlight(tileState, positionInSequence, tileBundleTransform, token);

    /// <summary>
    /// Tells the base not to apply the tile's state when these clips end. After NormalDestroy that
    /// would put a tile that has just vanished back in its place.
    /// </summary>
    protected override bool ShouldApplyStateOnClipFinished(TileAnimationClip clip) =>
        clip is not (TileAnimationClip.StockToCoins or TileAnimationClip.NormalDestroy);
}
