/*
 * Turns the one-line shortcuts into calls on a sink's two-argument Log, and does nothing when the
 * sink is null. The two mappings translate between log levels and console severities; CvLogger
 * picks its console method through ToLogType. Register ties a sink to a container scope through a
 * private entry whose construction joins the sink to CvLogger and whose disposal removes it.
 */
namespace Pipfall.Core;

/// <summary>Shortcuts on a sink, the mapping of levels, and joining a sink for the life of a scope.</summary>
public static class LoggingServiceExt
{
    /// <summary>
    /// Without a level the line counts as Debug, so a sink with a minimum of Information drops it.
    /// </summary>
    public static void Log(this ILoggingService? loggingService, object? message) =>
        loggingService?.Log(message, LogLevel.Debug);

    public static void LogInformation(this ILoggingService? loggingService, object? message) =>
        loggingService?.Log(message, LogLevel.Information);

    public static void LogWarning(this ILoggingService? loggingService, object? message) =>
        loggingService?.Log(message, LogLevel.Warning);

    public static void LogError(this ILoggingService? loggingService, object? message) =>
        loggingService?.Log(message, LogLevel.Error);

    public static void LogTrace(this ILoggingService? loggingService, object? message) =>
        loggingService?.Log(message, LogLevel.Trace);

    /// <summary>
    /// CvLogger.Log calls this before writing anything and outside its try block, so an undefined
    /// level throws to whoever logged the line.
    /// </summary>
    public static ConsoleSeverity ToLogType(this LogLevel logLevel) =>
        logLevel switch
        {
            LogLevel.Error => ConsoleSeverity.Error,
            LogLevel.Warning => ConsoleSeverity.Warning,
            LogLevel.Information or LogLevel.Debug or LogLevel.Trace => ConsoleSeverity.Plain,
            _ => throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, null),
        };

    /// <summary>
    /// Not an inverse of ToLogType: Debug becomes Plain there, and Plain comes back as Information.
    /// </summary>
    public static LogLevel ToLogLevel(this ConsoleSeverity logType) =>
        logType switch
        {
            ConsoleSeverity.Error => LogLevel.Error,
            ConsoleSeverity.Warning => LogLevel.Warning,
            ConsoleSeverity.Plain => LogLevel.Information,
            _ => throw new ArgumentOutOfRangeException(nameof(logType), logType, null),
        };

    /// <summary>Whether a line of this level passes a sink with that minimum.</summary>
    public static bool IsAboveLogLevel(this LogLevel logLevel, LogLevel minimum) =>
        minimum == LogLevel.Trace || (minimum < LogLevel.Trace && logLevel <= minimum);

    /// <summary>Joins the sink to the logger when the container is built, until the scope ends.</summary>
    public static RegistrationBuilder Register<TSink>(
        this IContainerBuilder containerBuilder,
        TSink loggingService,
        Lifetime lifetime
    )
        where TSink : ILoggingService =>
        containerBuilder
            .AsNoneLazy<LoggingServiceEntry<TSink>>()
            .Register<LoggingServiceEntry<TSink>>(lifetime)
            .AsSelf()
            .As<IDisposable>()
            .WithParameter(loggingService);

    private sealed class LoggingServiceEntry<TSink>(TSink sink) : IDisposable
        where TSink : ILoggingService
    {
        /// <summary>
        /// The initializer runs during construction, so creating the entry is what joins the sink.
        /// </summary>
        private readonly IDisposable _disposable = CvLogger.AddLoggingService(sink);

        public void Dispose() => _disposable.Dispose();
    }
}
