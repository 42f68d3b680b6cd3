namespace Pipfall.Game.Backend;

/// <summary>A value or the exception that prevented it, and how long the attempt took.</summary>
public readonly record struct TimedResult<T>(T? Value, Exception? Exception, TimeSpan Duration)
{
    public static TimedResult<T> FromValue(T value, TimeSpan duration) => new(value, null, duration);

    public static TimedResult<T> FromException(Exception exception, TimeSpan duration) =>
        new(default, exception, duration);

    public bool IsSuccess() => Exception is null;

    public float ElapsedSeconds() => (float)Duration.TotalSeconds;

    /// <summary>The value, or the failure thrown afresh.</summary>
    internal T Unwrap()
    {
        if (Exception is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(Exception);
        return Value!;
    }
}

/// <summary>Runs operations that must not throw.</summary>
internal static class TimedResult
{
    public static async Task<TimedResult<T>> Of<T>(Func<Task<T>> operation)
    {
        var start = Clock.UtcNow;
        try
        {
            var value = await operation();
            return TimedResult<T>.FromValue(value, Clock.UtcNow - start);
        }
        catch (Exception exception)
        {
            return TimedResult<T>.FromException(exception, Clock.UtcNow - start);
        }
    }
}
