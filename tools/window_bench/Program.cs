using Pipfall.Desktop.Tests;
using Pipfall.Tests;
using Pipfall.WindowBench;

const int WarmStarts = 5;
const int WarmTours = 2;

if (args is [var script])
    return ScriptedRun.PlayHere(script);

// On a display of this height the window opens at 540 by 960.
using var display = new VirtualDisplay("-screen", "0", "1920x1050x24");
using var player = new ReturningPlayer();
var (cold, warm) = (new Readings(), new Readings());

// The first run in each home finds the caches (shaders, methods to compile) empty, and fills them for the others.
Console.Error.WriteLine("Watching the published game...");
using (var home = new TempFolder())
{
    for (var run = 0; run <= WarmStarts; run++)
    {
        player.MoveInto(home.Path);
        using var watched = new WatchedRun(display, home.Path, player.LobbyButton, run == 0 ? cold : warm);
        watched.MeasureStart();
        watched.MeasureClicks();
        if (run == WarmStarts)
            watched.MeasureRest();
    }
}

Console.Error.WriteLine("Playing the calendar, a puzzle and the table...");
using (var home = new TempFolder())
{
    for (var run = 0; run <= WarmTours; run++)
    {
        player.MoveInto(home.Path);
        ScriptedRun.PlayInNewProcess(nameof(Tour), display, home.Path, run == 0 ? cold : warm);
    }
    ScriptedRun.PlayInNewProcess(nameof(Figure.MovingTiles), display, home.Path, warm);
    ScriptedRun.PlayInNewProcess(nameof(Figure.MovingSolidTiles), display, home.Path, warm);
}

Report.Print(cold, warm);
return 0;
