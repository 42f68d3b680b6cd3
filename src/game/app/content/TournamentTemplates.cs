/*
 * Builds the tournament popup and tells it how to make its rows. `Popup` lays out the frame and
 * adds a `TournamentPopup`, handing it the list, title and time label to fill, with `Row` and
 * `EmptyRow` as functions. No row is built until the popup calls one of them. `Row` starts from
 * the same box as `EmptyRow`, so filled and empty places share one height.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The tournament list and its rows.</summary>
public static class TournamentTemplates
{
    private const float RowHeight = 72;

    public static Popup Popup()
    {
        var rules = Ui.IconButton("Rules", Icons.Info, Palette.Ivory).At(Anchor.TopLeft, 14, -16);
        var frame = Ui.Popup(
            "TournamentPopup",
            "",
            Ui.Text("", TextStyle.Caption, Palette.Slate).Out(out var time),
            Ui.Scroll(Ui.Column(8).Out(out var list)).Size(Ui.PopupContentWidth, 552)
        );
        frame.Header.Holding(rules);
        // The labels start out empty, and this component receives them to fill.
        var tournament = frame.Add(
            new TournamentPopup
            {
                TournamentList = list.Transform,
                TournamentNode = Row,
                TournamentNodeNull = () => EmptyRow().RectTransform,
                TimeGroup = time.SceneObject,
                Title = frame.Title,
                Time = time,
            }
        );
        // Wired last because the handler is a method of the component, which has to exist first.
        rules.OnClick(tournament.OpenRulesPopup);
        return frame.AsPopup();
    }

    private static Box EmptyRow() => Ui.Box(Palette.Sand, Ui.ButtonRadius).Named("EmptyRow").Height(RowHeight);

    private static TournamentNode Row()
    {
        var highlight = Ui.Box(Palette.Ivory, Ui.ButtonRadius).Outlined(Palette.GoldEdge, 4).Fill();
        var line = Ui.Row(
            16,
            Ui.Node(
                    "Place",
                    Ui.Image(null, 56, 56).Out(out var medal),
                    Ui.Text("", TextStyle.Strong).OneLine().Fill().Out(out var rank)
                )
                .Size(56),
            Ui.Text("", TextStyle.Strong).OneLine().Leading().Grow().Out(out var name),
            Ui.Text("", TextStyle.Heading, Palette.Teal).OneLine().Out(out var score)
        );
        // The sprites load as `medals/place_0` to `medals/place_3` in that order, so an index into
        // `MedalSprites` equals the number in the file name. A change to the range must match the
        // files.
        return EmptyRow()
            .Named("Row")
            .Holding(highlight, line.Pad(Insets.Symmetric(20, 0)).Mirrored().Fill())
            .Add(
                new TournamentNode
                {
                    mypositionbg = highlight,
                    TourRank = rank,
                    UserName = name,
                    TourStarsNumberText = score,
                    Medal = medal,
                    MedalSprites =
                    [
                        .. Enumerable
                            .Range(0, 4)
                            .Select(place => Sprite.Load(FormattableString.Invariant($"medals/place_{place}"))),
                    ],
                }
            );
    }
}
