/*
 * Runs a level inside the real game scope and gives tests the means to deal, play and inspect it.
 * Dealing stores the level's registrations and then loads the scene, which reads them while it is
 * built; playing also waits until the level listens to its buttons. Taps and moves are passed on
 * to a player helper made for the current level. Purchases of stock come back to this host, which
 * records them and lets the test decide the answer.
 */
using System.Reactive.Subjects;
using Pipfall.Game.Puzzle;
using Pipfall.Game.Scenes;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>The real root scope under a scene that holds just a level. Only the purchase of stock is faked.</summary>
public sealed class LevelHost : GameHost, IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>
{
    /// <summary>
    /// Handed to the gameplay system when its container is built; having an observer is the sign
    /// that the level accepts input.
    /// </summary>
    private readonly Subject<string> _buttons = new();
    /// <summary>
    /// Holds the registrations for the next scene. It must be set before the scene loads and is
    /// null until the first deal.
    /// </summary>
    private Action<IContainerBuilder>? _install;

    public LevelHost() =>
        Start(
            new GameDefinition
            {
                Root = () => RootScope.Build(),
                Scenes = [new("Empty", () => new SceneObject("Empty")), new("Level", BuildScene)],
            }
        );

    /// <summary>Answers each purchase; by default it is granted at once.</summary>
    public Func<CancellationToken, Task<bool>> Purchase { get; set; } = _ => Task.FromResult(true);
    /// <summary>
    /// Counts requests, not successes: declined and hanging purchases are listed too, across all
    /// levels of this host.
    /// </summary>
    public List<ExtraStockBuyRequestMessage> Purchases { get; } = [];

    /// <summary>What the current level has published.</summary>
    public List<IDominoGameplayResult> Results { get; private set; } = [];

    public BoardState Board => Hands.Board;
    public IDominoGamePlayState State => Hands.State;
    public DominoGameViewController Presenter => Hands.Presenter;
    public TileViewControllerBase[] Views => Hands.Views;
    public int Moves => Hands.Moves;

    /// <summary>
    /// Made anew on each access, so no helper is kept from a level that has been left.
    /// </summary>
    private PuzzlePlayer Hands => new(this);

    public static LevelLayoutData Layout(string level) => LevelCatalogue.LoadLevel(level).GetLayout();

    /// <summary>Loads a level, whose intro has yet to play. <paramref name="overrides"/> win over the game's own.</summary>
    public LevelHost Deal(LevelLayoutData layout, int seed = 1, Action<IContainerBuilder>? overrides = null)
    {
        _install = builder =>
        {
            builder.Register(new SystemRandomSourceRegisterer { Seed = seed });
            builder.Register(resolver => DataOf(layout, resolver.Resolve<LevelEntryData>()), Lifetime.Transient);
            builder.RegisterInstance<IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>>(this);
            // Runs last, so that a test's registrations come after the ones above.
            overrides?.Invoke(builder);
        };
        Await(SceneLoader.Load("Level")!.Task);
        // A new list is made for each deal and the subscription is bound to it, so results of an
        // earlier level cannot mix with these.
        Resolve<IObservable<IDominoGameplayResult>>().Subscribe((Results = []).Add);
        return this;
    }

    /// <summary>Deals a level and waits until it can be played.</summary>
    public LevelHost Play(LevelLayoutData layout, int seed = 1, Action<IContainerBuilder>? overrides = null)
    {
        Deal(layout, seed, overrides);
        // Steps through the intro; the level subscribes to the buttons once it can be played.
        StepUntil(() => _buttons.HasObservers);
        return this;
    }

    public LevelHost Play(string level = "pyramid", int seed = 1) => Play(Layout(level), seed);

    public void Leave() => Await(SceneLoader.Load("Empty")!.Task);

    /// <summary>
    /// Throws when the tile has no view or more than one.
    /// </summary>
    public TileViewControllerBase ViewOf(TileState tile) => Views.Single(view => view.tileId == tile.id);

    public void Tap(TileState tile) => Hands.Tap(tile);

    /// <summary>
    /// Goes through the camera to a screen position, so a point with no tile can be tapped too.
    /// </summary>
    public void TapWorld(Vector3 point) => Tap(Resolve<Camera>().WorldToScreen(point));

    public void TapStock() => Hands.TapStock();

