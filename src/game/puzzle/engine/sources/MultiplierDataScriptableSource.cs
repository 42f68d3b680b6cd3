/*
 * Holds one multiplier record and replaces it whole on each edit. Every setter builds a copy that
 * differs in one member and stores it, so successive edits accumulate. Listeners are not told
 * until NotifyEdited, inherited from AuthoredSource, is called.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Supplies the multiplier record; by default every tier plays for the same stakes.</summary>
public sealed class MultiplierDataScriptableSource : AuthoredSource<MultiplierData>
{
    /// <summary>
    /// The default is in place before any init value, so a source created without MultiplierData
    /// still has a full record to copy from.
    /// </summary>
    private MultiplierData _multiplierData = MultiplierDataSerializer.DefaultVersion7();

    public MultiplierData MultiplierData
    {
        get => _multiplierData;
        init => _multiplierData = value;
    }

    /// <summary>
    /// Any key gives the same record. One fetched before an edit keeps its old values, so readers
    /// must fetch again.
    /// </summary>
    public override MultiplierData GetData(int key) => _multiplierData;

    /// <summary>
    /// Takes whole numbers, as does the wheel progression; the cost and reward multipliers are
    /// fractional.
    /// </summary>
    public void SetUnlockLevel(Multiplier<int> value) => _multiplierData = _multiplierData with { unlockLevel = value };

    public void SetLevelEntryCostMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { levelEntryCostMultiplier = value };

    public void SetWildCostMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { wildCostMultiplier = value };

    public void SetUndoCostMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { undoCostMultiplier = value };

    public void SetExtraStockCostMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { extraStockCostMultiplier = value };

    public void SetRemainingStockRewardMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { remainingStockRewardMultiplier = value };

    public void SetMatchRewardMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { matchRewardMultiplier = value };

    public void SetCompletionRewardMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { completionRewardMultiplier = value };

    public void SetStreakCoinRewardMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { streakCoinRewardMultiplier = value };

    public void SetPuzzleFeatureCoinRewardMultiplier(Multiplier<float> value) =>
        _multiplierData = _multiplierData with { puzzleFeatureCoinRewardMultiplier = value };

    public void SetWheelProgressionMultiplier(Multiplier<int> value) =>
        _multiplierData = _multiplierData with { wheelProgressionMultiplier = value };
}
