namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the outside analytics service by appending to outbox/analytics.jsonl.</summary>
public sealed class LocalAnalytics(Outbox outbox) : IMixpanelSdk
{
    public const string Service = "analytics";

    private readonly Dictionary<string, object?> _profileChanges = [];
    private string? _id;
    private bool _enabled;

    public void Initialize() => _enabled = true;

    public void Identify(string id)
    {
        Flush();
        _id = id;
    }

    public void SetPeopleProperty(string name, object? value)
    {
        if (_enabled)
            _profileChanges[name] = value;
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties)
    {
        if (_enabled)
            outbox.Append(Service, eventName, properties);
    }

    /// <summary>Events are written as they come; profile changes come by the dozen and make one line together.</summary>
    public void Flush()
    {
        if (_profileChanges.Count == 0)
            return;
        _profileChanges["$distinct_id"] = _id;
        Track("$set", _profileChanges);
        _profileChanges.Clear();
    }

    public void Disable()
    {
        Flush();
        _enabled = false;
    }
}

/// <summary>Registers <see cref="LocalAnalytics"/> as the outside analytics service.</summary>
public sealed class LocalAnalyticsRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IMixpanelSdk>(_ => new LocalAnalytics(Outbox.Current), Lifetime.Singleton);
}
