namespace Pipfall.Game.AnalyticsAds;

/// <summary>Hands events to every reporter. An event reported before the player is identified is dropped.</summary>
public interface IAnalyticsService
{
    /// <summary>Adds a reporter until the handle is disposed.</summary>
    IDisposable AddReporter(IAnalyticsReporter? reporter);

    /// <summary>Names the player to every reporter, with the user properties set so far.</summary>
    IAnalyticsService Identify(string id);

    bool TryIdentifyFromCache();

    /// <summary>May be called from any thread. <paramref name="immediate"/> flushes after the event.</summary>
    IAnalyticsService Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties = null,
        bool immediate = false
    );

    IAnalyticsService Flush();

    IAnalyticsService SetUserProperty(string name, object? value);

    IAnalyticsService UnsetUserProperty(string name);

    /// <summary>Sets a property that is sent with every event.</summary>
    IAnalyticsService SetSuperProperty(string name, object? value);

    /// <summary>Sets a property that is computed afresh for every event.</summary>
    IAnalyticsService SetSuperProperty(string name, Func<object?> valueFunction);

    IAnalyticsService UnsetSuperProperty(string name);
}

/// <summary>One output of the analytics service, called on the main thread. The maps are only lent to it.</summary>
public interface IAnalyticsReporter
{
    void Identify(string id, IReadOnlyDictionary<string, object?> userProperties);

    void Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties,
        IReadOnlyDictionary<string, object?>? superProperties
    );

    void Flush();
}
