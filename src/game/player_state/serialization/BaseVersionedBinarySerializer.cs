namespace Pipfall.Game.Persistence;

/// <summary>A record stored as a count of steps and then the steps, so that old and new games read each other's files.</summary>
public abstract class BaseVersionedBinarySerializer<TTo, TFrom>
    : BaseVersionDefine<TTo, TFrom>,
        IVersionedBinarySerializer<TTo, TFrom>
{
    public byte SerializerVersion => (byte)VersionDefines.Count();

    /// <summary>The steps in file order. A new one goes at the end, and none may ever change.</summary>
    public abstract IEnumerable<IVersionDefine<TTo, TFrom>> VersionDefines { get; }

    public void SetDefaultValuesForVersion(TTo value, byte version)
    {
        Require.NotNull(value);
        ArgumentOutOfRangeException.ThrowIfZero(version);

        foreach (var define in VersionDefines.Take(version))
            define.SetDefaultValues(value);
    }

    public void Serialize(TFrom? value, BinaryWriter writer, byte serializerVersion)
    {
        if (value is null)
            return;
        ArgumentOutOfRangeException.ThrowIfZero(serializerVersion);

        writer.Write(serializerVersion);
        foreach (var define in VersionDefines.Take(serializerVersion))
            define.Serialize(value, writer);
    }

    public override void AddHashCode(ref HashCode hash, TFrom obj)
    {
        foreach (var define in VersionDefines)
            define.AddHashCode(ref hash, obj);
    }

    protected override void SerializeInternal(TFrom value, BinaryWriter writer) =>
        Serialize(value, writer, SerializerVersion);

    protected override void DeserializeInternal(TTo value, BinaryReader reader)
    {
        var serializerVersion = reader.ReadByte();
        ArgumentOutOfRangeException.ThrowIfZero(serializerVersion);

        foreach (var define in VersionDefines.Take(serializerVersion))
            define.Deserialize(value, reader);
    }

    protected override void SetDefaultValuesInternal(TTo value) => SetDefaultValuesForVersion(value, SerializerVersion);

    protected override bool EqualsInternal(TFrom x, TFrom y) => VersionDefines.All(define => define.Equals(x, y));
}
