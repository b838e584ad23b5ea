namespace Mavrin.Velkor.Utility;

public static class ListUtility
{
    /// <summary>The last item, or the type's default when the list is empty.</summary>
    public static T? GetLast<T>(IList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Removes the last item and returns it; the list must not be empty.</summary>
    public static T RemoveLast<T>(IList<T> list)
    {
        var last = list[list.Count - 1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Constant-time removal: item <paramref name="i"/> is overwritten by the last item; order is not kept.</summary>
    public static void RemoveAtFast<T>(IList<T> list, int i)
    {
        var last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Cuts the list at <paramref name="sz"/> items or pads it with <paramref name="c"/> up to that many.</summary>
    public static void Resize<T>(List<T> list, int sz, T c)
    {
        if (sz < list.Count)
        {
            list.RemoveRange(sz, list.Count - sz);
            return;
        }
        if (sz > list.Capacity) list.Capacity = sz;
        while (list.Count < sz) list.Add(c);
    }
}
