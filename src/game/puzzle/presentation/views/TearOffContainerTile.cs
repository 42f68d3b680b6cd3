/*
 * Builds a tray with two piles of pieces and keeps its view in step with the rules. All the pieces
 * a pile can show are created up front: a single for each face, plus a joined double for each
 * height both piles reach. SyncViewsFromExtraData then only picks which of them are active, so it
 * has to run after the pieces exist and again when the pile progress changes. The tray's own state
 * is passed on as face up, while the real facing is cached here and sent to the pieces. The
 * animator at the end plays the tray's leaving and return.
 */
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Puzzle;

/// <summary>
/// A tray with a pile of pieces on each face. Where the piles are level a double piece stands for both; single pieces lie
/// on the higher one. The tray itself is always face up: its pieces show whether the tile is.
/// </summary>
public sealed class TileViewControllerTearOffContainer : TileViewControllerBase
{
    // Top piece first.
    private readonly List<TileViewControllerTearOffPieceSingle> _leftPieces = [];
    private readonly List<TileViewControllerTearOffPieceSingle> _rightPieces = [];
    private readonly List<TileViewControllerTearOffPieceDouble> _doublePieces = [];
    /// <summary>
    /// Replaced by each DoDisappearTask through Restart, and cancelled by DoReappearTask to stop a
    /// disappearance still under way.
    /// </summary>
    private CancellationTokenSource _disappearAnimationCts = new();
    /// <summary>
    /// The facing the rules gave. LastTileState cannot tell it, because Initialize and UpdateState
    /// store the tray there as face up.
    /// </summary>
    private bool _isFaceUpCached;
    private bool _isInPlayableAreaCached;
    /// <summary>
    /// Set when the first intro step turned the pieces over, so that step 3 knows it has to turn
    /// them back.
    /// </summary>
    private bool _wasForcedFaceDownForArrangement;

    /// <summary>Where the left pile stands.</summary>
    public required Transform Face1Locator { get; init; }
    /// <summary>
    /// Where the right pile stands: its bottom single lies exactly here, and higher ones are offset
    /// along Z.
    /// </summary>
    public required Transform Face2Locator { get; init; }
    /// <summary>
    /// Parent of all the pieces, singles included; the two face locators only supply positions. A
    /// double torn off earlier also flies back to this transform.
    /// </summary>
    public required Transform PiecesRoot { get; init; }
    public required Template<TileViewControllerTearOffPieceSingle> PieceSinglePrefabA { get; init; }
    public required Template<TileViewControllerTearOffPieceSingle> PieceSinglePrefabB { get; init; }
    public required Template<TileViewControllerTearOffPieceDouble> PieceDouble { get; init; }

    /// <summary>
    /// Turns true as soon as DoDisappearTask stores a disposed state, while the animation is still
    /// playing.
    /// </summary>
    public bool WasDisposed => LastTileState.location == TileLocation.Disposed;

    private TileAnimatorTearOffContainer Animator => (TileAnimatorTearOffContainer)TileAnimatorBase;

    public override void Initialize(TileState initialState, object? extraData, TileViewDependencies dependencies)
    {
        // Cached before base.Initialize, which calls SetInitialState, and that reads the cached
        // facing for the new pieces. The state handed to the base says face up whatever the rules
        // say.
        _isFaceUpCached = initialState.isFaceUp;
        _isInPlayableAreaCached = initialState.isInPlayableArea;
        base.Initialize(initialState with { isFaceUp = true }, extraData, dependencies);
        // Has to follow base.Initialize, which creates the pieces that are shown or hidden here.
        // Null extra data makes Unbox throw.
        SyncViewsFromExtraData(Unbox<TearOffTileContainerState>(extraData));
    }

    public override Task UpdateState(
        TileViewUpdateData updateData,
        DominoGameAction? animationHint,
        IReadOnlyList<TileRedeemContext>? tileRedeemContextList = null
    )
    {
        var state = updateData.tileState;
        // Compared with the cached facing, which is overwritten only further down. The flip starts
        // at once and is not awaited, whereas the base call below may first wait for redeems.
        if (state.isFaceUp != _isFaceUpCached)
            FlipPieces(state, CancellationToken.None)
                .SuppressCancellation()
                .Forget(ForgetContexts.TILE_VIEW_CONTROLLER_TEAR_OFF_CONTAINER1);
        if (state.isInPlayableArea != _isInPlayableAreaCached)
            UpdatePlayableAreaFlag(state);
        (_isFaceUpCached, _isInPlayableAreaCached) = (state.isFaceUp, state.isInPlayableArea);
        // Without this override the tray would be told to turn over along with its pieces.
        var faceUp = updateData with { tileState = state with { isFaceUp = true } };
        return base.UpdateState(faceUp, animationHint, tileRedeemContextList);
    }

    public override Transform GetLocatorForMatchFaceType(MatchFaceType matchFaceType) =>
        LocatorOfHalf(matchFaceType, Face1Locator, Face2Locator);

