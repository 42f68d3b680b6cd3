/*
 * Checks the task helpers: reporting of forgotten tasks, failures turned into values, merged
 * cancellation tokens and streams of loop ticks. A running host supplies the main thread, the
 * frames and the console that the results are read from. The shared _failure instance lets tests
 * assert that the very same exception comes through.
 */
namespace Pipfall.Core.Tests;

public sealed class TaskHelperTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();
    private readonly InvalidOperationException _failure = new("broken");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AForgottenFailureOrCancellationIsReportedUnderItsLabel()
    {
        _host.AllowError("ForgotTaskException");
        var cancelled = Task.FromCanceled(new CancellationToken(true));

        Task.FromException(_failure).Forget(ForgetContexts.BACKEND_SYSTEM_PROCESS);
        cancelled.Forget(ForgetContexts.BE_SOCKET_BASE1);
        // Suppressing the cancellation first, like forgetting a task that succeeded, must leave no
        // report, so only the first two calls show up.
        cancelled.SuppressCancellation().Forget("suppressed");
        Task.CompletedTask.Forget("fine");

        var reports = _host.ConsoleLines.Select(line => Assert.IsType<ForgotTaskException>(line.Exception)).ToList();
        Assert.Equal(
            ["ForgotTaskException - BackendSystemProcess", "ForgotTaskException - BESocketBase1"],
            reports.Select(report => report.Message)
        );
        Assert.Same(_failure, reports[0].InnerException);
    }

    [Fact]
    public void CatchTurnsFailuresIntoValues()
    {
        var failed = Task.FromException<int>(_failure);

        Assert.Null(_host.Await(Task.CompletedTask.Catch()));
        // The cast picks the overload for a plain Task, which yields only the exception; the
        // generic one yields the exception and the value.
        Assert.Same(_failure, _host.Await(((Task)failed).Catch()));
        Assert.Same(_failure, _host.Await(failed.Catch()).exception);
        Assert.Equal(4, _host.Await(Task.FromResult(4).Catch()).value);
        Assert.Equal(4, _host.Await(Task.FromResult(4).Catch(_ => Assert.Fail())));
        // A handled failure gives the default of the result type, here 0.
        Assert.Equal(0, _host.Await(failed.Catch(_ => { })));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorkersFailureIsHandledOnTheMainThreadWhenAsked(bool onMainThread)
    {
        // Starting from null makes both cases fail if the handler never runs.
        bool? wasOnMainThread = null;

        var caught = Workers.Run(() =>
            Task.FromException(_failure).Catch(_ => wasOnMainThread = MainThread.IsCurrent, onMainThread)
        );
        // The worker returns a task within a task. Unwrapping waits for the inner one too, and so
        // for the handler.
        _host.Await(caught.Unwrap());

        Assert.Equal(onMainThread, wasOnMainThread);
    }

    [Fact]
    public void MergedTokensFollowEitherAndLinkOnlyWhenBothCanFire()
    {
        using CancellationTokenSource a = new(),
            b = new();
        var (left, right) = (a.Token.Merge(b.Token), b.Token.Merge(a.Token));

        // A default token can never be cancelled, so the merge returns the other token itself
        // instead of a linked one.
        Assert.Equal(a.Token, a.Token.Merge(default));
        Assert.Equal(b.Token, CancellationToken.None.Merge(b.Token));
        a.Cancel();
        Assert.True(left.IsCancellationRequested && right.IsCancellationRequested);
    }

    [Fact]
    public void ALoopStreamIsInTheLoopOnlyWhileObserved()
    {
        var stream = LoopStage.Update.AsObservable();
        var (ticks, completions) = (0, 0);

        using (stream.Subscribe(() => ticks++))
            _host.Step(2);
        // This step comes after the subscription has ended, so ticks stays at 2 and the loop holds
        // no waiting entry.
        _host.Step();
        Assert.Equal((2, 0), (ticks, _host.PendingWaits));

        stream.Subscribe(_ => ticks++, () => completions++);
        _host.Step();
        stream.Dispose();
        // Disposing the stream completed the earlier subscriber; this late one completes at once
        // and never ticks, which makes 3 ticks and 2 completions.
        stream.Subscribe(_ => ticks++, () => completions++);
        _host.Step();
        Assert.Equal((3, 2, 0), (ticks, completions, _host.PendingWaits));
    }
}
