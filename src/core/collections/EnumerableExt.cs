using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Core;

/// <summary>The shape of a try-parser: it accepts an input and gives an output, or refuses it.</summary>
public delegate bool SelectWherePredicate<in TIn, TOut>(TIn input, [MaybeNullWhen(false)] out TOut output);

/// <summary>Searching and try-converting sequences.</summary>
public static class EnumerableExt
{
    public static T? FirstOrNull<T>(this IEnumerable<T> source)
        where T : struct => source.Select(element => (T?)element).FirstOrDefault();

    public static T? FirstOrNull<T>(this IEnumerable<T> source, Func<T, bool> predicate)
        where T : struct => source.Where(predicate).FirstOrNull();

    public static IEnumerable<TOut> SelectWhere<TIn, TOut>(
        this IEnumerable<TIn> source,
        SelectWherePredicate<TIn, TOut> predicate
    )
    {
        foreach (var element in source)
        {
            if (predicate(element, out var output))
                yield return output;
        }
    }

    /// <summary>Stops at the first element refused; the result then holds the outputs before it.</summary>
    public static bool TrySelectAll<TIn, TOut>(
        this IEnumerable<TIn> source,
        SelectWherePredicate<TIn, TOut> predicate,
        out List<TOut> result
    )
    {
        result = [];
        foreach (var element in source)
        {
            if (!predicate(element, out var output))
                return false;
            result.Add(output);
        }
        return true;
    }
}
