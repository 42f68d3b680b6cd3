/*
 * Shows the pieces of a tear-off tray, both on their pile and as torn-off tiles. The controllers
 * choose the faces and swap LastTileState, then hand the old and new states to
 * TileAnimatorTearOffPiece. On the pile, the animator poses a piece relative to itself through
 * OnPile, so flips and tints never send it to the slot its state names. Hidden pieces are snapped
 * instead of animated, which keeps them ready to be revealed. Matches and the flight back to the
 * tray use real board positions instead.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>A piece on a container's pile, or one that was torn off and is a tile of its own.</summary>
public abstract class TileViewControllerTearOffPieceBase : TileViewControllerBase
{
    protected TileAnimatorTearOffPiece Animator => (TileAnimatorTearOffPiece)TileAnimatorBase;

    /// <summary>
    /// The reset comes last, once the base call has bound the animator and set its first pose.
    /// </summary>
    public override void Initialize(TileState initialState, object? extraData, TileViewDependencies dependencies)
    {
        base.Initialize(initialState, extraData, dependencies);
        Animator.ResetGroupLocatorRotation();
    }

    public Task DoFlipAnimation(TileState newTileState, CancellationToken cancellationToken) =>
        Animator.FlipAnimated(Advance(newTileState), newTileState, cancellationToken);

    /// <summary>
    /// Changes hidden pieces as well. The state becomes LastTileState, so the next animated flip
    /// starts from it.
    /// </summary>
    public void FlipImmediate(TileState tileState)
    {
        LastTileState = tileState;
        Animator.FlipImmediate(tileState);
    }

    public void DoTintChange(TileState newTileState) =>
        Animator.TearOffPieceTintChange(Advance(newTileState), newTileState);

    public void HideShadow() => Animator.ShadowRenderer.SceneObject.Active = false;

    /// <summary>Flies from the waste back onto its pile.</summary>
    public Task AnimateToContainer(
        TileViewControllerTearOffContainer tileViewControllerTearOffContainer,
        bool isDoublePiece,
        bool isOnLeft,
        CancellationToken cancellationToken
    ) =>
        Animator.AnimateToContainer(
            tileViewControllerTearOffContainer,
            LastTileState,
            isDoublePiece,
            isOnLeft,
            cancellationToken
        );

    protected sealed override void SetInitialState(TileState state, object? extraData) => InitializeVisuals(extraData);

    protected abstract void InitializeVisuals(object? extraData);

    /// <summary>Returns the state that it replaces.</summary>
    private TileState Advance(TileState newTileState)
    {
        // Callers use the result as an argument, so the new state is stored before the animator
        // starts, and the animator still gets the old one as its origin.
        var old = LastTileState;
        LastTileState = newTileState;
        return old;
    }
}

/// <summary>A piece with one face.</summary>
public sealed class TileViewControllerTearOffPieceSingle : TileViewControllerTearOffPieceBase
{
    public required MeshRenderer Face1Renderer { get; init; }

    /// <summary>
    /// With only one face, any match type leads to the piece itself; the double tells its halves
    /// apart.
    /// </summary>
    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) => Transform;

    public Task DoMatchFeedbackAnimationTask(bool isOnLeft, CancellationToken cancellationToken) =>
        Animator.DoMatchFeedbackAnimationTask(LastTileState, isOnLeft, cancellationToken).SuppressCancellation();

    /// <summary>
    /// Runs on UpdateState, not on Initialize, so the offset stays zero until the first update. The
    /// container id tells the side: one below the offset gives 0.5 on Y, one equal to it or above
    /// gives -0.5.
    /// </summary>
    protected override void SetUpdatedState(TileState state, object? extraData) =>
        Animator.PlaceOnContainer = new Vector3(
            0,
            state.containerId < MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET ? 0.5f : -0.5f,
            0
        );

    protected override void InitializeVisuals(object? extraData)
    {
        // Null or any other type leaves the renderer as it was, whereas the double throws on such
        // data.
        if (extraData is TileFace face)
            ShowFace(Face1Renderer, face);
    }
}

/// <summary>The pieces of both piles at one height, still joined.</summary>
public sealed class TileViewControllerTearOffPieceDouble : TileViewControllerTearOffPieceBase
{
    public required MeshRenderer Face1Renderer { get; init; }
    public required MeshRenderer Face2Renderer { get; init; }

    /// <summary>
    /// A match on both faces gives the whole piece; a type other than these three throws.
    /// </summary>
    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) =>
        LocatorOfHalf(matchFaceType, Face1Renderer.Transform, Face2Renderer.Transform);

    protected override void InitializeVisuals(object? extraData)
    {
        var faces = Unbox<TearOffTilePieceStateDouble>(extraData);
        ShowFace(Face1Renderer, faces.f1);
        ShowFace(Face2Renderer, faces.f2);
    }
}

/// <summary>Flips, tints and wobbles a piece where it lies on its pile, and flies a torn one back.</summary>
public sealed class TileAnimatorTearOffPiece : TileAnimatorBase
{
    // Local, so that it stays true while the container shakes or falls.
    private Vector3? _cachedFieldPosition;

    /// <summary>Where the piece lay before it was torn off, in its container's units.</summary>
    public Vector3 PlaceOnContainer { get; set; }

    public async Task FlipAnimated(TileState from, TileState to, CancellationToken token)
    {
        // A hidden piece stops at the first test, so ApplyLogicFlip is not called for it. A null
        // from that call also means changing at once.
        if (!SceneObject.Active || ApplyLogicFlip() is not { } flip)
        {
            Snap(to);
            return;
        }
        // Taken at the first flip and reused after that. If a piece resting at Z 2 is lowered to
        // 1.5 and a second flip begins midway, reading the position again would make 1.5 the new
        // rest, and the piece would sink with each interruption.
        var resting = _cachedFieldPosition ??= Transform.LocalPosition;
        Transform.LocalPosition = resting - Vector3.UnitZ * ParamsBundle.tearOffParams.onFlipZOffset;
        Task flipping = PlayAndWait(TileAnimationClip.Flip, OnPile(from), OnPile(to), flip, token);
        // SuppressCancellation yields true when cancelled. An interrupted flip therefore does not
        // move the piece, which a newer flip may already be posing.
        if (!await flipping.SuppressCancellation())
            Transform.LocalPosition = resting;
    }

    /// <summary>
    /// Passes on the rotation alone: tint, position and queued clips are left as they are.
    /// </summary>
    public void FlipImmediate(TileState tileState) =>
        TileViewStateExtension.ApplyViewRotation(GetTileGroupRotation, OnPile(tileState).viewRotation);

    public void TearOffPieceTintChange(TileState from, TileState to)
    {
        if (SceneObject.Active)
            Enqueue(TileAnimationClip.TintChange, OnPile(from), OnPile(to), RegularParams.defaultTransition);
        else
            Snap(to);
    }

    public Task DoMatchFeedbackAnimationTask(TileState tileState, bool isOnLeft, CancellationToken token)
    {
        // Start and end are the same pose, so the wobble leaves the piece where it was. The sign,
        // -1 on the left and 1 on the right, mirrors the swing.
        var rest = OnPile(tileState);
        var wobble = ParamsBundle.tearOffParams.matchFeedback;
        return WaitFor(
            EnqueueWobble(TileAnimationClip.TearOffPieceMatchFeedback, rest, rest, isOnLeft ? -1 : 1, wobble),
            token
        );
    }

    public async Task AnimateToContainer(
        TileViewControllerTearOffContainer container,
        TileState lastTileState,
        bool isDoublePiece,
        bool isOnLeft,
        CancellationToken token
    )
    {
        // Earlier clips are dropped first so that they cannot play into the flight. The piece
        // leaves its own units here, so the destination takes its rotation from the tray and its
        // scale from the tray's slot on the field.
        ClearQueue();
        var origin = GetViewStateFromLogicState(lastTileState);
        origin.viewRotation = origin.viewRotation.To180Rotations();
        // Upright, as the piece on the pile that takes its place.
        var destination = new TileViewState
        {
            tint = origin.tint,
            parentLocator =
                isDoublePiece ? container.PiecesRoot
                : isOnLeft ? container.Face1Locator
                : container.Face2Locator,
            ParentRotation = container.TileAnimatorBase.GetLocatorGroupRotation.EulerAngles,
            scale = ViewStateOnField(container.LastTileState).scale,
        };
        Task flight = PlayAndWait(
            TileAnimationClip.AnimateToContainer,
            origin,
            destination,
            RegularParams.defaultTransition,
            token
        );
        // Cancellation is swallowed so that the depth override ends even when the flight is cut
        // short.
        await flight.SuppressCancellation();
        EndOverridingDepth();
    }

    /// <summary>
    /// Scaled first, then turned with the parent. At scale 2, an offset of 0.5 on Y becomes 1,
    /// which then follows the tray's rotation. Doubles do not set PlaceOnContainer here, so theirs
    /// stays zero.
    /// </summary>
    protected override void OverrideMatchOrigin(TileViewState origin) =>
        origin.positionOffset = Vector3.Transform(
            PlaceOnContainer * origin.scale,
            Euler.ToRotation(origin.ParentRotation)
        );

    private TileViewState OnPile(TileState tileState)
    {
        var view = GetViewStateFromLogicState(tileState);
        // The piece is its own locator, with no rotation and unit scale, so a clip between two
        // such views changes only what the states themselves alter, such as facing and tint.
        view.parentLocator = Transform;
        view.ParentRotation = Vector3.Zero;
        view.scale = Vector3.One;
        return view;
    }

    /// <summary>Changes a piece at once, without showing one that is hidden.</summary>
    private void Snap(TileState tileState)
    {
        // Read before the queue is cleared and the state applied, then written back, so neither
        // call can change whether the piece is seen.
        var wasActive = SceneObject.Active;
        ClearQueue();
        ApplyState(OnPile(tileState));
        SceneObject.Active = wasActive;
    }
}