    public IEnumerable<TileViewControllerTearOffPieceBase> GetTearOffPieces() =>
        [.. _rightPieces, .. _leftPieces, .. _doublePieces];

    /// <summary>Shows the top level pair, and the single pieces above it.</summary>
    public void SyncViewsFromExtraData(TearOffTileContainerState extraData)
    {
        // With left 3 and right 1 the level is 1: the double at height 1 shows, left singles show
        // at 2 and 3, and the right range 2 to 1 is empty. With both at 2, only the double at
        // height 2 shows.
        var (left, right) = extraData.GetProgressIndexesInReversedOrder();
        var level = Math.Min(left, right);
        ShowPieces(_doublePieces, level, level);
        ShowPieces(_leftPieces, level + 1, left);
        ShowPieces(_rightPieces, level + 1, right);
    }

    public override Task DoArrangementAnimationS1S2(ArrangementS1S2Data arrangementData, CancellationToken token)
    {
        // Only pieces that should end face up are turned down here. The cached facing stays true,
        // so the next UpdateState sees no change and starts no flip of its own.
        if (_isFaceUpCached)
        {
            _wasForcedFaceDownForArrangement = true;
            foreach (var piece in GetTearOffPieces())
                piece.FlipImmediate(LastTileState with { isFaceUp = false });
        }
        return base.DoArrangementAnimationS1S2(arrangementData, token);
    }

    /// <summary>
    /// LastTileState still says face up, so this turns the pieces back up. The base step is not
    /// called, so the tray itself does not move in step 3.
    /// </summary>
    public override Task DoArrangementStep3Animation(int positionInSequence, CancellationToken token) =>
        _wasForcedFaceDownForArrangement ? FlipPieces(LastTileState, token) : Task.CompletedTask;

    /// <summary>When a single piece was torn from a level pair, the half that is left wobbles.</summary>
    public Task DoMatchFeedbackAnimation(
        TearOffTileContainerState containerExtraData,
        MatchStatus matchStatus,
        CancellationToken cancellationToken
    )
    {
        // Expects the views to be synced to this state already. Tearing the left half from a pair
        // at height 2 gives left 1 and right 2, so the right single at 2 is active and wobbles.
        // Going from left 3, right 1 to left 2, right 1 also differs by one, but no right single
        // is active, so nothing is played.
        var (left, right) = containerExtraData.GetProgressIndexesInReversedOrder();
        var isOnLeft = matchStatus.matchFaceType != MatchFaceType.Face1;
        // The list runs from the top down, so the first active piece is the highest visible one.
        var piece = (isOnLeft ? _leftPieces : _rightPieces).Find(piece => piece.SceneObject.Active);
        return matchStatus.isDoubleMatch || Math.Abs(left - right) != 1 || piece is null
            ? Task.CompletedTask
            : piece.DoMatchFeedbackAnimationTask(isOnLeft, cancellationToken);
    }

    public async Task DoDisappearTask(TileState newTileState, CancellationToken cancellationToken)
    {
        using var linked = Restart(ref _disappearAnimationCts, cancellationToken);
        // The old state is kept as the animation's starting point, because LastTileState already
        // takes the new one before the wait. Hide is reached only if the awaited animation does
        // not throw.
        var oldState = LastTileState;
        LastTileState = newTileState;
        await Animator.PlayTearOffContainerDisappearAnimationTask(oldState, linked.Token);
        Hide();
    }

    public Task DoReappearTask(CancellationToken cancellationToken)
    {
        // Cancelled before the state goes back to the field, so the older disappearance does not
        // run on beside the return.
        _disappearAnimationCts.Cancel();
        LastTileState = LastTileState with { location = TileLocation.Field, isFaceUp = true };
        return Animator.DoReappearTask(LastTileState, cancellationToken);
    }

    public override void Dispose()
    {
        base.Dispose();
        ClearPieces();
    }

    protected override void SetInitialState(TileState state, object? extraData)
    {
        // ReinitializeState can call this again on a built tray, so the old pieces go first.
        ClearPieces();
        var piles = Unbox<TearOffTileContainerState>(extraData);
        // One template state serves all the pieces. It takes the cached facing, because the state
        // passed in by Initialize always says face up.
        var piece = new TileState
        {
            containerId = state.id,
            tileType = TileType.TearOffPieceDouble,
            orientation = state.orientation,
            location = TileLocation.Field,
            sourceValue = TileSourceValue.InitialLayout,
            placement = state.placement,
            isFaceUp = _isFaceUpCached,
            isInPlayableArea = state.isInPlayableArea,
        };
        // In the order of drawing: the doubles lie under the singles.
        foreach (var (index, (f1, f2)) in piles.leftPieces.Zip(piles.rightPieces).Index())
            _doublePieces.Insert(0, InstantiatePieceDouble(new(f1, f2), piece, index));
        piece = piece with { tileType = TileType.TearOffPieceSingle };
        InstantiateSinglePiecesFromList(piles.leftPieces, piece, isF1: true);
        InstantiateSinglePiecesFromList(piles.rightPieces, piece, isF1: false);
        HideShadowsForAllPieces();
    }

