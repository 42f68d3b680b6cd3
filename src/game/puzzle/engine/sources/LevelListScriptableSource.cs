/*
 * Keeps an array of authored levels and converts one to entry data each time it is asked for.
 * Because nothing is cached, a new array given to SetLevelSources shows in the next GetData call,
 * but listeners hear of it only through the inherited NotifyEdited.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Supplies the entry data of each level by its number.</summary>
public sealed class LevelListScriptableSource(params LevelDataModel[] levels) : AuthoredSource<LevelEntryData>
{
    private LevelDataModel[] _levels = levels;

    /// <summary>
    /// The key is the zero-based array index, so valid keys run from 0 to GetDataCollectionLength()
    /// - 1 and others throw.
    /// </summary>
    public override LevelEntryData GetData(int key) => _levels[key].GetEntryData();

    public override int GetDataCollectionLength() => _levels.Length;

    /// <summary>
    /// Hands out the live array, not a copy: replacing an element in it changes what GetData
    /// returns.
    /// </summary>
    public LevelDataModel[] GetLevelSources() => _levels;

    public void SetLevelSources(LevelDataModel[] data) => _levels = data;
}

/// <summary>A level's entry data as it is authored.</summary>
public sealed record LevelDataModel
{
    public string layoutName { get; init; } = "";
    public long entryCost { get; init; }
    public long undoCost { get; init; }
    public long wildCost { get; init; }
    public long extraStockCost { get; init; }
    public long matchReward { get; init; }
    public long remainingStockReward { get; init; }
    public long completionReward { get; init; }
    public string standardDefaultDifficultyIndex { get; init; } = "";
    public string megaDefaultDifficultyIndex { get; init; } = "";
    public string megaThresholdDifficultyIndex { get; init; } = "";
    public string epicDefaultDifficultyIndex { get; init; } = "";
    public string epicThresholdDifficultyIndex { get; init; } = "";
    public long streakCoinReward { get; init; }
    public int pityTryCount { get; init; }

    /// <summary>
    /// The pity flag always starts as false, and pityTryCount has to fit a byte, 0 to 255.
    /// </summary>
    public LevelEntryData GetEntryData() =>
        new(
            layoutName,
            entryCost,
            undoCost,
            wildCost,
            extraStockCost,
            matchReward,
            remainingStockReward,
            completionReward,
            streakCoinReward,
            pityTryTriggered: false,
            standardDefaultDifficultyIndex,
            megaDefaultDifficultyIndex,
            megaThresholdDifficultyIndex,
            epicDefaultDifficultyIndex,
            epicThresholdDifficultyIndex,
            (byte)pityTryCount
        );
}
