/*
 * Plays rewarded videos and turns them into purchases. TryPurchaseWithAd checks the network, lets
 * WaitForAd wait for a video as the request asks, and then shows it through TryShowRewardedAd.
 * When NoNetworkBehaviour is SkipAd, the purchase is granted after the show has ended or taken too
 * long; otherwise the reward hangs on the service's Rewarded callback. Waiting is done by polling
 * once in a while through Frames.Until, against sdk state, a RewardedShow or a clock.
 */
using Pipfall.Game.Localization;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

public sealed partial class IronSourceAds
{
    /// <summary>After this long a purchase that may skip its ad stops waiting for the ad's end.</summary>
    private const float LongestSkippableShowSeconds = 35;

    private static readonly AdError NoAdsToShow = new(1023, "Show RV called when there are no available ads to show");

    /// <summary>Listens for the last show's reward, which may come after its close, until the next show starts.</summary>
    private readonly SerialDisposable _rvRewardSub = new();

    private enum AdWait
    {
        Ready,
        NotReady,
        TimedOut,
        Cancelled,
    }

    public bool HasNetworkReachability() =>
        settings.NetworkSimulate != NetworkSimulationMode.SimulateNoNetworkReachability
        && Application.IsNetworkReachable;

    public void SetSpinnerMessage(Label text)
    {
        localization.GetLocalized("ad_loading_message").SetToText(text);
        text.Color = Color.White;
    }

    public Task WaitForRewardedAdToBeReady(CancellationToken cancellation)
    {
        // A cancelled token skips this shortcut, so that the wait below deals with the
        // cancellation.
        if (sdk.IsRewardedVideoAvailable && !cancellation.IsCancellationRequested)
            return Task.CompletedTask;
        // Under this simulation the condition below can never hold, so only cancellation ends the
        // wait.
        var canLoad = settings.NetworkSimulate != NetworkSimulationMode.SimulateHasReachabilityButNoNetwork;
        return Frames.Until(() => canLoad && sdk.IsRewardedVideoAvailable, cancellation);
    }

    public async Task<AdError?> TryShowRewardedAd(
        string placementName,
        Action? rewardAction,
        CancellationToken cancellation
    )
    {
        cancellation.ThrowIfCancellationRequested();
        // Comes before the sdk, the player state and the subscriptions are touched, as the caller
        // may be on another thread.
        await MainThread.Switch();
        if (!sdk.IsRewardedVideoAvailable)
            return NoAdsToShow;

        var show = new RewardedShow(AnalyticsService, placementName, rewardAction);
        // Both subscriptions are made before the show starts, so an early callback is not missed.
        // This one ends with the method, while the reward's outlives it; Take(1) limits a show to
        // one reward.
        using var endSub = sdk.Callbacks.Subscribe(show.ListenForEnd);
        _rvRewardSub.Disposable = sdk
            .Callbacks.Where(callback => callback.Event == AdEvent.Rewarded)
            .Take(1)
            .Subscribe(_ => show.Reward());
        playerState.AllTimeRewardedAdsWatched.Value++;
        show.ReportStart();
        sdk.ShowRewardedVideo(placementName);
        // Cancelling stops only this wait, not the video; a reward that arrives afterwards is
        // still given.
        await Frames.Until(() => show.IsOver, cancellation);
        return show.Error;
    }

