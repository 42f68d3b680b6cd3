/*
 * Builds the board's scene, keeps it fitted to camera and safe area, and gives the other parts of
 * the class their access to tile views. PresentBoard must come first: it creates the locators,
 * places them and then gives each tile a view, and until then Locators throws. Camera and
 * safe-area messages move the locators, after which idle tiles are put back on them. All parts
 * reach views through ViewOf or TryCreateView, and background tasks run on LifeToken, which
 * Dispose cancels.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The presenter of one board: it owns the locators, and turns the rules' notifications into tile clips.</summary>
public sealed partial class DominoGameViewController : IDominoGameViewController, IDisposable
{
    /// <summary>
    /// How far past the right-hand locator a field tile still counts as visible. With that locator
    /// at x = 10, tiles with x below 12 are included and one at exactly 12 is not.
    /// </summary>
    private const float SCROLLING_LEVEL_ARRANGEMENT_RIGHT_TOLERANCE = 2;

    private readonly IDominoSceneSystem _sceneSystem;
    private readonly IDominoTileViewSystem _tileSystem;
    private readonly IDominoViewLayoutConfiguration _layoutConfiguration;
    /// <summary>
    /// One list for the whole board: each view gets this same instance through its dependencies.
    /// </summary>
    private readonly TileAnimatorDepthList _depthList = new();
    private readonly TileAnimationParamsBundle _tileAnimationParamsBundle;
    private readonly DominoSceneConfiguration _sceneConfiguration;
    private readonly IRequestHandler<PlaySoundRequest, PlaySoundResponse> _soundHandler;
    private readonly IRequestHandler<
        HapticFeedbackActionVibrateRequest,
        HapticFeedbackActionVibrateResponse
    > _hapticFeedback;
    private readonly IUIRootService _uiRootService;
    private readonly ISafeAreaService _safeAreaService;
    private readonly CompositeDisposable _subscriptions = [];
    private readonly CancellationTokenSource _viewCancellation = new();
    /// <summary>
    /// Null until a board is presented. UpdateLocators accepts that and returns; code that cannot
    /// work without locators goes through the Locators property, which throws.
    /// </summary>
    private DominoLocatorsController? _locatorsController;
    private TileAnimationArrangementParams? _tileArrangementParams;

    public DominoGameViewController(
        IDominoTileViewSystem tileSystem,
        IDominoSceneSystem sceneSystem,
        ISubscriber<DominoCameraViewportChangedMessage> cameraChanges,
        ISubscriber<SafeAreaChangedMessage> safeAreaChanges,
        TileAnimationParamsBundle tileAnimationParamsBundle,
        IRequestHandler<HapticFeedbackActionVibrateRequest, HapticFeedbackActionVibrateResponse> hapticFeedback,
        IRequestHandler<PlaySoundRequest, PlaySoundResponse> soundHandler,
        DominoSceneConfiguration sceneConfiguration,
        IUIRootService uiRootService,
        ISafeAreaService safeAreaService,
        IDominoViewLayoutConfiguration layoutConfiguration
    )
    {
        _tileSystem = tileSystem;
        _sceneSystem = sceneSystem;
        _tileAnimationParamsBundle = tileAnimationParamsBundle;
        _hapticFeedback = hapticFeedback;
        _soundHandler = soundHandler;
        _sceneConfiguration = sceneConfiguration;
        _uiRootService = uiRootService;
        _safeAreaService = safeAreaService;
        _layoutConfiguration = layoutConfiguration;

        // Both handlers below share this variable. A camera message overwrites it, and a safe-area
        // message, which carries no size here, reuses the latest one: after a change from 5 to 6,
        // a new safe area is fitted with 6. Reading it requires a camera in the scene already at
        // construction.
        var size = GameCamera.OrthographicSize;
        _subscriptions.Add(cameraChanges.Subscribe(message => UpdateFitToCamera(size = message.orthographicSize)));
        _subscriptions.Add(
            safeAreaChanges.Subscribe(_ =>
            {
                UpdateFitToCamera(size);
                OnDeviceRotated();
            })
        );
    }

    /// <summary>Ends every task that the presenter has started.</summary>
    private CancellationToken LifeToken => _viewCancellation.Token;
    private Camera GameCamera =>
        _sceneSystem.GetGameCamera() ?? throw new InvalidOperationException("The scene has no camera.");
    private DominoLocatorsController Locators =>
        _locatorsController ?? throw new InvalidOperationException("No board has been presented.");

    /// <summary>
    /// The order of steps is binding: arrangement parameters and locators go into the dependencies
    /// of the views, so both must exist before the tiles are initialized, and the layout must be
    /// built before it is fitted.
    /// </summary>
    public void PresentBoard(BoardState initialState, bool isExistingBoard)
    {
        var (camera, layout) = (GameCamera, initialState.SourceLayout);
        _tileArrangementParams = GetTileArrangementParamsFromBoard(initialState);
        _locatorsController = _sceneSystem
            .GetSceneConfiguration()
            .LocatorsControllerTemplate.Instantiate(_sceneSystem.GetRootNode());
        Locators.SceneObject.Name = "Locators";
        Locators.Inject(_uiRootService, camera.Transform, _safeAreaService.GetCurrentSafeAreaOffset());
        Locators.BuildLayout(
            layout,
            initialState.GetLocationSize(TileLocation.Stock),
            camera.IsHorizontal(),
            _layoutConfiguration
        );
        ApplyFitToCamera(camera.OrthographicSize);
        // Comes before the hiding below, which works on the views created here. A new scrollable
        // level is neither hidden nor marked as arranged.
        InitializeTiles(initialState);

        // Without intro parameters nothing would ever show the tiles again.
        if (isExistingBoard || _tileArrangementParams is null)
            HasPlayedArrangementAnimation = true;
        else if (!layout.isScrollableLevel)
            HideAllTiles(initialState);
        DominoSceneSystemExtension.InstantiateNormalBackground(
            _sceneConfiguration.BackgroundTemplate,
            _sceneSystem.GetBackgroundNode()
        );
    }

    /// <summary>
    /// Covers the tiles on the given board only; views of tiles that have left it are not waited
    /// for. A board without tiles completes at once.
    /// </summary>
    public Task WaitUntilAllAnimationsComplete(BoardState updatedState, CancellationToken token) =>
        Task.WhenAll(updatedState.Buffers.Tiles.Select(tile => ViewOf(tile).WaitUntilNoAnimations(token)));

    public DominoLocatorsController? GetLocatorsController() => _locatorsController;

    public void HideAllTiles(BoardState board) => board.Buffers.Tiles.ForEach(tile => ViewOf(tile).Hide());

    /// <summary>
    /// Disposes the views whose tile id no longer occurs on the board, such as leftovers after a
    /// state was replaced.
    /// </summary>
    public void CleanupInvalidTiles(BoardState board) =>
        _tileSystem.DisposeAllTilesExcept(board.Buffers.Tiles.Select(tile => tile.id));

    public Transform? GetTileLocator(TileState tile, BoardStateManipulator.MatchFaceType matchFaceType) =>
        ViewOf(tile).GetLocatorForMatchFaceType(matchFaceType);

    public Transform GetUndoTileLocator(ushort placement) => Locators.GetFieldLocator(placement);

    /// <summary>
    /// An empty waste is reported as an error and gives null, so callers must be ready to skip
    /// their animation.
    /// </summary>
    public TileViewControllerBase? GetWasteTileControllerBase(BoardState board)
    {
        if (board.GetTileByPlacement(TileLocation.Waste, 0) is { } top)
            return ViewOf(top);
        CvLogger.LogError(
            "IDominoGameViewController Attempting to do out animation for waste tile, but didn't find any Waste tiles. Aborting..."
        );
        return null;
    }

    public void Dispose()
    {
        // Subscriptions go first, so that no camera or safe-area message reaches views being torn
        // down. Tasks are cancelled next, before the locators and tiles they work with disappear.
        // Without a presented board there are no locators to destroy.
        _subscriptions.Dispose();
        _viewCancellation.Cancel();
        _locatorsController?.SceneObject.Destroy();
        _tileSystem.DisposeAllTiles();
    }

    private void InitializeTiles(BoardState board)
    {
        var dependencies = GetTileViewDependencies(shouldPlayAppearAnim: false);
        // Puzzle pieces are put aside until the loop has been through all tiles, so that
        // HandlePuzzlePiece finds the other views in place whatever the order in the buffer.
        List<TileState> pieces = [];
        foreach (var tile in board.Buffers.Tiles)
        {
            // A tile that already has a view is logged and otherwise skipped: it is not
            // initialized again, and neither its shadow nor its puzzle piece is handled.
            if (TryCreateView(board, tile, dependencies) is not { } view)
                LogError("Tile already initialized during InitializeTiles method, something is wrong...");
            else if (tile.location == TileLocation.Stock)
                UpdateShadowForTile(view);
            else if (tile.tileType == TileType.PuzzlePiece)
                pieces.Add(tile);
        }
        foreach (var piece in pieces)
            HandlePuzzlePiece(board, ViewOf(piece), board.GetExtraData(piece));
    }

    /// <summary>
    /// Drops the flag that tells whether the view was created by this very call. Such a view has no
    /// state yet, so code that may meet a new tile should use TryCreateView.
    /// </summary>
    private TileViewControllerBase ViewOf(TileState tile) => _tileSystem.GetTileView(tile).view;

    /// <summary>The initialized view of a tile that had none; null if it had one.</summary>
    private TileViewControllerBase? TryCreateView(
        IReadOnlyBoardState board,
        TileState tile,
        TileViewDependencies dependencies
    )
    {
        var (view, created) = _tileSystem.GetTileView(tile);
        if (!created)
            return null;
        view.Initialize(tile, board.GetExtraData(tile), dependencies);
        return view;
    }

    /// <summary>
    /// Needs the locators, so it throws before a board is presented. The arrangement parameters may
    /// be null.
    /// </summary>
    private TileViewDependencies GetTileViewDependencies(bool shouldPlayAppearAnim) =>
        new(
            Locators,
            _depthList,
            shouldPlayAppearAnim,
            _tileAnimationParamsBundle,
            _tileArrangementParams,
            _soundHandler,
            _hapticFeedback
        );

    /// <summary>The field's tiles; on a scrollable level, without those far beyond the right edge.</summary>
    private IEnumerable<TileState> GetVisibleTileState(BoardState board) =>
        board
            .TilesIn(TileLocation.Field)
            .Where(tile =>
                !board.SourceLayout.isScrollableLevel
                || Locators.CenterRightGroup.Position.X
                    > Locators.GetFieldLocator(tile.placement).Position.X - SCROLLING_LEVEL_ARRANGEMENT_RIGHT_TOLERANCE
            );

    /// <summary>
    /// Unlike UpdateFitToCamera, this reapplies the full last state to all views, including those
    /// in motion.
    /// </summary>
    private void ApplyFitToCamera(float orthographicSize)
    {
        UpdateLocators(orthographicSize);
        foreach (var view in _tileSystem.GetAllTileViews())
            view.ApplyLastAnimationState();
    }

    private void UpdateFitToCamera(float orthographicSize)
    {
        UpdateLocators(orthographicSize);
        foreach (var view in _tileSystem.GetAllTileViews())
        {
            // Until the arrangement has played, a waste tile still waits in the stock; moving it
            // to its last position would reveal it on the waste too early.
            var waitsInStock = view.LastTileState.location == TileLocation.Waste && !HasPlayedArrangementAnimation;
            // A tile in motion is left alone, as setting its position would make it jump in
            // mid-clip.
            if (!view.TileAnimatorBase.IsAnimating && !waitsInStock)
                view.ApplyLastAnimationPosition();
        }
    }

    private void OnDeviceRotated() => OnDeviceRotatedPuzzlePiece();

    private void UpdateLocators(float orthographicSize)
    {
        // Messages can arrive before the first board; there is nothing to place then.
        if (_locatorsController is not { } locators)
            return;
        var (aspect, insets) = locators.GetSafeAreaAspectRatio(_safeAreaService.GetCurrentSafeAreaOffset());
        var (top, bottom) = (orthographicSize, -orthographicSize);
        // Half the view's height is the orthographic size, and the insets are in the same unit as
        // the aspect. With aspect 2, insets of 0.1 left and 0.2 right and size 5, left is -(2 -
        // 0.1) * 5 = -9.5 and right is (2 - 0.2) * 5 = 9.
        var (left, right) = (-(aspect - insets.left) * orthographicSize, (aspect - insets.right) * orthographicSize);
        locators.MoveBottomToPosition(bottom);
        locators.MoveTopRightToPosition(right, top);
        locators.MoveBottomRightToPosition(right, bottom);
        // The left inset is not applied here: in the example above this corner lies at -10, while
        // the top-left and centre-left locators lie at -9.5.
        locators.MoveBottomLeftToPosition(-aspect * orthographicSize, bottom);
        locators.MoveTopLeftToPosition(left, top);
        locators.MoveTopCenterToPosition(0, top);
        locators.MoveCenterLeftToPosition(left, 0);
        locators.MoveCenterRightToPosition(right, 0);
        locators.MoveBottomCenterToPosition(0, bottom);
    }

    private static void LogError(string line) => CvLogger.LogError("[DominoGameViewController] " + line);
}
