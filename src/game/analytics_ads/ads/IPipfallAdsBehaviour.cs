using Pipfall.Game.Daily;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The two things that a rewarded video buys: extra stock, and another try of a daily challenge.</summary>
public interface IPipfallAdsBehaviour
{
    Task<(bool Purchased, AdError? Error)> TryPurchaseBuyStock(Action? rewardAction, CancellationToken cancellation);

    /// <summary>Shows the ad, then waits up to <paramref name="timeOutAfterAdClosed"/> seconds for its reward.</summary>
    Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        float timeOutAfterAdClosed,
        CancellationToken cancellation
    );

    Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        Action? rewardAction,
        CancellationToken cancellation
    );
}
