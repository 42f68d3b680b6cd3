/*
 * Translates between SystemLanguage values and codes through a single table, read forwards by key
 * and backwards by scanning its keys. The device's language comes from its tag: lowercased, split
 * at hyphens or underscores, matched against the Chinese and Norwegian special cases, and
 * otherwise looked up by its first part. So pt-BR gives Portuguese, zh-TW gives ChineseTraditional
 * and zh-CN gives ChineseSimplified.
 */
namespace Pipfall.Core;

/// <summary>Maps system languages to and from their two-letter ISO 639-1 codes.</summary>
public static class LanguageUtils
{
    /// <summary>
    /// The three Chinese entries share zh, so the table alone cannot reverse that code; the other
    /// codes are unique. Another repeated code would need its own rule in ISOToEngineLanguage.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> Codes = new()
    {
        [SystemLanguage.Afrikaans] = "af",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Basque] = "eu",
        [SystemLanguage.Belarusian] = "be",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Catalan] = "ca",
        [SystemLanguage.Chinese] = "zh",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.English] = "en",
        [SystemLanguage.Estonian] = "et",
        [SystemLanguage.Faroese] = "fo",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Latvian] = "lv",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.SerboCroatian] = "sr",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Vietnamese] = "vi",
        [SystemLanguage.ChineseSimplified] = "zh",
        [SystemLanguage.ChineseTraditional] = "zh",
        [SystemLanguage.Unknown] = "??",
    };

    /// <summary>The language that the machine is set to.</summary>
    public static SystemLanguage DeviceLanguage =>
        Application.Device.LanguageTag.ToLowerInvariant().Split('-', '_') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
            ["nb" or "nn", ..] => SystemLanguage.Norwegian,
            var subtags => ISOToEngineLanguage(subtags[0]),
        };

    /// <summary>
    /// Unknown is in the table and yields ??; only a value missing from it gives null and throws.
    /// </summary>
    public static string EngineLanguageToISO(SystemLanguage language) =>
        Codes.GetValueOrDefault(language) ?? throw new ArgumentOutOfRangeException(nameof(language), language, null);

    /// <summary>
    /// Matching is case-sensitive: EN, null or an unlisted code gives Unknown, as does nb, which
    /// only DeviceLanguage maps to Norwegian. The zh case comes first because the scan could
    /// otherwise stop at Chinese. ChineseTraditional does not survive a round trip: it becomes zh
    /// and returns as ChineseSimplified.
    /// </summary>
    public static SystemLanguage ISOToEngineLanguage(string? code) =>
        code == "zh"
            ? SystemLanguage.ChineseSimplified
            : Codes.Keys.FirstOrDefault(language => Codes[language] == code, SystemLanguage.Unknown);
}
