using System.Text;

namespace Pipfall.Core;

/// <summary>Tags a line with its level and hands it to the logger. Joined to the logger, it would log without end.</summary>
public sealed class ConsoleLoggingService(LogLevel minimumLogLevel = LogLevel.Error) : ILoggingService
{
    private static readonly string[] Tags = ["[E] ", "[W] ", "[I] ", "[D] ", "[T] "];

    private readonly StringBuilder _buffer = new();

    public LogLevel MinimumLogLevel { get; set; } = minimumLogLevel;

    public void Log(object? content, LogLevel logLevel)
    {
        if (!logLevel.IsAboveLogLevel(MinimumLogLevel))
            return;
        var tag = logLevel <= LogLevel.Trace ? Tags[(int)logLevel] : $"[{logLevel.ToString()[0]}]";
        var line = _buffer.Clear().Append(tag).Append(content).ToString();
        CvLogger.Log(line, logLevel <= LogLevel.Warning ? logLevel : LogLevel.Debug);
    }

    public void LogException(Exception exception) => CvLogger.LogException(exception);
}

/// <summary>Offers a <see cref="ConsoleLoggingService"/> as the scope's <see cref="ILoggingService"/>.</summary>
public sealed class ConsoleLoggingServiceRegisterer : ScopeRegisterer
{
    public LogLevel DevelopmentMinimumLogLevel { get; init; }

    public LogLevel ProductionMinimumLogLevel { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<ILoggingService>(
            _ => new ConsoleLoggingService(
                Application.IsDebugBuild ? DevelopmentMinimumLogLevel : ProductionMinimumLogLevel
            ),
            Lifetime.Singleton
        );
}
