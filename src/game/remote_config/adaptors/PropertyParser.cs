/*
 * Turns the texts of a configuration map into typed values and hands them to setters. The Create
 * and GetParser overloads differ in how they read the text and where the value goes, and they end
 * in one private parser class that holds a value between TryCacheParsed and ApplyCache.
 * ApplyAllOrNothing finishes the first step for the whole list before it starts the second, while
 * ApplyEach runs both steps parser by parser.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Game.RemoteConfig;

/// <summary>One typed setting. Parsing and applying are apart, so that a caller can check them all before it sets any.</summary>
public interface IPropertyParser<TKey>
{
    string PropertyName { get; }

    bool TryCacheParsed(IReadOnlyDictionary<TKey, string>? dictionary);

    /// <summary>Hands the kept value to the setting; call it only after a parse that succeeded.</summary>
    void ApplyCache();
}

/// <summary>Makes property parsers and runs lists of them.</summary>
public static class PropertyParser
{
    public delegate bool TryParseFromDictionary<TKey, TValue>(
        IReadOnlyDictionary<TKey, string>? dictionary,
        TKey key,
        [MaybeNullWhen(false)] out TValue value
    );

    public static IPropertyParser<TKey> Create<TKey>(string name, TKey key, Action<bool> setter) =>
        Create(name, key, StringExt.TryParseBool, setter);

    /// <summary>
    /// The text must be a whole number: "12" gives 12, while "1.5" fails and the setter is not
    /// reached.
    /// </summary>
    public static IPropertyParser<TKey> Create<TKey>(string name, TKey key, Action<int> setter) =>
        Create(name, key, SettingText.TryParseInt, setter);

    /// <summary>
    /// Reads a point as the decimal mark on every device, so "1.5" gives 1.5. "NaN" and infinities
    /// are refused.
    /// </summary>
    public static IPropertyParser<TKey> Create<TKey>(string name, TKey key, Action<float> setter) =>
        Create(name, key, SettingText.TryParseFloat, setter);

    /// <summary>
    /// Any text passes, so such a setting fails only when the map or key is null, or the key has no
    /// text.
    /// </summary>
    public static IPropertyParser<TKey> Create<TKey>(string name, TKey key, Action<string> setter) =>
        Create(name, key, SettingText.AsIs, setter);

    public static IPropertyParser<TKey> Create<TKey, TEnum>(string name, TKey key, Action<TEnum> setter)
        where TEnum : struct, Enum => Create(name, key, SettingText.TryParseEnum, setter);

    public static IPropertyParser<TKey> Create<TKey, TValue>(
        string name,
        TKey key,
        SelectWherePredicate<string, TValue> tryCache,
        Action<TValue> setter
    )
    {
        // LookUp adapts a parser of plain text to the dictionary form. A null map, a null key and
        // a missing entry all give false before tryCache is called.
        return Create(name, key, LookUp, setter);

        bool LookUp(IReadOnlyDictionary<TKey, string>? map, TKey wanted, [MaybeNullWhen(false)] out TValue value)
        {
            value = default;
            return wanted is not null && map?.GetValueOrDefault(wanted) is { } text && tryCache(text, out value);
        }
    }

    public static IPropertyParser<TKey> Create<TKey, TValue>(
        string name,
        TKey key,
        TryParseFromDictionary<TKey, TValue> tryCache,
        Action<TValue> setter
    ) => new AnonymousPropertyParser<TValue, TKey>(name, key, tryCache, setter);

    public static IPropertyParser<TKey> GetParser<TKey>(this IReactiveProperty<bool> property, string name, TKey key) =>
        property.GetParser(name, key, StringExt.TryParseBool);

    public static IPropertyParser<TKey> GetParser<TKey>(this IReactiveProperty<int> property, string name, TKey key) =>
        property.GetParser(name, key, SettingText.TryParseInt);

    public static IPropertyParser<TKey> GetParser<TKey>(
        this IReactiveProperty<float> property,
        string name,
        TKey key
    ) => property.GetParser(name, key, SettingText.TryParseFloat);

    public static IPropertyParser<TKey> GetParser<TKey>(
        this IReactiveProperty<string> property,
        string name,
        TKey key
    ) => property.GetParser(name, key, SettingText.AsIs);

    /// <summary>
    /// The setter writes property.Value, so the property changes when the cache is applied and not
    /// when the text is parsed.
    /// </summary>
    public static IPropertyParser<TKey> GetParser<TKey, TValue>(
        this IReactiveProperty<TValue> property,
        string name,
        TKey key,
        SelectWherePredicate<string, TValue> predicate
    ) => Create(name, key, predicate, value => property.Value = value);

    /// <summary>Sets every setting, or throws at the first that is missing or bad and sets none.</summary>
    public static void ApplyAllOrNothing<TKey>(
        this IEnumerable<IPropertyParser<TKey>> parsers,
        IReadOnlyDictionary<TKey, string> dictionary
    )
    {
        // Listed once because both passes must meet the same parser objects. A lazy sequence that
        // made new parsers on each pass would apply empty caches.
        var all = parsers.ToList();
        // Find stops at the first failure. If the second of three settings is missing, the first
        // has cached its value but no setter has run.
        if (all.Find(parser => !parser.TryCacheParsed(dictionary)) is { } failed)
            throw new Exception("Failed to parse property " + failed.PropertyName);
        all.ForEach(parser => parser.ApplyCache());
    }

    /// <summary>Sets the settings that parse and leaves the others as they are.</summary>
    public static void ApplyEach<TKey>(
        this IEnumerable<IPropertyParser<TKey>> parsers,
        IReadOnlyDictionary<TKey, string> dictionary
    )
    {
        foreach (var parser in parsers)
        {
            if (parser.TryCacheParsed(dictionary))
                parser.ApplyCache();
        }
    }

    private sealed class AnonymousPropertyParser<TValue, TKey>(
        string name,
        TKey key,
        TryParseFromDictionary<TKey, TValue> tryCache,
        Action<TValue> setter
    ) : IPropertyParser<TKey>
    {
        /// <summary>
        /// One slot for each parser, overwritten by every parse, a failed one included. The value
        /// to apply is therefore that of the latest parse.
        /// </summary>
        private TValue? _cached;

        public string PropertyName => name;

        public bool TryCacheParsed(IReadOnlyDictionary<TKey, string>? dictionary) =>
            tryCache(dictionary, key, out _cached);

        public void ApplyCache() => setter(_cached!);
    }
}
