namespace KittenNap.Engine;

/// <summary>One serialized field or property of a type, read and written through its generated accessors.</summary>
internal sealed class DataMember
{
    private readonly DataMemberTable _table;
    private TypeModel? _model;

    public DataMember(DataMemberTable table) => _table = table;

    public string Name => _table.Name;
    public Type Type => _table.Type;
    public TypeModel Model => _model ??= TypeModel.Of(Type);

    public object? Get(object target) => _table.Get(target);

    public void Set(object target, object? value) => _table.Set(target, value);
}
