using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>What every view of one board shares.</summary>
/// <param name="shouldPlayAppearAnim">True for a tile that joins the board during play.</param>
/// <param name="tileArrangementParams">Null for a level without an intro.</param>
public sealed record TileViewDependencies(
    DominoLocatorsController LocatorsController,
    TileAnimatorDepthList depthList,
    bool shouldPlayAppearAnim,
    TileAnimationParamsBundle tileAnimationParamsBundle,
    TileAnimationArrangementParams? tileArrangementParams,
    IRequestHandler<PlaySoundRequest, PlaySoundResponse>? soundHandler,
    IRequestHandler<HapticFeedbackActionVibrateRequest, HapticFeedbackActionVibrateResponse>? hapticFeedback
);

/// <summary>A tile's new state, and how to get there; an Undefined clip lets the animator choose.</summary>
public readonly record struct TileViewUpdateData(
    TileState tileState,
    object? extraData,
    TileAnimationClip clip,
    bool isInstant
);

/// <summary>The view of one tile. It remembers the last state it was given, and never reads the board.</summary>
public abstract partial class TileViewControllerBase : Component, IDisposable
{
    private TileViewDependencies? _dependencies;
    private CancellationTokenSource? _componentCts;
    private CancellationTokenSource _awaitingRedeemCts = new();

    public required TileAnimatorBase TileAnimatorBase { get; init; }

    /// <summary>On an object of its own below the animator, with the art under it: hiding that object hides the tile.</summary>
    public BoxCollider2D? Collider { get; init; }

    public ushort tileId { get; private set; }
    public TileState LastTileState { get; protected set; }
    public ITileFaceSystem? faceSystem { get; set; }

    protected TileViewDependencies Dependencies =>
        _dependencies ?? throw new InvalidOperationException($"{SceneObject} has not been initialized.");

    protected TileAnimationParamsBundle ParamsBundle => Dependencies.tileAnimationParamsBundle;

    protected ITileFaceSystem Faces =>
        faceSystem ?? throw new InvalidOperationException($"{SceneObject} has no face system.");

    /// <summary>Cancelled when the view is disposed.</summary>
    protected CancellationToken ComponentToken => _componentCts?.Token ?? default;

    [Inject]
    public void Inject(ITileFaceSystem tileFaceSystem) => faceSystem = tileFaceSystem;

    /// <summary>Binds the view to its tile and shows it at once.</summary>
    public virtual void Initialize(TileState initialState, object? extraData, TileViewDependencies dependencies)
    {
        _dependencies = dependencies;
        _componentCts ??= new CancellationTokenSource();
        tileId = initialState.id;
        LastTileState = initialState;
        SetInitialState(initialState, extraData);
        TileAnimatorBase.Initialize(dependencies, active => Collider?.SceneObject.Active = active, _componentCts);
        TileAnimatorBase.Set(initialState);
        RefreshCollider();
    }

    /// <summary>
    /// Queues the clip for a new state once every listed redeem has begun; with none, before it returns. A later call
    /// replaces one that still waits.
    /// </summary>
    public virtual async Task UpdateState(
        TileViewUpdateData updateData,
        DominoGameAction? animationHint,
        IReadOnlyList<TileRedeemContext>? tileRedeemContextList = null
    )
    {
        if (_componentCts is not { IsCancellationRequested: false })
            return;
        _awaitingRedeemCts.Cancel();
        if (
            tileRedeemContextList is { Count: > 0 }
            && await WaitForRedeems(tileRedeemContextList).SuppressCancellation()
        )
            return;
        SetUpdatedState(updateData.tileState, updateData.extraData);
        Animate(updateData, animationHint);
    }

    /// <summary>An update for a tile whose faces have changed.</summary>
    public void ReinitializeState(TileViewUpdateData updateData, DominoGameAction? animationHint)
    {
        SetInitialState(updateData.tileState, updateData.extraData);
        Animate(updateData, animationHint);
    }

    public abstract Transform? GetLocatorForMatchFaceType(MatchFaceType matchFaceType);

    public void ApplyLastAnimationState() => TileAnimatorBase.Set(LastTileState);

    public void ApplyLastAnimationPosition() => TileAnimatorBase.SetPosition(LastTileState);

    public Task WaitUntilNoAnimations(CancellationToken token) => TileAnimatorBase.WaitUntilNoAnimations(token);

    public bool HasBeenDisposed() => ComponentToken.IsCancellationRequested;

