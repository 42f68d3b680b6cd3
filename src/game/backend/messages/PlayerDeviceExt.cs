namespace Pipfall.Game.Backend;

/// <summary>Names a platform as the login does, which knows only the two phone systems.</summary>
public static class PlayerDeviceExt
{
    public static PlayerDevice.DevicePlatform AsPlayerDevicePlatform(this RuntimePlatform runtimePlatform) =>
        runtimePlatform switch
        {
            RuntimePlatform.Android => PlayerDevice.DevicePlatform.Android,
            RuntimePlatform.IPhone => PlayerDevice.DevicePlatform.IOS,
            _ => throw new ArgumentOutOfRangeException(nameof(runtimePlatform), runtimePlatform, null),
        };
}
