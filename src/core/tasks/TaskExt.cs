namespace Pipfall.Core;

/// <summary>The failure of a task that nobody awaited, labelled with where it was started.</summary>
public sealed class ForgotTaskException(Exception exception, string? context)
    : Exception("ForgotTaskException - " + context, exception);

/// <summary>Forgetting, catching and collecting tasks. Cancellation counts as a failure throughout.</summary>
public static class TaskExt
{
    /// <summary>Reports a failure under a label of <see cref="ForgetContexts"/>.</summary>
    public static void Forget(this Task task, string? context, bool handleExceptionOnMainThread = true) =>
        task.Catch(failure => throw new ForgotTaskException(failure, context), handleExceptionOnMainThread).Forget();

    /// <summary>The exception that ended the task, or null.</summary>
    public static async Task<Exception?> Catch(this Task task)
    {
        try
        {
            await task;
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    public static async Task<Result<T>> Catch<T>(this Task<T> task)
    {
        try
        {
            return Result<T>.FromValue(await task);
        }
        catch (Exception exception)
        {
            return Result<T>.FromException(exception);
        }
    }

    public static async Task Catch(
        this Task task,
        Action<Exception> exceptionHandler,
        bool handleExceptionOnMainThread = true
    )
    {
        if (await task.Catch() is not { } failure)
            return;
        if (handleExceptionOnMainThread)
            await MainThread.Switch();
        exceptionHandler(failure);
    }

    /// <summary>The task's value, or the default once the handler has had the failure.</summary>
    public static async Task<T?> Catch<T>(
        this Task<T> task,
        Action<Exception> exceptionHandler,
        bool handleExceptionOnMainThread = true
    )
    {
        await Catch((Task)task, exceptionHandler, handleExceptionOnMainThread);
        return task.IsCompletedSuccessfully ? task.Result : default;
    }

    public static TTask AddTo<TTask>(this TTask task, ICollection<Task> tasks)
        where TTask : Task
    {
        tasks.Add(task);
        return task;
    }

    public static Task<T> AddTo<T>(this Task<T> task, ICollection<Task<T>> tasks)
    {
        tasks.Add(task);
        return task;
    }
}
