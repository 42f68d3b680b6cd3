/*
 * Supplies the building blocks from which the serializers compose their bytes. Write puts the
 * version first and hands the writer to a callback for the body; Open gives back a reader over
 * such bytes. The other methods come in write and read pairs that must change together. Reads of
 * arrays and embedded forms pass through ReadCount, which checks the stored number before it is
 * used.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>What the puzzle's byte forms share: a leading version, counted arrays and embedded forms.</summary>
internal static class ByteForm
{
    /// <summary>
    /// The array is copied out before the writer and stream are disposed.
    /// </summary>
    public static byte[] Write(byte version, Action<BinaryWriter> writeBody)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(version);
        writeBody(writer);
        return stream.ToArray();
    }

    /// <summary>
    /// Leaves the version unread for the caller to handle. Disposing the reader also closes the
    /// stream beneath it.
    /// </summary>
    public static BinaryReader Open(byte[] bytes) => new(new MemoryStream(bytes, writable: false));

    /// <summary>Opens a form that has only one version, and refuses any other.</summary>
    public static BinaryReader Open(byte[] bytes, byte version, string what)
    {
        // On success the version byte is already consumed, and the reader stands at the first byte
        // of the body.
        var reader = Open(bytes);
        var found = reader.ReadByte();
        return found == version
            ? reader
            : throw new InvalidOperationException(
                $"Trying to deserialize {what} with version {version}, but object was serialized with version {found}"
            );
    }

    public static void WriteArray<T>(this BinaryWriter writer, IReadOnlyCollection<T> entries, Action<T> writeEntry)
    {
        writer.Write(entries.Count);
        foreach (var entry in entries)
            writeEntry(entry);
    }

    /// <summary>
    /// Calls the callback once per entry in stored order, so it must consume exactly what was
    /// written for one. A count of zero gives an empty array.
    /// </summary>
    public static T[] ReadArray<T>(this BinaryReader reader, Func<T> readEntry)
    {
        var entries = new T[reader.ReadCount()];
        for (var i = 0; i < entries.Length; i++)
            entries[i] = readEntry();
        return entries;
    }

    /// <summary>
    /// The length goes first because the outer reader cannot tell where an inner form ends.
    /// </summary>
    public static void WriteEmbedded(this BinaryWriter writer, byte[] form)
    {
        writer.Write(form.Length);
        writer.Write(form);
    }

    public static byte[] ReadEmbedded(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount());

    public static void WriteFace(this BinaryWriter writer, TileFace face) => writer.Write((byte)face);

    public static TileFace ReadFace(this BinaryReader reader) => (TileFace)reader.ReadByte();

    /// <summary>
    /// The count is of pairs, not bytes: three pairs take 4 + 3 * 2 = 10 bytes.
    /// </summary>
    public static void WritePairs(this BinaryWriter writer, IReadOnlyCollection<NormalTileState> pairs) =>
        writer.WriteArray(pairs, pair => writer.Write([(byte)pair.f1, (byte)pair.f2]));

    public static NormalTileState[] ReadPairs(this BinaryReader reader) =>
        reader.ReadArray(() => new NormalTileState(reader.ReadFace(), reader.ReadFace()));

    public static void WriteChances(this BinaryWriter writer, LevelStockDrawProbabilitiesData chances)
    {
        writer.Write(chances.First);
        writer.Write(chances.Second);
        writer.Write(chances.Third);
    }

    /// <summary>
    /// The name is not in the bytes, so the caller supplies it. Initialisers run in the order
    /// written, which must stay that of the writes.
    /// </summary>
    public static LevelStockDrawProbabilitiesData ReadChances(this BinaryReader reader, string name) =>
        new()
        {
            Name = name,
            First = reader.ReadSingle(),
            Second = reader.ReadSingle(),
            Third = reader.ReadSingle(),
        };

    // Every entry takes at least a byte, so a damaged count is caught before anything is allocated for it.
    private static int ReadCount(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        // Measured after the count's own four bytes. With 6 bytes left, a count of 3 passes, while
        // 7 or -1 is refused.
        var remaining = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= remaining
            ? count
            : throw new EndOfStreamException(
                FormattableString.Invariant($"A count of {count} does not fit the {remaining} bytes that are left.")
            );
    }
}
