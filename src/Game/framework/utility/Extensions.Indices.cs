using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary><paramref name="index"/> wrapped into the sequence's range; an empty sequence raises the zero-modulus error.</summary>
    public static int WrapIndex<T>(this IEnumerable<T> sequence, int index) => ModuloNonNegative(index, sequence.Count());

    public static bool ContainsIndex<T>(this IEnumerable<T> sequence, int suspiciousIndex) =>
        suspiciousIndex >= 0 && suspiciousIndex < sequence.Count();

    public static int GetNextIndexCircular<T>(this IList<T> list, int currentIndex) => WrapIndex(list, currentIndex + 1);

    /// <summary>The index after the item's first position; an item not in the list gives 0.</summary>
    public static int GetNextIndexCircular<T>(this IList<T> list, T item) => WrapIndex(list, list.IndexOf(item) + 1);

    public static int GetNextIndexCircular<T>(this IReadOnlyList<T> list, T item, IEqualityComparer<T>? equalityComparer) =>
        WrapIndex(list, IndexOf(list, item, equalityComparer) + 1);

    public static T GetNextItemCircular<T>(this IList<T> list, int currentIndex) => list[GetNextIndexCircular(list, currentIndex)];

    public static T GetNextItemCircular<T>(this IList<T> list, T item) => list[GetNextIndexCircular(list, item)];

    public static T GetNextItemCircular<T>(this IReadOnlyList<T> list, T item, IEqualityComparer<T>? equalityComparer) =>
        list[GetNextIndexCircular(list, item, equalityComparer)];

    /// <summary>The first index whose item the comparer (the type's default equality when null) finds equal, or -1.</summary>
    public static int IndexOf<T>(this IReadOnlyList<T> list, T item, IEqualityComparer<T>? equalityComparer)
    {
        equalityComparer ??= EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
            if (equalityComparer.Equals(list[i], item)) return i;
        return -1;
    }

    public static int GetRandomIndex<T>(this IList<T> list) => GlobalRandom.Range(0, list.Count);

    /// <summary>A uniformly drawn item; the list must not be empty.</summary>
    public static T GetRandomItem<T>(this IList<T> list) => list[GetRandomIndex(list)];
}
