/*
 * Stores the fields of a key table as one JSON object inside an object-graph stream, and fills a
 * record from such a stream. The public methods differ in the table they pass to the shared
 * TryRead and Write. Reading answers false when the bytes are not of this format, which lets
 * DeserializeOrRewind probe a stream before another format is tried.
 */
using System.Runtime.Serialization;
using System.Text.Json;

namespace Pipfall.Game.Persistence;

/// <summary>The oldest save format: one JSON object, wrapped as the root text of an object-graph stream.</summary>
public static partial class LegacyPlayerStateSerializer
{
    /// <summary>Fills the record, each field that is missing or makes no sense taking a new player's value.</summary>
    public static bool TryDeserialize(PipfallPlayerState record, BinaryReader reader) =>
        TryRead(record, reader, AllKeys, failure => Console.WriteLine(failure.Message));

    /// <summary>
    /// Sets the fields of OldestKeys and leaves the others of the record alone; a failure shows in
    /// the result only.
    /// </summary>
    public static bool TryDeserializeLegacyOnly(PipfallPlayerState record, BinaryReader reader) =>
        TryRead(record, reader, OldestKeys, onFailure: null);

    public static void Serialize(Stream output, IReadOnlyPipfallPlayerState record) => Write(output, record, AllKeys);

    public static void SerializeLegacyOnly(Stream output, IReadOnlyPipfallPlayerState record) =>
        Write(output, record, OldestKeys);

    /// <summary>Tries this format, and otherwise leaves the stream where it was for another to be tried.</summary>
    internal static bool DeserializeOrRewind(PipfallPlayerState record, BinaryReader reader)
    {
        var start = reader.BaseStream.Position;
        if (TryDeserialize(record, reader))
            return true;

        // Only the position needs restoring, since decoding and parsing fail before TryRead sets
        // its first field. The stream must be seekable.
        reader.BaseStream.Position = start;
        return false;
    }

    private static bool TryRead(
        PipfallPlayerState record,
        BinaryReader reader,
        Key[] keys,
        Action<Exception>? onFailure
    )
    {
        try
        {
            var text =
                new ObjectGraphFormatter().Deserialize(reader.BaseStream) as string
                ?? throw new SerializationException("The root object is not a text.");
            if (string.IsNullOrWhiteSpace(text))
                return false;

            // The text null parses without error to a null dictionary, so it is turned into a
            // failure here.
            var values =
                JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)
                ?? throw new JsonException("The text is not a JSON object.");
            var defaults = PipfallPlayerStateConstants.DefaultPlayerState();
            foreach (var key in keys)
                key.Read(record, values.GetValueOrDefault(key.Name), defaults);
            return true;
        }
        catch (Exception exception)
        {
            onFailure?.Invoke(exception);
            return false;
        }
    }

    private static void Write(Stream output, IReadOnlyPipfallPlayerState record, Key[] keys)
    {
        // Keeps the order of the table in the JSON.
        var values = new OrderedDictionary<string, object>(
            keys.Select(key => KeyValuePair.Create(key.Name, key.Get(record)))
        );
        new ObjectGraphFormatter().Serialize(output, JsonSerializer.Serialize(values));
    }
}
