/*
 * Checks how log lines travel from CvLogger, DarareRidura and ConsoleLoggingService to the joined
 * sinks and the host's console. Each test joins Sink objects that write into the shared _lines
 * list, logs something, and compares the list in order. A sink's optional callback runs before its
 * line is stored, which lets a test make it throw or hold it in the middle of a call.
 */
namespace Pipfall.Core.Tests;

public sealed class LoggingTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();
    private readonly List<string> _lines = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASinkIsJoinedWhileItsScopeOrAHandleLives()
    {
        var sink = new Sink("A", _lines);
        var builder = new ContainerBuilder();
        builder.Register(sink, Lifetime.Singleton);
        var scope = builder.Build();
        // The sink is now joined twice, once through the container and once through this handle,
        // so one warning reaches it twice while the host's console shows it once.
        var handle = CvLogger.AddLoggingService(sink);

        DarareRidura.LogWarning("twice");
        handle.Dispose();
        // A second disposal must do nothing; if it removed another entry, the scope's own joining
        // would be lost and "once" would go unheard.
        handle.Dispose();
        DarareRidura.LogTrace("once");
        scope.Dispose();
        CvLogger.LogWarning("unheard");

        Assert.Equal(["A Warning twice", "A Warning twice", "A Trace once"], _lines);
        Assert.Equal(["twice", "unheard"], _host.Warnings);
    }

    [Fact]
    public void AThrowingSinkCostsLaterSinksTheLineAndIsReportedToAll()
    {
        _host.ExpectError("full");
        CvLogger.AddLoggingService(new Sink("A", _lines));
        // B throws before storing its line, so C never gets "Debug 1", yet the exception is then
        // passed to A, B and C alike.
        CvLogger.AddLoggingService(new Sink("B", _lines, () => throw new IOException("full")));
        CvLogger.AddLoggingService(new Sink("C", _lines));

        CvLogger.LogDebug(1);

        Assert.Equal(["A Debug 1", "A full", "B full", "C full"], _lines);
    }

    [Fact]
    public void SinksMayChangeWhileAWorkerIsLogging()
    {
        // Two meetings at the barrier hold the worker inside A's call: the first tells the test
        // that logging has begun, the second lets it go on after the sinks have changed.
        using var midway = new Barrier(2);
        var first = CvLogger.AddLoggingService(
            new Sink(
                "A",
                _lines,
                () =>
                {
                    midway.SignalAndWait();
                    midway.SignalAndWait();
                }
            )
        );
        CvLogger.AddLoggingService(new Sink("B", _lines));
        var logging = Workers.Run(() => CvLogger.LogDebug(1));

        // The timeout turns a worker that never reaches the sink into a failed test instead of a
        // hang.
        Assert.True(midway.SignalAndWait(TimeSpan.FromSeconds(30)));
        first.Dispose();
        CvLogger.AddLoggingService(new Sink("C", _lines));
        midway.SignalAndWait();
        _host.Await(logging);

        // The line goes to the sinks joined when the call began: B still gets it after A has left,
        // and C, added midway, does not.
        Assert.Equal(["A Debug 1", "B Debug 1"], _lines);
    }

    /// <summary>
    /// Levels below the minimum are dropped. Information comes out as Debug with an [I] tag, and a
    /// level without a tag shows its number with no space, as in "[7]x".
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Trace, LogLevel.Information, "A Debug [I] x")]
    [InlineData(LogLevel.Error, LogLevel.Error, "A Error [E] x")]
    [InlineData(LogLevel.Trace, (LogLevel)7, "A Debug [7]x")]
    [InlineData(LogLevel.Warning, LogLevel.Information, null)]
    [InlineData((LogLevel)9, LogLevel.Error, null)]
    public void TheConsoleServiceFiltersAndTags(LogLevel minimum, LogLevel level, string? line)
    {
        _host.AllowError("[E] x");
        CvLogger.AddLoggingService(new Sink("A", _lines));

        new ConsoleLoggingService(minimum).Log("x", level);

        Assert.Equal(line, _lines.SingleOrDefault());
    }

    [Fact]
    public void AnUnknownLevelIsTheCallersError() =>
        Assert.Throws<ArgumentOutOfRangeException>("logLevel", () => CvLogger.Log("x", (LogLevel)5));

    private sealed class Sink(string name, List<string> lines, Action? beforeLine = null) : ILoggingService
    {
        public void Log(object? content, LogLevel logLevel)
        {
            beforeLine?.Invoke();
            lines.Add($"{name} {logLevel} {content}");
        }

        public void LogException(Exception exception) => lines.Add($"{name} {exception.Message}");
    }
}
