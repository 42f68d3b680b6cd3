namespace Pipfall.Game.Puzzle;

/// <summary>One level. Every getter reads a fresh record, so a board may change its own without touching the level.</summary>
public sealed class LevelDataScriptableSource
{
    private byte[] _layout = [];
    private byte[] _bake = [];

    public string Name { get; init; } = "";
    public required LevelStreakRewardScriptableSource streakRewards { get; init; }
    public required LevelDrawStockProbabilitiesSource drawStockProbabilities { get; init; }

    // Settings for baking seeds offline; the game reads none of them.
    public bool isBaked { get; init; }
    public Dictionary<LevelCost, BucketBakeConfigData> bucketBakeConfigData { get; init; } = [];
    public List<SimulatorBakeConfigData> simulators { get; init; } = [];
    public int maxBakeCount { get; init; }

    public LevelLayoutData GetLayout() => _layout.AsLevelLayoutData();

    public void SetFromLayout(LevelLayoutData data) => _layout = data.AsBytes();

    public LevelBakeData GetBakeData() => _bake.AsLevelBakeData();

    public void SetBakeData(LevelBakeData data) => _bake = data.AsBytes();

    public void ClearBakeData() => Array.Clear(_bake);

    public LevelStreakRewardData GetStreakRewardData() =>
        streakRewards.GetStreakRewardData()
        ?? throw new InvalidOperationException($"Level \"{Name}\" has no streak table");

    public LevelStockDrawProbabilitiesData GetDrawStockProbabilityData() =>
        drawStockProbabilities.GetDrawStockProbabilityData();
}

/// <summary>How the seeds of one cost class are baked.</summary>
public sealed record BucketBakeConfigData(int bucketSizeOverride, List<LevelConstraintScriptableSource> constraints);

/// <summary>A simulated player used in baking.</summary>
public sealed record SimulatorBakeConfigData(string name, int runs, float confidence, float mistakeChance);

/// <summary>The limits that a baked seed has to meet.</summary>
public sealed record LevelConstraintScriptableSource(List<LevelConstraintData> levelConstraints);

/// <summary>One limit on a baked seed.</summary>
public sealed record LevelConstraintData(float value);

/// <summary>A streak tier as it is authored.</summary>
public readonly record struct StreakRewardModel(int lengthRequirement, StreakReward rewardType, int rewardCount = 0)
{
    public StreakRewardData ToRewardData() => new((byte)lengthRequirement, rewardType, (ulong)rewardCount);
}

/// <summary>A streak table that levels share.</summary>
public sealed class LevelStreakRewardScriptableSource
{
    public string Name { get; init; } = "";

    /// <summary>A coin tier keeps no count: its amount comes from the level's entry data.</summary>
    public StreakRewardModel[]? Streaks
    {
        get;
        init =>
            field = value
                ?.Select(tier => tier.rewardType == StreakReward.Coins ? tier with { rewardCount = 0 } : tier)
                .ToArray();
    }

    public LevelStreakRewardData? GetStreakRewardData() =>
        Streaks is null
            ? null
            : new LevelStreakRewardData
            {
                name = Name,
                streaks = Array.ConvertAll(Streaks, tier => tier.ToRewardData()),
            };
}

/// <summary>The chances of helpful faces in bought stock, which levels share.</summary>
public sealed record LevelDrawStockProbabilitiesSource(float first, float second, float third)
{
    public string Name { get; init; } = "";

    public LevelStockDrawProbabilitiesData GetDrawStockProbabilityData() =>
        new()
        {
            Name = Name,
            First = first,
            Second = second,
            Third = third,
        };
}

/// <summary>The playable levels, in a fixed order.</summary>
public sealed class LevelDataCollectionScriptable(IEnumerable<LevelDataScriptableSource> levels)
{
    private readonly List<LevelDataScriptableSource> _levels = [.. levels];

    public IReadOnlyList<LevelDataScriptableSource> Levels => _levels;

    public void RemoveAllLevelsWithSpecialTiles() =>
        _levels.RemoveAll(level =>
            level is not null && level.GetLayout().tiles.Any(tile => tile.tileType != TileType.Normal)
        );
}

/// <summary>Offers a level collection to its scope.</summary>
public sealed class LevelDataCollectionScriptableRegisterer : ScopeRegisterer
{
    public required LevelDataCollectionScriptable LevelCollection { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(LevelCollection);
}
