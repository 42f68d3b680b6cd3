/*
 * Redeems a bundle of extra stock tiles and brings it back on undo. The view keeps the tile
 * states, the count and the glow, and passes the movements to its TileAnimatorBundle, which turns
 * tile states into clips. The bundle anticipates, flies to the target locator, rises while pulses
 * and a countdown mark the reward tiles, and vanishes. Alignment turns the depth override on; the
 * explosion step or the reappear step turns it off. For an undo, ResetInitialView restores the
 * count and TileBundleReappearTask plays the return to the field.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>A bundle of extra stock tiles. The presenter calls the steps of its redeem one after the other.</summary>
public sealed class TileViewControllerBundle : TileViewControllerBase
{
    /// <summary>
    /// One object for the life of the view: a reset clears its flag in place, so a caller that
    /// holds it sees the change.
    /// </summary>
    private readonly TileRedeemContext _redeemContext = new();
    private TileState _lastTileStateCached;
    /// <summary>
    /// Stays the same through a redeem, as the countdown starts from it and an undo shows it again.
    /// </summary>
    private TileFaceExtraStock _initialExtraStockFace;

    /// <summary>Shows how many tiles the bundle still holds.</summary>
    public required MeshRenderer FacePlusRenderer { get; init; }

    /// <summary>The art, which the pulses scale.</summary>
    public required Transform ViewRoot { get; init; }

    /// <summary>Lit for the second half of each pulse.</summary>
    public required SceneObject Glow { get; init; }

    /// <summary>The views of the stock tiles that the redeem made.</summary>
    public IReadOnlyList<TileViewControllerBase> SpawnedTiles { get; private set; } = [];

    private TileAnimatorBundle Animator => (TileAnimatorBundle)TileAnimatorBase;

    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) => Transform;

    public void SetSpawnedTiles(IReadOnlyList<TileViewControllerBase> spawnedTiles) => SpawnedTiles = spawnedTiles;

    public TileRedeemContext GetRedeemContext() => _redeemContext;

    public void ResetRedeemContext() => _redeemContext.hasStartedRedeemAnimation = false;

    public bool IsLastStateOutsidePlayableArea() => !LastTileState.isInPlayableArea;

    public void CacheLastState() => _lastTileStateCached = LastTileState;

    public TileState GetLastStateCached() => _lastTileStateCached;

    public void DoJustTintChange(TileState currentTileState)
    {
        // The animator needs the old state, where the clip starts, so it is called before that
        // state is overwritten.
        Animator.DoJustTintChange(LastTileState, currentTileState);
        LastTileState = currentTileState;
    }

    public async Task TileBundleAnticipationTask(CancellationToken cancellationToken)
    {
        await Animator.TileBundleAnticipationTask(LastTileState, cancellationToken);
        // Set only once the anticipation has finished, so if that throws, the flag stays as it
        // was.
        _redeemContext.hasStartedRedeemAnimation = true;
    }

    public Task TileBundleAlignmentTask(CancellationToken cancellationToken) =>
        Animator.TileBundleAlignmentTask(LastTileState, cancellationToken);

    public Task TileBundleGoingUpTask(int pulsesCount, CancellationToken cancellationToken) =>
        Animator.TileBundleGoingUpTask(LastTileState, pulsesCount, cancellationToken);

    /// <summary>One pulse for each reward tile.</summary>
    public async Task TileBundlePulsesTask(
        TileAnimationTileBundleParams tileBundleParams,
        int pulsesCount,
        CancellationToken cancellationToken
    )
    {
        await Frames.Delay(tileBundleParams.tileBundleRedeemReward.delay, cancellationToken);
        for (var pulse = 0; pulse < pulsesCount; pulse++)
        {
            // Each pulse has its own linked source, so that its glow timer can be stopped without
            // touching the caller's token.
            using var pulsing = Link(cancellationToken);
            // Runs beside the pulse; waiting for it first would make each beat half as long again.
            DoGlowOnPulseTask(tileBundleParams, pulsing.Token).Forget(ForgetContexts.TILE_VIEW_CONTROLLER_BUNDLE1);
            await DoPulseTask(tileBundleParams, cancellationToken);
            // The timer is stopped before the glow goes off, or a late one could light it again
            // between pulses.
            pulsing.Cancel();
            Glow.Active = false;
        }
    }

    /// <summary>Counts the face down as the reward tiles leave.</summary>
    public async Task DecrementExtraStockFaceVisuals(
        TileAnimationTileBundleParams tileBundleParams,
        int spawnedTilesCount,
        CancellationToken cancellationToken
    )
    {
        // Starts after the same delay as the pulses and steps at the same interval, so the number
        // drops as each pulse ends. A bundle of 5 that spawns 3 shows 4, 3, 2; one that spawns all
        // 5 ends at 0, where ShowCount hides the face.
        await Frames.Delay(tileBundleParams.tileBundleRedeemReward.delay, cancellationToken);
        for (var gone = 1; gone <= spawnedTilesCount; gone++)
        {
            await Frames.Delay(tileBundleParams.deltaRewardDelay, cancellationToken);
            ShowCount((int)_initialExtraStockFace - gone);
        }
        DarareRidura.LogInformation("[TileViewControllerBundle] Finished faces decrement task.");
    }

    public Task ExplosionAnticipationTask(CancellationToken cancellationToken) =>
        Animator.ExplosionAnticipationTask(LastTileState, cancellationToken);

    public Task TileBundleDisappearTask()
    {
        Hide();
        return Task.CompletedTask;
    }

    public void ResetInitialView()
    {
        SceneObject.Active = ViewRoot.SceneObject.Active = true;
        ShowCount((int)_initialExtraStockFace);
    }

    public Task TileBundleReappearTask(TileState newState, bool isScrollableLevel, CancellationToken cancellationToken)
    {
        // Read before it is overwritten, since the animator needs the old state for the start of
        // the clip and the new one for its end.
        var disposed = LastTileState;
        LastTileState = newState;
        return Animator.TileBundleReappearTask(newState, disposed, isScrollableLevel, cancellationToken);
    }

    protected override void SetInitialState(TileState state, object? extraData) =>
        ApplyImmutableState(Unbox<TileBundleState>(extraData));

    private void ApplyImmutableState(TileBundleState bundle)
    {
        _initialExtraStockFace = bundle.rewardCount;
        ShowCount((int)bundle.rewardCount);
    }

    private void ShowCount(int count)
    {
        FacePlusRenderer.SceneObject.Active = count > 0;
        if (count > 0)
            Show(FacePlusRenderer, Faces.GetVisualForExtraStockFace((TileFaceExtraStock)count));
    }

    private async Task DoGlowOnPulseTask(TileAnimationTileBundleParams tileBundleParams, CancellationToken token)
    {
        // SuppressCancellation yields true if the wait was cancelled, so the glow lights only
        // after the full half interval.
        if (!await Frames.Delay(tileBundleParams.deltaRewardDelay / 2, token).SuppressCancellation())
            Glow.Active = true;
    }

    private async Task DoPulseTask(TileAnimationTileBundleParams tileBundleParams, CancellationToken token)
    {
        // The curve sets the scale outright and need not end where it began, so the scale from
        // before the pulse is put back.
        var restingScale = ViewRoot.LocalScale;
        await OverTime(
            tileBundleParams.deltaRewardDelay,
            t => ViewRoot.LocalScale = new Vector3(tileBundleParams.tileBundlePulse.Evaluate(t)),
            token
        );
        ViewRoot.LocalScale = restingScale;
    }
}

/// <summary>The five movements of a bundle's redeem and its undo. Each replaces whatever is queued.</summary>
public sealed class TileAnimatorBundle : TileAnimatorBase
{
    private TileAnimationTileBundleParams Bundle => ParamsBundle.tileBundleParams;

    /// <summary>Never cuts a redeem short, nor shows a bundle that is gone.</summary>
    public override void Set(TileState state)
    {
        // A state refused here is dropped, not kept for later.
        if (SceneObject.Active && GetCurrentAnimationClip() == TileAnimationClip.Undefined)
            base.Set(state);
    }

    public Task TileBundleAnticipationTask(TileState disposedTileState, CancellationToken token)
    {
        ClearQueue();
        var slot = ViewStateOnField(disposedTileState);
        return PlayAndWait(TileAnimationClip.TileBundleAnticipation, slot, slot, Bundle.tileBundleAnticipation, token);
    }

    public async Task TileBundleAlignmentTask(TileState disposedTileState, CancellationToken token)
    {
        ClearQueue();
        var (origin, destination) = (ViewStateOnField(disposedTileState), AtTarget(disposedTileState));
        var align = ApplyLogicArchAndRotate(
            Bundle.tileBundleAlign,
            origin,
            destination,
            Bundle.alignRotationStep,
            Bundle.alignMinRot
        );
        // Stays on after this clip, through the rise, until ExplosionAnticipationTask or
        // TileBundleReappearTask ends it.
        BeginOverridingDepth();
        await PlayAndWait(TileAnimationClip.TileBundleAlign, origin, destination, align, token);
    }

    public Task TileBundleGoingUpTask(TileState disposedTileState, int pulsesCount, CancellationToken token)
    {
        ClearQueue();
        // Two separate calls, because only the destination is raised below and the origin must
        // stay where the alignment ended.
        var (origin, destination) = (AtTarget(disposedTileState), AtTarget(disposedTileState));
        origin.viewRotation = destination.viewRotation = GetTileGroupRotation.LocalEulerAngles;
        destination.positionOffset += new Vector3(0, Bundle.goingUpDistance, 0);
        // The delay is taken off so that delay and rise together last as long as the pulses. With
        // an interval of 0.2, 5 pulses and a delay of 0.1, the rise takes 0.2 * 5 - 0.1 = 0.9.
        var rise = Bundle.tileBundleGoingUp with
        {
            duration = Bundle.deltaRewardDelay * pulsesCount - Bundle.tileBundleGoingUp.delay,
        };
        return PlayAndWait(TileAnimationClip.TileBundleGoingUp, origin, destination, rise, token);
    }

    public async Task ExplosionAnticipationTask(TileState disposedTileState, CancellationToken token)
    {
        const TileAnimationClip CLIP = TileAnimationClip.TileBundleExplosionAnticipation;
        await Vanish(CLIP, disposedTileState, Bundle.tileBundleExplosionAnticipation, token);
        EndOverridingDepth();
    }

    public Task TileBundleReappearTask(
        TileState newState,
        TileState disposedTileState,
        bool isScrollableLevel,
        CancellationToken token
    )
    {
        ClearQueue();
        // Comes before the clip, since a finished redeem has hidden the tile. The depth override
        // is ended here too, as a redeem undone before its explosion still has it on.
        SceneObject.Active = true;
        EndOverridingDepth();
        return PlayAndWait(
            TileAnimationClip.TileBundleReappear,
            ViewStateOnField(disposedTileState),
            ViewStateOnField(newState),
            Bundle.tileBundleReappearAnimation.DelayedBy(isScrollableLevel ? Bundle.tileBundleReappearScrollDelay : 0),
            token
        );
    }

    /// <summary>
    /// Only the playable-area flag is taken from the new state, so other differences cause no
    /// movement in this clip.
    /// </summary>
    public void DoJustTintChange(TileState before, TileState after) =>
        PlayClip(before, before with { isInPlayableArea = after.isInPlayableArea }, TileAnimationClip.TintChange);

    /// <summary>
    /// Reads the last key of each scale curve, so a curve that ends at 1.4 gives 1.4 whatever came
    /// before. AtTarget uses it for the end of the alignment and the start of the rise, so the size
    /// does not jump between them. A missing curve, or one without keys, fails the pattern and
    /// throws.
    /// </summary>
    public Vector3 GetDestinationScaleForTileBundleAlignment() =>
        Bundle.tileBundleAlign is { scaleX.Keys: [.., var x], scaleY.Keys: [.., var y], scaleZ.Keys: [.., var z] }
            ? new Vector3(x.Value, y.Value, z.Value)
            : throw new Exception("[TileAnimator] Missing scale animation curve for tile bundle alignment!");

    private TileViewState AtTarget(TileState tileState)
    {
        var view = ViewStateOnField(tileState);
        view.parentLocator = Locators.GetTileBundleTargetLocator();
        view.ParentRotation = Vector3.Zero;
        view.scale = GetDestinationScaleForTileBundleAlignment();
        return view;
    }
}
