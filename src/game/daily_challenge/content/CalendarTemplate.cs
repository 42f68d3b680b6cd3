/*
 * Builds the popup from the outside in: the frame with its play button, then a masked window of
 * month pages laid over header and body, then the buttons for turning pages and for the rules.
 * MonthPage is handed to the scroller as the template of a page, and is itself made of Week and
 * Cell. The window is placed by fixed offsets, so the heights of frame and page are derived from
 * the same constants and have to change together.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.Daily;

/// <summary>The calendar popup. Its pages slide across both the teal header and the ivory body of the card.</summary>
public static class CalendarTemplate
{
    private const float TitleHeight = 84;
    private const float TrophyBandHeight = 184;
    private const float MonthRowHeight = 76;
    private const float WeekdaysHeight = 36;
    private const float CellWidth = 72;
    private const float CellHeight = 66;
    private const float MarkSize = 56;
    /// <summary>
    /// 76 + 36 + 6 * 66 = 508. Always six rows, so the card keeps its height whichever month is
    /// shown.
    /// </summary>
    private const float DaysHeight = MonthRowHeight + WeekdaysHeight + CalendarMonthView.WeeksOnPage * CellHeight;

    private static readonly Color GreyedOut = Color.Hex(0x9BA3A3);

    public static Popup Build()
    {
        var frame = Ui.Popup("DailyChallengePopup", Ui.Key("mainscreen_daily_challenge"), PlayButton());
        // 84 + 184 = 268, so the header ends just where the days of a page begin.
        frame.Header.Align(Anchor.Top).Height(TitleHeight + TrophyBandHeight);
        // The pages lie over the body without taking up room in it. The padding of 508 + 16 = 524
        // keeps that room free and pushes the play button below the last week.
        frame.Body.Pad(new Insets(100, DaysHeight + 16, 100, 28));

        var content = Ui.Node("Content").Fill();
        // The window begins under the title and is 184 + 508 = 692 high. The mask cuts off the
        // neighbouring page, and the scroller moves the content node within it.
        var pages = Ui.Node("Months", content)
            .Size(Ui.PopupWidth, TrophyBandHeight + DaysHeight)
            .At(Anchor.Top, 0, -TitleHeight)
            .With(new Mask())
            .Add(
                new DailyChallengeCalendarScroller
                {
                    Content = content,
                    ItemTemplate = MonthPage,
                    FirstPlayableMonth = DailyChallengeContent.FirstMonth,
                }
            );
        var rules = RulesButton();
        var opener = rules.Add(new OpenRulesPopup());
        // Held by the card and not by its header or body, since the pages reach across both.
        frame.Card.Holding(
            pages,
            PageButton(pages, isNext: false),
            PageButton(pages, isNext: true),
            rules.OnClick(() => opener.Open(GameModes.DailyChallenge))
        );
        return frame.Guarded().AsPopup();
    }

    /// <summary>For the corner of a popup's header, opposite the close button.</summary>
    internal static Button RulesButton() =>
        Ui.IconButton("Rules", Icons.Book, Palette.Ivory).At(Anchor.TopLeft, 14, -16);

    private static Button PlayButton()
    {
        // The caption stays empty here, as PlayDailyChallengeButtonText is given the keys for both
        // of its wordings. The level component is made before the play component, which takes it
        // among its Registerers.
        var button = Ui.PrimaryButton("Play", "", Icons.Video);
        var level = button.Add(
            new DailyChallengeLevelByDayRegisterer { LevelCollection = DailyChallengeContent.Levels }
        );
        var play = button.Add(new PlayLanternvaleDailyChallenge { Registerers = [level] });
        return button
            .With(
                new ClickSoundButton(),
                new PlayDailyChallengeButtonText
                {
                    Button = button,
                    Text = button.Caption().OneLine(),
                    VideoAdIcon = button.GetInChildren<Image>()?.SceneObject,
                    PlayKey = Lang.GetKeyByIndex(TextIndex.Play),
                    TryAgainKey = Lang.GetKeyByIndex(TextIndex.TryAgain),
                }
            )
            .OnClick(play.LoadScene);
    }

    private static RectTransform PageButton(PagedView pages, bool isNext)
    {
        var button = Ui.IconButton(isNext ? "NextMonth" : "PreviousMonth", isNext ? Icons.Forward : Icons.Back)
            .With(new ClickSoundButton());
        // The holder carries the position and the canvas group, so the fade covers the button as a
        // whole. Both sides keep 28 from their edge, with the sign turned for the right one.
        var holder = Ui.Node("PageButton", button)
            .Size(Ui.TargetSize)
            .At(isNext ? Anchor.TopRight : Anchor.TopLeft, isNext ? -28 : 28, -TitleHeight - 36);
        return holder.With(
            new DailyChallengeMovePageButton
            {
                IsNextPage = isNext,
                Pages = pages,
                CanvasGroup = holder.Add(new CanvasGroup()),
                Button = button,
            }
        );
    }

    private static RectTransform MonthPage()
    {
        var trophy = Ui.Image(null, 136, 136).Named("Trophy").At(Anchor.Top);
        var counter = Ui.Text("", new TextStyle(20, Bold: true), Palette.Ivory).Named("Counter").OneLine().Size(68, 30);
        var bar = Ui.ProgressBar();
        // Starts 140 down, just under the trophy's 136, and ends at 170, inside the band of 184.
        var progress = Ui.Row(12, bar.With(new FlipScaleOnRtl()), counter)
            .Mirrored()
            .Size(320, 30)
            .At(Anchor.Top, 0, -140);

        var name = Ui.Text("", TextStyle.Heading).Named("Month").OneLine();
        var year = Ui.Text("", TextStyle.Heading).Named("Year").OneLine();
        // The array matters: a lazy sequence would build new weeks each time it is read, and the
        // page would then fill other weeks than the ones on show.
        var weeks = Enumerable.Range(0, CalendarMonthView.WeeksOnPage).Select(_ => Week()).ToArray();
        // The parts add up to exactly DaysHeight with a gap of 0. A gap or a taller row would run
        // past the window and be cut off by the mask.
        var days = Ui.Column(0, [Ui.Row(10, name, year).Mirrored().Height(MonthRowHeight), Weekdays(), .. weeks])
            .AlongTop(DaysHeight, -TrophyBandHeight);

        return Ui.Node("MonthPage", trophy, progress, days)
            .With(
                new DailyChallengeMonth
                {
                    MonthText = name,
                    YearText = year,
                    Weeks = weeks,
                    TrophyImage = trophy,
                    CounterText = counter,
                    Progress = bar,
                }
            );
    }

    private static RowLayout Weekdays()
    {
        // Relies on the seven names having consecutive text indexes from Sunday on, the same order
        // as the cells of a week. The width is the cells' own, so each name stands over its
        // column.
        var names = Enumerable
            .Range(TextIndex.Sunday, CalendarMonthView.DaysInWeek)
            .Select(index =>
                Ui.Text(Ui.Key(Lang.GetKeyByIndex(index)), new TextStyle(18, Bold: true), Palette.Slate)
                    .OneLine()
                    .Size(CellWidth, WeekdaysHeight)
            );
        // Mirrored like the weeks; if only one of them were, the names would stand over the wrong
        // days in a language that reads from the right.
        return Ui.Row(0, [.. names]).Named("Weekdays").Mirrored();
    }

    private static DailyChallengeWeek Week()
    {
        // An array for the same reason as the weeks: the row and the component must hold the very
        // same cells.
        var cells = Enumerable.Range(0, CalendarMonthView.DaysInWeek).Select(_ => Cell()).ToArray();
        return Ui.Row(0, [.. cells]).Named("Week").Mirrored().Add(new DailyChallengeWeek { Days = cells });
    }

    private static DailyChallengeDay Cell()
    {
        // Both marks start hidden and are switched by the cell. At 56 they fit within its 72 by
        // 66.
        var selection = Ui.Circle(Palette.Coral, MarkSize).Named("Selection").Hidden();
        var number = Ui.Text("", TextStyle.Strong).OneLine().Fill();
        var won = Ui.Circle(Palette.Gold, MarkSize)
            .Named("Won")
            .Holding(Ui.Icon(Icons.Check, 32, Palette.Ink))
            .Hidden();
        var button = Ui.FlatButton("Day", Color.Clear, Ui.ButtonRadius, selection, number, won)
            .Size(CellWidth, CellHeight);
        var cell = button.Add(
            new DailyChallengeDay
            {
                Button = button,
                DayText = number,
                SelectionView = selection.SceneObject,
                CompletedView = won.SceneObject,
                GreyedOutColor = GreyedOut,
                NormalTextColor = Palette.Ink,
            }
        );
        // The click goes to the cell alone; the page hears of it through OnSelected.
        button.OnClick(cell.Select).With(new ClickSoundButton());
        return cell;
    }
}
