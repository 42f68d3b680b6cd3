/*
 * Builds the settings and about popups, and a separate gear button for the puzzle. Both popups
 * follow one path: the frame and its rows, then AsPopup, then a component that holds the labels
 * and buttons it needs, then the clicks. Navigation rows call that component, while Done closes
 * the popup directly. SwitchRow and Line are the shared pieces beneath: Line makes a whole row
 * tappable, and SwitchRow adds a toggle to such a row.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The settings popup, the about popup, and the puzzle's settings button.</summary>
public static class SettingsTemplates
{
    public static Popup Settings()
    {
        // Kept in a variable because it is used twice: as the value shown in the language row and
        // as SelectedLanguageText of the component. The width limit stops a long language name
        // from crowding out the row's title.
        var currentLanguage = Ui.Text("", TextStyle.Caption, Palette.Slate).OneLine().MaxWidth(190);
        var languageRow = Ui.SettingRow(Icons.Globe, Ui.Key("settingsscreen_language"), currentLanguage)
            .Holding(Ui.Icon(Icons.Forward, 26, Palette.Slate).Mirrored());
        var frame = Ui.Popup(
            "SettingsPopup",
            Ui.Key("settingsscreen_header"),
            Ui.Column(
                4,
                SwitchRow(
                    "SoundSwitch",
                    Icons.SoundOn,
                    "settingsscreen_sounds",
                    knob => new SoundButton { BtnToggleGraphics = knob }
                ),
                SwitchRow(
                    "MusicSwitch",
                    Icons.MusicOn,
                    "settingsscreen_music",
                    knob => new MusicButton { BtnToggleGraphics = knob }
                ),
                Ui.Divider(),
                Line("Language", languageRow).Out(out var language),
                Ui.MenuRow("Themes", Icons.Palette, Ui.Key("settingsscreen_themes")).Out(out var themes),
                Ui.MenuRow("About", Icons.Info, Ui.Key("settingsscreen_about")).Out(out var about),
                Ui.MenuRow("ContactUs", Icons.Mail, Ui.Key("settingsscreen_contact_us")).Out(out var contact)
            ),
            Ui.PrimaryButton("Done", Ui.Key("settingsscreen_done")).Out(out var done)
        );
        var popup = frame.AsPopup();
        // Receives only what it has to reach later; the rows for language, themes and about are
        // wired below and are not stored in it.
        var settings = frame.Add(
            new SettingsPopup
            {
                SafeAreaSquare = frame.RectTransform,
                SelectedLanguageText = currentLanguage,
                ContactUsButton = contact.SceneObject,
            }
        );
        language.OnClick(settings.ShowLanguagePopup);
        themes.OnClick(settings.ShowThemePopup);
        about.OnClick(settings.ShowAboutPopup);
        contact.OnClick(settings.ContactUs);
        // Done only closes and saves nothing here; the two switches act at the moment they are
        // tapped.
        done.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup About()
    {
        // The Visit, Terms and Privacy rows start hidden, and nothing in this method shows them.
        // Their scene objects go to AboutGamePopup, and their click handlers are attached whether
        // they are visible or not.
        var frame = Ui.Popup(
                "AboutGamePopup",
                Ui.Key("settingsscreen_about"),
                Ui.Column(
                    4,
                    Ui.Text("", TextStyle.Display).Out(out var name),
                    Ui.Text("", TextStyle.Body, Palette.Slate).Out(out var version),
                    Ui.Text(Ui.Key("about_screen_all_rights"), TextStyle.Caption, Palette.Slate),
                    Ui.Gap(4),
                    Ui.MenuRow("Visit", Icons.Globe, Ui.Key("about_screen_visit")).Out(out var visit).Hidden(),
                    Ui.MenuRow("Terms", Icons.Book, Ui.Key("settingsscreen_terms")).Out(out var terms).Hidden(),
                    Ui.MenuRow("Privacy", Icons.Lock, Ui.Key("settingsscreen_privacy")).Out(out var privacy).Hidden()
                ),
                Ui.PrimaryButton("Done", Ui.Key("settingsscreen_done")).Out(out var done)
            )
            .WithHeader(Ui.Image(Art.Emblem, 232, 160));
        var popup = frame.AsPopup();
        // The name and version labels are blank until text is set through these properties.
        var about = frame.Add(
            new AboutGamePopup
            {
                SafeAreaSquare = frame.RectTransform,
                GameNameText = name,
                GameVersionText = version,
                VisitButton = visit.SceneObject,
                TermButton = terms.SceneObject,
                PrivacyButton = privacy.SceneObject,
            }
        );
        visit.OnClick(about.Visit);
        terms.OnClick(about.Term);
        privacy.OnClick(about.Privacy);
        done.OnClick(popup.ClosePopup);
        return popup;
    }

    /// <summary>In the corner where the lobby has its own.</summary>
    public static LanternvaleUiManager PuzzleSettingsButton()
    {
        // The offset of 28 repeats the lobby's private Margin, so the two have to be changed
        // together for the gear to stay in the same spot.
        var button = Ui.IconButton("SettingsButton", Icons.Gear).At(Anchor.TopRight, -28, -28);
        return Ui.Node("PuzzleSettings", button).Fill().Add(new LanternvaleUiManager { SettingsButton = button });
    }

    /// <summary>
    /// The caller's factory chooses the kind of toggle and is given the knob image of the switch
    /// just built. For sound, the new SoundButton is added to the switch and its Toggle becomes the
    /// click handler of the whole row, so a tap beside the switch works too.
    /// </summary>
    private static Button SwitchRow(string name, Sprite icon, string key, Func<Image, ToggleButton> makeSwitch)
    {
        var row = Ui.SettingRow(icon, Ui.Key(key), Ui.Switch().Out(out var look));
        return Line(name, row).OnClick(look.Add(makeSwitch(look.Knob)).Toggle);
    }

    private static Button Line(string name, RowLayout row)
    {
        // The row's own height is read before Fill ties the row to its parent, and is then given
        // to the button, so the button ends up as tall as the row was designed to be.
        var height = row.RectTransform.Height;
        return Ui.FlatButton(name, Color.Clear, Ui.ButtonRadius, row.Fill()).Height(height);
    }
}
