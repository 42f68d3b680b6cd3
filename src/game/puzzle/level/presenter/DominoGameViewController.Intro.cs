/*
 * Plays the opening of a level and holds the ordering and spawn rules it needs.
 * DoArrangementAnimation runs in strict phases: it lifts the tiles, flies them in, turns the
 * face-up ones, deals stock and waste, and then restores depth and animator state.
 * OrderTilesByType fixes the sequence, and a view's index in that sequence is passed to its
 * animation. FlyIn picks a spawn point for each tile, either one for all or one by side. With no
 * arrangement parameters the whole intro is skipped.
 */
using static Pipfall.Game.Puzzle.ArrangementOrderType;
using Spawn = Pipfall.Game.Puzzle.ArrangementSpawnLocatorType;

namespace Pipfall.Game.Puzzle;

// The intro: the field flies in and turns over, the stock follows, and its first tile is drawn.
public sealed partial class DominoGameViewController
{
    /// <summary>
    /// Set on the last line of the intro only, so it stays false if the intro is skipped, cancelled
    /// or fails.
    /// </summary>
    public bool HasPlayedArrangementAnimation { get; private set; }

    public async Task DoArrangementAnimation(
        BoardState updatedState,
        Func<Task> beforeWasteTask,
        CancellationToken token
    )
    {
        if (_tileArrangementParams is not { } intro)
            return;
        var field = GetVisibleTileState(updatedState).ToList();
        var views = field.ConvertAll(ViewOf);
        var faceUp = field.FindAll(tile => tile.isFaceUp).ConvertAll(ViewOf);
        // Must precede the flights: the depth override lasts until EndOverridingDepth, after the
        // hand is dealt.
        PrepareTilesForArrangement(views, faceUp, intro.arrangementOrderFlip);

        // Sorts by falling Z, so the tile with the greatest Z gets index 0.
        views = OrderTilesByType(views, FromBackToFront);
        // The calls start the flights at once and return their tasks, so the puzzle frames below
        // are animated alongside them.
        var flights = SidesOf(intro.arrangementSpawnLocator) is null
            ? GetArrangementSingleSpawnTasks(views, intro.arrangementSpawnLocator, token)
            : GetArrangementMultiSpawnTasks(views, intro.arrangementSpawnLocator, token);
        // Frames are numbered among themselves from 0, not by their place among all tiles.
        foreach (var (index, frame) in views.OfType<TileViewControllerPuzzleFrame>().Index())
            frame.DoArrangementAnimationForPuzzleFrame(index, token);
        // All tiles must have landed before the first one turns.
        await Task.WhenAll(flights);
        await Task.WhenAll(
            OrderTilesByType(faceUp, intro.arrangementOrderFlip)
                .Select((view, index) => view.DoArrangementStep3Animation(index, token))
        );
        await DealHand(updatedState, beforeWasteTask, token);

        views.ForEach(view => view.EndOverridingDepth());
        // Puts the animators in step with the board once the animations are over. Puzzle frames
        // are passed over.
        foreach (
            var tile in updatedState.TilesIn(TileLocation.Field).Where(tile => tile.tileType != TileType.PuzzleFrame)
        )
        {
            // A container always lies face up; only its pieces turn.
            ViewOf(tile)
                .TileAnimatorBase.Set(
                    tile with
                    {
                        isFaceUp = tile.isFaceUp || tile.tileType == TileType.TearOffContainer,
                    }
                );
        }
        HasPlayedArrangementAnimation = true;
    }

    public List<Task> GetArrangementSingleSpawnTasks(
        List<TileViewControllerBase> tiles,
        Spawn spawnLocatorType,
        CancellationToken token
    ) => FlyIn(tiles, _ => spawnLocatorType, token);

