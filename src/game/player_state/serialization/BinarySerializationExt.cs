/*
 * Writes and reads values through a table that maps each supported type to its pair of delegates.
 * Collections and dictionaries are a four-byte count followed by their elements, each of which
 * goes through WriteGeneric and ReadGeneric. Reading checks the count against the bytes left
 * before it allocates, so the stream must be able to report its length and position.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The encodings of single values, lists and dictionaries in the binary saves.</summary>
public static class BinarySerializationExt
{
    /// <summary>
    /// The list "ab", "c" takes nine bytes: four for the count, then a length byte and the UTF-8
    /// text of each element, which is three and two bytes.
    /// </summary>
    public static void WriteCollection<T>(this BinaryWriter writer, IReadOnlyCollection<T> collection)
    {
        writer.Write(collection.Count);
        foreach (var element in collection)
            writer.WriteGeneric(element);
    }

    public static T[] ReadCollection<T>(this BinaryReader reader)
    {
        var elements = new T[ReadCount(reader)];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = reader.ReadGeneric<T>();
        return elements;
    }

    public static void WriteDictionary<TKey, TValue>(
        this BinaryWriter writer,
        IReadOnlyDictionary<TKey, TValue> dictionary
    )
    {
        writer.Write(dictionary.Count);
        foreach (var (key, value) in dictionary)
        {
            writer.WriteGeneric(key);
            writer.WriteGeneric(value);
        }
    }

    /// <summary>
    /// Entries keep the order of the file, because records compare dictionaries as sequences. A key
    /// that occurs twice makes Add throw.
    /// </summary>
    public static OrderedDictionary<TKey, TValue> ReadDictionary<TKey, TValue>(this BinaryReader reader)
        where TKey : notnull
    {
        var count = ReadCount(reader);
        var dictionary = new OrderedDictionary<TKey, TValue>(count);
        // Arguments are evaluated from left to right, so the key is read before the value, as it
        // was written.
        for (var i = 0; i < count; i++)
            dictionary.Add(reader.ReadGeneric<TKey>(), reader.ReadGeneric<TValue>());
        return dictionary;
    }

    /// <summary>
    /// The lookup uses the declared type T, not the value's runtime type. An enum, for example, is
    /// not found under its underlying type and throws.
    /// </summary>
    public static void WriteGeneric<T>(this BinaryWriter writer, T value)
    {
        var kind = Kinds.GetValueOrDefault(typeof(T)) as Kind<T>;
        var write = kind?.Write ?? throw new NotSupportedException($"Not supporting type = {typeof(T).Name}");
        write(writer, value);
    }

    public static T ReadGeneric<T>(this BinaryReader reader) =>
        Kinds.GetValueOrDefault(typeof(T)) is Kind<T> kind
            ? kind.Read(reader)
            : throw new NotSupportedException($"{nameof(ReadGeneric)} Not supporting type = {typeof(T).Name}");

    // Every element takes at least a byte, so a larger count is damage and must not size an allocation.
    private static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("A collection has a negative count.");
        // With 20 bytes left, a count of 1000 throws here before any array is made, while a count
        // of 20 passes. Passing does not prove that the elements fit, as an int needs four bytes;
        // reading then fails at the end of the stream.
        if (count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException("A collection counts more elements than the stream has bytes left.");

        return count;
    }

    /// <summary>
    /// Pairs both directions of one type, which keeps their widths side by side.
    /// </summary>
    private sealed record Kind<T>(Action<BinaryWriter, T> Write, Func<BinaryReader, T> Read);

    /// <summary>
    /// The values are stored as plain objects and cast back to Kind&lt;T&gt;, so each key must be
    /// the same type as its Kind. A mismatch would be reported as an unsupported type.
    /// </summary>
    private static readonly Dictionary<Type, object> Kinds = new()
    {
        [typeof(bool)] = new Kind<bool>((writer, value) => writer.Write(value), reader => reader.ReadBoolean()),
        [typeof(char)] = new Kind<char>((writer, value) => writer.Write(value), reader => reader.ReadChar()),
        [typeof(sbyte)] = new Kind<sbyte>((writer, value) => writer.Write(value), reader => reader.ReadSByte()),
        [typeof(byte)] = new Kind<byte>((writer, value) => writer.Write(value), reader => reader.ReadByte()),
        [typeof(short)] = new Kind<short>((writer, value) => writer.Write(value), reader => reader.ReadInt16()),
        [typeof(ushort)] = new Kind<ushort>((writer, value) => writer.Write(value), reader => reader.ReadUInt16()),
        [typeof(int)] = new Kind<int>((writer, value) => writer.Write(value), reader => reader.ReadInt32()),
        [typeof(uint)] = new Kind<uint>((writer, value) => writer.Write(value), reader => reader.ReadUInt32()),
        [typeof(long)] = new Kind<long>((writer, value) => writer.Write(value), reader => reader.ReadInt64()),
        [typeof(ulong)] = new Kind<ulong>((writer, value) => writer.Write(value), reader => reader.ReadUInt64()),
        [typeof(float)] = new Kind<float>((writer, value) => writer.Write(value), reader => reader.ReadSingle()),
        [typeof(double)] = new Kind<double>((writer, value) => writer.Write(value), reader => reader.ReadDouble()),
        [typeof(decimal)] = new Kind<decimal>((writer, value) => writer.Write(value), reader => reader.ReadDecimal()),
        [typeof(string)] = new Kind<string>((writer, value) => writer.Write(value), reader => reader.ReadString()),
    };
}
