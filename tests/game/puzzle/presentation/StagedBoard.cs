/*
 * Stages a whole puzzle board for tests and checks the tile views against the rules. The
 * constructor starts a scene with the needed services, deals a board from a layout and seed, and
 * has the presenter show it and begin its intro. The rules and the presenter work on the same
 * board state: Perform lets the rules change it, then hands the resulting notifications to the
 * presenter. Settle steps the host until the views rest, after which each tile's view is compared
 * with its state. The FaultOf methods return null for a good view and a short description of the
 * first mismatch otherwise.
 */
using Pipfall.Core;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>A board on screen with the real rules and presenter, and a view registry that knows every type of tile.</summary>
public sealed class StagedBoard : TestHost
{
    private readonly IDominoTileViewSystem _views;
    /// <summary>
    /// The number of waits pending once the services are up but before a board is shown; IsSettled
    /// treats a return to it as nothing left to do.
    /// </summary>
    private readonly int _idleWaits;

    public StagedBoard(LevelLayoutData layout, int seed = 1)
    {
        var scope = new LifetimeScopeWithRegisters
        {
            ScopeRegisters =
            [
                new Silence(),
                new SafeAreaServiceRegisterer(),
                new UiRootServiceRegisterer { UiRootController = LevelScenery.UIRoot, KeepAcrossScenes = false },
                new SceneSystemRegisterer { SceneConfiguration = LevelScenery.Configuration },
                new DominoTileViewRegisterer
                {
                    TileConfiguration = new EveryType(),
                    FaceConfiguration = TileFaces.Configuration,
                    AnimationParamsBundle = TileAnimations.Bundle,
                },
                new LanternvaleGameViewControllerRegisterer { LayoutConfiguration = BoardLocators.Layout },
            ],
        };
        // The container is read only after the host has started the scene object that carries the
        // scope.
        Start(GameDefinition.OfScene(() => new SceneObject("Scope") { scope }));
        Presenter = (DominoGameViewController)scope.Container.Resolve<IDominoGameViewController>();
        _views = scope.Container.Resolve<IDominoTileViewSystem>();
        // One seed feeds both the deal and the random source of the rules, so a layout and seed
        // identify a test's board.
        Board = SimulatedPlayer.Deal(layout, seed);
        Rules = new BoardStateManipulator(Board, new SystemRandomSource(seed));
        // The baseline has to be taken after these start-up steps and before PresentBoard, or
        // waits of the presentation would be counted as idle.
        Step(2);
        _idleWaits = PendingWaits;
        Presenter.PresentBoard(Board, isExistingBoard: false);
        // The intro is started but not awaited here, so a test can act during it, await Intro or
        // call Settle.
        Intro = Presenter.DoArrangementAnimation(Board, () => Task.CompletedTask, default);
    }

    public BoardState Board { get; }
    public BoardStateManipulator Rules { get; }
    public DominoGameViewController Presenter { get; }
    public Task Intro { get; }

    private DominoLocatorsController Locators => Require.NotNull(Presenter.GetLocatorsController());

    public TileViewControllerBase[] Views => _views.GetAllTileViews();

    /// <summary>No tile moves and no task waits.</summary>
    public bool IsSettled =>
        PendingWaits == _idleWaits && !SceneLoader.FindAll<TileAnimatorBase>().Any(tile => tile.IsAnimating);

    public TileViewControllerBase ViewOf(TileState tile) => _views.GetTileView(tile).view;

    /// <summary>
    /// The rules go first because they change Board in place and fill the queue; the presenter then
    /// gets the changed board and the notifications in the order they were queued.
    /// </summary>
    public void Perform(DominoGameAction action)
    {
        var notifications = new Queue<IBoardStateNotification>();
        Rules.PerformAction(action, notifications);
        Presenter.UpdateBoardView(Board, [.. notifications], action, shouldPlayAppearAnim: true, isInstant: false);
    }

    /// <summary>Fails if some task never ends.</summary>
    public void Settle()
    {
        StepUntil(() => IsSettled, limitSeconds: 20);
        // One more frame passes after the condition first holds, so callers read the views a frame
        // later than the moment of settling.
        Step();
    }

    public void AssertEveryViewRestsWhereTheRulesSay()
    {
        Settle();
        // The loop below goes through tiles only, so a leftover view without a tile would be
        // missed without this count.
        Assert.Equal(Board.Buffers.Tiles.Count, _views.GetAllTileViews().Length);
        foreach (var tile in Board.Buffers.Tiles)
        {
            var fault = FaultOf(tile, ViewOf(tile));
            Assert.True(fault is null, $"{fault}: {tile}");
        }
    }

