/*
 * Checks the bytes and console lines that the timing and benchmark services produce. A
 * ReportServer collects the uploads while a TestHost supplies the clock and frames, and Identity
 * gives fixed answers so that the expected bytes are constant. Sending is asynchronous, so each
 * test pumps the host until the reports it needs have arrived before going on. Expected bodies are
 * put together as hex from Session, Device and Text.
 */
namespace Pipfall.Core.Tests;

public sealed class ProfilingTests : IDisposable
{
    // Full version "1.4.7", engine "E", not a debug build, device "N", model "M", system "O".
    private const string Device = "05312E342E37" + "0145" + "00" + "014E" + "014D" + "014F";
    /// <summary>
    /// A length byte of 2, then the ASCII codes of "s1", the session id that Identity returns.
    /// </summary>
    private const string Session = "027331";

    private readonly ReportServer _server = new();
    private readonly TestHost _host = new();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void TimingReportsArriveByteExactWithTheIdentifiersFirst()
    {
        using var timing = StartTiming(new(_server.Url, sendTimeTraces: true));
        timing.Trace(new TimingSampleData("Cache", "Load DCX", 1.5, 2.0));
        // Four reports are due by now: the device header, the Cache sample and two Engine samples
        // from startup. Waiting for them keeps the later ones in a known order.
        _host.PumpUntil(() => _server.Reports.Length == 4);

        var sample = timing.Trace("A", "B");
        // The clock stands at zero until this stall, so the sample runs from 0 to 3.25, and 3.25
        // as a little-endian double is 0000000000000A40.
        _host.Stall(3.25);
        sample.Dispose();
        // The second disposal must not send the sample again; a repeat would break the comparison
        // with the six expected reports.
        sample.Dispose();
        _host.PumpUntil(() => _server.Reports.Length == 5);
        timing.RecordFirstInteractiveFrame();
        _host.PumpUntil(() => _server.Reports.Length >= 6);

        const string Zero = "0000000000000000";
        // The second byte tells the kinds apart: 00 for the header, 01 for a sample, 02 for the
        // first interactive frame. A sample holds two length-prefixed names and two doubles, so
        // the Cache one ends in 1.5 (F83F) and 2.0 (0040).
        string[] expected =
        [
            "0100" + Session + Device,
            "0101" + Session + "054361636865084C6F616420444358000000000000F83F0000000000000040",
            "0101" + Session + Text("Engine") + Text("Before Scene Load (Initialize Engine)") + Zero + Zero,
            "0101" + Session + Text("Engine") + Text("Scene Load (Initialize Services)") + Zero + Zero,
            "0101" + Session + "01410142" + Zero + "0000000000000A40",
            "0102" + Session + "0000000000000A40",
        ];
        Assert.Equal(expected, _server.Reports.Select(report => Convert.ToHexString(report.Body)));
        Assert.All(
            _server.Reports,
            report => Assert.Equal("PUT /time/report application/octet-stream", report.Request)
        );
        Assert.Empty(_host.ConsoleLines);
    }

    [Fact]
    public void ADeadServerCostsTwoWarningsAndLoggingGoesOn()
    {
        // The expected text has a comma between thousands and a point before decimals, so the
        // culture has to be fixed.
        using var _ = new CultureScope("en-US");
        using var timing = StartTiming(new(ReportServer.UnusedUrl(), logTimeTraces: true, sendTimeTraces: true));
        _host.PumpUntil(() => _host.Warnings.Count > 0);

        // 2.73456 - 1.5 is 1.23456 seconds, which is shown as 1,235ms, while the end time is
        // rounded to 2.735s.
        timing.Trace(new TimingSampleData("Cache", "Load DCX", 1.5, 2.73456));
        timing.RecordFirstInteractiveFrame();
        _host.Advance(1);

        // Exactly two warnings, although more was traced after the failure: sending has stopped
        // for good, while the console line below shows that logging has not.
        Assert.Collection(
            _host.Warnings,
            line => Assert.EndsWith("to remote timing service. Disabling timing report sending", line),
            line => Assert.StartsWith("[TimingService] HttpRequestException : ", line)
        );
        Assert.Equal("[TimingService] Timing Cache/Load DCX (1.500s -> 2.735s) [1,235ms]", _host.ConsoleLines[^1].Text);
        Assert.Equal(0, _host.PendingWaits);
    }

