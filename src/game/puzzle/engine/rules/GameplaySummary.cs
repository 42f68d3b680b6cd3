/*
 * Folds a game's observations into the figures of a level report. Tally walks the data points from
 * oldest to newest and adds to, overwrites or counts in the matching property, while AsString
 * prints the result as lines of text. Order matters, because a Set point discards what earlier
 * points built up. Some figures, such as undos and boughtStock, are not touched by Tally and come
 * only through their setters.
 */
using System.Globalization;
using DataType = Pipfall.Game.Puzzle.GameplayDataPoint.DataType;

namespace Pipfall.Game.Puzzle;

/// <summary>One observation about a game; <c>moveIndex</c> is the length of the history when it was made.</summary>
public readonly record struct GameplayDataPoint(int moveIndex, DataType type, int value)
{
    /// <summary>What the value does to the summary.</summary>
    public enum DataType
    {
        AddStuckMove = 0,
        AddFreeStock = 1,
        AddStreak = 2,
        /// <summary>
        /// Here the value is the number of choices, not an amount to add: a value of 3 raises the
        /// histogram entry for 3 by one.
        /// </summary>
        AddDilemmaMove = 3,
        SubtractRemainingStock = 4,
        SetRemainingStock = 5,
        SetHadOpeningMove = 6,
        SetDoubleTilesOnField = 7,
        SetTilesOnFieldAtLoss = 8,
    }
}

/// <summary>The figures of a finished level, for reports.</summary>
public sealed class GameplaySummary
{
    /// <summary>
    /// Signed, so subtracting before a starting amount is set gives a negative number instead of
    /// wrapping to a huge one.
    /// </summary>
    public short remainingStock { get; set; }
    public short boughtStock { get; set; }
    public ushort stuckMoves { get; set; }
    public ushort freeStockGained { get; set; }
    public float openingMoveConfidence { get; set; }
    public ushort doubleTilesOnField { get; set; }
    public ushort tilesOnFieldAtLoss { get; set; }
    public ushort streaks { get; set; }
    public ushort streakTier { get; set; }
    public ushort undos { get; set; }
    public ushort maxBuyStockChain { get; set; }
    public ushort maxDrawStockChain { get; set; }
    public ushort tilesDrawnBeforeMatch { get; set; }

    /// <summary>How often the player had a choice, by the number of matches to choose from.</summary>
    public Dictionary<ushort, ushort> dilemmaBySizeHistogram { get; } = [];

    /// <summary>
    /// The invariant culture keeps a decimal point in the confidence figure whatever the machine's
    /// locale. The blank line closing the literal puts the first histogram entry on its own line.
    /// </summary>
    public string AsString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"""
            streaks, {streaks}
            streakTier, {streakTier}
            undo, {undos}
            bought stock, {boughtStock}
            remaining stock, {remainingStock}
            stuck moves, {stuckMoves}
            free stock gained, {freeStockGained}
            opening move confidence, {openingMoveConfidence}
            double tiles on field, {doubleTilesOnField}
            tiles on field at loss, {tilesOnFieldAtLoss}
            max buy stock chain, {maxBuyStockChain}
            max draw stock chain, {maxDrawStockChain}
            dilemma by size histogram:

            """
        ) + string.Concat(dilemmaBySizeHistogram.Select(entry => $"\t{entry.Key}, {entry.Value}\n"));

    /// <summary>
    /// Adds to whatever the summary already holds, so tallying the same points twice doubles the
    /// sums.
    /// </summary>
    internal void Tally(IEnumerable<GameplayDataPoint> oldestFirst)
    {
        var hasLost = false;
        foreach (var (_, type, value) in oldestFirst)
        {
            switch (type)
            {
                case DataType.AddStuckMove:
                    stuckMoves += (ushort)value;
                    break;
                // Free stock counts in two figures: after a set of 10 and a subtraction of 1, a
                // gain of 3 leaves 12 remaining and adds 3 to freeStockGained.
                case DataType.AddFreeStock:
                    freeStockGained += (ushort)value;
                    remainingStock += (short)value;
                    break;
                case DataType.AddStreak:
                    streaks += (ushort)value;
                    break;
                case DataType.AddDilemmaMove:
                    dilemmaBySizeHistogram[(ushort)value] = (ushort)(
                        dilemmaBySizeHistogram.GetValueOrDefault((ushort)value) + 1
                    );
                    break;
                case DataType.SubtractRemainingStock:
                    remainingStock -= (short)value;
                    break;
                case DataType.SetRemainingStock:
                    remainingStock = (short)value;
                    break;
                case DataType.SetHadOpeningMove:
                    openingMoveConfidence = value;
                    break;
                case DataType.SetDoubleTilesOnField:
                    doubleTilesOnField = (ushort)value;
                    break;
                // Only the first loss counts. With 7 tiles at one loss and 4 at a later one, the
                // figure stays 7, as the second point matches no case.
                case DataType.SetTilesOnFieldAtLoss when !hasLost:
                    tilesOnFieldAtLoss = (ushort)value;
                    hasLost = true;
                    break;
            }
        }
    }
}
