/*
 * Measures a paragraph once, then breaks it into lines and shapes each line's glyphs on demand.
 * The constructor settles levels and faces for the whole text, shapes it and stores the advances
 * by character. Wrap only adds up those advances, so trying another width needs no new shaping.
 * Shape is called again with a line's range to get its glyphs, and relies on the levels and faces
 * found for the full text.
 */
using System.Globalization;
using System.Text;

namespace Pipfall.Platform;

/// <summary>Glyphs of one face and one direction, left to right.</summary>
internal readonly record struct GlyphRun(FontFace Face, int Level, ShapedGlyph[] Glyphs);

/// <summary>A range of a paragraph that fills one line. The width is in ems.</summary>
internal readonly record struct TextLine(Paragraph Paragraph, int Start, int End, float Width, bool SplitsWord);

/// <summary>Text without line breaks, shaped once at a size of one em so that it can be wrapped at any size.</summary>
internal sealed class Paragraph
{
    private readonly string _text;
    private readonly float _letterSpacing;
    private readonly byte[] _levels;
    private readonly FontFace[] _faces;
    /// <summary>
    /// In ems, letter spacing included. A cluster's whole advance sits at its first character; its
    /// other characters hold 0.
    /// </summary>
    private readonly float[] _advances;
    private readonly bool[] _startsCluster;

    public Paragraph(string text, TextFormat format)
    {
        _text = text;
        // Spacing would tear apart letters that are written joined.
        _letterSpacing = text.Any(character => Scripts.IsArabic(character)) ? 0 : format.LetterSpacing;
        _levels = Bidi.Levels(text, Bidi.IsRightToLeft(text, format.RightToLeft));
        _faces = ChooseFaces(text, format.Bold);
        _advances = new float[text.Length];
        _startsCluster = new bool[text.Length];
        // Shape reads the text, spacing, levels and faces, so they must be set before this.
        foreach (var glyph in Shape(0, text.Length).SelectMany(run => run.Glyphs))
        {
            _advances[glyph.Cluster] += glyph.Advance;
            _startsCluster[glyph.Cluster] = true;
            // Glyph 0 is what a font gives for a character that it lacks.
            LacksGlyph |= glyph.Id == 0;
        }
    }

    public bool LacksGlyph { get; }

    /// <summary>Adds the lines that this paragraph takes at a width in ems.</summary>
    public void Wrap(float width, List<TextLine> lines)
    {
        var start = 0;
        // The body runs once even for an empty text, so a blank line still takes up a line.
        do
        {
            var (next, splitsWord) = FindBreak(start, width);
            var end = next;
            while (end > start && IsBlank(_text[end - 1]))
                end--;
            lines.Add(new TextLine(this, start, end, WidthOf(start, end), splitsWord));
            start = next;
        } while (start < _text.Length);
    }

    /// <summary>The glyphs of a range, left to right.</summary>
    public List<GlyphRun> Shape(int start, int end)
    {
        var runs = new List<GlyphRun>();
        while (start < end)
        {
            // A run ends where the level or the face changes, since the shaper takes one of each
            // per call.
            var stop = start + 1;
            while (stop < end && _levels[stop] == _levels[start] && _faces[stop] == _faces[start])
                stop++;
            var glyphs = _faces[start].Shape(_text, start, stop - start, _levels[start] % 2 == 1);
            AddLetterSpacing(glyphs);
            runs.Add(new GlyphRun(_faces[start], _levels[start], glyphs));
            start = stop;
        }
        Bidi.Reorder(runs, run => run.Level);
        return runs;
    }

    private void AddLetterSpacing(ShapedGlyph[] glyphs)
    {
        for (var i = 0; _letterSpacing != 0 && i < glyphs.Length; i++)
        {
            // Only a cluster's last glyph is widened, so a mark is not pushed away from its
            // letter.
            if (i == glyphs.Length - 1 || glyphs[i + 1].Cluster != glyphs[i].Cluster)
                glyphs[i] = glyphs[i] with { Advance = glyphs[i].Advance + _letterSpacing };
        }
    }

    private (int Next, bool SplitsWord) FindBreak(int start, float width)
    {
        // Each cluster's advance includes a gap after it, but a line's last gap does not count.
        // Starting one gap below zero makes three letters of 0.5 with spacing 0.1 measure 1.7, as
        // in WidthOf.
        var (afterWord, afterCluster, used) = (start, start, -_letterSpacing);
        for (var i = start; i < _text.Length; i++)
        {
            if (i > start && _startsCluster[i] && !IsBlank(_text[i]))
            {
                // A hyphen allows a break only before a letter, so "-5" is not parted here.
                if (IsBlank(_text[i - 1]) || (_text[i - 1] is '-' or '–' && char.IsLetter(_text[i])))
                    afterWord = i;
                else if (!Scripts.IsInsideThaiSyllable(_text[i - 1], _text[i]))
                    afterCluster = i;
            }
            used += _advances[i];
            // Blanks may hang over the edge, because Wrap trims them from the line's end.
            if (used <= width || IsBlank(_text[i]))
                continue;
            if (afterWord > start)
                return (afterWord, false);
            // Without any break yet, the loop goes on: a cluster wider than the line is still
            // placed, and each line moves forward. Thai is written without spaces between words,
            // so a break there does not count as splitting one.
            if (afterCluster > start)
                return (afterCluster, !Scripts.IsThai(_text[afterCluster]));
        }
        return (_text.Length, false);
    }

    private float WidthOf(int start, int end)
    {
        var width = end > start ? -_letterSpacing : 0;
        for (var i = start; i < end; i++)
            width += _advances[i];
        return width;
    }

    private static bool IsBlank(char character) => character is ' ' or Scripts.ZeroWidthSpace;

    private static FontFace[] ChooseFaces(string text, bool bold)
    {
        var faces = new FontFace[text.Length];
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // Marks and invisible characters must be shaped with the letter that they belong to.
            var category = Rune.GetUnicodeCategory(rune);
            var face = category switch
            {
                UnicodeCategory.Format => index > 0 ? faces[index - 1] : Fonts.For(' ', bold),
                UnicodeCategory.NonSpacingMark when index > 0 && faces[index - 1].Has(rune.Value) => faces[index - 1],
                _ => Fonts.For(rune.Value, bold),
            };
            // Both halves of a surrogate pair get the same face, which keeps the array in step
            // with the text's indices.
            Array.Fill(faces, face, index, rune.Utf16SequenceLength);
            index += rune.Utf16SequenceLength;
        }
        return faces;
    }
}
