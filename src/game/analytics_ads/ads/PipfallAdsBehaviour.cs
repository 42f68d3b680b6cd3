/*
 * Offers rewarded videos in exchange for extra stock or another try at a daily challenge, by
 * building an ad request and handing it to the ads service. Each flow has its own placement and
 * remote settings but shares the setting for an ad that is not ready. Callers either pass an
 * action to run as the reward or let the service wait for the reward, and the level's stock
 * message takes the waiting path. The registerer binds these flows and the ads wrapper into the
 * scope.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Puzzle;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Sells extra stock and retries for a rewarded video, and answers the level's requests for stock.</summary>
public sealed class PipfallAdsBehaviour(IAdSettings adSettings, IPipfallAdsConfigs adsConfigs, IAdsService adsService)
    : IPipfallAdsBehaviour,
        IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>
{
    public const string StockPlacement = "LanternvaleDrawStock";

    /// <summary>How long, in game time, the level waits for the reward of an ad that has closed.</summary>
    public const float StockRewardWaitSeconds = 5;

    public Task<(bool Purchased, AdError? Error)> TryPurchaseBuyStock(
        Action? rewardAction,
        CancellationToken cancellation
    ) => adsService.TryPurchaseWithAd(ButStockAdRequest(), rewardAction, cancellation);

    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        float timeOutAfterAdClosed,
        CancellationToken cancellation
    ) => adsService.TryPurchaseWithAdAndWaitForReward(DailyChallengeAdRequest(), timeOutAfterAdClosed, cancellation);

    public Task<(bool Purchased, AdError? Error)> TryPurchaseDailyChallenge(
        CalendarDay day,
        Action? rewardAction,
        CancellationToken cancellation
    ) => adsService.TryPurchaseWithAd(DailyChallengeAdRequest(), rewardAction, cancellation);

    /// <summary>
    /// Answers true only for a purchase without an error, so (true, some error) and (false, null)
    /// both refuse the stock.
    /// </summary>
    public async Task<bool> InvokeAsync(
        ExtraStockBuyRequestMessage request,
        CancellationToken cancellation = default
    ) =>
        await adsService.TryPurchaseWithAdAndWaitForReward(ButStockAdRequest(), StockRewardWaitSeconds, cancellation)
            is (true, null);

    /// <summary>
    /// Built anew for each attempt, so a setting that has changed in the meantime applies from the
    /// next ad on.
    /// </summary>
    private AdRequest ButStockAdRequest() =>
        new(
            StockPlacement,
            adsConfigs.BuyStockNoNetworkBehaviour,
            adSettings.RewardedAdNotReadyBehaviour,
            adsConfigs.BuyStockSkipTimeout
        );

    private AdRequest DailyChallengeAdRequest() =>
        new(
            "LanternvaleTryAgain",
            adsConfigs.DailyChallengeNoNetworkBehaviour,
            adSettings.RewardedAdNotReadyBehaviour,
            adsConfigs.DailyChallengeSkipTimeout
        );
}

/// <summary>Registers the rewarded flows and the ads wrapper, which starts with the scope.</summary>
public sealed class AdsRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        // One instance serves both interfaces, so direct callers and the stock message reach the
        // same object.
        builder.Register<PipfallAdsBehaviour>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.RegisterEntryPoint<IronSourceAds>().AsSelf();
        builder.AsNoneLazy<IronSourceAds>();
    }
}
