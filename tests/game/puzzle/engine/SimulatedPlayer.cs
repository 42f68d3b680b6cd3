/*
 * Plays whole levels automatically, to measure how often a given way of choosing tiles wins.
 * WinRate runs Play over consecutive seeds; Play deals a board and repeats match, draw or buy, in
 * that order of preference, until the field is clear or nothing is left to do. Subclasses decide
 * only which of several fitting tiles to take, through Choose. TestBoard uses Deal as well, so
 * both get their boards in the same way.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.BoardStateManipulator;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>Plays the real rules seeing only what a person sees. It matches whenever it can, and never undoes.</summary>
public abstract class SimulatedPlayer
{
    /// <summary>The share of the deals from <paramref name="firstSeed"/> on that it wins without buying stock.</summary>
    public double WinRate(LevelLayoutData layout, int deals, int firstSeed = 1) =>
        (double)Enumerable.Range(firstSeed, deals).Count(seed => Play(layout, seed).IsBoardComplete()) / deals;

    /// <summary>
    /// Returns the rules of the finished game, whether won or stuck, so callers ask IsBoardComplete
    /// for the result. Stock is bought only when no tile fits, the stock is empty and fewer than
    /// the allowed purchases were made.
    /// </summary>
    public BoardStateManipulator Play(LevelLayoutData layout, int seed, int purchases = 0)
    {
        var board = Deal(layout, seed);

        // The game, too, plays with another source than the one it dealt with.
        var rules = new BoardStateManipulator(board, new SystemRandomSource(seed + 1_000_003));
        var notifications = new Queue<IBoardStateNotification>();
        while (!rules.IsBoardComplete())
        {
            var matches = board
                .GetUnblockedTilesOnField()
                .Where(tile => rules.IsValidAction(DominoGameAction.Match(tile.placement)))
                .ToList();
            // Nothing here reads the notifications; clearing them keeps the queue from growing
            // through the game.
            notifications.Clear();
            if (matches.Count > 0)
                rules.PerformAction(DominoGameAction.Match(Choose(board, matches).placement), notifications);
            else if (!board.IsStockClear)
                rules.PerformAction(DominoGameAction.DrawStock(), notifications);
            else if (rules.StocksBought() < purchases)
                rules.PerformAction(DominoGameAction.BuyStock(), notifications);
            else
                break;
        }
        return rules;
    }

    /// <summary>
    /// Without a random source it makes one from the seed. A caller that passes its own can record
    /// the draws made while dealing.
    /// </summary>
    public static BoardState Deal(LevelLayoutData layout, int seed, IRandomSource? random = null) =>
        new BoardStateGeneratorSource(
            layout,
            PuzzleTuning.Streaks.GetStreakRewardData() ?? new(),
            PuzzleTuning.CreateLevelList().GetData(0),
            PuzzleTuning.GlobalData,
            PuzzleTuning.DrawProbabilities.GetDrawStockProbabilityData(),
            new LevelSeed { seed = seed },
            "Simulation",
            random ?? new SystemRandomSource(seed),
            new DominoFeaturesEnabled()
        ).GetBoardState();

    /// <summary>
    /// Called with at least one match. The result must be one of them, since Play performs it
    /// without checking again.
    /// </summary>
    protected abstract TileState Choose(BoardState board, List<TileState> matches);
}

/// <summary>Takes any tile that fits.</summary>
public sealed class CarelessPlayer : SimulatedPlayer
{
    /// <summary>
    /// The fixed seed makes a run repeatable, but the sequence goes on from game to game, so a
    /// result depends on the games this instance played before.
    /// </summary>
    private readonly Random _whim = new(1);

    protected override TileState Choose(BoardState board, List<TileState> matches) =>
        matches[_whim.Next(matches.Count)];
}

/// <summary>Starts the best run among the face-up tiles: a long one, over tiles that have others under them.</summary>
public sealed class ThoughtfulPlayer : SimulatedPlayer
{
    /// <summary>
    /// The longest run looked at, counting its first tile.
    /// </summary>
    private const int Foresight = 5;
    /// <summary>
    /// Added to the number of tiles a tile covers. One that covers two is worth 5, less than a run
    /// of two that cover none, worth 6.
    /// </summary>
    private const int WorthOfAMatch = 3;

    protected override TileState Choose(BoardState board, List<TileState> matches)
    {
        if (matches is [var only])
            return only;

        var top = board.GetTileByPlacement(TileLocation.Waste, 0).GetValueOrDefault();
        var waste = GetWasteStatusForTile(top.tileType, top.orientation, board.GetExtraData(top));
        // Tiles that don't fit yet are included because they may continue a run. As a first tile
        // they score 0, while a fitting one scores at least 3, so the best is a legal match.
        var visible = board
            .GetUnblockedTilesOnField()
            .Select(tile => new Visible(
                tile,
                board.GetExtraData(tile),
                WorthOfAMatch + board.Blocking[tile.placement].Length
            ))
            .ToList();
        return visible.MaxBy(first => BestRun(first, waste, visible, Foresight))?.Tile ?? matches[0];
    }

    /// <summary>
    /// Tries each continuation depth first. With 1 open, 12 followed by 23 gives 3 + 3 = 6 if
    /// neither covers anything, while 23 as the first tile gives 0.
    /// </summary>
    private static int BestRun(Visible first, WasteValue waste, List<Visible> visible, int depth)
    {
        if (depth == 0 || first.IsTaken)
            return 0;
        var status = GetMatchStatus(first.Tile.tileType, first.Tile.orientation, first.Faces, waste);
        if (!status.isMatch)
            return 0;

        // The orientation in which the tile would land decides which of its faces stays open for
        // the next.
        var open = GetWasteStatusForTile(first.Tile.tileType, status.orientation, first.Faces);
        var rest = 0;
        first.IsTaken = true;
        foreach (var next in visible)
            rest = Math.Max(rest, BestRun(next, open, visible, depth - 1));
        // Must be released again, or the other branches, which share the same list, would find the
        // tile used.
        first.IsTaken = false;
        return first.Worth + rest;
    }

    private sealed record Visible(TileState Tile, object? Faces, int Worth)
    {
        public bool IsTaken { get; set; }
    }
}
