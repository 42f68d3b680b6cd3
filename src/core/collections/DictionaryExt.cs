/*
 * Counts per key, and reads typed values from string dictionaries. Reads that tolerate a missing
 * entry go through Find, which turns every kind of absence into null; the plain Parse forms index
 * the dictionary directly, so a missing key or malformed text throws. ParseEnumerableOrDefault
 * splits the text at once but runs the parser only during enumeration, and again on each pass,
 * whereas ParseHashsetOrDefault parses everything before it returns. Both hand back the caller's
 * own default object, not a copy.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Texts = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Pipfall.Core;

/// <summary>
/// Counters, and typed values out of text dictionaries. Numbers read the same in every culture. The Try and OrDefault
/// forms never throw for something missing.
/// </summary>
public static class DictionaryExt
{
    public static void AddOne<TKey>(this IDictionary<TKey, int> counters, TKey key) => Add(counters, key, 1);

    /// <summary>
    /// Does not stop at zero: a key not yet counted becomes -1, and one that falls to 0 stays in
    /// the dictionary.
    /// </summary>
    public static void MinusOne<TKey>(this IDictionary<TKey, int> counters, TKey key) => Add(counters, key, -1);

    /// <summary>
    /// The parser runs only on text that was found. A null parser counts as a refusal, so the
    /// caller gets false and not an exception.
    /// </summary>
    public static bool TryParse<T>(
        this Texts? dictionary,
        string? key,
        SelectWherePredicate<string, T>? parser,
        [MaybeNullWhen(false)] out T result
    )
    {
        result = default;
        return parser is not null && Find(dictionary, key) is { } text && parser(text, out result);
    }

    public static T TryParseOrDefault<T>(
        this Texts? dictionary,
        string? key,
        SelectWherePredicate<string, T>? parser,
        T defaultVal
    ) => dictionary.ParseOrDefault(key, parser, defaultVal);

    public static T ParseOrDefault<T>(
        this Texts? dictionary,
        string? key,
        SelectWherePredicate<string, T>? parser,
        T defaultVal
    ) => dictionary.TryParse(key, parser, out var result) ? result : defaultVal;

    public static bool TryParseBool(this Texts? dictionary, string? key, out bool value) =>
        dictionary.TryParse(key, StringExt.TryParseBool, out value);

    public static bool ParseBoolOrDefault(this Texts? dictionary, string? key, bool defaultVal) =>
        dictionary.TryParseBool(key, out var value) ? value : defaultVal;

    public static bool ParseBool(this Texts dictionary, string key) => StringExt.ParseBool(dictionary[key]);

    /// <summary>
    /// Find's null makes int.TryParse return false with value 0. Surrounding spaces and a leading
    /// sign are accepted, so " -7 " gives -7; "1,000" and numbers beyond the int range are refused.
    /// </summary>
    public static bool TryParseInt(this Texts? dictionary, string? key, out int value) =>
        int.TryParse(Find(dictionary, key), CultureInfo.InvariantCulture, out value);

    public static int ParseIntOrDefault(this Texts? dictionary, string? key, int defaultVal) =>
        dictionary.TryParseInt(key, out var value) ? value : defaultVal;

    public static int ParseInt(this Texts dictionary, string key) =>
        int.Parse(dictionary[key], CultureInfo.InvariantCulture);

    // No group separators: with them, "0,5" would read as 5.
    public static bool TryParseFloat(this Texts? dictionary, string? key, out float value) =>
        float.TryParse(Find(dictionary, key), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The default covers only text that is missing or refused. "NaN" and "Infinity" parse
    /// successfully, so the result may not be finite.
    /// </summary>
    public static float ParseFloatOrDefault(this Texts? dictionary, string? key, float defaultVal) =>
        dictionary.TryParseFloat(key, out var value) ? value : defaultVal;

    public static float ParseFloat(this Texts dictionary, string key) =>
        float.Parse(dictionary[key], NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Names are case-sensitive, and numeric text is accepted without a check that a member has
    /// that value: for AppPageVersion, "1" gives PlayStore, while "7" succeeds with an undefined
    /// value that GetAppPage would reject.
    /// </summary>
    public static bool TryParseEnum<T>(this Texts? dictionary, string? key, out T value)
        where T : struct, Enum => Enum.TryParse(Find(dictionary, key), out value);

    public static T ParseEnumOrDefault<T>(this Texts? dictionary, string? key, T defaultVal)
        where T : struct, Enum => dictionary.TryParseEnum(key, out T value) ? value : defaultVal;

    public static T ParseEnum<T>(this Texts dictionary, string key)
        where T : struct, Enum => Enum.Parse<T>(dictionary[key]);

    /// <summary>The comma-separated entries that parse; the others are left out.</summary>
    public static IEnumerable<T> ParseEnumerableOrDefault<T>(
        this Texts? dictionary,
        string? key,
        SelectWherePredicate<string, T> parser,
        IEnumerable<T> defaultVal
    ) =>
        Find(dictionary, key) is { } text && !string.IsNullOrWhiteSpace(text)
            ? text.Split(',').SelectWhere(parser)
            : defaultVal;

    /// <summary>The comma-separated entries if all of them parse, else the default.</summary>
    public static SerializableHashSet<T> ParseHashsetOrDefault<T>(
        this Texts? dictionary,
        string? key,
        SelectWherePredicate<string, T> parser,
        SerializableHashSet<T> defaultVal
    ) =>
        Find(dictionary, key) is { } text && text.Split(',').TrySelectAll(parser, out var items)
            ? new SerializableHashSet<T>(items)
            : defaultVal;

    /// <summary>
    /// The key is tested first because a dictionary lookup with a null key throws. A null
    /// dictionary, null key, absent key and stored null all look the same to callers.
    /// </summary>
    private static string? Find(Texts? dictionary, string? key) =>
        key is null ? null : dictionary?.GetValueOrDefault(key);

    /// <summary>
    /// An absent key counts as 0, so callers need not seed their counters.
    /// </summary>
    private static void Add<TKey>(IDictionary<TKey, int> counters, TKey key, int amount) =>
        counters[key] = (counters.TryGetValue(key, out var count) ? count : 0) + amount;
}