    private void InstantiateSinglePiecesFromList(TileFace[] faces, TileState state, bool isF1)
    {
        // Faces come bottom first, and inserting at the front reverses them: a, b, c ends up as c,
        // b, a, with the top piece at index 0.
        foreach (var (index, face) in faces.Index())
            (isF1 ? _leftPieces : _rightPieces).Insert(0, InstantiatePieceSingle(face, state, isF1, index));
    }

    private TileViewControllerTearOffPieceSingle InstantiatePieceSingle(
        TileFace face,
        TileState state,
        bool isF1,
        int index
    )
    {
        var (template, locator) = isF1 ? (PieceSinglePrefabA, Face1Locator) : (PieceSinglePrefabB, Face2Locator);
        var piece = InstantiatePiece(template, state, face, locator, index);
        piece.SceneObject.Name = $"TearOffTilePieceSingle(F1: {isF1}, index: {index})";
        return piece;
    }

    /// <summary>
    /// The extra step puts the double of index 0 one offset above PiecesRoot, while a single of
    /// index 0 lies level with its own locator.
    /// </summary>
    private TileViewControllerTearOffPieceDouble InstantiatePieceDouble(
        TearOffTilePieceStateDouble faces,
        TileState state,
        int index
    ) => InstantiatePiece(PieceDouble, state, faces, PiecesRoot, index + 1);

    private T InstantiatePiece<T>(Template<T> template, TileState state, object faces, Transform locator, int height)
        where T : TileViewControllerTearOffPieceBase
    {
        // The face system is set before Initialize, which draws the faces and would throw without
        // one.
        var piece = template.Instantiate(PiecesRoot);
        piece.faceSystem = faceSystem;
        piece.Initialize(state, faces, Dependencies with { shouldPlayAppearAnim = true });
        // Only now: initializing put it on the container's slot, at the slot's scale.
        piece.Transform.Position =
            locator.Position + Vector3.UnitZ * MagicNumbers.TEAR_OFF_TILE_PIECE_Z_OFFSET * height;
        piece.Transform.LocalScale = Vector3.One;
        return piece;
    }

    private void HideShadowsForAllPieces()
    {
        foreach (var piece in GetTearOffPieces())
            piece.HideShadow();
    }

    /// <summary>
    /// Hidden pieces are included: their animator snaps them, so they have the right side up when a
    /// later sync reveals them.
    /// </summary>
    private Task FlipPieces(TileState newTileState, CancellationToken token) =>
        Task.WhenAll(GetTearOffPieces().Select(piece => piece.DoFlipAnimation(newTileState, token)));

    private void UpdatePlayableAreaFlag(TileState newTileState)
    {
        foreach (var piece in GetTearOffPieces())
            piece.DoTintChange(newTileState);
    }

    /// <summary>Heights count from the bottom of the pile, as in the rules.</summary>
    private static void ShowPieces(IReadOnlyList<TileViewControllerBase> pile, int lowest, int highest)
    {
        // Height 0 is the last entry. In a pile of 4, heights 2 to 3 activate indexes 1 and 0. A
        // lowest above highest hides the whole pile.
        for (var height = 0; height < pile.Count; height++)
            pile[^(height + 1)].SceneObject.Active = height >= lowest && height <= highest;
    }

    private void ClearPieces()
    {
        ClearPiecesList(_leftPieces);
        ClearPiecesList(_rightPieces);
        ClearPiecesList(_doublePieces);
    }

    private static void ClearPiecesList<T>(List<T> piecesList)
        where T : TileViewControllerBase
    {
        foreach (var piece in piecesList)
        {
            piece.Dispose();
            piece.SceneObject.Destroy();
        }
        piecesList.Clear();
    }
}

/// <summary>Takes an emptied container off the field, and brings it back.</summary>
public sealed class TileAnimatorTearOffContainer : TileAnimatorBase
{
    public Task PlayTearOffContainerDisappearAnimationTask(TileState tileState, CancellationToken token) =>
        Vanish(
            TileAnimationClip.TearOffContainerDisappear,
            tileState,
            ParamsBundle.tearOffParams.tearOffContainerDisappearAnimation,
            token
        );

    public Task DoReappearTask(TileState disposedTileState, CancellationToken token)
    {
        // The state passed in already says Field, set by the controller. Start and end are the
        // same slot, so the tray comes back in place instead of travelling.
        ClearQueue();
        SceneObject.Active = true;
        var slot = ViewStateOnField(disposedTileState);
        var grow = ParamsBundle.tileBundleParams.tileBundleReappearAnimation;
        return PlayAndWait(TileAnimationClip.TearOffContainerReappear, slot, slot, grow, token);
    }

    protected override void OverrideLocatorsForLoseTask(TileViewState origin, TileViewState destination) =>
        destination.viewRotation = Vector3.Zero;
}
