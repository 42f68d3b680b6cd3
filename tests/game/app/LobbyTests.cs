/*
 * Plays through the lobby in a headless game: mode buttons, labels, the back key, leaving,
 * languages and outside links. Each test launches its own host and finds controls by caption or
 * object name. Configuration and installation values are given before a launch, since the running
 * game does not pick them up later. Tests about persistence end the run and call `Launch` again on
 * the same host, which keeps the stored player data.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.Tests.App;

public class LobbyTests
{
    [Fact]
    public void EachModeButtonPicksTheModeThatItNames()
    {
        using var game = GameHost.InLobby();
        // The ids run from 2 down to 0. Returning to the lobby after each tap is needed because
        // picking a mode leaves it.
        foreach (var (caption, mode) in new[] { ("All Fives", 2), ("Block", 1), ("Draw", 0) })
        {
            game.Tap(caption);
            Assert.Equal(mode, CoreData.GameModeID);
            game.GoToLobby();
        }
    }

    [Fact]
    public void ItShowsTodayAndTheWinsAndSharesTheInvitation()
    {
        using var game = GameHost.InLobby();
        // The value changes after the lobby is already on screen, so the label has to follow the
        // player's data.
        game.Player.AllTimeWins.Value = 1234;
        game.Tap("ShareButton");

        // The first set is the required part: all its texts must be visible, and other texts may
        // be too.
        Assert.Superset(
            new HashSet<string> { "March 12", "1234", game.TextOf("share_copied") },
            game.VisibleTexts.ToHashSet()
        );
        Assert.Equal(game.TextOf("invite_text"), game.Clipboard);
    }

    [Fact]
    public void ALayoutWithAMonthLabelNamesThisMonthAndTodayInEachLanguage()
    {
        using var game = GameHost.InLobby();
        var month = Ui.Text("");
        // Builds a bare layout in which `month` is both a visible node and the label that the
        // scene writes to, so the test can read it directly.
        Template<MenuScene> layout = () =>
            Ui.Node("MonthLobby", month, Ui.Column(0).Out(out var middle))
                .Add(
                    new MenuScene
                    {
                        AllTimeWinsTitleText = Ui.Text(""),
                        AllTimeWinsText = Ui.Text(""),
                        GameModeButtons = [],
                        LeaderboardButton = new SceneObject("Leaderboard"),
                        EventsObject = new SceneObject("Events"),
                        DailyChallengeButton = new SceneObject("DailyChallenge"),
                        MiddleLayoutGroup = middle,
                        DailyChallengeTimeText = month,
                    }
                );
        game.Resolve<IObjectResolver>().InstantiateAndInject(layout);
        game.Step();
        Assert.Equal("March 12", month.Text);

        game.Player.CurrentSelectedSupportedLanguage.Value = SupportedLanguage.German;
        game.Step();
        // Only the month's name is translated here, with the day after it. The lobby's own layout
        // shows "12. März" for the same date.
        Assert.Equal("März 12", month.Text);
    }

    [Fact]
    public void TheConfigurationCanTakeTheDailyChallengeAwayButCannotAskForAMissingLayout()
    {
        using var game = GameHost.InLobby(configure: baked =>
        {
            baked.GlobalConfigsDefaults.DailyChallengesEnabled = false;
            // There is no layout 7. The lobby must still load and report the version it really
            // used, which is 1.
            baked.GlobalConfigsDefaults.LobbyLayoutVersion = 7;
        });

        Assert.False(game.Shows("DailyChallengeButton"));
        Assert.Equal(222, game.Resolve<MenuScene>().MiddleLayoutGroup.Padding.Top);
        Assert.Equal("1", Assert.Single(game.Reported("lobby loaded"))["lobby_version"]);
    }

    [Fact]
    public void AfterADailyChallengeTheCalendarReopensOnce()
    {
        using var game = GameHost.InLobby();
        // The flag is used up by the first lobby load: one popup opens then, and none on the next
        // visit.
        game.Resolve<IDataRoot>().ContinueDailyChallenge = true;

        game.GoToLobby();
        Assert.Single(game.OpenPopups);
        game.GoToLobby();
        Assert.Empty(game.OpenPopups);
    }

    [Fact]
    public void TheBackKeyClosesOnePopupAtATimeAndLeavingKeepsASwitchJustFlipped()
    {
        using var game = GameHost.InLobby();
        game.Tap("SettingsButton");
        game.Tap("MusicSwitch");
        game.Tap("About");
        Assert.Equal(["SettingsPopup", "AboutGamePopup"], game.OpenPopups);

        // The open popups after each press: "About" closes, then the settings close, and only with
        // nothing left does the key ask about leaving.
        foreach (var open in new string[][] { ["SettingsPopup"], [], ["ExitPopup"] })
        {
            game.PressBack();
            Assert.Equal(open, game.OpenPopups);
        }
        game.Tap("Yes");
        // Quitting takes some frames. The exit code stays null until the game has ended.
        game.StepUntil(() => game.ExitCode is not null);

        Assert.Equal(0, game.ExitCode);
        // The music starts switched on, so false after a relaunch means that the tap just before
        // leaving was saved.
        Assert.False(game.Launch().Player.EnableMusic.Value);
    }

    [Fact]
    public void AQuitThatDoesNotHappenGivesTheScreenBack()
    {
        // On this device model "Yes" does not end the game. The popup must therefore become usable
        // again, so that "No" can close it.
        using var game = new GameHost { Device = new() { Model = "Moto G" } }
            .AsReturningPlayer()
            .Launch();
        game.PressBack();

        game.Tap("Yes");
        game.Advance(1);
        game.Tap("No");

        Assert.Null(game.ExitCode);
        Assert.Empty(game.OpenPopups);
    }

    [Fact]
    public void AChosenLanguageShowsAtOnceAndSurvivesACrash()
    {
        using var game = GameHost.InLobby();
        game.Tap("SettingsButton");
        game.Tap("Language");
        game.Tap("Deutsch");
        game.Tap("Select");
        Assert.Contains("The game will switch to German", game.VisibleTexts);
        // Going back from the question only dismisses it. The language stays English, while
        // "Deutsch" remains picked for the next "Select".
        game.PressBack();
        Assert.Equal(SupportedLanguage.English, game.Player.CurrentSelectedSupportedLanguage.Value);

        game.Tap("Select");
        game.Tap("Yes");

        Assert.Equal(["SettingsPopup"], game.OpenPopups);
        Assert.Superset(new HashSet<string> { "Einstellungen", "Deutsch", "12. März" }, game.VisibleTexts.ToHashSet());
        Assert.Equal("Logo/logoGerman4x", game.Resolve<MenuScene>().Logo?.Sprite?.Name);
        // The kill skips an orderly exit, so the language must already have been stored when it
        // was confirmed.
        game.Kill();
        Assert.Contains("12. März", game.Launch().VisibleTexts);
    }

    [Fact]
    public void TheGameAsShippedOffersAllSeventeenLanguagesAndShowsTheOnePicked()
    {
        using var game = GameHost.InLobby();
        var texts = game.Resolve<ILocalizationService>();
        game.Tap("SettingsButton");

        // Selecting the language in use closes the popup without asking, which would leave no
        // "Yes" to tap. Each pick must therefore differ from the one before, and English, the
        // starting language, must not come first.
        foreach (var language in Enum.GetValues<SupportedLanguage>().OrderDescending())
        {
            game.Tap("Language");
            game.Tap(language.ToString());
            game.Tap("Select");
            game.Tap("Yes");
            Assert.Equal(language, texts.ToSupportedLanguage(texts.ActiveLanguage.Value));
        }
    }

    [Fact]
    public void OnlyEnabledLanguagesAreOfferedAndSelectingTheCurrentOneJustCloses()
    {
        HashSet<SupportedLanguage> enabled = [SupportedLanguage.English, SupportedLanguage.Thai];
        using var game = GameHost.InLobby(configure: baked => baked.GlobalConfigsDefaults.EnabledLanguages = enabled);
        game.Popups.OpenPopup(game.Popups.LanguagePopup);
        // Gives the popup time to open before its entries are tested for taps.
        game.Advance(0.3);

        Assert.Equal(
            enabled,
            Enum.GetValues<SupportedLanguage>().Where(language => game.CanTap(language.ToString())).ToHashSet()
        );
        game.Tap("Select");
        Assert.Empty(game.OpenPopups);
    }

    [Fact]
    public void LinksShowOnlyWhenTheyHaveAnAddress()
    {
        using var game = GameHost.InLobby();
        game.Tap("SettingsButton");
        game.Advance(0.3);
        Assert.False(game.Shows("ContactUs"));

        // A new installation counts only from the next launch. Just two addresses are set, so the
        // privacy and website links must stay hidden.
        game.Installation = new() { SupportEmail = "help@example.com", TermsUrl = "https://example.com/terms" };
        game.Launch().Tap("SettingsButton");
        game.Tap("ContactUs");
        game.Tap("About");
        game.Tap("Terms");

        Assert.False(game.Shows("Privacy") || game.Shows("Visit"));
        // The subject is percent-encoded: spaces become %20, and the brackets around the version
        // become %5B and %5D.
        Assert.Equal(
            [
                $"mailto:help@example.com?subject=Pipfall%20{Application.Platform}%20%5B1.0.0%5D%20Support&body=",
                "https://example.com/terms",
            ],
            game.OpenedUrls.Select(address => address.AbsoluteUri)
        );
    }
}
