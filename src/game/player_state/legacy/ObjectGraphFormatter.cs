using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Pipfall.Game.Persistence;

/// <summary>The two shapes of [MS-NRBF] file that old versions wrote. They are read as data: no type they name is loaded.</summary>
public sealed class ObjectGraphFormatter
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;

    /// <summary>The root of the graph: a text or a <see cref="SaveDailyChallenge"/>. The stream stays open.</summary>
    public object Deserialize(Stream stream) =>
        NrbfDecoder.Decode(stream, leaveOpen: true) switch
        {
            PrimitiveTypeRecord<string> text => text.Value,
            ClassRecord root
                when root.TypeName.FullName.EndsWith(nameof(SaveDailyChallenge), StringComparison.Ordinal) =>
                ReadDailyChallenge(root, stream.Length),
            var root => throw new SerializationException($"Unexpected root object {root.TypeName.FullName}."),
        };

    /// <summary>Writes a graph whose root is a text, the only shape that is ever written.</summary>
    public void Serialize(Stream stream, object graph)
    {
        var text = graph as string ?? throw new NotSupportedException($"Cannot write a {graph.GetType().Name}.");
        using var writer = BinarySerializerExt.WriterOver(stream);
        writer.Write(HeaderRecord);
        writer.Write(RootId);
        writer.Write(-1); // no header object
        writer.Write(1); // format version 1.0
        writer.Write(0);
        writer.Write(StringRecord);
        writer.Write(RootId);
        writer.Write(text);
        writer.Write(EndRecord);
    }

    private static SaveDailyChallenge ReadDailyChallenge(ClassRecord root, long streamLength)
    {
        const string Pairs = "KeyValuePairs";
        var save = new SaveDailyChallenge();

        // An empty dictionary is written without its array of pairs.
        var dictionary = root.GetClassRecord(nameof(SaveDailyChallenge.DailyChallengeDataList));
        if (dictionary is null || !dictionary.HasMember(Pairs))
            return save;

        // A few bytes can claim billions of null elements, so the length is checked before the array is made.
        if (
            dictionary.GetArrayRecord(Pairs) is not SZArrayRecord<SerializationRecord> pairs
            || pairs.Length > streamLength
        )
            throw new SerializationException("The daily-challenge entries are damaged.");

        foreach (var pair in pairs.GetArray(allowNulls: false).Cast<ClassRecord>())
            save.DailyChallengeDataList[pair.GetString("key") ?? ""] = pair.GetInt32("value");
        return save;
    }
}

/// <summary>Reads and writes object graphs without throwing.</summary>
public static class FormatterExt
{
    public static bool TryDeserializeStream<T>(
        this ObjectGraphFormatter? formatter,
        Stream? stream,
        [NotNullWhen(true)] out T? value
    )
        where T : class
    {
        try
        {
            value = stream is { CanRead: true, Length: > 0 } ? formatter?.Deserialize(stream) as T : null;
        }
        catch (Exception)
        {
            // A damaged graph can fail in many ways, and each means only that it is not the wanted record.
            value = null;
        }

        return value is not null;
    }

    public static bool TrySerializeStream(this ObjectGraphFormatter? formatter, Stream? stream, object? value)
    {
        if (formatter is null || stream is not { CanWrite: true } || value is null)
            return false;

        try
        {
            formatter.Serialize(stream, value);
            return true;
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
            return false;
        }
    }
}
