using System.Text;

namespace Pipfall.Game.Persistence;

public delegate void StreamSerialize<in TFrom>(Stream output, TFrom value);

public delegate TTo StreamDeserialize<out TTo>(Stream input);

/// <summary>A stream serializer made of two functions.</summary>
public sealed class SimpleSerializer<TTo, TFrom>(StreamSerialize<TFrom> serialize, StreamDeserialize<TTo> deserialize)
    : IStreamSerializer<TTo, TFrom>
{
    public void Serialize(Stream output, TFrom value) => serialize(output, value);

    public TTo Deserialize(Stream input) => deserialize(input);
}

/// <summary>Serializers for the small files that hold one bare value. They leave their streams open.</summary>
public static class ValueTypesSerializer
{
    public static IStreamSerializer<long, long> LongSerializer { get; } = Of<long>();
    public static IStreamSerializer<string, string> StringSerializer { get; } = Of<string>();

    private static SimpleSerializer<T, T> Of<T>() =>
        new(
            (output, value) =>
            {
                using var writer = BinarySerializerExt.WriterOver(output);
                writer.WriteGeneric(value);
            },
            input =>
            {
                using var reader = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
                return reader.ReadGeneric<T>();
            }
        );
}

/// <summary>Renders what a stream serializer writes as text.</summary>
public static class SerializerExt
{
    public static string ReadToEnd<TTo, TFrom>(this IStreamSerializer<TTo, TFrom> serializer, TFrom value) =>
        Encoding.UTF8.GetString(serializer.ToBytes(value));

    // ToArray also works on a buffer that the serializer has closed, as the JSON one does.
    internal static byte[] ToBytes<TTo, TFrom>(this IStreamSerializer<TTo, TFrom> serializer, TFrom value)
    {
        using var buffer = new MemoryStream();
        serializer.Serialize(buffer, value);
        return buffer.ToArray();
    }
}
