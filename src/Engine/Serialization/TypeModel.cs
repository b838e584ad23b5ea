using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace KittenNap.Engine;

/// <summary>
/// What the serialized-fields model knows about one type: its shape and, for components, assets and plain
/// types, its data members in declaration order, read from the tables the source generator wrote. Built
/// once per type and cached, so copies stay quick.
/// </summary>
internal sealed class TypeModel
{
    private static readonly ConcurrentDictionary<Type, TypeModel> Cache = new();

    private DataMember[]? _members;
    private Dictionary<string, DataMember>? _byName;
    private bool? _needsDeepCopy;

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

    public object Clone(object value) => MemberwiseClone(value);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object MemberwiseClone(object target);

    /// <summary>A new instance: through its parameterless constructor, else (a plain type without one) as the runtime lays it out.</summary>
    public object CreateInstance() => (Table(Type).Create ?? throw new InvalidOperationException($"{Type.Name} is abstract and cannot be created."))();

    /// <summary>A new component of a concrete component type, through its parameterless constructor.</summary>
    public static Component CreateComponent(Type type)
    {
        var table = GeneratedTables.Find(type);
        if (table?.Create is null || !table.HasConstructor)
            throw new MissingMethodException($"Cannot create an instance of {TypeNames.NameOf(type)}: " +
                                             (table is null ? MissingTable(type) : "it has no parameterless constructor."));
        return (Component)table.Create();
    }

    public Array NewArray(int length) => (Collection().NewArray ?? throw NoCollection())(length);

    public IList NewList(int capacity) => (Collection().NewList ?? throw NoCollection())(capacity);

    /// <summary>A new dictionary of this type that looks keys up with <paramref name="comparer"/> (null: the default).</summary>
    public IDictionary NewDictionary(object? comparer) => (Collection().NewDictionary ?? throw NoCollection())(comparer);

    /// <summary>The comparer of a dictionary, so that a copy looks keys up the same way.</summary>
    public object? ComparerOf(object dictionary) => Collection().ComparerOf?.Invoke(dictionary);

    /// <summary>The zero-argument method <paramref name="name"/> of this type or a base type, as Invoke finds it; null if none.</summary>
    public static Action<object>? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (GeneratedTables.Find(t)?.Methods?.TryGetValue(name, out var method) == true) return method;
        return null;
    }

    /// <summary>The one-text-argument method <paramref name="name"/> of this type or a base type, as SendMessage finds it; null if none.</summary>
    public static Action<object, string>? FindTextMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (GeneratedTables.Find(t)?.TextMethods?.TryGetValue(name, out var method) == true) return method;
        return null;
    }

    private CollectionTable Collection() => GeneratedTables.Collection(Type) ?? throw NoCollection();

    private InvalidOperationException NoCollection() =>
        new($"{TypeNames.NameOf(Type)} has no generated collection table: no serialized member of a type that the generator covers uses it.");

    private static DataTypeTable Table(Type type) => GeneratedTables.Find(type) ?? throw new InvalidOperationException(MissingTable(type));

    private static string MissingTable(Type type) =>
        $"{TypeNames.NameOf(type)} has no generated member table; the project that declares it must use the engine's source generator.";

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
        // The engine's own classes (scenes, routines, tweens, operations) are run-time machinery, not data,
        // unless marked serializable (the generator then wrote a table for them).
        if (type.Assembly == typeof(TypeModel).Assembly && type.IsClass && GeneratedTables.Find(type) is null)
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
        foreach (var t in chain)
            foreach (var m in Table(t).Members) members.Add(new DataMember(m));
        // A property and its own [field: Serialized] backing field are one member.
        return members.DistinctBy(m => m.Name, StringComparer.Ordinal).ToArray();
    }
}
