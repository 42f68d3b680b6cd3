/*
 * Collects samples by figure and prints them as a Markdown table with a cold and a warm column for
 * each surface. Rows decides what is printed, in what order and against which target; Print asks
 * Readings for one percentile per cell. A target is an upper limit, and reaching it exactly still
 * meets it. A figure without samples gives null, which becomes an empty cell instead of an error.
 */
namespace Pipfall.WindowBench;

/// <summary>What is measured.</summary>
internal enum Figure
{
    /// <summary>
    /// These names are also a wire format: a scripted process prints them with its samples and the
    /// bench parses them back. MovingTiles and MovingSolidTiles serve as script names too.
    /// </summary>
    WindowVisible,
    AisleriotWindowVisible,
    StartAgainstAisleriot,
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
    LobbyProcessor,
    CalendarProcessor,
    TableProcessor,
    PuzzleProcessor,
    LobbyMemory,
    TourMemory,
    LobbyPeak,
    CalendarPeak,
    TablePeak,
    PuzzlePeak,
    AllocationAtRest,
}

/// <summary>The samples of each figure, from any number of runs.</summary>
internal sealed class Readings
{
    /// <summary>
    /// Kept in the order of arrival, with repeated values, since each one counts towards a
    /// percentile.
    /// </summary>
    private readonly List<(Figure Figure, double Value)> _samples = [];

    public IReadOnlyList<(Figure Figure, double Value)> Samples => _samples;

    /// <summary>
    /// Takes one value or a whole sequence. An empty sequence adds nothing, so the figure stays
    /// without a sample.
    /// </summary>
    public void Add(Figure figure, params IEnumerable<double> values) =>
        _samples.AddRange(values.Select(value => (figure, value)));

    /// <summary>By nearest rank; null without a sample.</summary>
    public double? Percentile(Figure figure, int percent)
    {
        var sorted = _samples.Where(sample => sample.Figure == figure).Select(sample => sample.Value).Order().ToList();
        // The rank is rounded up and counted from 1, so the result is always a real sample, never
        // an average. Of 3 samples the median is the 2nd; of 4 it is also the 2nd, the lower of
        // the middle two; percentile 99 of 200 is the 198th. The percentage must be above 0 and at
        // most 100, or the index falls outside the list.
        return sorted.Count == 0 ? null : sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}

/// <summary>The table of figures for both surfaces beside their targets, in Markdown.</summary>
internal static class Report
{
    private const int Median = 50;
    /// <summary>
    /// The 100th percentile is the last of the sorted samples, hence the largest.
    /// </summary>
    private const int Worst = 100;

    /// <summary>
    /// A figure may have several rows, each with its own percentile. A row without a target is
    /// printed for information and gets no verdict. A target of 0 is met only by a reading that is
    /// not above zero.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("start to window", Figure.WindowVisible, Median, "ms", 350),
        new("Aisleriot's start to window, run after each of ours", Figure.AisleriotWindowVisible, Median, "ms"),
        new("start to window, ours over Aisleriot's", Figure.StartAgainstAisleriot, Median, "times", 1),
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
        new("thinking at the first round of Draw, hint hand moving", Figure.TableProcessor, Median, "% of a core", 5),
        new("thinking over the daily puzzle, hint hand moving", Figure.PuzzleProcessor, Median, "% of a core", 5),
        new("lobby at rest", Figure.LobbyProcessor, Median, "% of a core", 1),
        new("calendar at rest", Figure.CalendarProcessor, Median, "% of a core", 1),
        new("still lobby, with music, as the program starts", Figure.StillProcessor, Median, "% of a core", 1),
        new("minimised", Figure.MinimisedProcessor, Median, "% of a core", 0.5),
        new("resident in the lobby, as the program starts", Figure.LobbyMemory, Worst, "MB", 200),
        new("peak resident, started to the lobby", Figure.LobbyPeak, Worst, "MB", 200),
        new("peak resident, started to the calendar", Figure.CalendarPeak, Worst, "MB", 200),
        new("peak resident, started to the table", Figure.TablePeak, Worst, "MB", 200),
        new("peak resident, started to the puzzle", Figure.PuzzlePeak, Worst, "MB", 200),
        new("peak resident, over the whole tour", Figure.TourMemory, Worst, "MB", 200),
        new("allocation at rest, median frame", Figure.AllocationAtRest, Median, "bytes", 0),
        new("allocation at rest, worst frame", Figure.AllocationAtRest, Worst, "bytes", 0),
    ];