    public async Task<(bool Purchased, AdError? Error)> TryPurchaseWithAd(
        AdRequest adRequest,
        Action? rewardAction,
        CancellationToken cancellation
    )
    {
        cancellation.ThrowIfCancellationRequested();
        var maySkip = adRequest.NoNetworkBehaviour == AdNoNetworkBehaviour.SkipAd;
        // A request that may not skip goes on to the wait even without a network.
        if (maySkip && !HasNetworkReachability())
            return GrantWithoutAd("no network");

        switch (await WaitForAd(adRequest, cancellation))
        {
            case AdWait.NotReady:
                return GrantWithoutAd("ad not ready");
            // Grants without sending any event, since a null reason skips the report.
            case AdWait.TimedOut:
                return GrantWithoutAd(reason: null);
            case AdWait.Cancelled:
                ReportPurchase(adRequest, "cancelled");
                return (false, null);
        }

        // The skippable show gets no reward action, because Grant runs below whatever the show's
        // outcome; passing it in as well would reward twice.
        var error = maySkip
            ? await ShowWithinLimit(adRequest.Placement, cancellation)
            : await TryShowRewardedAd(adRequest.Placement, Grant, cancellation);
        if (maySkip)
            Grant();
        if (error is not null)
            ReportPurchase(adRequest, "ad failed to play");
        // Purchased is true even with an error, or before the reward has come. Callers must look
        // at the error first and then at the reward, as TryPurchaseWithAdAndWaitForReward does.
        return (true, error);

        void Grant()
        {
            rewardAction?.Invoke();
            ReportPurchase(adRequest, failure: null);
        }

        (bool, AdError?) GrantWithoutAd(string? reason)
        {
            if (reason is not null)
                ReportPurchase(adRequest, reason);
            rewardAction?.Invoke();
            return (true, null);
        }
    }

    private async Task<AdWait> WaitForAd(AdRequest request, CancellationToken cancellation) =>
        sdk.IsRewardedVideoAvailable
            ? AdWait.Ready
            : request.AdNotReadyBehaviour switch
            {
                AdNotReadyBehaviour.SkipAd => AdWait.NotReady,
                AdNotReadyBehaviour.SilentlyWaitForAd => await WaitSilently(cancellation),
                AdNotReadyBehaviour.WaitForAdWithSpinner => await WaitWithSpinner(request, cancellation),
                var unknown => throw new ArgumentOutOfRangeException(nameof(AdNotReadyBehaviour), unknown, null),
            };

    /// <summary>
    /// SuppressCancellation answers true when the wait was cancelled, instead of throwing.
    /// </summary>
    private async Task<AdWait> WaitSilently(CancellationToken cancellation) =>
        await WaitForRewardedAdToBeReady(cancellation).SuppressCancellation() ? AdWait.Cancelled : AdWait.Ready;

    // Closing the spinner cancels the wait, so the outcome is decided first and the spinner closed on the way out.
    private async Task<AdWait> WaitWithSpinner(AdRequest request, CancellationToken cancellation)
    {
        var maySkip = request.NoNetworkBehaviour == AdNoNetworkBehaviour.SkipAd;
        using var closing = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // A skippable request has a spinner the player cannot close but which times out; any other
        // can be closed and has no limit. Declared after the token source, the spinner is disposed
        // first, while Cancel can still be called.
        using var spinner = popupRoot.ShowSpinnerPopup(canBeClosed: !maySkip, closing.Cancel, SetSpinnerMessage);
        var wait = WaitSilently(closing.Token);
        return !maySkip || await EndsWithin(wait, request.SkipTimeout) ? await wait : AdWait.TimedOut;
    }

    private async Task<AdError?> ShowWithinLimit(string placement, CancellationToken cancellation)
    {
        var show = TryShowRewardedAd(placement, rewardAction: null, cancellation);
        // Past the limit the show runs on unobserved and counts as free of error. One that was
        // cancelled in time throws here, so nothing is granted.
        return await EndsWithin(show, LongestSkippableShowSeconds) ? await show : null;
    }

    /// <summary>
    /// Completed includes failed and cancelled, so callers await the task afterwards to get its
    /// result or exception. Unscaled time keeps the limit running while game time stands still.
    /// </summary>
    private static async Task<bool> EndsWithin(Task task, float unscaledSeconds)
    {
        var due = Time.Unscaled + unscaledSeconds;
        await Frames.Until(() => task.IsCompleted || Time.Unscaled >= due);
        return task.IsCompleted;
    }

    private void ReportPurchase(AdRequest request, string? failure)
    {
        var properties = new Dictionary<string, object?>
        {
            ["placement"] = request.Placement,
            ["no_network_behaviour"] = request.NoNetworkBehaviour.ToString(),
            ["ad_not_ready_behaviour"] = request.AdNotReadyBehaviour.ToString(),
            ["skip_timeout"] = request.SkipTimeout,
        };
        if (failure is not null)
            properties["reason"] = failure;
        AnalyticsService.Report(failure is null ? "purchased_with_rv" : "purchase_with_rv_failed", properties);
    }
}
