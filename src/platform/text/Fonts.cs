using System.Collections.Concurrent;
using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>Chooses a system font for each character. Faces are opened on first use and kept for the process.</summary>
internal static class Fonts
{
    private static readonly string[] Latin = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Arial"];
    private static readonly string[] Arabic = ["Noto Sans Arabic UI", "Noto Sans Arabic", "Segoe UI", "Geeza Pro"];
    private static readonly string[] Thai = ["Noto Sans Thai UI", "Noto Sans Thai", "Leelawadee UI", "Thonburi"];

    private static readonly ConcurrentDictionary<(string Family, bool Bold), FontFace?> Families = [];
    private static readonly ConcurrentDictionary<(int Character, bool Bold), FontFace> Choices = [];

    /// <summary>The best face for a character; the main face, which then lacks it, when no installed font has it.</summary>
    public static FontFace For(int character, bool bold) =>
        Choices.GetOrAdd((character, bold), static key => Choose(key.Character, key.Bold));

    private static FontFace Choose(int character, bool bold)
    {
        var preferred =
            Scripts.IsArabic(character) ? Arabic
            : Scripts.IsThai(character) ? Thai
            : Latin;
        return preferred.Select(family => Open(family, bold)).FirstOrDefault(face => face?.Has(character) == true)
            ?? AskSystem(character, bold)
            ?? (character == ' ' ? new FontFace(SKTypeface.Default) : For(' ', bold));
    }

    private static FontFace? AskSystem(int character, bool bold) =>
        SKFontManager.Default.MatchCharacter(null, Style(bold), null, character) is { } typeface
            ? Families.GetOrAdd((typeface.FamilyName, bold), _ => new FontFace(typeface))
            : null;

    private static FontFace? Open(string family, bool bold) =>
        Families.GetOrAdd(
            (family, bold),
            // The system may answer an unknown name with a substitute, which would hide the next preference.
            _ =>
                SKFontManager.Default.MatchFamily(family, Style(bold)) is { } typeface && typeface.FamilyName == family
                    ? new FontFace(typeface)
                    : null
        );

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}

/// <summary>The few facts about writing systems that font choice, ordering and wrapping need.</summary>
internal static class Scripts
{
    public const char ZeroWidthSpace = '\u200B';

    public static bool IsArabic(int character) =>
        character is (>= 0x0600 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsThai(int character) => character is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Thai writes some vowels before their consonant and some after; neither may be parted from it.</summary>
    public static bool IsInsideThaiSyllable(char before, char after) =>
        before is (>= 'เ' and <= 'ไ') or '\u0E31' || after is 'ะ' or 'า' or 'ำ' or 'ๅ' or 'ๆ' or 'ฯ';
}
