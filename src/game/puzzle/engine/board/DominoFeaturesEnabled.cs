/*
 * Declares seven on/off switches for a board, as a read-only interface and as a record that
 * implements it with settable properties, all off unless the constructor is told otherwise.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The feature switches of a board, for reading.</summary>
public interface IReadOnlyDominoFeaturesEnabled
{
    bool isMenuEnabled { get; }
    bool isStreakEnabled { get; }
    bool isUndoEnabled { get; }
    bool isBuyWildEnabled { get; }
    bool isBuyStockEnabled { get; }
    bool isGivingStarsEnabled { get; }
    bool isStoreButtonEnabled { get; }
}

/// <summary>Switches that travel with a board and its saved game. No rule consults them.</summary>
public sealed record DominoFeaturesEnabled(
    bool isMenuEnabled = false,
    bool isStreakEnabled = false,
    bool isUndoEnabled = false,
    bool isBuyWildEnabled = false,
    bool isBuyStockEnabled = false,
    bool isGivingStarsEnabled = false,
    bool isStoreButtonEnabled = false
) : IReadOnlyDominoFeaturesEnabled
{
    /// <summary>
    /// Declared explicitly because a positional record's own properties would be init-only; the
    /// parameter supplies the starting value. BoardState.CopyForTrial passes the same object on, so
    /// a change made through either board shows in both.
    /// </summary>
    public bool isMenuEnabled { get; set; } = isMenuEnabled;
    public bool isStreakEnabled { get; set; } = isStreakEnabled;
    public bool isUndoEnabled { get; set; } = isUndoEnabled;
    public bool isBuyWildEnabled { get; set; } = isBuyWildEnabled;
    public bool isBuyStockEnabled { get; set; } = isBuyStockEnabled;
    public bool isGivingStarsEnabled { get; set; } = isGivingStarsEnabled;
    public bool isStoreButtonEnabled { get; set; } = isStoreButtonEnabled;
}
