/*
 * Checks that leaving the game while a rewarded ad or its waiting spinner is up grants nothing and
 * still leads to a usable lobby. Cases combines retry or stock purchase, ad or no ad, and three
 * ways out into 12 runs. The test brings up the card or spinner, calls Leave, then looks at the
 * lobby, the day's play count and the events.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.AnalyticsAds;

public sealed class QuitDuringAdTests
{
    public enum WayOut
    {
        CloseWindow,
        ExitButton,
        SceneLoad,
    }

    public static IEnumerable<object[]> Cases =>
        from retry in (bool[])[false, true]
        from hasAds in (bool[])[false, true]
        from way in Enum.GetValues<WayOut>()
        select new object[] { retry, hasAds, way };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LeavingDuringAnAdOrItsSpinnerBuysNothingAndHangsNothing(bool retry, bool hasAds, WayOut way)
    {
        using var game = new GameHost { SkipsAds = false, FrameLength = 0.05 }
            .AsReturningPlayer()
            .Launch();
        var puzzle = game.PlayDay(CalendarDay.Now);
        game.Ads.HasAds = hasAds;
        if (retry)
            puzzle.Lose();
        else
            puzzle.DrawWholeStock();
        game.Tap(retry ? "Try again" : LevelHud.BuyStockName);
        game.Advance(1);
        Assert.True(game.Shows(hasAds ? "AdCard" : "SpinnerView"));

        Leave(game, way);

        game.Advance(8);
        Assert.Equal(("Lobby", true), (game.SceneName, game.CanTap("DrawButton")));
        // One play is counted either way: the lost try before a retry, or the level that was left
        // during a stock purchase.
        Assert.Equal(1, game.Player.GetDailyChallengeTimePlayedDay(CalendarDay.Now));
        Assert.Empty(game.Reported("extra stock taken"));
    }

    private static void Leave(GameHost game, WayOut way)
    {
        // The same run goes on here, so leftover popups are closed one by one; the other two ways
        // end in a new Launch.
        if (way == WayOut.SceneLoad)
        {
            game.GoToLobby();
            game.SkipsAds = true;
            game.Advance(1);
            while (game.OpenPopups.Length > 0)
                game.PressBack();
            return;
        }
        if (way == WayOut.ExitButton)
        {
            ExitGameUtilities.DeferredQuitGame(forceQuit: false, allowApplicationQuit: true).Forget();
            game.StepUntil(() => game.ExitCode == 0);
        }
        game.Launch();
    }
}
