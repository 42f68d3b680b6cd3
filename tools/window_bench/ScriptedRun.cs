/*
 * Holds both ends of a pipe between the bench and its child. PlayInNewProcess starts this same
 * program with a script and a surface as arguments; in the child, PlayHere runs that script in a
 * real window and prints its samples, which the parent reads into its own Readings. The samples
 * are printed after the game has closed, so a failed script delivers none, only an exit code and
 * its errors.
 */
using System.Diagnostics;
using System.Globalization;
using Pipfall.Desktop;
using Pipfall.Desktop.Tests;
using Pipfall.Game.Scenes;

namespace Pipfall.WindowBench;

/// <summary>Runs a script inside the desktop host, in a process of its own so that nothing has been warmed up.</summary>
internal static class ScriptedRun
{
    /// <summary>
    /// Begins each line that carries a sample, as in "sample TableDrag 7.5". The parent skips lines
    /// of any other form, so the game may write to the output as well.
    /// </summary>
    private const string Marker = "sample";

    public static void PlayInNewProcess(
        string script,
        Surface surface,
        VirtualDisplay display,
        string home,
        Readings readings
    )
    {
        // The assembly comes first because the process is taken to be the dotnet host, which needs
        // to be told what to run. The child's own arguments are then just the two that the main
        // program matches.
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(ScriptedRun).Assembly.Location, script, surface.Choice.ToString()]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        PublishedGame.Confine(start, display, home, audioDriver: "dummy");
        using var process = Process.Start(start)!;
        // Begun before the output is read: if nobody emptied the error pipe, a child with much to
        // say would block on it while the parent waited for its output.
        var errors = process.StandardError.ReadToEndAsync();
        // Ends when the child closes its output.
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [Marker, var figure, var value])
                readings.Add(Enum.Parse<Figure>(figure), double.Parse(value, CultureInfo.InvariantCulture));
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{script} failed on {surface.Name}:\n{errors.Result}");
    }

    public static int PlayHere(string script, SurfaceChoice surface)
    {
        var readings = new Readings();
        if (script == nameof(Tour))
            Play(PipfallGame.Create(), surface, Timed(frames => new Tour(frames, readings).Play()));
        else if (script == nameof(Figure.MovingSolidTiles))
            Play(
                GameDefinition.OfScene(MovingTiles.Solid),
                surface,
                Timed(frames => MovingTiles.Measure(frames, readings, Figure.MovingSolidTiles))
            );
        else if (script == nameof(Figure.MovingTiles))
            Play(
                GameDefinition.OfScene(MovingTiles.Flat),
                surface,
                Timed(frames => MovingTiles.Measure(frames, readings, Figure.MovingTiles))
            );
        // Untimed, since the frame timer does the waiting between frames in its own way.
        else if (ThinkingPlayer.StopOf(script) is { } stop)
            Play(PipfallGame.Create(), surface, () => ThinkingPlayer.SitAt(stop, readings));
        else
            throw new ArgumentException($"No script is called {script}.");
        // Invariant, to match the parsing in the parent; a decimal comma would be misread there.
        foreach (var (figure, value) in readings.Samples)
            Console.WriteLine(FormattableString.Invariant($"{Marker} {figure} {value}"));
        return 0;
    }

    /// <summary>
    /// The timer is made when the script starts, not when this is called, because it hooks into the
    /// frames of a game that must already be running.
    /// </summary>
    private static Func<Task> Timed(Func<FrameTimer, Task> script) =>
        async () =>
        {
            using var frames = new FrameTimer();
            await script(frames);
        };

    private static void Play(GameDefinition game, SurfaceChoice surface, Func<Task> script)
    {
        // Keeps the script's task, so that its outcome can be examined once the host has stopped.
        var played = Task.CompletedTask;
        var folders = Machine.Folders();
        HeadStart.Begin(folders);
        using var window = Surface.Open(surface);
        new DesktopHost(window, folders).Run(
            game with
            {
                AfterFirstScene = game.AfterFirstScene + (() => played = PlayThenQuit()),
            }
        );
        // Throws the script's own exception here, outside the game loop, so that the process ends
        // with a failing exit code for the parent to see.
        played.GetAwaiter().GetResult();

        async Task PlayThenQuit()
        {
            try
            {
                await script();
            }
            finally
            {
                // Also after a failure; otherwise the host would run on and the parent would wait
                // for it without end.
                Application.Quit();
            }
        }
    }
}
