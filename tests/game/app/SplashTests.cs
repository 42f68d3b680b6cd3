/*
 * Checks how the splash screen decides what to load and how long to stay. Most tests configure a
 * GameHost, launch it and read the scene name or the splash_screen_ended event, whose duration
 * tells how long the splash lasted. The timing test replaces the config and backend streams with
 * subjects, so it can choose the moment at which a wait ends. Others build a splash by hand for
 * the additive fade, or follow the registrations and callbacks of a single scene load.
 */
using System.Globalization;
using System.Reactive.Subjects;
using Pipfall.Game.App;
using Pipfall.Game.Backend;
using Pipfall.Game.Classic;
using Pipfall.Game.Look;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.RemoteConfig.SplashScreenBehaviour;

namespace Pipfall.Game.Tests.App;

public class SplashTests
{
    /// <summary>
    /// Seconds. It is both the configured connect timeout and the duration expected when a wait
    /// never gets its answer.
    /// </summary>
    private const float TimeOut = 3;

    [Fact]
    public void TheFirstLaunchGoesToTheTableAndLaterOnesToTheLobby()
    {
        using var game = new GameHost();

        Assert.Equal("Table", game.Launch().SceneName);
        // The same host is launched twice, so the second launch finds the first session's saved
        // data, and both events end up in one report.
        Assert.Equal("Lobby", game.Launch().SceneName);

        var events = game.Reported("splash_screen_ended");
        Assert.Equal(
            [("True", "RegularGame"), ("False", "Lobby")],
            events.Select(ended => (ended["first_session"], ended["session_start_flow"]))
        );
        // The duration is written without a leading zero and with at most three decimals, such as
        // .6 or .612.
        Assert.All(events, ended => Assert.Matches(@"^\.6\d{0,2}$", ended["duration"]));
    }

    [Fact]
    public void ALaunchWithoutABackendWarnsOnlyThatItHasNone()
    {
        using var game = new GameHost();
        string[] expected =
        [
            "[RemoteDataSystem] Remote DCX disabled in configuration",
            "[RemoteDataSystem] Remote LCX disabled in configuration",
            "[BackendSystem] Will not start! Remote connections are disabled in configuration",
        ];

        game.Launch().Advance(3);
        game.Launch().Advance(3);
        game.Close();

        // Each launch gives the three warnings once and in this order; any further warning fails
        // the test.
        Assert.Equal([.. expected, .. expected], game.Warnings);
    }

    [Fact]
    public void AnAdditiveSplashFadesOutOverTheNextScene()
    {
        using var game = GameHost.InLobby();
        var cover = Ui.Layer("Cover");
        var fade = cover.Add(
            new CanvasGroupFadeTweenerComponent
            {
                Tweener = new() { EndValue = 0 },
                AutoPlay = false,
            }
        );
        var splash = new SceneObject("Splash") { Ui.Canvas("Canvas", 0, cover).SceneObject }.Add(
            new SplashScreenHandler
            {
                Logo = new SceneObject("Logo"),
                Camera = new SceneObject("Camera").Add(new Camera()),
                SplashSettings = new Dictionary<SplashScreenBehaviour, SplashConfig> { [Skip] = new() },
                LoadNextSceneAdditively = true,
                Tweener = fade,
            }
        );

        game.Resolve<IObjectResolver>().InstantiateAndInject(() => splash);
        game.StepUntil(() => SceneLoader.Scenes.Count == 2);
        // At the moment both scenes are loaded the fade hasn't begun, so the next scene is still
        // hidden.
        Assert.Equal(1, cover.Alpha);
        game.Advance(1.2);

        // The splash object outlives its fade; only the cover has become transparent.
        Assert.Equal((false, 0f), (splash.IsDestroyed, cover.Alpha));
    }

    [Fact]
    public void ASessionCanStartWithOneRoundOrWithThePuzzle()
    {
        var flow = SessionStartFlow.OneRoundGame;
        // The lambda captures the variable and not its value, so the assignment further down
        // changes what the next launch is configured with.
        using var game = GameHost.InLobby(configure: baked => baked.GlobalConfigsDefaults.SessionStartFlow = flow);
        Assert.Equal(("Table", 1), (game.SceneName, CoreData.GameRulesConfigs.MaximumRoundNumber));

        flow = SessionStartFlow.DailyChallenge;
        game.Launch();

        Assert.Equal(
            ("Puzzle", "session_start_flow"),
            (game.SceneName, game.Resolve<IGameStartContext>().GameStartType)
        );
    }

