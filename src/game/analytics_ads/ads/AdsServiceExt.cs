namespace Pipfall.Game.AnalyticsAds;

/// <summary>Helpers for the callers of the ads service.</summary>
public static class AdsServiceExt
{
    /// <summary>Buys with an ad, and allows its reward to come some seconds of game time after the ad has closed.</summary>
    public static async Task<(bool Purchased, AdError? Error)> TryPurchaseWithAdAndWaitForReward(
        this IAdsService adsService,
        AdRequest adRequest,
        float timeOutAfterAdClosed,
        CancellationToken cancellation
    )
    {
        if (cancellation.IsCancellationRequested)
            return (false, null);

        var rewarded = false;
        var (purchased, error) = await adsService.TryPurchaseWithAd(adRequest, () => rewarded = true, cancellation);
        if (error is not null || !purchased || cancellation.IsCancellationRequested)
            return (false, error);
        if (rewarded)
            return (true, null);

        var due = Time.Now + timeOutAfterAdClosed;
        var cancelled = await Frames.Until(() => rewarded || Time.Now >= due, cancellation).SuppressCancellation();
        return (rewarded && !cancelled, null);
    }

    public static void Log(this AdError? error)
    {
        if (error is not null)
            CvLogger.LogError(FormattableString.Invariant($"IronSource error: ({error.Code}) {error.Description}"));
    }
}
