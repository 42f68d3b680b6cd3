namespace Pipfall.Game.AnalyticsAds;

/// <summary>Registers the analytics service, with a session id that is new for every run.</summary>
public sealed class AnalyticsServiceRegisterer : ScopeRegisterer
{
    /// <summary>Echo events to the console in a development build.</summary>
    public bool AddConsoleReporter { get; init; } = true;

    /// <summary>Echo events to the console in every build.</summary>
    public bool AddConsoleReporterInBuild { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.Register(_ => Create(), Lifetime.Singleton);

    private IAnalyticsService Create()
    {
        var service = new AnalyticsService(Chance.NewGuid().ToString());
        if (AddConsoleReporterInBuild || (Application.IsDebugBuild && AddConsoleReporter))
            service.AddReporter(new ConsoleAnalyticsReporter());
        return service;
    }
}
