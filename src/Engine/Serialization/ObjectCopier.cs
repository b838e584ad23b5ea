using System.Collections;

namespace KittenNap.Engine;

/// <summary>
/// Deep-copies serialized data for template copies. Scene objects, transforms and components found in
/// the map (the copied tree) are replaced by their copies; all others, and assets, are kept. Collections
/// and plain objects are copied, and a plain object reached twice is copied once.
/// </summary>
internal sealed class ObjectCopier
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    public void Map(object original, object copy) => _map[original] = copy;

    /// <summary>The copy made for <paramref name="original"/>.</summary>
    public object this[object original] => _map[original];

    /// <summary>Copies every data member of <paramref name="source"/> into <paramref name="target"/> (same type).</summary>
    public void CopyMembers(object source, object target, TypeModel model)
    {
        var members = model.Members;
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            var value = m.Get(source);
            m.Set(target, m.Model.NeedsDeepCopy ? Copy(value, m.Model) : value);
        }
    }

    public object? Copy(object? value, TypeModel declared)
    {
        if (value is null) return null;
        var model = value.GetType() == declared.Type ? declared : TypeModel.Of(value.GetType());
        switch (model.Shape)
        {
            case TypeShape.SceneObject:
            case TypeShape.Transform:
            case TypeShape.Component:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case TypeShape.Array:
                return CopyArray((Array)value, model);
            case TypeShape.List:
                return CopyList((IList)value, model);
            case TypeShape.Dictionary:
                return CopyDictionary((IDictionary)value, model);
            case TypeShape.Plain:
                return CopyPlain(value, model);
            default:
                return value;
        }
    }

    private Array CopyArray(Array source, TypeModel model)
    {
        if (_map.TryGetValue(source, out var done)) return (Array)done;
        var copy = model.NewArray(source.Length);
        _map[source] = copy;
        var element = model.Element;
        if (!element.NeedsDeepCopy) Array.Copy(source, copy, source.Length);
        else
            for (var i = 0; i < source.Length; i++) copy.SetValue(Copy(source.GetValue(i), element), i);
        return copy;
    }

    private IList CopyList(IList source, TypeModel model)
    {
        if (_map.TryGetValue(source, out var done)) return (IList)done;
        var copy = model.NewList(source.Count);
        _map[source] = copy;
        var element = model.Element;
        foreach (var item in source) copy.Add(element.NeedsDeepCopy ? Copy(item, element) : item);
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source, TypeModel model)
    {
        if (_map.TryGetValue(source, out var done)) return (IDictionary)done;
        var copy = model.NewDictionary(model.ComparerOf(source));
        _map[source] = copy;
        var key = model.Key;
        var element = model.Element;
        foreach (DictionaryEntry entry in source)
            copy[key.NeedsDeepCopy ? Copy(entry.Key, key)! : entry.Key] = element.NeedsDeepCopy ? Copy(entry.Value, element) : entry.Value;
        return copy;
    }

    private object CopyPlain(object source, TypeModel model)
    {
        if (!model.NeedsDeepCopy) return source;
        if (!model.Type.IsValueType)
        {
            if (_map.TryGetValue(source, out var done)) return done;
            // Objects the catalogue hands out (sprites, sounds, templates) are shared like assets.
            if (Resources.PathOf(source) is not null) return source;
        }
        var copy = model.Clone(source);
        if (!model.Type.IsValueType) _map[source] = copy;
        CopyMembers(source, copy, model);
        return copy;
    }
}
