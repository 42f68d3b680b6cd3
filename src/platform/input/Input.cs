using System.Reactive.Disposables;

namespace Pipfall.Platform;

public enum KeyCode
{
    None,

    /// <summary>The back key.</summary>
    Escape,
    F12,
}

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>The pressed pointer, in screen pixels with y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);

/// <summary>The pointer and the keys as they stand in this frame.</summary>
public static class Input
{
    /// <summary>Present only while the button is pressed, and in the frame of its release.</summary>
    public static Touch? Touch => Engine.Current.Devices is { IsPressReserved: false } devices ? devices.Touch : null;

    /// <summary>Where the pointer is, pressed or not; absent outside the window.</summary>
    public static Vector2? Hover => Engine.Current.Devices.Hover;

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel => Engine.Current.Devices.Wheel;

    /// <summary>Presses that begin before the result is disposed go to the UI alone, and never show in <see cref="Touch"/>.</summary>
    public static IDisposable ReserveForUi()
    {
        var devices = Engine.Current.Devices;
        devices.Reservations++;
        return Disposable.Create(() => devices.Reservations--);
    }

    public static bool WentDown(KeyCode key) => Engine.Current.Devices.Changed(key, down: true);

    public static bool WentUp(KeyCode key) => Engine.Current.Devices.Changed(key, down: false);
}