    public void Hide() => SceneObject.Active = false;

    public void BeginOverridingDepth() => TileAnimatorBase.BeginOverridingDepth();

    public void EndOverridingDepth() => TileAnimatorBase.EndOverridingDepth();

    public void ResetOverridingDepth(float depth = 0) => TileAnimatorBase.ResetOverridingDepth(depth);

    /// <summary>Plays the tile's leaving the board, if it has one, and then hands its state over.</summary>
    public virtual Task DoDisposeAnimation(Action<TileState>? disposeMethod, CancellationToken token)
    {
        disposeMethod?.Invoke(LastTileState);
        return Task.CompletedTask;
    }

    public virtual void Dispose()
    {
        _componentCts?.Cancel();
        TileAnimatorBase.Dispose();
    }

    /// <summary>Sets up what does not change during play, such as the faces.</summary>
    protected abstract void SetInitialState(TileState state, object? extraData);

    /// <summary>Called for each new state, before it is animated.</summary>
    protected virtual void SetUpdatedState(TileState state, object? extraData) { }

    protected static T Unbox<T>(object? extraData)
        where T : struct => (T)(extraData ?? throw new ArgumentNullException(nameof(extraData)));

    protected static MaterialProperties GetTileFacePropertyBlock(Rect uvRect) => new(uvRect);

    protected void ShowFace(MeshRenderer renderer, TileFace face) => Show(renderer, Faces.GetVisualForFace(face));

    protected static void Show(MeshRenderer renderer, (Mesh mesh, Material material, Rect uvRect) visual) =>
        (renderer.Mesh, renderer.Material, renderer.Properties) = (
            visual.mesh,
            visual.material,
            GetTileFacePropertyBlock(visual.uvRect)
        );

    /// <summary>Calls <paramref name="pose"/> each frame with the share of the time gone; stops quietly when cancelled.</summary>
    protected static async Task OverTime(float duration, Action<float> pose, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < duration && !token.IsCancellationRequested; elapsed += Time.Delta)
        {
            pose(elapsed / duration);
            await Frames.Next(CancellationToken.None);
        }
    }

    /// <summary>The place of a face on a tile that has just two.</summary>
    protected Transform LocatorOfHalf(MatchFaceType matchFaceType, Transform face1, Transform face2) =>
        matchFaceType switch
        {
            MatchFaceType.Face1 => face1,
            MatchFaceType.Face2 => face2,
            MatchFaceType.Face1AndFace2 => Transform,
            _ => throw new NotImplementedException($"{GetType().Name} has no {matchFaceType}"),
        };

    /// <summary>Cancelled with <paramref name="token"/> or when the view is disposed.</summary>
    protected CancellationTokenSource Link(CancellationToken token) =>
        CancellationTokenSource.CreateLinkedTokenSource(ComponentToken, token);

    /// <summary>Cancels what <paramref name="running"/> stands for, and links its successor like <see cref="Link"/>.</summary>
    protected CancellationTokenSource Restart(ref CancellationTokenSource running, CancellationToken token)
    {
        running.Cancel();
        running = new CancellationTokenSource();
        return CancellationTokenSource.CreateLinkedTokenSource(ComponentToken, running.Token, token);
    }

    /// <summary>Deep in the stock the tiles lie on one spot, where their shadows would add up to black.</summary>
    protected void UpdateStockShadow(string forgetContext, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return;
        if (LastTileState.placement < MagicNumbers.MAX_STOCK_SIZE_VISUAL)
            TileAnimatorBase.EnableShadow();
        else
            TileAnimatorBase.DisableShadow(token).SuppressCancellation().Forget(forgetContext);
    }

    private async Task WaitForRedeems(IReadOnlyList<TileRedeemContext> contexts)
    {
        using var linked = Restart(ref _awaitingRedeemCts, CancellationToken.None);
        await Task.WhenAll(
            contexts.Select(context => Frames.Until(() => context.hasStartedRedeemAnimation, linked.Token))
        );
    }

    private void Animate(TileViewUpdateData update, DominoGameAction? animationHint)
    {
        TileAnimatorBase.Play(LastTileState, update.tileState, update.clip, animationHint, update.isInstant);
        LastTileState = update.tileState;
        RefreshCollider();
    }

    private void RefreshCollider() =>
        Collider?.Enabled = LastTileState.location is TileLocation.Field or TileLocation.Stock;
}
