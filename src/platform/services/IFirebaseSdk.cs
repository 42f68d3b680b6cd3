namespace Pipfall.Platform;

/// <summary>Whether a service has what it needs to run on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}

/// <summary>The outside service for marketing events and push messages.</summary>
public interface IFirebaseSdk
{
    /// <summary>The address of this installation for push messages, each time that it changes.</summary>
    IObservable<string> TokenReceived { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    Task RequestPermissionAsync();

    /// <summary>A parameter is a text or a double.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters = null);
}
