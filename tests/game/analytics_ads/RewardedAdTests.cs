/*
 * Covers what a rewarded video pays for, such as extra puzzle stock or another try at the day, and
 * what is reported when it is watched, abandoned, late, failed or absent. Play sets up an Outcome
 * on the shared host, starts the purchase, acts out the player's part and returns the task, which
 * the test awaits before it compares Events. The two products treat outcomes differently: stock
 * needs its reward in time, while a retry is refused when its ad fails. The host is launched in a
 * field initialiser, so tests that change launch settings launch it again.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.LocalServices;
using Pipfall.Game.Puzzle;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class RewardedAdTests : IDisposable
{
    private const string Completed = "rv_started, rv_ended completed, purchased_with_rv";
    private const string Broken = "The video is broken";
    private const string Loaded = "[IronSourceAds] RewardedVideoAvailabilityChangedEvent, value = True";

    /// <summary>
    /// xUnit builds a new instance per test case, so no case inherits the player or the events of
    /// another.
    /// </summary>
    private readonly GameHost _game = new GameHost { SkipsAds = false }
        .AsReturningPlayer()
        .Launch();
    private readonly CancellationTokenSource _caller = new();

    public enum Outcome
    {
        Watched,
        ClosedEarly,
        RewardedLate,
        RewardedTooLate,
        Failed,
        Offline,
        NoAds,
        LeftOpen,
        Minimised,
    }

    /// <summary>
    /// Joins the names that contain "rv" in the order sent, adding the reason where an event has
    /// one. Impressions and "rewarded video Ad Ended" do not match, so the expected strings leave
    /// them out.
    /// </summary>
    private string Events =>
        string.Join(
            ", ",
            _game
                .Reported()
                .Where(sent => sent.Name.Contains("rv", StringComparison.Ordinal))
                .Select(sent =>
                    sent.Properties.TryGetProperty("reason", out var reason) ? $"{sent.Name} {reason}" : sent.Name
                )
        );

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Outcome.Watched, true, Completed)]
    [InlineData(Outcome.Offline, true, Completed)]
    [InlineData(Outcome.LeftOpen, true, Completed)]
    [InlineData(Outcome.Minimised, true, Completed)]
    [InlineData(Outcome.RewardedLate, true, Completed)]
    [InlineData(Outcome.RewardedTooLate, false, Completed)]
    [InlineData(Outcome.ClosedEarly, false, "rv_started")]
    [InlineData(Outcome.Failed, false, "rv_started, rv_ended error, purchase_with_rv_failed ad failed to play")]
    [InlineData(Outcome.NoAds, false, "purchase_with_rv_failed cancelled")]
    public void StockIsSoldOnlyForARewardThatComesInTime(Outcome outcome, bool sold, string events)
    {
        var purchase = Play(outcome, BuyStock);
        // Without an ad the purchase waits behind a spinner, and closing that is what cancels it.
        if (outcome == Outcome.NoAds)
            _game.Tap("CloseSpinner");

        // The limit ends before a 7-second reward, so the refusal must come without it. The 3
        // seconds that follow let that reward arrive: it is still reported as completed, but the
        // purchase has already answered false.
        Assert.Equal(sold, _game.Await(purchase, limitSeconds: 6));
        _game.Advance(3);
        Assert.Equal(events, Events);
        Assert.True(_game.CanTap("DrawButton"));
    }

    [Theory]
    [InlineData(Outcome.Watched, true, Completed)]
    [InlineData(Outcome.ClosedEarly, true, "rv_started, purchased_with_rv")]
    [InlineData(Outcome.RewardedLate, true, "rv_started, purchased_with_rv, rv_ended completed")]
    [InlineData(Outcome.LeftOpen, true, Completed)]
    [InlineData(Outcome.Minimised, true, "rv_started, purchased_with_rv, rv_ended completed")]
    [InlineData(Outcome.Offline, true, "purchase_with_rv_failed no network")]
    [InlineData(Outcome.NoAds, true, "")]
    [InlineData(
        Outcome.Failed,
        false,
        "rv_started, rv_ended error, purchased_with_rv, purchase_with_rv_failed ad failed to play"
    )]
    public void ARetryIsGrantedUnlessItsAdFails(Outcome outcome, bool granted, string events)
    {
        var purchase = Play(
            outcome,
            () => _game.Resolve<IPipfallAdsBehaviour>().TryPurchaseDailyChallenge(CalendarDay.Now, 5, default)
        );

        // An ad closed early or missing still grants the try, and so does being offline. A failed
        // ad hands back its own error, code and text included.
        Assert.Equal((granted, granted ? null : new AdError(520, Broken)), _game.Await(purchase, limitSeconds: 6));
        // Gives a reward that is 3 seconds late time to arrive after the try was granted, which is
        // why rv_ended follows purchased_with_rv in that case.
        _game.Advance(4);
        Assert.Equal(events, Events);
        Assert.True(_game.CanTap("DrawButton"));
    }

    [Theory]
    [InlineData(AdNotReadyBehaviour.SkipAd, false, "purchase_with_rv_failed ad not ready")]
    [InlineData(AdNotReadyBehaviour.SilentlyWaitForAd, false, Completed)]
    [InlineData(AdNotReadyBehaviour.WaitForAdWithSpinner, true, Completed)]
    public void AnAdThatIsSlowToLoadIsSkippedOrWaitedFor(AdNotReadyBehaviour behaviour, bool spinner, string events)
    {
        var rewards = 0;
        _game.Ads.HasAds = false;
        var request = new AdRequest("shop", AdNoNetworkBehaviour.WaitForNetwork, behaviour, 5);
        var purchase = _game.Resolve<IAdsService>().TryPurchaseWithAd(request, () => rewards++, default);
        // Eight seconds outlast the 5 passed in the request. SkipAd needs no ad by then, while the
        // two waiting behaviours hold on until HasAds turns true below.
        _game.Advance(8);
        Assert.Equal(spinner, _game.Shows("Loading the ad…"));

        (_game.Ads.HasAds, _game.SkipsAds) = (true, true);

        Assert.Equal((true, null), _game.Await(purchase));
        // The reward is paid once in all three cases, even where the ad was skipped and reported
        // as not ready.
        Assert.Equal((1, events), (rewards, Events));
        Assert.False(_game.Shows("SpinnerView"));
    }

    [Fact]
    public void ALateRewardOfOneShowAndTheRewardOfTheNextPayOnceTogether()
    {
        var (ads, first, second) = (_game.Resolve<IAdsService>(), 0, 0);
        _game.Ads.RewardDelay = 2;
        var show = ads.TryShowRewardedAd("first", () => first++, default);
        _game.WatchAd();
        _game.Await(show);

        _ = ads.TryShowRewardedAd("second", () => second++, default);
        _game.WatchAd();
        _game.Advance(3);

        // Both rewards have arrived by now, as the counter of 2 shows. The second callback still
        // ran just once, and the first, whose show had already returned, did not run.
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(2, _game.Player.AllTimeRewardedAdsWatched.Value);
    }

    [Fact]
    public void ADirectShowWithoutAnAdCountsNothing()
    {
        _game.Ads.HasAds = false;
        _game.ExpectError("IronSource error: (1023) Show RV called when there are no available ads to show");

        _game.Await(_game.Resolve<IAdsService>().TryShowRewardedAd("shop", null, default)).Log();

        Assert.Equal((0, ""), (_game.Player.AllTimeRewardedAdsWatched.Value, Events));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACallerThatGoesAwayGetsNothingAndLeavesNoCoverBehind(bool hasAds)
    {
        _game.Ads.HasAds = hasAds;
        var purchase = BuyStock();
        _game.Advance(1);

        _caller.Cancel();

        // With a card up, the cancelled token surfaces as a cancelled task; behind the spinner the
        // purchase ends normally with false.
        Assert.Equal((hasAds, false), _game.Await(purchase.SuppressCancellation()));
        if (hasAds)
            _game.WatchAd();
        Assert.True(_game.CanTap("DrawButton"));
    }

    [Fact]
    public void TheCountdownTakesThreeSecondsOnScreenAndStrayClicksDoNotEndIt()
    {
        BuyStock();
        // The 20 seconds away do not count: after one more second on screen the card still has 2
        // to go.
        _game.Minimise(20);
        _game.Advance(1);
        _game.Tap(new Vector2(10, 10));
        Assert.True(_game.Shows("Reward in 2…"));
        _game.Advance(1.5);
        // The advances so far add up to 2.5 seconds, so the button is still locked and the tap in
        // the corner has not ended the ad.
        Assert.False(_game.CanTap("AdContinue"));

        _game.Advance(0.3);

        Assert.True(_game.Shows("Your reward is ready!") && _game.CanTap("AdContinue"));
    }

    [Fact]
    public void ANoticeExplainsTheWaitAfterAStockAdThatWasClosedEarly()
    {
        var puzzle = _game.PlayDay(CalendarDay.Now);
        puzzle.DrawWholeStock();
        _game.Tap(LevelHud.BuyStockName);
        _game.CloseAd();

        _game.Advance(2);
        Assert.True(_game.Shows("Ad closed early: no reward"));
        Assert.False(_game.CanTap(LevelHud.EndLevelName));
        _game.PressBack();
        _game.Advance(0.5);
        _game.Tap("Close");
        _game.StepUntil(() => !_game.Shows("NoRewardNotice"));
        _game.Advance(0.1);

        Assert.True(puzzle.Board.IsStockClear);
        // The puzzle player uses this to get through the ad, so it has to be set before BuyStock.
        puzzle.WatchAd = _game.WatchAd;
        puzzle.BuyStock();
        // One event after two ads: the one closed early sold nothing.
        Assert.Single(_game.Reported("extra stock taken"));
    }

    /// <summary>It comes only in the puzzle, whose board on this day reaches high, but it is pictured over the lobby.</summary>
    [Theory]
    [InlineData("lobby")]
    [InlineData("table")]
    [InlineData("puzzle")]
    public void TheNoRewardNoticeLiesOverNoControlAndNoTile(string scene)
    {
        if (scene == "table")
        {
            _game.OpenTable(GameModes.Draw);
            new TablePlayer(_game).WaitForMove();
        }
        else if (scene == "puzzle")
            _game.PlayDay(new CalendarDay(new CalendarMonth(2023, MonthInYear.September), 28)).WaitForIntro();
        _game.Resolve<IObjectResolver>().InstantiateAndInject(NoRewardNoticeTemplate.Build);
        _game.Step();

        var notice = _game.FindOnScreen("NoRewardNotice");
        var card = ((RectTransform)notice.Children[^1]).ScreenRect;
        var controls = _game.Visible<Control>().Where(control => control.RectTransform.ScreenRect.Overlaps(card));
        var layers = SceneLoader.FindAll<BoxCollider2D>().Select(collider => collider.Layer).Distinct().ToList();
        // Probes an 11 by 5 grid over the card, edges included, since x / 10 and y / 4 both run
        // from 0 to 1. These 55 points are tried on each layer that has a collider in the scene.
        var tiles =
            from x in Enumerable.Range(0, 11)
            from y in Enumerable.Range(0, 5)
            let world = Camera.Main!.ScreenToWorld(card.Min + card.Size * new Vector2(x / 10f, y / 4f)).XY()
            from layer in layers
            select Picking.At(world, layer)?.SceneObject.Name;
        Assert.Empty(controls.Select(control => control.SceneObject.Name).Concat(tiles.OfType<string>().Distinct()));
    }

    [Fact]
    public void UnderManualLoadingTheNextVideoIsAskedForWhenOneCloses()
    {
        var settings = new AdSettingsRegisterer { RewardedAdManualLoading = true };
        (_game.Overrides, _game.SkipsAds) = (settings.RegisterTo, true);
        _game.Launch();

        // The second round is the real check: with manual loading it has a video to play because
        // the close of the first one asked for it.
        for (var purchase = 0; purchase < 2; purchase++)
        {
            Assert.True(_game.Await(BuyStock()));
            _game.Step(2);
        }

        Assert.Equal($"{Completed}, {Completed}", Events);
    }

    [Fact]
    public void AFailedShowIsLoggedAndUnderManualLoadingTheNextVideoIsAskedFor()
    {
        var settings = new AdSettingsRegisterer { RewardedAdManualLoading = true, DebugCallback = true };
        _game.Overrides = settings.RegisterTo;
        _game.Launch();
        (_game.Ads.ShowError, var loads) = (new AdError(520, Broken), Logged(Loaded));
        _game.ExpectError(Broken);

        var show = _game.Resolve<IAdsService>().TryShowRewardedAd("shop", null, default);

        Assert.Equal(_game.Ads.ShowError, _game.Await(show));
        _game.Step(2);
        Assert.Equal(1, Logged("[IronSourceAds] RewardedVideoAdShowFailedEvent, code :  520, description : " + Broken));
        // Launch has already logged loads, so the test expects one more than the count taken
        // before the show.
        Assert.Equal((loads + 1, "rv_started, rv_ended error"), (Logged(Loaded), Events));
        Assert.False(_game.Resolve<IronSourceAds>().AdPlaying.Value);
    }

    private int Logged(string text) =>
        _game.ConsoleLines.Count(line => line.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Carries the token of _caller, so a test withdraws the purchase by cancelling that source.
    /// </summary>
    private Task<bool> BuyStock() =>
        _game.Resolve<IAsyncRequestHandler<ExtraStockBuyRequestMessage, bool>>().InvokeAsync(default, _caller.Token);

    private Task<T> Play<T>(Outcome outcome, Func<Task<T>> buy)
    {
        _game.IsNetworkReachable = outcome != Outcome.Offline;
        _game.Ads.HasAds = outcome != Outcome.NoAds;
        // The two delays lie on either side of what a stock purchase accepts: 3 seconds late still
        // sells, 7 does not.
        _game.Ads.RewardDelay = outcome switch
        {
            Outcome.RewardedLate => 3,
            Outcome.RewardedTooLate => 7,
            _ => null,
        };
        if (outcome == Outcome.Failed)
        {
            _game.Ads.ShowError = new AdError(520, Broken);
            _game.ExpectError(Broken);
        }

        // The conditions above must be in place first, because a card can go up inside this call:
        // Ads.Card is read below with no frame stepped in between.
        var purchase = buy();
        if (outcome == Outcome.Minimised)
            _game.Minimise(36);
        // In 31 seconds an untouched card runs out by itself. After 36 minimised seconds, which do
        // not count, 3.2 on screen just cover the three-second countdown.
        if (outcome is Outcome.LeftOpen or Outcome.Minimised)
            _game.Advance(outcome == Outcome.LeftOpen ? 31 : 3.2);
        else if (outcome == Outcome.ClosedEarly)
            _game.CloseAd();
        else if (_game.Ads.Card is not null)
            _game.WatchAd();
        return purchase;
    }
}
