/*
 * Condenses a level, at whatever moment it is asked, into one value holding its setup, its
 * progress and the player's use of undos and purchases. Build reads nearly all of it from the
 * board and uses the extension methods of BoardStateExt for the tiles left, the available moves
 * and the chains. The counts are taken once, so a recap must be built again to reflect later
 * actions.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

/// <summary>The statistics of a level as it stands.</summary>
public readonly record struct DominoGameplayRecapData
{
    public bool IsTutorial { get; init; }
    public long EntryCost { get; init; }
    public long CompletionReward { get; init; }
    public bool PityTryTriggered { get; init; }
    public LevelSeed Seed { get; init; }
    public string? LayoutName { get; init; }
    public int InitialLayoutSize { get; init; }
    public int InitialStockSize { get; init; }
    public string? StreakDataName { get; init; }
    public string? DrawStockDataName { get; init; }
    /// <summary>
    /// Field tiles, plus one if the board has any puzzle frame or piece: 12 field tiles and a frame
    /// in another location give 13.
    /// </summary>
    public int TilesOnBoard { get; init; }
    public int CurrentStockSize { get; init; }
    /// <summary>
    /// Tiles on the field that can be matched now. It is 0 both when nothing matches and when no
    /// manipulator was given.
    /// </summary>
    public int AvailableMoves { get; init; }

    /// <summary>The lengths of the runs of matches, the most recent first.</summary>
    public List<int>? MatchChains { get; init; }
    /// <summary>
    /// Completion reward plus the coins from matches, puzzles and streaks, so 500, 120, 0 and 80
    /// give 700. The completion reward is included even before the level is won, and the reward for
    /// remaining stock is left out.
    /// </summary>
    public long PendingCoinReward { get; init; }
    /// <summary>
    /// The sum of the values of the AddStreak data points, not their number: two points worth 1 and
    /// 2 give 3.
    /// </summary>
    public int CompletedStreaks { get; init; }
    public int TotalMoves { get; init; }
    /// <summary>
    /// Asks the timeline for Undo actions alone; FreeUndo is a separate action type and is not
    /// requested.
    /// </summary>
    public int UndosConsumed { get; init; }
    /// <summary>
    /// Counts purchases of wilds in the action list, not wilds that were dealt or played.
    /// </summary>
    public int WildsConsumed { get; init; }
    public int ExtraStockConsumed { get; init; }
    public int MissedMatches { get; init; }
    public int NumberOfDoubleMatches { get; init; }

    /// <summary>In whole minutes.</summary>
    public long TimeElapsed { get; init; }
}

/// <summary>Reads a recap off a board.</summary>
public static class DominoGameplayRecapExt
{
    /// <summary>
    /// The manipulator may be null; the available moves and completed streaks are then 0, and
    /// everything else is still filled in from the board.
    /// </summary>
    public static DominoGameplayRecapData Build(
        IReadOnlyBoardState boardState,
        BoardStateManipulator? manipulator,
        bool isTutorial
    ) =>
        new()
        {
            IsTutorial = isTutorial,
            EntryCost = boardState.EntryData.entryCost,
            CompletionReward = boardState.EntryData.completionReward,
            PityTryTriggered = boardState.PityTryTriggered,
            Seed = boardState.Seed,
            LayoutName = boardState.EntryData.layoutName,
            InitialLayoutSize = boardState.SourceLayout.tiles.Length,
            InitialStockSize = boardState.SourceLayout.stockSize,
            StreakDataName = boardState.StreakData.name,
            DrawStockDataName = boardState.StockDrawProbabilities.Name,
            TilesOnBoard = boardState.Buffers.Tiles.GetTilesLeftOnBoard(),
            CurrentStockSize = boardState.GetLocationSize(TileLocation.Stock),
            AvailableMoves = manipulator is null ? 0 : boardState.GetMatchableTilesCount(manipulator),
            MatchChains = boardState.Buffers.Actions.GetLongestChains(),
            PendingCoinReward =
                boardState.EntryData.completionReward
                + boardState.CoinsWonMatchTiles
                + boardState.CoinsWonPuzzleTiles
                + boardState.CoinsWonStreakBonus,
            CompletedStreaks =
                manipulator
                    ?.GetDataPoints()
                    .Where(point => point.type == GameplayDataPoint.DataType.AddStreak)
                    .Sum(point => point.value)
                ?? 0,
            TotalMoves = boardState.Buffers.ActionTimeline.Count,
            UndosConsumed = boardState.GetActionCountInTimeline(ActionType.Undo),
            WildsConsumed = boardState.Buffers.Actions.Count(action => action.actionType.IsWildcardPurchase()),
            ExtraStockConsumed = boardState.Buffers.Actions.Count(action => action.actionType.IsStockPurchase()),
            MissedMatches = boardState.MissedMatches,
            NumberOfDoubleMatches = boardState.NumberOfDoubleMatches,
            TimeElapsed = boardState.LevelTimeElapsed,
        };
}
