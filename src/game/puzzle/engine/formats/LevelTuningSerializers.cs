/*
 * Stores streak tables, bakes and level previews as bytes, each with its own version number. Every
 * reader takes the fields in the order its writer put them, relying on C# evaluating initializers
 * and arguments in the order written. The preview is the outermost form: it embeds a complete
 * layout and a complete streak table, each with its own version, and adds names, source paths,
 * costs and stock chances around them.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The byte form of a streak table, without its name.</summary>
public static class LevelStreakRewardDataSerializer
{
    private const byte Version = 1;

    public static byte[] AsBytes(this LevelStreakRewardData data) => Serialize(data);

    public static LevelStreakRewardData AsLevelStreakRewardData(this byte[] bytes) => Deserialize(bytes);

    /// <summary>
    /// The table's name is left out, so a caller that needs it must store it separately, as
    /// LevelPreviewDataSerializer does.
    /// </summary>
    public static byte[] Serialize(LevelStreakRewardData data) =>
        ByteForm.Write(
            Version,
            writer =>
                writer.WriteArray(
                    data.streaks,
                    tier =>
                    {
                        // A tier takes 1 + 1 + 8 = 10 bytes: the required length, the reward type
                        // and a 64-bit count.
                        writer.Write(tier.lengthRequirement);
                        writer.Write((byte)tier.rewardType);
                        writer.Write(tier.rewardCount);
                    }
                )
        );

    public static LevelStreakRewardData Deserialize(byte[] bytes)
    {
        using var reader = ByteForm.Open(bytes, Version, "level streak rewards");
        return new LevelStreakRewardData
        {
            streaks = reader.ReadArray(() =>
                new StreakRewardData(reader.ReadByte(), (StreakReward)reader.ReadByte(), reader.ReadUInt64())
            ),
        };
    }
}

/// <summary>The byte form of a bake.</summary>
public static class LevelBakeDataSerializer
{
    private const byte Version = 1;

    public static byte[] AsBytes(this LevelBakeData data) => Serialize(data);

    public static LevelBakeData AsLevelBakeData(this byte[] bytes) => Deserialize(bytes);

    /// <summary>
    /// Seeds are an array of arrays, so each row carries its own length and rows may differ in
    /// size.
    /// </summary>
    public static byte[] Serialize(LevelBakeData data) =>
        ByteForm.Write(
            Version,
            writer =>
            {
                writer.Write(data.bakeTimestamp);
                writer.Write(data.streakName);
                writer.Write(data.drawStockProbabilityName);
                writer.Write(data.streakHash);
                writer.Write(data.drawStockProbabilityHash);
                writer.WriteArray(data.seeds, seeds => writer.WriteArray(seeds, writer.Write));
                // This int is the length of an empty array, which Deserialize reads with
                // ReadArray. The literal must stay an int: a byte would write one byte where four
                // are expected.
                writer.Write(0);
            }
        );

    public static LevelBakeData Deserialize(byte[] bytes)
    {
        using var reader = ByteForm.Open(bytes, Version, "level bake data");
        // Kept in a local because the closing list can be read only after the initializer has
        // consumed the fields before it.
        var data = new LevelBakeData
        {
            bakeTimestamp = reader.ReadInt64(),
            streakName = reader.ReadString(),
            drawStockProbabilityName = reader.ReadString(),
            streakHash = reader.ReadUInt32(),
            drawStockProbabilityHash = reader.ReadUInt32(),
            seeds = reader.ReadArray(() => reader.ReadArray(reader.ReadInt32)),
        };

        // The form ends with a list that is written empty and has no meaning.
        reader.ReadArray(reader.ReadInt32);
        return data;
    }
}

/// <summary>The byte form of a level preview.</summary>
public static class LevelPreviewDataSerializer
{
    private const byte Version = 1;

    public static byte[] AsBytes(this LevelPreviewData data) => Serialize(data);

    public static LevelPreviewData AsLevelPreviewData(this byte[] bytes) => Deserialize(bytes);

    public static byte[] Serialize(LevelPreviewData data) =>
        ByteForm.Write(
            Version,
            writer =>
            {
                // The embedded bytes start with the layout's own version, so a preview can hold an
                // older layout and still be read through the branches of
                // LevelLayoutDataSerializer.
                writer.WriteEmbedded(data.layout.AsBytes());
                // Written beside the embedded table because that form has no place for the name.
                writer.Write(data.streak.name);
                writer.WriteEmbedded(data.streak.AsBytes());
                writer.Write(data.streakSourcePath);
                writer.Write(data.stockDrawProbabilitiesSourcePath);
                writer.Write(data.hasPresetSeed);
                // Written even when hasPresetSeed is false, so the fields after it stay at the
                // same distance.
                writer.Write(data.presetSeed);
                writer.Write(data.undoCost);
                writer.Write(data.extraStockCost);
                writer.Write(data.wildCost);
                writer.Write(data.matchReward);
                writer.Write(data.remainingStockReward);
                // The name goes before the chances because ReadChances receives it as an argument,
                // and an argument is read before the method starts on the chances.
                writer.Write(data.stockDrawProbabilities.Name);
                writer.WriteChances(data.stockDrawProbabilities);
            }
        );

    public static LevelPreviewData Deserialize(byte[] bytes)
    {
        using var reader = ByteForm.Open(bytes, Version, "level preview");
        // A new LevelStreakRewardData is built here so that the name, read first, can be joined
        // with the streaks from the embedded table, which comes back without one.
        return new LevelPreviewData
        {
            layout = reader.ReadEmbedded().AsLevelLayoutData(),
            streak = new LevelStreakRewardData
            {
                name = reader.ReadString(),
                streaks = reader.ReadEmbedded().AsLevelStreakRewardData().streaks,
            },
            streakSourcePath = reader.ReadString(),
            stockDrawProbabilitiesSourcePath = reader.ReadString(),
            hasPresetSeed = reader.ReadBoolean(),
            presetSeed = reader.ReadInt32(),
            undoCost = reader.ReadInt64(),
            extraStockCost = reader.ReadInt64(),
            wildCost = reader.ReadInt64(),
            matchReward = reader.ReadInt64(),
            remainingStockReward = reader.ReadInt64(),
            stockDrawProbabilities = reader.ReadChances(name: reader.ReadString()),
        };
    }
}
