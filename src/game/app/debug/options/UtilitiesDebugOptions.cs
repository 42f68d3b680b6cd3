/*
 * Puts one-shot actions and the time scale on a debug panel. The actions that share only text each
 * reduce their source to one string and end in Share, which drops blank text. The screenshot and
 * the wipe run as tasks started without waiting, because each must hide the panel and await a
 * later point before it goes on. The logging actions send fixed test lines to CvLogger, one for
 * each kind of entry.
 */
using System.ComponentModel;
using System.Text.Json;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>The time scale, wiping the data, sharing what helps with a fault, and test lines for the log.</summary>
public sealed class UtilitiesDebugOptions(
    DebugPanel panel,
    IPipfallPlayerStateSystem player,
    IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfo
) : DebugOptions
{
    private const string Utilities = "Utilities";
    private const string Logging = "Logging";

    [Category(Utilities), NumberRange(0, 10, increment: 0.25)]
    public float TimeScale
    {
        get => Time.Scale;
        set
        {
            // Time.Scale is the only store, so the getter also shows changes made elsewhere. A
            // value within 1e-6 of the present one raises no notification, while a step of 0.25
            // does.
            if (Math.Abs(value - Time.Scale) < 1e-6f)
                return;
            Time.Scale = value;
            OnPropertyChanged();
        }
    }

    [Category(Utilities), DisplayName("Clear Cache")]
    public void ClearData() => RestartWithoutData().Forget();

    [Category(Utilities)]
    public static void ForceCrash() => Application.Abort();

    [Category(Utilities), DisplayName("Share Last Error")]
    public void ShareLastError()
    {
        // Takes the first error in the console's own enumeration order. Without an error entry the
        // pattern fails and nothing is shared.
        if (panel.Console.FirstOrDefault(entry => entry.Severity == ConsoleSeverity.Error) is { } error)
            Share($"{error.Message}\n{error.StackTrace}");
    }

    [Category(Utilities), DisplayName("Share Screenshot")]
    public void ShareScreenshot() => ShareWithScreenshot(LoadLogs()).Forget();

    [Category(Utilities), DisplayName("Share Logs")]
    public void ShareLogs() => Share(LoadLogs());

    [Category(Utilities), DisplayName("Share Device Info")]
    public void ShareDeviceInfo() => ShareAsJson(deviceInfo.Invoke(new DeviceInfoRequest()));

    [Category(Utilities), DisplayName("Share Player Info")]
    public void SharePlayerInfo() => ShareAsJson(player.BuildPlayerState());

    [Category(Logging), DisplayName("Log Exception")]
    public static void LogException()
    {
        // The exception is really thrown, not just constructed, because only a thrown exception
        // carries a stack trace to log.
        try
        {
            ThrowException();
        }
        catch (InvalidOperationException exception)
        {
            CvLogger.LogException(exception);
        }
    }

    [Category(Logging), DisplayName("Throw Exception")]
    public static void ThrowException() => throw new InvalidOperationException("Test Exception");

    [Category(Logging), DisplayName("Log Error")]
    public static void LogError() => CvLogger.LogError("Test Error");

    [Category(Logging), DisplayName("Log Warning")]
    public static void LogWarning() => CvLogger.LogWarning("Test Warning");

    [Category(Logging), DisplayName("Log Information")]
    public static void LogInformation() => CvLogger.LogInformation("Test Information");

    [Category(Logging), DisplayName("Log Debug")]
    public static void LogDebug() => CvLogger.LogDebug("Test Debug");

    private async Task RestartWithoutData()
    {
        panel.Hide();
        // The scene and the services save as they end, so the wipe has to come after them.
        await ExitGameUtilities.TearDown();
        // The game is already torn down here, so the load sits in the finally block: a wipe that
        // throws still leads on to scene 0.
        try
        {
            ClearCache.ClearAll();
        }
        finally
        {
            panel.ClearSystemInfo();
            _ = SceneLoader.Load(0);
        }
    }

    private async Task ShareWithScreenshot(string logs)
    {
        if (string.IsNullOrWhiteSpace(logs))
            return;
        panel.Hide();
        // The panel was hidden just above, and waiting for the end of the frame lets a frame be
        // drawn without it before the screenshot is taken.
        await Frames.Yield(LoopStage.EndOfFrame);
        Directory.CreateDirectory(Path.Combine(Folders.Data, "Debug"));
        new ShareRequest { Text = logs }
            .AddScreenShot()
            .Share();
    }

    /// <summary>
    /// An entry "A" with the preview "B" becomes "A", a line break, a tab and "B". An empty console
    /// gives an empty string, on which both sharing paths stop.
    /// </summary>
    private string LoadLogs() =>
        string.Join('\n', panel.Console.Select(entry => $"{entry.Message}\n\t{entry.StackTracePreview}"));

    private static void ShareAsJson<T>(T value) => Share(JsonSerializer.Serialize(value));

    private static void Share(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            new ShareRequest { Text = text }.Share();
    }
}

public sealed class UtilitiesDebugOptionsRegisterer : DebugOptionsRegisterer<UtilitiesDebugOptions>;
