using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Pipfall.Game.Persistence;

/// <summary>Runs record serializers over streams.</summary>
public static class BinarySerializerExt
{
    /// <summary>Writes the record and leaves the stream open, positioned after it.</summary>
    public static void SerializeFromStream<TTo, TFrom>(
        this IBinarySerializer<TTo, TFrom> serializer,
        Stream output,
        TFrom value
    )
    {
        using var writer = WriterOver(output);
        serializer.Serialize(value, writer);
    }

    public static void SerializeFromStream<TTo, TFrom>(
        this IVersionedBinarySerializer<TTo, TFrom> serializer,
        Stream output,
        TFrom value,
        byte serializerVersion
    )
    {
        using var writer = WriterOver(output);
        serializer.Serialize(value, writer, serializerVersion);
    }

    /// <summary>Fills <paramref name="startValue"/> and closes the stream. An empty stream changes nothing.</summary>
    public static TTo DeserializeFromStream<TTo, TFrom>(
        this IBinarySerializer<TTo, TFrom> serializer,
        Stream? input,
        TTo startValue
    )
    {
        if (input is null || input.Length == 0)
            return startValue;

        using var reader = new BinaryReader(input, Encoding.UTF8);
        serializer.Deserialize(startValue, reader);
        return startValue;
    }

    public static TTo GetDefault<TTo, TFrom>(this IVersionDefine<TTo, TFrom> versionDefine)
        where TTo : new()
    {
        var record = new TTo();
        versionDefine.SetDefaultValues(record);
        return record;
    }

    [return: NotNullIfNotNull(nameof(serializer))]
    public static IStreamSerializer<TTo, TFrom>? AsStreamSerializer<TTo, TFrom>(
        this IBinarySerializer<TTo, TFrom>? serializer
    )
        where TTo : new() => serializer.AsStreamSerializer(static () => new TTo());

    [return: NotNullIfNotNull(nameof(serializer))]
    public static IStreamSerializer<TTo, TFrom>? AsStreamSerializer<TTo, TFrom>(
        this IBinarySerializer<TTo, TFrom>? serializer,
        Func<TTo> factory
    ) => serializer is null ? null : new StreamSerializerFromBinary<TTo, TFrom>(serializer, factory);

    // Unlike the writer's own default, this encoding replaces half a surrogate pair instead of failing the save.
    internal static BinaryWriter WriterOver(Stream output) => new(output, Encoding.UTF8, leaveOpen: true);
}

/// <summary>A record serializer as a stream serializer; each read starts from a new record.</summary>
public sealed class StreamSerializerFromBinary<TTo, TFrom>(
    IBinarySerializer<TTo, TFrom> binarySerializer,
    Func<TTo> newInstanceFactory
) : IStreamSerializer<TTo, TFrom>
{
    public void Serialize(Stream output, TFrom value) => binarySerializer.SerializeFromStream(output, value);

    public TTo Deserialize(Stream input) => binarySerializer.DeserializeFromStream(input, newInstanceFactory());
}
