/*
 * Chooses between the two forms by trying the legacy text first and falling back to the binary
 * layout of the base class, which is also what Serialize writes. At version 1 that layout is the
 * bytes 1 and 1, the child's own 1 and 1, the framework fields, then the app part.
 */
namespace Pipfall.Game.Persistence;

/// <summary>Reads "gamedata.dat" in either of its forms, the legacy text or the obsolete binary format.</summary>
public sealed class PipfallPlayerStateSerializer
    : BasePlayerStateSerializer<PipfallPlayerState, IReadOnlyPipfallPlayerState>
{
    public override byte SerializerVersion => 1;

    public override PipfallPlayerState Default() => PipfallPlayerStateDefault.Create();

    public override void Deserialize(PipfallPlayerState? value, BinaryReader? reader)
    {
        if (value is null || reader is null || reader.BaseStream.Length == 0)
            return;

        // A failed attempt puts the stream back, so the base method starts at the first version
        // byte. Tried the other way round, the leading 0 of a legacy file would be refused as a
        // version.
        if (!LegacyPlayerStateSerializer.DeserializeOrRewind(value, reader))
            base.Deserialize(value, reader);
    }

    protected override IEnumerable<
        IBinarySerializer<PipfallPlayerState, IReadOnlyPipfallPlayerState>
    > ChildBinarySerializers(byte serializerVersion) => [new PlayerStateSerializer()];

    protected override IEnumerable<BinaryPartWriter<IReadOnlyPipfallPlayerState>> AllWriterVersions(
        byte serializerVersion
    ) => [PipfallPlayerStateVersionSerializers.WriteVersion1];

    protected override IEnumerable<BinaryPartReader<PipfallPlayerState>> AllReaderVersions(byte serializerVersion)
    {
        // Zero is the one version refused; any other value reads the version 1 part.
        ArgumentOutOfRangeException.ThrowIfZero(serializerVersion);
        return [PipfallPlayerStateVersionSerializers.ReadVersion1];
    }
}

/// <summary>The obsolete format's one app part, which has the bytes of today's first app step.</summary>
public static class PipfallPlayerStateVersionSerializers
{
    public static void WriteVersion1(IReadOnlyPipfallPlayerState value, BinaryWriter writer) =>
        new VersionedPipfallPlayerStateSerializer.Version1().Serialize(value, writer);

    public static void ReadVersion1(PipfallPlayerState value, BinaryReader reader) =>
        new VersionedPipfallPlayerStateSerializer.Version1().Deserialize(value, reader);
}
