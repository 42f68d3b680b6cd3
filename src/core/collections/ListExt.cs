namespace Pipfall.Core;

/// <summary>Taking elements out of lists.</summary>
public static class ListExt
{
    public static T Extract<T>(this IList<T> list, int index)
    {
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
