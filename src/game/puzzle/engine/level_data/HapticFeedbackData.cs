namespace Pipfall.Game.Puzzle;

/// <summary>Which vibration answers which event.</summary>
public sealed class HapticFeedbackData
{
    /// <summary>The events that can vibrate.</summary>
    public enum ActionsUsingHaptic
    {
        ButtonTap = 0,
        TileTap = 1,
        ResourcesChanged = 2,
        CoinAnimations = 3,
        WinScreen = 4,
        BuyStock = 5,
        TileBundle = 6,
        MissedMatch = 7,
        StreakRewards = 8,
        WheelDrop = 9,
        MTXChallengeIcon = 10,
        PuzzleFrameReward = 11,
    }

    /// <summary>The vibration presets.</summary>
    public enum Vibrations
    {
        None = 0,
        Light = 1,
        Medium = 2,
        Heavy = 3,
        Custom = 4,
    }

    public bool debugLogVibrations { get; set; }
    public bool debugReportUnavailable { get; set; }
    public List<HapticOption> hapticOptions { get; set; } = [];

    /// <summary>The vibration of one event; the strength counts only for Custom.</summary>
    public sealed class HapticOption
    {
        public ActionsUsingHaptic action { get; set; }
        public Vibrations vibration { get; set; }
        public int customStrength { get; set; }
    }
}

/// <summary>The names under which the device knows the vibration presets.</summary>
public static class HapticFeedbackStrings
{
    /// <summary>Indexed by <see cref="HapticFeedbackData.Vibrations"/>.</summary>
    public static readonly string[] HAPTIC_FEEDBACK_STRINGS = ["none", "light", "medium", "heavy", "custom"];
}
