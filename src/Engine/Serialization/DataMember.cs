using System.Reflection;

namespace KittenNap.Engine;

/// <summary>One serialized field or property of a type, with cached access.</summary>
internal sealed class DataMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private TypeModel? _model;

    public DataMember(FieldInfo field)
    {
        _field = field;
        Type = field.FieldType;
        Name = BackingFieldName(field.Name);
    }

    public DataMember(PropertyInfo property)
    {
        _property = property;
        Type = property.PropertyType;
        Name = property.Name;
    }

    public string Name { get; }
    public Type Type { get; }
    public TypeModel Model => _model ??= TypeModel.Of(Type);

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    // "<Speed>k__BackingField" is written as "Speed".
    private static string BackingFieldName(string name)
    {
        if (name.Length > 2 && name[0] == '<')
        {
            var end = name.IndexOf('>');
            if (end > 1) return name[1..end];
        }
        return name;
    }
}
