/*
 * Picks an element at random, and the Extract forms also remove it from the list. All of them get
 * their index from Draw.
 */
namespace Pipfall.Core;

/// <summary>Random picks from a list. A range excludes its end and is clamped to the list.</summary>
public static class RandomExt
{
    public static T Random<T>(this IReadOnlyList<T> list, Random? random = null) =>
        list.Random(0, int.MaxValue, random);

    public static T Random<T>(this IReadOnlyList<T> list, int fromIndex, int toIndex, Random? random = null) =>
        Require.NotNull(list)[Draw(list.Count, fromIndex, toIndex, random)];

    public static T ExtractRandom<T>(this IList<T> list, Random? random = null) =>
        list.ExtractRandom(0, int.MaxValue, random);

    public static T ExtractRandom<T>(this IList<T> list, int fromIndex, int toIndex, Random? random = null) =>
        Require.NotNull(list).Extract(Draw(list.Count, fromIndex, toIndex, random));

    /// <summary>
    /// With 5 elements, a range from 3 to int.MaxValue becomes Next(3, 5), so 3 or 4. An empty list
    /// draws 0, and the element access then throws.
    /// </summary>
    private static int Draw(int count, int fromIndex, int toIndex, Random? random) =>
        (random ?? new Random(Chance.Range(0, int.MaxValue))).Next(Math.Max(fromIndex, 0), Math.Min(toIndex, count));
}
