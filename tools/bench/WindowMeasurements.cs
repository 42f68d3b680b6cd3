/*
 * Measures start-up, idle load, allocation and frame times, and prints one line for each figure.
 * The first two measurements launch the published game as a process and watch it from outside
 * through the display. The others run a game in this process through Play, which opens a window,
 * awaits the measurement once the first scene is up and then quits.
 */
using System.Diagnostics;
using Pipfall.Desktop;
using Pipfall.Desktop.Tests;
using Pipfall.Game.Scenes;
using Pipfall.Tests;

namespace Pipfall.Bench;

/// <summary>What a player would notice, measured in a real window on a virtual display of 1920 by 1080.</summary>
internal static class WindowMeasurements
{
    private const int Starts = 5;
    private const int SecondsToSettle = 10;
    private const int SecondsMeasured = 5;

    public static void Print()
    {
        using var display = new VirtualDisplay();
        display.Adopt();
        MeasureStart(display);
        MeasureStillScreen(display);
        Play(PipfallGame.Create(), gl: true, MeasureAllocationAtRest);
        Play(GameDefinition.OfScene(MovingTiles.Build), gl: false, () => MeasureFrames("raster"));
        Play(GameDefinition.OfScene(MovingTiles.Build), gl: true, () => MeasureFrames("GL"));
    }

    /// <summary>
    /// One clock runs from before the launch, so the time to the first picture includes the time to
    /// the window. The starts share a home folder, so later ones find whatever the first left
    /// there, and each waits for the last to exit.
    /// </summary>
    private static void MeasureStart(VirtualDisplay display)
    {
        List<double> toWindow = [];
        List<double> toPicture = [];
        using var home = new TempFolder();
        for (var start = 0; start < Starts; start++)
        {
            var clock = Stopwatch.StartNew();
            using var game = new PublishedGame(display, home.Path, audioDriver: "dummy");
            game.WaitUntil(() => display.PixelAt(960, 540) != 0, "the window");
            toWindow.Add(clock.Elapsed.TotalMilliseconds);
            game.WaitUntil(() => display.ShowsPicture, "the first picture");
            toPicture.Add(clock.Elapsed.TotalMilliseconds);
            display.AskToClose();
            game.WaitForExit();
        }
        Report("start to window, median", Percentile(toWindow, 50), "ms");
        Report("start to first frame, median", Percentile(toPicture, 50), "ms");
    }

    private static void MeasureStillScreen(VirtualDisplay display)
    {
        using var home = new TempFolder();
        using var game = new PublishedGame(display, home.Path, audioDriver: "dummy");
        Thread.Sleep(TimeSpan.FromSeconds(SecondsToSettle));
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(SecondsMeasured));
        // Process may hold on to values it has read, so it is refreshed before the second reading.
        // Busy for 0.25 s of the 5 measured is 5% of a core; work on several cores can pass 100%.
        game.Process.Refresh();
        var busy = (game.Process.TotalProcessorTime - before).TotalSeconds;
        Report("processor, left alone", 100 * busy / SecondsMeasured, "% of a core");
        Report("resident memory", game.Process.WorkingSet64 / 1e6, "MB");
    }

    /// <summary>
    /// The counter covers the calling thread alone, so both readings must come from the thread that
    /// runs the game. The second is taken before Report, whose own strings would otherwise count.
    /// </summary>
    private static async Task MeasureAllocationAtRest()
    {
        await Frames.DelayUnscaled(SecondsToSettle);
        var (bytes, frame) = (GC.GetAllocatedBytesForCurrentThread(), Time.FrameCount);
        await Frames.DelayUnscaled(SecondsMeasured);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Report("allocation, left alone", (double)bytes / (Time.FrameCount - frame), "bytes a frame");
    }

    private static async Task MeasureFrames(string surface)
    {
        // Without a limit on the rate, the time between frames is all work: update, draw and present.
        Application.TargetFrameRate = int.MaxValue;
        await Frames.DelayUnscaled(3);
        List<double> frames = [];
        var before = Environment.CpuUsage.TotalTime;
        // Leaving the block ends the sampling, so the list holds only frames from the measured
        // seconds, in milliseconds.
        using (Frames.Every(() => frames.Add(1000 * Time.UnscaledDelta)))
            await Frames.DelayUnscaled(SecondsMeasured);
        Report($"60 moving tiles, {surface}, median", Percentile(frames, 50), "ms a frame");
        Report($"60 moving tiles, {surface}, 99th percentile", Percentile(frames, 99), "ms a frame");
        // Processor time of the whole process, summed over its threads, so it can exceed the time
        // a frame took.
        var busy = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
        Report($"60 moving tiles, {surface}, on all cores", busy / frames.Count, "ms a frame");
    }

    private static void Play(GameDefinition game, bool gl, Func<Task> measure)
    {
        using var home = new TempFolder();
        using var window = GameWindow.Open(tryGl: gl);
        // Opening a window only tries for GL, and a fallback would print raster times under the GL
        // label.
        if (window.UsesGl != gl)
            throw new InvalidOperationException("The display did not give the surface that was to be measured.");

        var host = new DesktopHost(window, new HostFolders(home["data"], home["cache"], home["config"]));
        // Added after the game's own callback, which still runs first.
        host.Run(game with { AfterFirstScene = game.AfterFirstScene + (() => MeasureThenQuit().Forget()) });

        async Task MeasureThenQuit()
        {
            try
            {
                await measure();
            }
            finally
            {
                // Quits even when the measurement throws, as otherwise the game would run on with
                // its window open.
                Application.Quit();
            }
        }
    }

    /// <summary>
    /// Takes the value at the rounded-down index in ascending order, without interpolation: of 5
    /// values the median is index 5 * 50 / 100 = 2, the third. An empty list or a percent of 100
    /// throws.
    /// </summary>
    private static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt(values.Count * percent / 100);

    /// <summary>
    /// Invariant, so that the decimal mark is a point under any culture; the padding lines the
    /// figures up in columns.
    /// </summary>
    private static void Report(string what, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{what, -44}{value, 8:F1} {unit}"));
}