    /// <summary>Each tile comes from its own side, and the two sides take turns in one sequence.</summary>
    public List<Task> GetArrangementMultiSpawnTasks(
        List<TileViewControllerBase> tiles,
        Spawn spawnLocatorType,
        CancellationToken token
    )
    {
        // Checked once here, because ConvertMultiSpawnToSingleSpawnType would log an error for
        // each tile and send them all to CenterRight instead of to two sides.
        if (SidesOf(spawnLocatorType) is null)
        {
            LogError(
                $"Could not find multi spawn locator implementation for given type (i.e.) {spawnLocatorType}. Defaulting to CenterLeftAndRight"
            );
            spawnLocatorType = Spawn.CenterLeftAndRight;
        }
        // A tile at exactly x = 0 counts as left.
        return FlyIn(tiles, x => ConvertMultiSpawnToSingleSpawnType(x > 0, spawnLocatorType), token);
    }

    /// <summary>
    /// The start delays of all tiles plus one flight: 20 tiles with a delay of 0.05 and a duration
    /// of 0.5 give 1.5. The result is 0 without arrangement parameters.
    /// </summary>
    public float GetArrangementTotalDuration(List<TileViewControllerBase> tiles) =>
        _tileArrangementParams is { } intro ? intro.deltaDelayStart * tiles.Count + intro.arrangementStep1.duration : 0;

    /// <summary>Stable: tiles with equal keys keep their order.</summary>
    public static List<TileViewControllerBase> OrderTilesByType(
        IEnumerable<TileViewControllerBase> tiles,
        ArrangementOrderType orderType
    )
    {
        if (!Enum.IsDefined(orderType))
            LogError(
                $"Attempting to order tiles by an unimplemented order type (i.e. {orderType}) Using default (i.e. left to right)!"
            );
        // Keys sort upwards, so a minus sign reverses an axis: for Z values 1 and 3,
        // FromBackToFront compares -1 and -3 and puts 3 first.
        return [.. tiles.OrderBy(tile => KeyOf(tile.Transform.Position))];

        float KeyOf(Vector3 at) =>
            orderType switch
            {
                FromBackToFront => -at.Z,
                FromFrontToBack => at.Z,
                FromRightToLeft => -at.X,
                FromTopToDown => -at.Y,
                FromDownToTop => at.Y,
                FromCenterOutwards => at.Length(),
                FromOutwardsInwards => -at.Length(),
                FromCenterOutwardsHorizontally => MathF.Abs(at.X),
                FromCenterOutwardsVertically => MathF.Abs(at.Y),
                FromOutwardsInwardsHorizontally => -MathF.Abs(at.X),
                FromOutwardsInwardsVertically => -MathF.Abs(at.Y),
                _ => at.X,
            };
    }

    /// <summary>The orders are numbered in pairs, and each is taken as the opposite of its partner.</summary>
    public static ArrangementOrderType GetOppositeArrangementOrderType(ArrangementOrderType orderType)
    {
        // Flipping the lowest bit swaps 4 with 5 and 5 with 4. This relies on partners having the
        // values 2n and 2n + 1, so a new order must be added to the enum as such a pair.
        if (Enum.IsDefined(orderType))
            return (ArrangementOrderType)((int)orderType ^ 1);
        LogError(
            $"Attempting to get opposite arrangement for an unimplemented order type (i.e. {orderType}) Using default (i.e. left to right)!"
        );
        return FromLeftToRight;
    }

    public static Spawn ConvertMultiSpawnToSingleSpawnType(bool isOnRight, Spawn multiSpawnLocatorType)
    {
        // The positional pattern does not match null, so a type without two sides goes on to the
        // error below.
        if (SidesOf(multiSpawnLocatorType) is var (left, right))
            return isOnRight ? right : left;
        LogError(
            $"Could not convert multi spawn locator to single spawn locator for given type (i.e.) {multiSpawnLocatorType}. Defaulting to CenterRight"
        );
        return Spawn.CenterRight;
    }

