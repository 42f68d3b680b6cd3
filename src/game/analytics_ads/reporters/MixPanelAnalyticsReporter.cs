/*
 * Passes identifications and events to the Mixpanel SDK, after converting each value to a form it
 * accepts. Event and super properties are merged into one map first, with the super property
 * winning a clash of names. The SDK is initialized in the constructor, ahead of any other call
 * made here.
 */
using System.Globalization;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Hands the player and their events to the outside analytics service.</summary>
public sealed class MixPanelAnalyticsReporter : IAnalyticsReporter, IDisposable
{
    private readonly IMixpanelSdk _sdk;

    public MixPanelAnalyticsReporter(IMixpanelSdk sdk)
    {
        _sdk = sdk;
        sdk.Initialize();
    }

    public static void RegisterUserProperty(IMixpanelSdk sdk, string key, object? value) =>
        sdk.SetPeopleProperty(key, MixpanelExt.ToMixpanelValue(value));

    public void Identify(string id, IReadOnlyDictionary<string, object?> userProperties)
    {
        // The id is set first so that the people properties and the event that follow belong to
        // this player. The closing flush sends them without waiting for the timer.
        _sdk.Identify(id);
        foreach (var (key, value) in userProperties)
            RegisterUserProperty(_sdk, key, value);
        Report(PipfallAnalyticsConstants.EVENT_IDENTIFY_AS_EVENT, userProperties, null);
        Flush();
    }

    public void Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties,
        IReadOnlyDictionary<string, object?>? superProperties
    ) => _sdk.Track(eventName, MixpanelExt.ToMixpanelValue(EventProperties.Merge(eventProperties, superProperties)));

    public void Flush() => _sdk.Flush();

    public void Dispose() => _sdk.Disable();
}

/// <summary>Turns any value into one that <see cref="IMixpanelSdk"/> accepts.</summary>
public static class MixpanelExt
{
    /// <summary>
    /// Listed numeric types become double, so 5 turns into 5.0 and a long beyond 2^53 may lose its
    /// last digits. Engine structures become maps: Vector2 (1, 2) gives x=1.0 and y=2.0. A type
    /// without a case, such as decimal, falls through to invariant text.
    /// </summary>
    public static object? ToMixpanelValue(object? value) =>
        value switch
        {
            null or string or bool or Uri or Guid or DateTime or DateTimeOffset or TimeSpan => value,
            double or ushort or short or int or uint or long or float => Convert.ToDouble(
                value,
                CultureInfo.InvariantCulture
            ),
            Color color => Structure(("r", color.R), ("g", color.G), ("b", color.B), ("a", color.A)),
            Vector2 vector => Structure(("x", vector.X), ("y", vector.Y)),
            Vector3 vector => Structure(("x", vector.X), ("y", vector.Y), ("z", vector.Z)),
            Vector4 vector => Structure(("x", vector.X), ("y", vector.Y), ("z", vector.Z), ("w", vector.W)),
            Quaternion rotation => ToMixpanelValue(rotation.AsVector4()),
            Bounds bounds => Structure(("center", bounds.Center), ("size", bounds.Size)),
            Rect rect => Structure(("x", rect.X), ("y", rect.Y), ("width", rect.Width), ("height", rect.Height)),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// Chosen by the static type of the argument. A map held in an object variable goes to the
    /// overload above and becomes text.
    /// </summary>
    public static Dictionary<string, object?> ToMixpanelValue(IReadOnlyDictionary<string, object?> map) =>
        map.ToDictionary(pair => pair.Key, pair => ToMixpanelValue(pair.Value));

    /// <summary>
    /// Members are converted in turn, which turns their floats into doubles and lets one structure
    /// contain another.
    /// </summary>
    private static Dictionary<string, object?> Structure(params (string Name, object Value)[] members) =>
        members.ToDictionary(member => member.Name, member => ToMixpanelValue(member.Value));
}
