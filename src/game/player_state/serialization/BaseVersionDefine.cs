/*
 * Checks arguments in its public methods and then hands the work to protected ones, which single
 * steps and whole serializers both implement. Derived code can therefore rely on non-null records.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The argument checks that every step of a versioned record shares.</summary>
public abstract class BaseVersionDefine<TTo, TFrom> : IVersionDefine<TTo, TFrom>
{
    public abstract override string ToString();

    public void SetDefaultValues(TTo value) => SetDefaultValuesInternal(Require.NotNull(value));

    /// <summary>
    /// A null record writes nothing, not even a version byte.
    /// </summary>
    public void Serialize(TFrom? value, BinaryWriter writer)
    {
        if (value is not null)
            SerializeInternal(value, writer);
    }

    public void Deserialize(TTo value, BinaryReader reader)
    {
        Require.NotNull(value);
        Require.NotNull(reader);

        // The length is that of the whole stream, not of what remains: an empty stream leaves the
        // record as it was, while a step that starts at the end of a non-empty one still tries to
        // read.
        if (reader.BaseStream.Length > 0)
            DeserializeInternal(value, reader);
    }

    public bool Equals(TFrom? x, TFrom? y) => x is null || y is null ? x is null && y is null : EqualsInternal(x, y);

    public int GetHashCode(TFrom obj)
    {
        var hash = new HashCode();
        AddHashCode(ref hash, obj);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Takes a running hash so that a serializer can feed all its steps into one result.
    /// </summary>
    public abstract void AddHashCode(ref HashCode hash, TFrom obj);

    protected abstract void SerializeInternal(TFrom value, BinaryWriter writer);

    protected abstract void DeserializeInternal(TTo value, BinaryReader reader);

    protected abstract void SetDefaultValuesInternal(TTo value);

    protected abstract bool EqualsInternal(TFrom x, TFrom y);
}
