namespace Pipfall.Game.AnalyticsAds;

/// <summary>Joins an event's two property maps for services that take only one.</summary>
internal static class EventProperties
{
    /// <summary>A new map; a super property replaces an event property of the same name.</summary>
    public static Dictionary<string, object?> Merge(
        IReadOnlyDictionary<string, object?>? eventProperties,
        IReadOnlyDictionary<string, object?>? superProperties
    )
    {
        var merged = eventProperties?.ToDictionary() ?? [];
        foreach (var (name, value) in superProperties?.AsEnumerable() ?? [])
            merged[name] = value;
        return merged;
    }
}
