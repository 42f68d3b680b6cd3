/*
 * Turns the screen's safe rectangle into four margins and tells subscribers when to lay out again.
 * The constructor picks at most one configured correction and measures once, so the offset is
 * ready before the first Tick; that first measurement is not published. Tick compares each new
 * reading with the last measured one and, if they differ enough, measures, logs and publishes. The
 * getter, the request handler and the message all hand out one shared offset object, which Measure
 * rewrites.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Which way up a screen is held.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

/// <summary>A screen at one moment, in pixels from its bottom left.</summary>
public readonly record struct ScreenReading(
    Vector2 Size,
    Rect SafeArea,
    ScreenOrientation Orientation = ScreenOrientation.Portrait
);

/// <summary>Corrections for devices that report their safe area wrongly. Only the last two are consulted.</summary>
public sealed record SafeAreaServiceConfiguration
{
    public Dictionary<string, SafeAreaEnvModification> perIosDeviceModification { get; init; } = [];
    public SafeAreaEnvModification iOSModification { get; init; } = new();
    public SafeAreaEnvModification androidModification { get; init; } = new();
    public SafeAreaEnvModification defaultModification { get; init; } = new();
}

/// <summary>Knows the margins of the screen that nothing should be put in.</summary>
public interface ISafeAreaService
{
    /// <summary>Always the same object, changed in place. Its right offset is zero or negative.</summary>
    SafeAreaOffset GetCurrentSafeAreaOffset();
}

/// <summary>Measures the safe area every frame, and announces when it moves or the screen turns.</summary>
public sealed class SafeAreaService
    : ISafeAreaService,
        ITickable,
        IRequestHandler<SafeAreaOffsetRequest, SafeAreaOffsetResponse>
{
    /// <summary>
    /// In pixels, on either axis; a shift of exactly this much still counts as none.
    /// </summary>
    private const float SAFE_AREA_CHANGED_TOLERANCE = 0.02f;

    private readonly IPublisher<SafeAreaChangedMessage>? _publisher;
    private readonly Func<ScreenReading> _readScreen;
    private readonly SafeAreaOffset _safeAreaOffset = new();
    private readonly SafeAreaEnvModification? _safeAreaEnvironmentModification;
    private ScreenReading _cached;

    [Inject]
    public SafeAreaService(IPublisher<SafeAreaChangedMessage>? publisher, SafeAreaServiceConfiguration configuration)
        : this(publisher, configuration, static () => new(Screen.Size, Screen.SafeArea)) { }

    public SafeAreaService(
        IPublisher<SafeAreaChangedMessage>? publisher,
        SafeAreaServiceConfiguration configuration,
        Func<ScreenReading> readScreen
    )
    {
        (_publisher, _readScreen) = (publisher, readScreen);
        // Has to come before Measure, which reads this field; the other way round the first offset
        // would lack its correction.
        _safeAreaEnvironmentModification = ChooseModification(configuration);
        Measure(readScreen());
    }

    public SafeAreaOffset GetCurrentSafeAreaOffset() => _safeAreaOffset;

    public SafeAreaOffsetResponse Invoke(SafeAreaOffsetRequest request) => new(_safeAreaOffset);

    public void Tick()
    {
        var screen = _readScreen();
        // Only Measure replaces the cached reading, so a slow drift adds up over the frames until
        // it passes the tolerance.
        var moved = Vector2.Abs(screen.SafeArea.Min - _cached.SafeArea.Min);
        if (MathF.Max(moved.X, moved.Y) <= SAFE_AREA_CHANGED_TOLERANCE && screen.Orientation == _cached.Orientation)
            return;
        Measure(screen);
        var offset = _safeAreaOffset;
        CvLogger.LogInformation(
            FormattableString.Invariant(
                $"[SafeAreaService] SafeArea Change Detected: (L: {offset.left}, T: {offset.top}, R: {offset.right}, B: {offset.bottom})"
            )
        );
        // Sent after Measure, so that the message already carries the new margins. Without a
        // publisher the offset is still kept current for the getter.
        _publisher?.Publish(new(offset));
    }

    /// <summary>
    /// The first entry whose type is not None wins, Android before default. Null and None are both
    /// passed over here, so Measure needs no arm for None; a null result leaves the margins as
    /// measured.
    /// </summary>
    private static SafeAreaEnvModification? ChooseModification(SafeAreaServiceConfiguration configuration)
    {
        CvLogger.LogInformation(
            "[SafeAreaService] Finding environment specific safe area modifications for device model "
                + Application.Device.Model
        );
        if (configuration.androidModification is { type: not SafeAreaEnvModificationType.None } android)
        {
            CvLogger.LogInformation(
                $"[SafeAreaService] Found a safe area modification for the identified device android platform of: {android}"
            );
            return android;
        }
        if (configuration.defaultModification is { type: not SafeAreaEnvModificationType.None } fallback)
        {
            CvLogger.LogInformation(
                $"[SafeAreaService] Can not find a device model or platform safe area modification. Using default modifications of: {fallback} "
            );
            return fallback;
        }
        CvLogger.LogInformation(
            "[SafeAreaService] Could not find any custom safe area modifications for this device model or platform"
        );
        return null;
    }

    /// <summary>
    /// On a 1000 by 2000 screen with a safe area from (0, 60) to (1000, 1900), left and right are
    /// 0, top is 100 and bottom is 60; a multiplier of 0.5 makes the last two 50 and 30. Additive
    /// corrections are written for LandscapeLeft, where left 30 and right -10 are added as they
    /// stand. In any other orientation the sides swap and change sign, because the right margin is
    /// measured negative: left gains 10 and right gains -30.
    /// </summary>
    private void Measure(ScreenReading screen)
    {
        _cached = screen;
        var (area, offset) = (screen.SafeArea, _safeAreaOffset);
        var (left, right, top, bottom) = (area.X, area.Max.X - screen.Size.X, screen.Size.Y - area.Max.Y, area.Y);
        (offset.left, offset.right, offset.top, offset.bottom) = _safeAreaEnvironmentModification switch
        {
            null => (left, right, top, bottom),
            { type: SafeAreaEnvModificationType.Multiplier, multiplier: var by } => (
                left * by,
                right * by,
                top * by,
                bottom * by
            ),
            { type: SafeAreaEnvModificationType.Offsets, offsets: var add } => screen.Orientation
            == ScreenOrientation.LandscapeLeft
                ? (left + add.left, right + add.right, top + add.top, bottom + add.bottom)
                : (left - add.right, right - add.left, top + add.top, bottom + add.bottom),
            _ => throw new NotImplementedException(
                $"[SafeAreaService] Missing implementation for safe area env modification type: {_safeAreaEnvironmentModification.type}"
            ),
        };
    }
}
