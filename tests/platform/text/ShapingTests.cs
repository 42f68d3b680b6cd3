/*
 * Checks the path from a string to placed text: visual order, joined letters, line breaks,
 * shrinking to fit and missing glyphs. Glyphs are traced back to characters through their cluster,
 * an index into the text, and widths are measured from sample strings, so the expectations hardly
 * depend on the font's own measurements.
 */
namespace Pipfall.Platform.Tests;

public sealed class ShapingTests
{
    [Theory]
    [InlineData("ab 12", false, "ab 12")]
    [InlineData("اب 120 جد", false, "دج 120 با")]
    [InlineData("اب 08/31.", false, ".08/31 با")]
    [InlineData("اب ab cd 5 جد", false, "دج ab cd 5 با")]
    [InlineData("ab اب 12", false, "ab 12 با")]
    [InlineData("ab اب", true, "با ab")]
    [InlineData("3 / 10", true, "3 / 10")]
    [InlineData("اب ab (c)", false, "ab (c) با")]
    public void CharactersAreShownInVisualOrder(string text, bool rightToLeft, string leftToRight)
    {
        // Reads the glyphs from left to right and maps them back to characters. Distinct is there
        // because several glyphs can share a cluster. In the second case the Arabic letters come
        // out reversed while 120 keeps its order.
        var runs = new Paragraph(text, new TextFormat(RightToLeft: rightToLeft)).Shape(0, text.Length);

        var clusters = runs.SelectMany(run => run.Glyphs).Select(glyph => glyph.Cluster).Distinct();
        Assert.Equal(leftToRight, string.Concat(clusters.Select(index => text[index])));
    }

    [Fact]
    public void ArabicLettersJoin()
    {
        static ushort[] Glyphs(string text) =>
            [.. new Paragraph(text, default).Shape(0, text.Length).SelectMany(run => run.Glyphs).Select(g => g.Id)];

        // Three equal letters in a row take their initial, middle and final shapes, and none of
        // these is the glyph of the letter standing alone.
        Assert.Equal(3, Glyphs("ههه").Except(Glyphs("ه")).Count());
    }

    /// <summary>
    /// The Thai cases break at zero-width spaces where there are any. Without them, a vowel written
    /// before its consonant moves to the next line with it, and marks above a consonant stay on it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo", "one two", "one||two")]
    [InlineData("Domino-Spiel", "Domino-Sp", "Domino-|Spiel")]
    [InlineData("เล่น\u200Bเกม\u200Bใหม่", "เล่นเกมให", "เล่น\u200Bเกม|ใหม่")]
    [InlineData("กกเกกก", "กกเ", "กก|เกก|ก")]
    [InlineData("กกที่กก", "กกท", "กกที่|กก")]
    public void LinesBreakWhereTheScriptAllows(string text, string roomFor, string expected)
    {
        // The room is the measured width of a sample at the same size, so a line holds just that
        // much.
        var width = new ShapedText(roomFor, default).Measure(20, float.PositiveInfinity).X;
        var paragraphs = text.Split('\n');

        var lines = new ShapedText(text, default).Wrap(20, width);

        // Start and End count within a paragraph, not the whole text. An empty paragraph has to
        // yield a line of its own, or the index would slip against the split text.
        var texts = lines
            .GroupBy(line => line.Paragraph)
            .SelectMany((own, i) => own.Select(l => paragraphs[i][l.Start..l.End]));
        Assert.Equal(expected, string.Join('|', texts));
    }

    [Fact]
    public void ALabelShrinksRatherThanCutAWordAndSaysWhenThatIsNotEnough()
    {
        var rect = RectTransform.Create("Label");
        var label = rect.SceneObject.Add(
            new Label
            {
                Text = "Einstellungen",
                FontSize = 30,
                MinFontSize = 18,
            }
        );

        rect.SizeDelta = new Vector2(150, 200);
        // The size is fitted on reading, with no frame in between. At a width of 80 even the
        // smallest size is too wide for the word, so it stops at 18 and reports the overflow.
        Assert.InRange(label.FittedFontSize, 19, 26);
        Assert.False(label.Overflows);

        rect.Width = 80;
        Assert.Equal(18, label.FittedFontSize);
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData("Ăș ğİ ł ї ữ ที่\u200B لا ★", false)]
    [InlineData("a\U0010FFFD", true)]
    public void AMissingGlyphIsReported(string text, bool lacks) =>
        Assert.Equal(lacks, new Label { Text = text }.LacksGlyph);
}
