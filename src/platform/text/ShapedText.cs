using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>Where lines sit across their box. Left and right are literal, whichever way the text runs.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where a block of lines sits in the height of its box.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What shaping depends on besides the characters. Letter spacing is in ems.</summary>
internal readonly record struct TextFormat(bool Bold = false, float LetterSpacing = 0, bool RightToLeft = false);

/// <summary>A shaped text that can be measured, fitted and turned into glyphs at any size and width.</summary>
internal sealed class ShapedText
{
    private const float LineHeight = 1.3f;
    private const float TallScriptLinePitch = 1.5f;
    private const float CapHeight = 0.714f;

    // Rounding must not wrap a text that is given exactly the width it asked for.
    private const float Slack = 0.05f;

    private readonly Paragraph[] _paragraphs;
    private readonly float _linePitch;
    private readonly List<TextLine> _lines = [];

    public ShapedText(string text, TextFormat format)
    {
        _paragraphs = Array.ConvertAll(
            text.Replace('\t', ' ').ReplaceLineEndings("\n").Split('\n'),
            line => new Paragraph(line, format)
        );
        var isTall = text.Any(character => Scripts.IsArabic(character) || Scripts.IsThai(character));
        _linePitch = isTall ? TallScriptLinePitch : LineHeight;
    }

    public bool LacksGlyph => _paragraphs.Any(paragraph => paragraph.LacksGlyph);

    /// <summary>The lines at a font size and width. The list is reused by the next call.</summary>
    public List<TextLine> Wrap(float size, float width)
    {
        _lines.Clear();
        foreach (var paragraph in _paragraphs)
            paragraph.Wrap((width + Slack) / size, _lines);
        return _lines;
    }

    public Vector2 Measure(float size, float wrapWidth)
    {
        var widest = 0f;
        foreach (var line in Wrap(size, wrapWidth))
            widest = Math.Max(widest, line.Width);
        return size * new Vector2(widest, LineHeight + (_lines.Count - 1) * _linePitch);
    }

    /// <summary>Whether the text stays inside a box without a word being cut in two.</summary>
    public bool Fits(float size, Vector2 box, bool wrap)
    {
        var measured = Measure(size, wrap ? box.X : float.PositiveInfinity);
        // The air above the first line and below the last may stick out.
        var inkHeight = measured.Y - (LineHeight - 1) * size;
        return measured.X <= box.X + Slack && inkHeight <= box.Y + Slack && !_lines.Exists(line => line.SplitsWord);
    }

    /// <summary>The largest size in a range at which the text fits, or else the smallest.</summary>
    public float SizeToFit(float largest, float smallest, Vector2 box, bool wrap)
    {
        var size = largest;
        while (size > smallest && !Fits(size, box, wrap))
            size = Math.Max(smallest, size - Math.Max(0.5f, size * 0.03f));
        return size;
    }

    /// <summary>The glyphs placed in a box whose top left corner is the origin, y down. Null for a blank text.</summary>
    public SKTextBlob? Place(float size, Vector2 box, bool wrap, TextAlignment across, VerticalAlignment down)
    {
        var width =
            !wrap ? float.PositiveInfinity
            : across == TextAlignment.Center ? EvenWidth(size, box.X)
            : box.X;
        var height = Measure(size, width).Y;
        var baseline = (box.Y - height) * (int)down / 2 + size * (LineHeight + CapHeight) / 2;
        using var builder = new SKTextBlobBuilder();
        foreach (var line in _lines)
        {
            var pen = new Vector2((box.X - line.Width * size) * (int)across / 2, baseline);
            foreach (var run in line.Paragraph.Shape(line.Start, line.End))
                AddRun(builder, run, size, ref pen);
            baseline += _linePitch * size;
        }
        return builder.Build();
    }

    /// <summary>The narrowest width that takes no more lines, so that no word is left alone on the last.</summary>
    private float EvenWidth(float size, float width)
    {
        var count = Wrap(size, width).Count;
        if (count == _paragraphs.Length)
            return width;
        for (var step = width / 4; step > size / 4; step /= 2)
            if (Wrap(size, width - step).Count == count && !_lines.Exists(line => line.SplitsWord))
                width -= step;
        return width;
    }

    private static void AddRun(SKTextBlobBuilder builder, GlyphRun run, float size, ref Vector2 pen)
    {
        var ids = new ushort[run.Glyphs.Length];
        var positions = new SKPoint[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            var glyph = run.Glyphs[i];
            ids[i] = glyph.Id;
            positions[i] = new SKPoint(pen.X + glyph.Offset.X * size, pen.Y - glyph.Offset.Y * size);
            pen.X += glyph.Advance * size;
        }
        using var font = run.Face.AtSize(size);
        builder.AddPositionedRun(ids, font, positions);
    }
}
