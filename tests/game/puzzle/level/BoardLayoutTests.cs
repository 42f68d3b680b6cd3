/*
 * Checks how a level is laid out and shown: where slots stand, which part of the atlas a face
 * uses, how views enter and leave, and whether the HUD texts fit. The first two tests call the
 * layout and face code directly; the others run a game in a LevelHost, which advances frames on
 * demand. Play or Deal starts a level, then Step, Advance or Await moves time on before views are
 * compared with the board.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.LocalServices;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class BoardLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// host, and Dispose ends it.
    /// </summary>
    private readonly LevelHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tile is at 2, -1 with scales 1.5 and 2. A wide board gives x = 2 * 1.5 * 2 = 6 and y =
    /// -1 * 2 = -2. Otherwise the axes are swapped: x = -1 * 1.5 * 2 = -3 and y = 2 * 2 = 4.
    /// Automatic follows isWide, while the last two rows show a fixed orientation overriding it.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Automatic, true, false, 6, -2, 30)]
    [InlineData(Orientation.Automatic, false, false, -3, 4, 30)]
    [InlineData(Orientation.Horizontal, false, true, 6, -2, 60)]
    [InlineData(Orientation.Vertical, true, false, -3, 4, 30)]
    public void ASlotIsScaledAndMirroredAsConfigured(
        Orientation orientation,
        bool isWide,
        bool forceRotate,
        float x,
        float y,
        float turn
    )
    {
        var locators = BoardLocators.Build();
        var configuration = BoardLocators.Layout with
        {
            Orientation = orientation,
            ForceRotateTiles = forceRotate,
            XScale = 1.5f,
            TileScale = 2,
        };
        locators.BuildLayout(
            new() { tiles = [new(TileType.Normal, false, 0, 2, -1, 30, 3)] },
            21,
            isWide,
            configuration
        );

        var slot = locators.GetFieldLocator(0);
        Assert.Equal((new Vector3(x, y, 24), turn), (slot.LocalPosition, slot.LocalEulerAngles.Z));
        // Slot 20 is the last of 21 but stands only 15 offsets out.
        Assert.Equal(new Vector3(-15 * locators.GetStockXOffset(), 0, 68), locators.GetStockLocator(20).LocalPosition);
    }

    [Fact]
    public void FacesAreFoundRowByRowFromTheTopOfTheAtlas()
    {
        // A grid of 4 makes each cell a quarter wide. Five is in the first cell of the second row,
        // and as v runs up from the bottom, that row starts at 0.5. Zero has no cell and gets an
        // empty rectangle.
        var faces = new TileFaceSystem(TileFaces.Configuration with { atlasGridSize = 4 });

        Assert.Equal(default, faces.GetVisualForFace(TileFace.Zero).uvRect);
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.25f), faces.GetVisualForFace(TileFace.Five).uvRect);
        Assert.Equal(
            new Rect(0.25f, 0, 0.25f, 0.25f),
            faces.GetVisualForExtraStockFace(TileFaceExtraStock.PlusTwo).uvRect
        );
        Assert.Throws<ArgumentOutOfRangeException>("face", () => faces.GetVisualForFace(TileFace.Blocked));
    }

    [Fact]
    public void InEveryIntroEachTileFirstShowsOffTheScreenAndPlayStartsWithinTwoSeconds()
    {
        // The visible area is 22 units high, with its width taken from the screen's aspect ratio.
        var screen = Rect.Around(Vector2.Zero, new Vector2(22f * Screen.Width / Screen.Height, 22));
        foreach (var spawn in Enum.GetValues<ArrangementSpawnLocatorType>())
        {
            var layout = LevelHost.Layout("staircase");
            layout.spawnLocatorType = spawn;
            // Steps of a millisecond catch a tile almost where it appears. At normal frame length
            // it could have moved some way before it is measured.
            _game.FrameLength = 1 / 1000.0;
            var hidden = _game
                .Deal(layout)
                .Views.Where(view => view.LastTileState.location == TileLocation.Field)
                .ToList();
            while (hidden.Count > 0)
            {
                // Each tile is measured once, in the first frame in which it is active, and then
                // dropped from the list. The removal waits until after the loop because changing
                // the list while enumerating it would throw.
                foreach (var view in hidden.Where(view => view.SceneObject.Active))
                {
                    var bounds = view.TileAnimatorBase.GetBodyRenderer.Bounds;
                    Assert.False(
                        screen.Overlaps(new(bounds.Min.XY(), bounds.Size.XY())),
                        $"{spawn}: pops in at {bounds.Center}"
                    );
                }
                hidden.RemoveAll(view => view.SceneObject.Active);
                _game.Step();
            }
            // Back to ordinary frames for the rest of the intro. The move at the end shows that
            // input is accepted by then.
            _game.FrameLength = 1 / 60.0;
            _game.Advance(1.6);
            _game.AssertViewsMatchBoard();
            _game.MakeMove();
        }
    }

    [Fact]
    public void ATallerViewTakesTheHandDownWithItsBottomEdge()
    {
        _game.Play();
        var waste = _game.Presenter.GetWasteTileControllerBase(_game.Board)!.Transform;
        // Read before publishing, since the transform moves with the message.
        var before = waste.Position.Y;

        _game.Resolve<IPublisher<DominoCameraViewportChangedMessage>>().Publish(new(12, 0.5f));

        Assert.Equal(before - 1, waste.Position.Y, 3);
        _game.AssertViewsMatchBoard();
    }

    [Fact]
    public void APlaceOnTheBoardMapsToTheSameSpotOfTheUI()
    {
        var locators = _game.Play().Presenter.GetLocatorsController()!;
        var root = _game.Resolve<IUIRootService>().GetRootTransform()!;
        // The same point is converted in two ways, through the locators and through the canvas.
        // Both must agree with plain scaling to within a hundredth, or effects placed by one would
        // miss those placed by the other.
        var waste = locators.GetWasteLocator(0).Position;
        var expected = waste.XY() * LevelScenery.CanvasPerWorld;

        var fromLocators = locators.TransformWorldToUICanvas(root, waste, zLayer: 0).XY();
        var fromCanvas = root.GetInParents<Canvas>()!.WorldToCanvas(camera: null, waste);

        Assert.All([fromLocators, fromCanvas], point => Assert.InRange(Vector2.Distance(expected, point), 0, 0.01f));
    }

    [Fact]
    public void TheRegistryMakesOnlyNormalTilesAndLeavesNothingBehindItsScene()
    {
        _game.Step();
        // Counted before the level starts, as the baseline for the waits that may remain after
        // leaving it.
        var waits = _game.PendingWaits;
        var views = _game.Play().Resolve<IDominoTileViewSystem>();
        var error = Assert.Throws<InvalidOperationException>(() =>
            views.GetTileView(new() { id = 999, tileType = TileType.Wild })
        );
        Assert.Equal("Cannot create view for tile of type Wild", error.Message);

        // Leaving straight after a move catches its animations under way. The three seconds then
        // give any wait left behind time to end before the count.
        _game.MakeMove();
        _game.Leave();
        _game.Advance(3);

        Assert.Empty(SceneLoader.FindAll<TileViewControllerBase>());
        Assert.Empty(SceneLoader.FindAll<UIRootController>());
        Assert.InRange(_game.PendingWaits, 0, waits);
    }

    [Fact]
    public void TheEndSequencesClearTheFieldAndTheStockAndFinish()
    {
        var board = _game.Play().Board;
        _game.Await(_game.Presenter.DoLoseAnimation(board, default));
        // The board still lists these tiles: the sequence hides views and does not change the
        // state.
        Assert.All(board.TilesIn(TileLocation.Field), tile => Assert.False(_game.ViewOf(tile).SceneObject.Active));

        // A fresh level is needed because the losing sequence has hidden the field of the first.
        board = _game.Play().Board;
        _game.Await(_game.Presenter.DoStockToResourcesAnimation(board, default));
        Assert.All(board.TilesIn(TileLocation.Stock), tile => Assert.False(_game.ViewOf(tile).SceneObject.Active));
        // One haptic pulse is expected for each tile left in the stock.
        Assert.Equal(board.GetLocationSize(TileLocation.Stock), _game.Resolve<LocalHaptics>().Presets.Count);
        Assert.True(_game.Presenter.GetWasteTileControllerBase(board)!.Transform.Position.X > 8);
    }

    [Fact]
    public void TheButtonsOfTheHUDHoldTheirTextsInEveryLanguage()
    {
        // The stock must be empty for the button offering more tiles to appear, and the second
        // lets it settle.
        _game.Play().DrawWholeStock();
        _game.Advance(1);
        foreach (var language in Enum.GetValues<SupportedLanguage>())
        {
            _game.Player.CurrentSelectedSupportedLanguage.Value = language;
            // The texts are checked two frames after the language changes, so that they have been
            // replaced and laid out again.
            _game.Step(2);
            Assert.Contains(_game.TextOf("Daily_Challenge_More_Tiles"), _game.VisibleTexts);
            Assert.Empty(_game.TextFaults);
        }
    }
}
