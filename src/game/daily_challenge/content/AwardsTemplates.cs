/*
 * Assembles two popups and connects them to the components that run them. Labels, pictures and
 * bars are made empty here and handed to AwardsPopup, WinTrophiesPopup or AwardTrophyNode. Hence
 * the order in each method: first the elements, then the component that refers to them, and last
 * the click handlers that call the component.
 */
using System.Globalization;
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.Daily;

/// <summary>The awards popup, and the popup that presents one trophy.</summary>
public static class AwardsTemplates
{
    private const int Months = 12;

    /// <summary>
    /// The face of a node stacks 100, 32, 10 and 28 with three gaps of 2 and padding of 10 and 4,
    /// which makes 190. A part that grows by more than 6 no longer fits the height of 196.
    /// </summary>
    private static readonly Vector2 NodeSize = new(154, 196);

    public static Popup Awards()
    {
        // Both ends count: from 2022 to 2024 there are 2024 - 2022 + 1 = 3 years. A clock set to
        // 2020 would give -1, which Range refuses with an exception, so the count stops at 0 and
        // no shelf is made.
        var years = Enumerable.Range(
            DailyChallengeContent.FirstMonth.Year,
            Math.Max(0, Clock.Now.Year - DailyChallengeContent.FirstMonth.Year + 1)
        );
        var trophies = Ui.Text("", TextStyle.Heading).Leading();
        var events = Ui.Text("", TextStyle.Heading).Leading();
        var note = Ui.Text("", TextStyle.Body, Palette.Slate);
        var noMedal = Ui.Icon(Icons.StarOutline, 44, Palette.Slate);
        // The years are reversed, so the newest shelf stands at the top, right below the trophies'
        // heading.
        var shelves = Ui.Column(
                14,
                [
                    trophies,
                    .. years.Reverse().Select(Year),
                    Ui.Gap(4),
                    events,
                    Ui.Row(14, noMedal, note).Mirrored().Height(104).On(Palette.Sand, Ui.ButtonRadius),
                ]
            )
            .Pad(Insets.Symmetric(15, 24));

        // Unseen: it only keeps the second half of a double click off the trophies.
        var cover = Ui.Box(Color.Clear).Named("Foreground").Fill();
        var frame = Ui.Popup("AwardsPopup", "", Ui.Scroll(shelves).Named("Shelves").Height(760), cover);
        frame.Body.Pad(new Insets(14, 0, 14, 28));
        var awards = frame.Add(
            new AwardsPopup
            {
                TitleText = frame.Title,
                TrophiesText = trophies,
                EventsText = events,
                EventsNoteText = note,
                NoMedal = noMedal.SceneObject,
                ForegroundCover = cover.SceneObject,
            }
        );
        // Left to the end because the button calls a method of the awards component, which in turn
        // needs the frame's title.
        frame.Header.Holding(CalendarTemplate.RulesButton().OnClick(awards.OpenRulesPopup));
        return frame.AsPopup();
    }

    public static Popup WinTrophies()
    {
        // Out hands back a child in the midst of the nested calls, so the component below can be
        // given the message, the button and the trophy without taking the tree apart.
        var frame = Ui.Popup(
                "WinTrophiesPopup",
                "",
                Ui.Text("").Out(out var message),
                Ui.PrimaryButton("Continue", "").Out(out var proceed)
            )
            .WithHeader(Ui.Node("Prize", Ui.Rays(380), Ui.Image(null, 260, 260).Out(out var trophy)).Height(320));
        var content = frame.Add(
            new WinTrophiesPopup
            {
                TrophyImage = trophy,
                TitleText = frame.Title,
                MessageText = message,
                ButtonText = proceed.Caption(),
            }
        );
        proceed.OnClick(content.Continue);
        return frame.With(new BubblingInputBlocker()).AsPopup(allowAlternativeExit: false);
    }

    /// <summary>
    /// One shelf: the year beside a line that takes up the remaining width, then twelve nodes in
    /// three columns, which makes four rows.
    /// </summary>
    private static ColumnLayout Year(int year)
    {
        var title = Ui.Text(year.ToString(CultureInfo.InvariantCulture), TextStyle.Strong, Palette.Teal).OneLine();
        // The twelve nodes are made alike. Each is told its year, but not which month it stands
        // for.
        var nodes = Enumerable.Range(0, Months).Select(_ => TrophyNode(year));
        return Ui.Column(10, Ui.Row(14, title, Ui.Divider().Grow()).Mirrored(), Ui.Grid(3, NodeSize, 10, [.. nodes]));
    }

    private static AwardTrophyNode TrophyNode(int year)
    {
        var face = Ui.Column(
                2,
                Ui.Image(null, 100, 100).Out(out var trophy),
                Ui.Text("", new TextStyle(20, Bold: true)).OneLine().Height(32).Out(out var month),
                Ui.ProgressBar(10, Palette.Ivory).Width(118).Grow(0).Out(out var progress).With(new FlipScaleOnRtl()),
                Ui.Text("", new TextStyle(18), Palette.Slate).OneLine().Height(28).Out(out var status)
            )
            .Pad(new Insets(2, 10, 2, 4))
            .Fill();
        // The face goes into the button and the node component onto it, so the whole tile takes
        // the click that opens the calendar.
        var button = Ui.FlatButton("TrophyNode", Palette.Sand, Ui.ButtonRadius, face);
        var node = button.Add(
            new AwardTrophyNode
            {
                Year = year,
                MonthText = month,
                StatusText = status,
                TrophyImage = trophy,
                Progress = progress,
            }
        );
        button.OnClick(node.OpenCalendarInRespectiveMonth);
        return node;
    }
}
