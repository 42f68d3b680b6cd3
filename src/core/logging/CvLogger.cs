namespace Pipfall.Core;

/// <summary>The logger. Every line goes to the console and then to each sink; it filters nothing. Safe on any thread.</summary>
public static class CvLogger
{
    private static readonly RunLocal<SinkList> LoggingServices = new(() => new());

    /// <summary>A sink that throws costs the later sinks this line, and its exception is logged.</summary>
    public static void Log(object? message, LogLevel logLevel)
    {
        Action<string> write = logLevel.ToLogType() switch
        {
            ConsoleSeverity.Error => EngineConsole.Error,
            ConsoleSeverity.Warning => EngineConsole.Warning,
            _ => EngineConsole.Log,
        };
        write(message?.ToString() ?? "");
        try
        {
            foreach (var sink in LoggingServices.Value.Snapshot)
                sink.Log(message, logLevel);
        }
        catch (Exception failure)
        {
            LogException(failure);
        }
    }

    public static void LogError(object? message) => Log(message, LogLevel.Error);

    public static void LogWarning(object? message) => Log(message, LogLevel.Warning);

    public static void LogInformation(object? message) => Log(message, LogLevel.Information);

    public static void LogDebug(object? message) => Log(message, LogLevel.Debug);

    public static void LogTrace(string text) => Log(text, LogLevel.Trace);

    public static void LogException(Exception exception)
    {
        EngineConsole.Exception(exception);
        try
        {
            foreach (var sink in LoggingServices.Value.Snapshot)
                sink.LogException(exception);
        }
        catch (Exception failure)
        {
            EngineConsole.Exception(failure);
        }
    }

    /// <summary>Joins the sink until the result is disposed.</summary>
    public static IDisposable AddLoggingService(ILoggingService sink)
    {
        var sinks = LoggingServices.Value;
        sinks.Change(list => list.Add(sink));
        return Disposable.Create(() => sinks.Change(list => list.Remove(sink)));
    }

    public static void DomainReloadReset() => LoggingServices.Value.Change(list => list.Clear());

    /// <summary>Copied on every change, so that a worker can walk it while sinks come and go.</summary>
    private sealed class SinkList
    {
        private readonly List<ILoggingService> _sinks = [];
        private volatile ILoggingService[] _snapshot = [];

        public ILoggingService[] Snapshot => _snapshot;

        public void Change(Action<List<ILoggingService>> change)
        {
            lock (_sinks)
            {
                change(_sinks);
                _snapshot = [.. _sinks];
            }
        }
    }
}
