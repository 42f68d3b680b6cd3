/*
 * Converts full and simple level layouts to bytes and back. Nothing in the bytes names a field, so
 * each reader must mirror its writer in order and width. A full layout is a version byte, a first
 * section common to the versions it reads, and puzzle frames and pieces whose encoding depends on
 * the version. The simple layout has its own version number but reuses WriteField, ReadTiles and
 * ReadBlockers, so a change to those three alters both forms.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The byte form of a layout. Fields go in the order in which the format grew, not as they are declared.</summary>
public static class LevelLayoutDataSerializer
{
    /// <summary>
    /// Raise this when the written fields change, and give Deserialize a branch for the bytes
    /// already stored under the old number.
    /// </summary>
    private const byte Version = 3;

    public static byte[] AsBytes(this LevelLayoutData data) => Serialize(data);

    public static LevelLayoutData AsLevelLayoutData(this byte[] bytes) => Deserialize(bytes);

    public static byte[] Serialize(LevelLayoutData data) =>
        ByteForm.Write(
            Version,
            writer =>
            {
                WriteFirstSection(writer, data);
                // BinaryWriter writes a byte array without a length, so a frame is exactly four
                // bytes, which ReadPuzzles takes back one at a time. Frames go before pieces
                // because the reader of version 2 must know the frames first.
                writer.WriteArray(
                    data.presetPuzzleFrameTileStates,
                    frame =>
                        writer.Write([
                            frame.id,
                            (byte)frame.frameSize,
                            (byte)frame.rewardType,
                            (byte)frame.colorVariant,
                        ])
                );
                writer.WriteArray(
                    data.presetPuzzlePieceTileStates,
                    piece => writer.Write([piece.parentId, piece.parentSlot, (byte)piece.parentFrameSize])
                );
            }
        );

    /// <summary>
    /// Reads older layouts as well as the current one. Version 1 ends after the first section, so
    /// its puzzle arrays keep the values that a new LevelLayoutData gives them. Version 2 refers to
    /// frames by text and later ones by byte id.
    /// </summary>
    public static LevelLayoutData Deserialize(byte[] bytes)
    {
        // Opened without an expected version, unlike the simple form, because the version byte
        // read next selects the branch below.
        using var reader = ByteForm.Open(bytes);
        var version = reader.ReadByte();
        if (version == 0)
            throw new InvalidOperationException("LevelLayoutDataSerializer Invalid serialized version for save file");

        var data = ReadFirstSection(reader);
        if (version == 2)
            ReadKeyedPuzzles(reader, data);
        else if (version > 2)
            ReadPuzzles(reader, data, reader.ReadByte, reader.ReadByte);
        return data;
    }

    /// <summary>
    /// The type of each field picks the Write overload and with it the number of bytes, so changing
    /// a field's type changes the format even if this code stays the same. The blockers follow as
    /// one array of tile indices per row.
    /// </summary>
    internal static void WriteField(BinaryWriter writer, TileLayoutData[] tiles, ushort[][] blockers)
    {
        writer.WriteArray(
            tiles,
            tile =>
            {
                writer.Write((byte)tile.tileType);
                writer.Write(tile.hasPresetState);
                writer.Write(tile.presetStateIndex);
                writer.Write(tile.layer);
                writer.Write(tile.rotation);
                writer.Write(tile.positionX);
                writer.Write(tile.positionY);
            }
        );
        writer.WriteArray(blockers, covers => writer.WriteArray(covers, writer.Write));
    }

    /// <summary>
    /// An object initializer runs its assignments in the order written, so these lines are the
    /// format and must not be sorted. One tile takes 1 + 1 + 2 + 2 + 4 + 4 + 4 = 18 bytes.
    /// </summary>
    internal static TileLayoutData[] ReadTiles(BinaryReader reader) =>
        reader.ReadArray(() =>
            new TileLayoutData
            {
                tileType = (TileType)reader.ReadByte(),
                hasPresetState = reader.ReadBoolean(),
                presetStateIndex = reader.ReadUInt16(),
                layer = reader.ReadUInt16(),
                rotation = reader.ReadSingle(),
                positionX = reader.ReadSingle(),
                positionY = reader.ReadSingle(),
            }
        );

    internal static ushort[][] ReadBlockers(BinaryReader reader) =>
        reader.ReadArray(() => reader.ReadArray(reader.ReadUInt16));

    /// <summary>
    /// ReadFirstSection repeats this sequence step by step. A field inserted here would shift
    /// everything after it in layouts already stored, so new data belongs after the last section
    /// under a new version.
    /// </summary>
    private static void WriteFirstSection(BinaryWriter writer, LevelLayoutData data)
    {
        writer.Write(data.tileMinValue);
        writer.Write(data.tileMaxValue);
        writer.Write(data.stockSize);
        WriteField(writer, data.tiles, data.blockers);
        writer.WritePairs(data.presetNormalTiles);
        // Each face is one byte, which is why four ReadFace calls can take back what is written
        // here as a block.
        writer.WriteArray(
            data.presetBigTiles,
            big => writer.Write([(byte)big.f1, (byte)big.f2, (byte)big.f3, (byte)big.f4])
        );
        writer.WritePairs(data.predefinedInitialStock);
        // BinaryWriter rejects a null string, so the key must be set before a layout is
        // serialized.
        writer.Write(data.arrangementParameterConfigKey);
        writer.Write((byte)data.spawnLocatorType);
        writer.WriteArray(data.presetTileBundles, bundle => writer.Write((byte)bundle.rewardCount));
        writer.WriteArray(
            data.presetFlippingDoorTiles,
            door =>
            {
                writer.WriteFace(door.f1);
                writer.WriteFace(door.f2);
                writer.Write(door.isF1Visible);
            }
        );
        writer.Write(data.guaranteedStockSize);
        writer.WriteArray(
            data.presetTearOffContainerTiles,
            container =>
            {
                writer.WriteArray(container.leftPieces, writer.WriteFace);
                writer.WriteArray(container.rightPieces, writer.WriteFace);
            }
        );
        writer.Write(data.isScrollableLevel);
        writer.Write(data.scrollableLevelSegmentsCount);
        WritePoints(writer, data.tilesLeftmostPoints);
        WritePoints(writer, data.tilesRightmostPoints);
    }

    /// <summary>
    /// Assignments and constructor arguments are evaluated from top to bottom and left to right,
    /// which keeps the reads in step with WriteFirstSection. Moving a line here misreads the rest
    /// of the bytes without any check that would notice at this point.
    /// </summary>
    private static LevelLayoutData ReadFirstSection(BinaryReader reader) =>
        new()
        {
            tileMinValue = reader.ReadInt32(),
            tileMaxValue = reader.ReadInt32(),
            stockSize = reader.ReadInt32(),
            tiles = ReadTiles(reader),
            blockers = ReadBlockers(reader),
            presetNormalTiles = reader.ReadPairs(),
            presetBigTiles = reader.ReadArray(() =>
                new BigTileState(reader.ReadFace(), reader.ReadFace(), reader.ReadFace(), reader.ReadFace())
            ),
            predefinedInitialStock = reader.ReadPairs(),
            arrangementParameterConfigKey = reader.ReadString(),
            spawnLocatorType = (ArrangementSpawnLocatorType)reader.ReadByte(),
            presetTileBundles = reader.ReadArray(() => new TileBundleState((TileFaceExtraStock)reader.ReadByte())),
            presetFlippingDoorTiles = reader.ReadArray(() =>
                new FlippingDoorTileState(reader.ReadFace(), reader.ReadFace(), reader.ReadBoolean())
            ),
            guaranteedStockSize = reader.ReadInt32(),
            presetTearOffContainerTiles = reader.ReadArray(() =>
                new TearOffTileContainerState(
                    leftPieces: reader.ReadArray(reader.ReadFace),
                    rightPieces: reader.ReadArray(reader.ReadFace)
                )
            ),
            isScrollableLevel = reader.ReadBoolean(),
            scrollableLevelSegmentsCount = reader.ReadInt32(),
            tilesLeftmostPoints = ReadPoints(reader),
            tilesRightmostPoints = ReadPoints(reader),
        };

    // Version 2 named frames by text keys; they are numbered from 1 in file order.
    private static void ReadKeyedPuzzles(BinaryReader reader, LevelLayoutData data)
    {
        // Filled while the frames are read and consulted while the pieces are read. With frame
        // keys "a" and "b", the ids are 1 and 2, and a piece whose parent is "b" gets parentId 2.
        // A piece that names an unknown key fails with KeyNotFoundException.
        var ids = new Dictionary<string, byte>();
        ReadPuzzles(reader, data, ReadFrameId, () => ids[reader.ReadString()]);

        byte ReadFrameId()
        {
            var id = (byte)(ids.Count + 1);
            // Add throws on a repeated key, so two frames cannot share a name.
            ids.Add(reader.ReadString(), id);
            return id;
        }
    }

    /// <summary>
    /// Versions 2 and 3 differ only in how an id is stored, so the callers pass in the two id
    /// readers and the rest is shared. The frame array must be read to its end before the pieces,
    /// since readParentId may depend on ids that readFrameId collected.
    /// </summary>
    private static void ReadPuzzles(
        BinaryReader reader,
        LevelLayoutData data,
        Func<byte> readFrameId,
        Func<byte> readParentId
    )
    {
        data.presetPuzzleFrameTileStates = reader.ReadArray(() =>
            new PuzzleFrameTileState(
                readFrameId(),
                (TilePuzzleFrameSize)reader.ReadByte(),
                (TilePuzzleRewardType)reader.ReadByte(),
                (TilePuzzleColorVariantValue)reader.ReadByte()
            )
        );
        data.presetPuzzlePieceTileStates = reader.ReadArray(() =>
            new PuzzlePieceTileState(readParentId(), reader.ReadByte(), (TilePuzzleFrameSize)reader.ReadByte())
        );
    }

    private static void WritePoints(BinaryWriter writer, BoardPoint[] points) =>
        writer.WriteArray(
            points,
            point =>
            {
                writer.Write(point.x);
                writer.Write(point.y);
            }
        );

    private static BoardPoint[] ReadPoints(BinaryReader reader) =>
        reader.ReadArray(() => new BoardPoint(reader.ReadSingle(), reader.ReadSingle()));
}

/// <summary>The byte form of a simple layout.</summary>
public static class SimpleLevelLayoutDataSerializer
{
    /// <summary>
    /// Counts separately from the version of the full layout, although both contain the same tile
    /// and blocker data.
    /// </summary>
    private const byte Version = 1;

    public static byte[] AsBytes(this SimpleLevelLayoutData data) => Serialize(data);

    public static SimpleLevelLayoutData AsSimpleLevelLayoutData(this byte[] bytes) => Deserialize(bytes);

    public static byte[] Serialize(SimpleLevelLayoutData data) =>
        ByteForm.Write(
            Version,
            writer =>
            {
                writer.Write(data.tileMinValue);
                writer.Write(data.tileMaxValue);
                LevelLayoutDataSerializer.WriteField(writer, data.tiles, data.blockers);
            }
        );

    public static SimpleLevelLayoutData Deserialize(byte[] bytes)
    {
        using var reader = ByteForm.Open(bytes, Version, "level layout");
        // The reads follow the order in Serialize: the two face limits, the tiles, then the
        // blockers.
        return new SimpleLevelLayoutData
        {
            tileMinValue = reader.ReadInt32(),
            tileMaxValue = reader.ReadInt32(),
            tiles = LevelLayoutDataSerializer.ReadTiles(reader),
            blockers = LevelLayoutDataSerializer.ReadBlockers(reader),
        };
    }
}
