namespace Pipfall.Game.Persistence;

/// <summary>Comparisons of the collections that records hold.</summary>
public static class ComparerExt
{
    /// <summary>Equal elements in the same order, which holds for dictionaries too; null equals only null.</summary>
    public static bool CollectionEqual<T>(this IEnumerable<T>? first, IEnumerable<T>? second) =>
        first is null || second is null ? ReferenceEquals(first, second) : first.SequenceEqual(second);
}
