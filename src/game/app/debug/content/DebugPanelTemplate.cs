/*
 * Builds the debug panel's canvas and describes its three pages. `Build` makes the header, the
 * backdrop and an empty area for pages, then gives them to a `DebugPanelView`. The pages are
 * passed as factories, which the view runs when a tab is selected or its page goes stale. A page
 * is therefore a snapshot of the panel's options, console or system information at that moment.
 */
using System.Globalization;
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The debug panel: a sheet that leaves the top of the game in view. It is in English only.</summary>
public static class DebugPanelTemplate
{
    /// <summary>
    /// Derived from the popups' order so that the panel stays above their root if that order
    /// changes.
    /// </summary>
    private const int SortingOrder = PopupRootTemplate.RootSortingOrder + 50;
    private const float SheetHeight = 720;
    private const float HeaderHeight = 80;
    private const int ConsoleLinesShown = 100;
    private const int CharactersShown = 300;

    private static readonly TextStyle Small = new(18);

    public static DebugPanelView Build(DebugPanel panel)
    {
        DebugTab[] tabs =
        [
            Tab("Options", () => OptionsPage(panel)),
            Tab("Console", () => ConsolePage(panel)),
            Tab("System", () => SystemPage(panel)),
        ];
        var close = Ui.IconButton("CloseDebugPanel", Icons.Close, Palette.Ivory).OnClick(panel.Hide);
        // One unit taller than the inset of the pages below, so the two overlap at 80 to 81 and
        // leave no seam.
        var header = Ui.Row(4, [.. tabs.Select(tab => tab.Button), close])
            .Pad(Insets.Symmetric(16, 0))
            .On(Palette.DeepTeal, new Corners(Ui.PanelRadius, 0))
            .AlongTop(HeaderHeight + 1);
        var pages = Ui.Box(Palette.Ivory).Fill(new Insets(Top: HeaderHeight));
        // Fills the canvas around the sheet, so a press outside the sheet closes the panel.
        var backdrop = Ui.Box(Palette.Shade).Fill().Add(new Button()).OnClick(panel.Hide);
        return Ui.Canvas("DebugPanel", SortingOrder, backdrop, Ui.Node("Sheet", header, pages).AlongBottom(SheetHeight))
            .With(new BubblingInputTerminal { OnTrigger = panel.Hide, Priority = SortingOrder })
            .Add(new DebugPanelView { Tabs = tabs, PageParent = pages.Transform });
    }

    /// <summary>
    /// Returns the underline along with the button, because the view enables it for the selected
    /// tab alone.
    /// </summary>
    private static DebugTab Tab(string name, Template<ScrollView> page)
    {
        var underline = Ui.Box(Palette.Gold, Corners.Round).Size(96, 5).At(Anchor.Bottom, 0, 4);
        var caption = Ui.Text(name, TextStyle.Strong, Palette.Ivory).Fill();
        var button = Ui.FlatButton(name + "Tab", Color.Clear, Ui.ButtonRadius, caption, underline)
            .Height(Ui.TargetSize)
            .Grow();
        return new DebugTab(button, underline, page);
    }

    /// <summary>
    /// Options are grouped by category across their owners, so two objects that use the same
    /// category share one heading. Ordinal sorting puts "Daily Challenge" ahead of "Daily Challenge
    /// Month". Within a category the order from `AllOf` is kept.
    /// </summary>
    private static ScrollView OptionsPage(DebugPanel panel) =>
        Page(
            panel
                .Options.SelectMany(DebugOption.AllOf)
                .GroupBy(option => option.Category)
                .OrderBy(category => category.Key, StringComparer.Ordinal)
                .SelectMany(category => DebugControlTemplates.For(category).Prepend(Heading(category.Key)))
        );

    /// <summary>
    /// The console is enumerated newest first, so this takes the latest 100 lines.
    /// </summary>
    private static ScrollView ConsolePage(DebugPanel panel) =>
        Page(panel.Console.Take(ConsoleLinesShown).Select(ConsoleLine));

    /// <summary>
    /// Categories appear in the order in which they were first added, not sorted.
    /// </summary>
    private static ScrollView SystemPage(DebugPanel panel) =>
        Page(
            panel
                .SystemInfo.GroupBy(info => info.Category, info => InfoLine(info.Entry))
                .SelectMany(category => category.Prepend(Heading(category.Key)))
        );

    private static ScrollView Page(IEnumerable<IUiElement> lines) =>
        Ui.Scroll(Ui.Column(8, [.. lines]).Pad(Insets.Symmetric(24, 12))).Fill();

    private static Label Heading(string text) =>
        Ui.Text(text, TextStyle.Heading, Palette.Teal).Align(TextAlignment.Left, VerticalAlignment.Bottom).Height(50);

    private static IUiElement ConsoleLine(ConsoleEntry entry)
    {
        var (tag, ink) = entry.Severity switch
        {
            ConsoleSeverity.Error => ("Error: ", Palette.CoralEdge),
            ConsoleSeverity.Warning => ("Warning: ", Palette.Ink),
            _ => ("", Palette.Slate),
        };
        // A message of 300 characters is shown whole; one of 301 is cut to 300 and gains an
        // ellipsis. The severity tag is not counted.
        var message = entry.Message.Length > CharactersShown ? entry.Message[..CharactersShown] + "…" : entry.Message;
        return Ui.Column(8, Ui.Text(tag + message, Small, ink).Align(TextAlignment.Left), Ui.Divider());
    }

    /// <summary>
    /// Calls the entry's value function here, so the text is as fresh as the page. A null value
    /// shows as empty text.
    /// </summary>
    private static IUiElement InfoLine(InfoEntry entry) =>
        Ui.Row(
            12,
            Ui.Text(entry.Title, TextStyle.Caption, Palette.Slate).Align(TextAlignment.Left).Width(200),
            Ui.Text(Convert.ToString(entry.Value(), CultureInfo.InvariantCulture) ?? "", TextStyle.Caption)
                .Align(TextAlignment.Right)
                .Grow()
        );
}
