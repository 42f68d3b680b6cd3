/*
 * Measures the game on each surface and prints the results as one table. The same program also
 * serves as its own child process: two arguments make it play the game or a script and exit, and
 * anything else runs the whole bench. For each surface the first run in a fresh home fills the
 * cold readings and later ones the warm readings. Runs follow one another, so that they do not
 * compete for the processor.
 */
using Pipfall.Desktop;
using Pipfall.Desktop.Tests;
using Pipfall.Tests;
using Pipfall.WindowBench;

const int WarmStarts = 5;
const int WarmTours = 2;

// The launch case must stand first, since the second pattern fits any two arguments.
switch (args)
{
    case [Surface.Launch, var surface]:
        return Surface.PlayGame(Enum.Parse<SurfaceChoice>(surface));
    case [var script, var surface]:
        return ScriptedRun.PlayHere(script, Enum.Parse<SurfaceChoice>(surface));
}

using var player = new ReturningPlayer();
List<(Surface, Readings, Readings)> columns = [];
foreach (var surface in Surface.All)
{
    // On a display of this height the window opens at 540 by 960.
    using var display = new VirtualDisplay(["-screen", "0", "1920x1050x24", .. surface.DisplayOptions]);
    var (cold, warm) = (new Readings(), new Readings());
    // Added while still empty: the list holds the same two objects that the runs below fill.
    columns.Add((surface, cold, warm));

    // The first run in each home finds the caches (shaders, methods to compile) empty, and fills them for the others.
    Console.Error.WriteLine($"Watching the game start on {surface.Name}, and Aisleriot after it...");
    using (var home = new TempFolder())
    using (var itsHome = new TempFolder())
    {
        // Run 0 is the cold one and runs 1 to 5 are warm, so there are six starts in all.
        for (var run = 0; run <= WarmStarts; run++)
        {
            var readings = run == 0 ? cold : warm;
            // Done before every run, so that each begins from the same saved game while the caches
            // of earlier runs stay.
            player.MoveInto(home.Path);
            double ours;
            using (
                var watched = new WatchedRun(
                    display,
                    () => surface.Start(display, home.Path),
                    player.LobbyButton,
                    readings
                )
            )
            {
                ours = watched.MeasureStart();
                watched.MeasureClicks();
                // Only the last run stays for this, so its samples are all warm.
                if (run == WarmStarts)
                    watched.MeasureRest();
            }
            // Started once our game's run is disposed of, because both are looked for on the same
            // display. Pairing the two times run by run lets a slow spell of the machine weigh on
            // both sides of the ratio.
            var its = Aisleriot.StartToWindow(display, itsHome.Path);
            readings.Add(Figure.AisleriotWindowVisible, its);
            readings.Add(Figure.StartAgainstAisleriot, ours / its);
        }
    }

    // This surface is measured for its start only, so its other cells in the table stay empty.
    if (surface == Surface.Chosen)
        continue;

    Console.Error.WriteLine($"Playing the calendar, a puzzle and the table on {surface.Name}...");
    // A new home has empty caches again, which makes the first tour cold as well.
    using (var home = new TempFolder())
    {
        for (var run = 0; run <= WarmTours; run++)
        {
            player.MoveInto(home.Path);
            ScriptedRun.PlayInNewProcess(nameof(Tour), surface, display, home.Path, run == 0 ? cold : warm);
        }
        // The tours have already filled this home's caches, so these count as warm.
        ScriptedRun.PlayInNewProcess(nameof(Figure.MovingTiles), surface, display, home.Path, warm);
        ScriptedRun.PlayInNewProcess(nameof(Figure.MovingSolidTiles), surface, display, home.Path, warm);

        Console.Error.WriteLine($"Thinking in the lobby, the calendar, the table and the puzzle on {surface.Name}...");
        foreach (var stop in Enum.GetValues<Stop>())
        {
            player.MoveInto(home.Path);
            ScriptedRun.PlayInNewProcess(ThinkingPlayer.ScriptOf(stop), surface, display, home.Path, warm);
        }
    }
}

Report.Print(columns);
return 0;
