/*
 * Connects the game to the crash-reporting SDK: `EmbraceInit` passes on the start-up calls, and
 * `EmbraceLoggingService` sends on log lines and exceptions. `EmbraceLoggingServiceRegisterer`
 * creates the service with one minimum level and registers it as a singleton. Lines pass two
 * filters, the minimum level and then the severity table, while exceptions skip both.
 */
namespace Pipfall.Game.App;

/// <summary>What the crash-reporting service hears around the first scene's load.</summary>
public static class EmbraceInit
{
    public static void StartEmbraceSDK(IEmbraceSdk sdk) => sdk.Start(enableIntegrationTesting: false);

    public static void EndAppStartup(IEmbraceSdk sdk) => sdk.EndAppStartup();
}

/// <summary>Forwards exceptions, and lines that are severe enough, to the crash-reporting service.</summary>
public sealed class EmbraceLoggingService(IEmbraceSdk sdk, LogLevel minimumLogLevel) : ILoggingService
{
    public void Log(object? content, LogLevel logLevel)
    {
        // The severity is looked up only once the level has passed the minimum. Debug and trace
        // lines map to null and are dropped even under a lower minimum. Null content is sent as an
        // empty message.
        if (logLevel.IsAboveLogLevel(minimumLogLevel) && SeverityOf(logLevel) is { } severity)
            sdk.LogMessage(content?.ToString() ?? "", severity);
    }

    public void LogException(Exception exception) => sdk.LogUnhandledException(exception.Message, exception.StackTrace);

    private static EmbraceSeverity? SeverityOf(LogLevel logLevel) =>
        logLevel switch
        {
            LogLevel.Error => EmbraceSeverity.Error,
            LogLevel.Warning => EmbraceSeverity.Warning,
            LogLevel.Information => EmbraceSeverity.Info,
            LogLevel.Debug or LogLevel.Trace => null,
            _ => throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, null),
        };
}

/// <summary>Joins the crash-reporting sink to the logger for the life of the scope.</summary>
public sealed class EmbraceLoggingServiceRegisterer : ScopeRegisterer
{
    public required IEmbraceSdk Sdk { get; init; }
    public LogLevel ProdMinimumLogLevel { get; init; } = LogLevel.Warning;
    public LogLevel DevelopmentMinimumLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>
    /// The build type picks the level once, at registration.
    /// </summary>
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(
            new EmbraceLoggingService(Sdk, Application.IsDebugBuild ? DevelopmentMinimumLogLevel : ProdMinimumLogLevel),
            Lifetime.Singleton
        );
}
