namespace Pipfall.Game.Puzzle;

/// <summary>The levels of the daily challenge, read from assets/levels.</summary>
public static class LevelCatalogue
{
    /// <summary>Frozen: each day's level is picked by its index, so adding or moving one changes every day's puzzle.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "pyramid",
        "sunburst",
        "diamond",
        "butterfly",
        "hourglass",
        "twin_peaks",
        "fan",
        "window",
        "pinwheel",
        "heart",
        "fir_tree",
        "bridge",
        "snowflake",
        "crown",
        "waterfall",
        "fish",
        "wreath",
        "arrow",
        "four_winds",
        "castle",
        "spiral",
        "anchor",
        "basket",
        "tulip",
        "chevrons",
        "staircase",
        "lantern",
        "star",
        "sailboat",
        "honeycomb",
        "columns",
        "peacock",
        "zigzag",
        "rocket",
        "islands",
        "goblet",
        "crossroads",
        "mushroom",
        "ladder",
        "crab",
        "balance",
        "kite",
        "bell",
        "eye",
        "bow_tie",
        "vine",
        "windmill",
        "reflection",
    ];

    public static LevelDataCollectionScriptable Load() => new(Names.Select(LoadLevel));

    public static LevelDataScriptableSource LoadLevel(string name)
    {
        var level = new LevelDataScriptableSource
        {
            Name = name,
            streakRewards = PuzzleTuning.Streaks,
            drawStockProbabilities = PuzzleTuning.DrawProbabilities,
        };
        level.SetFromLayout(LevelFile.Parse(name, File.ReadAllText(Assets.PathOf($"levels/{name}.txt"))));

        // Deals are seeded at play time, so the bake that every level must have lists no seeds.
        var (streaks, chances) = (level.GetStreakRewardData(), level.GetDrawStockProbabilityData());
        level.SetBakeData(
            new LevelBakeData
            {
                streakName = streaks.name,
                streakHash = LevelStreakRewardData.CalculateHash(streaks),
                drawStockProbabilityName = chances.Name,
                drawStockProbabilityHash = LevelStockDrawProbabilitiesData.CalculateHash(chances),
            }
        );
        return level;
    }
}
