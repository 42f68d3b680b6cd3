namespace Pipfall.Core;

/// <summary><see cref="CvLogger"/> as a component, for templates to bind events to.</summary>
public sealed class LoggerComponent : Component
{
    public void LogInformation(string message) => CvLogger.LogInformation(message);

    public void LogWarning(string message) => CvLogger.LogWarning(message);

    public void LogError(string message) => CvLogger.LogError(message);

    public void LogException(Exception exception) => CvLogger.LogException(exception);

    public void LogTrace(string s) => CvLogger.LogTrace(s);
}
