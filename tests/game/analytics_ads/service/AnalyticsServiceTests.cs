/*
 * Runs the analytics service and its reporters against a test host and checks what comes out. Most
 * tests send events through a service wired to the local Mixpanel reporter, which appends JSON
 * lines to an outbox file that `Sent` reads back. The host has to run first, because the reporter
 * takes the current outbox in the constructor. The last two tests skip the service and drive the
 * console and Segment reporters directly, the latter against a socket opened in the test.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.LocalServices;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the host is up
    /// by the time `Outbox.Current` is read.
    /// </summary>
    private readonly TestHost _host = TestHost.Run();
    private readonly AnalyticsService _service = new("s1");

    public AnalyticsServiceTests() =>
        _service.AddReporter(new MixPanelAnalyticsReporter(new LocalAnalytics(Outbox.Current)));

    /// <summary>
    /// The file is read again on each access, so `Sent[^1]` is the newest line at that moment and
    /// not a snapshot.
    /// </summary>
    private static string[] Sent => File.ReadAllLines(Outbox.Current.PathOf(LocalAnalytics.Service));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EventsAreDroppedUntilThePlayerIsIdentifiedAndThenCarryFreshSuperProperties()
    {
        _host.ExpectError("[AnalyticsService] Didnt report early, not identified");
        var count = 0;
        // `count` collides with the super property of that name, and the super property wins: the
        // first event carries 1, not "shadowed". The enum goes out by name and the vector as an
        // object with x and y.
        var properties = new Properties
        {
            ["count"] = "shadowed",
            ["api"] = GraphicsApi.OpenGL,
            ["at"] = new Vector2(1, 0.5f),
        };
        _service.SetUserProperty("wins", 3).SetUserProperty("gone", 1).UnsetUserProperty("gone");
        // The function is evaluated once per delivered event. The dropped "early" event does not
        // run it, or "first" would carry 2 instead of 1.
        _service.SetSuperProperty("count", () => ++count).UnsetSuperProperty("library");

        _service.Report("early").Identify("abc").Report("first", properties);
        // The caller may reuse its dictionary after `Report`: the first event still carries `api`
        // and `at`, and the second has neither.
        properties.Clear();
        _service.Report("second");

        Assert.Equal(
            [
                """{"event":"identify_as_event","properties":{"wins":3}}""",
                """{"event":"$set","properties":{"wins":3,"$distinct_id":"abc"}}""",
                """{"event":"first","properties":{"count":1,"api":"OpenGL","at":{"x":1,"y":0.5},"session_id":"s1"}}""",
                """{"event":"second","properties":{"session_id":"s1","count":2}}""",
            ],
            Sent
        );
        // The id is stored as a length byte of 3 followed by the letters of "abc". A new service
        // with another session id can pick it up from there.
        Assert.Equal([3, 0x61, 0x62, 0x63], File.ReadAllBytes(AnalyticsService.AnalyticsIdPath));
        Assert.True(new AnalyticsService("s2").TryIdentifyFromCache());
    }

    [Fact]
    public void AnUnwritableIdentityFileDoesNotTurnAnalyticsOff()
    {
        // A directory at the path of the identity file makes the write fail. The id must still
        // count in memory, or the next report would be dropped.
        Directory.CreateDirectory(AnalyticsService.AnalyticsIdPath);
        _host.ExpectError("Could not save the id");

        _service.Identify("abc").Report("still here");

        Assert.Contains("still here", Sent[^1]);
    }

    [Fact]
    public void AWorkersEventIsDeliveredOnTheMainThread()
    {
        // The property is a function, so its value records which thread evaluated it.
        _service.Identify("abc").SetSuperProperty("main", () => MainThread.IsCurrent);

        _host.Await(Workers.Run(() => _service.Report("from afar")));
        _host.Step();

        Assert.Contains("\"main\":true", Sent[^1]);
    }

    [Fact]
    public void AThrowingPropertyCostsOneEventAndNeverReachesTheCaller()
    {
        _host.ExpectError("no value today");
        _service.Identify("abc").SetSuperProperty("bad", () => throw new InvalidOperationException("no value today"));

        // That the chain continues after "lost" shows that the exception stays inside `Report`.
        // Replacing the property under the same key lets the next event through.
        _service.Report("lost").SetSuperProperty("bad", "mended").Report("kept");

        Assert.Equal(["identify_as_event", "kept"], Sent.Select(line => (string?)JsonNode.Parse(line)!["event"]));
    }

    [Fact]
    public void TheMachineIsDescribedInThirtyOneProperties()
    {
        // German formatting would give 02.01.2024, so the expected 01/02/2024 holds only if the
        // date is written independently of the current culture.
        using var culture = new CultureScope("de-DE");
        _service.SetInitialUserProperties(
            new ZarnBuildInfo { BundleNumber = 7, BuildDate = new DateTime(2024, 1, 2) },
            false
        );
        _service.Identify("abc");

        var sent = JsonNode.Parse(Sent[0])!["properties"]!.AsObject();
        Assert.Equal(31, sent.Count);
        Assert.Equal(
            ("1.0.0.7", "01/02/2024 00:00:00", 7),
            ((string?)sent["app_full_version"], (string?)sent["build_date"], (int)sent["app_bundle"]!)
        );
    }

    [Fact]
    public void TheConsoleReporterWritesOneLineEach()
    {
        var reporter = new ConsoleAnalyticsReporter();
        reporter.Identify("abc", new Properties { ["a"] = 1.5, ["b"] = null });
        reporter.Report("both", new Properties { ["a"] = 1 }, new Properties { ["b"] = 2 });
        reporter.Report("bare", null, null);

        Assert.Equal(
            ["Identify id=abc (User={a=1.5, b=})", "Event `both` {a=1, b=2}", "Event `bare` {}"],
            _host.ConsoleLines.Select(line => line.Text.Replace("[ConsoleAnalyticsReporter] ", ""))
        );
    }

    [Fact]
    public void TheSegmentReporterPostsAFullBatch()
    {
        // A frame takes the thread back from xunit's context, which would wait for the reply that nobody sends.
        _host.Stall(0);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Plays the server: it reads header lines up to the blank one, then as many characters as
        // Content-Length names. That header counts bytes, so the read ends only while the body is
        // plain ASCII.
        var received = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var head = "";
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                head += line + "\n";
            var body = new char[
                int.Parse(head.Split("Content-Length: ")[1].Split('\n')[0], CultureInfo.InvariantCulture)
            ];
            await reader.ReadBlockAsync(body);
            return (head, JsonNode.Parse(new string(body))!["batch"]!.ToJsonString());
        });
        var reporter = new SegmentAnalyticsReporter(
            new Uri($"http://{listener.LocalEndpoint}"),
            "key",
            maxBatchSize: 2
        );
        Assert.Throws<InvalidOperationException>(() => reporter.Report("early", null, null));

        reporter.IdentifyMode = IdentifyMode.Anonymous;
        reporter.Identify("abc", new Properties());
        // With the identify message this makes two, which fills the batch and triggers the post.
        reporter.Report("won", new Properties { ["Score"] = 1 }, null);
        _host.PumpUntil(() => received.IsCompleted);

        var (head, batch) = _host.Await(received);
        // `(?s)` lets the dot match line breaks, so one pattern checks the request line and both
        // headers in this order.
        Assert.Matches("(?s)^POST /v1/batch .*Authorization: Basic a2V5Og==.*application/json; charset=UTF-8", head);
        Assert.Equal(
            """[{"anonymousId":"abc","type":"identify","timestamp":"2024-03-12T12:00:00.0000000Z","traits":{}},"""
                + """{"anonymousId":"abc","type":"track","timestamp":"2024-03-12T12:00:00.0000000Z","event":"won","properties":{"Score":1}}]""",
            batch
        );
    }
}
