/*
 * Builds the popups in code. Each public method lays out the elements and catches those needed
 * later through out variables, then adds a component that receives them, and finally ties the
 * buttons to that component's methods. This order matters, as the component needs the elements and
 * the click handlers need the component. Labels created with an empty text are handed to the
 * component to fill. The private helpers make the repeated pieces: mode pictures, tiles, theme
 * options and their selection markers.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.Classic;

/// <summary>The classic game's menus: the new-game popup, the table's settings, and the themes.</summary>
public static class MenuTemplates
{
    private const float Gap = 16;

    /// <summary>
    /// Three options and the two gaps between them take 3 × 148 + 2 × 16 = 476 across.
    /// </summary>
    private static readonly Vector2 OptionSize = new(148, 124);

    public static Popup NewGame()
    {
        // One chain for each of the modes 0 to 2, and ModePictures keeps this order. Neighbouring
        // tiles must share a number, as the helper does not check it. The last chain's ends, 4 and
        // 6, add up to 10, a multiple of five. Its double stands upright, so it is 96 + 2 + 48 + 2
        // + 96 = 244 wide.
        IUiElement[] pictures =
        [
            ModePicture((6, 4), (4, 2), (2, 3)),
            ModePicture((3, 1), (1, 6), (6, 6)),
            ModePicture((4, 5), (5, 5), (5, 6)),
        ];
        var saved = Ui.Column(
            2,
            Ui.Text("", TextStyle.Strong, Palette.Ivory).OneLine().Height(36).Out(out var stats),
            Ui.Text("", TextStyle.Caption, Palette.Mist).OneLine().Height(30).Out(out var started)
        );
        var frame = Ui.Popup(
            "NewGamePopup",
            "",
            Ui.Column(8, Ui.Node("Picture", pictures).Height(100), saved)
                .Pad(Insets.Symmetric(12, 8))
                .On(Palette.Teal, Ui.ButtonRadius)
                .Grow(),
            Ui.PrimaryButton("Resume", Ui.Key("newgamepopup_load_saved_game")).Grow(0).Out(out var resume),
            Ui.SecondaryButton("NewGame", Ui.Key("newgamepopup_start_new_game")).Grow(0).Out(out var start),
            Ui.Row(
                    Gap,
                    Ui.TextButton("Cancel", ButtonSkin.Sand, Ui.Key("newgamepopup_cancel")).Out(out var cancel),
                    Ui.TextButton("Rules", ButtonSkin.Sand, Ui.Key("newgamepopup_rules")).Out(out var rules)
                )
                .Mirrored()
        );
        var popup = frame.Guarded().AsPopup();
        // Offer joins the two saved-game texts with the Resume button, so the popup can treat them
        // as one. The picture above the texts is not part of it.
        var newGame = frame.Add(
            new NewGamePopup
            {
                Body = frame.Body.RectTransform,
                TitleText = frame.Title,
                SavedStatsText = stats,
                StartedText = started,
                NewGameButton = start,
                Offer = [saved.SceneObject, resume.SceneObject],
                MainActionSkin = ButtonSkin.Coral,
                ModePictures = [.. pictures.Select(picture => picture.SceneObject)],
            }
        );
        resume.OnClick(newGame.LoadSavedGame);
        start.OnClick(newGame.StartNewGame);
        rules.OnClick(newGame.OpenRulesPopup);
        cancel.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup Settings()
    {
        // The sound and music tiles start without a sprite, and their images go to the component,
        // which can then show the current setting. The other two tiles have fixed icons, so their
        // images are discarded.
        var frame = Ui.Popup(
            "SettingsGamePlayPopup",
            Ui.Key("gamescreen_menu_btn"),
            Ui.Column(
                Gap,
                Pair(
                    Tile("SoundSwitch", null, "settingsscreen_sounds", out var soundImage).Out(out var sound),
                    Tile("MusicSwitch", null, "settingsscreen_music", out var musicImage).Out(out var music)
                ),
                Pair(
                    Tile("Themes", Icons.Palette, "settingsscreen_themes", out _).Out(out var themes),
                    Tile("Rules", Icons.Book, "newgamepopup_rules", out _).Out(out var rules)
                )
            ),
            Ui.SecondaryButton("Restart", Ui.Key("gamescreen_restart_btn"), Icons.Retry).Out(out var restart),
            Ui.SecondaryButton("MainMenu", Ui.Key("gamescreen_main_menu_btn"), Icons.Home).Out(out var mainMenu),
            Ui.PrimaryButton("Cancel", Ui.Key("newgamepopup_cancel")).Out(out var cancel),
            Ui.Text(Ui.Key("gamescreen_saved_expl"), TextStyle.Caption, Palette.Slate)
        );
        var popup = frame.With(new PauseGame()).AsPopup();
        var settings = frame.Add(new SettingsGamePlayPopup { SoundImage = soundImage, MusicImage = musicImage });
        sound.OnClick(settings.ToggleSound);
        music.OnClick(settings.ToggleMusic);
        themes.OnClick(settings.ShowThemePopup);
        rules.OnClick(settings.OpenRulesPopup);
        restart.OnClick(settings.StartNewGame);
        mainMenu.OnClick(settings.Main);
        cancel.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup Themes()
    {
        // The options stand in the order of the enum's values, and everything below goes by
        // position: marker, click handler and option with the same index belong together.
        var backgrounds = Enum.GetValues<ThemeBackColors>().Select(BackgroundOption).ToArray();
        var dominoes = Enum.GetValues<ThemeDominoColors>().Select(DominoOption).ToArray();
        var frame = Ui.Popup(
            "ThemePopup",
            Ui.Key("settingsscreen_themes"),
            Options("settingsscreen_background", backgrounds),
            Options("settingsscreen_dominoes", dominoes),
            Ui.Gap(12),
            Ui.PrimaryButton("Apply", Ui.Key("settingsscreen_apply")).Out(out var apply)
        );
        // Made before the component, which needs the popup as one of its properties.
        var popup = frame.With(new PauseGame()).AsPopup();
        // Converting the arrays also changes the buttons: AddMarker puts a ring on each option and
        // returns it, so marker 2 is the ring of option 2.
        var theme = frame.Add(
            new ThemePopup
            {
                Popup = popup,
                BackgroundMarkers = Array.ConvertAll(backgrounds, AddMarker),
                DominoMarkers = Array.ConvertAll(dominoes, AddMarker),
            }
        );
        // The handler passes the option's position, not its enum value. The two agree only while
        // the enum runs from 0 without gaps. Each turn of the loop has its own id, so each handler
        // keeps the right one.
        foreach (var (id, option) in backgrounds.Index())
            option.OnClick(() => theme.SelectBackground(id));
        foreach (var (id, option) in dominoes.Index())
            option.OnClick(() => theme.SelectDominoes(id));
        apply.OnClick(theme.ApplyTheme);
        return popup;
    }

    /// <summary>A short chain, with its doubles across it.</summary>
    private static RowLayout ModePicture(params (int Left, int Right)[] chain) =>
        Ui.Row(
                2,
                [
                    .. chain.Select(tile =>
                        tile.Left == tile.Right
                            ? Ui.Image(TileArt.Tile(tile.Left, tile.Right), 48, 96)
                            : Ui.Image(TileArt.LyingTile(tile.Left, tile.Right), 96, 48)
                    ),
                ]
            )
            .Fill();

    private static RowLayout Pair(Button first, Button second) => Ui.Row(Gap, first, second).Mirrored();

    /// <summary>
    /// Half the content width less the gap, so a Pair of two tiles with its 16 between them fills
    /// the popup exactly. The image comes back even when no icon is given, for a sprite to be set
    /// later.
    /// </summary>
    private static Button Tile(string name, Sprite? icon, string key, out Image image) =>
        Ui.TileButton(name, icon, out image, Ui.Key(key)).Width((Ui.PopupContentWidth - Gap) / 2);

    private static ColumnLayout Options(string headingKey, Button[] options) =>
        Ui.Column(12, Ui.Text(Ui.Key(headingKey), TextStyle.Heading).Leading(), Ui.Grid(3, OptionSize, Gap, options));

    /// <summary>The table in small: its felt over its tray.</summary>
    private static Button BackgroundOption(ThemeBackColors id)
    {
        // Uses the enum value as an index, so a new background needs its entry in TableThemes.All
        // at the same position.
        var theme = TableThemes.All[(int)id];
        var tray = Ui.Box(theme.Tray, new Corners(0, Ui.ButtonRadius)).AlongBottom(34);
        // The tray takes no pointer hits, so a tap on it goes to the button beneath.
        tray.RaycastTarget = false;
        // Raised by 14 to lie on the felt: in an option 124 high the tray covers -62 to -28 from
        // the centre, and the tile -4 to 32.
        var tile = Ui.Image(TileArt.LyingTile(2, 5), 72, 36).At(0, 14);
        return Ui.FlatButton($"Background {id}", theme.Felt, Ui.ButtonRadius, tray, tile);
    }

    /// <summary>
    /// Passes the id to the tile art, so each option shows its own colours and not those in use.
    /// The tiles are 44 wide and 26 off the centre, which leaves 8 between them.
    /// </summary>
    private static Button DominoOption(ThemeDominoColors id) =>
        Ui.FlatButton(
            $"Dominoes {id}",
            Color.Hex(0x5FA0A6),
            Ui.ButtonRadius,
            Ui.Image(TileArt.Tile(6, 3, id), 44, 88).At(-26, 0),
            Ui.Image(TileArt.Tile(1, 4, id), 44, 88).At(26, 0)
        );

    /// <summary>
    /// Adds the selection mark to a button and returns its ring, which carries the tick, so
    /// switching that one object shows or hides both. It is not hidden here: ThemePopup has to
    /// decide which markers show.
    /// </summary>
    private static SceneObject AddMarker(Button option)
    {
        var tick = Ui.Circle(Palette.Gold, 42)
            .Outlined(Palette.Ivory, 3)
            .Holding(Ui.Icon(Icons.Check, 24, Palette.Ink));
        // The negative inset puts the ring 7 outside the button on every side, and the radius
        // grows by the same 7 to keep the corners parallel.
        var ring = Ui.Box(Color.Clear, Ui.ButtonRadius + 7).Outlined(Palette.Ink, 4).Named("Selected").Fill(-7);
        option.Holding(ring.Holding(tick.At(Anchor.TopRight, 6, 6)));
        return ring.SceneObject;
    }
}
