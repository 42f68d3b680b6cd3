/*
 * Lays a record out as two version bytes, then the output of the child serializers, then the parts
 * of that version. Derived classes supply children and parts for a version byte, and readers must
 * come in the order of the writers, since this class puts no marks between parts. A child of this
 * same kind writes its own two bytes, so headers nest.
 */
namespace Pipfall.Game.Persistence;

public delegate void BinaryPartWriter<in T>(T value, BinaryWriter writer);

public delegate void BinaryPartReader<in T>(T value, BinaryReader reader);

/// <summary>The obsolete save format: the version twice, then the child serializers' fields, then the parts.</summary>
public abstract class BasePlayerStateSerializer<TTo, TFrom>
    : IBinarySerializer<TTo, TFrom>,
        IStreamSerializer<TTo, TFrom>
    where TTo : class
{
    public abstract byte SerializerVersion { get; }

    public abstract TTo Default();

    public void Serialize(Stream output, TFrom value) => this.SerializeFromStream(output, value);

    public TTo Deserialize(Stream input) => Deserialize(input, factory: null);

    public TTo Deserialize(Stream input, Func<TTo?>? factory) =>
        this.DeserializeFromStream(input, factory?.Invoke() ?? Default());

    public void Serialize(TFrom? value, BinaryWriter writer) => Serialize(value, writer, SerializerVersion);

    public void Serialize(TFrom? value, BinaryWriter writer, byte serializerVersion)
    {
        // A null value writes nothing at all, not even the version bytes.
        if (value is null)
            return;
        Require.NotNull(writer);
        ArgumentOutOfRangeException.ThrowIfZero(serializerVersion);

        writer.Write(GetSerializedVersion(serializerVersion));
        writer.Write(serializerVersion);
        foreach (var child in ChildBinarySerializers(serializerVersion))
            child.Serialize(value, writer);
        foreach (var writePart in AllWriterVersions(serializerVersion))
            writePart(value, writer);
    }

    public virtual void Deserialize(TTo value, BinaryReader reader)
    {
        // The length of the whole stream counts here, not what remains, so only an empty stream
        // leaves the record as it was. The stream must support Length.
        if (reader.BaseStream.Length == 0)
            return;
        Require.NotNull(value);

        var serializedVersion = reader.ReadByte();
        ArgumentOutOfRangeException.ThrowIfZero(serializedVersion);
        // Both bytes hold the same number when written here; this second one alone picks the
        // children and parts.
        var serializerVersion = reader.ReadByte();
        ArgumentOutOfRangeException.ThrowIfZero(serializerVersion);

        foreach (var child in ChildBinarySerializers(serializerVersion))
            child.Deserialize(value, reader);
        foreach (var readPart in AllReaderVersions(serializerVersion))
            readPart(value, reader);
    }

    protected abstract IEnumerable<IBinarySerializer<TTo, TFrom>> ChildBinarySerializers(byte serializerVersion);

    protected abstract IEnumerable<BinaryPartWriter<TFrom>> AllWriterVersions(byte serializerVersion);

    protected abstract IEnumerable<BinaryPartReader<TTo>> AllReaderVersions(byte serializerVersion);

    private static byte GetSerializedVersion(byte serializerVersion) => serializerVersion;
}
