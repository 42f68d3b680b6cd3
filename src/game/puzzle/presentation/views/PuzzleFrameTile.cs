/*
 * Runs a puzzle frame on the field: it sets up the art, collider and slots for the frame's size,
 * appears after the intro, shakes as pieces land, leaves when it is full and can be brought back.
 * SetInitialState must come first, because it stores the size that the appearance and the short
 * slot lookup use. A leaving frame polls its pieces' sync contexts, then plays its timeline beside
 * theirs. The source in _puzzleRedeemCtsOnLoseSeq stands for the disappearance under way: a lost
 * level cancels it and hides the frame, while a reappearance takes it away first and keeps the
 * frame.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>What a frame has once for each size.</summary>
public sealed record PuzzleFrameVariant(SceneObject Frame, Vector2 ColliderSize, TimelineDirector SequenceDirector);

/// <summary>A frame of two, four or six slots, which leaves the field once its pieces have filled it.</summary>
public sealed class TileViewControllerPuzzleFrame : TileViewControllerBase
{
    /// <summary>
    /// One offset for each frame size, in the order of the enum's values. CenterOf indexes it
    /// without a check of its own, so an undefined size throws.
    /// </summary>
    private static readonly Vector2[] ColliderOffsets = [new(-0.5f, 0.5f), new(-0.5f, 0), Vector2.Zero];

    private readonly TileRedeemContext _redeemContext = new();
    /// <summary>
    /// Set only while a disappearance is under way. Its identity also shows who owns the frame: a
    /// disappearance that no longer finds its own source here has been replaced and must leave the
    /// frame alone.
    /// </summary>
    private CancellationTokenSource? _puzzleRedeemCtsOnLoseSeq;
    private TilePuzzleFrameSize _frameSize;

    /// <summary>The slots of all three sizes, the smallest size first.</summary>
    public required IReadOnlyList<Transform> PuzzleFrameLocators { get; init; }

    /// <summary>Makes the slots move with the frame; its sources are the sizes' frames.</summary>
    public required ParentConstraint PuzzleLocatorsParents { get; init; }
    public required ScaleConstraint PuzzleLocatorsScaleConstraint { get; init; }

    /// <summary>By <see cref="TilePuzzleFrameSize"/>.</summary>
    public required IReadOnlyList<PuzzleFrameVariant> AvailableFrames { get; init; }
    public required Timeline PuzzleFrameAppearTimeline { get; init; }
    public required Timeline PuzzleFrameDisappearAnimation { get; init; }
    public required Timeline PuzzleFrameReappearAnimation { get; init; }
    public required Timeline PuzzleFrameShakeAnimation { get; init; }

    /// <summary>The views of the tiles that the frame's reward made.</summary>
    public IReadOnlyList<TileViewControllerBase> SpawnedExtraTiles { get; private set; } = [];

    /// <summary>The index of a slot among those of all sizes.</summary>
    public static int FirstSlotOf(TilePuzzleFrameSize frameSize) =>
        frameSize switch
        {
            TilePuzzleFrameSize.TwoXTwo => TileViewControllerPuzzlePiece.PUZZLE_SHADOW_2X2_ATLAS_OFFSET,
            TilePuzzleFrameSize.TwoXThree => TileViewControllerPuzzlePiece.PUZZLE_SHADOW_3X2_ATLAS_OFFSET,
            _ => TileViewControllerPuzzlePiece.PUZZLE_SHADOW_1X2_ATLAS_OFFSET,
        };

    /// <summary>The middle of a frame of that size, from the tile's position.</summary>
    public static Vector2 CenterOf(TilePuzzleFrameSize frameSize) => ColliderOffsets[(int)frameSize];

    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) => Transform;

    public void SetSpawnedTiles(IReadOnlyList<TileViewControllerBase> spawnedExtraTiles) =>
        SpawnedExtraTiles = spawnedExtraTiles;

    public TileRedeemContext GetRedeemContext() => _redeemContext;

    public void ResetRedeemContext() => _redeemContext.hasStartedRedeemAnimation = false;

    public Transform GetLocatorForPuzzleFrameSlot(int slotIndex) => GetLocatorForPuzzleFrameSlot(_frameSize, slotIndex);

    public Transform GetLocatorForPuzzleFrameSlot(TilePuzzleFrameSize frameSize, int slotIndex)
    {
        if (!Enum.IsDefined(frameSize))
            throw new ArgumentOutOfRangeException(nameof(frameSize));
        // The list holds the slots of all sizes in a row, so an index past the end of one size
        // would silently give a slot of the next.
        ArgumentOutOfRangeException.ThrowIfNegative(slotIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(
            slotIndex,
            PuzzleFrameTileState.GetPuzzlePiecesCountForFrameSize(frameSize)
        );
        // Slot 3 of a TwoXThree frame is locator 6 + 3 = 9.
        return PuzzleFrameLocators[FirstSlotOf(frameSize) + slotIndex];
    }

    /// <summary>Ends a frame after the shake has begun. A frame that is appearing or leaving is not shaken.</summary>
    public Task PlayShakeAnimationTask(TilePuzzleFrameSize puzzleFrameSize, CancellationToken cancellationToken)
    {
        var director = DirectorOf(puzzleFrameSize);
        // A shake that is still running starts again for the next piece, but any other timeline
        // that is playing goes on undisturbed.
        if (!director.IsPlaying() || director.Timeline == PuzzleFrameShakeAnimation)
            director.Play(PuzzleFrameShakeAnimation);
        return Frames.Next(cancellationToken);
    }

    /// <summary>Takes a completed frame off the field; if the level is lost meanwhile, at once.</summary>
    public async Task PlayPuzzleFrameDisappearAnimationWrapper(
        IReadOnlyList<TileViewControllerPuzzlePiece> puzzlePieces,
        TilePuzzleFrameSize puzzleFrameSize,
        CancellationToken cancellationToken
    )
    {
        _puzzleRedeemCtsOnLoseSeq?.Cancel();
        var onLose = _puzzleRedeemCtsOnLoseSeq = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(
            ComponentToken,
            onLose.Token,
            cancellationToken
        );
        await PlayPuzzleFrameDisappearAnimation(puzzlePieces, puzzleFrameSize, linked.Token).SuppressCancellation();
        // Cancellation was swallowed above, so this point is reached however the disappearance
        // ended. If a reappearance has cleared the field meanwhile, hiding now would undo its
        // work.
        if (_puzzleRedeemCtsOnLoseSeq != onLose)
            return;
        _puzzleRedeemCtsOnLoseSeq = null;
        // Only a lost level hides the frame here. A normal end has already hidden it, and a cancel
        // from the caller or the component leaves it as it stands.
        if (onLose.IsCancellationRequested)
            Hide();
    }

    /// <summary>Brings a completed frame back, or keeps one that had not left yet.</summary>
    public async Task PuzzleFrameReappearTask(
        IReadOnlyList<TileViewControllerPuzzlePiece> puzzlePieces,
        TileViewControllerPuzzleFrame puzzleFrame,
        TilePuzzleFrameSize puzzleFrameSize,
        CancellationToken cancellationToken
    )
    {
        var director = DirectorOf(puzzleFrameSize);
        using var linked = Link(cancellationToken);
        var disappearance = _puzzleRedeemCtsOnLoseSeq;
        // The field is cleared before the cancel, because the waiting disappearance may resume
        // inside Cancel. It must then find that the source is no longer its own and return without
        // hiding the frame.
        _puzzleRedeemCtsOnLoseSeq = null;
        disappearance?.Cancel();
        ResetRedeemContext();
        foreach (var piece in puzzlePieces)
            piece.SceneObject.Active = true;
        TileAnimatorBase.ApplyState(puzzleFrame.LastTileState);
        // If the frame was still waiting for its pieces, the disappear timeline was never put on
        // the director and there is nothing to play back.
        if (director.Timeline == PuzzleFrameDisappearAnimation)
            await director.PlayAsync(PuzzleFrameReappearAnimation, linked.Token);
        await Frames.Delay(ParamsBundle.tilePuzzlePieceParams.delayToPuzzlePieceReappear, linked.Token);
        // Comes last, so the frame takes no hits until it and its pieces are back.
        Collider?.Enabled = true;
    }

    public void CancelRedeemAnimationOnLoseSeq() => _puzzleRedeemCtsOnLoseSeq?.Cancel();

    protected override void SetInitialState(TileState state, object? extraData)
    {
        // Stores the frame size, which the appearance needs to choose its director.
        ApplyImmutableState(Unbox<PuzzleFrameTileState>(extraData));
        PuzzleFrameAppearAnimation(ComponentToken);
    }

    private void ApplyImmutableState(PuzzleFrameTileState extraData)
    {
        _frameSize = extraData.frameSize;
        var variant = VariantOf(_frameSize);
        // The constraints' sources stand in the order of the sizes, so the size picks the frame
        // that the slots follow. Placement and scale are separate constraints, and both need the
        // weight.
        SetPuzzleLocatorsParent(PuzzleLocatorsParents, (int)_frameSize);
        SetPuzzleLocatorsParent(PuzzleLocatorsScaleConstraint, (int)_frameSize);
        variant.Frame.Active = true;
        ChangeMainCollider(variant.ColliderSize, CenterOf(_frameSize));
    }

    private static void SetPuzzleLocatorsParent(Constraint constraint, int index) => constraint.SetWeight(index, 1);

    private void ChangeMainCollider(Vector2 size, Vector2 offset)
    {
        if (Collider is not null)
            (Collider.Size, Collider.Offset) = (size, offset);
    }

    private void PuzzleFrameAppearAnimation(CancellationToken token) =>
        PlayAppearAnimationTask(DirectorOf(_frameSize), token)
            .SuppressCancellation()
            .Forget(ForgetContexts.DOMINO_GAME_VIEW_CONTROLLER_TILE_PUZZLE_FRAME4);

    private async Task PlayAppearAnimationTask(TimelineDirector sequenceDirector, CancellationToken token)
    {
        // The listener must be in place before the wait below, which ends only when the signal has
        // set canPuzzleFrameAppear.
        TileAnimatorBase.PuzzleFrameSubscribeListener();
        await Frames.Until(() => TileAnimatorBase.canPuzzleFrameAppear, token);
        var timing = ParamsBundle.tilePuzzlePieceParams;
        // Staggers the frames: with a numberOfFrames of 2, this one waits the basic delay plus two
        // gaps. It becomes active only after that.
        await Frames.Delay(
            timing.delayToPuzzleFrameAppear + TileAnimatorBase.numberOfFrames * timing.delayBetweenPuzzleFrames,
            token
        );
        SceneObject.Active = true;
        ResetPuzzleFrameDepth(token).SuppressCancellation().Forget(ForgetContexts.TILE_VIEW_CONTROLLER_PUZZLE_PIECE4);
        await sequenceDirector.PlayAsync(PuzzleFrameAppearTimeline, token);
    }

    /// <summary>The intro snaps every tile but a frame back to its layer; a frame follows within the same picture.</summary>
    private async Task ResetPuzzleFrameDepth(CancellationToken token)
    {
        await Frames.While(() => TileAnimatorBase.HasDepthOverride, token, LoopStage.LateUpdate);
        // The layer is read after the wait, so it fits the state that the tile has by then.
        ResetOverridingDepth(TileAnimatorBase.GetLocatorForTileState(LastTileState).Position.Z);
    }

    private async Task PlayPuzzleFrameDisappearAnimation(
        IReadOnlyList<TileViewControllerPuzzlePiece> puzzlePieces,
        TilePuzzleFrameSize puzzleFrameSize,
        CancellationToken token
    )
    {
        var director = DirectorOf(puzzleFrameSize);
        // Polls until each piece reports both of its animations finished. An empty list counts as
        // finished at once.
        await Frames.Until(() => puzzlePieces.All(piece => piece.AnimationSyncContext.HasFinishedAnimating()), token);
        // The pieces' timelines are started but not awaited; the frame's own timeline alone
        // decides when the steps below run.
        foreach (var piece in puzzlePieces)
            piece.PlayPuzzlePieceDisappearAnimation(token).Forget(ForgetContexts.TILE_VIEW_CONTROLLER_PUZZLE_PIECE5);
        await director.PlayAsync(PuzzleFrameDisappearAnimation, token);
        // Set only when the timeline has ended, so a disappearance cancelled before that leaves
        // the flag false and the collider on.
        _redeemContext.hasStartedRedeemAnimation = true;
        Collider?.Enabled = false;
        Hide();
    }

    private TimelineDirector DirectorOf(TilePuzzleFrameSize puzzleFrameSize) =>
        VariantOf(puzzleFrameSize).SequenceDirector;

    /// <summary>
    /// The size is checked before it serves as an index, so an undefined value fails with the name
    /// of the argument.
    /// </summary>
    private PuzzleFrameVariant VariantOf(TilePuzzleFrameSize puzzleFrameSize) =>
        Enum.IsDefined(puzzleFrameSize)
            ? AvailableFrames[(int)puzzleFrameSize]
            : throw new ArgumentOutOfRangeException(nameof(puzzleFrameSize));
}

/// <summary>A frame moves by its timelines; its animator only places it and hears the intro's signal.</summary>
public sealed class TileAnimatorPuzzleFrame : TileAnimatorBase
{
    public TileAnimationParamsBundle GetParamsBundle() => ParamsBundle;
}