    /// <summary>
    /// The columns appear in the order given, and the verdicts of a row follow that same order,
    /// divided by slashes.
    /// </summary>
    public static void Print(IReadOnlyList<(Surface Surface, Readings Cold, Readings Warm)> columns)
    {
        Console.WriteLine();
        Console.WriteLine(
            $"| figure | {string.Join(" | ", columns.Select(column => $"{column.Surface.Name} cold | {column.Surface.Name} warm"))} | target | unit | {string.Join(" / ", columns.Select(column => column.Surface.Name))} |"
        );
        // Must have as many cells as the header: one for the name, two for each surface, and three
        // for target, unit and verdict.
        Console.WriteLine($"|---|{string.Concat(Enumerable.Repeat("--:|--:|", columns.Count))}--:|---|---|");
        foreach (var row in Rows)
        {
            var figures = columns
                .Select(column =>
                    (
                        First: column.Cold.Percentile(row.Figure, row.Percent),
                        Later: column.Warm.Percentile(row.Figure, row.Percent)
                    )
                )
                .ToList();
            // Flattens the pairs to cold, warm, cold, warm, as the header has them.
            var cells = figures.SelectMany(figure => (double?[])[figure.First, figure.Later]).Select(Cell);
            // Blank when there is nothing to judge on any surface. If only some surfaces have a
            // warm reading, the others show a dash, so that each verdict keeps its place.
            var verdicts =
                row.Target is null || figures.All(figure => figure.Later is null)
                    ? ""
                    : string.Join(
                        " / ",
                        figures.Select(figure => Verdict(figure.First, figure.Later, row.Target.Value))
                    );
            // Invariant, so that a target such as 0.5 is written with a point whatever the
            // machine's culture. The cells are already text by now.
            Console.WriteLine(
                FormattableString.Invariant(
                    $"| {row.Name} | {string.Join(" | ", cells)} | {row.Target} | {row.Unit} | {verdicts} |"
                )
            );
        }
        Console.WriteLine(
            """

            A 540 by 960 window on Xvfb: GL on a display with GLX, raster on one without it. Every run is a new process, so
            first use is always included. cold: one run with empty cache folders, as after installing. warm: the runs after
            it. A frame is the time to update, draw and present it. A scene change is the new scene's first two frames.
            Start to window, splash, lobby, clicks, still and minimised watch the program from outside: on raster the
            published game, which has no GL there to choose; on GL the bench's own launcher of the game, forced to GL;
            chosen with GLX, the published game on the display with GLX, drawing with whichever surface it picks.
            Thinking and at rest: ten untouched seconds in a new process started to that place. Peak resident is its
            VmHWM, which counts the way there: the lobby, and the calendar before the puzzle.
            """
        );
        // The first field is the average over the last minute. It lets a reader see whether other
        // work on the machine may have disturbed the figures.
        Console.WriteLine(
            $"Load average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}, on {Environment.ProcessorCount} cores."
        );
    }

    /// <summary>
    /// Two decimals below 10 and one from there on: 9.5 gives 9.50 and 12.34 gives 12.3. The choice
    /// is made before rounding, so 9.996 gives 10.00.
    /// </summary>
    private static string Cell(double? value) =>
        value is { } figure
            ? figure.ToString(figure < 10 ? "F2" : "F1", System.Globalization.CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// The warm reading decides first, so the order of the tests matters. With a target of 100,
    /// warm 120 is MISSED whatever the cold one was, while cold 120 with warm 90 is "warm only". A
    /// missing cold reading compares as false and so does not stand in the way of "met".
    /// </summary>
    private static string Verdict(double? first, double? later, double target) =>
        later is null ? "-"
        : later > target ? "MISSED"
        : first > target ? "warm only"
        : "met";

    /// <summary>
    /// Only the 99th percentile has a target; the median and the worst frame stand beside it for
    /// comparison.
    /// </summary>
    private static Row[] FrameRows(string name, Figure figure) =>
        [
            new($"{name}, median frame", figure, Median, "ms"),
            new($"{name}, 99th percentile", figure, 99, "ms", 8),
            new($"{name}, worst frame", figure, Worst, "ms"),
        ];

    private sealed record Row(string Name, Figure Figure, int Percent, string Unit, double? Target = null);
}
