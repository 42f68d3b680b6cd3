/*
 * Sends marketing events to both AppsFlyer and Firebase: one at registration, others on chosen
 * days after installation and at chosen counts of games, rounds and ads. Sending to Firebase waits
 * until its initialization has ended, while AppsFlyer is called at once. The install date and a
 * mark for each counted day live in the preferences, which keeps these events from repeating
 * across sessions. Start in the other half of the class runs these steps, and the install date
 * must be recorded before retention is worked out.
 */
using System.Globalization;
using static System.FormattableString;

namespace Pipfall.Game.AnalyticsAds;

// The marketing events: registration, retention and milestones.
public sealed partial class DataRoot
{
    private const string InstallDateKey = "install_date";
    private const string InstallDateFormat = "yyyy-MM-dd";
    private const int LastCountedDay = 29;

    private static readonly int[] RetentionDays = [1, 2, 3, 5, 7, 10, 14, 25, 28];
    private static readonly int[] Milestones = [1, 2, 3, 5, 10, 25, 50, 100, 1000, 5000];

    public void SendEvent(string eventName, int? value = null)
    {
        DarareRidura.LogInformation("[DataRoot] Sent AF/Firebase event " + eventName);
        var quantity = value?.ToString(CultureInfo.InvariantCulture);
        Dictionary<string, string> values = quantity is null ? [] : new() { ["af_quantity"] = quantity };
        // The call is guarded separately, so that a failure here is kept from stopping the
        // Firebase event.
        PipfallAnalyticsBehaviorExt.Guarded(() => appsFlyer.SendEvent(eventName, values));
        SendFirebaseEvent(eventName, quantity).Forget();
    }

    private async Task SendFirebaseEvent(string eventName, string? quantity)
    {
        // The wait also ends when the dependency check fails, because InitializeFirebase completes
        // it in a finally block.
        await _sdkReady.Task;
        firebase.LogEvent(
            "Firebase_" + eventName,
            quantity is null ? null : new Dictionary<string, object?> { ["quantity"] = quantity }
        );
    }

    private void SubscribeMilestones()
    {
        var (interstitials, rewarded) = (
            playerState.AllTimeInterstitialAdsWatched,
            playerState.AllTimeRewardedAdsWatched
        );
        Watch(playerState.AllTimeGamesCompleted, "_games_completed");
        Watch(playerState.DailyChallengesCompleted, "_daily_challenges_completed");
        Watch(playerState.AllTimeRoundsCompleted, "_rounds_completed");
        Watch(interstitials, "_inter_ads_watched");
        Watch(rewarded, "_rewarded_ads_watched");
        // Counts both kinds together: 3 interstitials and 2 rewarded ads make 5 and send
        // "5_ads_watched".
        Watch(interstitials.CombineLatest(rewarded, (first, second) => first + second), "_ads_watched");

        // Skipping the value held at the start, which was reported when it was reached.
        void Watch(IObservable<int> counter, string suffix) =>
            counter
                .Future()
                .Where(count => Milestones.Contains(count))
                .Subscribe(count => SendEvent(Invariant($"{count}{suffix}"), count))
                .AddTo(_disposables);
    }

    private void RecordInstallDate()
    {
        var preferences = Preferences.Current;
        if (preferences.HasKey(InstallDateKey))
            return;
        // The date is saved before the event is sent, and its presence alone makes later starts
        // return early.
        preferences.SetString(InstallDateKey, Clock.UtcNow.ToString(InstallDateFormat, CultureInfo.InvariantCulture));
        preferences.Save();
        SendEvent("af_complete_registration");
    }

    private void SendRetentionEvents()
    {
        if (sessionInfo.FirstSession)
            return;
        var preferences = Preferences.Current;
        var text = preferences.GetString(InstallDateKey);
        if (!DateTime.TryParseExact(text, InstallDateFormat, CultureInfo.InvariantCulture, default, out var installed))
        {
            CvLogger.LogError($"[DataRoot] Skipping retention events: {InstallDateKey} \"{text}\" is not a date");
            return;
        }

        // Whole days since the stored date, capped at 29. A negative result, as after the clock
        // was set back, skips the loop.
        var days = Math.Min((Clock.Now - installed).Days, LastCountedDay);
        // Catches up on days without a mark: with none marked on day 5, it marks D1 to D5 and
        // sends drr_1, drr_2, drr_3 and drr_5. Day 4 gets only its mark, as it is not a retention
        // day.
        for (var day = 1; day <= days; day++)
        {
            var mark = Invariant($"D{day}");
            if (preferences.HasKey(mark))
                continue;
            // Only the key's presence matters, so the stored 0 has no meaning.
            preferences.SetInt(mark, 0);
            if (RetentionDays.Contains(day))
                SendEvent(Invariant($"drr_{day}"), day);
        }
        preferences.Save();
    }
}
