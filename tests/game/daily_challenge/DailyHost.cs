using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Daily;

/// <summary>The whole game on March 12, 2024, with rewarded ads that answer as the test says.</summary>
public sealed class DailyHost : GameHost, IPipfallAdsBehaviour, IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>
{
    public static readonly CalendarMonth March = new(2024, MonthInYear.March);
    public static readonly CalendarMonth February = March.PreviousMonth();
    public static readonly CalendarDay Today = new(March, 12);

    public DailyHost()
    {
        FrameLength = 1 / 30.0;
        Overrides = builder =>
            builder
                .RegisterInstance<IPipfallAdsBehaviour>(this)
                .As<IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>>();
    }

    public Task<(bool Purchased, AdError? Error)> RetryAd { get; set; } =
        Task.FromResult<(bool, AdError?)>((true, null));

    public int RetryAdsAsked { get; private set; }

    public string StartType => Resolve<IGameStartContext>().GameStartType;

    public string LevelName => Resolve<LevelDataScriptableSource>().Name;

    public DailyHost Enter(Action<IPipfallPlayerStateSystem>? prepare = null)
    {
        AsReturningPlayer(prepare: prepare).Launch();
        return this;
    }

    /// <summary>Taps something that loads a scene, which may be the same one again.</summary>
    public void TapToLoad(string target)
    {
        var scene = SceneLoader.ActiveScene;
        Tap(target);
        StepUntil(() => SceneLoader.ActiveScene != scene);
        Step(2);
    }

    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        float timeOutAfterAdClosed,
        CancellationToken cancellation
    )
    {
        RetryAdsAsked++;
        return RetryAd;
    }

    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        Action? rewardAction,
        CancellationToken cancellation
    ) => throw new NotSupportedException();

    public Task<(bool Purchased, AdError? Error)> TryPurchaseBuyStock(
        Action? rewardAction,
        CancellationToken cancellation
    ) => throw new NotSupportedException();

    public Task<bool> InvokeAsync(ExtraStockBuyRequestMessage request, CancellationToken cancellation = default) =>
        Task.FromResult(true);
}
