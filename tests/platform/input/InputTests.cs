/*
 * Feeds pointer and key events into a test host and reads Input through a Frames.Every callback,
 * so the assertions cover what game code would see in successive frames.
 */
namespace Pipfall.Platform.Tests;

public sealed class InputTests
{
    [Fact]
    public void AClickWithinOneFrameStillBeginsAndThenEnds()
    {
        using var host = TestHost.Run();
        List<Touch?> seen = [];
        using var watch = Frames.Every(() => seen.Add(Input.Touch));

        // Press and release both arrive before a step, yet they fill frames one and two, and the
        // third reads null.
        host.Engine.Devices.PointerDown(new(1, 2));
        host.Engine.Devices.PointerUp(new(3, 4));
        host.Step(3);

        Assert.Equal([new Touch(TouchPhase.Began, new(1, 2)), new Touch(TouchPhase.Ended, new(3, 4)), null], seen);
    }

    [Fact]
    public void AHeldKeyGoesDownOnce()
    {
        using var host = TestHost.Run();
        var downs = 0;
        using var watch = Frames.Every(() => downs += Input.WentDown(KeyCode.Escape) ? 1 : 0);

        for (var repeat = 0; repeat < 3; repeat++)
        {
            host.Engine.Devices.KeyDown(KeyCode.Escape);
            host.Step();
        }

        Assert.Equal(1, downs);
    }
}
