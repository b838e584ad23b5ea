namespace KittenNap.Engine;

/// <summary>
/// What the source generator knows about one type: the data members it declares itself (fields, then
/// properties, in declaration order), how to make one, and its methods that can be called by name.
/// Members inherited from a base type are in the base type's own table.
/// </summary>
public sealed class DataTypeTable
{
    public DataTypeTable(Type type, params DataMemberTable[] members)
    {
        Type = type;
        Members = members;
    }

    public Type Type { get; }
    public IReadOnlyList<DataMemberTable> Members { get; }

    /// <summary>Makes an instance; null for an abstract type.</summary>
    public Func<object>? Create { get; init; }

    /// <summary>False when <see cref="Create"/> lays the object out without running a constructor (a plain type without a parameterless one).</summary>
    public bool HasConstructor { get; init; }

    /// <summary>Instance methods without parameters, by name: what <c>Invoke</c> calls.</summary>
    public Dictionary<string, Action<object>>? Methods { get; init; }

    /// <summary>Instance methods with one text parameter, by name: what <c>SendMessage</c> calls.</summary>
    public Dictionary<string, Action<object, string>>? TextMethods { get; init; }
}
