/*
 * Bundles the settings of a level and turns them into a board source. CreateLevelBoardSource adds
 * what varies per game, such as seed, context and random source, and the result can go to
 * PlayNewBoard.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Everything that one level is dealt from.</summary>
public sealed class LevelData
{
    public required LevelLayoutData LayoutData { get; init; }
    public required LevelBakeData BakedData { get; init; }
    public required LevelEntryData LevelEntryData { get; init; }
    public required LevelStreakRewardData LevelStreakRewardData { get; init; }
    public required LevelStockDrawProbabilitiesData LevelStockDrawProbabilitiesData { get; init; }
}

/// <summary>Deals levels.</summary>
public static class LevelDataExt
{
    /// <summary>
    /// DealAgain in DominoGameplaySystem passes the same nine inputs to rebuild a board, so a new
    /// input has to be added in both places.
    /// </summary>
    public static IBoardStateSource CreateLevelBoardSource(
        this LevelData levelData,
        DominoGlobalData extraData,
        LevelSeed seed,
        string context,
        IRandomSource randomSource,
        DominoFeaturesEnabled featuresEnabled
    ) =>
        new BoardStateGeneratorSource(
            levelData.LayoutData,
            levelData.LevelStreakRewardData,
            levelData.LevelEntryData,
            extraData,
            levelData.LevelStockDrawProbabilitiesData,
            seed,
            context,
            randomSource,
            featuresEnabled
        );
}
