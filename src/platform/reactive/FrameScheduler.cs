using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Pipfall.Platform;

/// <summary>
/// Runs timed stream operators on the frame loop. Give one to every <c>Throttle</c>, <c>Interval</c>, <c>Timer</c> or
/// <c>Delay</c>: without it they call back on the worker pool.
/// </summary>
public sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IServiceProvider
{
    private readonly Func<double> _seconds;

    private FrameScheduler(Func<double> seconds) => _seconds = seconds;

    /// <summary>Counts game time.</summary>
    public static FrameScheduler Scaled { get; } = new(() => Time.Now);

    /// <summary>Counts real time, whatever the time scale.</summary>
    public static FrameScheduler Unscaled { get; } = new(() => Time.Unscaled);

    public DateTimeOffset Now => DateTimeOffset.UnixEpoch.AddSeconds(_seconds());

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(
        TState state,
        DateTimeOffset dueTime,
        Func<IScheduler, TState, IDisposable> action
    ) => Schedule(state, dueTime - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var due = _seconds() + dueTime.TotalSeconds;
        var work = new SerialDisposable();
        work.Disposable = Frames.Every(() =>
        {
            if (_seconds() < due)
                return;
            work.Disposable = null;
            work.Disposable = action(this, state);
        });
        return work;
    }

    /// <summary>Keeps to the period's grid, and skips the beats that a long frame missed.</summary>
    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        var step = period.TotalSeconds;
        var due = _seconds() + step;
        return Frames.Every(() =>
        {
            var late = _seconds() - due;
            if (late < 0)
                return;
            due += step > 0 ? (Math.Floor(late / step) + 1) * step : 0;
            state = action(state);
        });
    }

    // The operators look for periodic scheduling only this way.
    object? IServiceProvider.GetService(Type serviceType) => serviceType == typeof(ISchedulerPeriodic) ? this : null;
}
