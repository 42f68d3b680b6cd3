/*
 * Gives the rest of the game its time through one object, so that a single debug offset shifts
 * clock readings and countdowns alike. Callers use ITimeSystem directly or send a request, whose
 * handler ends in the same methods. Timers hold no running state: they keep two fixed moments and
 * ask the clock anew at each call.
 */
namespace Pipfall.Core;

/// <summary>The game's clock, which a tester can move forward or back.</summary>
public interface ITimeSystem
{
    DateTime GetTimeNow();
    DateTime GetUtTimeNow();

    /// <summary>A countdown to a local time.</summary>
    ITimer GetTimerFor(DateTime endTime);

    /// <summary>Sets the offset without switching it on.</summary>
    void SetDebugTimeOffset(int days, int hours, int minutes, int seconds);
    (int Days, int Hours, int Minutes, int Seconds) GetDebugTimeOffset();
    void SetDebugTimeOffsetActive(bool state);
    bool GetIsDebugTimeOffsetActive();
}

/// <summary>A countdown that reads the clock each time it is asked.</summary>
public interface ITimer
{
    bool IsComplete();

    /// <summary>Negative once the end has passed.</summary>
    TimeSpan GetRemainingTime();
    /// <summary>
    /// Counted from the timer's creation, and it keeps growing after the end.
    /// </summary>
    TimeSpan GetElapsedTime();
    DateTime GetStartTime();
    DateTime GetEndTime();
}

public readonly record struct GetTimeRequest(DateTimeKind kind);

public readonly record struct GetTimeResponse(DateTime time);

public readonly record struct GetTimerRequest(DateTime endTime);

public readonly record struct GetTimerResponse(ITimer timer);

/// <summary>The host's clock plus the debug offset, directly and on the message bus.</summary>
public sealed class TimeSystem
    : ITimeSystem,
        IRequestHandler<GetTimeRequest, GetTimeResponse>,
        IRequestHandler<GetTimerRequest, GetTimerResponse>
{
    /// <summary>
    /// Kept apart from the offset, so that switching off and on again restores the same shift.
    /// </summary>
    private bool _enableDebugTimeOffset;
    private TimeSpan _debugTimeOffset;

    /// <summary>
    /// Evaluated at each reading, so a change also reaches timers that already exist. With a timer
    /// made at 11:00 for 12:00, switching on an offset of one hour completes it at once.
    /// </summary>
    private TimeSpan ActiveOffset => _enableDebugTimeOffset ? _debugTimeOffset : TimeSpan.Zero;

    public DateTime GetTimeNow() => Clock.Now + ActiveOffset;

    public DateTime GetUtTimeNow() => Clock.UtcNow + ActiveOffset;

    /// <summary>
    /// The start includes the offset active at this moment.
    /// </summary>
    public ITimer GetTimerFor(DateTime endTime) => new Timer(this, GetTimeNow(), endTime);

    /// <summary>
    /// Parts may be negative or exceed their usual range, and the getter returns them normalised:
    /// 25 hours come back as 1 day and 1 hour, -90 minutes as -1 hour and -30 minutes.
    /// </summary>
    public void SetDebugTimeOffset(int days, int hours, int minutes, int seconds) =>
        _debugTimeOffset = new TimeSpan(days, hours, minutes, seconds);

    public (int Days, int Hours, int Minutes, int Seconds) GetDebugTimeOffset() =>
        (_debugTimeOffset.Days, _debugTimeOffset.Hours, _debugTimeOffset.Minutes, _debugTimeOffset.Seconds);

    public void SetDebugTimeOffsetActive(bool state) => _enableDebugTimeOffset = state;

    public bool GetIsDebugTimeOffsetActive() => _enableDebugTimeOffset;

    /// <summary>
    /// Local and Unspecified both give the local time.
    /// </summary>
    public GetTimeResponse Invoke(GetTimeRequest request) =>
        new(request.kind == DateTimeKind.Utc ? GetUtTimeNow() : GetTimeNow());

    public GetTimerResponse Invoke(GetTimerRequest request) => new(GetTimerFor(request.endTime));

    private sealed class Timer(ITimeSystem timeSystem, DateTime startTime, DateTime endTime) : ITimer
    {
        /// <summary>
        /// The exact end moment already counts as complete.
        /// </summary>
        public bool IsComplete() => GetRemainingTime() <= TimeSpan.Zero;

        /// <summary>
        /// Subtracting DateTimes ignores their Kind, so the end has to be local time like
        /// GetTimeNow.
        /// </summary>
        public TimeSpan GetRemainingTime() => endTime - timeSystem.GetTimeNow();

        public TimeSpan GetElapsedTime() => timeSystem.GetTimeNow() - startTime;

        public DateTime GetStartTime() => startTime;

        public DateTime GetEndTime() => endTime;
    }
}
