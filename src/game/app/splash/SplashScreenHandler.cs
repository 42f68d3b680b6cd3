/*
 * Holds the splash screen until the configured waits are over, then opens the first scene.
 * OnCreate picks the look, starts the clock and launches the process, whose waits run side by side
 * and depend on the splash behaviour. Once they end, the result is reported and the scene is
 * chosen from the session start flow as it is configured by then. The scene load is started from a
 * finally block, so it happens even when a wait throws or is cancelled.
 */
using System.Globalization;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Backend;
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>How the splash looks under one behaviour, and for how many seconds at least.</summary>
public sealed record SplashConfig
{
    public Color BgColor { get; init; } = Color.White;
    public bool ShowLogo { get; init; }
    public float MinimumSplashScreenTime { get; init; }
}

/// <summary>Keeps the splash up while the services start, then loads the scene that the session begins with.</summary>
public sealed class SplashScreenHandler : Component
{
    [Inject]
    private readonly ISessionInfo _sessionInfo = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    [Inject]
    private readonly IPipfallSceneLoader _sceneLoader = null!;

    [Inject]
    private readonly IObjectResolver _resolver = null!;

    [Inject]
    private readonly IAnalyticsService _analyticsService = null!;

    private double _splashStartTime;

    public required SceneObject Logo { get; init; }
    public required Camera Camera { get; init; }
    public required IReadOnlyDictionary<SplashScreenBehaviour, SplashConfig> SplashSettings { get; init; }
    public bool LoadNextSceneAdditively { get; init; }

    /// <summary>Fades the splash out after an additive load.</summary>
    public CanvasGroupFadeTweenerComponent? Tweener { get; init; }

    private double Duration => Time.Realtime - _splashStartTime;

    protected override void OnCreate()
    {
        // A behaviour without an entry gets the defaults: white background, no logo and no minimum
        // time.
        var config = SplashSettings.GetValueOrDefault(GetBehaviour()) ?? new SplashConfig();
        Camera.Background = config.BgColor;
        Logo.Active = config.ShowLogo;
        // Set before the process starts, because its first wait compares Duration at once.
        _splashStartTime = Time.Realtime;
        StartSplashScreenProcess(config).SuppressCancellation().Forget();
    }

    // Read afresh at every use: a configuration may arrive during the splash.
    private SplashScreenBehaviour GetBehaviour() =>
        _sessionInfo.FirstSession
            ? _globalConfigs.FirstLaunchSplashScreenBehaviour
            : _globalConfigs.SplashScreenBehaviour;

    private SessionStartFlow GetSessionStartFlow() =>
        _sessionInfo.FirstSession ? _globalConfigs.FirstSessionStartFlow : _globalConfigs.SessionStartFlow;

    private async Task StartSplashScreenProcess(SplashConfig config)
    {
        try
        {
            // WhenAll starts all the waits before awaiting them, so the longest one counts: a
            // minimum of 3 seconds with a time-out of 5 ends after about 5 at the latest, not 8.
            await Task.WhenAll(StartWaits(GetBehaviour(), config));
            DarareRidura.LogInformation("[SplashScreenHandler] Splash Screen released");
            ReportSplashScreenEnded();
        }
        finally
        {
            UnloadSplashScreen().Forget();
        }
    }

    private IEnumerable<Task> StartWaits(SplashScreenBehaviour behaviour, SplashConfig config)
    {
        // As an iterator this method runs only when WhenAll enumerates it, so the exception is
        // raised inside the caller's try block.
        if (!Enum.IsDefined(behaviour))
            throw new ArgumentOutOfRangeException(nameof(behaviour), behaviour, null);
        if (Duration < config.MinimumSplashScreenTime)
            yield return Frames.Until(() => Duration >= config.MinimumSplashScreenTime, DestroyToken);
        // These comparisons use the enum's numeric order, and a behaviour takes on the wait of
        // each threshold it reaches, so renumbering the members changes who waits for what. Live
        // is accepted here too, since it is at least as good as a cached configuration.
        if (behaviour >= SplashScreenBehaviour.WaitForCachedConfigs)
            yield return WaitFor<ConfigData>(data => data.Source is ConfigSource.Cached or ConfigSource.Live);
        // A ban is an answer as well, so it ends the wait instead of letting it run into the
        // time-out.
        if (behaviour >= SplashScreenBehaviour.BackendConnected)
            yield return WaitFor<BackendConnectionStateMessage>(message =>
                message.State is BackendSystem.State.Connected or BackendSystem.State.Banned
            );
        // Without a network no live configuration is awaited, which spares the player the full
        // time-out.
        if (behaviour >= SplashScreenBehaviour.WaitForLiveConfigs && Application.IsNetworkReachable)
            yield return WaitFor<ConfigData>(data => data.Source == ConfigSource.Live);
    }

    /// <summary>Ends at the first matching message, or silently at the time-out.</summary>
    private async Task WaitFor<T>(Func<T, bool> matches)
    {
        var arrived = false;
        var due = Time.Unscaled + _globalConfigs.BackendConnectTimeoutSec;
        // A source may deliver during Subscribe, so arrived is tested before any waiting. The |=
        // keeps an earlier match when a later message does not match.
        using var subscription = _resolver.Resolve<IObservable<T>>().Subscribe(message => arrived |= matches(message));
        if (!arrived)
            await Frames.Until(() => arrived || Time.Unscaled >= due, DestroyToken);
    }

    /// <summary>
    /// The duration format drops a leading zero, so 0.25 seconds are sent as .25. Flow and
    /// behaviour are read anew and can differ from those the waits were chosen by.
    /// </summary>
    private void ReportSplashScreenEnded() =>
        _analyticsService.Report(
            "splash_screen_ended",
            new Dictionary<string, object?>
            {
                ["duration"] = Duration.ToString("#.###", CultureInfo.InvariantCulture),
                ["session_start_flow"] = GetSessionStartFlow().ToString(),
                ["splash_screen_behaviour"] = GetBehaviour().ToString(),
                ["first_session"] = _sessionInfo.FirstSession,
            }
        );

    private async Task UnloadSplashScreen()
    {
        await GetNextSceneHandler(
            GetSessionStartFlow(),
            LoadNextSceneAdditively ? LoadSceneMode.Additive : LoadSceneMode.Single
        );
        // A single load replaces the splash scene, so there is nothing left to fade.
        if (!LoadNextSceneAdditively)
            return;
        await Frames.Next();
        if (Tweener is not null)
            await Tweener.Tween.Play();
    }

    private ISceneLoadHandler GetNextSceneHandler(SessionStartFlow flow, LoadSceneMode mode) =>
        flow switch
        {
            SessionStartFlow.Lobby => _sceneLoader.CreateMenuSceneHandler(mode),
            SessionStartFlow.RegularGame => _sceneLoader.CreateGameSceneHandler(mode),
            SessionStartFlow.OneRoundGame => _sceneLoader.CreateGameSceneHandler(
                new GameRulesConfigs(MaximumRoundNumber: 1),
                mode
            ),
            SessionStartFlow.DailyChallenge => _sceneLoader.CreateDailyChallengeSceneHandler(
                "session_start_flow",
                mode
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(flow), flow, null),
        };
}
