/*
 * Wraps an insertion-ordered dictionary and announces its changes through four subjects, one each
 * for additions, removals, replacements and resets. Writes go through the indexer, Add, Remove or
 * Clear; the explicit collection members end in these too, so no change bypasses the streams. Each
 * write alters the items first and then calls the subscribers synchronously on the writer's
 * thread, so a handler already sees the new contents. An exception from a handler reaches the
 * writer with the change already made. Nothing here takes a lock.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;
using System.Reactive.Subjects;

namespace Pipfall.Platform;

/// <summary>A key whose value was set anew.</summary>
public readonly record struct DictionaryReplacement<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);

/// <summary>A dictionary whose changes can be watched. The streams replay nothing.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
{
    IObservable<KeyValuePair<TKey, TValue>> ObserveAdd();

    IObservable<KeyValuePair<TKey, TValue>> ObserveRemove();

    IObservable<DictionaryReplacement<TKey, TValue>> ObserveReplace();

    IObservable<Unit> ObserveReset();
}

/// <summary>Reports each change after making it, and enumerates in insertion order so that saves are stable.</summary>
public sealed class ReactiveDictionary<TKey, TValue>
    : IDictionary<TKey, TValue>,
        IReadOnlyReactiveDictionary<TKey, TValue>,
        IDisposable
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _items = [];
    private readonly Subject<KeyValuePair<TKey, TValue>> _added = new();
    private readonly Subject<KeyValuePair<TKey, TValue>> _removed = new();
    private readonly Subject<DictionaryReplacement<TKey, TValue>> _replaced = new();
    private readonly Subject<Unit> _reset = new();

    public int Count => _items.Count;

    public ICollection<TKey> Keys => _items.Keys;

    public ICollection<TValue> Values => _items.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <summary>
    /// The pair-based members are explicit on the inner dictionary, so they can only be reached
    /// through this interface.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => _items;

    public TValue this[TKey key]
    {
        get => _items[key];
        // Reports one event per assignment: on an empty dictionary, setting "a" to 1 reports an
        // addition, and then setting it to 2 reports a replacement with old value 1 and new value
        // 2. Setting an equal value again still reports a replacement.
        set
        {
            if (!_items.TryGetValue(key, out var old))
            {
                Add(key, value);
                return;
            }
            // Overwriting keeps the key's place in the order; removing and adding it again would
            // move it to the end.
            _items[key] = value;
            _replaced.OnNext(new(key, old, value));
        }
    }

    public IObservable<KeyValuePair<TKey, TValue>> ObserveAdd() => _added;

    public IObservable<KeyValuePair<TKey, TValue>> ObserveRemove() => _removed;

    public IObservable<DictionaryReplacement<TKey, TValue>> ObserveReplace() => _replaced;

    public IObservable<Unit> ObserveReset() => _reset;

    public void Add(TKey key, TValue value)
    {
        // Throws on a duplicate key, before anything is reported.
        _items.Add(key, value);
        _added.OnNext(new(key, value));
    }

    public bool Remove(TKey key)
    {
        if (!_items.Remove(key, out var value))
            return false;
        _removed.OnNext(new(key, value));
        return true;
    }

    public void Clear()
    {
        // Subscribers get a single reset and no removal per item, so whoever tracks items must
        // handle both streams. Clearing an empty dictionary also reports a reset.
        _items.Clear();
        _reset.OnNext(Unit.Default);
    }

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _items.GetEnumerator();

    /// <summary>
    /// Completes the streams but keeps the items; later writes still take effect, unreported.
    /// </summary>
    public void Dispose()
    {
        _added.OnCompleted();
        _removed.OnCompleted();
        _replaced.OnCompleted();
        _reset.OnCompleted();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>
    /// Removes only if the stored value equals the given one as well as the key.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        Pairs.Contains(item) && Remove(item.Key);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        Pairs.CopyTo(array, arrayIndex);
}
