namespace KittenNap.Engine;

/// <summary>One serialized field or property as the source generator wrote it: its stored name, its declared type and typed access.</summary>
public sealed class DataMemberTable
{
    public DataMemberTable(string name, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        Name = name;
        Type = type;
        Get = get;
        Set = set;
    }

    /// <summary>The name files use: an auto-property's backing field is stored under the property's name.</summary>
    public string Name { get; }
    public Type Type { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }
}
