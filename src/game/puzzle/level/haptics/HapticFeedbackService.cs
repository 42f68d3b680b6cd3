/*
 * Answers haptic requests from the game: it looks up or takes a vibration, checks that haptics may
 * run, and passes the pulses to the plugin. Both vibrate requests end in Request, which tests
 * MayVibrate once, waits out any delay and then calls HapticFeedback. The public methods that
 * vibrate do not test MayVibrate themselves. The player's switch is read and set through the two
 * optional player state handlers, and the options come from the injected data source.
 */
using static Pipfall.Game.Puzzle.HapticFeedbackData;

namespace Pipfall.Game.Puzzle;

/// <summary>Marks the haptics service, which is reached through the message bus.</summary>
public interface IHapticFeedbackService;

/// <summary>Turns game events into vibrations, when the device, the player and the game all allow them.</summary>
public sealed class HapticFeedbackService(
    HapticFeedbackScriptableSource hapticFeedbackData,
    IHapticsPlugin plugin,
    IRequestHandler<PlayerStateGetHapticFeedbackRequest, PlayerStateGetHapticFeedbackResponse>? playerStateGetHandler =
        null,
    IRequestHandler<PlayerStateSetHapticFeedbackRequest, PlayerStateSetHapticFeedbackResponse>? playerStateSetHandler =
        null,
    IDataSource<GameGlobalData>? globalDataSource = null
)
    : IHapticFeedbackService,
        IRequestHandler<HapticFeedbackActionVibrateRequest, HapticFeedbackActionVibrateResponse>,
        IRequestHandler<HapticFeedbackDataRequest, HapticFeedbackDataResponse>,
        IRequestHandler<HapticFeedbackChangeDataRequest, HapticFeedbackChangeDataResponse>,
        IRequestHandler<HapticFeedbackGetStatusRequest, HapticFeedbackGetStatusResponse>,
        IRequestHandler<HapticFeedbackSetStatusRequest, HapticFeedbackSetStatusResponse>,
        IRequestHandler<HapticFeedbackSpecificVibrateRequest, HapticFeedbackSpecificVibrateResponse>
{
    private const double PulseGapSeconds = 0.001;

    /// <summary>
    /// Read once at construction, so MayVibrate keeps this answer, while IsHapticAvailable reads
    /// the flag anew on each call.
    /// </summary>
    private readonly bool _isHapticAvailable = !hapticFeedbackData.Data.debugReportUnavailable;

    /// <summary>
    /// Without a handler the switch counts as off, so Request lets nothing through.
    /// </summary>
    public bool IsUserEnabled => playerStateGetHandler?.Invoke(default).isActive ?? false;

    private bool MayVibrate => _isHapticAvailable && IsUserEnabled && IsFeatureEnabled();

    public bool IsHapticAvailable() => !hapticFeedbackData.Data.debugReportUnavailable;

    public void SetUserEnabled(bool isEnabled) => playerStateSetHandler?.Invoke(new(isEnabled));

    public bool IsFeatureEnabled() => globalDataSource?.GetData(0).isHapticsEnabledAndroid ?? false;

    public List<HapticOption> GetHapticsSettings() => hapticFeedbackData.Data.hapticOptions;

    /// <summary>An action without an option does not vibrate.</summary>
    public Vibrations GetFeedbackType(ActionsUsingHaptic action, out int strength)
    {
        // Find gives the first option for the action, or null, which becomes strength 0 and
        // Vibrations.None; Vibrate then ignores it.
        var option = GetHapticsSettings().Find(option => option.action == action);
        strength = option?.customStrength ?? 0;
        return option?.vibration ?? Vibrations.None;
    }

    public void HapticFeedback(Vibrations vibration, int strength, CancellationToken token)
    {
        // Only Custom uses the strength, as its number of light pulses; the other kinds make at
        // most one call.
        if (vibration == Vibrations.Custom)
            CustomVibrate(strength, token).Forget(ForgetContexts.HAPTIC_FEEDBACK_CUSTOM1);
        else
            Vibrate(vibration);
    }

    public void Vibrate(Vibrations vibration)
    {
        // The enum's number is the index into the plugin's strings, so the two must keep the same
        // order. None and Custom have no effect here.
        if (vibration is Vibrations.Light or Vibrations.Medium or Vibrations.Heavy)
            plugin.Vibrate(HapticFeedbackStrings.HAPTIC_FEEDBACK_STRINGS[(int)vibration]);
    }

    /// <summary>Light pulses, at most one a frame.</summary>
    public async Task CustomVibrate(int count, CancellationToken token)
    {
        // A count of 3 gives three pulses with a wait after each; zero or less gives none. The
        // token is looked at after a pulse, so cancelling stops the ones that are left.
        for (var pulse = 0; pulse < count; pulse++)
        {
            Vibrate(Vibrations.Light);
            if (await Frames.Delay(PulseGapSeconds, token).SuppressCancellation())
                return;
        }
    }

    public async Task VibrateWithDelay(Vibrations vibration, int strength, float delay, CancellationToken token)
    {
        // SuppressCancellation yields true for a cancelled wait, and the vibration is then dropped
        // without an exception.
        if (!await Frames.Delay(delay, token).SuppressCancellation())
            HapticFeedback(vibration, strength, token);
    }

    public HapticFeedbackActionVibrateResponse Invoke(HapticFeedbackActionVibrateRequest request)
    {
        var vibration = GetFeedbackType(request.action, out var strength);
        Request(
            new(vibration, strength, request.delay, request.cancellationToken),
            ForgetContexts.HAPTIC_FEEDBACK_CUSTOM2
        );
        return default;
    }

    public HapticFeedbackSpecificVibrateResponse Invoke(HapticFeedbackSpecificVibrateRequest request)
    {
        Request(request, ForgetContexts.HAPTIC_FEEDBACK_CUSTOM3);
        return default;
    }

    public HapticFeedbackDataResponse Invoke(HapticFeedbackDataRequest request) => new(GetHapticsSettings());

    public HapticFeedbackChangeDataResponse Invoke(HapticFeedbackChangeDataRequest request)
    {
        var options = GetHapticsSettings();
        // Replaces the first option for the same action, in the list that GetHapticsSettings
        // returns. An action that is not in the list changes nothing: no option is added.
        if (options.FindIndex(option => option.action == request.optionToChange.action) is >= 0 and var index)
            options[index] = request.optionToChange;
        return default;
    }

    public HapticFeedbackGetStatusResponse Invoke(HapticFeedbackGetStatusRequest request) =>
        new(IsFeatureEnabled(), IsUserEnabled, _isHapticAvailable);

    public HapticFeedbackSetStatusResponse Invoke(HapticFeedbackSetStatusRequest request)
    {
        // The reply tells whether haptics are available, and so whether the switch was passed on,
        // not how it now stands.
        var isAvailable = IsHapticAvailable();
        if (isAvailable)
            SetUserEnabled(request.isEnabled);
        return new(isAvailable);
    }

    private void Request(HapticFeedbackSpecificVibrateRequest request, string context)
    {
        if (!MayVibrate)
            return;
        var (vibration, strength, delay, token) = request;
        // A delay of zero or less starts the vibration at once, within the caller's own call.
        if (delay > 0)
            VibrateWithDelay(vibration, strength, delay, token).Forget(context);
        else
            HapticFeedback(vibration, strength, token);
    }
}
