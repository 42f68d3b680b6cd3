using System.Diagnostics;
using Pipfall.Desktop.Tests;

namespace Pipfall.WindowBench;

/// <summary>A desktop card game from the system's packages, whose start the game's is held against.</summary>
internal static class Aisleriot
{
    private const string Program = "/usr/games/sol";

    // Without a window manager its window opens at the top left, this big.
    private const int Width = 800;
    private const int Height = 600;

    /// <summary>Milliseconds from starting it to the first pixel in its window, as the game's start is measured.</summary>
    public static double StartToWindow(VirtualDisplay display, string home)
    {
        var start = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        PublishedGame.Confine(start, display, home, audioDriver: "dummy");
        start.Environment["HOME"] = home;
        var sinceStart = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var shown = SpinWait.SpinUntil(() => IsShown(display) || process.HasExited, VirtualDisplay.Patience);
        var milliseconds = sinceStart.Elapsed.TotalMilliseconds;
        if (!shown || process.HasExited)
            throw new InvalidOperationException($"{Program} showed no window.");
        VirtualDisplay.Terminate(process);
        process.WaitForExit();
        SpinWait.SpinUntil(() => !IsShown(display), VirtualDisplay.Patience);
        return milliseconds;
    }

    private static bool IsShown(VirtualDisplay display) => display.PixelAt(Width / 2, Height / 2) != 0;
}
