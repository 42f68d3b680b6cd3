namespace Pipfall.Platform;

/// <summary>Ways to let go of a task.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on by itself. A failure is logged at once; cancellation is not a failure.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        task.ContinueWith(
            static failed =>
            {
                if (failed.Exception?.InnerException is { } failure and not OperationCanceledException)
                    EngineConsole.Exception(failure);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>Yields whether the task was cancelled, in place of throwing.</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        // Throwing is slow, and a level's end cancels dozens of waits in one frame.
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (task.IsCanceled || task.Exception?.InnerException is OperationCanceledException)
            return true;
        await task;
        return false;
    }

    public static async Task<(bool IsCanceled, T? Result)> SuppressCancellation<T>(this Task<T> task) =>
        await ((Task)task).SuppressCancellation() ? (true, default) : (false, await task);
}
