using System.Collections;

namespace KittenNap.Engine;

/// <summary>How to make a collection type that serialized members use, without reflection.</summary>
internal sealed class CollectionTable
{
    public Func<int, Array>? NewArray { get; init; }
    public Func<int, IList>? NewList { get; init; }
    public Func<object?, IDictionary>? NewDictionary { get; init; }
    public Func<object, object?>? ComparerOf { get; init; }
}
