using System.Collections;

namespace Pipfall.Core;

/// <summary>Makes each key's value when it is first asked for, and lists only those made so far, oldest first.</summary>
public sealed class LazyDictionary<TKey, TValue>(Func<TKey, TValue> factory) : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _dictionaryImplementation = [];

    public LazyDictionary(Func<TValue> factory)
        : this(_ => factory()) { }

    public int Count => _dictionaryImplementation.Count;

    public IEnumerable<TKey> Keys => _dictionaryImplementation.Keys;

    public IEnumerable<TValue> Values => _dictionaryImplementation.Values;

    public TValue this[TKey key] =>
        _dictionaryImplementation.TryGetValue(key, out var value)
            ? value
            : _dictionaryImplementation[key] = factory(key);

    public bool ContainsKey(TKey key) => _dictionaryImplementation.ContainsKey(key);

    /// <summary>Always succeeds, making the value if need be.</summary>
    public bool TryGetValue(TKey key, out TValue value)
    {
        value = this[key];
        return true;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionaryImplementation.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Derives one lazy dictionary from another.</summary>
public static class LazyDictionaryExt
{
    public static LazyDictionary<TKey, TOut> Select<TKey, TValue, TOut>(
        this LazyDictionary<TKey, TValue> dictionary,
        Func<TValue, TOut> converter
    )
        where TKey : notnull => new(key => converter(dictionary[key]));
}
