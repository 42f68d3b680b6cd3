/*
 * Launches the game against local services and checks what its start-up sends to attribution,
 * marketing and analytics. Most tests prepare the player or a service first, launch or step the
 * game, then compare the recorded events by name and order. Those that use LaunchToSplash stop
 * early, so that the attribution answers can be set before the game receives them. SlowMarketing
 * stands in where a test must decide when the marketing service finishes starting.
 */
using System.Reactive.Linq;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.LocalServices;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class DataRootTests
{
    [Fact]
    public void RegistrationIsSentOnceAndEachRetentionDayOnce()
    {
        using var game = new GameHost().Launch();
        Assert.Equal("2024-03-12", Preferences.Current.GetString("install_date"));

        // The launches fall on days 0, 2, 8 and 8 after the install. None falls on day 1, 3, 5 or
        // 7, so those events show that a day already passed is still made up for, and the last
        // launch shows that nothing is sent twice.
        foreach (var days in (int[])[2, 6, 0])
        {
            game.UtcNow = game.UtcNow.AddDays(days);
            game.Launch();
        }

        string[] sent = ["af_complete_registration", "drr_1", "drr_2", "drr_3", "drr_5", "drr_7"];
        // The token update also goes to attribution but has no part in this sequence.
        Assert.Equal(sent, game.SentTo("attribution").Names().Where(name => name != "uninstall_token_updated"));
        Assert.Equal(sent.Select(name => "Firebase_" + name), game.SentTo("marketing").Names());
        Assert.Equal(
            ("7", "7"),
            (
                game.SentTo("marketing")[^1]["quantity"],
                game.SentTo("attribution").Single(line => line.Name == "drr_7")["af_quantity"]
            )
        );
        Assert.Equal((true, false), (Preferences.Current.HasKey("D8"), Preferences.Current.HasKey("D9")));
    }

    [Fact]
    public void AnUnreadableInstallDateCostsOnlyTheRetentionEvents()
    {
        using var game = new GameHost().AsReturningPlayer(prepare: _ =>
            Preferences.Current.SetString("install_date", "soon")
        );
        // Announced before the launch, which is when the error is logged.
        game.ExpectError("install_date \"soon\" is not a date");

        game.Launch();

        Assert.Single(game.Reported("lobby loaded"));
    }

    [Fact]
    public void MilestonesAreSentWhenReachedAndNotForTheCountsHeldAtLaunch()
    {
        using var game = new GameHost().AsReturningPlayer(prepare: player =>
            (
                player.AllTimeGamesCompleted.Value,
                player.AllTimeRoundsCompleted.Value,
                player.AllTimeRewardedAdsWatched.Value
            ) = (9, 5, 4)
        );
        // Read before the launch, so that an event wrongly sent for the counts already held would
        // turn up in the comparison.
        var before = game.SentTo("marketing").Count;
        game.Launch();

        // Games go from 9 to 10 and then 11, and only 10 is a milestone. The one interstitial is
        // the first of its kind and, with the 4 rewarded ads, also the fifth ad watched. The 5
        // rounds held from the start send nothing.
        game.Player.AllTimeGamesCompleted.Value++;
        game.Player.AllTimeGamesCompleted.Value++;
        game.Player.AllTimeInterstitialAdsWatched.Value++;

        Assert.Equal(
            ["Firebase_10_games_completed", "Firebase_1_inter_ads_watched", "Firebase_5_ads_watched"],
            game.SentTo("marketing").Skip(before).Names()
        );
    }

    /// <summary>
    /// The launch identifies the player once; a pause just over 300 seconds adds a second time, and
    /// one of 299 does not.
    /// </summary>
    [Theory]
    [InlineData(299, 1)]
    [InlineData(300.01, 2)]
    public void ALongPauseIdentifiesThePlayerAgain(double seconds, int identifications)
    {
        using var game = new GameHost().Launch();

        game.Minimise(seconds);

        Assert.Equal(identifications, game.Reported("identify_as_event").Count);
    }

    [Fact]
    public void ABlankIdIsReplacedAndTheFrameRateFollowsTheConfiguration()
    {
        using var game = new GameHost { Configure = baked => baked.GlobalConfigsDefaults.TargetFrameRate = 30 };
        game.AsReturningPlayer(prepare: player => player.UserID.Value = " ").Launch();

        // Parse throws if the new id is not a GUID, and ToString gives its standard form, so the
        // reported id must be written that way too.
        Assert.Equal(Guid.Parse(game.Player.UserID.Value).ToString(), game.Reported("lobby loaded").Single()["id"]);
        Assert.Equal(30, Application.TargetFrameRate);
    }

    [Theory]
    [InlineData(false, "Firebase dependencies not available (UnavailableOther)")]
    [InlineData(true, "The check broke")]
    public void MarketingEventsWaitForTheServiceHoweverItsStartEnds(bool throws, string error)
    {
        var service = new SlowMarketing();
        using var game = new GameHost
        {
            Overrides = builder => builder.RegisterInstance<IFirebaseSdk>(service),
        }.Launch();
        game.ExpectError(error);
        // The check is still pending, so the registration event has to be held back and not lost.
        Assert.Empty(service.Events);

        if (throws)
            service.Check.SetException(new IOException(error));
        else
            service.Check.SetResult(DependencyStatus.UnavailableOther);
        // Gives the waiting code frames in which to resume after the check has ended.
        game.Step(2);

        Assert.Equal(["Firebase_af_complete_registration"], service.Events);
    }

    /// <summary>
    /// The rows cover an organic install, the word "none" in mixed case, a campaign that is a
    /// number and not text, and finally a real campaign, the only one that counts.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status":"Organic","campaign":"spring"}""", null)]
    [InlineData("""{"af_status":"Non-organic","campaign":"NoNe"}""", null)]
    [InlineData("""{"af_status":"Non-organic","campaign":7}""", null)]
    [InlineData("""{"af_status":"Non-organic","campaign":"spring"}""", "spring")]
    public void OnlyAnInstallFromACampaignRecordsACrossPromotion(string conversionData, string? campaign)
    {
        using var game = new GameHost().LaunchToSplash();
        game.Resolve<LocalAttribution>().ConversionData = conversionData;

        game.Step(2);

        // SingleOrDefault gives null when no impression was sent and throws if there were two, so
        // this also proves that it is sent at most once.
        Assert.Equal(
            campaign,
            game.SentTo("attribution").SingleOrDefault(sent => sent.Name == "cross_promotion_impression")?["campaign"]
        );
        Assert.Equal("local-" + game.Player.UserID.Value, game.Player.AppsFlyerId.Value);
    }

    [Fact]
    public void FailedAttributionAnswersAreLoggedAndKeptButNotPublished()
    {
        using var game = new GameHost().LaunchToSplash();
        var (sdk, service, published) = (game.Resolve<LocalAttribution>(), game.Resolve<IAppsFlyerService>(), 0);
        (sdk.StatusCode, sdk.DeepLink) = (400, new(DeepLinkStatus.Error, DeepLinkError.Timeout));
        // Each field tests its own parsing: "true" as text does not count as a first launch, "?"
        // leaves the default date, and the click time is readable.
        sdk.ConversionData = """{"is_first_launch":"true","install_time":"?","click_time":"2024-03-05 10:00:00.000"}""";
        // Subscribed before the game steps on, or a message published meanwhile would go unnoticed
        // and the count of 0 would prove nothing.
        game.Resolve<IObservable<AppsFlyerRequestResponseMessage>>().Subscribe(_ => published++);
        game.Resolve<IObservable<AppsFlyerDeepLinkMessage>>().Subscribe(_ => published++);
        game.ExpectError("status code 400");
        game.ExpectError("status Error - Timeout");

        game.Step(2);

        // The failed answer is still held by the service, although neither subscriber heard of it.
        Assert.Equal((0, 400), (published, service.LastRequestResponseMessage?.Args.StatusCode));
        var conversion = service.LastConversionDataMessage!.Value;
        Assert.Equal(
            (false, default, new DateTime(2024, 3, 5, 10, 0, 0)),
            (conversion.IsFirstLaunch, conversion.InstallTime, conversion.ClickTime)
        );
    }

    /// <summary>
    /// A marketing SDK whose dependency check ends only when the test completes Check, with a
    /// result or an exception. It records the names of events in the order they arrive and drops
    /// their parameters.
    /// </summary>
    private sealed class SlowMarketing : IFirebaseSdk
    {
        public TaskCompletionSource<DependencyStatus> Check { get; } = new();
        public List<string> Events { get; } = [];
        public IObservable<string> TokenReceived => Observable.Never<string>();

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check.Task;

        public Task RequestPermissionAsync() => Task.CompletedTask;

        public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) =>
            Events.Add(eventName);
    }
}
