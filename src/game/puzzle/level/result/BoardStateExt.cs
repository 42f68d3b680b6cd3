/*
 * Answers questions about a board by filtering its tiles or replaying its action list, and
 * computes the payout of the remaining stock. The move queries all go through GetMatchableTiles,
 * which asks the manipulator whether a match on each field tile is valid. CalculateState combines
 * that query with a full split by location, and GetCurrentRecapData hands over to
 * DominoGameplayRecapExt, which calls back into the tile and chain counts here.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

/// <summary>Questions about a board that the level, its result and its HUD share. None of them changes the board.</summary>
public static class BoardStateExt
{
    /// <summary>Lazy over the board's shared buffer: read it before the next query by location.</summary>
    public static IEnumerable<TileState> GetMatchableTiles(
        this IReadOnlyBoardState board,
        BoardStateManipulator manipulator
    ) =>
        board
            .GetTilesByLocation(TileLocation.Field)
            .Where(tile => manipulator.IsValidAction(DominoGameAction.Match(tile.placement)));

    public static int GetMatchableTilesCount(this IReadOnlyBoardState board, BoardStateManipulator manipulator) =>
        board.GetMatchableTiles(manipulator).Count();

    /// <summary>
    /// Stops at the first playable tile, whereas the count above checks every tile on the field.
    /// </summary>
    public static bool HasPotentialMatches(this BoardState boardState, BoardStateManipulator manipulator) =>
        boardState.GetMatchableTiles(manipulator).Any();

    /// <summary>
    /// Only a wild at placement 0 of the waste qualifies; a wild at any other placement gives
    /// false.
    /// </summary>
    public static bool IsAWildWaste(this TileState tile) =>
        tile is { location: TileLocation.Waste, placement: 0, tileType: TileType.Wild };

    public static bool IsWildInWaste(this IEnumerable<TileState> tiles) => tiles.Any(IsAWildWaste);

    /// <summary>A snapshot of the tiles of one location, in board order.</summary>
    public static TileState[] TilesIn(this IReadOnlyBoardState board, TileLocation location) =>
        [.. board.Buffers.Tiles.Where(tile => tile.location == location)];

    /// <summary>
    /// Every location gets an entry, with an empty list where no tile lies, so a lookup by any
    /// defined location succeeds.
    /// </summary>
    public static IReadOnlyDictionary<TileLocation, IReadOnlyList<TileState>> GetTileByLocation(
        this BoardState boardState
    ) =>
        Enum.GetValues<TileLocation>()
            .ToDictionary(location => location, IReadOnlyList<TileState> (location) => boardState.TilesIn(location));

    /// <summary>
    /// The matchable tiles are copied into a collection at once, because the lazy query would
    /// otherwise read a shared buffer that a later query may have refilled.
    /// </summary>
    public static IDominoGamePlayState CalculateState(
        this BoardState board,
        BoardStateManipulator manipulator,
        DominoGameAction? lastAction
    ) => new DominoGamePlayState(board.GetTileByLocation(), [.. board.GetMatchableTiles(manipulator)], lastAction);

    /// <summary>A puzzle with its pieces counts as one more, wherever they lie.</summary>
    public static int GetTilesLeftOnBoard(this IReadOnlyCollection<TileState> tileStates) =>
        tileStates.Count(tile => tile.location == TileLocation.Field)
        + (tileStates.Any(tile => tile.tileType is TileType.PuzzleFrame or TileType.PuzzlePiece) ? 1 : 0);

    /// <summary>The lengths of the runs of matches between draws; never empty.</summary>
    public static List<int> GetLongestChains(this IEnumerable<DominoGameAction>? gameActions)
    {
        // Runs are listed in the order of the actions, not sorted by length.
        List<int> chains = [];
        var count = 0;
        // Skips implicit actions, so one that falls between a match and its undo does not hide the
        // match.
        ActionType? lastExplicit = null;
        foreach (var action in gameActions ?? [])
        {
            switch (action.actionType)
            {
                case ActionType.MatchTile:
                    count++;
                    break;
                case ActionType.DrawFromStock:
                    if (count >= 1)
                        chains.Add(count);
                    count = 0;
                    break;
                // Takes back one match of the open run: match, match, undo, match, draw counts 1,
                // 2, 1, 2 and stores 2. An undo right after a draw leaves the stored runs alone.
                case ActionType.Undo or ActionType.FreeUndo when lastExplicit == ActionType.MatchTile:
                    count--;
                    break;
            }
            if (!action.isImplicit)
                lastExplicit = action.actionType;
        }
        // Adds the run that no draw has closed. A null or empty history gives a single 0, while
        // three matches and a draw give just 3.
        if (count >= 1 || chains.Count == 0)
            chains.Add(count);
        return chains;
    }

    /// <summary>
    /// A null board gives the default recap, whose chain list and names are null rather than empty.
    /// </summary>
    public static DominoGameplayRecapData GetCurrentRecapData(
        this BoardState? board,
        BoardStateManipulator? manipulator
    ) => board is null ? default : DominoGameplayRecapExt.Build(board, manipulator, isTutorial: false);

    /// <summary>One entry for each depth of the stock, the top first.</summary>
    public static DominoRemainingStockPayoutData[] AddRemainingStockReward(
        this BoardState board,
        DominoCoinProgressionData costProgression
    )
    {
        var payout = new DominoRemainingStockPayoutData[board.GetLocationSize(TileLocation.Stock)];
        // Read once, as it is the same for the whole stock; only the progression step changes with
        // the placement.
        var multiplier = board.MultiplierData.remainingStockRewardMultiplier.GetValueForMultiplier(
            board.SelectedMultiplier
        );
        for (ushort placement = 0; placement < payout.Length; placement++)
        {
            var coins = DominoGameplaySystem.GetProgressionAdjustedCoinValue(
                board.EntryData.remainingStockReward,
                placement,
                costProgression.remainingStockReward,
                multiplier
            );
            // The tile type's multiplier is stored beside the coins and applied when the payout is
            // summed, so 100 coins at 2 add 200. A placement without a tile keeps the default
            // entry, which adds 0.
            if (board.GetTileByPlacement(TileLocation.Stock, placement) is { tileType: var type })
                payout[placement] = new(coins, type.GetRemainingStockRewardMultiplierByType(), type);
        }
        return payout;
    }
}
