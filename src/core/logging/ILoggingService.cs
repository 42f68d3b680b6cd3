namespace Pipfall.Core;

/// <summary>How severe a line is; lower is worse.</summary>
public enum LogLevel : byte
{
    Error = 0,
    Warning = 1,
    Information = 2,
    Debug = 3,
    Trace = 4,
}

/// <summary>A log sink. It gets every level, from any thread, and filters for itself.</summary>
public interface ILoggingService
{
    void Log(object? content, LogLevel logLevel);

    void LogException(Exception exception);
}
