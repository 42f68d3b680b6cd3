/*
 * Turns the ad service's callbacks into state changes, reloads, logs and analytics. OnCallback
 * receives each one from the subscription made in Initialize, writes its debug line, lets React
 * act on it and then reports it if AnalyticsNameOf gives a name. React keeps _adPlaying and
 * _bannerLoaded in step with what is on screen and asks for the next ad once one has ended or
 * failed. Impressions take their own way through ReportImpression, which sends the revenue data to
 * Firebase, AppsFlyer and the analytics facade.
 */
using System.Globalization;
using static System.FormattableString;

namespace Pipfall.Game.AnalyticsAds;

public sealed partial class IronSourceAds
{
    private void OnCallback(AdCallback callback)
    {
        if (LogLineOf(callback) is { } line)
            LogCallback(line);
        // Runs before the analytics report, so if it throws, the named event is not sent.
        React(callback);
        if (AnalyticsNameOf(callback.Event) is { } eventName)
            analytics.Report(eventName, new Dictionary<string, object?> { ["placement"] = _placement });
    }

    private void React(AdCallback callback)
    {
        switch (callback.Event)
        {
            case AdEvent.SdkInitializationCompleted:
                // The first loads can only be asked for once the service is initialised; later
                // ones follow from the end or failure of a show.
                LoadInter();
                LoadReward();
                break;
            case AdEvent.RewardedOpened or AdEvent.InterstitialShowSucceeded:
                _adPlaying.Value = true;
                break;
            // The Part's "rewarded load failed" row: its log line names the show failure, which is what raises it.
            case AdEvent.RewardedClosed or AdEvent.RewardedShowFailed:
                _adPlaying.Value = false;
                // Does something only with manual loading.
                LoadReward();
                break;
            case AdEvent.InterstitialOpened:
                _adPlaying.Value = true;
                // Counted here and not at InterstitialShowSucceeded, which also marks an ad as
                // playing, so one interstitial that raises both events counts once.
                playerState.AllTimeInterstitialAdsWatched.Value++;
                break;
            case AdEvent.InterstitialShowFailed or AdEvent.InterstitialClosed:
                _adPlaying.Value = false;
                LoadInter();
                break;
            case AdEvent.BannerLoaded:
                // Feeds the stream built in SetUpBanner, which displays the banner if it is wished
                // for at this moment.
                _bannerLoaded.Value = true;
                sdk.SetSmartBannerAdaptive(true);
                break;
            // An impression without data matches no case and is dropped.
            case AdEvent.Impression when callback.Impression is { } impression:
                ReportImpression(impression);
                break;
        }
    }

    private void ReportImpression(ImpressionData impression)
    {
        var parameters = impression.ToFirebaseParameters();
        firebase.LogEvent("ad_impression", parameters);
        firebase.LogEvent("custom_ad_impression", parameters);

        // This form adds the test group and turns nulls into empty text. AppsFlyer takes text
        // values only, so they are converted with the invariant culture: 0.5 stays "0.5" even on a
        // device that writes a decimal comma.
        var map = impression.ToDictionary();
        appsFlyer.SendEvent(
            "custom_ad_impression",
            map.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "")
        );
        analytics.ReportImpressionData(map);
        // Only the log line is rounded to two decimals: a revenue of 0.0123 shows as 0.01, while
        // the events above carry the full value.
        LogCallback(
            Invariant(
                $"ADS REVENUE double----> revenue value= {impression.Revenue:0.##} life time value= {impression.LifetimeRevenue:0.##}"
            )
        );
    }

    private void LogCallback(string text)
    {
        // Trim removes the blank left at the end when a value is missing, as in "name = " without
        // a reward.
        if (settings.DebugCallbacks)
            CvLogger.LogDebug("[IronSourceAds] " + text.Trim());
    }

    /// <summary>
    /// Null means that the event is not reported. The "Ended" name of a rewarded video hangs on the
    /// Rewarded event; its closing is only logged. Reports group by these exact texts, so changing
    /// one splits its figures.
    /// </summary>
    private static string? AnalyticsNameOf(AdEvent adEvent) =>
        adEvent switch
        {
            AdEvent.Rewarded => "rewarded video Ad Ended",
            AdEvent.RewardedClicked => "rewarded video Ad Clicked",
            AdEvent.InterstitialReady => "interstitial Ad Ready",
            AdEvent.InterstitialOpened => "interstitial started",
            AdEvent.InterstitialShowSucceeded => "interstitial Show Succeeded",
            AdEvent.InterstitialShowFailed => "interstitial Show Failed",
            AdEvent.InterstitialClicked => "interstitial Ad Clicked",
            AdEvent.InterstitialClosed => "interstitial ended",
            _ => null,
        };

    private static string? LogLineOf(AdCallback callback)
    {
        var reward = callback.Reward;
        // Built for every event but used by the failure lines alone; without an error it holds
        // just the fixed text, and nothing throws.
        var error = Invariant($"{callback.Error?.Code}, description : {callback.Error?.Description}");
        return callback.Event switch
        {
            AdEvent.SdkInitializationCompleted => "SdkInitializationCompletedEvent",
            AdEvent.RewardedAvailable => "RewardedVideoAvailabilityChangedEvent, value = True",
            AdEvent.RewardedUnavailable => "RewardedVideoAvailabilityChangedEvent, value = False",
            AdEvent.RewardedOpened => "RewardedVideoAdOpenedEvent",
            AdEvent.Rewarded => Invariant(
                $"RewardedVideoAdRewardedEvent, amount = {reward?.Amount} name = {reward?.Name}"
            ),
            AdEvent.RewardedClosed => "RewardedVideoAdClosedEvent",
            AdEvent.RewardedShowFailed => "RewardedVideoAdShowFailedEvent, code :  " + error,
            AdEvent.RewardedClicked => "RewardedVideoAdClickedEvent, name = " + reward?.Name,
            AdEvent.InterstitialReady => "InterstitialAdReadyEvent",
            AdEvent.InterstitialLoadFailed => "InterstitialAdLoadFailedEvent, code: " + error,
            AdEvent.InterstitialOpened => "InterstitialAdOpenedEvent",
            AdEvent.InterstitialShowSucceeded => "InterstitialAdShowSucceededEvent",
            AdEvent.InterstitialShowFailed => "InterstitialAdShowFailedEvent, code :  " + error,
            AdEvent.InterstitialClicked => "InterstitialAdClickedEvent",
            AdEvent.InterstitialClosed => "InterstitialAdClosedEvent",
            AdEvent.BannerLoaded => "BannerAdLoadedEvent",
            AdEvent.BannerLoadFailed => "BannerAdLoadFailedEvent, code: " + error,
            AdEvent.BannerClicked => "BannerAdClickedEvent",
            AdEvent.BannerScreenPresented => "BannerAdScreenPresentedEvent",
            AdEvent.BannerScreenDismissed => "BannerAdScreenDismissedEvent",
            AdEvent.BannerLeftApplication => "BannerAdLeftApplicationEvent",
            _ => null,
        };
    }
}
