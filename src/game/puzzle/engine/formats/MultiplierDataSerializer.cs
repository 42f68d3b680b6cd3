/*
 * Reads and writes the multiplier record of a saved game, and supplies the one to use as a
 * default. WriteVersion7 and ReadVersion7 go through the same eleven groups in the same order and
 * leave the three values of a group to SerializeMultiplier and GetValue. Those two choose the
 * BinaryWriter or BinaryReader method from the type argument, so the type of a group decides how
 * many bytes it takes.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The multiplier record as the seventh step of a saved game holds it.</summary>
public static class MultiplierDataSerializer
{
    /// <summary>
    /// The unlock levels start at 0 and the other groups at 1, which leaves an amount unchanged
    /// when multiplied.
    /// </summary>
    public static MultiplierData DefaultVersion7()
    {
        var one = new Multiplier<float>(1, 1, 1);
        return new MultiplierData(new(0, 0, 0), one, one, one, one, one, one, one, one, one, new(1, 1, 1));
    }

    /// <summary>
    /// Writes neither a version nor a length: the record is 11 groups of 3 values of 4 bytes, 132
    /// bytes in all. The order must stay as it is, since saved games hold nothing else to identify
    /// a group.
    /// </summary>
    public static void WriteVersion7(MultiplierData multiplierData, BinaryWriter writer)
    {
        SerializeMultiplier(multiplierData.unlockLevel, writer);
        SerializeMultiplier(multiplierData.levelEntryCostMultiplier, writer);
        SerializeMultiplier(multiplierData.wildCostMultiplier, writer);
        SerializeMultiplier(multiplierData.undoCostMultiplier, writer);
        SerializeMultiplier(multiplierData.extraStockCostMultiplier, writer);
        SerializeMultiplier(multiplierData.remainingStockRewardMultiplier, writer);
        SerializeMultiplier(multiplierData.matchRewardMultiplier, writer);
        SerializeMultiplier(multiplierData.completionRewardMultiplier, writer);
        SerializeMultiplier(multiplierData.streakCoinRewardMultiplier, writer);
        SerializeMultiplier(multiplierData.puzzleFeatureCoinRewardMultiplier, writer);
        SerializeMultiplier(multiplierData.wheelProgressionMultiplier, writer);
    }

    /// <summary>
    /// Named arguments are evaluated in the order written here, so this list has to follow
    /// WriteVersion7 and not the constructor. Confusing int with float would go unnoticed, because
    /// both take 4 bytes, but would give wrong values.
    /// </summary>
    public static MultiplierData ReadVersion7(BinaryReader reader) =>
        new(
            unlockLevel: GetValue<int>(reader),
            levelEntryCostMultiplier: GetValue<float>(reader),
            wildCostMultiplier: GetValue<float>(reader),
            undoCostMultiplier: GetValue<float>(reader),
            extraStockCostMultiplier: GetValue<float>(reader),
            remainingStockRewardMultiplier: GetValue<float>(reader),
            matchRewardMultiplier: GetValue<float>(reader),
            completionRewardMultiplier: GetValue<float>(reader),
            streakCoinRewardMultiplier: GetValue<float>(reader),
            puzzleFeatureCoinRewardMultiplier: GetValue<float>(reader),
            wheelProgressionMultiplier: GetValue<int>(reader)
        );

    public static void SerializeMultiplier<T>(Multiplier<T> multiplier, BinaryWriter writer)
    {
        // Action<bool> and the others select the matching Write overload. The cast to Delegate
        // gives the arms a common type, and the outer cast then succeeds because the chosen arm
        // matches T. An unlisted type such as uint throws here, before anything is written.
        var write =
            (Action<T>)(
                Type.GetTypeCode(typeof(T)) switch
                {
                    TypeCode.Boolean => (Delegate)new Action<bool>(writer.Write),
                    TypeCode.Char => new Action<char>(writer.Write),
                    TypeCode.Byte => new Action<byte>(writer.Write),
                    TypeCode.Int16 => new Action<short>(writer.Write),
                    TypeCode.Int32 => new Action<int>(writer.Write),
                    TypeCode.Int64 => new Action<long>(writer.Write),
                    TypeCode.Single => new Action<float>(writer.Write),
                    TypeCode.Double => new Action<double>(writer.Write),
                    TypeCode.Decimal => new Action<decimal>(writer.Write),
                    var other => throw Unsupported(other),
                }
            );
        write(multiplier.standard);
        write(multiplier.mega);
        write(multiplier.epic);
    }

    /// <summary>
    /// The counterpart of SerializeMultiplier; a type added to one switch must be added to the
    /// other. The three calls run from left to right and so return the values in the order
    /// standard, mega, epic.
    /// </summary>
    public static Multiplier<T> GetValue<T>(BinaryReader reader)
    {
        var read =
            (Func<T>)(
                Type.GetTypeCode(typeof(T)) switch
                {
                    TypeCode.Boolean => (Delegate)new Func<bool>(reader.ReadBoolean),
                    TypeCode.Char => new Func<char>(reader.ReadChar),
                    TypeCode.Byte => new Func<byte>(reader.ReadByte),
                    TypeCode.Int16 => new Func<short>(reader.ReadInt16),
                    TypeCode.Int32 => new Func<int>(reader.ReadInt32),
                    TypeCode.Int64 => new Func<long>(reader.ReadInt64),
                    TypeCode.Single => new Func<float>(reader.ReadSingle),
                    TypeCode.Double => new Func<double>(reader.ReadDouble),
                    TypeCode.Decimal => new Func<decimal>(reader.ReadDecimal),
                    var other => throw Unsupported(other),
                }
            );
        return new Multiplier<T>(read(), read(), read());
    }

    private static NotSupportedException Unsupported(TypeCode kind) =>
        new($"[{nameof(MultiplierDataSerializer)}] Not supporting type = {kind}");
}