    /// <summary>One of the buttons that the level understands but does not show.</summary>
    public void PressButton(string name)
    {
        _buttons.OnNext(name);
        Step();
    }

    /// <summary>
    /// Takes no step itself; the caller decides how far the game runs before the request is looked
    /// at.
    /// </summary>
    public void RequestEnd(bool showEndGameScreen = false) =>
        Resolve<IObserver<RequestEndGameMessage>>().OnNext(new("test", showEndGameScreen));

    public void MakeMove() => Hands.MakeMove();

    public void DrawWholeStock() => Hands.DrawWholeStock();

    public void Settle() => Hands.Settle();

    /// <summary>Every view lies where the rules say, the right way up, and no other view is left.</summary>
    public void AssertViewsMatchBoard()
    {
        // Comparing the sorted ids finds missing, surplus and doubled views before any position is
        // checked.
        Assert.Equal(Board.Buffers.Tiles.Select(tile => tile.id).Order(), Views.Select(view => view.tileId).Order());
        foreach (var tile in Board.Buffers.Tiles)
        {
            var view = ViewOf(tile);
            var expected = view.TileAnimatorBase.GetViewStateFromLogicState(tile);
            var isShown = view.SceneObject.IsActiveInHierarchy;
            Assert.True(isShown == expected.isVisible, $"Shown is {isShown} for {tile}");
            // Hidden views, and puzzle pieces that already sit in their frame, have no board
            // position to compare.
            if (!isShown || view is TileViewControllerPuzzlePiece piece && piece.IsInPuzzleFrame())
                continue;
            var (at, place) = (view.Transform.Position, expected.WorldPosition);
            // Depth is left out for waste tiles; elsewhere all three axes count.
            var miss =
                tile.location == TileLocation.Waste
                    ? Vector2.Distance(at.XY(), place.XY())
                    : Vector3.Distance(at, place);
            Assert.True(miss < 0.001f, $"At {at} instead of {place}: {tile}");
            // Turn and scale are compared for normal tiles alone, and on the waste just for the
            // top one at placement 0.
            if (tile is { location: TileLocation.Waste, placement: > 0 } || tile.tileType != TileType.Normal)
                continue;
            var body = view.TileAnimatorBase.GetTileGroupRotation;
            var turn = Euler.ToRotation(expected.ParentRotation) * Euler.ToRotation(expected.viewRotation);
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // limit 0.9999 allows about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(body.Rotation, turn)) > 0.9999f, $"Turned {body.EulerAngles}: {tile}");
            Assert.True(
                Vector3.Distance(body.WorldScale, expected.scale) < 0.001f,
                $"Scaled {body.WorldScale}: {tile}"
            );
        }
    }

    public Task<bool> InvokeAsync(ExtraStockBuyRequestMessage request, CancellationToken cancellation = default)
    {
        // Recorded before the answer is asked for, so a purchase that never finishes is still
        // counted.
        Purchases.Add(request);
        return Purchase(cancellation);
    }

    private SceneObject BuildScene() =>
        new("Level")
        {
            new LifetimeScopeWithRegisters
            {
                // The order matters: the installer of the current deal follows the level's own
                // registrations so that it can override them.
                ScopeRegisters = [new Installer(ConnectButtons), .. PuzzleLevel.Registerers(), new Installer(_install)],
            },
        };

    /// <summary>
    /// The system exists only once the container is built, so the buttons are connected in a
    /// callback.
    /// </summary>
    private void ConnectButtons(IContainerBuilder builder) =>
        builder.RegisterBuildCallback(resolver => resolver.Resolve<DominoGameplaySystem>().ButtonNames = _buttons);

    /// <summary>
    /// The entry data comes from the container, so a test that registers its own prices also
    /// changes the level data.
    /// </summary>
    private static LevelData DataOf(LevelLayoutData layout, LevelEntryData entry) =>
        new()
        {
            LayoutData = layout,
            BakedData = new(),
            LevelEntryData = entry,
            LevelStreakRewardData = PuzzleTuning.Streaks.GetStreakRewardData()!,
            LevelStockDrawProbabilitiesData = PuzzleTuning.DrawProbabilities.GetDrawStockProbabilityData(),
        };

    private sealed class Installer(Action<IContainerBuilder>? install) : ScopeRegisterer
    {
        public override void RegisterTo(IContainerBuilder builder) => install?.Invoke(builder);
    }
}
