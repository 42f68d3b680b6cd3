/*
 * Checks that a debug offset shifts the clock and running timers once it is switched on, and not
 * when it is merely set. The timer is created before the offset, so the test covers timers already
 * under way.
 */
namespace Pipfall.Core.Tests;

public sealed class TimeSystemTests
{
    [Fact]
    public void TheDebugOffsetMovesTheClockAndRunningTimersOnlyWhileItIsOn()
    {
        using var host = TestHost.Run();
        host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), "", "");
        var time = new TimeSystem();
        var timer = time.GetTimerFor(Clock.Now.AddMinutes(90));

        time.SetDebugTimeOffset(0, 0, 90, 0);
        // The 90 minutes come back carried over as 1 hour and 30 minutes.
        Assert.Equal((0, 1, 30, 0), time.GetDebugTimeOffset());
        Assert.Equal((90, false), (timer.GetRemainingTime().TotalMinutes, timer.IsComplete()));

        time.SetDebugTimeOffsetActive(true);
        Assert.Equal((90, true), (timer.GetElapsedTime().TotalMinutes, timer.IsComplete()));
        Assert.Equal(host.UtcNow.AddHours(1.5), time.Invoke(new GetTimeRequest(DateTimeKind.Utc)).time);
        // An unspecified kind gives local time: the zone's 3 hours plus the 1.5 of the offset.
        Assert.Equal(host.UtcNow.AddHours(4.5), time.Invoke(new GetTimeRequest(DateTimeKind.Unspecified)).time);
    }
}
