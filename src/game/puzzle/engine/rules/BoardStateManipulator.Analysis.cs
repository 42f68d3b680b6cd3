/*
 * Records facts about the play and sums them up. Separate analyses for the start, a move and an
 * undo work on one stack of data points, each stamped with the number of actions at that time, so
 * that an undo can take the latest points off the top. The summary combines these points with
 * counts from the action history.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;
using DataType = Pipfall.Game.Puzzle.GameplayDataPoint.DataType;

namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    private readonly Stack<GameplayDataPoint> _dataPoints;

    public Stack<GameplayDataPoint> GetDataPoints() => _dataPoints;

    /// <summary>Every stock purchase so far, paid or free, undone or not.</summary>
    public short StocksBought() =>
        (short)(
            _state.GetActionCountInTimeline(ActionType.BuyStock) + _state.GetActionCountInTimeline(ActionType.FreeStock)
        );

    public GameplaySummary GetSummary() => SummarizeGameplay();

    private GameplaySummary SummarizeGameplay()
    {
        // In tilesDrawnBeforeMatch a match is what ends the run; other actions are passed over,
        // and without a match all draws in Actions count.
        var summary = new GameplaySummary
        {
            boughtStock = StocksBought(),
            undos = (ushort)Buffers.ActionTimeline.Count(action => action.actionType.IsUndo()),
            streakTier = GetCurrentStreakStatus().tier,
            tilesDrawnBeforeMatch = (ushort)
                Buffers
                    .Actions.Reverse()
                    .TakeWhile(action => action.actionType != ActionType.MatchTile)
                    .Count(action => action.actionType == ActionType.DrawFromStock),
            maxBuyStockChain = LongestChain(DominoGameActionExt.IsStockPurchase),
            maxDrawStockChain = LongestChain(type => type == ActionType.DrawFromStock),
        };
        // A stack enumerates from the newest, so reversing hands Tally the points in the order of
        // recording. The stack itself stays as it is.
        summary.Tally(_dataPoints.Reverse());
        return summary;
    }

    /// <summary>The most actions of one kind that the player made between two matches.</summary>
    private ushort LongestChain(Func<ActionType, bool> isLink)
    {
        ushort longest = 0;
        ushort current = 0;
        // An explicit action that is neither a match nor a link leaves the count standing: draw,
        // draw, other, draw, match gives 3.
        foreach (var action in Buffers.ActionTimeline.Where(action => !action.isImplicit))
        {
            if (action.actionType == ActionType.MatchTile)
                current = 0;
            else if (isLink(action.actionType))
                longest = Math.Max(longest, ++current);
        }
        return longest;
    }

    private void PerformInitialAnalysis()
    {
        var matches = CountAvailableMatches();
        AddDataPoint(DataType.SetRemainingStock, _state.GetLocationSize(TileLocation.Stock));
        AddDataPoint(
            DataType.SetDoubleTilesOnField,
            Buffers.Tiles.Where(tile => tile.location == TileLocation.Field).Sum(CountDoubles)
        );
        AddDataPoint(DataType.SetHadOpeningMove, matches > 0 ? 1 : 0);
        RecordChoice(matches);
    }

    private void PerformPostMoveAnalysis(DominoGameAction action, bool hasPendingAction)
    {
        if (action.actionType == ActionType.DrawFromStock)
            AddDataPoint(DataType.SubtractRemainingStock, 1);
        else if (action.actionType == ActionType.CreateNormalInStock)
            AddDataPoint(DataType.AddFreeStock, 1);

        var matches = CountAvailableMatches();
        var canGoOn = matches > 0 || !_state.IsStockClear;
        if (canGoOn && !action.isImplicit)
            RecordChoice(matches);
        // A pending action may still add a stock tile or free a match, so the end is recorded only
        // when none is left.
        if (!canGoOn && !hasPendingAction)
            AddDataPoint(DataType.SetTilesOnFieldAtLoss, _state.GetLocationSize(TileLocation.Field));
    }

    private void PerformPostUndoAnalysis()
    {
        // Needs the undone action to be gone from Buffers.Actions. If 4 actions remain, points
        // stamped 5 come off and those stamped 4 stay.
        while (_dataPoints.TryPeek(out var latest) && latest.moveIndex > Buffers.Actions.Count)
            _dataPoints.Pop();
    }

    private void RecordChoice(int matches)
    {
        // A single match is no choice and leaves no point.
        if (matches == 0)
            AddDataPoint(DataType.AddStuckMove, 1);
        else if (matches >= 2)
            AddDataPoint(DataType.AddDilemmaMove, matches);
    }

    /// <summary>
    /// A container counts one for each level with equal pieces on both sides, and Zip stops at the
    /// shorter side: 3, 5 against 3, 2, 4 counts 1.
    /// </summary>
    private int CountDoubles(TileState tile) =>
        tile.tileType switch
        {
            TileType.Normal => FacesOf(tile).f1 == FacesOf(tile).f2 ? 1 : 0,
            TileType.TearOffContainer => PiecesOf(tile)
                .leftPieces.Zip(PiecesOf(tile).rightPieces)
                .Count(pair => pair.First == pair.Second),
            _ => 0,
        };

    private void AddDataPoint(DataType type, int value) =>
        _dataPoints.Push(new GameplayDataPoint(Buffers.Actions.Count, type, value));
}
