using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Reads a setting's text. The server sends one text to every device, so no culture plays a part.</summary>
internal static class SettingText
{
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string text, out float value) =>
        Accept(
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value),
            ref value
        );

    /// <summary>By exact name or by number. A number that no member has is refused: the game has no branch for it.</summary>
    public static bool TryParseEnum<TEnum>(string text, out TEnum value)
        where TEnum : struct, Enum => Accept(Enum.TryParse(text, out value) && Enum.IsDefined(value), ref value);

    public static bool TryParseLanguages(
        string text,
        [MaybeNullWhen(false)] out IReadOnlySet<SupportedLanguage> languages
    )
    {
        var parsed = SerializableHashSet<SupportedLanguage>.TryParse(text, TryParseEnum, out var set);
        languages = set;
        return parsed;
    }

    public static bool AsIs(string text, out string value)
    {
        value = text;
        return true;
    }

    private static bool Accept<T>(bool accepted, ref T value)
        where T : struct
    {
        if (!accepted)
            value = default;
        return accepted;
    }
}
