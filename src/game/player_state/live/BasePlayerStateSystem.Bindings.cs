/*
 * Creates the reactive properties and maps, and records for each a pair of actions: Load copies a
 * field from a view, and Store copies it into a record. The constructors call these helpers, and
 * loading or building a record then just runs the list. The helpers convert between the stored
 * form and the live one where they differ, and Own ties the lifetime of each new object to
 * Disposables.
 */
namespace Pipfall.Game.Persistence;

// Each member is tied to its record field once, so that loading and saving cannot disagree about it.
public abstract partial class BasePlayerStateSystem<TRecord, TView>
{
    private readonly List<(Action<TView> Load, Action<TRecord> Store)> _bindings = [];

    protected T Own<T>(T disposable)
        where T : IDisposable
    {
        Disposables.Add(disposable);
        return disposable;
    }

    protected ReactiveProperty<T> Bind<T>(Func<TView, T> get, Action<TRecord, T> set)
        where T : struct => Bind(get, set, default);

    // The file has no encoding for null, so one null from an outside service would fail every later save.
    protected ReactiveProperty<string> BindText(Func<TView, string> get, Action<TRecord, string> set) =>
        Bind(get, (record, text) => set(record, text ?? ""), "");

    protected ReactiveProperty<IReadOnlyList<string>> BindTexts(
        Func<TView, IReadOnlyList<string>> get,
        Action<TRecord, IReadOnlyList<string>> set
    ) => Bind(get, (record, texts) => set(record, [.. (texts ?? []).Select(text => text ?? "")]), []);

    /// <summary>
    /// Ticks outside the range of DateTime make its constructor throw during a load, so views must
    /// hold valid ones.
    /// </summary>
    protected ReactiveProperty<DateTime> BindMoment(Func<TView, long> get, Action<TRecord, long> set) =>
        Bind(view => new DateTime(get(view)), (record, moment) => set(record, moment.Ticks));

    protected ReactiveProperty<TimeSpan> BindDuration(Func<TView, long> get, Action<TRecord, long> set) =>
        Bind(view => new TimeSpan(get(view)), (record, duration) => set(record, duration.Ticks));

    protected ReactiveDictionary<string, T> BindMap<T>(
        Func<TView, IReadOnlyDictionary<string, T>> get,
        Action<TRecord, IReadOnlyDictionary<string, T>> set
    )
    {
        var map = Own(new ReactiveDictionary<string, T>());
        // Stores a copy, so later changes to the map do not reach a record already built.
        _bindings.Add((Refill, record => set(record, new OrderedDictionary<string, T>(map.AsEnumerable()))));
        return map;

        void Refill(TView view)
        {
            // Cleared first, so that keys absent from the view do not survive a load.
            map.Clear();
            map.AddRange(get(view));
        }
    }

    private ReactiveProperty<T> Bind<T>(Func<TView, T> get, Action<TRecord, T> set, T empty)
    {
        var property = Own(new ReactiveProperty<T>(empty));
        _bindings.Add((view => property.Value = get(view), record => set(record, property.Value)));
        return property;
    }
}
