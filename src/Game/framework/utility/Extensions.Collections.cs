namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary>The last item, removed from the list; the list must not be empty.</summary>
    public static T PopLast<T>(this IList<T> list) => ListUtility.RemoveLast(list);

    public static IEnumerable<T> Repeat<T>(this T item, int count) => Enumerable.Repeat(item, count);

    /// <summary>The items in their natural order, stable. Not an extension, so it never competes with LINQ's own.</summary>
    public static IEnumerable<T> Order<T>(IEnumerable<T> sequence) => sequence.OrderBy(static item => item);

    /// <summary>The same items with the same multiplicities, in any order.</summary>
    public static bool HasSameElementsWith<T>(this IEnumerable<T> first, IEnumerable<T> second) =>
        Order(first).SequenceEqual(Order(second));

    /// <summary>The items that are not null (a plain null test, not the engine's destroyed test).</summary>
    public static IEnumerable<T> WhereNotNull<T>(this IEnumerable<T?> sequence) where T : class
    {
        foreach (var item in sequence)
            if (item is not null) yield return item;
    }
}
