/*
 * Answers the analytics, data root, ads and social sign-in interfaces from one object that plays
 * no ads and signs nobody in. It is registered as an entry point, so the container calls Start,
 * which attaches the Mixpanel reporter to the analytics service and identifies the user by the
 * stored id. Report hands named events to that service, while the specific report methods and
 * SendEvent do nothing. Rewarded shows and purchases end in Grant, which runs the reward action at
 * once and answers success, so game code follows its usual path without a video.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Stands where the analytics facade, the data root, ads and sign-in belong; it only passes plain events on.</summary>
public sealed class OfflineServicesRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterEntryPoint<OfflineServices>();
}

internal sealed class OfflineServices(IAnalyticsService service, IPlayerStateSystem playerState, IMixpanelSdk sdk)
    : IPipfallAnalyticsBehavior,
        IDataRoot,
        IAdsService,
        IPipfallAdsBehaviour,
        INativeSocialService,
        IStartable
{
    public IAnalyticsService Service => service;
    public bool Identified => false;
    /// <summary>
    /// Never emits and never completes, in keeping with Identified staying false; code that awaits
    /// its first value waits until it is cancelled or disposed.
    /// </summary>
    public IObservable<Unit> OnIdentified => Observable.Never<Unit>();
    public ISubject<Unit> OnFlush { get; } = new Subject<Unit>();
    public bool StartDailyChallengeInterTime { get; set; }
    public bool ContinueDailyChallenge { get; set; }
    public bool ShowWinTrophyPopup { get; set; }
    public bool ShowDailyChallengeInter { get; set; }
    public IObservable<Unit> OnLeaderboardShow => Observable.Never<Unit>();
    /// <summary>
    /// Already completed, so code that awaits the sign-in goes on at once.
    /// </summary>
    public Task AuthenticateResult => Task.CompletedTask;

    public void Start()
    {
        // The reporter is added before Identify, so that it is in place when the user id is passed
        // on.
        service.AddReporter(new MixPanelAnalyticsReporter(sdk));
        service.Identify(GetUserID());
    }

    public void Identify(List<ABTestGroupObject> abTestGroups, bool notificationsEnabled) { }

    public void Report(string eventName, Dictionary<string, object?>? properties = null) =>
        service.Report(eventName, properties);

    public void ReportImpressionData(Dictionary<string, object?> impressionData) { }

    public void ReportRateUs() { }

    public void ReportTableThemeChanged(string previousTheme, string newTheme) { }

    public void ReportDominoThemeChanged(string previousTheme, string newTheme) { }

    public void ReportLanguageChanged(string previousLanguage, string newLanguage) { }

    public void ReportGameStarted(string gameMode, int userScore, int opponentScore) { }

    public void ReportGameEnded(
        string gameMode,
        bool didWin,
        int totalRounds,
        int userScore,
        int opponentScore,
        string reason
    ) { }

    public void ReportRoundStarted(string gameMode, int roundNumber, int userScore, int opponentScore) { }

    public void ReportRoundEnded(
        string gameMode,
        int roundNumber,
        int userPointsWon,
        int opponentPointsWon,
        int userPoints,
        int opponentPoints,
        bool didWin
    ) { }

    public void ReportGameLeft(string gameMode, int roundNumber, int userScore, int opponentScore) { }

    public void ReportSavedGameLoaded(string gameMode, int roundNumber, int userScore, int opponentScore) { }

    public void ReportTrophyWon(CalendarMonth month) { }

    public void ReportDailyChallengeStarted(IDominoGameplayResult initialResult, string startType) { }

    public void ReportDailyChallengeEnded(IDominoGameplayResult result) { }

    public void ReportStockBought(short stocksBought, BoardState boardState) { }

    public void AcceptButon() { }

    public string GetUserID() => playerState.UserID.Value;

    public void SendEvent(string eventName, int? value = null) { }

    public Task WaitForRewardedAdToBeReady(CancellationToken cancellation) => Task.CompletedTask;

    /// <summary>
    /// Keeps only the error half of Grant's answer, which is null. Being async, it puts an
    /// exception from the reward action into the returned task; the purchase methods hand on Grant
    /// directly, so there the exception reaches the caller at the call itself.
    /// </summary>
    public async Task<AdError?> TryShowRewardedAd(
        string placementName,
        Action? rewardAction,
        CancellationToken cancellation
    ) => (await Grant(rewardAction)).Error;

    public Task<(bool Purchased, AdError? Error)> TryPurchaseWithAd(
        AdRequest adRequest,
        Action? rewardAction,
        CancellationToken cancellation
    ) => Grant(rewardAction);

    public void OnGameStart(int gameMode) { }

    public void ShowInter(float probability, string placement) { }

    /// <summary>
    /// A real but empty handle, so callers can dispose it just as they would one that holds a
    /// banner.
    /// </summary>
    public IDisposable ShowBanner(string placement) => Disposable.Empty;

    public IDisposable BlockShowBanner() => Disposable.Empty;

    public Task<(bool Purchased, AdError? Error)> TryPurchaseBuyStock(
        Action? rewardAction,
        CancellationToken cancellation
    ) => Grant(rewardAction);

    /// <summary>
    /// Takes no reward action, so the caller learns of the grant from Purchased alone. The time-out
    /// has no use here, as no ad closes.
    /// </summary>
    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        float timeOutAfterAdClosed,
        CancellationToken cancellation
    ) => Grant(null);

    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        Action? rewardAction,
        CancellationToken cancellation
    ) => Grant(rewardAction);

    public void ShowLeaderboard() { }

    public Task TryAuthenticate() => Task.CompletedTask;

    /// <summary>
    /// Runs the reward before the task is returned: by the time a caller can await the answer, the
    /// reward has been given. A null action still counts as purchased.
    /// </summary>
    private static Task<(bool Purchased, AdError? Error)> Grant(Action? rewardAction)
    {
        rewardAction?.Invoke();
        return Task.FromResult<(bool, AdError?)>((true, null));
    }
}
