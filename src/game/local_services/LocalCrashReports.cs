/*
 * Records the game's crash-reporting calls as named events in the outbox. Most go through the
 * private Append, which fixes the service name, and Start adds the session properties to its
 * event. Code with no scope to resolve from can reach the shared instance through Current.
 */
namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the crash-reporting service by appending to outbox/crash_reports.jsonl.</summary>
public sealed class LocalCrashReports(Outbox outbox) : IEmbraceSdk
{
    public const string Service = "crash_reports";

    private static readonly RunLocal<LocalCrashReports> OfRun = new(() => new(Outbox.Current));

    /// <summary>It starts before the root scope and outlives it.</summary>
    public static LocalCrashReports Current => OfRun.Value;

    public string DeviceId => Application.Device.Name;

    public void Start(bool enableIntegrationTesting) =>
        outbox.Append(Service, "session_started", GetSessionProperties());

    /// <summary>
    /// The seconds are the engine's real time at the moment of the call, not a span measured from
    /// Start.
    /// </summary>
    public void EndAppStartup() => Append("startup_ended", new() { ["seconds"] = Time.Realtime });

    public void LogMessage(string message, EmbraceSeverity severity) =>
        Append("log", new() { ["severity"] = severity, ["message"] = message });

    public void LogUnhandledException(string message, string? stackTrace) =>
        Append("exception", new() { ["message"] = message, ["stack_trace"] = stackTrace });

    /// <summary>
    /// Builds a new dictionary on each call, so changing the result does not affect later sessions.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetSessionProperties() =>
        new Dictionary<string, string>
        {
            ["app_version"] = Application.Version,
            ["os"] = Application.Device.OperatingSystem,
        };

    /// <summary>
    /// Ends the game on purpose. The event has to be appended first, because nothing after the
    /// abort can be relied on to run.
    /// </summary>
    public void Crash()
    {
        outbox.Append(Service, "test_crash");
        Application.Abort();
    }

    private void Append(string eventName, Dictionary<string, object?> properties) =>
        outbox.Append(Service, eventName, properties);
}
