namespace Pipfall.Platform;

/// <summary>The running program. Listeners of its events are dropped when the run ends.</summary>
public static class Application
{
    public static event Action<bool> Focused
    {
        add => Engine.Current.Events.Focused += value;
        remove => Engine.CurrentOrNone?.Events.Focused -= value;
    }

    /// <summary>Raised after the components have heard of the pause, so that what they stored can be saved.</summary>
    public static event Action<bool> Paused
    {
        add => Engine.Current.Events.Paused += value;
        remove => Engine.CurrentOrNone?.Events.Paused -= value;
    }

    /// <summary>An orderly quit begins; everything is still alive.</summary>
    public static event Action Quitting
    {
        add => Engine.Current.Events.Quitting += value;
        remove => Engine.CurrentOrNone?.Events.Quitting -= value;
    }

    /// <summary>The last thing before the process ends, on every way out: the moment to finish writing.</summary>
    public static event Action Exiting
    {
        add => Engine.Current.Events.Exiting += value;
        remove => Engine.CurrentOrNone?.Events.Exiting -= value;
    }

    public static string Version => Engine.Current.Host.Version;

    public static DeviceFacts Device => Engine.Current.Host.Device;

    public static RuntimePlatform Platform => Device.Platform;

    /// <summary>Names the runtime under the game, for reports.</summary>
    public static string EngineVersion => System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription;

    public static bool IsDebugBuild => Device.IsDebugBuild;

    public static bool IsNetworkReachable => Engine.Current.Host.IsNetworkReachable;

    /// <summary>A desktop's connection always counts as a local network.</summary>
    public static NetworkReachability InternetReachability =>
        IsNetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public static bool IsQuitting => Engine.Current.IsQuitting;

    /// <summary>The most frames per second that the host should run.</summary>
    public static int TargetFrameRate
    {
        get => Engine.Current.Events.TargetFrameRate;
        set => Engine.Current.Events.TargetFrameRate = value;
    }

    public static string Clipboard
    {
        get => Engine.Current.Host.Clipboard;
        set => Engine.Current.Host.Clipboard = value;
    }

    /// <summary>Asks for an orderly quit at the end of this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Ends the process now, once pending writes are done.</summary>
    public static void Exit(int code) => Engine.Current.Exit(code);

    /// <summary>Crashes on purpose; nothing more is saved.</summary>
    public static void Abort() => Engine.Current.Abort();

    /// <summary>Opens an http, https or mailto address; anything else could start a program, and is refused.</summary>
    public static void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            Engine.Current.Host.OpenUrl(address);
        else
            EngineConsole.Warning($"[Application] Refused to open \"{url}\"");
    }
}

internal sealed class ApplicationEvents
{
    public Action<bool>? Focused;
    public Action<bool>? Paused;
    public Action? Quitting;
    public Action? Exiting;
    public Action<ConsoleLine>? Written;
    public int TargetFrameRate = 60;
}

/// <summary>The folders that the game may write to. They need not exist yet.</summary>
public static class Folders
{
    public static string Data => Engine.Current.Host.Folders.Data;
    public static string Cache => Engine.Current.Host.Folders.Cache;
    public static string Config => Engine.Current.Host.Folders.Config;
}

/// <summary>The read-only files that ship beside the program.</summary>
public static class Assets
{
    /// <summary>The full path of, say, "art/icon.svg".</summary>
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);
}
