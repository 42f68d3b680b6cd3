/*
 * Visits the menus in each supported language and fails on any screen whose texts do not fit or
 * lack glyphs. `Tour` is a lazy iterator: it brings up one screen, yields its name and goes on
 * only when the loop asks for the next. The check therefore runs while that screen is showing. The
 * steps of the tour depend on one another, since each starts from the state the previous one left.
 */
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.Tests.App;

public class MenuScreensTests
{
    public static TheoryData<SupportedLanguage> Languages => [.. Enum.GetValues<SupportedLanguage>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_every_menu_fits_and_has_its_glyphs(SupportedLanguage language)
    {
        // All addresses are filled in because links without one are hidden and their texts would
        // go unchecked.
        using var game = new GameHost
        {
            Installation = new()
            {
                SupportEmail = "help@example.com",
                WebsiteUrl = "https://example.com",
                TermsUrl = "https://example.com/terms",
                PrivacyUrl = "https://example.com/privacy",
            },
        };
        // Launches only as far as the splash screen, which is the first stop of the tour.
        game.AsReturningPlayer(language, player => player.AllTimeWins.Value = 27).LaunchToSplash();

        foreach (var screen in Tour(game))
        {
            game.Advance(0.4);
            // Pictures are written only if the variable names a folder; the check itself does not
            // depend on it.
            if (Environment.GetEnvironmentVariable("PIPFALL_SCREENSHOTS") is { } folder)
                game.Screenshot(Path.Combine(folder, $"{language}-{screen}.png"));
            Assert.Empty(game.TextFaults);
        }
    }

    private static IEnumerable<string> Tour(GameHost game)
    {
        yield return "splash";
        game.WaitForScene("Lobby");
        game.Tap("ShareButton");
        yield return "lobby";
        game.Advance(2);
        game.Tap("SettingsButton");
        game.Tap("MusicSwitch");
        yield return "settings";
        game.Tap("About");
        yield return "about";
        game.PressBack();
        game.Tap("Language");
        game.Advance(0.3);
        yield return "language";
        // Picking the current language would bring up no confirmation, so the Brazilian run takes
        // Thai instead.
        game.Tap(
            game.Player.CurrentSelectedSupportedLanguage.Value == SupportedLanguage.Brazilian ? "Thai" : "Brazilian"
        );
        game.Tap("Select");
        yield return "confirmation";

        game.GoToLobby();
        game.PressBack();
        yield return "exit";
        game.PressBack();
        game.Popups.OpenPopup(game.Popups.SaveProgressSuccessPopup);
        yield return "saved";
        game.PressBack();
        game.Popups.OpenGeneralInfoPopup(
            new("push_2", "mainscreen_daily_challenge", ShowBackButton: true, Image: Art.Trophy(3))
        );
        yield return "info";
        game.PressBack();
        game.Popups.OpenPopup(InformationTemplates.TermsAndPrivacy);
        yield return "terms";
        game.Tap("Accept");

        game.Popups.LoadingPopup.SceneObject.Active = true;
        game.Popups.RatingManager.ForceShowRating();
        game.Tap("Star4");
        yield return "rating";
        game.Tap("NotNow");
        game.Popups.ShowSpinnerPopup(
            canBeClosed: true,
            messageHandler: label => label.Text = game.TextOf("ad_loading_message")
        );
        game.Advance(0.6);
        yield return "spinner";
    }
}
