namespace Pipfall.Core;

/// <summary>One measured step; the times are real seconds since start-up.</summary>
public readonly record struct TimingSampleData(string category, string name, double startTime = 0, double endTime = 0);

/// <summary>A step being measured; disposing it ends the step.</summary>
public interface ITimingSample : IDisposable
{
    /// <summary>Seconds since the step began.</summary>
    double GetElapsed();
}

/// <summary>Measures how long named steps take. Main thread only.</summary>
public interface ITimingService
{
    ITimingSample Trace(string category, string name);
    void Trace(TimingSampleData sample);
    void RecordFirstInteractiveFrame();
}

/// <summary>Hands its measurement to the service at its first disposal.</summary>
internal sealed class TimingSample(ITimingService service, TimingSampleData data) : ITimingSample
{
    private bool _wasDisposed;

    public double GetElapsed() => TimingService.GetTime() - data.startTime;

    public void Dispose()
    {
        if (_wasDisposed)
            return;

        _wasDisposed = true;
        service.Trace(data with { endTime = TimingService.GetTime() });
    }
}
