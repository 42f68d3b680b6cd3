/*
 * Holds tuning values and hands them out through two source interfaces: one gives the global
 * puzzle record by index, the other the coin progression by multiplier tier. Each interface has
 * its own change event, and NotifyEdited raises both. The Set methods only store values, so a
 * caller makes its edits first and calls NotifyEdited once afterwards.
 */
using IProgressionSource = Pipfall.Game.Puzzle.IDataCollectionSource<
    Pipfall.Game.Puzzle.MultiplierType,
    Pipfall.Game.Puzzle.DominoCoinProgressionData
>;

namespace Pipfall.Game.Puzzle;

/// <summary>Supplies the tuning that all levels share, and the coin progression of each multiplier tier.</summary>
public sealed class DominoGameplayGlobalScriptableSource : IDataSource<DominoGlobalData>, IProgressionSource
{
    public event Action<IDataCollectionSource<int, DominoGlobalData>>? OnDataChanged;

    /// <summary>
    /// Both interfaces declare an event of this name with different handler types, so one has to be
    /// implemented explicitly. Its subscribers are kept in ProgressionChanged and can be reached
    /// only through the IProgressionSource interface.
    /// </summary>
    event Action<IProgressionSource>? IProgressionSource.OnDataChanged
    {
        add => ProgressionChanged += value;
        remove => ProgressionChanged -= value;
    }

    private event Action<IProgressionSource>? ProgressionChanged;

    public int ExtraStockAmount { get; init; }
    public int StreakWildInsertFrom { get; init; }
    public int StreakWildInsertTo { get; init; }
    /// <summary>
    /// The dictionary can be replaced only at construction, but its entries stay open to change
    /// through SetCostProgression.
    /// </summary>
    public Dictionary<MultiplierType, DominoCoinProgressionData> CoinProgressionData { get; init; } = [];

    // The puzzle itself reads none of these.
    public float LevelPityTimerHours { get; private set; }
    public bool SkipLoseScreen { get; private set; }
    public int AllowSkipWinFromLevel { get; private set; }
    public int AllowSkipBuildFromArea { get; private set; }
    public int WheelReminderTooltipLevelOffset { get; private set; }
    public bool IsSocialSignInEnabled { get; private set; }
    public bool IsTryAgainPopupEnabled { get; private set; }
    public bool IsHapticsEnabledAndroid { get; private set; }
    public bool IsHapticsEnablediOS { get; private set; }
    public bool IsMultiplierEnabled { get; private set; }
    public long MegaDifficultyThreshold { get; private set; }
    public long EpicDifficultyThreshold { get; private set; }
    public string Contact { get; private set; } = "";
    public string TermsAndConditions { get; private set; } = "";
    public string PrivacyPolicy { get; private set; } = "";
    public bool AdsEnabledAndroid { get; private set; }
    public bool AdsEnabledIOS { get; private set; }
    public float NoAdTimeoutSeconds { get; private set; }

    /// <summary>
    /// The key is ignored, since there is one record. The casts narrow without a range check of
    /// their own, so the extra stock must fit 0 to 65535 and both streak bounds 0 to 255;
    /// unchecked, 300 would become 44 in a byte.
    /// </summary>
    public DominoGlobalData GetData(int key) =>
        new((ushort)ExtraStockAmount, (byte)StreakWildInsertFrom, (byte)StreakWildInsertTo);

    /// <summary>
    /// A tier without an entry throws KeyNotFoundException; there is no default progression.
    /// </summary>
    public DominoCoinProgressionData GetData(MultiplierType key) => CoinProgressionData[key];

    /// <summary>
    /// Serves both interfaces and counts the single global record, so it does not tell how many
    /// tiers exist.
    /// </summary>
    public int GetDataCollectionLength() => 1;

    public bool IsAvailable() => true;

    /// <summary>Tells listeners that the values were edited. The setters alone do not.</summary>
    public void NotifyEdited()
    {
        // Progression listeners run first, and an exception from one of them keeps the global
        // listeners from being told.
        ProgressionChanged?.Invoke(this);
        OnDataChanged?.Invoke(this);
    }

    /// <summary>
    /// Merges instead of replacing: tiers missing from the argument keep their present factors.
    /// With tiers A and B stored, passing only B changes B and leaves A alone.
    /// </summary>
    public void SetCostProgression(IReadOnlyDictionary<MultiplierType, DominoCoinProgressionData> progression)
    {
        foreach (var (tier, factors) in progression)
            CoinProgressionData[tier] = factors;
    }

    public void SetLevelPityTimer(float value) => LevelPityTimerHours = value;

    public void SetSkipDominoLoseScreen(bool value) => SkipLoseScreen = value;

    public void SetSkipDominoWinFromLevel(int value) => AllowSkipWinFromLevel = value;

    public void SetAllowSkipFromArea(int value) => AllowSkipBuildFromArea = value;

    public void SetWheelReminderTooltipLevelOffset(int value) => WheelReminderTooltipLevelOffset = value;

    public void SetIsSocialSignInEnabled(bool value) => IsSocialSignInEnabled = value;

    public void SetIsTryAgainPopupEnabled(bool value) => IsTryAgainPopupEnabled = value;

    public void SetIsHapticsEnabledAndroid(bool value) => IsHapticsEnabledAndroid = value;

    public void SetIsHapticsEnabledIOS(bool value) => IsHapticsEnablediOS = value;

    public void SetIsMultiplierEnabled(bool value) => IsMultiplierEnabled = value;

    public void SetMegaDifficultyThreshold(long value) => MegaDifficultyThreshold = value;

    public void SetEpicDifficultyThreshold(long value) => EpicDifficultyThreshold = value;

    public void SetContact(string value) => Contact = value;

    public void SetTerms(string value) => TermsAndConditions = value;

    public void SetPrivacyPolicy(string value) => PrivacyPolicy = value;

    public void SetAdsEnabledAndroid(bool value) => AdsEnabledAndroid = value;

    public void SetAdsEnabledIOS(bool value) => AdsEnabledIOS = value;

    public void SetNoAdTimeoutSeconds(float value) => NoAdTimeoutSeconds = value;
}
