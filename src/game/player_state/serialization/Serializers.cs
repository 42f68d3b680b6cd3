namespace Pipfall.Game.Persistence;

/// <summary>Writes a record's read-only view as bytes, and fills a record from them in place.</summary>
public interface IBinarySerializer<in TTo, in TFrom>
{
    void Serialize(TFrom? value, BinaryWriter writer);
    void Deserialize(TTo value, BinaryReader reader);
}

/// <summary>One step of a versioned record: a fixed, ordered set of its fields.</summary>
public interface IVersionDefine<in TTo, in TFrom> : IBinarySerializer<TTo, TFrom>, IEqualityComparer<TFrom>
{
    void SetDefaultValues(TTo value);
    void AddHashCode(ref HashCode hash, TFrom obj);
}

/// <summary>A whole versioned record: the number of its steps, then each step's fields.</summary>
public interface IVersionedBinarySerializer<in TTo, in TFrom> : IVersionDefine<TTo, TFrom>
{
    byte SerializerVersion { get; }
    void SetDefaultValuesForVersion(TTo value, byte version);
    void Serialize(TFrom? value, BinaryWriter writer, byte serializerVersion);
}

/// <summary>Turns a value into the whole contents of a stream and back.</summary>
public interface IStreamSerializer<out TTo, in TFrom>
{
    void Serialize(Stream output, TFrom value);
    TTo Deserialize(Stream input);
}