    /// <summary>
    /// The messages arrive one second in, so 1 means that they ended the wait and 3 that it timed
    /// out. Baked configs don't satisfy a wait for cached ones. A banned backend ends the wait for
    /// a connection, while one still connecting doesn't. Cached configs end a wait for live ones
    /// only when the network is unreachable.
    /// </summary>
    [Theory]
    [InlineData(WaitForCachedConfigs, ConfigSource.Baked, BackendSystem.State.Connected, true, TimeOut)]
    [InlineData(WaitForCachedConfigs, ConfigSource.Cached, BackendSystem.State.Initial, true, 1)]
    [InlineData(BackendConnected, ConfigSource.Live, BackendSystem.State.Connecting, true, TimeOut)]
    [InlineData(BackendConnected, ConfigSource.Cached, BackendSystem.State.Banned, true, 1)]
    [InlineData(WaitForLiveConfigs, ConfigSource.Cached, BackendSystem.State.Connected, true, TimeOut)]
    [InlineData(WaitForLiveConfigs, ConfigSource.Cached, BackendSystem.State.Connected, false, 1)]
    [InlineData(WaitForLiveConfigs, ConfigSource.Live, BackendSystem.State.Connected, true, 1)]
    public void ItStaysUntilAllItsWaitsHaveEndedOrTimedOut(
        SplashScreenBehaviour behaviour,
        ConfigSource source,
        BackendSystem.State state,
        bool online,
        float seconds
    )
    {
        // A subject doesn't replay, so the splash must have subscribed before anything is sent.
        // That is why the launch stops at the splash first.
        var (configs, states) = (new Subject<ConfigData>(), new Subject<BackendConnectionStateMessage>());
        using var game = new GameHost
        {
            IsNetworkReachable = online,
            Configure = baked =>
            {
                baked.GlobalConfigsDefaults.SplashScreenBehaviour = behaviour;
                baked.GlobalConfigsDefaults.BackendConnectTimeoutSec = TimeOut;
            },
            Overrides = builder =>
            {
                builder.RegisterInstance<IObservable<ConfigData>>(configs);
                builder.RegisterInstance<IObservable<BackendConnectionStateMessage>>(states);
            },
        };
        // This second is the 1 in the expected durations.
        game.AsReturningPlayer().LaunchToSplash().Advance(1);

        configs.OnNext(new ConfigData("test", "", source, null));
        states.OnNext(state);
        game.WaitForScene("Lobby");

        // Parsed with the invariant culture because the report uses a point as its decimal
        // separator; the tolerance allows for whole frames.
        Assert.Equal(
            seconds,
            float.Parse(game.Reported("splash_screen_ended")[^1]["duration"], CultureInfo.InvariantCulture),
            0.1f
        );
    }

    [Fact]
    public void AnUnknownBehaviourIsReportedAndTheGameStillStarts()
    {
        using var game = new GameHost().AsReturningPlayer();
        // Announced before the launch that causes it, so the host accepts the error.
        game.ExpectError(nameof(ArgumentOutOfRangeException));
        game.Configure = baked => baked.GlobalConfigsDefaults.SplashScreenBehaviour = (SplashScreenBehaviour)9;

        Assert.Equal("Lobby", game.Launch().SceneName);
        // This path reaches the lobby without reporting an end of the splash.
        Assert.Empty(game.Reported("splash_screen_ended"));
    }

    [Fact]
    public void ALoadSRegistrationsReachItsSceneAndNoLaterOne()
    {
        using var game = GameHost.InLobby();
        List<string> calls = [];
        // The list that records the callbacks is also the instance registered, so resolving it
        // later proves both things at once.
        var handler = game.Resolve<IPipfallSceneLoader>()
            .CreateMenuSceneHandler()
            .WithInstallations(builder => builder.RegisterInstance(calls))
            .WithCallback(() => calls.Add("before"), () => calls.Add("after"));

        handler.LoadSceneAsync();
        // The first callback runs within the call itself; the second waits for the load, which
        // takes a step.
        Assert.Equal(["before"], calls);
        game.Step();

        Assert.Equal(["before", "after"], game.Resolve<List<string>>());
        Assert.Same(SceneLoader.ActiveScene, handler.LoadedSceneHandle?.LoadedScene);
        game.GoToLobby();
        // The registration belonged to that one load, so after another load the container no
        // longer knows the type.
        Assert.Throws<ContainerException>(game.Resolve<List<string>>);
    }
}