    /// <summary>
    /// Checks run from general to special: visibility, place, scale, turn, then the parts of
    /// particular tile types. The first mismatch is returned.
    /// </summary>
    private string? FaultOf(TileState tile, TileViewControllerBase view)
    {
        var isShown = view.TileAnimatorBase.GetTileGroupRotation.SceneObject.IsActiveInHierarchy;
        // A disposed tile must be hidden and a tile in any other location shown; a mismatch either
        // way is a fault.
        if (isShown != (tile.location != TileLocation.Disposed))
            return isShown ? "shown" : "hidden";
        if (!isShown)
            return null;

        var extraData = Board.GetExtraData(tile);
        // A piece already in its puzzle frame hangs from a slot of that frame and not at a board
        // locator, so it returns here without the locator checks below.
        if (extraData is PuzzlePieceTileState { isInPuzzleFrame: true } piece)
        {
            var frame = (TileViewControllerPuzzleFrame)ViewOf(Rules.GetPuzzleFrameById(piece.parentId).tile);
            var slot = frame.GetLocatorForPuzzleFrameSlot(piece.parentSlot);
            return view.Transform.Parent == slot && IsNear(view.Transform.Position, slot.Position)
                ? null
                : "not in its slot";
        }

        var place = Require.NotNull(Locators.GetLocator(tile.location, tile.placement));
        // On the waste the view's own depth stands in for the locator's, so only X and Y are
        // compared there.
        var depth = tile.location == TileLocation.Waste ? view.Transform.Position.Z : place.Position.Z;
        if (!IsNear(view.Transform.Position, place.Position with { Z = depth }))
            return $"at {view.Transform.Position}, not {place.Position}";
        if (!IsNear(view.Transform.WorldScale, place.LocalScale))
            return $"scaled {view.Transform.WorldScale}";
        // A tear-off container is expected to lie face up even when its state says face down.
        if (!LiesAs(view, place, tile with { isFaceUp = tile.isFaceUp || tile.tileType == TileType.TearOffContainer }))
            return $"turned {view.TileAnimatorBase.GetTileGroupRotation.EulerAngles}";
        // A puzzle frame at full scale fails the when clause and falls through to null, as do
        // tiles without special parts.
        return (view, extraData) switch
        {
            (TileViewControllerFlippingDoor door, FlippingDoorTileState faces) => FaultOf(door, tile, faces),
            (TileViewControllerTearOffContainer tray, TearOffTileContainerState piles) => FaultOf(tray, tile, piles),
            (TileViewControllerPuzzleFrame frame, PuzzleFrameTileState state)
                when !IsNear(frame.AvailableFrames[(int)state.frameSize].Frame.Transform.LocalScale, Vector3.One) =>
                "frame shrunk",
            _ => null,
        };
    }

    private static string? FaultOf(TileViewControllerFlippingDoor view, TileState tile, FlippingDoorTileState door)
    {
        // On the waste the door must be scaled to nothing, and its position no longer matters.
        if (tile.location == TileLocation.Waste)
            return view.Door.LocalScale == Vector3.Zero ? null : "door left on";
        // The door has to cover the face that is not visible: with face 1 visible, the point half
        // a unit along the door's Z axis must meet the face 2 renderer.
        var covered = door.isF1Visible ? view.Face2Renderer : view.Face1Renderer;
        return IsNear(view.Door.TransformPoint(Vector3.UnitZ / 2), covered.Transform.Position) ? null : "door astray";
    }

    private static string? FaultOf(
        TileViewControllerTearOffContainer view,
        TileState tile,
        TearOffTileContainerState piles
    )
    {
        var (left, right) = piles.GetRemainingPiecesNumbers();
        var shown = view.GetTearOffPieces().Where(piece => piece.SceneObject.Active).ToList();
        // The surplus of the larger pile is shown piece by piece, plus one piece if both piles
        // still have some. For 3 and 1 that is 2 + 1 = 3 pieces, for 2 and 2 it is 1, and for 0
        // and 0 none.
        if (shown.Count != Math.Abs(left - right) + Math.Min(Math.Min(left, right), 1))
            return $"{shown.Count} pieces shown of {left} and {right}";
        var higher = left > right ? view.Face1Locator : view.Face2Locator;
        // Single pieces must sit over the side with more pieces and other pieces over the middle
        // root; depth is ignored.
        return shown.TrueForAll(piece =>
            LiesAs(piece, view.PiecesRoot, tile)
            && piece.Transform.LocalScale == Vector3.One
            && Vector2.Distance(
                piece.Transform.Position.XY(),
                (piece is TileViewControllerTearOffPieceSingle ? higher : view.PiecesRoot).Position.XY()
            ) < 0.001f
        )
            ? null
            : "piece astray";
    }

    private static bool LiesAs(TileViewControllerBase view, Transform place, TileState tile)
    {
        // Orientation counts quarter turns, so a value of 1 gives -90 degrees about Z; a face-down
        // tile is also turned 180 degrees about Y.
        var turn = Euler.ToRotation(new(0, tile.isFaceUp ? 0 : 180, -90 * (int)tile.orientation));
        var body = view.TileAnimatorBase.GetTileGroupRotation.Rotation;
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about half a degree.
        return Math.Abs(Quaternion.Dot(body, place.Rotation * turn)) > 0.99999f;
    }

    private static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

    private sealed record EveryType() : DominoTileConfiguration(TileTemplates.Normal)
    {
        public override Template<TileViewControllerBase> TemplateFor(TileType type) => TileTemplates.For(type);
    }

    /// <summary>
    /// Answers sound and vibration requests at once, so tile code that sends them finds a handler
    /// and has nothing to wait for.
    /// </summary>
    private sealed class Silence
        : ScopeRegisterer,
            IRequestHandler<PlaySoundRequest, PlaySoundResponse>,
            IRequestHandler<HapticFeedbackActionVibrateRequest, HapticFeedbackActionVibrateResponse>
    {
        public override void RegisterTo(IContainerBuilder builder)
        {
            builder.RegisterInstance(this).AsImplementedInterfaces();
            builder.RegisterMessageBroker<DominoCameraViewportChangedMessage>();
            builder.RegisterMessageBroker<SafeAreaChangedMessage>();
        }

        public PlaySoundResponse Invoke(PlaySoundRequest request) => new(Task.CompletedTask);

        public HapticFeedbackActionVibrateResponse Invoke(HapticFeedbackActionVibrateRequest request) => default;
    }
}
