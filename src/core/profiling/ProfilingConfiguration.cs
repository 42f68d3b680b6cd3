namespace Pipfall.Core;

/// <summary>Whether timings are logged and sent, and the profiling server's base address, ending in a slash.</summary>
public sealed record ProfilingConfiguration(
    string serverUrl = "",
    bool logTimeTraces = false,
    bool sendTimeTraces = false
);

/// <summary>Registers the timing service, which needs the session-id and device-info requests.</summary>
public sealed class ZarnProfilingRegisterer : ScopeRegisterer
{
    public ProfilingConfiguration ProfilingConfiguration { get; init; } = new();

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(ProfilingConfiguration);
        builder.Register<ITimingService, TimingService>(Lifetime.Singleton);
    }
}
