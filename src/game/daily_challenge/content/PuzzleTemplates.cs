/*
 * Builds in code what the daily puzzle lays over its board: the title, the hand hint, the settings
 * popup and the end popup. Each popup method creates its widgets, catches the ones it needs
 * through Out, hands them to the component that drives them, and wires the clicks last, because
 * the handlers are methods of that component or of the popup. Several labels start empty since the
 * component fills them in later. The class keeps no state between calls.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>What the daily challenge puts over the board: its title, its menu and its end.</summary>
public static class PuzzleTemplates
{
    public static RectTransform Title()
    {
        var title = Ui.Text("", TextStyle.Heading, Palette.Ivory).Named("DayTitle").OneLine().Size(380, Ui.TargetSize);
        return title.At(Anchor.Top, 0, -28).With(new SelectedDayText(title)).RectTransform;
    }

    /// <summary>Made after the level's HUD, whose button it points at and which it is drawn over.</summary>
    public static LanternvaleHintHandler Hints()
    {
        // The hand comes first because the canvas that holds the handler is built with the hand's
        // canvas group.
        var hand = HandHintTemplates.OnCanvas();
        // The buy button is looked up by type in the scene. If it isn't there the handler gets
        // null, and then has nothing to point at once there is neither a match nor a stock tile.
        return Ui.Canvas("Hints", 0, hand.CanvasGroup)
            .Add(
                new LanternvaleHintHandler
                {
                    HandHint = hand,
                    BuyStockButton = SceneLoader.Find<BuyStockButton>()?.Transform as RectTransform,
                }
            );
    }

    public static Popup Settings()
    {
        var frame = Ui.Popup(
            "PuzzleSettingsPopup",
            Ui.Key("gamescreen_menu_btn"),
            Ui.Row(
                    16,
                    Ui.TileButton("SoundSwitch", null, out var soundImage).Out(out var sound),
                    Ui.TileButton("MusicSwitch", null, out var musicImage).Out(out var music),
                    Ui.TileButton("Rules", Icons.Book, out _).Out(out var rules)
                )
                .Mirrored(),
            Ui.Column(
                8,
                Ui.SecondaryButton("MainMenu", "", Icons.Home).Width(Ui.PopupContentWidth).Out(out var mainMenu),
                Ui.Text(Ui.Key("Daily_Challenge_Leave_Note"), TextStyle.Caption)
            ),
            Ui.PrimaryButton("Cancel", "").Out(out var cancel),
            Ui.Text("", TextStyle.Caption, Palette.Slate).Out(out var autosave)
        );
        // Made before the clicks are wired, because Cancel closes through the popup while the
        // other buttons go to the settings component.
        var popup = frame.AsPopup();
        var settings = frame.Add(
            new LanternvaleSettingsPopup
            {
                SoundsText = sound.Caption(),
                MusicText = music.Caption(),
                MainMenuText = mainMenu.Caption(),
                AutosaveText = autosave,
                RulesText = rules.Caption(),
                CancelText = cancel.Caption(),
                SoundImage = soundImage,
                MusicImage = musicImage,
            }
        );
        sound.OnClick(settings.ToggleSound);
        music.OnClick(settings.ToggleMusic);
        rules.OnClick(settings.OpenRulesPopup);
        mainMenu.OnClick(settings.Main);
        cancel.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup EndOfGame()
    {
        // Built ahead of the frame because SelectedDayText has to be given the same label that it
        // is attached to.
        var date = Ui.Text("", TextStyle.Heading).OneLine();
        var main = Ui.PrimaryButton("MainButton", "", Icons.Video);
        var frame = Ui.Popup(
            "PuzzleEndPopup",
            "",
            Ui.Column(8, date.With(new SelectedDayText(date)), Ui.Text("").Out(out var message)),
            main,
            Ui.LinkButton("MainMenu", Ui.Key("gamescreen_main_menu_btn")).Out(out var menu)
        );
        // Anchored at the top because LanternvaleEndGamePopup later moves the title to an offset
        // of -117 from its anchor.
        frame.Title.Width(Ui.PopupContentWidth).At(Anchor.Top);
        // All three medals are made in the same header, and LanternvaleEndGamePopup then leaves
        // exactly one of them active.
        frame
            .Header.Height(204)
            .Holding(
                Ui.WinnersMedal("WinPanel", Palette.Gold, Ui.Icon(Icons.Check, 116, Palette.Ink)).Out(out var win),
                Ui.Medal("LosePanel", Palette.Sand, Ui.Icon(Icons.Flag, 96, Palette.Teal)).Out(out var lose),
                Ui.WinnersMedal("TrophyPanel", Palette.DeepTeal, Ui.Image(null, 164, 164).Out(out var trophy))
                    .Out(out var award)
            );

        // The ad icon is found by searching the main button's children, so that button must have
        // an Image. NotNull makes a button without one fail here and not when the icon is first
        // toggled.
        var end = frame.Add(
            new LanternvaleEndGamePopup
            {
                WinPanel = win.SceneObject,
                LosePanel = lose.SceneObject,
                TitleGroup = frame.Title.RectTransform,
                GoToMenuButton = menu.SceneObject,
                VideoAdIcon = Require.NotNull(main.GetInChildren<Image>()).SceneObject,
                TitleText = frame.Title,
                MessageText = message,
                MainButtonText = main.Caption(),
                TrophyContainer = award.SceneObject,
                TrophyImage = trophy,
            }
        );
        // One button serves both outcomes: StartNewGame goes on to the menu after a win and tries
        // for another play after a loss.
        main.OnClick(end.StartNewGame);
        menu.OnClick(end.GoToMenuBtn);

        // Its own scope receives the result and the level that was played.
        return frame
            .Guarded()
            .With(new LifetimeScope(), new BubblingInputBlocker())
            .AsPopup(allowAlternativeExit: false);
    }
}