    /// <summary>
    /// Null marks a type with a single spawn point, which is how DoArrangementAnimation chooses
    /// between the two kinds of flight. A new two-sided type must be listed here.
    /// </summary>
    private static (Spawn Left, Spawn Right)? SidesOf(Spawn type) =>
        type switch
        {
            Spawn.TopLeftAndRight => (Spawn.TopLeft, Spawn.TopRight),
            Spawn.CenterLeftAndRight => (Spawn.CenterLeft, Spawn.CenterRight),
            Spawn.CenterLeftAndTopRight => (Spawn.CenterLeft, Spawn.TopRight),
            Spawn.CenterRightAndTopLeft => (Spawn.TopLeft, Spawn.CenterRight),
            _ => null,
        };

    private TileAnimationArrangementParams? GetTileArrangementParamsFromBoard(BoardState boardState)
    {
        var layout = boardState.SourceLayout;
        var configs = _tileAnimationParamsBundle.arrangementMasterConfig.arrangementConfigs;
        // The spawn type of the level's layout replaces the one in the config; the copy made by
        // with leaves the shared config untouched.
        if (Array.Find(configs, pair => pair.key == layout.arrangementParameterConfigKey) is { } found)
            return found.arrangementParams with { arrangementSpawnLocator = layout.spawnLocatorType };
        LogError("Could not find a tile arrangement config with key " + layout.arrangementParameterConfigKey);
        return null;
    }

    /// <summary>Lifts the tiles in front of the board, the face-up ones foremost and the first to turn on top.</summary>
    private static void PrepareTilesForArrangement(
        List<TileViewControllerBase> allTiles,
        List<TileViewControllerBase> unblockedTiles,
        ArrangementOrderType flipOrder
    )
    {
        var faceDown = OrderTilesByType(allTiles.Except(unblockedTiles), FromBackToFront);
        // The second sort is stable, so tiles of equal depth keep the reversed flip order. If x =
        // -1, 0 and 1 turn from left to right, they are lifted as 1, 0, -1, and the first to turn
        // is lifted last and lies on top.
        var faceUp = OrderTilesByType(
            OrderTilesByType(unblockedTiles, GetOppositeArrangementOrderType(flipOrder)),
            FromBackToFront
        );
        foreach (var view in faceDown.Concat(faceUp))
            view.BeginOverridingDepth();
    }

    private List<Task> FlyIn(List<TileViewControllerBase> tiles, Func<float, Spawn> spawnForX, CancellationToken token)
    {
        var totalDuration = GetArrangementTotalDuration(tiles);
        List<Task> flights = [];
        foreach (var (index, view) in tiles.Index())
        {
            // The side is read from the tile's place on the board, so it must be taken before the
            // view's own flight starts.
            var type = spawnForX(view.Transform.Position.X);
            var spawn = Locators.GetArrangementLocator(type);
            flights.Add(
                view.DoArrangementAnimationS1S2(new(spawn.Rotation, spawn.Position, type, index, totalDuration), token)
            );
        }
        return flights;
    }

    private async Task DealHand(BoardState board, Func<Task> beforeWasteTask, CancellationToken token)
    {
        var stock = board.TilesIn(TileLocation.Stock);
        var waste = board.TilesIn(TileLocation.Waste).Select(ViewOf).FirstOrDefault();
        // The waste tile has index 0 and the stock starts at 1, so placement 0 comes right after
        // it. An empty waste adds a finished task.
        await Task.WhenAll([
            .. stock.Select(tile => ViewOf(tile).DoArrangementS4Animation(tile.placement + 1, token)),
            waste?.DoArrangementS4Animation(0, token) ?? Task.CompletedTask,
        ]);
        // The shift is queued for the whole stock before the waste tile is drawn from it.
        foreach (var tile in stock)
            ViewOf(tile).EnqueueArrangementS5ShiftAnimation();
        // Started but not awaited, so it runs beside the draw and cannot hold it up.
        beforeWasteTask().RunOn(ForgetContexts.DOMINO_GAME_VIEW_CONTROLLER_ARRANGEMENT1);
        if (waste is not null)
            await waste.DoArrangementS5DrawAnimation(token);
    }
}
