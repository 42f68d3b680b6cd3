using System.Reactive.Concurrency;

namespace Pipfall.Game.Persistence;

/// <summary>Something that can be asked to snapshot its state and persist it.</summary>
public interface IFlushable
{
    ISubject<Unit> OnFlush { get; }
}

/// <summary>A flushable that publishes its latest snapshot.</summary>
public interface IFlushable<out TView> : IFlushable
{
    IReadOnlyReactiveProperty<TView> Flushed { get; }
}

/// <summary>The two ways to ask for a flush.</summary>
public static class FlushableExt
{
    public static void Flush(this IFlushable flushable) => flushable.OnFlush.OnNext(Unit.Default);

    /// <summary>Flushes every period of game time, from one period on, until the token is cancelled.</summary>
    /// <returns>The timer's tie to the token. Disposing it leaves the timer running.</returns>
    public static IDisposable PeriodicallyFlush(
        this IFlushable flushable,
        TimeSpan period,
        CancellationToken cancellationToken = default
    )
    {
        var timer = FrameScheduler.Scaled.SchedulePeriodic(period, flushable.Flush);
        return cancellationToken.Register(timer.Dispose);
    }
}
