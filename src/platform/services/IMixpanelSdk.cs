namespace Pipfall.Platform;

/// <summary>
/// The outside analytics service. A value is null, a text, a boolean, a double, a URI, a GUID, a date, a duration or a
/// map of such values. Maps are only lent: the caller may change them afterwards.
/// </summary>
public interface IMixpanelSdk
{
    void Initialize();

    void Identify(string id);

    /// <summary>Sets a property of the identified player.</summary>
    void SetPeopleProperty(string name, object? value);

    void Track(string eventName, IReadOnlyDictionary<string, object?> properties);

    void Flush();

    /// <summary>Ignores every call until the next <see cref="Initialize"/>.</summary>
    void Disable();
}
