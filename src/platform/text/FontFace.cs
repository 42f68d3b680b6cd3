using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pipfall.Platform;

/// <summary>A shaped glyph: the index of its first character, and its advance and offset in ems (y up).</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>One typeface with its shaper.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 2048;

    private readonly SKTypeface _typeface;
    private readonly Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        _shaper = new Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(int character) => _shaper.TryGetNominalGlyph(character, out _);

    /// <summary>Shapes part of a text, with the rest as its context. The glyphs come left to right.</summary>
    public ShapedGlyph[] Shape(string text, int start, int length, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = Neutral;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(
                (ushort)infos[i].Codepoint,
                (int)infos[i].Cluster,
                positions[i].XAdvance / (float)UnitsPerEm,
                new Vector2(positions[i].XOffset, positions[i].YOffset) / UnitsPerEm
            );
        }
        return glyphs;
    }

    /// <summary>Unhinted, so that text keeps its measured width at every window size.</summary>
    public SKFont AtSize(float size) =>
        new(_typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    // Left unset, the shaper would take the machine's language, which changes some letter forms.
    private static Language Neutral { get; } = new("und");
}
