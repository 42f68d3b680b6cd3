namespace Pipfall.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHapticsPlugin
{
    /// <param name="preset">"light", "medium" or "heavy".</param>
    void Vibrate(string preset);
}
