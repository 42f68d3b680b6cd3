/*
 * Runs Rx time operators on the frame loop's scaled and unscaled clocks, which move only when the
 * test advances the host.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Pipfall.Platform.Tests;

public sealed class FrameSchedulerTests
{
    [Fact]
    public void AThrottlePassesTheNewestValueAfterAQuietSpellOfItsOwnClock()
    {
        using var host = TestHost.Run();
        var source = new Subject<int>();
        List<int> real = [],
            game = [];
        source.Throttle(TimeSpan.FromSeconds(1), FrameScheduler.Unscaled).Subscribe(real.Add);
        source.Throttle(TimeSpan.FromSeconds(1), FrameScheduler.Scaled).Subscribe(game.Add);
        Time.Scale = 0;

        source.OnNext(1);
        host.Advance(0.8);
        source.OnNext(2);
        // By now 1.6 seconds have passed since the first value but only 0.8 since the second,
        // which restarted the quiet spell of 1 second.
        host.Advance(0.8);
        Assert.Empty(real);
        host.Advance(2);

        Assert.Equal([2], real);
        Assert.Empty(game);
    }

    [Fact]
    public void AnIntervalKeepsTimeDoesNotBurstAfterAStallAndEndsWithItsOwner()
    {
        using var host = TestHost.Run();
        var owner = SceneObject.Create("Owner").Add(new LifetimeScope());
        var beats = 0;
        Observable.Interval(TimeSpan.FromSeconds(0.21), FrameScheduler.Unscaled).Subscribe(_ => beats++).AddTo(owner);

        host.Advance(21.1);
        Assert.Equal(100, beats);
        // 21.1 seconds hold 100 whole periods of 0.21. The stall is worth another 100, yet the two
        // frames after it may bring only one beat.
        host.Stall(21);
        host.Step(2);
        Assert.Equal(101, beats);

        owner.Dispose();
        host.Advance(1);
        Assert.Equal((101, 0), (beats, host.PendingWaits));
    }
}
