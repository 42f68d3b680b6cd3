/*
 * Keeps the reporters, user properties and super properties, and passes identifications and events
 * to each reporter. User properties travel with Identify, while super properties are functions
 * evaluated for each event. Report refuses events until Identify or TryIdentifyFromCache has
 * succeeded. Delivery itself is asynchronous and takes place on the main thread, after Report has
 * returned. The id is also saved to a file so that a later run can identify from it.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The hub between whoever reports events and the reporters that send them on.</summary>
public sealed class AnalyticsService : IAnalyticsService, IDisposable
{
    private readonly DataSourceProperty<string> _analyticsIdSource = new(
        new FileDataSource(AnalyticsIdPath),
        ValueTypesSerializer.StringSerializer,
        defaultValue: null
    );
    private readonly OrderedDictionary<string, object?> _userProperties = [];
    private readonly List<IAnalyticsReporter> _reporters = [];
    private readonly OrderedDictionary<string, Func<object?>> _superProperties = [];
    /// <summary>
    /// Volatile because Report reads it on the caller's thread, before Deliver switches to the main
    /// one.
    /// </summary>
    private volatile bool _isIdentified;

    public AnalyticsService(string sessionId)
    {
        SetSuperProperty(AnalyticsConstants.SUPERPROP_ANALYTICS_LIBRARY, AnalyticsConstants.LIBRARY_NAME);
        SetSuperProperty(AnalyticsConstants.SUPERPROP_SESSION_ID, sessionId);
    }

    public static string AnalyticsIdPath => Path.Combine(Folders.Data, "a_id.bin");

    /// <summary>
    /// A null reporter is ignored and yields an empty handle. A reporter added after Identify
    /// receives events but no identification until Identify is called again.
    /// </summary>
    public IDisposable AddReporter(IAnalyticsReporter? reporter) =>
        reporter is null ? Disposable.Empty : _reporters.DisposableAdd(reporter);

    public IAnalyticsService Identify(string id)
    {
        EngineConsole.Log("[AnalyticsService] Identify id: " + id);
        SaveIdentity(id);
        _reporters.ForEach(reporter => reporter.Identify(id, _userProperties));
        // Set last, so events are accepted only once each reporter has its id; if one of them
        // throws, the service does not become identified by this call.
        _isIdentified = true;
        return this;
    }

    /// <summary>
    /// The file is read only while the service is unidentified. A missing or empty id gives false,
    /// and the caller then has to supply one through Identify.
    /// </summary>
    public bool TryIdentifyFromCache()
    {
        if (!_isIdentified && _analyticsIdSource.TryLoad(out var id) && !string.IsNullOrEmpty(id))
            Identify(id);
        return _isIdentified;
    }

    public IAnalyticsService Report(
        string eventName,
        IReadOnlyDictionary<string, object?>? eventProperties = null,
        bool immediate = false
    )
    {
        // An event that comes too early is logged and dropped, not queued for later.
        if (_isIdentified)
            Deliver(eventName, eventProperties, immediate).Forget();
        else
            CvLogger.LogError($"[AnalyticsService] Didnt report {eventName}, not identified");
        return this;
    }

    public IAnalyticsService Flush()
    {
        _reporters.ForEach(reporter => reporter.Flush());
        return this;
    }

    /// <summary>
    /// Only stores the value; reporters see it at the next Identify.
    /// </summary>
    public IAnalyticsService SetUserProperty(string name, object? value)
    {
        _userProperties[name] = value;
        return this;
    }

    public IAnalyticsService UnsetUserProperty(string name)
    {
        _userProperties.Remove(name);
        return this;
    }

    /// <summary>
    /// Wraps the fixed value in a function so that Deliver treats both kinds alike.
    /// </summary>
    public IAnalyticsService SetSuperProperty(string name, object? value) => SetSuperProperty(name, () => value);

    public IAnalyticsService SetSuperProperty(string name, Func<object?> valueFunction)
    {
        _superProperties[name] = valueFunction;
        return this;
    }

    public IAnalyticsService UnsetSuperProperty(string name)
    {
        _superProperties.Remove(name);
        return this;
    }

    public void Dispose()
    {
        EngineConsole.Log("[AnalyticsService] Disposing...");
        Flush();
    }

    private void SaveIdentity(string id)
    {
        try
        {
            // Only disk failures are swallowed. Another exception leaves Identify before the
            // reporters are told.
            _analyticsIdSource.Save(id);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            // The file is only a convenience; losing it must not turn analytics off for the run.
            CvLogger.LogError($"[AnalyticsService] Could not save the id: {exception.Message}");
        }
    }

    private async Task Deliver(string eventName, IReadOnlyDictionary<string, object?>? eventProperties, bool immediate)
    {
        CvLogger.LogDebug("[AnalyticsService] Report " + eventName);
        // The super property functions read live game state, so they and the reporters run on the
        // main thread. The event therefore carries the values at delivery, and the caller should
        // not alter its property map after reporting.
        await MainThread.Switch();
        // Evaluated once per event, so the reporters all receive the same values.
        var superProperties = _superProperties.ToDictionary(property => property.Key, property => property.Value());
        _reporters.ForEach(reporter => reporter.Report(eventName, eventProperties, superProperties));
        if (immediate)
            Flush();
    }
}

/// <summary>The names of the properties that go with every event.</summary>
public static class AnalyticsConstants
{
    public const string SUPERPROP_SESSION_ID = "session_id";
    public const string SUPERPROP_SESSION_TIME = "session_time";
    public const string SUPERPROP_TOTAL_PLAY_TIME = "total_play_time";
    public const string SUPERPROP_DAYS_SINCE_INSTALL = "days_since_install";
    public const string BUNDLE_VERSION = "bundle_version";
    public const string SUPERPROP_ANALYTICS_LIBRARY = "library";
    public const string LIBRARY_NAME = "client";
}
