/*
 * Carries one level's base amounts and difficulty names as a mutable record behind a get-only
 * interface. Constructor arguments, all optional, seed the settable properties, which can be
 * overwritten afterwards. The interface exposes the same object, so its readers see later writes.
 * Equality and hash code follow the current values, so changing an instance while it is a key in a
 * hashed collection can make it unfindable.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>A level's base prices and rewards, for reading.</summary>
public interface IReadOnlyLevelEntryData
{
    string layoutName { get; }
    long entryCost { get; }
    long undoCost { get; }
    long wildCost { get; }
    long extraStockCost { get; }
    long matchReward { get; }
    long remainingStockReward { get; }
    long completionReward { get; }
    long streakCoinReward { get; }
    bool pityTryTriggered { get; }
    /// <summary>
    /// The standard tier has only a default setting, while mega and epic each have a default and a
    /// threshold.
    /// </summary>
    string standardDefaultDifficultyIndex { get; }
    string megaDefaultDifficultyIndex { get; }
    string megaThresholdDifficultyIndex { get; }
    string epicDefaultDifficultyIndex { get; }
    string epicThresholdDifficultyIndex { get; }
    byte pityTryCount { get; }
}

/// <summary>A level's base prices and rewards in coins, and the names of its difficulty settings.</summary>
public sealed record LevelEntryData(
    string layoutName = "",
    long entryCost = 0,
    long undoCost = 0,
    long wildCost = 0,
    long extraStockCost = 0,
    long matchReward = 0,
    long remainingStockReward = 0,
    long completionReward = 0,
    long streakCoinReward = 0,
    bool pityTryTriggered = false,
    string standardDefaultDifficultyIndex = "",
    string megaDefaultDifficultyIndex = "",
    string megaThresholdDifficultyIndex = "",
    string epicDefaultDifficultyIndex = "",
    string epicThresholdDifficultyIndex = "",
    byte pityTryCount = 0
) : IReadOnlyLevelEntryData
{
    /// <summary>
    /// Declaring each property by hand replaces the init-only one that a positional record would
    /// otherwise get. The initializer is what carries the constructor argument over; without it the
    /// argument would be dropped and the property would start at its type's default.
    /// </summary>
    public string layoutName { get; set; } = layoutName;
    public long entryCost { get; set; } = entryCost;
    public long undoCost { get; set; } = undoCost;
    public long wildCost { get; set; } = wildCost;
    public long extraStockCost { get; set; } = extraStockCost;
    public long matchReward { get; set; } = matchReward;
    public long remainingStockReward { get; set; } = remainingStockReward;
    public long completionReward { get; set; } = completionReward;
    public long streakCoinReward { get; set; } = streakCoinReward;
    public bool pityTryTriggered { get; set; } = pityTryTriggered;
    public string standardDefaultDifficultyIndex { get; set; } = standardDefaultDifficultyIndex;
    public string megaDefaultDifficultyIndex { get; set; } = megaDefaultDifficultyIndex;
    public string megaThresholdDifficultyIndex { get; set; } = megaThresholdDifficultyIndex;
    public string epicDefaultDifficultyIndex { get; set; } = epicDefaultDifficultyIndex;
    public string epicThresholdDifficultyIndex { get; set; } = epicThresholdDifficultyIndex;
    /// <summary>
    /// A byte holds 0 to 255, so a wider count needs a cast, and an unchecked cast turns 256 into
    /// 0.
    /// </summary>
    public byte pityTryCount { get; set; } = pityTryCount;
}
