/*
 * Builds the two result popups and hands their parts to the components that run them. Both show
 * the same pair of score columns, made by Scores, Side and Line, whose number labels start empty
 * and travel out as a ScoreColumn for each player. The components, EndRoundPopup and EndGamePopup,
 * receive these labels along with the parts that depend on the result, and their methods answer
 * the buttons. Elements come first, then the component, then the clicks.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.Classic;

/// <summary>The popups at the end of a round and of a game.</summary>
public static class ResultTemplates
{
    /// <summary>
    /// The card's width is divided by this and the card then drawn at this scale, so it keeps the
    /// full popup width while its contents shrink: a width of 570 is laid out as 600 and drawn as
    /// 570.
    /// </summary>
    private const float RoundCardScale = 0.95f;

    public static Popup EndOfRound()
    {
        var star = Ui.Circle(Palette.Gold, 48).Holding(Ui.Icon(Icons.Star, 32, Palette.Ivory));
        var winItems = Ui.Row(
                16,
                Ui.Node("WinStar", Ui.Rays(104), star).Size(68, 56),
                Ui.Text(Ui.Key("gamescreen_end_round_win_subtitle"), TextStyle.Heading, Palette.Ivory).OneLine()
            )
            .Mirrored()
            .Height(57);
        var frame = Ui.Popup(
            "Panel",
            "",
            Scores(out var you, out var opponent).Grow(),
            Ui.Text("", TextStyle.Body, Palette.Slate).OneLine().Height(36).Out(out var rule),
            Ui.PrimaryButton("NextRound", Ui.Key("gamescreen_continue_btn")).Grow(0).Out(out var next)
        );
        // The panel starts hidden and has no close button. EndRoundPopup receives it as Panel, and
        // the Continue button is the exit wired here.
        frame.WithoutClose().Guarded().Hidden().Header.Holding(winItems);
        frame.Title.Width(Ui.PopupContentWidth);
        frame.Body.Grow();

        // Both hands and the table's scores stay in view: the card is drawn a little smaller to fit between them.
        frame.Scrim = Palette.Shade.WithAlpha(0.18f);
        // The card gets a holder of its own to carry position and scale, so the card's own scale,
        // which EndRoundPopup can reach through Body, stays untouched.
        frame.Holding(
            Ui.Node("CardPlace", frame.Card.Width(Ui.PopupWidth / RoundCardScale).At(Anchor.Top))
                .At(Anchor.Top, 0, -310)
                .Out(out var place)
        );
        place.LocalScale = new Vector3(RoundCardScale);
        var message = Ui.Text("", TextStyle.Caption, Palette.Ivory).Fill(Insets.Symmetric(16, 2));
        // Starts 244 below the top and is 60 high, so it ends at 304, just 6 above the card at
        // 310.
        var strip = Ui.Box(Palette.DeepTeal, Ui.ButtonRadius).Size(Ui.PopupWidth, 60).At(Anchor.Top, 0, -244);

        // The strip stands beside the frame and not inside it, so it can show while the panel is
        // still hidden. That is why the component and the popup sit on this common root.
        var root = Ui.Node("EndRoundPopup", frame, strip.Holding(message).Hidden()).Fill();
        var endRound = root.Add(
            new EndRoundPopup
            {
                Panel = frame.SceneObject,
                Body = frame.Card,
                MessageStrip = strip.SceneObject,
                WinItems = winItems.SceneObject,
                HeaderText = frame.Title,
                MessageText = message,
                RuleText = rule,
                You = you,
                Opponent = opponent,
            }
        );
        next.OnClick(endRound.ContinueBtn);
        return root.Add(new Popup());
    }

    public static Popup EndOfGame()
    {
        var allTimeWins = Ui.Row(
                12,
                Ui.Icon(Icons.Trophy, 34, Palette.GoldEdge),
                Ui.Text(Ui.Key("mainscreen_alltime_wins"), TextStyle.Body, Palette.Slate).OneLine(),
                Ui.Text("", TextStyle.Heading).OneLine().Out(out var wins)
            )
            .Mirrored();
        // Title, message and the caption of PlayAgain are left empty here and passed on below, as
        // they depend on how the game ended.
        var frame = Ui.Popup(
            "EndGamePopup",
            "",
            Ui.Text("", TextStyle.Heading).Out(out var message),
            Scores(out var you, out var opponent).Height(196).Out(out var statistics),
            allTimeWins,
            Ui.PrimaryButton("PlayAgain", "", Icons.Video).Out(out var again),
            Ui.LinkButton("MainMenu", Ui.Key("gamescreen_main_menu_btn")).Out(out var menu)
        );
        // The three medals are built in one place, on top of each other. EndGamePopup gets each as
        // a separate object, so it can show the one that suits the result.
        var medals = Ui.Node(
                "Medals",
                Ui.WinnersMedal("FullStar", Palette.Gold, Ui.Icon(Icons.Star, 128)).Out(out var star),
                Ui.Medal("DailyWin", Palette.Gold, Ui.Icon(Icons.Check, 116, Palette.Ink)).Out(out var dailyWin),
                Ui.Medal("DailyLose", Palette.Sand, Ui.Icon(Icons.Flag, 96, Palette.Teal)).Out(out var dailyLose)
            )
            .At(Anchor.Top, 0, 14);
        var winItems = Ui.Node("WinItems", medals).Height(100);
        // The gap below the medals keeps room in the header for the title, which is placed
        // separately.
        frame.Header.Holding(winItems, Ui.Gap(68));
        frame.Title.Width(Ui.PopupContentWidth).At(Anchor.Top, 0, -14);
        frame.Body.Spacing = 16;
        // The card moves into a node of its own, 76 below the centre. The component gets this node
        // as EndScreen, apart from the frame around it.
        frame.Holding(Ui.Node("EndScreen", frame.Card.At(0, -76)).Out(out var screen));

        // Building fails at once if PlayAgain has no image, since RewardIcon is looked up among
        // the button's children and must exist.
        var endGame = frame.Add(
            new EndGamePopup
            {
                EndScreen = screen,
                TitleGroup = frame.Title.RectTransform,
                StatisticsWindow = statistics.SceneObject,
                WinItems = winItems.SceneObject,
                FullStar = star.SceneObject,
                DailyWinBanner = dailyWin.SceneObject,
                DailyLoseBanner = dailyLose.SceneObject,
                RewardIcon = Require.NotNull(again.GetInChildren<Image>()).SceneObject,
                AllTimeWinsGroup = allTimeWins.SceneObject,
                MainMenuButton = menu.SceneObject,
                TitleText = frame.Title,
                MessageText = message,
                AllTimeWinsText = wins,
                NewGameText = again.Caption(),
                You = you,
                Opponent = opponent,
            }
        );
        again.OnClick(endGame.StartNewGame);
        menu.OnClick(endGame.Main);
        // Other ways out are switched off, which leaves the two buttons wired above.
        return frame.Guarded().AsPopup(allowAlternativeExit: false);
    }

    // Never mirrored: the sides stand as they do in the table's score bar.
    private static RectTransform Scores(out ScoreColumn you, out ScoreColumn opponent)
    {
        // Both sides first fill the whole area. Then the left one's right edge and the right one's
        // left edge are anchored to the middle, which must come after Fill. The insets of 8 on
        // either side leave 16 between them.
        var left = Side("Your", "gamescreen_your_points_header", out you).Fill(new Insets(Right: 8));
        var right = Side("Opponent", "gamescreen_your_opponent_header", out opponent).Fill(new Insets(Left: 8));
        (left.RectTransform.AnchorMax, right.RectTransform.AnchorMin) = (Anchor.Top, Anchor.Bottom);
        return Ui.Node("Scores", left, right);
    }

    /// <summary>
    /// Creates the two number labels before the layout, so the same labels go both into the lines
    /// and out to the caller. The name only prefixes theirs, as in "YourRound" and "YourTotal".
    /// </summary>
    private static ColumnLayout Side(string name, string headingKey, out ScoreColumn scores)
    {
        scores = new ScoreColumn(
            Ui.Text("", TextStyle.Heading).Named($"{name}Round"),
            Ui.Text("", TextStyle.Display with { Size = 44 }, Palette.Teal).Named($"{name}Total")
        );
        return Ui.Column(
                4,
                Ui.Text(Ui.Key(headingKey), TextStyle.Heading).OneLine().Height(44).Grow(),
                Line("gamescreen_round_header", scores.Round).Height(46),
                Ui.Box(Palette.IvoryEdge).Height(2),
                Line("gamescreen_end_round_total", scores.Total).Height(64)
            )
            .Pad(Insets.Symmetric(18, 12))
            .On(Palette.Sand, Ui.ButtonRadius);
    }

    /// <summary>
    /// The caption takes all spare width and so pushes the number to the far end. Unlike the two
    /// sides, the line itself may be mirrored.
    /// </summary>
    private static RowLayout Line(string key, Label number) =>
        Ui.Row(6, Ui.Text(Ui.Key(key), TextStyle.Body with { Size = 22 }).OneLine().Leading().Grow(), number.OneLine())
            .Mirrored()
            .Grow();
}
