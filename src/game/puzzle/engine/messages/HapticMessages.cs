namespace Pipfall.Game.Puzzle;

/// <summary>Vibrates as configured for an event, after a delay in seconds.</summary>
public readonly record struct HapticFeedbackActionVibrateRequest(
    HapticFeedbackData.ActionsUsingHaptic action,
    int strength = 0,
    float delay = 0,
    CancellationToken cancellationToken = default
);

/// <summary>The request was handled.</summary>
public readonly record struct HapticFeedbackActionVibrateResponse;

/// <summary>Vibrates with a given preset, after a delay in seconds.</summary>
public readonly record struct HapticFeedbackSpecificVibrateRequest(
    HapticFeedbackData.Vibrations vibration,
    int strength = 0,
    float delay = 0,
    CancellationToken cancellationToken = default
);

/// <summary>The request was handled.</summary>
public readonly record struct HapticFeedbackSpecificVibrateResponse;

/// <summary>Asks whether haptics are on.</summary>
public readonly record struct HapticFeedbackGetStatusRequest;

/// <summary>The game's switch, the player's switch, and whether the device can vibrate.</summary>
public readonly record struct HapticFeedbackGetStatusResponse(
    bool isFeatureEnabled,
    bool isUserEnabled,
    bool isFeatureAvailable
);

/// <summary>Sets the player's haptics switch.</summary>
public readonly record struct HapticFeedbackSetStatusRequest(bool isEnabled);

/// <summary>Whether the device can vibrate.</summary>
public readonly record struct HapticFeedbackSetStatusResponse(bool isAvailable);

/// <summary>Asks for the haptic options.</summary>
public readonly record struct HapticFeedbackDataRequest;

/// <summary>The vibration of each event.</summary>
public readonly record struct HapticFeedbackDataResponse(List<HapticFeedbackData.HapticOption> hapticOptions);

/// <summary>Changes the vibration of one event.</summary>
public readonly record struct HapticFeedbackChangeDataRequest(HapticFeedbackData.HapticOption optionToChange);

/// <summary>The request was handled.</summary>
public readonly record struct HapticFeedbackChangeDataResponse;

/// <summary>Asks for the player's saved haptics switch.</summary>
public readonly record struct PlayerStateGetHapticFeedbackRequest;

/// <summary>The saved switch.</summary>
public readonly record struct PlayerStateGetHapticFeedbackResponse(bool isActive);

/// <summary>Saves the player's haptics switch.</summary>
public readonly record struct PlayerStateSetHapticFeedbackRequest(bool isActive);

/// <summary>The request was handled.</summary>
public readonly record struct PlayerStateSetHapticFeedbackResponse;
