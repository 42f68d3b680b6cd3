/*
 * Writes a BoardState to bytes and rebuilds it, with ByteForm supplying the version byte, counts
 * and embedded forms. Writing and reading each run three stages in the same order: the level, the
 * progress, then the fields added by later versions. The bytes carry no field names or tags, so
 * each read must match its write in position and width. The first two stages are the same for
 * every version, and only the last one looks at the version number.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>
/// The byte form of a game in progress. It holds no tiles: deal again from the seed, then perform the timeline's
/// explicit actions. Each version adds one step to the end.
/// </summary>
public static class BoardStateSerializer
{
    /// <summary>
    /// Raise this when a step is added, and guard the new reads with the new number so that older
    /// saves still load.
    /// </summary>
    private const byte Version = 8;

    public static byte[] AsBytes(this BoardState state) => Serialize(state);

    public static BoardState AsBoardState(this byte[] bytes) => Deserialize(bytes);

    public static byte[] Serialize(BoardState state) =>
        ByteForm.Write(
            Version,
            writer =>
            {
                WriteLevel(writer, state);
                WriteProgress(writer, state);
                WriteLaterSteps(writer, state);
            }
        );

    /// <summary>
    /// The level stage builds the state, and the other two fill it in, so the order of calls is
    /// fixed by both the bytes and the object.
    /// </summary>
    public static BoardState Deserialize(byte[] bytes)
    {
        using var reader = ByteForm.Open(bytes);
        // Read before the try because the error message reports it. Empty input therefore fails
        // here with the reader's own exception, unwrapped.
        var version = reader.ReadByte();
        try
        {
            var state = ReadLevel(reader);
            ReadProgress(reader, state);
            ReadLaterSteps(reader, state, version);
            return state;
        }
        catch (Exception exception)
        {
            // RV is the version this code writes, WV the one found in the bytes. The first error
            // is kept as the inner exception.
            throw new Exception(
                $"Error reading save file (RV {Version} | WV {version})\n{exception.Message}",
                exception
            );
        }
    }

    /// <summary>
    /// BinaryWriter chooses the width from each value's type, so changing a field's type also
    /// changes the format. ReadLevel must then change with it.
    /// </summary>
    private static void WriteLevel(BinaryWriter writer, BoardState state)
    {
        var (entry, features) = (state.EntryData, state.FeaturesEnabled);
        writer.Write(state.Seed.seed);
        writer.Write(state.Seed.hasCostAnnotation);
        // Stored in one byte, so the enum's values must stay within 0 to 255.
        writer.Write((byte)state.Seed.cost);
        writer.Write(state.GlobalData.extraStockAmount);
        writer.Write(state.GlobalData.streakWildInsertFrom);
        writer.Write(state.GlobalData.streakWildInsertTo);
        writer.Write(entry.entryCost);
        writer.Write(entry.undoCost);
        writer.Write(entry.extraStockCost);
        writer.Write(entry.wildCost);
        writer.Write(entry.matchReward);
        writer.Write(entry.remainingStockReward);
        writer.Write(entry.completionReward);
        // Only the three chances are stored. The name is lost, and a restored state has an empty
        // one.
        writer.WriteChances(state.StockDrawProbabilities);
        // The layout and the streak data go in as whole forms with a length in front, so the
        // reader can cut out each one exactly.
        writer.WriteEmbedded(state.SourceLayout.AsBytes());
        writer.WriteEmbedded(state.StreakData.AsBytes());
        writer.Write(features.isMenuEnabled);
        writer.Write(features.isStreakEnabled);
        writer.Write(features.isUndoEnabled);
        writer.Write(features.isBuyStockEnabled);
        writer.Write(features.isBuyWildEnabled);
        // The store button's flag belongs with these but came in version 2, so it is written in
        // the later steps. Adding it here would shift everything after it in older saves.
        writer.Write(features.isGivingStarsEnabled);
    }

    // Named arguments are evaluated as written, which is the order of the bytes.
    private static BoardState ReadLevel(BinaryReader reader) =>
        new(
            levelSeed: new LevelSeed(
                seed: reader.ReadInt32(),
                hasCostAnnotation: reader.ReadBoolean(),
                cost: (LevelCost)reader.ReadByte()
            ),
            global: new DominoGlobalData(reader.ReadUInt16(), reader.ReadByte(), reader.ReadByte()),
            entry: new LevelEntryData(
                entryCost: reader.ReadInt64(),
                undoCost: reader.ReadInt64(),
                extraStockCost: reader.ReadInt64(),
                wildCost: reader.ReadInt64(),
                matchReward: reader.ReadInt64(),
                remainingStockReward: reader.ReadInt64(),
                completionReward: reader.ReadInt64()
            ),
            stockProbabilities: reader.ReadChances(name: ""),
            layout: reader.ReadEmbedded().AsLevelLayoutData(),
            streak: reader.ReadEmbedded().AsLevelStreakRewardData(),
            dominoFeaturesEnabled: new DominoFeaturesEnabled(
                isMenuEnabled: reader.ReadBoolean(),
                isStreakEnabled: reader.ReadBoolean(),
                isUndoEnabled: reader.ReadBoolean(),
                isBuyStockEnabled: reader.ReadBoolean(),
                isBuyWildEnabled: reader.ReadBoolean(),
                isGivingStarsEnabled: reader.ReadBoolean()
            )
        );

    /// <summary>
    /// Has no version checks on the reading side, so a field added here would make existing saves
    /// unreadable. New fields go at the end of the later steps.
    /// </summary>
    private static void WriteProgress(BinaryWriter writer, BoardState state)
    {
        WriteActions(writer, state.Buffers.Actions);
        WriteActions(writer, state.Buffers.ActionTimeline);
        // Eight bytes that hold the place of a value. Dropping them would shift every field that
        // follows.
        writer.Write(0L); // Reserved.
        writer.Write(state.Context);
        writer.WritePairs(state.GuaranteedStock);
        writer.Write(state.MissedMatches);
        writer.Write(state.LevelStartTime);
        writer.Write(state.LevelTimeElapsed);
        writer.Write(state.CoinsWonMatchTiles);
        writer.Write(state.CoinsWonStreakBonus);
    }

    /// <summary>
    /// Adds to the state's buffers instead of replacing them, so it expects a newly built state. If
    /// A, B and C were pushed in that order, the bytes hold C, B, A; reversing them pushes A first
    /// and leaves C on top again.
    /// </summary>
    private static void ReadProgress(BinaryReader reader, BoardState state)
    {
        // The stack is stored from the top down.
        foreach (var action in Enumerable.Reverse(ReadActions(reader)))
            state.Buffers.Actions.Push(action);
        state.Buffers.ActionTimeline.AddRange(ReadActions(reader));
        // The value is dropped, but its eight bytes must be consumed to reach the context string.
        reader.ReadInt64(); // Reserved.
        state.Context = reader.ReadString();
        state.GuaranteedStock = [.. reader.ReadPairs()];
        state.MissedMatches = reader.ReadInt32();
        state.LevelStartTime = reader.ReadInt64();
        state.LevelTimeElapsed = reader.ReadInt64();
        state.CoinsWonMatchTiles = reader.ReadInt64();
        state.CoinsWonStreakBonus = reader.ReadInt64();
    }

    /// <summary>
    /// Fields stand in the order of the versions that added them: layout name and store button in
    /// 2, puzzle tile coins in 3, streak reward in 4, pity flag in 5, double matches in 6,
    /// multiplier in 7 and the difficulty indices in 8.
    /// </summary>
    private static void WriteLaterSteps(BinaryWriter writer, BoardState state)
    {
        var entry = state.EntryData;
        writer.Write(entry.layoutName);
        writer.Write(state.FeaturesEnabled.isStoreButtonEnabled);
        writer.Write(state.CoinsWonPuzzleTiles);
        writer.Write(entry.streakCoinReward);
        writer.Write(entry.pityTryTriggered);
        writer.Write(state.NumberOfDoubleMatches);
        writer.Write((int)state.SelectedMultiplier);
        MultiplierDataSerializer.WriteVersion7(state.MultiplierData, writer);
        writer.Write(entry.standardDefaultDifficultyIndex);
        writer.Write(entry.megaDefaultDifficultyIndex);
        writer.Write(entry.megaThresholdDifficultyIndex);
        writer.Write(entry.epicDefaultDifficultyIndex);
        writer.Write(entry.epicThresholdDifficultyIndex);
    }

    /// <summary>
    /// Gives fields that an older save lacks a default, without touching the reader. A version 5
    /// save is read up to the pity flag, then gets 0 double matches, the Standard multiplier and
    /// the default multiplier data, and stops before the indices.
    /// </summary>
    private static void ReadLaterSteps(BinaryReader reader, BoardState state, byte version)
    {
        var entry = state.EntryData;
        entry.layoutName = version >= 2 ? reader.ReadString() : "";
        // Short-circuiting keeps the reader in place: a version 1 save gets true and no byte is
        // consumed. The pity flag below works the same way but falls back to false.
        state.FeaturesEnabled.isStoreButtonEnabled = version < 2 || reader.ReadBoolean();
        state.CoinsWonPuzzleTiles = version >= 3 ? reader.ReadInt64() : 0;
        entry.streakCoinReward = version >= 4 ? reader.ReadInt64() : 0;
        entry.pityTryTriggered = version >= 5 && reader.ReadBoolean();
        state.NumberOfDoubleMatches = version >= 6 ? reader.ReadInt32() : 0;
        state.SelectedMultiplier = version >= 7 ? (MultiplierType)reader.ReadInt32() : MultiplierType.Standard;
        state.MultiplierData =
            version >= 7 ? MultiplierDataSerializer.ReadVersion7(reader) : MultiplierDataSerializer.DefaultVersion7();
        // Older saves end here, so the index strings keep what the entry data already holds.
        if (version < 8)
            return;

        entry.standardDefaultDifficultyIndex = reader.ReadString();
        entry.megaDefaultDifficultyIndex = reader.ReadString();
        entry.megaThresholdDifficultyIndex = reader.ReadString();
        entry.epicDefaultDifficultyIndex = reader.ReadString();
        entry.epicThresholdDifficultyIndex = reader.ReadString();
    }

    /// <summary>
    /// Each action takes four bytes: one for the type, two for the placement and one for the flag.
    /// Three actions with their count take 4 + 3 * 4 = 16.
    /// </summary>
    private static void WriteActions(BinaryWriter writer, IReadOnlyCollection<DominoGameAction> actions) =>
        writer.WriteArray(
            actions,
            action =>
            {
                writer.Write((byte)action.actionType);
                writer.Write(action.placement);
                writer.Write(action.isImplicit);
            }
        );

    /// <summary>
    /// C# evaluates arguments from left to right, which matches the order in which the fields were
    /// written.
    /// </summary>
    private static DominoGameAction[] ReadActions(BinaryReader reader) =>
        reader.ReadArray(() =>
            new DominoGameAction((DominoGameAction.Type)reader.ReadByte(), reader.ReadUInt16(), reader.ReadBoolean())
        );
}
