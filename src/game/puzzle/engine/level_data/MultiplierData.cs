namespace Pipfall.Game.Puzzle;

/// <summary>The stakes at which a level is played.</summary>
public enum MultiplierType
{
    Standard = 0,
    Mega = 1,
    Epic = 2,
}

/// <summary>One value for each multiplier tier.</summary>
public readonly record struct Multiplier<T>(T standard, T mega, T epic)
{
    public T GetValueForMultiplier(MultiplierType t) =>
        t switch
        {
            MultiplierType.Standard => standard,
            MultiplierType.Mega => mega,
            MultiplierType.Epic => epic,
            _ => throw new NotImplementedException($"[Multiplier] Missing implementation for given type: {t}"),
        };
}

/// <summary>When each tier unlocks, and how it scales a level's costs and rewards.</summary>
public readonly record struct MultiplierData(
    Multiplier<int> unlockLevel,
    Multiplier<float> levelEntryCostMultiplier,
    Multiplier<float> wildCostMultiplier,
    Multiplier<float> undoCostMultiplier,
    Multiplier<float> extraStockCostMultiplier,
    Multiplier<float> remainingStockRewardMultiplier,
    Multiplier<float> matchRewardMultiplier,
    Multiplier<float> completionRewardMultiplier,
    Multiplier<float> streakCoinRewardMultiplier,
    Multiplier<float> puzzleFeatureCoinRewardMultiplier,
    Multiplier<int> wheelProgressionMultiplier
);
