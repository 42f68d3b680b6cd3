namespace Pipfall.Platform;

/// <summary>How severe a line is to the crash-reporting service.</summary>
public enum EmbraceSeverity
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>The outside crash-reporting service. It takes lines from any thread.</summary>
public interface IEmbraceSdk
{
    string DeviceId { get; }

    void Start(bool enableIntegrationTesting);
    void EndAppStartup();
    void LogMessage(string message, EmbraceSeverity severity);
    void LogUnhandledException(string message, string? stackTrace);
    IReadOnlyDictionary<string, string> GetSessionProperties();

    /// <summary>Crashes the game, to try out the reporting.</summary>
    void Crash();
}
