namespace Pipfall.Game.Puzzle;

/// <summary>The values that all levels share. The levels' stocks were tuned with them: see tools/level_tuner.</summary>
public static class PuzzleTuning
{
    public static readonly DominoGlobalData GlobalData = new(
        extraStockAmount: 5,
        streakWildInsertFrom: 1,
        streakWildInsertTo: 3
    );

    /// <summary>The last is certain: a random face is never a six, so only a copied one can clear a last double six.</summary>
    public static readonly LevelDrawStockProbabilitiesSource DrawProbabilities = new(0.5f, 0.75f, 1) { Name = "Daily" };

    public static readonly LevelStreakRewardScriptableSource Streaks = new()
    {
        Name = "Daily",
        Streaks = [new(4, StreakReward.Coins), new(5, StreakReward.Coins), new(6, StreakReward.Coins)],
    };

    /// <summary>One entry for every level. Nothing costs coins: extra stock is paid for by watching an ad.</summary>
    public static LevelListScriptableSource CreateLevelList() =>
        new(
            new LevelDataModel
            {
                layoutName = "Daily",
                matchReward = 10,
                remainingStockReward = 20,
                completionReward = 100,
                streakCoinReward = 50,
            }
        );

    public static DominoGameplayGlobalScriptableSource CreateGameplayGlobal() =>
        new()
        {
            ExtraStockAmount = GlobalData.extraStockAmount,
            StreakWildInsertFrom = GlobalData.streakWildInsertFrom,
            StreakWildInsertTo = GlobalData.streakWildInsertTo,
            CoinProgressionData = Enum.GetValues<MultiplierType>()
                .ToDictionary(
                    tier => tier,
                    _ => new DominoCoinProgressionData(
                        wildCost: [1],
                        undoCost: [1],
                        extraStockCost: [1],
                        matchReward: [1, 1.5f, 2, 2.5f, 3],
                        remainingStockReward: [1, 1.5f, 2]
                    )
                ),
        };
}
