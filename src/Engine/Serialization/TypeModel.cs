using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace KittenNap.Engine;

/// <summary>
/// What the serialized-fields model knows about one type: its shape and, for components, assets and plain
/// types, its data members in declaration order. Built once per type and cached, so copies stay quick.
/// </summary>
internal sealed class TypeModel
{
    private static readonly ConcurrentDictionary<Type, TypeModel> Cache = new();
    private static readonly Func<object, object> ShallowClone =
        (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
            typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    private DataMember[]? _members;
    private Dictionary<string, DataMember>? _byName;
    private bool? _needsDeepCopy;
    private PropertyInfo? _comparer;

    private TypeModel(Type type)
    {
        Type = type;
        Shape = ShapeOf(type);
        switch (Shape)
        {
            case TypeShape.Nullable:
                ElementType = Nullable.GetUnderlyingType(type);
                break;
            case TypeShape.Array:
                ElementType = type.GetElementType();
                break;
            case TypeShape.List:
                ElementType = type.GetGenericArguments()[0];
                break;
            case TypeShape.Dictionary:
                KeyType = type.GetGenericArguments()[0];
                ElementType = type.GetGenericArguments()[1];
                break;
        }
    }

    public static TypeModel Of(Type type) => Cache.GetOrAdd(type, static t => new TypeModel(t));

    public Type Type { get; }
    public TypeShape Shape { get; }

    /// <summary>Element of an array or list, value of a dictionary, underlying type of a nullable.</summary>
    public Type? ElementType { get; }
    public Type? KeyType { get; }

    public TypeModel Element => Of(ElementType!);
    public TypeModel Key => Of(KeyType!);

    public IReadOnlyList<DataMember> Members => _members ??= FindMembers(Type, Shape);

    public DataMember? FindMember(string name)
    {
        _byName ??= Members.GroupBy(m => m.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Last(), StringComparer.Ordinal);
        return _byName.GetValueOrDefault(name);
    }

    /// <summary>False when a value of this type may be shared by a copy as it is.</summary>
    public bool NeedsDeepCopy => _needsDeepCopy ??= Shape switch
    {
        TypeShape.Immutable or TypeShape.Asset or TypeShape.Opaque => false,
        TypeShape.Nullable => Element.NeedsDeepCopy,
        TypeShape.Plain when Type.IsValueType => Members.Any(m => m.Model.NeedsDeepCopy),
        _ => true,
    };

    /// <summary>Dictionary keys that are written as JSON member names.</summary>
    public bool HasTextKeys => Shape == TypeShape.Dictionary && (KeyType == typeof(string) || KeyType!.IsEnum || IsInteger(KeyType));

    public object Clone(object value) => ShallowClone(value);

    public object CreateInstance()
    {
        if (Type.IsValueType) return Activator.CreateInstance(Type)!;
        var ctor = Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor is not null ? ctor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(Type);
    }

    /// <summary>The comparer of a dictionary, so that a copy looks keys up the same way.</summary>
    public object? ComparerOf(object dictionary)
    {
        _comparer ??= Type.GetProperty("Comparer");
        return _comparer?.GetValue(dictionary);
    }

    public static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) ||
        t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(sbyte);

    private static TypeShape ShapeOf(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ||
            type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) ||
            type == typeof(Quaternion) || type == typeof(Color))
            return type == typeof(IntPtr) || type == typeof(UIntPtr) ? TypeShape.Opaque : TypeShape.Immutable;
        if (Nullable.GetUnderlyingType(type) is not null) return TypeShape.Nullable;
        if (type.IsArray) return type.IsSZArray ? TypeShape.Array : TypeShape.Opaque;
        if (type == typeof(SceneObject)) return TypeShape.SceneObject;
        if (type == typeof(Transform)) return TypeShape.Transform;
        if (typeof(Component).IsAssignableFrom(type)) return TypeShape.Component;
        if (typeof(Asset).IsAssignableFrom(type)) return TypeShape.Asset;
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return TypeShape.List;
            if (definition == typeof(Dictionary<,>)) return TypeShape.Dictionary;
        }
        if (typeof(Delegate).IsAssignableFrom(type) || type.IsPointer || type.IsByRef || type.ContainsGenericParameters)
            return TypeShape.Opaque;
        if (type == typeof(object) || type.IsInterface || type.IsAbstract) return TypeShape.Polymorphic;
        // Framework types (Type, StringBuilder, streams ...) are not data of ours.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) ||
                                         ns.StartsWith("Microsoft.", StringComparison.Ordinal)))
            return TypeShape.Opaque;
        // The engine's own classes (scenes, routines, tweens, operations) are run-time machinery, not data.
        if (type.Assembly == typeof(TypeModel).Assembly && type.IsClass && !type.IsDefined(typeof(SerializableAttribute), inherit: false))
            return TypeShape.Opaque;
        return TypeShape.Plain;
    }

    private static DataMember[] FindMembers(Type type, TypeShape shape)
    {
        if (shape is not (TypeShape.Plain or TypeShape.Component or TypeShape.Asset)) return Array.Empty<DataMember>();
        var stop = shape switch
        {
            TypeShape.Component => typeof(Component),
            TypeShape.Asset => typeof(Asset),
            _ => typeof(object),
        };
        var chain = new List<Type>();
        for (var t = type; t is not null && t != stop && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var members = new List<DataMember>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var found = new List<(int Token, DataMember Member)>();
            foreach (var f in t.GetFields(declared))
                if (IsDataField(f)) found.Add((f.MetadataToken, new DataMember(f)));
            // Components and assets are described by their fields; plain classes and records also by their settable properties.
            if (shape == TypeShape.Plain)
                foreach (var p in t.GetProperties(declared))
                    if (IsDataProperty(p)) found.Add((p.MetadataToken, new DataMember(p)));
            found.Sort((a, b) => a.Token.CompareTo(b.Token));
            members.AddRange(found.Select(e => e.Member));
        }
        // A property and its own [field: Serialized] backing field are one member.
        return members.DistinctBy(m => m.Name, StringComparer.Ordinal).ToArray();
    }

    private static bool IsDataField(FieldInfo f)
    {
        if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NotSerializedAttribute))) return false;
        if (f.IsPublic) return true;
        return f.IsDefined(typeof(SerializedAttribute));
    }

    private static bool IsDataProperty(PropertyInfo p) =>
        p.GetIndexParameters().Length == 0 &&
        p.GetMethod is { IsPublic: true } &&
        p.SetMethod is not null &&
        !p.IsDefined(typeof(NotSerializedAttribute));
}
