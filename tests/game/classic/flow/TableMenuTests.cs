/*
 * Checks the settings menu over a running table and the rules and theme popups reached from it:
 * pausing, storing switches, restarting, and applying themes. Most tests start from InMenu, which
 * opens a Block table one tile from a win and brings the menu up on the user's turn. Where a value
 * must have been stored, the test relaunches before reading it. Themes and rules are also opened
 * from the lobby, without a table.
 */
using Pipfall.Game.Classic;
using static Pipfall.Game.Tests.Classic.FlowHost;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

public sealed class TableMenuTests
{
    [Theory]
    [InlineData("Rules")]
    [InlineData("Themes")]
    public void TheTableStaysPausedUntilTheLastPopupHasClosed(string inner)
    {
        using var game = InMenu();
        game.Tap(inner);
        game.Advance(0.3);

        game.Tap("Close");
        Assert.Equal(["SettingsGamePlayPopup"], game.OpenPopups);
        Assert.True(Table.Pause);

        // The user's only tile is tapped while the table is paused. The second after closing the
        // menu gives a remembered tap time to be played, and the count of 1 shows that only the
        // opening tile lies there.
        new TablePlayer(game).Tap(Id("56"));
        game.Tap("Cancel");
        game.Advance(1);
        Assert.Equal((0, 1, false), (game.OpenPopups.Length, Table.PlacedDominoes.Count, Table.Pause));
    }

    [Fact]
    public void TheSwitchesAndTheGameAreStoredAtOnce()
    {
        using var game = InMenu();
        game.Tap("SoundSwitch");
        game.Tap("MusicSwitch");
        game.Tap("MainMenu");
        game.WaitForScene("Lobby");
        game.Launch().Tap("BlockButton");
        game.Enter("Resume");

        Assert.Equal((false, false), (game.Player.EnableSfx.Value, game.Player.EnableMusic.Value));
        // Holding 56 again means the position came back as it was left, without a new deal.
        Assert.Equal(Ids("56"), Table.Players[Player.User].idsInHand);
        Assert.Single(game.Reported("game left"));
    }

    [Fact]
    public void RestartThrowsTheGameAway()
    {
        using var game = InMenu();
        game.Enter("Restart");

        Assert.Null(SavedGames.Load(GameModes.Block));
        // The computer's 40 points from the saved position are gone, and the new table is not
        // paused.
        Assert.Equal((GameModes.Block, 0, false), (CoreData.GameModeID, CoreData.TopPlayerScore, Table.Pause));
    }

    /// <summary>
    /// Picking black and going back applies nothing, and Apply with nothing picked changes nothing,
    /// so the menu stays open both times. Only the red background closes both popups and lets the
    /// game go on.
    /// </summary>
    [Fact]
    public void OnlyAnAppliedChangeOfThemeClosesTheMenuAndIsReported()
    {
        using var game = InMenu();
        // Read before anything is applied, because the report must name the theme that was
        // replaced.
        var before = game.Player.GetBackColor();
        game.Tap("Themes");
        game.Tap("Dominoes black");
        game.PressBack();
        game.Tap("Themes");
        game.Tap("Apply");
        Assert.Equal(["SettingsGamePlayPopup"], game.OpenPopups);

        game.Tap("Themes");
        game.Tap("Background red");
        game.Tap("Apply");

        Assert.Equal((0, false), (game.OpenPopups.Length, Table.Pause));
        Assert.Same(TableThemes.Felts[(int)ThemeBackColors.red], Table.TableImage.Sprite);
        game.Launch();
        Assert.Equal(
            (ThemeBackColors.red, ThemeDominoColors.normal),
            (game.Player.GetBackColor(), game.Player.GetDominoesColor())
        );
        var change = Assert.Single(game.Reported("table theme changed"));
        Assert.Equal((before.ToString(), "red"), (change["previous_theme"], change["new_theme"]));
        // The background alone changed; the black dominoes that were picked and abandoned must not
        // be reported.
        Assert.Empty(game.Reported("domino theme changed"));
    }

    [Fact]
    public void AThemeCanBeChosenInTheLobby()
    {
        using var game = new FlowHost();
        game.Tap("SettingsButton");
        game.Tap("Themes");
        game.Tap("Dominoes colors");
        game.Tap("Apply");

        // Unlike at the table, applying a change here leaves the settings popup open.
        Assert.Equal(["SettingsPopup"], game.OpenPopups);
        Assert.Equal(ThemeDominoColors.colors, game.Player.GetDominoesColor());
    }

    [Fact]
    public void EachModeHasItsOwnPagesAndReadingToTheEndIsReportedOnce()
    {
        (int Mode, string[] Pictures)[] cases =
        [
            (GameModes.Draw, ["Matching", "BoneyardOpen", "Scoring"]),
            (GameModes.Block, ["Matching", "BoneyardClosed", "Scoring"]),
            (GameModes.AllFives, ["Fives", "BoneyardOpen", "Spinner"]),
            (GameModes.DailyChallenge, ["Daily1", "Daily2", "Daily3"]),
        ];
        // Holds the pictures of all modes, so each page is also checked for showing none that
        // belongs to another page or mode.
        var all = cases.SelectMany(mode => mode.Pictures).Distinct().ToList();
        using var game = new FlowHost();
        var opener = new SceneObject("Opener").Add(new OpenRulesPopup());
        // The opener is built outside any scene, so its dependencies have to be injected by hand
        // before Open is called.
        game.Resolve<IObjectResolver>().Inject(opener);
        foreach (var (mode, pictures) in cases)
        {
            opener.Open(mode);
            foreach (var picture in pictures)
            {
                game.Advance(0.6);
                Assert.Equal([picture], all.Where(game.Shows));
                game.Tap(picture == pictures[^1] ? "OK" : "Continue");
            }
            Assert.Empty(game.OpenPopups);
        }
        // Four rule sets were read to the end, yet the event is sent once.
        Assert.Single(game.SentTo("attribution"), sent => sent.Name == "af_tutorial_completion");
    }

    /// <summary>
    /// Waits for the user's move before opening the menu. Otherwise a tile tapped behind it might
    /// be refused for being out of turn, and the pause would go untested.
    /// </summary>
    private static FlowHost InMenu()
    {
        var game = new FlowHost();
        game.OpenTable(GameModes.Block, AboutToWin);
        new TablePlayer(game).WaitForMove();
        game.Tap("SettingsButton");
        return game;
    }
}
