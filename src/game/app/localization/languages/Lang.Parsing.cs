/*
 * Turns text from settings, cultures and document headers into supported languages. The string
 * overload tries the exact enum name, then a culture found by that name, and last the table in
 * TryParseRawName, on which the culture and device overloads also rely. TryParseToEnabledLanguages
 * applies the string overload to each entry of a list. Failure is reported by the returned bool,
 * not by an exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pipfall.Game.Localization;

public static partial class Lang
{
    /// <summary>Accepts the enum's name, a culture's name or a document's column header; English on failure.</summary>
    public static bool TryParseToSupportedLanguage(string? name, out SupportedLanguage language)
    {
        // Enum.TryParse alone would also take numbers and comma-separated lists.
        if (Enum.TryParse(name, out language) && Enum.GetName(language) == name)
            return true;
        // The raw name comes last, and writes the out value whether it succeeds or not, so after a
        // total failure the language is the default and not a leftover of the earlier attempts.
        return (FindCulture(name) is { } culture && TryParseToSupportedLanguage(culture, out language))
            || TryParseRawName(name, out language);
    }

    public static bool TryParseToSupportedLanguage(CultureInfo culture, out SupportedLanguage language) =>
        TryParseRawName(culture.EnglishName, out language);

    /// <summary>The two enumerations spell their shared languages alike. No device is ever Brazilian.</summary>
    public static bool TryParseToSupportedLanguage(SystemLanguage systemLanguage, out SupportedLanguage language) =>
        TryParseRawName(systemLanguage.ToString(), out language);

    /// <summary>Accepts the column headers of localization documents, in any case and spacing.</summary>
    public static bool TryParseRawName(string? name, out SupportedLanguage language)
    {
        // Removing the spaces and lowering the case turns " Portuguese (BR) " into
        // "portuguese(br)", which gives Brazilian. Trim still matters for tabs and line breaks at
        // the ends. The invariant lowering keeps "ITALIAN" readable on a Turkish device. A null
        // name falls to the last arm.
        SupportedLanguage? found = name?.Replace(" ", "").Trim().ToLowerInvariant() switch
        {
            "english" => SupportedLanguage.English,
            "german" => SupportedLanguage.German,
            "spanish" or "spanish(latam)" => SupportedLanguage.Spanish,
            "french" => SupportedLanguage.French,
            "italian" => SupportedLanguage.Italian,
            "romanian" => SupportedLanguage.Romanian,
            "portuguese" or "portugese" or "portuguese(pt)" => SupportedLanguage.Portuguese,
            "brazilian" or "brazilianportuguese" or "brazilianportugese" or "portuguese(br)" =>
                SupportedLanguage.Brazilian,
            "brasilian" or "brasilianportuguese" or "brasilianportugese" => SupportedLanguage.Brazilian,
            "russian" => SupportedLanguage.Russian,
            "ukrainian" => SupportedLanguage.Ukrainian,
            "turkish" => SupportedLanguage.Turkish,
            "polish" => SupportedLanguage.Polish,
            "dutch" => SupportedLanguage.Dutch,
            "arabic" or "arab" => SupportedLanguage.Arabic,
            "indonesian" => SupportedLanguage.Indonesian,
            "vietnamese" => SupportedLanguage.Vietnamese,
            "thai" => SupportedLanguage.Thai,
            _ => null,
        };
        // The default is filled in even on failure, so only the returned bool tells a real match
        // from it.
        language = found ?? DEFAULT_LANGUAGE;
        return found.HasValue;
    }

    /// <summary>Reads a comma-separated list of names, dropping those that do not parse.</summary>
    public static bool TryParseToEnabledLanguages(string? raw, [NotNullWhen(true)] out HashSet<SupportedLanguage>? set)
    {
        set = null;
        if (string.IsNullOrWhiteSpace(raw))
            return false;
        // "English, german,English" gives a set of two: the duplicate merges, and the space and
        // the lower case are handled by the raw name table. If no entry parses, the result is
        // false and the set is empty, not null.
        set = [];
        foreach (var name in raw.Split(','))
        {
            if (TryParseToSupportedLanguage(name, out var language))
                set.Add(language);
        }
        return set.Count > 0;
    }

    /// <summary>
    /// A missing key reads as null, which the parser answers with false and a null set. The set is
    /// only handed back, not kept here.
    /// </summary>
    public static bool TryCacheEnabledLanguages(
        IReadOnlyDictionary<string, string> dictionary,
        string key,
        [NotNullWhen(true)] out HashSet<SupportedLanguage>? set
    ) => TryParseToEnabledLanguages(dictionary.GetValueOrDefault(key), out set);

    private static CultureInfo? FindCulture(string? name)
    {
        // CreateSpecificCulture throws a kind of ArgumentException for names that it rejects.
        // Headers such as "Spanish (LatAm)" do arrive here, so null just sends the caller on to
        // the raw name.
        try
        {
            return name is null ? null : System.Globalization.CultureInfo.CreateSpecificCulture(name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
