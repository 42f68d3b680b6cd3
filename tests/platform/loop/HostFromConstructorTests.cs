namespace Pipfall.Platform.Tests;

/// <summary>The test runner swaps the synchronization context between a test's constructor and its body.</summary>
public sealed class HostFromConstructorTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_task_begun_before_the_first_frame_goes_on_in_that_frame_and_does_not_hold_up_the_runner()
    {
        static async Task Run() => await Frames.Yield();

        var task = Run();
        _host.Step();

        Assert.True(task.IsCompleted);
    }
}
