/*
 * Checks how scene components react to a change of language: labels swap text and reading
 * direction, layouts are mirrored, and the fonts cover the texts. The constructor enables three
 * languages and spawns a canvas, and Show then puts a node under that canvas with its dependencies
 * injected. Tests choose a language through the shared app and read the components' state directly
 * afterwards, without running a frame in between.
 */
using Pipfall.Core;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using static Pipfall.Game.Localization.SupportedLanguage;

namespace Pipfall.Game.Tests.Localization;

public sealed class LocalizedComponentTests : IDisposable
{
    private readonly LocalizedApp _app = new();
    private readonly Canvas _canvas;

    public LocalizedComponentTests()
    {
        _app.Enable("English,German,Arabic");
        _canvas = Canvas.Create("Canvas");
        _canvas.SceneObject.Spawn();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABoundLabelFollowsTheLanguageWhileActiveAndCatchesUpAfterwards()
    {
        var label = Show(Ui.Text(Ui.Key("newgamepopup_rules")));
        Assert.Equal("Rules", label.Text);

        // In reading order: the label alone reorders it.
        _app.Choose(Arabic);
        Assert.Equal(("القواعد", true), (label.Text, label.IsRightToLeft));

        // An inactive label ignores the change to German and keeps its Arabic text. Activating it
        // again applies the current language at once.
        label.SceneObject.Active = false;
        _app.Choose(German);
        Assert.Equal("القواعد", label.Text);

        label.SceneObject.Active = true;
        Assert.Equal(("Regeln", false), (label.Text, label.IsRightToLeft));
    }

    [Fact]
    public void ALabelCanStartWithItsKeyAsItsText()
    {
        Label Keyed(string key)
        {
            var label = NewLabel();
            // The key has to be in the label before the component is added and shown, since
            // nothing else tells the component which key to use.
            label.Text = key;
            label.SceneObject.Add(new LocalizedText());
            return Show(label);
        }
        // The error is announced before the label with the absent key is shown. The other label
        // must still translate afterwards.
        _app.Host.ExpectError("No value found for key absent");

        var rules = Keyed("newgamepopup_rules");
        Keyed("absent");
        _app.Choose(German);

        Assert.Equal("Regeln", rules.Text);
    }

    [Fact]
    public void DirectionComesFromTheTextsOwnLanguageUnlessItIsSet()
    {
        var label = Show(NewLabel());
        _app.Choose(Arabic);
        // The key exists in English alone, so with Arabic chosen its text falls back to English
        // and must read left to right.
        _app.Append(("English", "news", "Only in English"));
        var scored = _app.Service.GetLocalized(TextIndex.YouScoredFives).Replace("{x}", "15");

        scored.SetToText(label);
        Assert.Equal(("أحرزت 15!", true), (label.Text, label.IsRightToLeft));

        // The text and source language are the same Arabic ones as before, so the explicit flag
        // alone turns the direction round.
        new LocalizationResult(scored.Value, scored.SourceLanguage, LeftToRight: true).SetToText(label);
        Assert.False(label.IsRightToLeft);

        _app.Service.SetToText(label, "news");
        Assert.False(label.IsRightToLeft);
    }

    [Fact]
    public void LayoutsAreMirroredForArabicAndRestoredAfterwards()
    {
        var label = NewLabel();
        // The position and the reversed row start away from their defaults, so that mirroring
        // shows: X goes from -40 to 40 and back, and the row's flag from true to false and back.
        label.RectTransform.AnchoredPosition = new(-40, 7);
        label.SceneObject.Add(new FlipXOnRtl());
        Show(label.Leading());
        var arrow = Show(Ui.Icon(Icons.Forward, 34).Mirrored().RectTransform);
        var row = Show(
            RectTransform.Create("Row").SceneObject.Add(new RowLayout { ReverseArrangement = true }).Mirrored()
        );
        (TextAlignment, float, float, bool) State() =>
            (label.Alignment, label.RectTransform.AnchoredPosition.X, arrow.LocalScale.X, row.ReverseArrangement);

        _app.Choose(Arabic);
        Assert.Equal((TextAlignment.Right, 40, -1, false), State());

        _app.Choose(German);
        Assert.Equal((TextAlignment.Left, -40, 1, true), State());
    }

    [Fact]
    public void TheInstalledFontsHaveEveryCharacterOfEveryText()
    {
        var label = Show(NewLabel());

        var lacking = Enum.GetValues<SupportedLanguage>()
            .Where(language =>
            {
                // All texts of a language go into one label, so a single glyph check covers them.
                // The query is lazy and reuses that label, and each language is tested as the
                // assertion enumerates it.
                label.Text = string.Join(' ', _app.Service.GetLanguageDictionaryWithFallback(language).Values);
                return label.LacksGlyph;
            });

        Assert.Empty(lacking);
    }

    private static Label NewLabel() => RectTransform.Create("Label").SceneObject.Add(new Label());

    /// <summary>
    /// Injection gives the node's components the app's own services, so they follow the language
    /// that the test chooses.
    /// </summary>
    private T Show<T>(T node)
        where T : ISceneNode => _app.Container.InstantiateAndInject(() => node, _canvas.Transform);
}
