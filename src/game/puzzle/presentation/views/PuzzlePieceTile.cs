/*
 * Shows a puzzle piece, flies it into a slot of its frame and back, and reports how far it has
 * come. The view starts the flights and its animator moves the piece by clips; after landing, the
 * piece becomes a child of the slot and follows the frame. Fly-in and undo share _matchCts, so
 * starting one cancels the other. SetInitialState hands the animator a delegate that reads
 * _isInPuzzleFrame, and the animator also keeps the slot as a sign that ordinary clips no longer
 * apply. The frame polls the sync context before it leaves.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>Tells a frame and the presenter when a piece has come to rest in its slot.</summary>
public sealed class TileViewControllerPuzzlePieceAnimationSyncContext
{
    private bool _hasFinishedRotationAnimation;
    private bool _hasFinishedOutlineAnimation;

    public bool HasFinishedAnimating() => _hasFinishedRotationAnimation && _hasFinishedOutlineAnimation;

    /// <summary>
    /// Sets both flags together: false when a flight begins, true when the piece counts as placed.
    /// </summary>
    public void TriggerAnimations(bool shouldBeTriggered) =>
        _hasFinishedRotationAnimation = _hasFinishedOutlineAnimation = shouldBeTriggered;

    public void FinishRotationAnimation() => _hasFinishedRotationAnimation = true;

    public void FinishOutlineAnimation() => _hasFinishedOutlineAnimation = true;
}

/// <summary>A piece that flies into its frame when it is uncovered, and from then on moves with the frame.</summary>
public sealed class TileViewControllerPuzzlePiece : TileViewControllerBase
{
    // Where each frame size starts among the meshes, which come one to a slot.
    public const int PUZZLE_SHADOW_1X2_ATLAS_OFFSET = 0;
    /// <summary>
    /// The smallest size has two slots and takes 0 and 1, so the next starts at 2, and its four
    /// slots put the largest at 2 + 4 = 6. The frame's slot locators use the same numbers, so both
    /// lists must keep this order.
    /// </summary>
    public const int PUZZLE_SHADOW_2X2_ATLAS_OFFSET = 2;
    public const int PUZZLE_SHADOW_3X2_ATLAS_OFFSET = 6;

    private const int FRAME_SIZES = 3;
    private const int REWARDS = 3;

    private static readonly Quaternion TiltInFrame = Euler.ToRotation(
        new Vector3(MagicNumbers.PUZZLE_PIECE_DEFAULT_ROTATION, 0, 0)
    );

    private readonly TileRedeemContext _redeemContext = new();
    private CancellationTokenSource _matchCts = new();
    private Transform? _parentSlotLocator;
    private bool _isInPuzzleFrame;

    public required MeshRenderer MeshRenderer { get; init; }
    public required IReadOnlyList<Mesh> Meshes { get; init; }
    public required SceneObject VfxLocators { get; init; }

    /// <summary>By colour variant, then by reward, then by frame size.</summary>
    public required IReadOnlyList<Material> IconMaterials { get; init; }
    public required TimelineDirector SequenceDirector { get; init; }
    public required Timeline PuzzlePieceAppear { get; init; }
    public required Timeline PuzzlePieceMatch { get; init; }
    public required Timeline PuzzlePieceMatchForFinalPiece { get; init; }
    public required Timeline PuzzlePieceDisappear { get; init; }

    /// <summary>The id of the piece's frame.</summary>
    public byte parentId { get; set; }
    public TileViewControllerPuzzlePieceAnimationSyncContext AnimationSyncContext { get; set; } = new();

    private TileAnimatorPuzzlePiece Animator => (TileAnimatorPuzzlePiece)TileAnimatorBase;
    private TileAnimationPuzzlePieceParams PieceParams => ParamsBundle.tilePuzzlePieceParams;

    public override Transform? GetLocatorForMatchFaceType(MatchFaceType matchFaceType) => null;

    public void ApplySpecificMaterial(
        TilePuzzleRewardType tilePuzzleRewardType,
        TilePuzzleFrameSize parentFrameSize,
        TilePuzzleColorVariantValue tilePuzzleColorVariantValue
    )
    {
        // An undefined colour leaves the present material as it is. This check comes first, so in
        // that case even an undefined frame size does not throw.
        if (!Enum.IsDefined(tilePuzzleColorVariantValue))
            return;
        if (!Enum.IsDefined(parentFrameSize))
            throw new ArgumentOutOfRangeException(nameof(parentFrameSize));
        // Reward values 1 to 3 have icons, and any other value clears the material. Colour 1,
        // reward 2 and frame size 2 give the index (1 * 3 + 1) * 3 + 2 = 14.
        var reward = (int)tilePuzzleRewardType - 1;
        MeshRenderer.Material = reward is >= 0 and < REWARDS
            ? IconMaterials[((int)tilePuzzleColorVariantValue * REWARDS + reward) * FRAME_SIZES + (int)parentFrameSize]
            : null;
    }

    public void SetParentFrameSlotLocator(Transform parentSlotLocator) => _parentSlotLocator = parentSlotLocator;

    public void SetIsInPuzzleFrame(bool isInPuzzleFrame)
    {
        _isInPuzzleFrame = isInPuzzleFrame;
        // Being in the frame marks both animations as finished, so a piece put there without a
        // flight does not hold up its frame. After a flight this also means that the piece counts
        // as finished from its landing on, while outline and shake are still playing. Passing
        // false leaves the flags alone.
        if (isInPuzzleFrame)
            AnimationSyncContext.TriggerAnimations(true);
    }

    public bool IsInPuzzleFrame() => _isInPuzzleFrame;

    public TileRedeemContext GetRedeemContext() => _redeemContext;

    public void ResetRedeemContext() => _redeemContext.hasStartedRedeemAnimation = false;

    /// <summary>The intro signals only frames, so a piece gives itself the signal when it has landed.</summary>
    public override async Task DoArrangementAnimationS1S2(ArrangementS1S2Data arrangementData, CancellationToken token)
    {
        await base.DoArrangementAnimationS1S2(arrangementData, token);
        // PlayAppear waits for this signal. Given before the base arrangement has ended, it would
        // start the appear timeline while the piece is still moving.
        DoArrangementAnimationForPuzzleFrame(0, token);
    }

    /// <summary>Flies into the slot. An undo on the way cancels all of it.</summary>
    public async Task PuzzlePieceRotatingTask(
        bool isLastPiece,
        TilePuzzleFrameSize frameSize,
        TileViewControllerPuzzleFrame tilePuzzleFrame,
        int slotIndex,
        CancellationToken viewCancellationToken
    )
    {
        // Cleared before anything is awaited, so that the frame cannot take flags left from an
        // earlier placement for this flight.
        AnimationSyncContext.TriggerAnimations(false);
        using var linked = Restart(ref _matchCts, viewCancellationToken);
        var token = linked.Token;
        var slot = tilePuzzleFrame.GetLocatorForPuzzleFrameSlot(frameSize, slotIndex);
        SetParentFrameSlotLocator(slot);
        // The redeem flag and the match effects run on their own delays beside the flight. They
        // share its token, so an undo stops them too.
        StartRedeem(token).SuppressCancellation().Forget(ForgetContexts.TILE_VIEW_CONTROLLER_PUZZLE_PIECE2);
        ShowMatchEffects(token).SuppressCancellation().Forget(ForgetContexts.TILE_VIEW_CONTROLLER_PUZZLE_PIECE6);

        await Animator.PuzzlePieceRotatingTask(LastTileState, frameSize, slot, token);
        SetIsInPuzzleFrame(true);
        // With a lose move waiting, the piece skips the outline, the shake and the move under the
        // slot. The call above has already marked it as finished, so nobody waits for it.
        if (Animator.TryDropLoseMove())
            return;

        var outline = PlayOutline(isLastPiece, token);
        SetParentPuzzlePiece(tilePuzzleFrame, frameSize, slotIndex);
        // Moving under the slot kept the rotation in the world, so the tilt is now set relative to
        // the slot, and the rotation that the flight gave the group is reset with it.
        Transform.LocalRotation = TiltInFrame;
        Animator.ResetGroupLocatorRotation();
        // The shake task ends after one picture, so in practice this waits for the outline.
        await Task.WhenAll(outline, tilePuzzleFrame.PlayShakeAnimationTask(frameSize, token));
        AnimationSyncContext.FinishRotationAnimation();
    }

    /// <summary>Flies back to the field.</summary>
    public async Task PuzzlePieceUndo(
        TilePuzzleFrameSize frameSize,
        TileState puzzlePiece,
        TileViewControllerPuzzleFrame tilePuzzleFrame,
        int slotIndex,
        CancellationToken cancellationToken
    )
    {
        // Written straight to the field, because the sync flags are not touched here. With it
        // false, ForceUpdateTranslation no longer pulls the piece back to its slot.
        _isInPuzzleFrame = VfxLocators.Active = false;
        SequenceDirector.Stop();
        using var linked = Restart(ref _matchCts, cancellationToken);
        var slot = tilePuzzleFrame.GetLocatorForPuzzleFrameSlot(frameSize, slotIndex);
        // Leaves the slot for the frame's own parent without a jump. This also holds for a piece
        // that was still flying and had not been hung on the slot.
        Transform.SetParent(tilePuzzleFrame.Transform.Parent, keepWorldPlacement: true);
        Transform.LocalRotation = Quaternion.Identity;
        // The old state is kept before it is overwritten, because the animator needs both: the old
        // one for the start of the flight and the new one for its end.
        var disposed = LastTileState;
        LastTileState = puzzlePiece;
        await Animator.PuzzlePieceUndo(puzzlePiece, disposed, slot, linked.Token).SuppressCancellation();
    }

    public Task PlayPuzzlePieceDisappearAnimation(CancellationToken cancellationToken) =>
        SequenceDirector.PlayAsync(PuzzlePieceDisappear, cancellationToken).SuppressCancellation();

    /// <summary>Hangs the piece on its slot, so that it shakes, shrinks and falls with the frame.</summary>
    public void SetParentPuzzlePiece(
        TileViewControllerPuzzleFrame tilePuzzleFrame,
        TilePuzzleFrameSize frameSize,
        int slotIndex
    )
    {
        Transform.SetParent(
            tilePuzzleFrame.GetLocatorForPuzzleFrameSlot(frameSize, slotIndex),
            keepWorldPlacement: true
        );
        // The world placement was kept above, so position and scale must be set to match the slot
        // exactly. Rotation is left to the caller.
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Snaps a piece that is in its frame onto its slot.</summary>
    public void ForceUpdateTranslation()
    {
        // The slot is already known during the fly-in, so the flag is tested as well; otherwise a
        // piece in flight would be snapped to its goal.
        if (!_isInPuzzleFrame || _parentSlotLocator is not { } slot)
            return;
        Transform.Position = slot.Position;
        Animator.GetLocatorGroupRotation.Rotation = slot.Rotation * TiltInFrame;
        Animator.GetTileGroupRotation.LocalEulerAngles = new Vector3(0, -180, 0);
        Animator.SetLastPositionLocator(slot);
    }

    protected override void SetInitialState(TileState state, object? extraData)
    {
        ApplyImmutableState(Unbox<PuzzlePieceTileState>(extraData));
        // Passes the method and not its result, so the animator sees the value of the moment each
        // time it asks.
        Animator.SetIsInFrame(IsInPuzzleFrame);
        ResetRedeemContext();
        AnimationSyncContext = new();
        PlayAppear(ComponentToken).SuppressCancellation().Forget(ForgetContexts.TILE_VIEW_CONTROLLER_PUZZLE_PIECE7);
    }

    private void ApplyImmutableState(PuzzlePieceTileState piece)
    {
        // Slot 3 of a TwoXTwo frame uses mesh 2 + 3 = 5.
        MeshRenderer.Mesh = Meshes[TileViewControllerPuzzleFrame.FirstSlotOf(piece.parentFrameSize) + piece.parentSlot];
        parentId = piece.parentId;
    }

    private async Task PlayAppear(CancellationToken token)
    {
        Animator.PuzzleFrameSubscribeListener();
        await Frames.Until(() => Animator.canPuzzleFrameAppear, token);
        await SequenceDirector.PlayAsync(PuzzlePieceAppear, token);
    }

    private async Task StartRedeem(CancellationToken token)
    {
        // Uses the delay from the same settings as the flight.
        await Frames.Delay(PieceParams.puzzlePieceRotation.delay, token);
        _redeemContext.hasStartedRedeemAnimation = true;
    }

    private async Task ShowMatchEffects(CancellationToken token)
    {
        await Frames.Delay(PieceParams.delayToMatchVfxAppear, token);
        VfxLocators.Active = true;
    }

    private async Task PlayOutline(bool isLastPiece, CancellationToken token)
    {
        await SequenceDirector.PlayAsync(isLastPiece ? PuzzlePieceMatchForFinalPiece : PuzzlePieceMatch, token);
        AnimationSyncContext.FinishOutlineAnimation();
    }
}

/// <summary>Flies a puzzle piece into its slot and back, and keeps one that is in its frame from falling by itself.</summary>
public sealed class TileAnimatorPuzzlePiece : TileAnimatorBase
{
    /// <summary>
    /// Set from the start of a fly-in, or by a snap onto the slot, until an undo clears it. While
    /// it exists, state changes start no clip and a lose move begins at the slot.
    /// </summary>
    private Transform? _lastPositionLocator;
    private Func<bool> _isInFrame = () => false;
    /// <summary>
    /// Once true it stays true, as no code in this class sets it back.
    /// </summary>
    private bool _wasAnimationCancelled;

    private TileAnimationPuzzlePieceParams PieceParams => ParamsBundle.tilePuzzlePieceParams;

    public void SetLastPositionLocator(Transform? value) => _lastPositionLocator = value;

    public void SetIsInFrame(Func<bool> isInFrame) => _isInFrame = isInFrame;

    /// <summary>Scrolling turns and tints placed pieces too, and those clips would play back on the piece's old place.</summary>
    public override TileAnimationClip GetClipFromStateChange(TileState from, TileState to, DominoGameAction? hint) =>
        _lastPositionLocator.Exists() ? TileAnimationClip.Undefined : base.GetClipFromStateChange(from, to, hint);

    public async Task PuzzlePieceRotatingTask(
        TileState disposedTileState,
        TilePuzzleFrameSize tilePuzzleFrameSize,
        Transform puzzleFrameSlotLocator,
        CancellationToken token
    )
    {
        ClearQueue();
        // The field placement is built twice, because the destination is changed below and the
        // origin must keep its own values.
        var (origin, destination) = (ViewStateOnField(disposedTileState), ViewStateOnField(disposedTileState));
        destination.parentLocator = _lastPositionLocator = puzzleFrameSlotLocator;
        destination.ParentRotation = RotationInSlot(tilePuzzleFrameSize, puzzleFrameSlotLocator);
        var flight = ApplyLogicArchAndRotate(PieceParams.puzzlePieceRotation, origin, destination);
        BeginOverridingDepth();
        await PlayAndWait(TileAnimationClip.PuzzlePieceRotation, origin, destination, flight, token);
        // A cancelled flight does not get this far; the undo that cancelled it then ends the depth
        // override.
        EndOverridingDepth();
    }

    /// <summary>Follows a fly-in that is still under way, and gives up the layer which that one held.</summary>
    public Task PuzzlePieceUndo(
        TileState newState,
        TileState disposedTileState,
        Transform puzzleFrameSlotLocation,
        CancellationToken token
    )
    {
        var (origin, destination) = (ViewStateOnField(disposedTileState), ViewStateOnField(newState));
        origin.parentLocator = puzzleFrameSlotLocation;
        origin.ParentRotation = puzzleFrameSlotLocation.EulerAngles;
        // From here on the piece belongs to the field again, and state changes may choose clips
        // for it.
        _lastPositionLocator = null;
        var flight = ApplyLogicArchAndRotate(PieceParams.puzzlePieceUndo, origin, destination);
        EndOverridingDepth();
        return PlayAndWait(TileAnimationClip.PuzzlePieceUndo, origin, destination, flight, token);
    }

    /// <summary>A piece that was flying in when the level was lost stays where it lands.</summary>
    public bool TryDropLoseMove()
    {
        // Must be asked before the removal, after which the answer would be false in every case.
        var isQueued = CheckIfClipInStateQueue(LOSE_CLIP);
        RemoveClip(LOSE_CLIP);
        return isQueued;
    }

    protected override void OverrideLocatorsForLoseTask(TileViewState origin, TileViewState destination)
    {
        if (_lastPositionLocator.Exists())
            origin.parentLocator = _lastPositionLocator;
    }

    protected override bool ShouldPlayEndAnimation()
    {
        // A piece whose fly-in is still queued when the end comes is remembered as cut off, and so
        // plays the end animation like one on the field. A piece at rest in its frame gives false
        // and does not fall by itself.
        _wasAnimationCancelled |= CheckIfClipInStateQueue(TileAnimationClip.PuzzlePieceRotation);
        return ShouldDisableWhenEnded();
    }

    protected override bool ShouldDisableWhenEnded() => _wasAnimationCancelled || !_isInFrame();

    private static Vector3 RotationInSlot(TilePuzzleFrameSize frameSize, Transform slot)
    {
        const float TILT = MagicNumbers.PUZZLE_PIECE_DEFAULT_ROTATION;
        // Rotation is a quaternion, so its Z is not an angle: it is 0 for a slot without a turn
        // about z, and about 0.707 for a quarter turn. A turned slot of a TwoXOne frame takes the
        // tilt about y and an unturned one gets no rotation at all; in the larger frames only
        // unturned slots add the tilt, about x.
        return (frameSize == TilePuzzleFrameSize.TwoXOne, slot.Rotation.Z != 0) switch
        {
            (true, true) => slot.EulerAngles + new Vector3(0, TILT, 0),
            (true, false) => Vector3.Zero,
            (false, true) => slot.EulerAngles,
            (false, false) => slot.EulerAngles + new Vector3(TILT, 0, 0),
        };
    }
}
