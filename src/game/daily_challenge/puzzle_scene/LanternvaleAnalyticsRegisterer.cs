/*
 * Connects the analytics service to a play when the scope is built. Purchases are reported as
 * their messages arrive, the end goes through the inherited OnResult, and both subscriptions last
 * as long as this component.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>Reports a play's start, its purchases of stock and its end.</summary>
public sealed class LanternvaleAnalyticsRegisterer : LevelResultListener
{
    protected override void OnBuild(IObjectResolver resolver)
    {
        var analytics = resolver.Resolve<IPipfallAnalyticsBehavior>();
        ReportStart(analytics, resolver).Forget();
        resolver
            .Resolve<IObservable<ExtraStockBoughtMessage>>()
            .Subscribe(purchase => analytics.ReportStockBought(purchase.StocksBought, purchase.BoardState))
            .AddTo(this);
        OnResult(resolver, analytics.ReportDailyChallengeEnded);
    }

    /// <summary>
    /// Without a PendingDayStart the start is reported at once. With one, the report waits until
    /// DailyChallengeStarter has added the day's start to the player's record.
    /// </summary>
    private static async Task ReportStart(IPipfallAnalyticsBehavior analytics, IObjectResolver resolver)
    {
        var startType = resolver.Resolve<IGameStartContext>().GameStartType;
        var result = resolver.Resolve<IDominoGameplayResult>();

        // The event's try count is read from the player's record.
        if (resolver.TryResolve<PendingDayStart>(out var start))
            await start.Recorded;
        analytics.ReportDailyChallengeStarted(result, startType);
    }
}
