using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>
/// Text that wraps at its rectangle's width and shrinks to fit. It takes text in reading order, and shapes and orders
/// it itself. Where its rectangle has no set width or height, it takes that of the text.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    // A layout asks for the natural size and then for the size at one or two widths, on every pass.
    private const int RememberedMeasures = 8;

    private readonly Dictionary<float, Vector2> _measures = [];
    private ShapedText? _shaped;
    private SKTextBlob? _glyphs;
    private Vector2? _placedIn;

    public string Text
    {
        get;
        set => Reshape(ref field, value);
    } = "";

    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The text's language runs right to left, so it does even where it begins with a Latin word.</summary>
    public bool IsRightToLeft
    {
        get;
        set => Reshape(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Refit(ref field, value);
    } = 24;

    /// <summary>How far the text may shrink to fit; null keeps it at its size.</summary>
    public float? MinFontSize
    {
        get;
        set => Refit(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Refit(ref field, value);
    } = true;

    public TextAlignment Alignment
    {
        get;
        set => Refit(ref field, value);
    } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment
    {
        get;
        set => Refit(ref field, value);
    } = VerticalAlignment.Middle;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float FittedFontSize => SizeToFit(RectTransform.Size);

    /// <summary>Even at its smallest, the text leaves its rectangle or has a word cut in two.</summary>
    public bool Overflows => Text.Length > 0 && !Shaped.Fits(FittedFontSize, RectTransform.Size, Wraps);

    /// <summary>No installed font has one of the text's characters.</summary>
    public bool LacksGlyph => Shaped.LacksGlyph;

    private ShapedText Shaped => _shaped ??= new ShapedText(Text, new TextFormat(Bold, LetterSpacing, IsRightToLeft));

    Vector2 ILayoutContent.Measure(float width)
    {
        if (_measures.TryGetValue(width, out var known))
            return known;
        if (_measures.Count == RememberedMeasures)
            _measures.Clear();
        var size = SizeToFit(new Vector2(width, float.PositiveInfinity));
        return _measures[width] = Shaped.Measure(size, Wraps ? width : float.PositiveInfinity);
    }

    protected internal override void Draw(SKCanvas canvas, SKRect area, float opacity)
    {
        if (GlyphsIn(area) is { } glyphs)
            canvas.DrawText(glyphs, area.Left, area.Top, PaintOf(Color, opacity));
    }

    /// <summary>The text's glyphs may overflow the rectangle.</summary>
    protected internal override SKRect DrawnArea(SKRect area)
    {
        if (GlyphsIn(area) is not { } glyphs)
            return SKRect.Empty;
        var bounds = glyphs.Bounds;
        bounds.Offset(area.Left, area.Top);
        return bounds;
    }

    private SKTextBlob? GlyphsIn(SKRect area)
    {
        var box = new Vector2(area.Width, area.Height);
        if (_placedIn != box)
        {
            _glyphs?.Dispose();
            _glyphs = Shaped.Place(SizeToFit(box), box, Wraps, Alignment, VerticalAlignment);
            _placedIn = box;
        }
        return _glyphs;
    }

    protected override void OnDestroy() => _glyphs?.Dispose();

    private float SizeToFit(Vector2 box) => Shaped.SizeToFit(FontSize, MinFontSize ?? FontSize, box, Wraps);

    private void Reshape<T>(ref T field, T value)
    {
        if (Refit(ref field, value))
            _shaped = null;
    }

    private bool Refit<T>(ref T field, T value)
    {
        if (!SetVisible(ref field, value))
            return false;
        _measures.Clear();
        _placedIn = null;
        return true;
    }
}
