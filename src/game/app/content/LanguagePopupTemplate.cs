/*
 * Lays out one cell per supported language and keeps a hidden confirmation dialog inside the same
 * popup. The Rows table drives it: its keys become the cells, and its values say which
 * LanguagePopup method a tap on a cell calls. Select then goes to ShowPopup, and the
 * confirmation's answers go to ChangeLanguage or CloseLanguageOkPopup. The component must exist
 * before the handlers are attached, because they all call into it.
 */
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The list of languages, with its confirmation over it.</summary>
public static class LanguagePopupTemplate
{
    private const float Spacing = 8;
    private const float CellRadius = 18;

    /// <summary>
    /// A language added here gets its cell, its entry and its click handler without further edits.
    /// The 17 entries fill a grid of two columns in nine rows, the last holding a single cell.
    /// </summary>
    private static readonly OrderedDictionary<SupportedLanguage, Action<LanguagePopup>> Rows = new()
    {
        [SupportedLanguage.English] = popup => popup.SetEnglish(),
        [SupportedLanguage.German] = popup => popup.SetGerman(),
        [SupportedLanguage.Spanish] = popup => popup.SetSpanish(),
        [SupportedLanguage.French] = popup => popup.SetFrench(),
        [SupportedLanguage.Italian] = popup => popup.SetItalian(),
        [SupportedLanguage.Romanian] = popup => popup.SetRomanian(),
        [SupportedLanguage.Portuguese] = popup => popup.SetPortuguese(),
        [SupportedLanguage.Brazilian] = popup => popup.SetBrazilian(),
        [SupportedLanguage.Russian] = popup => popup.SetRussian(),
        [SupportedLanguage.Ukrainian] = popup => popup.SetUkrainian(),
        [SupportedLanguage.Turkish] = popup => popup.SetTurkish(),
        [SupportedLanguage.Polish] = popup => popup.SetPolish(),
        [SupportedLanguage.Dutch] = popup => popup.SetDutch(),
        [SupportedLanguage.Arabic] = popup => popup.SetArabic(),
        [SupportedLanguage.Indonesian] = popup => popup.SetIndonesian(),
        [SupportedLanguage.Vietnamese] = popup => popup.SetVietnamese(),
        [SupportedLanguage.Thai] = popup => popup.SetThai(),
    };

    public static Popup Build()
    {
        // Each cell is built once and then used for the grid, the component's entries and the
        // click wiring, so all three refer to the same button.
        var cells = Rows.Keys.ToDictionary(language => language, Cell);
        // Two cells and the gap between them fill the content width exactly: if that were 408,
        // each cell would be (408 - 8) / 2 = 200 wide.
        var cellSize = new Vector2((Ui.PopupContentWidth - Spacing) / 2, Ui.TargetSize);
        var frame = Ui.Popup(
            "LanguagePopup",
            Ui.Key("settingsscreen_language"),
            Ui.Grid(2, cellSize, Spacing, [.. cells.Values.Select(cell => cell.Button)]),
            Ui.PrimaryButton("Select", Ui.Key("language_popup_select_button")).Out(out var select)
        );
        var confirmation = Ui.Popup(
            "LanguageOkPopup",
            Ui.Key("settingsscreen_change_language_header"),
            Ui.Text("").Out(out var message),
            InformationTemplates.Choice(Ui.Key("newgamepopup_cancel"), Ui.Key("ok_button"), out var no, out var yes)
        );
        var popup = frame.Holding(confirmation.Hidden()).AsPopup();
        var languages = frame.Add(
            new LanguagePopup
            {
                LanguageOkPopup = confirmation.SceneObject,
                Message = message,
                LanguageSelectEntries = cells.ToDictionary(cell => cell.Key, cell => cell.Value.Entry),
            }
        );
        // The loop variables are fresh on each pass, so every handler keeps its own language and
        // looks up its action when tapped.
        foreach (var (language, cell) in cells)
            cell.Button.OnClick(() => Rows[language](languages));
        select.OnClick(languages.ShowPopup);
        yes.OnClick(languages.ChangeLanguage);
        no.OnClick(languages.CloseLanguageOkPopup);
        // The frame's close button and the bubbling input end in the same method as the No button,
        // so each way out of the question is handled alike.
        confirmation.OnClose(languages.CloseLanguageOkPopup);
        confirmation.Add(new BubblingInputTerminal { OnTrigger = languages.CloseLanguageOkPopup });
        return popup;
    }

    private static (Button Button, LanguageSelectEntry Entry) Cell(SupportedLanguage language)
    {
        // The tick is 22 wide and stands 12 in from the right edge, so it reaches 34 into the
        // cell; the name's inset of 38 keeps the text clear of it.
        var tick = Ui.Icon(Icons.Check, 22, Palette.Ink).At(Anchor.Right, -12);
        var mark = Ui.Box(Palette.Gold, CellRadius).Named("Selected").Fill().Holding(tick).Hidden();
        var name = Ui.Text("", TextStyle.Strong).OneLine().Align(TextAlignment.Left).Fill(new Insets(16, 2, 38, 2));
        var button = Ui.FlatButton(language.ToString(), Palette.Sand, CellRadius, mark, name);
        // The entry gets the label, still blank, and the hidden mark, so the popup can name the
        // language and show the selection without searching the cell.
        return (button, new LanguageSelectEntry(button.SceneObject, name, mark.SceneObject));
    }
}
