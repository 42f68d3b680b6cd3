namespace Pipfall.Platform.Tests;

/// <summary>The test runner swaps the synchronization context between a test's constructor and its body.</summary>
public sealed class HostFromConstructorTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATaskBegunBeforeTheFirstFrameGoesOnInThatFrameAndDoesNotHoldUpTheRunner()
    {
        static async Task Run() => await Frames.Yield();

        var task = Run();
        _host.Step();

        Assert.True(task.IsCompleted);
    }
}
