/*
 * Walks through the leaderboard and the ad screens once for each supported language and checks the
 * text on each for faults. Tour is a lazy iterator: it brings up a screen and yields its name, the
 * test inspects that screen, and only then does the tour move on. Collecting the names first would
 * leave just the last screen to check.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class AdScreensTests
{
    public static TheoryData<SupportedLanguage> Languages => [.. Enum.GetValues<SupportedLanguage>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_ads_and_the_leaderboard_fits_and_has_its_glyphs(SupportedLanguage language)
    {
        using var game = new GameHost { SkipsAds = false, FrameLength = 0.05 };
        game.AsReturningPlayer(language, player => player.AllTimeWins.Value = player.AllTimeRoundsCompleted.Value = 27)
            .Launch();

        foreach (var screen in Tour(game))
        {
            // At 0.05 a frame this is 24 frames, and time also passes for an ad that is showing.
            game.Advance(1.2);
            if (Environment.GetEnvironmentVariable("PIPFALL_SCREENSHOTS") is { } folder)
                game.Screenshot(Path.Combine(folder, $"{language}-{screen}.png"));
            Assert.Empty(game.TextFaults);
        }
    }

    private static IEnumerable<string> Tour(GameHost game)
    {
        var ads = game.Resolve<IronSourceAds>();
        game.Tap("LeaderboardButton");
        yield return "leaderboard";
        game.Tap("Done");
        // Not awaited, because the tour has to go on while the ad is still running.
        ads.TryShowRewardedAd("test", null, default).Forget();
        yield return "ad-countdown";
        game.Advance(1);
        yield return "ad-reward";
        game.WatchAd();
        game.OpenTable(GameModes.Draw);
        game.StepUntil(() => TablePlayer.IsUsersMove && game.Shows("Banner"));
        yield return "banner";
        ads.ShowDirectInter("test");
        yield return "ad-interstitial";
    }
}
