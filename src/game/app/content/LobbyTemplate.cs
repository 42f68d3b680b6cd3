/*
 * Assembles the lobby's widgets and wires them to a MenuScene component. Build makes the mode
 * buttons, the daily challenge, the corner icons, the wins button, the logo and the copied notice,
 * and gathers them under one root node. MenuScene is then added to that root with references to
 * the parts it has to reach, and only after that are the clicks attached, since most of them call
 * its methods. The private helpers each build one widget and return inner labels through out
 * parameters where Build needs them.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The lobby's layout.</summary>
public static class LobbyTemplate
{
    private const float Margin = 28;
    /// <summary>
    /// Shared by the mode buttons, the daily challenge button and the logo, so the middle of the
    /// lobby keeps one width.
    /// </summary>
    private const float ButtonWidth = 480;

    /// <summary>The column of buttons starts this far down, and its padding takes it clear of the logo.</summary>
    private const float MiddleTop = 330;

    public static MenuScene Build()
    {
        (int Mode, Button Button)[] modes =
        [
            (GameModes.Draw, ModeButton("DrawButton", 4, 2)),
            (GameModes.AllFives, ModeButton("AllFivesButton", 5, 5)),
            (GameModes.Block, ModeButton("BlockButton", 1, 6)),
        ];
        var events = Ui.Column(0, DailyChallengeButton().Out(out var daily)).Named("Events").Pad(new Insets(Top: 16));
        // The first button starts 330 + 160 = 490 from the top. The logo begins at 134 and is 310
        // high, so it ends at 444 and 46 units stay free; moving either one means checking this
        // sum again.
        var middle = Ui.Column(18, [.. modes.Select(mode => mode.Button), events])
            .Named("Middle")
            .Pad(new Insets(Top: 160))
            .Align(Anchor.Top)
            .Fill(new Insets(Top: MiddleTop));
        var corner = Ui.Row(
                10,
                Ui.IconButton("ShareButton", Icons.Share).Out(out var share),
                Ui.IconButton("AwardsButton", Icons.Trophy).Out(out var awards),
                Ui.IconButton("SettingsButton", Icons.Gear).Out(out var settings)
            )
            .At(Anchor.TopRight, -Margin, -Margin);
        var root = Ui.Node(
                "Lobby",
                WinsButton(out var winsTitle, out var wins)
                    .Out(out var leaderboard)
                    .At(Anchor.TopLeft, Margin, -Margin),
                corner,
                Logo(out var emblem, out var gameName),
                middle,
                CopiedNotice().Out(out var copied)
            )
            .Fill();
        // The component gets the very objects laid out above. GameModeButtons follows the order of
        // the modes array, so reordering that array changes both the column and this list.
        var lobby = root.Add(
            new MenuScene
            {
                AllTimeWinsTitleText = winsTitle,
                AllTimeWinsText = wins,
                GameModeButtons = [.. modes.Select(mode => mode.Button.RectTransform)],
                LeaderboardButton = leaderboard.SceneObject,
                EventsObject = events.SceneObject,
                DailyChallengeButton = daily.SceneObject,
                MiddleLayoutGroup = middle,
                Logo = emblem,
                LogoText = gameName,
            }
        );

        // Each handler captures the mode paired with its own button, so the number passed to
        // ShowNewGamePopup doesn't depend on the button's place in the column.
        foreach (var (mode, button) in modes)
            button.OnClick(() => lobby.ShowNewGamePopup(mode));
        daily.OnClick(lobby.ShowDailyChallengePopup);
        // One tap both shares and shows the notice; the notice is not tied to a result from
        // ShareGameUrl.
        share.OnClick(lobby.ShareGameUrl).OnClick(copied.Show);
        awards.OnClick(lobby.ShowAwards);
        settings.OnClick(lobby.ShowSettings);
        // The leaderboard opens through a component placed on its own button and not through
        // MenuScene.
        leaderboard.OnClick(leaderboard.Add(new ShowLeaderboard()).StartShowLeaderboard).With(new ClickSoundButton());
        return lobby;
    }

    /// <summary>The emblem over the game's name, where the splash also has them.</summary>
    public static RectTransform Logo(out Image emblem, out Label gameName)
    {
        emblem = Ui.Image(Art.Emblem, 276, 190).At(Anchor.Top);
        // The name's box starts 166 down, 24 units inside the 190-high box of the emblem, so a
        // change to the emblem's height shifts how far they overlap.
        gameName = Ui.Text(Ui.Key("mainscreen_game_name"), new TextStyle(78, Bold: true), Palette.Ivory)
            .OneLine()
            .AlongTop(110, -166);
        var subtitle = Ui.Text(
                Ui.Key("mainscreen_game_subtitle"),
                new TextStyle(22, Bold: true, LetterSpacing: 0.25f),
                Palette.Gold
            )
            .OneLine()
            .AlongTop(40, -270);
        // The height of 310 matches the end of the subtitle, which starts 270 down and is 40 high.
        return Ui.Node("Logo", emblem, gameName, subtitle).Size(ButtonWidth, 310).At(Anchor.Top, 0, -134);
    }

    private static Button WinsButton(out Label title, out Label wins)
    {
        title = Ui.Text("", new TextStyle(18), Palette.Mist).OneLine().Leading().Height(24);
        wins = Ui.Text("", new TextStyle(26, Bold: true), Palette.Ivory).OneLine().Leading().Height(30);
        // The lines of 24 and 30 with a padding of 5 above and below come to 64 units, while the
        // height of the button is fixed by Ui.TargetSize; weigh the two when changing a text size.
        var row = Ui.Row(14, Ui.Icon(Icons.Leaderboard, 36, Palette.Gold), Ui.Column(0, title, wins))
            .Pad(Insets.Symmetric(24, 5))
            .Mirrored();
        var face = row.Named("LeaderboardButton")
            .MaxWidth(322)
            .Height(Ui.TargetSize)
            .Add(new Box { Color = Palette.Shade, Radius = Corners.Round });
        var button = face.Add(new Button());
        return button.With(new ButtonFeel(button, face));
    }

    /// <summary>
    /// The pip counts only choose the tile picture; the mode itself is attached in Build. The
    /// caption starts blank and takes what is left of the width: 480 less 32 for padding, 124 for
    /// the tile, 34 for the arrow and 48 for two gaps, so 242.
    /// </summary>
    private static Button ModeButton(string name, int leftPips, int rightPips)
    {
        var row = Ui.Row(
            24,
            Ui.Box(Palette.Teal, 16).Size(124, 70).Holding(Ui.Image(TileArt.LyingTile(leftPips, rightPips), 92, 46)),
            Ui.Text("", new TextStyle(32, Bold: true)).Leading().Grow().Height(84),
            Ui.Icon(Icons.Forward, 34, Palette.Slate).Mirrored()
        );
        return Ui.RaisedButton(name, ButtonSkin.Ivory, row.Pad(Insets.Symmetric(16, 0)).Mirrored().Fill())
            .Size(ButtonWidth, 104);
    }

    private static Button DailyChallengeButton()
    {
        var title = Ui.Text(Ui.Key("mainscreen_daily_challenge"), new TextStyle(32, Bold: true), Color.White)
            .OneLine()
            .Leading()
            .Height(46);
        // Left blank here and handed to TodayText below.
        var date = Ui.Text("", TextStyle.Strong, Color.White).OneLine().Leading().Height(36);
        var trophy = Ui.Node("Trophy", Ui.Icon(Icons.Trophy, 84)).Size(116, 84);
        var row = Ui.Row(16, trophy, Ui.Column(0, title, date).Grow()).Pad(Insets.Symmetric(16, 0)).Mirrored();
        // The positive offsets push the badge 10 units out past the button's corner, where the
        // negative ones used elsewhere in the lobby move inwards.
        var badge = Ui.Circle(Palette.Gold, 40)
            .Named("TodayIsOpen")
            .Holding(Ui.Text("!", TextStyle.Strong))
            .At(Anchor.TopRight, 10, 10);
        return Ui.RaisedButton("DailyChallengeButton", ButtonSkin.Coral, row.Fill(), badge)
            .Size(ButtonWidth, 126)
            .With(new TodayText(date), new DailyChallengeAlert { Badge = badge.SceneObject });
    }

    private static Toast CopiedNotice()
    {
        var pill = Ui.Pill(
                Ui.Icon(Icons.Check, 24, Palette.Gold),
                Ui.Text(Ui.Key("share_copied"), TextStyle.Caption, Palette.Ivory)
            )
            .Mirrored()
            .At(Anchor.TopRight, -Margin, -104);
        // The inner Add runs first, so the CanvasGroup is already on the pill when the Toast
        // receives it.
        return pill.Add(new Toast(pill.Add(new CanvasGroup())));
    }
}
