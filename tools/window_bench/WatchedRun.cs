/*
 * Times a launched game by polling one pixel on its lobby button, and reads its processor time and
 * memory from the process. MeasureStart comes first, since it follows the launch and leaves the
 * lobby ready for MeasureClicks. MeasureRest comes last because it hides the window. Dispose ends
 * the game and waits for its picture to go.
 */
using System.Diagnostics;
using Pipfall.Desktop.Tests;

namespace Pipfall.WindowBench;

/// <summary>One run of the published program, seen from outside: by the display's pixels and the system's counters.</summary>
internal sealed class WatchedRun(VirtualDisplay display, Func<PublishedGame> start, Rect button, Readings readings)
    : IDisposable
{
    private const int WindowLeft = (1920 - 540) / 2;
    private const int WindowTop = (1050 - 960) / 2;
    private const int Clicks = 5;

    /// <summary>
    /// Initialisers run in textual order, so the clock must stay above the game for the launch
    /// itself to be counted.
    /// </summary>
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly PublishedGame _game = start();

    // On the button's bare face, above its text.
    private readonly int _x = WindowLeft + (int)button.Center.X / 2;
    /// <summary>
    /// Button coordinates run upwards at twice the window's scale, so y is flipped and halved. With
    /// a screen height of 1920, a top edge at 1000 and a height of 160, this is 45 + 940 / 2 = 515.
    /// </summary>
    private readonly int _y = WindowTop + (int)(Screen.Height - button.Max.Y + button.Height / 8) / 2;

    private int Pixel => display.PixelAt(_x, _y);

    /// <summary>
    /// Drops the low 16 bits and compares the rest: 0xF5A030 leaves 0xF5 and counts as lit,
    /// 0xF0A030 does not.
    /// </summary>
    private bool IsButtonLit => Pixel >> 16 > 0xF0;

    /// <summary>Returns the milliseconds to the window.</summary>
    public double MeasureStart()
    {
        _game.WaitUntil(() => Pixel != 0, "the window");
        var window = _sinceStart.Elapsed.TotalMilliseconds;
        readings.Add(Figure.WindowVisible, window);
        var empty = Pixel;
        _game.WaitUntil(() => Pixel != empty, "the splash");
        readings.Add(Figure.SplashVisible, _sinceStart.Elapsed.TotalMilliseconds);
        _game.WaitUntil(() => IsButtonLit, "the lobby");
        Press();
        // Taken after Press has seen the button sink, so it includes the game's response.
        readings.Add(Figure.LobbyAnswers, _sinceStart.Elapsed.TotalMilliseconds);
        Release();
        return window;
    }

    public void MeasureClicks()
    {
        for (var click = 0; click < Clicks; click++)
        {
            // Not a whole number of frames, so that the clicks fall on all parts of one.
            Thread.Sleep(150 + 4 * click);
            var sincePress = Stopwatch.StartNew();
            Press();
            // In sixtieths of a second: 50 ms is recorded as 3.
            readings.Add(Figure.ClickToPicture, sincePress.Elapsed.TotalSeconds * 60);
            Release();
        }
    }

    public void MeasureRest()
    {
        Thread.Sleep(TimeSpan.FromSeconds(3));
        readings.Add(Figure.StillProcessor, PercentOfACore(seconds: 5));
        // PercentOfACore has just refreshed the process, so this is not a cached figure from
        // earlier.
        readings.Add(Figure.LobbyMemory, _game.Process.WorkingSet64 / 1e6);
        display.Xdotool($"windowunmap {display.Window} sleep 0.5");
        readings.Add(Figure.MinimisedProcessor, PercentOfACore(seconds: 4));
    }

    public void Dispose()
    {
        VirtualDisplay.Terminate(_game.Process);
        _game.WaitForExit();
        _game.Dispose();
        // A later run on this display takes any nonzero pixel for its own window, so the old one
        // must be gone first.
        SpinWait.SpinUntil(() => Pixel == 0, VirtualDisplay.Patience);
    }

    private void Press()
    {
        display.SetMouse(_x, _y, pressed: true);
        _game.WaitUntil(() => !IsButtonLit, "the button to sink");
    }

    // Away from the button, so that nothing opens.
    private void Release()
    {
        display.SetMouse(WindowLeft + 2, _y, pressed: false);
        // Waiting for the light again matters, as the next Press would otherwise take a button
        // still sunk for its own result.
        _game.WaitUntil(() => IsButtonLit, "the button to rise");
    }

    private double PercentOfACore(int seconds)
    {
        // Process caches its figures until refreshed. 1.25 s of processor time over 5 s gives 25,
        // and several busy threads can exceed 100.
        _game.Process.Refresh();
        var before = _game.Process.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        _game.Process.Refresh();
        return 100 * (_game.Process.TotalProcessorTime - before).TotalSeconds / seconds;
    }
}
