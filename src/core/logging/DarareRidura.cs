/*
 * Forwards each call unchanged to CvLogger, so a line logged here reaches the console and then the
 * joined sinks; it holds no state, and messages must already be strings.
 */
namespace Pipfall.Core;

/// <summary>The text-only face of <see cref="CvLogger"/>.</summary>
public static class DarareRidura
{
    public static void Log(string message, LogLevel logLevel) => CvLogger.Log(message, logLevel);

    public static void LogInformation(string message) => CvLogger.LogInformation(message);

    public static void LogWarning(string message) => CvLogger.LogWarning(message);

    public static void LogError(string message) => CvLogger.LogError(message);

    public static void LogException(Exception exception) => CvLogger.LogException(exception);

    public static void LogTrace(string s) => CvLogger.LogTrace(s);
}
