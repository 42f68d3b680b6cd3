/*
 * Tests when full-screen interstitials and the table banner appear, what holds them back and what
 * is reported about them. The timing tests go through IsShownAt, which moves the real-time clock
 * to a given second, asks IAdsService for an interstitial and reads at once whether a card is up.
 * Calls on one game must use rising times, and a shown ad affects the next call. FixedDraw
 * replaces the game's random source to make the probability check predictable.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class InterstitialAndBannerTests
{
    /// <summary>
    /// A draw wins when it is strictly below the probability in whole percent: 0.2 gives 20, so 19
    /// shows and 20 does not. The fraction is cut off, so 0.999 gives 99 and a draw of 99 fails,
    /// while 1 gives 100.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 19, true)]
    [InlineData(0.2f, 20, false)]
    [InlineData(0.7f, 69, true)] // In doubles 0.7f times 100 is just under 70.
    [InlineData(0.999f, 99, false)]
    [InlineData(1, 99, true)]
    [InlineData(0, 0, false)]
    public void AnInterstitialShowsWhenTheDrawIsBelowThePercentage(float probability, int draw, bool shown)
    {
        using var game = new GameHost().Launch();
        game.Random = new FixedDraw(draw);

        Assert.Equal(shown, IsShownAt(game, 500.1, probability));
    }

    [Fact]
    public void TheFirstSessionWaits500SecondsAndThenHasNoCooldown()
    {
        using var game = new GameHost().Launch();

        // 501 comes 0.9 seconds after the ad shown at 500.1, which a cooldown would have stopped.
        Assert.Equal([false, true, true], new[] { 499.9, 500.1, 501 }.Select(time => IsShownAt(game, time)));
    }

    [Fact]
    public void ALaterSessionKeeps120SecondsFromLaunchAndFromTheLastOneShown()
    {
        using var game = GameHost.InLobby();

        // Launch is the first mark, so 119.9 is too early. The ad at 300 sets the next one: 419.9
        // is 119.9 seconds later and refused, 420.1 is allowed.
        Assert.Equal(
            [false, true, false, true],
            new[] { 119.9, 300, 419.9, 420.1 }.Select(time => IsShownAt(game, time))
        );
        game.Ads.HasAds = false;
        Assert.False(IsShownAt(game, 600));
        game.Ads.HasAds = true;
        // The refused try at 600 starts no new cooldown, since 602 succeeds. At 601 no ad can be
        // shown yet; the frames IsShownAt steps afterwards come before the try that works. Shows
        // at 300, 420.1 and 602 make the count of 3.
        Assert.Equal([false, true], new[] { 601.0, 602 }.Select(time => IsShownAt(game, time)));
        Assert.Equal(3, game.Player.AllTimeInterstitialAdsWatched.Value);
    }

    [Fact]
    public void SwitchedOffInterstitialsNeverShow()
    {
        using var game = GameHost.InLobby(configure: baked => baked.AdsConfigsDefaults.InterstitialEnabled = false);

        Assert.False(IsShownAt(game, 1000));
    }

    [Theory]
    [InlineData(GameModes.Draw, 0, "start session")]
    [InlineData(GameModes.Block, 1, "start game")]
    [InlineData(GameModes.DailyChallenge, 0, null)]
    public void AGameStartOffersItsOwnPlacement(int mode, int gamesStarted, string? placement)
    {
        using var game = GameHost.InLobby();
        // In the null case the document still offers "start session" with probability 1, so the
        // silence comes from the mode and not from an empty list.
        var document =
            $$"""{"InterstitialVideos":[{"Placement":"{{placement ?? "start session"}}","Probability":1}]}""";
        game.Await(
            game.Resolve<IConfigSystem>().UseConfiguration(new ConfigData("test", document, ConfigSource.Live, null))
        );
        game.Stall(200);
        game.Resolve<IPipfallSessionInfo>().GameCount = gamesStarted;

        game.Resolve<IAdsService>().OnGameStart(mode);
        game.Step(3);

        Assert.Equal(placement, game.Reported("interstitial started").SingleOrDefault()?["placement"]);
    }

    [Fact]
    public void AnInterstitialIsReportedToEveryService()
    {
        using var game = GameHost.InLobby();
        var before = game.Reported().Count;

        IsShownAt(game, 200);

        Assert.Equal(
            [
                "interstitial started",
                "interstitial Show Succeeded",
                "Ads Impression Data",
                "interstitial ended",
                "interstitial Ad Ready",
            ],
            game.Reported().Skip(before).Names()
        );
        var impression = game.Reported("Ads Impression Data").Single();
        Assert.Equal(
            ("end round", "", "1"),
            (impression["placement"], impression["ab"], impression["alltime_ads_watched"])
        );
        Assert.Equal(
            ["1_inter_ads_watched", "1_ads_watched", "custom_ad_impression"],
            game.SentTo("attribution").Names()[^3..]
        );
        Assert.Equal(["ad_impression", "custom_ad_impression"], game.SentTo("marketing").Names()[^2..]);
    }

    [Fact]
    public void ACardOutlivesASceneLoadAndHoldsTheTableUntilTheBackKeyClosesIt()
    {
        using var game = new GameHost { SkipsAds = false }.Launch();
        var table = game.OpenTable(GameModes.Block);
        new TablePlayer(game).WaitForMove();
        var (time, ads) = (Time.Now, game.Resolve<IronSourceAds>());

        ads.ShowDirectInter("test");
        game.Advance(1);
        // The pressed card is one the player could lawfully move, so a null touch shows that the
        // ad keeps the press from the table.
        game.PointerDown(TablePlayer.InHand(table.LawfulMoves.Keys.First()));
        Assert.Null(Input.Touch);
        game.PointerUp(Vector2.One);
        game.Load(game.Resolve<IPipfallSceneLoader>().CreateGameSceneHandler());
        game.Advance(2);
        // Game time has stood still since before the ad, even across the scene load.
        Assert.Equal((time, true, true), (Time.Now, ads.AdPlaying.Value, game.Shows("AdCard")));

        game.PressBack();

        Assert.False(game.Shows("AdCard"));
        Assert.Empty(game.OpenPopups);
        new TablePlayer(game).WaitForMove();
    }

    [Fact]
    public void TheBannerShowsAtTheTableOfAnEligiblePlayerWhileNothingBlocksIt()
    {
        using var game = GameHost.InLobby();
        game.OpenTable(GameModes.Draw);
        game.Advance(2);
        Assert.False(game.Shows("Banner"));

        game.Player.AllTimeRoundsCompleted.Value = 2;
        game.Advance(2);
        Assert.Equal(60 * Canvas.ScaleFactor, game.FindOnScreen("Banner").ScreenRect.Max.Y, 0.1f);
        Assert.Equal(Screen.Size.X, game.FindOnScreen("Banner").ScreenRect.Width, 0.1f);
        // The block hides the banner at once and lifts when disposed, with no frame stepped in
        // between.
        using (game.Resolve<IAdsService>().BlockShowBanner())
            Assert.False(game.Shows("Banner"));
        Assert.True(game.Shows("Banner"));

        game.GoToLobby();
        Assert.False(game.Shows("Banner"));
        game.OpenTable(GameModes.Draw);
        game.Advance(1);
        Assert.True(game.Shows("Banner"));
        // Single holds although the banner came back after the block and again at the second
        // table: they share one impression.
        Assert.Equal("Pipfall Ingame Bottom Banner", game.Reported("Ads Impression Data").Single()["placement"]);
    }

    [Fact]
    public void ACardCountsDownOnlyWhileTheGameIsNotPaused()
    {
        using var game = new GameHost { SkipsAds = false }.Launch();
        game.Ads.ShowRewardedVideo("test");
        game.Step();
        game.Engine.SetPaused(true);
        var watched = game.Ads.Card!.SecondsWatched;
        // Five seconds would outlast the countdown if it ran during a pause.
        game.Advance(5);
        Assert.Equal(watched, game.Ads.Card!.SecondsWatched);

        game.Engine.SetPaused(false);
        game.Advance(3.1);

        Assert.True(game.Ads.Card!.ContinueButton.Interactable);
    }

    private static bool IsShownAt(GameHost game, double secondsSinceLaunch, float probability = 1)
    {
        game.Stall(secondsSinceLaunch - Time.Realtime);
        game.Resolve<IAdsService>().ShowInter(probability, "end round");
        var shown = game.Ads.Card is not null;
        // Lets a skipped ad close and the next one load, so that a later call starts without a
        // card.
        game.Step(4);
        return shown;
    }

    private sealed class FixedDraw(int draw) : Random
    {
        public override int Next(int minValue, int maxValue)
        {
            // The range is checked because the draw is compared with a percentage; the upper bound
            // is exclusive, so 99 is the highest real draw.
            Assert.Equal((0, 100), (minValue, maxValue));
            return draw;
        }
    }
}
