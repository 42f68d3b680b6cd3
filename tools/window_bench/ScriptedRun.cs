using System.Diagnostics;
using System.Globalization;
using Pipfall.Desktop;
using Pipfall.Desktop.Tests;
using Pipfall.Game.Scenes;

namespace Pipfall.WindowBench;

/// <summary>Runs a script inside the desktop host, in a process of its own so that nothing has been warmed up.</summary>
internal static class ScriptedRun
{
    private const string Marker = "sample";

    public static void PlayInNewProcess(string script, VirtualDisplay display, string home, Readings readings)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(ScriptedRun).Assembly.Location, script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        PublishedGame.Confine(start, display, home, audioDriver: "dummy");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [Marker, var figure, var value])
                readings.Add(Enum.Parse<Figure>(figure), double.Parse(value, CultureInfo.InvariantCulture));
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{script} failed:\n{errors.Result}");
    }

    public static int PlayHere(string script)
    {
        var readings = new Readings();
        if (script == nameof(Tour))
            Play(PipfallGame.Create(), frames => new Tour(frames, readings).Play());
        else if (script == nameof(Figure.MovingSolidTiles))
            Play(
                GameDefinition.OfScene(MovingTiles.Solid),
                frames => MovingTiles.Measure(frames, readings, Figure.MovingSolidTiles)
            );
        else
            Play(
                GameDefinition.OfScene(MovingTiles.Flat),
                frames => MovingTiles.Measure(frames, readings, Figure.MovingTiles)
            );
        foreach (var (figure, value) in readings.Samples)
            Console.WriteLine(FormattableString.Invariant($"{Marker} {figure} {value}"));
        return 0;
    }

    private static void Play(GameDefinition game, Func<FrameTimer, Task> script)
    {
        var played = Task.CompletedTask;
        var folders = Machine.Folders();
        HeadStart.Begin(folders);
        using var window = GameWindow.Open();
        new DesktopHost(window, folders).Run(
            game with
            {
                AfterFirstScene = game.AfterFirstScene + (() => played = PlayThenQuit()),
            }
        );
        played.GetAwaiter().GetResult();

        async Task PlayThenQuit()
        {
            try
            {
                using var frames = new FrameTimer();
                await script(frames);
            }
            finally
            {
                Application.Quit();
            }
        }
    }
}
