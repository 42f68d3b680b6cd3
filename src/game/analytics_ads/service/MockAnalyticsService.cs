/*
 * Satisfies the analytics interface without keeping or forwarding anything. The fluent methods
 * return this same instance, so a chained call runs to its end.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>An analytics service that does nothing, for a build without analytics.</summary>
public sealed class MockAnalyticsService : IAnalyticsService
{
    public Subject<Unit> OnFlush { get; } = new();

    public bool Identified => true;

    /// <summary>
    /// The reporter is neither stored nor called, so null is fine and disposing the handle undoes
    /// nothing.
    /// </summary>
    public IDisposable AddReporter(IAnalyticsReporter? reporter) => Disposable.Empty;

    public IAnalyticsService Identify(string id) => this;

    /// <summary>
    /// Answers true without looking anything up, in step with Identified.
    /// </summary>
    public bool TryIdentifyFromCache() => true;

    public IAnalyticsService Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties = null,
        bool immediate = false
    ) => this;

    public IAnalyticsService Flush() => this;

    public IAnalyticsService SetUserProperty(string name, object? value) => this;

    public IAnalyticsService UnsetUserProperty(string name) => this;

    public IAnalyticsService SetSuperProperty(string name, object? value) => this;

    /// <summary>
    /// The function is never invoked, so callers can't rely on its side effects.
    /// </summary>
    public IAnalyticsService SetSuperProperty(string name, Func<object?> valueFunction) => this;

    public IAnalyticsService UnsetSuperProperty(string name) => this;
}
