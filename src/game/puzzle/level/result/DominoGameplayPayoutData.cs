namespace Pipfall.Game.Puzzle;

/// <summary>The coins for one tile left in the stock at a win.</summary>
public readonly record struct DominoRemainingStockPayoutData(long baseReward, long multiplier, TileType tileType);

/// <summary>The coins of a win, by where they came from.</summary>
public readonly record struct DominoGameplayPayoutData(
    long levelCompleteReward,
    long matchesInLevelReward,
    long streakCoinsReward,
    long puzzleCoinsReward,
    DominoRemainingStockPayoutData[]? remainingStockPayout
)
{
    public long SumTotal() => SumWithoutStock() + SumRemainingStockReward();

    public long SumWithoutStock() => levelCompleteReward + matchesInLevelReward + streakCoinsReward + puzzleCoinsReward;

    public long SumRemainingStockReward() => remainingStockPayout?.Sum(tile => tile.baseReward * tile.multiplier) ?? 0;

    /// <summary>What the win would have paid at a multiplier of one, leaving out the puzzle frames.</summary>
    public long SumTotalWithoutMultiplier(MultiplierData multiplierData, MultiplierType multiplierType)
    {
        return Divided(matchesInLevelReward, multiplierData.matchRewardMultiplier)
            + Divided(streakCoinsReward, multiplierData.streakCoinRewardMultiplier)
            + Divided(SumRemainingStockReward(), multiplierData.remainingStockRewardMultiplier)
            + Divided(levelCompleteReward, multiplierData.completionRewardMultiplier);

        long Divided(long coins, Multiplier<float> multiplier) =>
            (long)multiplier.GetValueForMultiplier(multiplierType) is not 0 and var whole ? coins / whole : 0;
    }
}
