/*
 * Works out the folders and facts that the host gives to the game. It only builds paths and
 * creates no folder.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using static System.Environment;

namespace Pipfall.Desktop;

/// <summary>Where this system keeps a program's files, and what it says of itself.</summary>
internal static class Machine
{
    private const string FolderName = "Pipfall";

    public static HostFolders Folders() =>
        new(
            Data: Path.Combine(PathOf(SpecialFolder.LocalApplicationData), FolderName),
            Cache: CacheFolder(),
            Config: Path.Combine(PathOf(SpecialFolder.ApplicationData), FolderName)
        );

    /// <summary>
    /// Graphics is left out here, since only the open window knows it; DesktopHost.Device adds it.
    /// The invariant culture has an empty name and becomes en-US.
    /// </summary>
    public static DeviceFacts Facts() =>
        new()
        {
            Name = MachineName,
            Model = $"Desktop ({RuntimeInformation.OSArchitecture})",
            OperatingSystem = RuntimeInformation.OSDescription,
            LanguageTag = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : "en-US",
        };

    private static string CacheFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Path.GetTempPath(), FolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(PathOf(SpecialFolder.UserProfile), "Library", "Caches", FolderName);
        // Only an absolute path is taken: unset, empty or relative values such as "cache" lead to
        // .cache in the user's profile.
        return GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen
            ? Path.Combine(chosen, FolderName)
            : Path.Combine(PathOf(SpecialFolder.UserProfile), ".cache", FolderName);
    }

    /// <summary>
    /// Unverified, a folder that does not exist yet still gives its path and not an empty string.
    /// </summary>
    private static string PathOf(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
