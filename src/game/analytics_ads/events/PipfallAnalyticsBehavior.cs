/*
 * Connects the game to the analytics service. Construction can add a Mixpanel reporter and starts
 * a periodic flush. Identify sets the user properties, identifies the player and then registers
 * super properties, mostly as functions that the service reads afresh for each event. Events go
 * through Report to the service, which drops them while it is not identified, so Identify has to
 * come first. The registerer at the end sets the class up as a singleton and supplies its two
 * plain constructor values.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The game's facade over the analytics service: identifies the player, names the events, flushes on a timer.</summary>
public sealed partial class PipfallAnalyticsBehavior : IPipfallAnalyticsBehavior, IDisposable
{
    private readonly CompositeDisposable _disposables = [];
    private readonly Subject<Unit> _onIdentified = new();
    private readonly IPipfallPlayerStateSystem _player;
    private readonly IDailyChallengeSettings _dailyChallengeSettings;
    private readonly IBuildInfo _buildInfo;
    private readonly IPlayTimeService _playTime;
    private readonly IConfigSystem _configSystem;

    public PipfallAnalyticsBehavior(
        IAnalyticsService service,
        IPipfallPlayerStateSystem playerStateSystem,
        IDailyChallengeSettings dailyChallengeSettings,
        IBuildInfo buildInfo,
        IPlayTimeService playTimeService,
        IConfigSystem configSystem,
        IMixpanelSdk mixpanel,
        bool enableMixpanelReporter,
        float flushInterval
    )
    {
        (Service, _player, _dailyChallengeSettings) = (service, playerStateSystem, dailyChallengeSettings);
        (_buildInfo, _playTime, _configSystem) = (buildInfo, playTimeService, configSystem);
        // The reporter has to be in place before Identify, because the service identifies just the
        // reporters it holds at that moment. The handle from AddReporter is not kept, so the
        // reporter stays for the life of the service.
        if (enableMixpanelReporter)
            service.AddReporter(new MixPanelAnalyticsReporter(mixpanel));

        // The token ties the periodic flush to this object: disposing _disposables cancels it.
        var lifetime = new CancellationTokenSource().AddCancelTo(_disposables);
        _onIdentified.GetCompleteDisposable().AddTo(_disposables);
        OnFlush.Subscribe(Flush).AddTo(_disposables);
        this.PeriodicallyFlush(TimeSpan.FromSeconds(flushInterval), lifetime.Token);
    }

    public IAnalyticsService Service { get; }
    public ISubject<Unit> OnFlush { get; } = new Subject<Unit>();

    /// <summary>Not set by <see cref="Identify"/>, so "session start" is not sent.</summary>
    public bool Identified { get; set; }
    public IObservable<Unit> OnIdentified => _onIdentified;
    public bool StartSessionSent { get; private set; }

    public void Identify(List<ABTestGroupObject> abTestGroups, bool notificationsEnabled)
    {
        // User properties must be set before Service.Identify, which hands the reporters the map
        // as it stands. A value set afterwards would reach them only with another identification.
        Service.SetInitialUserProperties(_buildInfo, notificationsEnabled);
        Service.Identify(_player.UserID.Value);
        PipfallAnalyticsBehaviorExt.Guarded(() => RegisterSuperProperties(abTestGroups));
    }

    /// <summary>
    /// The lambda picks the private overload, so ready-made and computed properties share one
    /// guarded path. With null, the event carries just the super properties.
    /// </summary>
    public void Report(string eventName, Dictionary<string, object?>? properties = null) =>
        Report(eventName, () => properties);

    public void Flush() => Service.Flush();

    public void Dispose()
    {
        // Flushing first hands on whatever the reporters still hold before the timer and the
        // subscriptions go.
        Flush();
        _disposables.Dispose();
    }

    /// <summary>Whatever goes wrong with a report, even in gathering its properties, must not disturb the game.</summary>
    private void Report(string eventName, Func<Dictionary<string, object?>?> properties) =>
        PipfallAnalyticsBehaviorExt.Guarded(() => Service.Report(eventName, properties()));

    /// <summary>
    /// The lambdas run at each delivery, so an event carries the totals of that moment: after 90
    /// seconds of play, session_time is 90. ABTestGroups is a plain value instead; the service
    /// keeps returning the same list until Identify runs again.
    /// </summary>
    private void RegisterSuperProperties(List<ABTestGroupObject> abTestGroups) =>
        Service
            .SetSuperProperty("ABTestGroups", abTestGroups)
            .SetSuperProperty("id", () => _player.UserID.Value)
            .SetSuperProperty("ServerPlayerId", () => _player.ServerPlayerID.Value)
            .SetSuperProperty("alltime_rounds_played", () => _player.AllTimeRoundsCompleted.Value)
            .SetSuperProperty("alltime_games_played", () => _player.AllTimeGamesCompleted.Value)
            .SetSuperProperty("alltime_wins", () => _player.AllTimeWins.Value)
            .SetSuperProperty("alltime_ads_watched", () => _player.AllTimeInterstitialAdsWatched.Value)
            .SetSuperProperty("game_language", () => _player.CurrentSelectedLanguage.Value)
            .SetSuperProperty("daily_challenge_days_completed", () => _player.DailyChallengeWins.Value)
            .SetSuperProperty("daily_challenge_months_completed", () => _player.DailyChallengeMonthsCompleted.Value)
            .SetSuperProperty("total_play_time", () => _playTime.TotalPlayTime.TotalSeconds)
            .SetSuperProperty("session_time", () => _playTime.SessionTime.TotalSeconds)
            .SetSuperProperty("days_since_install", () => _player.DaysInstalled())
            .SetSuperProperty(
                "is_wifi",
                () => Application.InternetReachability == NetworkReachability.ReachableViaLocalAreaNetwork
            )
            .SetSuperProperty("network_reachability", () => Application.InternetReachability.ToString())
            .SetSuperProperty("active_dcx", () => _configSystem.ActiveConfigData.ConfigName);
}

/// <summary>Registers the analytics facade.</summary>
public sealed class AnalyticsBehaviourRegisterer : ScopeRegisterer
{
    public bool EnableMixpanelReporter { get; init; } = true;

    /// <summary>In seconds.</summary>
    public float FlushInterval { get; init; } = 1;

    /// <summary>
    /// The two strings must equal the constructor's parameter names, since the container matches
    /// them by name; renaming a parameter means renaming it here. Consumers resolve the class
    /// through its interfaces and not by its own type.
    /// </summary>
    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<PipfallAnalyticsBehavior>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter("enableMixpanelReporter", EnableMixpanelReporter)
            .WithParameter("flushInterval", FlushInterval);
}
