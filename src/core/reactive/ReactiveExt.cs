/*
 * Extends streams with small operators composed from Where, Select and Merge, which do nothing
 * until someone subscribes. The collection helpers, by contrast, act at once and differ in what
 * they do with nulls and with keys that are already present.
 */
namespace Pipfall.Core;

/// <summary>Filters and conversions of streams, and bulk additions to collections.</summary>
public static partial class ReactiveExt
{
    /// <summary>
    /// Reacts to each true, not only to a change from false: true, true, false gives two units.
    /// </summary>
    public static IObservable<Unit> WhenTrue(this IObservable<bool> source) =>
        source.Where(value => value).AsUnitObservable();

    public static IObservable<Unit> WhenFalse(this IObservable<bool> source) =>
        source.Where(value => !value).AsUnitObservable();

    public static IObservable<T> WhenNotNull<T>(this IObservable<T?> source)
        where T : class => source.Where(value => value is not null).Select(value => value!);

    public static IObservable<T?> ToNullable<T>(this IObservable<T> source)
        where T : struct => source.Select(value => (T?)value);

    /// <summary>
    /// The predicate runs once for each value, and the tuple carries its verdict and output
    /// together past the filter. With a predicate that parses numbers, "7", "x", "8" gives 7 and 8.
    /// The output of a refused value is dropped before the last step, which is why the
    /// null-forgiving mark there holds.
    /// </summary>
    public static IObservable<TOut> SelectWhere<TIn, TOut>(
        this IObservable<TIn> source,
        SelectWherePredicate<TIn, TOut> predicate
    ) =>
        source
            .Select(value => (Accepted: predicate(value, out var output), Output: output))
            .Where(answer => answer.Accepted)
            .Select(answer => answer.Output!);

    public static IDisposable Subscribe(this IObservable<Unit> source, Action action) =>
        source.Subscribe(_ => action());

    /// <summary>Writes each value into the property.</summary>
    public static IDisposable Subscribe<T>(this IObservable<T>? source, IReactiveProperty<T>? property) =>
        source is null || property is null ? Disposable.Empty : source.Subscribe(value => property.Value = value);

    /// <summary>
    /// Null is accepted for the composite, the array and single elements. With a null composite
    /// nothing is added, and the disposables remain the caller's to dispose.
    /// </summary>
    public static void AddRange(this CompositeDisposable? composite, params IDisposable?[]? disposables)
    {
        foreach (var disposable in disposables ?? [])
        {
            if (disposable is not null)
                composite?.Add(disposable);
        }
    }

    /// <summary>Adds every pair; a key that is already there throws.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        IEnumerable<KeyValuePair<TKey, TValue>> pairs
    )
    {
        // Pairs added before a refused key stay in the dictionary.
        foreach (var (key, value) in pairs)
            dictionary.Add(key, value);
    }

    /// <summary>
    /// Never throws over a key that is present. Adding (a, 2), (b, 3), (b, 4) to a dictionary with
    /// a = 1 gives a = 1, b = 3 without overwrite, and a = 2, b = 4 with it.
    /// </summary>
    public static void AppendRange<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        IEnumerable<KeyValuePair<TKey, TValue>> pairs,
        bool overwrite
    )
    {
        foreach (var (key, value) in pairs)
        {
            if (overwrite || !dictionary.ContainsKey(key))
                dictionary[key] = value;
        }
    }

    /// <summary>
    /// Tells that something changed but not what, since key and value are dropped; subscribers have
    /// to read the dictionary themselves.
    /// </summary>
    public static IObservable<Unit> ObserveAnyChange<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> dictionary
    ) =>
        Observable.Merge(
            dictionary.ObserveReset(),
            dictionary.ObserveAdd().AsUnitObservable(),
            dictionary.ObserveRemove().AsUnitObservable(),
            dictionary.ObserveReplace().AsUnitObservable()
        );

    public static ReactiveDictionary<TKey, TValue> ToReactiveDictionary<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> pairs
    )
        where TKey : notnull
    {
        var dictionary = new ReactiveDictionary<TKey, TValue>();
        // A repeated key among the pairs throws here, as AddRange does not overwrite.
        dictionary.AddRange(pairs);
        return dictionary;
    }
}
