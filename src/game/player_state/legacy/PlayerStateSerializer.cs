/*
 * Supplies one framework part and no children to the base class, which adds the two version bytes.
 * PipfallPlayerStateSerializer uses it as a child, so its bytes come between that serializer's
 * header and app part.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The framework record in the obsolete save format.</summary>
public sealed class PlayerStateSerializer : BasePlayerStateSerializer<PlayerState, IReadOnlyPlayerState>
{
    public override byte SerializerVersion => 1;

    public override PlayerState Default() => PlayerStateDefault.Create();

    protected override IEnumerable<IBinarySerializer<PlayerState, IReadOnlyPlayerState>> ChildBinarySerializers(
        byte serializerVersion
    ) => [];

    protected override IEnumerable<BinaryPartWriter<IReadOnlyPlayerState>> AllWriterVersions(byte serializerVersion) =>
        [PlayerStateVersionSerializers.WriteVersion1];

    protected override IEnumerable<BinaryPartReader<PlayerState>> AllReaderVersions(byte serializerVersion) =>
        [PlayerStateVersionSerializers.ReadVersion1];
}

/// <summary>The obsolete format's one framework part, which has the bytes of today's first step.</summary>
public static class PlayerStateVersionSerializers
{
    /// <summary>
    /// Both directions borrow Version1 of the versioned serializer, so altering the bytes of that
    /// step could leave existing saves of this format unreadable too.
    /// </summary>
    public static void WriteVersion1(IReadOnlyPlayerState value, BinaryWriter writer) =>
        new VersionedPlayerStateSerializer.Version1().Serialize(value, writer);

    public static void ReadVersion1(PlayerState value, BinaryReader reader) =>
        new VersionedPlayerStateSerializer.Version1().Deserialize(value, reader);
}
