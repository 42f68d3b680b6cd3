/*
 * Runs the game's backend connection against a development server over real sockets and checks
 * discovery, the two logins, retries, bans, requests and shutdown. A test usually sets a fault for
 * one kind of exchange, launches the services and then watches log lines, states and replies. Time
 * is simulated while the network is real, so the tests hold the clock while waiting for I/O and
 * run it only to measure a delay. Faults that concern the first connection must be set before the
 * launch.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using Pipfall.DevServer;
using Pipfall.Game.Backend;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;
using Pipfall.Game.Tests.RemoteConfig;
using static Pipfall.Game.Backend.BackendSystem.State;
using static Pipfall.Game.Tests.RemoteConfig.ServicesGame;

namespace Pipfall.Game.Tests.Backend;

public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// These texts are matched as parts of log lines, so the tests depend on the exact wording of
    /// the backend's log.
    /// </summary>
    private const string DiscoveryTry = "Requesting remote endpoints";
    private const string DiscoveryFailure = "while fetching endpoints";
    private const string SocketTry = "-> Connecting";
    /// <summary>
    /// Each of the two sockets logs this when its login succeeds, so a normal start gives 2 and one
    /// reconnection makes it 3.
    /// </summary>
    private const string SocketUp = "LoggingIn -> Connected";

    /// <summary>
    /// Short frames keep the measured waits close to the real delays, which the host then rounds to
    /// whole seconds.
    /// </summary>
    private readonly OnlineGame _game = new() { FrameLength = 0.1 };

    private DevBackend Server => _game.Server;
    private static IBackendSystem Backend => Service<IBackendSystem>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstTurnNeedsNoWaitAndSendsTheAgreedFrames()
    {
        // This culture's default calendar is not the Gregorian one, so dates formatted with the
        // current culture would not match the expected frames.
        using var culture = new CultureScope("ar-SA");
        var frames = new ConcurrentQueue<string>();
        // Subscribing before the launch catches the login frames too, and the concurrent queue
        // accepts them from whichever thread raises the event.
        Server.FrameReceived += (path, frame) => frames.Enqueue($"{path} {frame}");
        _game.LaunchServices();
        var player = Service<IPipfallPlayerStateSystem>();
        // These values end up in the login message, so they are set before any waiting lets the
        // connection proceed.
        player.UserID.Value = "player-1";
        player.FacebookId.Value = "";
        player.CurrentSelectedSupportedLanguage.Value = SupportedLanguage.Brazilian;
        _game.WaitForLiveUpdates(1);

        const string device = """
            {\"UDID\":null,\"GeneratedId\":\"player-1\",\"Platform\":0,\"Type\":0,\"Version\":\"1.0.0.0\",\"CreateTime\":\"2024-03-12T12:00:00Z\",\"LastLoginTime\":\"0001-01-01T00:00:00\",\"Language\":\"en\"}
            """;
        // The cast keeps the low 32 bits of the hash.
        var playerId = (uint)HashUtils.GetHashAsUlong("player-1");
        string[] expected =
        [
            $$"""/gs {"Id":-1,"Error":0,"Messages":[{"Item1":"ZARN.GS.Common.Messages.GSLoginRequestMessage","Item2":"{\"FacebookId\":\"\",\"AdId\":null,\"AppleId\":null,\"PlayerDevice\":{{device}},\"LoginType\":0,\"CAI\":null,\"Country\":null,\"GameLanguage\":\"pt-BR\"}"}]}""",
            $$"""/gcx {"Id":-1,"Error":0,"Messages":[{"Item1":"ZARN.GCX.Common.Messages.Login.GCXLoginRequestMessage","Item2":"{\"PlayerId\":{{playerId}},\"PlayerDevice\":{{device}}}"}]}""",
            """/gcx {"Id":0,"Error":0,"Messages":[{"Item1":"ZARN.GCX.Common.Messages.DCX.DCX_RequestMessage","Item2":"{\"CacheHash\":null}"},{"Item1":"ZARN.GCX.Common.Messages.Segmentation.ABTestGroupsRequestMessage","Item2":"{\"CacheHash\":null}"}]}""",
            """/gcx {"Id":1,"Error":0,"Messages":[{"Item1":"ZARN.GCX.Common.Messages.LCX.AllLCX_RequestMessage","Item2":"{\"CacheHash\":\"\"}"}]}""",
        ];
        // Joining the frames checks their order as well as their content. Logins carry the id -1,
        // and the batches after them count up from 0.
        Assert.Equal(string.Join("\n", expected), string.Join("\n", frames));
        Assert.Equal(
            [Initial, Connecting, RetryCooldown, FetchingEndpoints, ConnectingGS, ConnectingGCX, Connected],
            _game.States
        );
        var report = Backend.GetConnectivityReport(includeDebugInformation: true);
        Assert.All(
            [report.Backend, report.Discovery, report.Gs, report.Gcx],
            status => Assert.Equal(ConnectivityState.Connected, status.State)
        );
        // Batches 0 and 1 have been sent by now, so the next id is 2.
        Assert.Equal("Connected | Pending: 0 | RX: 0 | Next Batch ID: 2 | Pool Size: 1", report.Gcx.Info);
    }

    [Fact]
    public void WithoutADiscoveryUrlNoSocketIsOpened()
    {
        using var sockets = new SocketActivity();
        _game.LaunchAndUpdate();
        // The online run comes first as a control: it proves that the listener notices
        // connections, so an unchanged count afterwards means something.
        var whenOnline = sockets.Connects;
        // Fresh settings hold no discovery address, and the next launch writes them out before the
        // services start.
        _game.Installation = new Settings();
        _game.LaunchServices();
        var reply = _game.Await(Backend.GetDCX(null, 5, default));
        _game.Advance(60);

        Assert.Equal("Timeout while waiting for component GCX", reply.Exception?.Message);
        Assert.Equal(5, reply.ElapsedSeconds(), 0.25f);
        Assert.Equal([Initial], _game.States);
        Assert.Equal(1, _game.Logged("[BackendSystem] Will not start!"));
        Assert.Equal("Not Initialized", Backend.GetConnectivityReport(includeDebugInformation: true).Gs.Info);
        Assert.NotEqual(0, whenOnline);
        Assert.Equal(whenOnline, sockets.Connects);
    }

    [Fact]
    public void DiscoveryBacksOffWithinATurnAndBetweenTurns()
    {
        Server.Faults[Exchange.Discovery] = new Fault.Fail(503);
        _game.LaunchServices();

        // A turn makes five tries with waits of 1, 2, 4 and 8 seconds between them. The fifth
        // failure ends the turn, and the pause before the next turn is 1 second the first time and
        // 2 the second.
        Assert.Equal([1, 2, 4, 8, 1, 1, 2, 4, 8, 2], Waits(DiscoveryFailure, DiscoveryTry, 10));
        Assert.Equal(2, _game.States.Count(state => state == Stopped));
    }

    /// <summary>
    /// The useless replies are an empty list, a list without GCX, names in the wrong case, a null
    /// entry with relative links, and something that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"Name":"GS","Link":"ws://127.0.0.1:1/gs"}]""")]
    [InlineData("""[{"Name":"gs","Link":"ws://127.0.0.1:1/gs"},{"Name":"gcx","Link":"ws://127.0.0.1:1/gcx"}]""")]
    [InlineData("""[null,{"Name":"GS","Link":"/gs"},{"Name":"GCX","Link":"/gcx"}]""")]
    [InlineData("<html>")]
    public void AfterFiveUselessDiscoveryRepliesTheStoredEndpointsServe(string reply)
    {
        // This successful run stores the endpoints that the second launch has to fall back on.
        _game.LaunchAndUpdate();
        var stored = $"ws://127.0.0.1:{Server.Port}/gs|ws://127.0.0.1:{Server.Port}/gcx|";
        Server.Faults[Exchange.Discovery] = new Fault.Reply(reply);
        _game.LaunchServices();

        // Four waits lead up to the fifth failure. The clock is held from there on, so the stored
        // endpoints must be used without a further delay.
        Waits(DiscoveryFailure, DiscoveryTry, 4);
        _game.WaitForLiveUpdates(1);

        Assert.Equal(5, _game.Logged(DiscoveryFailure));
        // The useless replies must not have replaced the stored endpoints, even where their links
        // were well formed.
        Assert.Equal(stored, Preferences.Current.GetString(BackendSystem.BACKEND_ENDPOINT_CACHE));
    }

    /// <summary>The status fails a try only where an HTTP client counts it as a failure; otherwise the body decides.</summary>
    [Theory]
    [InlineData(203, true)]
    [InlineData(299, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void DiscoveryReadsTheBodyOfAnyAnswerButAFailure(int status, bool located)
    {
        var endpoints = $$"""
            [{"Name":"GS","Link":"ws://127.0.0.1:{{Server.Port}}{{DevBackend.GamePath}}"},
             {"Name":"GCX","Link":"ws://127.0.0.1:{{Server.Port}}{{DevBackend.ConfigPath}}"}]
            """;
        // The body is valid in every case, so the status alone decides the outcome.
        Server.Faults[Exchange.Discovery] = new Fault.Reply(endpoints) { Status = status };
        _game.LaunchServices();
        // Either outcome ends the wait, so a wrong result fails the assertion below instead of
        // running into the time limit.
        _game.PumpUntil(() => _game.Logged("Located remote endpoints") + _game.Logged(DiscoveryFailure) > 0);

        Assert.Equal(
            (located, !located),
            (_game.Logged("Located remote endpoints") == 1, _game.Logged(DiscoveryFailure) == 1)
        );
        if (located)
            _game.WaitForLiveUpdates(1);
    }

    [Fact]
    public void ARefusedLoginIsRetriedWithBackOffUpToThirtyTwoSeconds()
    {
        Server.Faults[Exchange.GameLogin] = new Fault.Fail(33);
        _game.LaunchServices();

        // The wait doubles from 1 second and stays at 32 once it gets there. The state remains at
        // the game login, so no new turn has begun.
        Assert.Equal([1, 2, 4, 8, 16, 32, 32], Waits("Login failed with error code 33", SocketTry, 7));
        Assert.Equal(ConnectingGS, _game.States[^1]);
    }

    /// <summary>
    /// The three cases are a fatal socket error, a refusal by error code, and a reply whose body
    /// cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData(110, null, "Fatal socket terror while logging in")]
    [InlineData(120, null, "Login failed with error code 120")]
    [InlineData(0, "{oops", "Could not deserialize login response message")]
    public void AFailedLoginIsReportedAndTheNextOneCounts(int code, string? reply, string error)
    {
        Server.Faults[Exchange.GameLogin] = reply is null ? new Fault.Fail(code) : new Fault.Reply(reply);
        _game.LaunchServices();
        _game.WaitForLog(error);
        // The clock has stood still since the failure, so the fault is gone before the next try
        // begins.
        Server.Faults.Clear();

        Assert.Equal(1, _game.SecondsUntilLogged(SocketTry));
        _game.WaitForLiveUpdates(1);
    }

    [Theory]
    [InlineData(Exchange.GameLogin)]
    [InlineData(Exchange.ConfigLogin)]
    public void ABanEndsTheLoopForGood(Exchange login)
    {
        Server.Faults[login] = new Fault.Ban();
        _game.LaunchServices();
        _game.PumpUntil(() => _game.States[^1] == Banned && Server.Sessions.Count == 0);
        var reply = _game.Await(Backend.GetLCX("", 20, default));
        // A gap of over a minute would otherwise start a new turn, so together with the minute
        // that follows this shows that a ban outlasts it.
        _game.Stall(61);
        _game.Advance(60);

        Assert.Equal(Banned, _game.States[^1]);
        // A single discovery try since the launch means that no later turn was begun.
        Assert.Equal(1, _game.Logged(DiscoveryTry));
        Assert.Equal("Component GCX is banned", reply.Exception?.Message);
    }

    [Fact]
    public void ABanCountsEvenIfTheServerHangsUpBeforeTheNextFrame()
    {
        // The server holds back its own answer, so the test can send the ban itself at a chosen
        // moment.
        Server.Faults[Exchange.GameLogin] = new Fault.Stall();
        _game.LaunchServices();
        _game.PumpUntil(() => Server.Count(Exchange.GameLogin) == 1);
        var session = Assert.Single(Server.Sessions);

        _ = session.Send(Envelope(new(GSLoginResponseMessage.TypeName, """{"IsBanned":true}""")));
        // No frame runs in these two waits, so the ban is still queued when the socket fails. The
        // frames after that must handle the ban rather than treat the loss as a reason to
        // reconnect.
        WaitWithoutFrames(() => Backend.GetConnectivityReport(true).Gs.Info.Contains("RX: 1"));
        session.Drop();
        WaitWithoutFrames(() => _game.Logged("Socket Error") == 1);
        _game.Advance(1);

        Assert.Equal(Banned, _game.States[^1]);
    }

    [Fact]
    public void AnUnansweredLoginTimesOutAfterTenSeconds()
    {
        Server.Faults[Exchange.GameLogin] = new Fault.Stall();
        _game.LaunchServices();
        _game.PumpUntil(() => Server.Count(Exchange.GameLogin) == 1);

        // The ten seconds count from when the server has received the login. The usual first wait
        // of 1 second follows the timeout.
        Assert.Equal(10, _game.SecondsUntilLogged("Login timeout"));
        Assert.Equal(1, _game.SecondsUntilLogged(SocketTry));
    }

    [Fact]
    public void ADroppedOrClosedSocketReconnectsWithoutAWait()
    {
        _game.LaunchAndUpdate();

        Server.Sessions[0].Drop();
        // The clock is held here, so the third login can come only if the socket reconnects
        // without a delay.
        _game.WaitForLog(SocketUp, 3);
        Backend.CloseSocket(BackendComponent.GCX);
        _game.WaitForLog(SocketUp, 4);

        // Closing a socket from the client's side logs no socket error, and neither reconnection
        // requests the configuration again.
        Assert.Equal((1, 1), (_game.Logged("Socket Error"), Server.Count(Exchange.Configuration)));
    }

    [Fact]
    public void TheSocketsRideOutAServerRestartWithoutANewTurn()
    {
        _game.LaunchAndUpdate();
        var statesBefore = _game.States.Count;
        Server.Stop();
        // Each of the two sockets tries again at once, and reports that failure twice.
        _game.WaitForLog("The socket is not open", 4);
        Assert.Equal(ConnectivityState.Connecting, Backend.GetConnectivityReport(false).Backend.State);

        // The request is made while the server is down and must survive until the sockets are
        // back.
        var request = Backend.GetMTX(null, 20, default);
        Server.Start();
        Assert.Equal(1, _game.SecondsUntilLogged(SocketTry));
        // Two logins from the start and two after the restart make 4.
        _game.PumpUntil(() => request.IsCompleted && _game.Logged(SocketUp) == 4);

        Assert.Empty(_game.Await(request).Value.Campaigns!);
        Assert.Equal(statesBefore, _game.States.Count);
    }

    [Fact]
    public void AGapOfOverAMinuteOrAResetStartsANewTurnAtOnce()
    {
        _game.LaunchAndUpdate();
        _game.States.Clear();
        // A gap of exactly 60 seconds changes nothing, while 60.5 starts a new turn.
        _game.Stall(60);
        Assert.Empty(_game.States);

        _game.Stall(60.5);
        _game.WaitForLiveUpdates(2);
        Assert.Equal(
            [Stopped, Connecting, RetryCooldown, FetchingEndpoints, ConnectingGS, ConnectingGCX, Connected],
            _game.States
        );

        Backend.Reset();
        _game.WaitForLiveUpdates(3);
        // Two sessions are left once the server has let go of the old sockets, so the reset leaks
        // none.
        _game.PumpUntil(() => Server.Sessions.Count == 2);
    }

    [Fact]
    public void RequestsOfOneFrameLeaveLastAddedFirstAndResponsesMatchByType()
    {
        _game.LaunchAndUpdate();
        var frames = new ConcurrentQueue<string>();
        Server.FrameReceived += (_, frame) => frames.Enqueue(frame);
        // With the server silent on texts, the one pushed response is the only thing that can
        // answer the two requests.
        Server.Faults[Exchange.Texts] = new Fault.Stall();
        var requests = Task.WhenAll(Backend.GetLCX("early", 20, default), Backend.GetLCX("late", 20, default));
        _game.PumpUntil(() => frames.Count == 2);
        Push(Envelope(TextsResponse("one for both")));
        _game.PumpUntil(() => requests.IsCompleted);

        // Ids 0 and 1 were used up during the start. The later request leaves first with id 2, and
        // the earlier one follows with id 3.
        Assert.Matches("\"Id\":2.*late.*\"Id\":3.*early", string.Concat(frames));
        Assert.All(_game.Await(requests), reply => Assert.Equal("one for both", reply.Value?.Hash));
    }

    /// <summary>
    /// The two ages lie just either side of the limit of three seconds.
    /// </summary>
    [Theory]
    [InlineData(2.7, true)]
    [InlineData(3.1, false)]
    public void AnUnaskedResponseKeepsForThreeSeconds(double age, bool isUsed)
    {
        _game.LaunchAndUpdate();
        Push(Envelope(TextsResponse("unasked")));
        // The response must have arrived before the clock jumps, or its age would be counted from
        // too late a moment.
        _game.PumpUntil(() => Backend.GetConnectivityReport(true).Gcx.Info.Contains("RX: 1"));
        _game.Stall(age);
        // The server stays silent, so the request gets either the pushed response or a
        // cancellation after its timeout of 1 second.
        Server.Faults[Exchange.Texts] = new Fault.Stall();

        var reply = _game.Await(Backend.GetLCX("", 1, default));

        Assert.Equal(isUsed ? "unasked" : null, reply.Value?.Hash);
        Assert.Equal(!isUsed, reply.Exception is OperationCanceledException);
    }

    /// <summary>
    /// Code 22 leaves the sockets alone, so the count stays at the 2 logins of the start. Code 200
    /// costs one socket its connection, and logging in again makes 3.
    /// </summary>
    [Theory]
    [InlineData(22, "GCX error code: 22, Failed on purpose", 2)]
    [InlineData(200, "Request aborted due to socket disconnection", 3)]
    public void AnErrorFailsAPairAtOnceAndOnlyAFatalOneReconnects(int code, string error, int logins)
    {
        _game.LaunchAndUpdate();
        Server.Faults[Exchange.Configuration] = new Fault.Fail(code);
        // The configuration is requested together with the test groups. Those go unanswered, so
        // the failure must come from the other half without waiting for them.
        Server.Faults[Exchange.TestGroups] = new Fault.Stall();
        var failed = Backend.GetDCX(null, 20, default);
        _game.PumpUntil(() => failed.IsCompleted);
        var next = Backend.GetLCX("", 20, default);
        _game.PumpUntil(() => next.IsCompleted);

        Assert.Equal(error, _game.Await(failed).Exception?.Message);
        Assert.True(_game.Await(next).IsSuccess());
        Assert.Equal(logins, _game.Logged(SocketUp));
    }

    [Fact]
    public void GarbageIsLoggedAndTheConnectionStaysUp()
    {
        _game.LaunchAndUpdate();
        string[] reported =
        [
            "\u0001 not JSON",
            """{"Id":"x"}""",
            """{"Messages":[null]}""",
            """{"Messages":[{"Item1":null,"Item2":null}]}""",
            Envelope(new("No.Such.Message", "{}")),
            Envelope(new(DCX_ResponseMessage.TypeName, """{"ErrorCode":-1}""")),
            new string('[', 10_000),
        ];
        // These frames must pass without any log entry, whereas those in the list above must log
        // one exception each.
        string[] ignored = ["", "null", """{"Messages":null}""", """{"Error":2,"Messages":[null]}"""];
        foreach (var frame in ignored.Concat(reported))
            Push(frame);
        // This request goes out after the garbage, so its success shows that the socket still
        // sends and receives.
        var reply = Backend.GetLCX("", 20, default);
        _game.PumpUntil(() => reply.IsCompleted);

        Assert.True(_game.Await(reply).IsSuccess());
        Assert.Equal(reported.Length, _game.Logged("[BackendSystem] Exception encountered"));
        Assert.Equal(2, _game.Logged(SocketUp));
    }

    [Fact]
    public void AnOversizedMessageCostsOnlyThatConnection()
    {
        // The text alone is as long as the limit, so the JSON around it takes the message over.
        _game.ServeText("huge", new string('x', SocketConstants.SOCKET_MAX_MESSAGE_BYTES));
        _game.LaunchAndUpdate();
        _game.WaitForLog(SocketUp, 3);

        Assert.Equal(1, _game.Logged("Socket Error: The message is too large"));
        // The configuration had already arrived, so just the texts fail.
        Assert.Equal(["live dcx loaded", "load live lcx error"], _game.DataEventNames[^2..]);
    }

    [Theory]
    [InlineData(Exchange.Discovery)]
    [InlineData(Exchange.GameLogin)]
    [InlineData(Exchange.Configuration)]
    [InlineData(Exchange.Texts)]
    public void QuittingDoesNotWaitForARequest(Exchange stalled)
    {
        Server.Faults[stalled] = new Fault.Stall();
        _game.LaunchServices();
        // Quitting has to wait until the server holds the request, or nothing would be pending. A
        // single frame must then be enough to exit.
        _game.PumpUntil(() => Server.Count(stalled) == 1);

        Application.Quit();
        _game.Step();

        Assert.Equal(0, _game.ExitCode);
        // A request cut off by quitting must not be reported as an error.
        Assert.DoesNotContain(_game.DataEventNames, name => name.Contains("error"));
        _game.PumpUntil(() => Server.Sessions.Count == 0);
    }

    [Fact]
    public void AJsonRequestGivesItsRecordOrSaysWhyNot()
    {
        _game.Start();
        TimedResult<DiscoveryEndpoint[]> Post(Fault? fault)
        {
            // A null fault lets the server answer normally.
            Server.Faults[Exchange.Discovery] = fault;
            var reply = HttpRequests.SendJson<CCX, DiscoveryEndpoint[]>(
                new(Server.DiscoveryUrl),
                HttpMethod.Post,
                new(),
                default
            );
            _game.PumpUntil(() => reply.IsCompleted);
            return _game.Await(reply);
        }

        Assert.Equal(["GS", "GCX"], Post(null).Value!.Select(endpoint => endpoint.Name));
        // The status's reason phrase becomes the message of the exception.
        Assert.Equal("Not Found", Post(new Fault.Fail(404)).Exception?.Message);
        Assert.StartsWith("Can't parse content (null) to type", Post(new Fault.Reply("null")).Exception?.Message);
        Assert.False(Post(new Fault.Drop()).IsSuccess());
    }

    /// <summary>
    /// The space between the closing braces is needed, because two in a row would be read as the
    /// end of an interpolation.
    /// </summary>
    private static Tuple<string, string> TextsResponse(string hash) =>
        new(AllLCX_ResponseMessage.TypeName, $$"""{"lcxLanguageInfo":{"hash":"{{hash}}"} }""");

    private static string Envelope(Tuple<string, string> message) => new MessageBatch { Messages = [message] }.AsJson();

    /// <summary>
    /// Blocks the test's thread so that no frame runs, for up to a minute of real time.
    /// </summary>
    private static void WaitWithoutFrames(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));

    private void Push(string frame)
    {
        // Exactly one configuration session must be open, or Single throws. Returning means that
        // the frame was sent, not that the game has handled it, so callers that depend on its
        // arrival wait for that themselves.
        var sending = Server.Sessions.Single(session => session.Path == DevBackend.ConfigPath).Send(frame);
        _game.PumpUntil(() => sending.IsCompletedSuccessfully);
    }

    /// <summary>The seconds from each failure to the next try. The clock is held while a try is under way.</summary>
    private List<double> Waits(string failure, string nextTry, int count) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(failures =>
                {
                    // Failures are counted from the launch, so the n-th pass waits for the n-th
                    // failure in all and then times the next try.
                    _game.WaitForLog(failure, failures);
                    return _game.SecondsUntilLogged(nextTry);
                }),
        ];

    /// <summary>Counts the connections and HTTP requests that the test begins.</summary>
    private sealed class SocketActivity : EventListener
    {
        /// <summary>
        /// The value flows with the async context in which the listener was created. Work started
        /// in another context sees false and is not counted.
        /// </summary>
        private readonly AsyncLocal<bool> _isOurs = new() { Value = true };

        public int Connects { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The base constructor may already call this for existing sources. That works because
            // field initializers run before it.
            if (source.Name is "System.Net.Sockets" or "System.Net.Http")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            // An earlier test's last connection may still be starting.
            if (_isOurs.Value && written.EventName is "ConnectStart" or "RequestStart")
                Connects++;
        }
    }
}
