/*
 * Builds the rules popup out of tile pictures and empty texts. The pictures for all modes lie on
 * top of each other on their page, and each is stored in an Illustration with the modes it belongs
 * to, from which RulesPopup can pick when it knows the mode. The daily challenge borrows its
 * pictures from PuzzleRulesTemplate. Positions inside a picture are measured from its centre, with
 * y pointing up, and tile sizes derive from Side.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Look;
using static Pipfall.Game.Classic.GameModes;

namespace Pipfall.Game.Classic;

/// <summary>The classic game's rules: three pages, each with a picture for every mode.</summary>
public static class RulesTemplate
{
    /// <summary>
    /// Taken from the puzzle's rules, so that the borrowed pictures fit the same space.
    /// </summary>
    private const float PictureHeight = PuzzleRulesTemplate.PictureHeight;
    private const float TextHeight = 196;

    /// <summary>The short side of a tile.</summary>
    private const float Side = 52;

    public static Popup Build()
    {
        // Each page must name every mode exactly once, or a mode would have no picture there or
        // two at once. The grouping follows the texts in ModeTexts: Draw and Block share pages one
        // and three, Draw and AllFives share page two.
        Illustration[] main =
        [
            Picture("Matching", Matching(), Draw, Block),
            Picture("Fives", Fives(), AllFives),
            Picture("Daily1", PuzzleRulesTemplate.Matching(), DailyChallenge),
        ];
        Illustration[] boneyard =
        [
            Picture("BoneyardOpen", [.. Boneyard(Color.White), Hand(66, -50)], Draw, AllFives),
            Picture("BoneyardClosed", [.. Boneyard(Color.Hex(0x8C9A9C)), Padlock()], Block),
            Picture("Daily2", PuzzleRulesTemplate.Drawing(), DailyChallenge),
        ];
        Illustration[] spinner =
        [
            Picture("Scoring", Scoring(), Draw, Block),
            Picture("Spinner", Spinner(), AllFives),
            Picture("Daily3", PuzzleRulesTemplate.Winning(), DailyChallenge),
        ];
        var pages = Ui.Pages(
                Page(main, out var mainText),
                Page(boneyard, out var boneyardText),
                Page(spinner, out var spinnerText)
            )
            .Size(Ui.PopupWidth, PictureHeight + TextHeight);
        // One dot for each page, counted from the pages, so a further page brings its own. They
        // start with size 0: RulesPopup receives them with their two colours and has to give them
        // a size.
        Box[] dots = [.. Enumerable.Range(0, pages.PageCount).Select(_ => Ui.Circle(Palette.Teal, 0))];
        var proceed = Ui.PrimaryButton("Continue", "").Width(Ui.PopupContentWidth);
        var frame = Ui.Popup("RulesPopup", "", pages, Ui.Row(12, dots).Height(28), proceed);
        // The pages are as wide as the whole popup, so the side padding has to go. Page insets its
        // text by 32 instead.
        frame.Body.Pad(frame.Body.Padding with { Left = 0, Right = 0 });
        // A full-size background that starts hidden. It is listed below as one more illustration,
        // for the daily challenge alone, and so is switched together with that mode's pictures.
        frame.Backdrop.Holding(Ui.Image(Art.Background, Canvas.Size.X, Canvas.Size.Y).Out(out var background));

        var popup = frame.With(new PauseGame()).AsPopup();
        var rules = frame.Add(
            new RulesPopup
            {
                Popup = popup,
                Pages = pages,
                TitleText = frame.Title,
                MainText = mainText,
                BoneyardText = boneyardText,
                SpinnerText = spinnerText,
                Illustrations =
                [
                    .. main,
                    .. boneyard,
                    .. spinner,
                    new(background.Hidden().SceneObject, DailyChallenge),
                ],
                Dots = dots,
                DotColors = (Palette.Teal, Palette.Slate.WithAlpha(0.45f)),
            }
        );
        // The page number is ignored here, so ChangeIcon has to take the current page from Pages.
        pages.PageChanged += _ => rules.ChangeIcon();
        // The component sits on the button itself and gets its caption, which was created empty,
        // so the label can change.
        proceed.OnClick(proceed.Add(new RulesContinueButton(rules, proceed.Caption())).Continue);
        return popup;
    }

    private static RectTransform Page(Illustration[] pictures, out Label text)
    {
        // Begins 12 below the picture, which leaves 196 - 12 = 184 for the text.
        text = Ui.Text("").Fill(new Insets(32, PictureHeight + 12, 32));
        return Ui.Node("Page", [.. pictures.Select(picture => (RectTransform)picture.Picture.Transform), text]);
    }

    private static Illustration Picture(string name, IUiElement[] parts, params int[] modes)
    {
        // The felt is the parent of all parts, so showing or hiding its object covers the whole
        // picture.
        var felt = Ui.Box(Palette.Teal, Ui.ButtonRadius).Named(name).Size(Ui.PopupContentWidth, PictureHeight);
        return new(felt.At(Anchor.Top).Holding(parts).SceneObject, modes);
    }

    /// <summary>A tile of the hand that fits an end of the line.</summary>
    private static IUiElement[] Matching() =>
        [
            Lying(1, 6).At(-132, 70),
            Upright(6, 6).At(-53, 70),
            Lying(6, 4).At(26, 70),
            Ring().At(52, 70),
            Ui.Box(Palette.DeepTeal.WithAlpha(0.5f), 10).Size(2 * Side, Side).At(136, 70),
            Ui.Box(Palette.DeepTeal, Ui.ButtonRadius).AlongBottom(134),
            Upright(0, 3).At(-136, -83),
            Upright(2, 5).At(-68, -83),
            Upright(3, 3).At(0, -83),
            Upright(5, 0).At(68, -83),
            Upright(4, 2).At(136, -83),
            Ring().At(136, -57),
            Ui.Icon(Icons.Forward, 36, Palette.Gold).At(136, 12).Rotated(90),
            Hand(150, -84),
        ];

    /// <summary>Ends of 4 and of a double 3, which score 10.</summary>
    private static IUiElement[] Fives() =>
        [
            Lying(4, 1).At(-132, 52),
            Lying(1, 6).At(-27, 52),
            Lying(6, 3).At(78, 52),
            Upright(3, 3).At(157, 52),
            Ring().At(-158, 52),
            Ring().Height(2 * Side + 2).At(157, 52),
            Sum("4 + 3 + 3 =", "10").At(0, -76),
        ];

    /// <summary>
    /// Two rows of six tiles. Index 7 gives column 1 and, by integer division, row 1, so x = 66 -
    /// 165 = -99 and y = 60 - 120 = -60. With tiles of 52 by 104 this leaves 14 between columns and
    /// 16 between rows.
    /// </summary>
    private static IEnumerable<IUiElement> Boneyard(Color light) =>
        [
            Ui.Box(Palette.DeepTeal, Ui.ButtonRadius).Fill(16),
            .. Enumerable
                .Range(0, 12)
                .Select(index =>
                    Ui.Image(TileArt.Back, Side, 2 * Side).Tint(light).At(index % 6 * 66 - 165, 60 - index / 6 * 120)
                ),
        ];

    private static Box Padlock() =>
        Ui.Circle(Palette.Ivory, 120).Holding(Ui.Icon(Icons.Lock, 68, Palette.Teal)).At(0, 0);

    /// <summary>The tiles that the loser is left with, and what they are worth.</summary>
    private static IUiElement[] Scoring() =>
        [
            Upright(2, 3).At(-76, 52),
            Upright(6, 1).At(0, 52),
            Upright(0, 4).At(76, 52),
            Sum("5 + 7 + 4 =", "16").At(0, -76),
        ];

    private static IUiElement[] Spinner()
    {
        // All four neighbours turn their 5 to the double in the middle. Offsets are half of each
        // tile plus 1: 52 + 52 + 1 = 105 between tiles end to end, and 26 + 52 + 1 = 79 from the
        // upright double to a lying one.
        var cross = Ui.Node(
            "Cross",
            Upright(2, 5).At(0, 105),
            Lying(0, 3).At(-184, 0),
            Lying(3, 5).At(-79, 0),
            Upright(5, 5).At(0, 0),
            Lying(5, 6).At(79, 0),
            Lying(6, 1).At(184, 0),
            Upright(5, 4).At(0, -105),
            Ring().Height(2 * Side + 2).At(0, 0)
        );
        // Shrinks the cross as one piece, so the offsets above stay in plain tile units: 472 by
        // 314 becomes about 401 by 267.
        cross.LocalScale = new Vector3(0.85f);
        return [cross];
    }

    /// <summary>
    /// Only displays the given texts and adds nothing up. Whoever changes the tiles of Fives or
    /// Scoring must change the sum too: there, 2|3, 6|1 and 0|4 give 5 + 7 + 4 = 16.
    /// </summary>
    private static RowLayout Sum(string terms, string total) =>
        Ui.Pill(
            Ui.Text(terms, TextStyle.Title, Palette.Ivory).OneLine(),
            Ui.Text(total, TextStyle.Display with { Size = 44 }, Palette.Gold).OneLine()
        );

    private static Image Upright(int top, int bottom) => Ui.Image(TileArt.Tile(top, bottom), Side, 2 * Side);

    private static Image Lying(int left, int right) => Ui.Image(TileArt.LyingTile(left, right), 2 * Side, Side);

    /// <summary>
    /// Frames one half of a tile with 1 to spare on each side. For a whole upright double the
    /// callers raise the height to 2 × 52 + 2 = 106.
    /// </summary>
    private static Box Ring() => PuzzleRulesTemplate.Ring().Size(Side + 2);

    private static Image Hand(float x, float y) => PuzzleRulesTemplate.Hand(x, y);
}
