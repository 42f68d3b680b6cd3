using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Core;

/// <summary>A set with a stored form: a list that keeps its author's order and repeats.</summary>
public sealed class SerializableHashSet<T>(IEnumerable<T> serializableItems) : HashSet<T>(serializableItems)
{
    public SerializableHashSet()
        : this([]) { }

    /// <summary>The stored form; null until a set made in code is first serialized.</summary>
    public IReadOnlyList<T>? Items { get; set; }

    /// <summary>Parses comma-separated entries, untrimmed. One bad entry fails the whole text.</summary>
    public static bool TryParse(
        string? str,
        SelectWherePredicate<string, T>? tryParser,
        [NotNullWhen(true)] out SerializableHashSet<T>? result
    )
    {
        result =
            tryParser is not null
            && !string.IsNullOrWhiteSpace(str)
            && str.Split(',').TrySelectAll(tryParser, out var items)
                ? new SerializableHashSet<T>(items)
                : null;
        return result is not null;
    }

    /// <summary>Appends to <see cref="Items"/> what it lacks, and removes nothing.</summary>
    public void OnBeforeSerialize() => Items = [.. Items ?? [], .. this.Except(Items ?? [])];

    public void OnAfterDeserialize()
    {
        Clear();
        UnionWith(Items ?? []);
    }
}
