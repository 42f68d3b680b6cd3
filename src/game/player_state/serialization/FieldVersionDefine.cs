/*
 * Turns an array of fields into a complete save step: each operation walks the array in order and
 * calls the matching delegate of every field. Derived steps build the array with the protected
 * factories, which make all six delegates from one getter and one setter. The base class has dealt
 * with null records and empty streams before the protected methods run. Array order is byte order,
 * so moving an entry changes the format.
 */
namespace Pipfall.Game.Persistence;

/// <summary>A step given as one table of fields, so that writing, reading, defaults and equality cannot disagree.</summary>
public abstract class FieldVersionDefine<TTo, TFrom>(string name, FieldVersionDefine<TTo, TFrom>.Field[] fields)
    : BaseVersionDefine<TTo, TFrom>
{
    /// <summary>What a step does with one field of the record.</summary>
    public sealed record Field(
        Action<TFrom, BinaryWriter> Write,
        Action<TTo, BinaryReader> Read,
        Action<TTo> SetDefault,
        Action<TFrom, TTo> Copy,
        Func<TFrom, TFrom, bool> AreEqual,
        Func<TFrom, int> Hash
    );

    public override string ToString() => name;

    /// <summary>Copies this step's fields; texts and collections are shared, not cloned.</summary>
    public void Copy(TFrom from, TTo to) => Array.ForEach(fields, field => field.Copy(from, to));

    /// <summary>
    /// HashCode is seeded anew in each process, so these hashes serve only in memory and must not
    /// be stored.
    /// </summary>
    public override void AddHashCode(ref HashCode hash, TFrom obj)
    {
        foreach (var field in fields)
            hash.Add(field.Hash(obj));
    }

    protected override void SerializeInternal(TFrom value, BinaryWriter writer) =>
        Array.ForEach(fields, field => field.Write(value, writer));

    /// <summary>
    /// Fields are set one by one as they are read, so a failure halfway leaves the earlier ones
    /// already changed in the record.
    /// </summary>
    protected override void DeserializeInternal(TTo value, BinaryReader reader) =>
        Array.ForEach(fields, field => field.Read(value, reader));

    protected override void SetDefaultValuesInternal(TTo value) =>
        Array.ForEach(fields, field => field.SetDefault(value));

    /// <summary>
    /// Stops at the first field that differs.
    /// </summary>
    protected override bool EqualsInternal(TFrom x, TFrom y) => Array.TrueForAll(fields, field => field.AreEqual(x, y));

    /// <summary>A number or a flag, as wide as its type.</summary>
    protected static Field Value<T>(Func<TFrom, T> get, Action<TTo, T> set, T byDefault = default)
        where T : struct => Single(get, set, byDefault, reader => reader.ReadGeneric<T>());

    /// <summary>
    /// The property must not be null when the record is written, because BinaryWriter rejects a
    /// null string.
    /// </summary>
    protected static Field Text(Func<TFrom, string> get, Action<TTo, string> set, string byDefault = "") =>
        Single(get, set, byDefault, reader => reader.ReadString());

    /// <summary>A point in time as ticks. Ticks that are no date make the file unreadable.</summary>
    protected static Field Moment(Func<TFrom, long> get, Action<TTo, long> set) => Single(get, set, 0, ReadMoment);

    /// <summary>
    /// Only the count is hashed. Equal lists have equal counts, so this agrees with equality,
    /// though lists of one "a" and one "b" share a hash without being equal.
    /// </summary>
    protected static Field Texts(Func<TFrom, IReadOnlyList<string>> get, Action<TTo, IReadOnlyList<string>> set) =>
        new(
            (record, writer) => writer.WriteCollection(get(record)),
            (record, reader) => set(record, reader.ReadCollection<string>()),
            record => set(record, []),
            (from, to) => set(to, get(from)),
            (x, y) => get(x).CollectionEqual(get(y)),
            record => get(record).Count
        );

    /// <summary>
    /// Each defaulted record gets its own empty dictionary, but Copy hands over the same instance.
    /// As with lists, the hash is just the count.
    /// </summary>
    protected static Field Map<T>(
        Func<TFrom, IReadOnlyDictionary<string, T>> get,
        Action<TTo, IReadOnlyDictionary<string, T>> set
    ) =>
        new(
            (record, writer) => writer.WriteDictionary(get(record)),
            (record, reader) => set(record, reader.ReadDictionary<string, T>()),
            record => set(record, new OrderedDictionary<string, T>()),
            (from, to) => set(to, get(from)),
            (x, y) => get(x).CollectionEqual(get(y)),
            record => get(record).Count
        );

    /// <summary>
    /// The reader is passed in so that Moment can add its check. It must consume exactly what
    /// WriteGeneric writes for T, or every later field is read from the wrong place.
    /// </summary>
    private static Field Single<T>(Func<TFrom, T> get, Action<TTo, T> set, T byDefault, Func<BinaryReader, T> read) =>
        new(
            (record, writer) => writer.WriteGeneric(get(record)),
            (record, reader) => set(record, read(reader)),
            record => set(record, byDefault),
            (from, to) => set(to, get(from)),
            (x, y) => EqualityComparer<T>.Default.Equals(get(x), get(y)),
            record => HashCode.Combine(get(record))
        );

    /// <summary>
    /// Takes the same eight bytes as any long. The exception ends the whole read, so a damaged time
    /// is not silently kept.
    /// </summary>
    private static long ReadMoment(BinaryReader reader)
    {
        var ticks = reader.ReadInt64();
        return StoredTicks.IsDate(ticks) ? ticks : throw new InvalidDataException("A stored time is no date.");
    }
}
