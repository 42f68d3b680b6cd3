/*
 * Carries device details as plain settable values, with helpers that derive an id and a parsed
 * version.
 */
namespace Pipfall.Game.Backend;

/// <summary>The device description that both logins carry.</summary>
public sealed class PlayerDevice
{
    public string? UDID { get; set; }
    public string? GeneratedId { get; set; }
    public DevicePlatform Platform { get; set; }
    public DeviceType Type { get; set; }
    public string? Version { get; set; }
    public DateTime CreateTime { get; set; }
    public DateTime LastLoginTime { get; set; }
    public string? Language { get; set; }

    /// <summary>
    /// UDID wins unless null or empty: "" and "a1" give "a1".
    /// </summary>
    public string? GetId() => new[] { UDID, GeneratedId }.FirstOrDefault(id => !string.IsNullOrEmpty(id));

    /// <summary>
    /// Null unless two to four numeric parts: "1.2" parses, "7" doesn't.
    /// </summary>
    public Version? GetVersionObj() => System.Version.TryParse(Version, out var version) ? version : null;

    public enum DevicePlatform
    {
        Android = 0,
        IOS = 1,
    }

    public enum DeviceType
    {
        Phone = 0,
        Tablet = 1,
    }
}
