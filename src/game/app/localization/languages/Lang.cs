/*
 * Holds one row of facts per supported language and answers lookups by enum value or by name.
 * FactsOf is the way into the table and uses the enum's number as the row index, so a new language
 * needs its row at the position of its number. Lookups by name first parse the name to the enum
 * value. For an unknown language the image lookups give the English images, while those for tag,
 * name and name index throw.
 */
using System.Globalization;
using static Pipfall.Game.Localization.LocalizationImagesDic;

namespace Pipfall.Game.Localization;

/// <summary>What the app knows about each of its languages.</summary>
public static partial class Lang
{
    public const SupportedLanguage DEFAULT_LANGUAGE = SupportedLanguage.English;

    // In the order of SupportedLanguage. The server knows Ukrainian as "ru-UA".
    private static readonly Facts[] Table =
    [
        new("en", LanguageNames.ENGLISH, 69, English_Images_Dic),
        new("de", LanguageNames.GERMAN, 70, German_Images_Dic),
        new("es", LanguageNames.SPANISH, 71, Spanish_Images_Dic),
        new("fr", LanguageNames.FRENCH, 72, French_Images_Dic),
        new("it", LanguageNames.ITALIAN, 73, Italian_Images_Dic),
        new("ro", LanguageNames.ROMANIAN, 74, Romanian_Images_Dic),
        new("pt-PT", LanguageNames.PORTUGUESE, 96, Portugese_Images_Dic),
        new("pt-BR", LanguageNames.BRAZILIAN, 97, Portugese_Images_Dic),
        new("ru-RU", LanguageNames.RUSSIAN, 98, Russian_Images_Dic),
        new("ru-UA", LanguageNames.UKRAINIAN, 99, Ukranian_Images_Dic),
        new("tr", LanguageNames.TURKISH, 100, Turkish_Images_Dic),
        new("pl", LanguageNames.POLISH, 101, Polish_Images_Dic),
        new("nl", LanguageNames.DUTCH, 102, Dutch_Images_Dic),
        new("ar", LanguageNames.ARABIC, 155, English_Images_Dic),
        new("id", LanguageNames.INDONESIAN, 156, English_Images_Dic),
        new("vi", LanguageNames.VIETNAMESE, 154, English_Images_Dic),
        new("th", LanguageNames.THAI, 153, English_Images_Dic),
    ];

    public static string LanguageTag(this SupportedLanguage supportedLanguage) => FactsOf(supportedLanguage).Tag;

    public static string GetLanguageName(this SupportedLanguage supportedLanguage) => FactsOf(supportedLanguage).Name;

    /// <summary>
    /// CreateSpecificCulture turns a tag without a region into a culture with one, such as "en"
    /// into en-US, and keeps "pt-BR" as it is. The type is written with its namespace because in an
    /// expression the bare name would mean this method.
    /// </summary>
    public static CultureInfo CultureInfo(this SupportedLanguage supportedLanguage) =>
        System.Globalization.CultureInfo.CreateSpecificCulture(LanguageTag(supportedLanguage));

    public static bool IsRightToLeft(this SupportedLanguage language) => language == SupportedLanguage.Arabic;

    /// <summary>
    /// False for Arabic too, so a right-to-left language does not imply Farsi digits.
    /// </summary>
    public static bool UsesFarsiNumbers(this SupportedLanguage language) => false;

    /// <summary>The key index of the text that names the language.</summary>
    public static int LanguageNameIndex(this SupportedLanguage supportedLanguage) =>
        FactsOf(supportedLanguage).NameIndex;

    public static int GetLanguageNameIndex(string languageName) =>
        TryParseToSupportedLanguage(languageName, out var language)
            ? LanguageNameIndex(language)
            : throw new ArgumentOutOfRangeException(nameof(languageName), languageName, null);

    /// <summary>
    /// The check comes first because FactsOf throws on an undefined value: 17 gives the English
    /// images here, but an exception from LanguageTag.
    /// </summary>
    public static IReadOnlyDictionary<string, string> GetLanguageImageDictionary(
        this SupportedLanguage supportedLanguage
    ) => Enum.IsDefined(supportedLanguage) ? FactsOf(supportedLanguage).Images : English_Images_Dic;

    public static IReadOnlyDictionary<string, string> GetLanguageImageDictionary(string? languageName)
    {
        if (TryParseToSupportedLanguage(languageName, out var language))
            return GetLanguageImageDictionary(language);
        // A missing name and an unknown one are logged apart, and neither stops the caller, who
        // still gets a usable dictionary.
        CvLogger.LogError(
            string.IsNullOrWhiteSpace(languageName)
                ? "Couldn't find an image dictionary, language is null"
                : $"Couldn't find an image dictionary for language {languageName}"
        );
        return English_Images_Dic;
    }

    /// <summary>Whether a configured set of enabled languages admits one; a missing or empty set admits all.</summary>
    public static bool Allows(this IReadOnlySet<SupportedLanguage>? enabled, SupportedLanguage language) =>
        enabled is not { Count: > 0 } || enabled.Contains(language);

    /// <summary>
    /// The cast lets one comparison reject both ends: -1 becomes 4294967295, which is not below the
    /// 17 rows, and neither is 17 itself. Thai, 16, is the last value that passes.
    /// </summary>
    private static Facts FactsOf(SupportedLanguage supportedLanguage) =>
        (uint)supportedLanguage < Table.Length
            ? Table[(int)supportedLanguage]
            : throw new ArgumentOutOfRangeException(nameof(supportedLanguage), supportedLanguage, null);

    /// <summary>
    /// NameIndex cannot be worked out from the enum value: Dutch (12) has 102, but Arabic (13) has
    /// 155.
    /// </summary>
    private sealed record Facts(string Tag, string Name, int NameIndex, IReadOnlyDictionary<string, string> Images);
}
