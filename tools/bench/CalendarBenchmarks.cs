using Pipfall.Game.Daily;
using Pipfall.Game.Scenes;

namespace Pipfall.Bench;

/// <summary>What a frame costs, without its drawing, while the calendar flies through five years.</summary>
public class CalendarBenchmarks
{
    private readonly HeadlessHost _host = new() { UtcNow = new DateTime(2026, 12, 31) };
    private PagedView _pages = null!;

    [GlobalSetup]
    public void OpenCalendar()
    {
        // Only a later session begins in the lobby.
        _host.Start(PipfallGame.Create());
        _host.Start(PipfallGame.Create());
        _host.StepUntil(() => _host.CanTap("DailyChallengeButton"));
        _host.Tap("DailyChallengeButton");
        _host.Advance(1);
        _pages = _host.Visible<DailyChallengeCalendarScroller>().Single();
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    [Benchmark]
    public void FrameThatShowsANewMonth()
    {
        _pages.JumpToPage(_pages.CurrentPage % _pages.PageCount + 1);
        _host.Step();
    }
}
