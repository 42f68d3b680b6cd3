/*
 * Checks the popup that a mode button opens in the lobby: when it offers a saved game, how it
 * describes that game, and what Resume and NewGame do to the saves, the round and the ad requests.
 * Each test first plants saves or leftover session values through Preferences, SavedGames or
 * CoreData, then taps its way through a FlowHost. The planting has to come before the tap on the
 * mode button, since the popup shows what is stored at that moment.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;
using static Pipfall.Game.Tests.Classic.FlowHost;

namespace Pipfall.Game.Tests.Classic;

public sealed class NewGamePopupTests
{
    [Fact]
    public void OnlyASoundGameThatIsStillOpenIsOffered()
    {
        (string Record, bool Offered)[] cases =
        [
            ("""{"you":"95","opponent":"40"}""", true),
            ("""{"you":"100","opponent":"40"}""", false),
            ("""{"you":"40","opponent":"100"}""", false),
            ("""{"you":"120"}""", true),
            ("""{"you":"many","opponent":"0"}""", false),
            ("""{"started":"yesterday"}""", false),
            ("""{"players":[{"ids":["3"]},{"ids":["3"]}]}""", false),
            ("""{"you":""", false),
        ];
        using var game = new FlowHost();
        foreach (var (record, offered) in cases)
        {
            // The raw text bypasses SavedGames.Store, so that broken JSON and impossible values,
            // such as one tile in both hands, reach the loading code.
            Preferences.Current.SetString("savedgame_0", record);
            game.Tap("DrawButton");
            game.StepUntil(() => game.CanTap("NewGame"));
            // The record stands on both sides only so that a failure names its case.
            Assert.Equal((record, offered), (record, game.Shows("Resume")));
            game.Tap("Cancel");
        }
    }

    /// <summary>
    /// Ages round up before the unit is chosen: 58.5 minutes become 59, 59.5 become 60 and so one
    /// hour, and 23 hours 10 minutes become 24 hours and so one day. A start in the future counts
    /// as 0 minutes.
    /// </summary>
    [Fact]
    public void TheOfferTellsTheScoreAndTheAgeRoundedUp()
    {
        (double Minutes, string Age)[] cases =
        [
            (0.5, "1 min"),
            (58.5, "59 min"),
            (59.5, "1 hr"),
            (23 * 60 + 10, "1 days"),
            (-90, "0 min"),
        ];
        using var game = new FlowHost();
        foreach (var (minutes, age) in cases)
        {
            SavedGames.Store(
                GameModes.Block,
                AboutToWin with
                {
                    HandCount = 3,
                    Started = game.UtcNow.AddMinutes(-minutes),
                }
            );
            game.Tap("BlockButton");
            game.Advance(0.3);
            Assert.Contains("Round 3 - You 10 / 40 Opponent", game.VisibleTexts);
            Assert.Contains($"Started {age} ago", game.VisibleTexts);
            game.PressBack();
        }
    }

    [Fact]
    public void ResumingRestoresTheGameWithoutALeftOverRoundCap()
    {
        using var game = new FlowHost();
        SavedGames.Store(GameModes.Block, AboutToWin);
        // Leaves behind a cap of one round and a round number of 4, as an earlier game could.
        CoreData.RefreshDataForNewGame(new GameRulesConfigs(1));
        (CoreData.RoundValue, game.Resolve<IPipfallSessionInfo>().GameCount) = (4, 1);

        game.Tap("BlockButton");
        game.Enter("Resume");
        new TablePlayer(game).PlayRound();

        // The 25 pips raise 10 to 35, and neither side has 100. GameEnded would be true only if
        // the old cap of one round still applied.
        Assert.Equal((35, 40, false), (CoreData.BottomPlayerScore, CoreData.TopPlayerScore, Table.GameEnded));
        Assert.Equal(["start round"], game.Asked.Interstitials);
    }

    [Theory]
    [InlineData(0, "start session")]
    [InlineData(1, "start game")]
    public void ANewGameAbortsOnlyItsOwnModesSave(int roundsSoFar, string placement)
    {
        using var game = new FlowHost();
        SavedGames.Store(GameModes.Draw, AboutToWin);
        SavedGames.Store(GameModes.AllFives, AboutToWin);
        (CoreData.RoundValue, game.Resolve<IPipfallSessionInfo>().GameCount) = (4, roundsSoFar);

        game.Tap("AllFivesButton");
        game.Enter("NewGame");

        // The round restarts at 1 in spite of the leftover 4. Two hands of 7 from 28 tiles leave
        // 14 in the boneyard.
        Assert.Equal(
            (GameModes.AllFives, 1, 14),
            (CoreData.GameModeID, CoreData.RoundValue, Table.BoneyardDominoes.Count)
        );
        Assert.Null(SavedGames.Load(GameModes.AllFives));
        Assert.NotNull(SavedGames.Load(GameModes.Draw));
        Assert.Equal([placement], game.Asked.Interstitials);
        game.Close();
        Assert.Equal("aborted", Assert.Single(game.Reported("game ended"))["reason"]);
    }

    [Fact]
    public void ADoubleClickOnAModeDoesNotThrowItsSaveAway()
    {
        using var game = new FlowHost();
        SavedGames.Store(GameModes.AllFives, AboutToWin);

        game.Tap("AllFivesButton");
        game.Advance(0.1);
        // Taps the bare point while the popup is still coming in, as the second half of a double
        // click would.
        game.Tap(game.FindOnScreen("NewGame").ScreenRect.Center);

        Assert.NotNull(SavedGames.Load(GameModes.AllFives));
    }

    [Fact]
    public void TheRulesComeUpByThemselvesOnceBeforeAndOnceAtTheTable()
    {
        using var game = new FlowHost(globals =>
            globals.FirstTimeRulesBeforeEnterTable = globals.FirstTimeRulesAfterEnterTable = true
        );
        game.Tap("BlockButton");
        game.Step(2);
        // The popups are listed from the bottom up: the rules lie over the popup that opened them.
        Assert.Equal(["NewGamePopup", "RulesPopup"], game.OpenPopups);
        game.PressBack();
        game.Enter("NewGame");
        Assert.Equal(["RulesPopup"], game.OpenPopups);
        Assert.True(Table.Pause);

        // After a relaunch neither showing repeats, so both must have been remembered in storage.
        game.Launch().Tap("BlockButton");
        game.Enter("NewGame");
        Assert.Empty(game.OpenPopups);
    }
}
