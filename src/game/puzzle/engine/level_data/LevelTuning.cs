namespace Pipfall.Game.Puzzle;

/// <summary>What a completed streak tier gives.</summary>
public enum StreakReward : byte
{
    ExtraTile = 0,
    WildTile = 1,
    Coins = 2,
}

/// <summary>One streak tier: the matches in a row that complete it, and its reward.</summary>
public readonly record struct StreakRewardData(byte lengthRequirement, StreakReward rewardType, ulong rewardCount);

/// <summary>A level's streak tiers.</summary>
public sealed class LevelStreakRewardData
{
    public StreakRewardData[] streaks { get; set; } = [];

    /// <summary>The asset it came from; not part of the byte form.</summary>
    public string name { get; set; } = "";

    /// <summary>Ties a bake to the table it was made with.</summary>
    public static uint CalculateHash(LevelStreakRewardData data)
    {
        var streaks = data.streaks ?? [];
        var hash = streaks.Length * 31 + 17;
        foreach (var (index, tier) in streaks.Index())
            hash += (tier.lengthRequirement * 9 + (int)tier.rewardCount * 23 + (int)tier.rewardType * 37) * (index + 1);
        return (uint)hash;
    }
}

/// <summary>The chance that a bought tile copies a face from the field, on the first, second and later purchases.</summary>
public sealed record LevelStockDrawProbabilitiesData
{
    public string Name { get; set; } = "";
    public float First { get; set; }
    public float Second { get; set; }
    public float Third { get; set; }

    /// <summary>Ties a bake to the chances it was made with.</summary>
    public static uint CalculateHash(LevelStockDrawProbabilitiesData levelData) =>
        (((Bits(levelData.First) * 33) ^ Bits(levelData.Second)) * 33) ^ Bits(levelData.Third);

    private static uint Bits(float value) =>
        value switch
        {
            0 => 0,
            float.NaN => 0x7F800000,
            _ => BitConverter.SingleToUInt32Bits(value),
        };
}

/// <summary>Seeds worked out ahead for a level, with the tuning they hold for. The game loads it and reads none of it.</summary>
public sealed class LevelBakeData
{
    public long bakeTimestamp { get; set; }
    public string drawStockProbabilityName { get; set; } = "";
    public string streakName { get; set; } = "";
    public uint streakHash { get; set; }
    public uint drawStockProbabilityHash { get; set; }
    public int[][] seeds { get; set; } = [];
}

/// <summary>Tuning shared by all levels: the size of a stock purchase and where a streak's wild tile would go.</summary>
public sealed record DominoGlobalData(ushort extraStockAmount, byte streakWildInsertFrom, byte streakWildInsertTo);

/// <summary>Factors by the number of earlier uses of each cost or reward; the last holds for all later uses.</summary>
public readonly record struct DominoCoinProgressionData(
    float[] wildCost,
    float[] undoCost,
    float[] extraStockCost,
    float[] matchReward,
    float[] remainingStockReward
)
{
    public static float GetCappedValue(float[]? source, int tier) =>
        source is null or [] ? 0 : source[Math.Min(tier, source.Length - 1)];
}
