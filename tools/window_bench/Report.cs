namespace Pipfall.WindowBench;

/// <summary>What is measured.</summary>
internal enum Figure
{
    WindowVisible,
    SplashVisible,
    LobbyAnswers,
    TableDrag,
    PuzzleIntro,
    CalendarPaging,
    MovingTiles,
    MovingSolidTiles,
    CalendarOpens,
    ChangeToPuzzle,
    ChangeToTable,
    ChangeToLobby,
    ClickToPicture,
    StillProcessor,
    MinimisedProcessor,
    LobbyMemory,
    TourMemory,
    AllocationAtRest,
}

/// <summary>The samples of each figure, from any number of runs.</summary>
internal sealed class Readings
{
    private readonly List<(Figure Figure, double Value)> _samples = [];

    public IReadOnlyList<(Figure Figure, double Value)> Samples => _samples;

    public void Add(Figure figure, params IEnumerable<double> values) =>
        _samples.AddRange(values.Select(value => (figure, value)));

    /// <summary>By nearest rank; null without a sample.</summary>
    public double? Percentile(Figure figure, int percent)
    {
        var sorted = _samples.Where(sample => sample.Figure == figure).Select(sample => sample.Value).Order().ToList();
        return sorted.Count == 0 ? null : sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}

/// <summary>The table of figures beside their targets.</summary>
internal static class Report
{
    private const int Median = 50;
    private const int Worst = 100;

    private static readonly Row[] Rows =
    [
        new("start to window", Figure.WindowVisible, Median, "ms", 350),
        new("start to splash", Figure.SplashVisible, Median, "ms"),
        new("start to the lobby answering a click", Figure.LobbyAnswers, Median, "ms", 1300),
        .. FrameRows("table drag", Figure.TableDrag),
        .. FrameRows("puzzle intro", Figure.PuzzleIntro),
        .. FrameRows("calendar paging", Figure.CalendarPaging),
        new("60 moving tiles, median frame", Figure.MovingTiles, Median, "ms", 4),
        new("60 moving solid tiles, median frame", Figure.MovingSolidTiles, Median, "ms", 4),
        new("opening the calendar", Figure.CalendarOpens, Median, "ms"),
        new("scene change to the puzzle", Figure.ChangeToPuzzle, Median, "ms", 100),
        new("scene change to the table", Figure.ChangeToTable, Median, "ms", 100),
        new("scene change to the lobby", Figure.ChangeToLobby, Median, "ms", 100),
        new("click to picture, median", Figure.ClickToPicture, Median, "frames"),
        new("click to picture, worst", Figure.ClickToPicture, Worst, "frames", 2),
        new("still screen, with music", Figure.StillProcessor, Median, "% of a core", 3),
        new("minimised", Figure.MinimisedProcessor, Median, "% of a core", 1),
        new("resident in the lobby", Figure.LobbyMemory, Worst, "MB", 250),
        new("resident at most, over all scenes", Figure.TourMemory, Worst, "MB", 250),
        new("allocation at rest, median frame", Figure.AllocationAtRest, Median, "bytes", 0),
        new("allocation at rest, worst frame", Figure.AllocationAtRest, Worst, "bytes", 0),
    ];

    public static void Print(Readings cold, Readings warm)
    {
        Console.WriteLine($"\n{"", -40}{"cold", 8}{"warm", 8}{"target", 8}");
        foreach (var row in Rows)
        {
            var (first, later) = (cold.Percentile(row.Figure, row.Percent), warm.Percentile(row.Figure, row.Percent));
            var verdict =
                row.Target is null ? ""
                : later > row.Target ? "MISSED"
                : first > row.Target ? "met when warm"
                : "met";
            Console.WriteLine(
                FormattableString
                    .Invariant($"{row.Name, -40}{first, 8:F1}{later, 8:F1}{row.Target, 8} {row.Unit, -12}{verdict}")
                    .TrimEnd()
            );
        }
        Console.WriteLine(
            """

            A 540 by 960 window on Xvfb. Every run is a new process, so first use is always included.
            cold: one run with empty cache folders, as after installing. warm: the runs after it.
            A frame is the time to update, draw and present it. A scene change is the new scene's first two frames.
            """
        );
        Console.WriteLine(
            $"Load average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}, on {Environment.ProcessorCount} cores."
        );
    }

    private static Row[] FrameRows(string name, Figure figure) =>
        [
            new($"{name}, median frame", figure, Median, "ms"),
            new($"{name}, 99th percentile", figure, 99, "ms", 8),
            new($"{name}, worst frame", figure, Worst, "ms"),
        ];

    private sealed record Row(string Name, Figure Figure, int Percent, string Unit, double? Target = null);
}
