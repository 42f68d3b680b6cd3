/*
 * Finds which way each character of a paragraph runs, and puts a line's runs into drawing order.
 * Levels classifies the UTF-16 units, then rewrites the kinds in place: numbers, brackets,
 * neutrals, in that order, because each step relies on what the earlier ones settled. Only Left,
 * Right and Number remain, and they become levels 0 to 2. Reorder later takes one line's runs with
 * those levels.
 */
using System.Globalization;

namespace Pipfall.Platform;

/// <summary>
/// The implicit rules of the Unicode bidirectional algorithm, for one paragraph: enough for numbers and Latin words
/// inside Arabic. Explicit embeddings are not supported.
/// </summary>
internal static class Bidi
{
    private enum Kind
    {
        Left,
        Right,
        Number,
        Separator,
        Terminator,
        Mark,
        Neutral,
    }

    /// <summary>Whether a paragraph runs right to left: by its first letter, or by any when its language does.</summary>
    public static bool IsRightToLeft(string text, bool languageIsRightToLeft)
    {
        foreach (var character in text)
        {
            var kind = Classify(character);
            // In a right-to-left language a Left letter is passed over, so a Latin name before an
            // Arabic word still gives true.
            if (kind == Kind.Right || (kind == Kind.Left && !languageIsRightToLeft))
                return kind == Kind.Right;
        }
        return false;
    }

    /// <summary>Each character's embedding level; odd levels run right to left.</summary>
    public static byte[] Levels(string text, bool rightToLeft)
    {
        var paragraph = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = text.Select(Classify).ToArray();
        ResolveNumbers(kinds, paragraph);
        ResolveBrackets(text, kinds, paragraph);
        ResolveNeutrals(kinds, paragraph);
        // A kind that is still Number follows right-to-left text or opens such a paragraph. Its
        // even level keeps the digits in reading order.
        return Array.ConvertAll<Kind, byte>(
            kinds,
            kind =>
                kind == Kind.Right ? (byte)1
                : kind == Kind.Left && !rightToLeft ? (byte)0
                : (byte)2
        );
    }

    /// <summary>Puts a line's runs, given in reading order, into left-to-right order.</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        // Levels 1, 2, 2 show why the higher goes first: one pass swaps the last two runs, the
        // next reverses all three, and the pair ends up leftmost in reading order.
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var end = start;
                while (end < runs.Count && levelOf(runs[end]) >= level)
                    end++;
                runs.Reverse(start, end - start);
                start = end;
            }
        }
    }

    /// <summary>
    /// Digits and marks, Arabic ones too, must be caught before the test for non-letters, which
    /// would make them Neutral.
    /// </summary>
    private static Kind Classify(char character) =>
        character switch
        {
            '\u200E' => Kind.Left,
            '\u200F' or '؟' or '؛' => Kind.Right,
            ',' or '.' or ':' or '/' or '+' or '-' or '،' or '٫' or '٬' or '\u00A0' => Kind.Separator,
            '%' or '٪' or '#' or '°' or '$' or '€' => Kind.Terminator,
            _ when char.IsDigit(character) => Kind.Number,
            _ when char.GetUnicodeCategory(character) == UnicodeCategory.NonSpacingMark => Kind.Mark,
            _ when !char.IsLetter(character) => Kind.Neutral,
            _ => Scripts.IsArabic(character) || character is >= '\u0590' and <= '\u05FF' ? Kind.Right : Kind.Left,
        };

    private static void ResolveNumbers(Kind[] kinds, Kind paragraph)
    {
        Kind At(int index) => index >= 0 && index < kinds.Length ? kinds[index] : paragraph;

        var lastLetter = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            // The left neighbour is already resolved, the right one is not. In "5%%" both signs
            // thus join the number, in "%%5" only the second.
            var (before, after) = (At(i - 1) == Kind.Number, At(i + 1) == Kind.Number);
            kinds[i] = kinds[i] switch
            {
                Kind.Mark => At(i - 1),
                Kind.Separator => before && after ? Kind.Number : Kind.Neutral,
                Kind.Terminator => before || after ? Kind.Number : Kind.Neutral,
                var other => other,
            };
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            // A number after Latin runs with it, so "A 12" stays together even in a right-to-left
            // paragraph.
            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    // Both halves of a pair must run the same way, or one of them is mirrored and lands on the wrong side.
    private static void ResolveBrackets(string text, Kind[] kinds, Kind paragraph)
    {
        for (var open = text.IndexOf('('); open >= 0; open = text.IndexOf('(', open + 1))
        {
            var close = text.IndexOf(')', open);
            if (close < 0)
                return;
            var inside = kinds[open..close].Where(kind => kind != Kind.Neutral).Select(Direction).ToList();
            // This decides when nothing inside runs the paragraph's way: in a right-to-left
            // paragraph, "(abc)" after an Arabic word gets Right.
            var before = Direction(kinds[..open].LastOrDefault(kind => kind != Kind.Neutral, paragraph));
            if (inside.Count > 0)
                kinds[open] = kinds[close] = inside.Contains(paragraph) ? paragraph : before;
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind paragraph)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            // Neutrals between equal directions join them, others follow the paragraph. The text's
            // ends count as the paragraph's direction.
            var before = start > 0 ? Direction(kinds[start - 1]) : paragraph;
            var after = end < kinds.Length ? Direction(kinds[end]) : paragraph;
            Array.Fill(kinds, before == after ? before : paragraph, start, end - start);
            start = end;
        }
    }

    private static Kind Direction(Kind kind) => kind == Kind.Number ? Kind.Right : kind;
}
