namespace Pipfall.Platform;

/// <summary>The machine as the engine sees it: a desktop, or a stepped stand-in for one.</summary>
public interface IHost
{
    HostFolders Folders { get; }
    DeviceFacts Device { get; }
    string Version { get; }
    bool IsNetworkReachable { get; }

    /// <summary>Seconds on a clock that never goes back.</summary>
    double Realtime { get; }
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
    Random Random { get; }
    string Clipboard { get; set; }

    void OpenUrl(Uri address);

    /// <summary>May be called on any thread.</summary>
    void Write(ConsoleLine line);

    /// <summary>Ends the process.</summary>
    void Exit(int code);

    /// <summary>Ends the process as a crash does.</summary>
    void Abort();
}

public sealed record HostFolders(string Data, string Cache, string Config);

/// <summary>What the host knows of the machine.</summary>
public sealed record DeviceFacts
{
    public string Name { get; init; } = "Desktop";
    public string Model { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = "Unknown";

    /// <summary>The user's language as a tag, such as "pt-BR".</summary>
    public string LanguageTag { get; init; } = "en-US";

    public RuntimePlatform Platform { get; init; } =
        System.OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : System.OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    public GraphicsFacts Graphics { get; init; } = new();

    /// <summary>The store that installed the game, if one did.</summary>
    public string InstallerName { get; init; } = "";
    public ApplicationInstallMode InstallMode { get; init; }

    /// <summary>Desktops have none.</summary>
    public string? AdvertisingId { get; init; }

    /// <summary>Whether the program was built for development.</summary>
    public bool IsDebugBuild { get; init; }
}

/// <summary>How the picture is drawn.</summary>
public enum GraphicsApi
{
    Software,
    OpenGL,
}

/// <summary>What the graphics driver says of itself; all empty when drawing in software.</summary>
public sealed record GraphicsFacts(
    GraphicsApi Api = GraphicsApi.Software,
    string Vendor = "",
    string Name = "",
    string Version = "",
    int MaxTextureSize = 0
);
