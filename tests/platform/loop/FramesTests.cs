/*
 * Checks how waits, worker tasks and per-run state behave against the frame loop. A test starts a
 * TestHost, registers work through Frames, Workers or MainThread, and then moves the loop by hand
 * with Step, Advance or Await. The point at which work is registered, before a frame or during
 * one, decides the frame in which it goes on.
 */
namespace Pipfall.Platform.Tests;

public sealed class FramesTests
{
    [Fact]
    public void AWaitAddedDuringAPassFirstRunsInTheNext()
    {
        using var host = TestHost.Run();
        List<long> frames = [];

        async Task Run()
        {
            await Frames.Yield();
            frames.Add(Time.FrameCount);
            await Frames.Yield();
            frames.Add(Time.FrameCount);
            await Frames.Yield(LoopStage.EndOfFrame);
            frames.Add(Time.FrameCount);
            await Frames.Next(stage: LoopStage.EarlyUpdate);
            frames.Add(Time.FrameCount);
        }

        // Run registers its first wait before any frame, so it resumes in frame 1. The second
        // Yield is added during that pass and waits for frame 2. EndOfFrame is still ahead in
        // frame 2, while EarlyUpdate has gone by and comes round in frame 3.
        host.Await(Run());
        Assert.Equal([1, 2, 2, 3], frames);
    }

    [Fact]
    public void HoldingGameTimeStopsOnlyScaledDelays()
    {
        using var host = TestHost.Run();
        Time.Scale = 0;
        var (scaled, unscaled) = (Frames.Delay(1), Frames.DelayUnscaled(1));

        host.Advance(0.9);
        Assert.False(unscaled.IsCompleted);
        host.Advance(0.2);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));

        // Game time still stands at zero after 1.1 real seconds. At double speed, 0.55 seconds
        // give 1.1 game seconds, enough for the delay of 1.
        Time.Scale = 2;
        host.Advance(0.55);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void AForgottenFailureIsLoggedAtOnceAndACancellationIsNot()
    {
        using var host = TestHost.Run();
        using var cancellation = new CancellationTokenSource();
        host.ExpectError("broken condition");
        Frames.Until(() => throw new InvalidOperationException("broken condition")).Forget();
        var cancelled = Frames.Delay(10, cancellation.Token);
        cancelled.Forget();

        cancellation.Cancel();
        host.Step();

        Assert.Single(host.Errors);
        Assert.True(host.Await(cancelled.SuppressCancellation()));
        // The cancelled ten-second delay has to leave the queue too, not linger until its time is
        // up.
        Assert.Equal(0, host.PendingWaits);
    }

    [Fact]
    public void WorkGoesToThePoolAndIsBackInTheNextFrame()
    {
        using var host = TestHost.Run();

        async Task<(bool, bool)> Run()
        {
            await Workers.Switch();
            var onWorker = !MainThread.IsCurrent;
            await MainThread.Switch();
            return (onWorker, MainThread.IsCurrent);
        }

        var task = Run();
        host.Step();
        Assert.True(task.IsCompleted);
        Assert.Equal((true, true), host.Await(task));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuickWorkersOutcomeStillWaitsForTheNextFrame(bool fails)
    {
        Task? work = null;
        using var host = TestHost.Run(() =>
        {
            // Started while a scene loads, which is earlier in the frame than the main thread's queue.
            work = Workers.Run(() => fails ? throw new IOException() : 1);
            // Gives the pool up to 50 ms to finish, so that an outcome passed on too early would
            // show as a completed task after the first step.
            SpinWait.SpinUntil(() => work.IsCompleted, millisecondsTimeout: 50);
            return new SceneObject("Scene");
        });
        SceneLoader.Load(0);

        host.Step();
        Assert.False(work!.IsCompleted);
        // The first step loads the scene and so starts the work; the value or the exception
        // arrives only with the second.
        host.Step();
        Assert.Equal((true, fails), (work.IsCompleted, work.IsFaulted));
    }

    [Fact]
    public void RunLocalStateStartsAfreshWithEachRun()
    {
        var state = new RunLocal<List<int>>(() => []);
        using var host = TestHost.Run();
        state.Value.Add(1);
        Assert.Single(state.Value);

        // Start begins another run, so the next read gets a new list from the factory instead of
        // the one holding 1.
        host.Start();
        Assert.Empty(state.Value);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:a@example.org?subject=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool opened)
    {
        using var host = TestHost.Run();
        Application.OpenUrl(url);
        Assert.Equal(opened, host.OpenedUrls.Count == 1);
    }
}