    /// <summary>
    /// Zero steps still report one frame, and 3700 steps are cut at the limit of 3600.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(3599, 3600)]
    [InlineData(3700, 3600)]
    public void ABenchmarkReportsItsFramesAndEvents(int frames, int reportedFrames)
    {
        _host.Start();
        using var benchmarks = new BenchmarkService(new(_server.Url), new Identity(), new Identity());
        // The sample has to be disposed before the pumping starts, since the report is sent only
        // once the benchmark has ended.
        using (var sample = benchmarks.Benchmark("run"))
        {
            _host.Step(frames);
            sample.LogEvent("end");
        }
        _host.PumpUntil(() => _server.Reports.Length > 0);

        var (request, body) = Assert.Single(_server.Reports);
        Assert.Equal("PUT /benchmark/report application/octet-stream", request);
        using var report = new BinaryReader(new MemoryStream(body));
        var header = "01" + Session + Device + Text("run");
        // Two hex digits stand for one byte, hence half the header's length.
        Assert.Equal(header, Convert.ToHexString(report.ReadBytes(header.Length / 2)));
        Assert.Equal(reportedFrames, report.ReadInt32());

        // Each frame is ten floats, 40 bytes, starting with the frame time, which is 1/60 second
        // once a frame has been stepped.
        float[] first = [.. Enumerable.Range(0, 10).Select(_ => report.ReadSingle())];
        Assert.Equal(frames == 0 ? 0 : 1 / 60f, first[0], precision: 5);
        Assert.True(frames == 0 || first[6] < first[8], "The managed heap comes first, and is part of the process.");

        report.ReadBytes(40 * (reportedFrames - 1));
        // Up to the limit the only event is "end" at the frame where it was logged. Past it,
        // OUT_OF_FRAMES at the last index, 3599, stands there alone and "end" is not recorded.
        var lastEvent = frames < 3600 ? (1, frames, "end") : (1, 3599, "OUT_OF_FRAMES");
        Assert.Equal(lastEvent, (report.ReadInt32(), report.ReadUInt16(), report.ReadString()));
        Assert.Equal(body.Length, report.BaseStream.Position);
    }

    /// <summary>
    /// One length byte and one byte per character, so "A" becomes 0141; this fits only short ASCII
    /// text.
    /// </summary>
    private static string Text(string ascii) =>
        Convert.ToHexString([(byte)ascii.Length, .. ascii.Select(c => (byte)c)]);

    /// <summary>
    /// The game starts with both startup hooks before the service is built, so the Engine samples
    /// date from a time when no service existed to receive them.
    /// </summary>
    private TimingService StartTiming(ProfilingConfiguration configuration)
    {
        _host.Start(
            GameDefinition.OfScene(() => new SceneObject("Scene")) with
            {
                BeforeFirstScene = StartupHooks.BeforeFirstScene,
                AfterFirstScene = StartupHooks.AfterFirstScene,
            }
        );
        return new TimingService(configuration, new Identity(), new Identity());
    }

    /// <summary>
    /// The appendix "b" and the language "English" are part of this answer but absent from Device,
    /// so the tests also fail if either gets into a report.
    /// </summary>
    private sealed class Identity
        : IRequestHandler<SessionIdRequest, SessionIdResponse>,
            IRequestHandler<DeviceInfoRequest, DeviceInfoResponse>
    {
        public SessionIdResponse Invoke(SessionIdRequest request) => new("s1");

        public DeviceInfoResponse Invoke(DeviceInfoRequest request) =>
            new(new AppVersion("1.4", "7", "b"), "E", false, "N", "M", "O", "English", "1.4.7", "", default);
    }
}
