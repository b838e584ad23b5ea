/*
 * Finds by metadata name the types that table generation tests against, and sorts declared types
 * into the shapes that decide how a member is stored. From is the way in: it gives null when the
 * compilation has no Component type, and otherwise an instance holding the looked-up symbols.
 * TableCollector then asks DerivesFrom, Has and ShapeOf about the project's types and members. A
 * lookup that finds nothing leaves its property null, and a test against that null answers false,
 * so it matches no type.
 */
using KittenNap.Engine;
using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators;

/// <summary>The engine's types that the tables are about, found in one compilation; null when it does not use the engine.</summary>
internal sealed class EngineSymbols
{
    private EngineSymbols(Compilation compilation, INamedTypeSymbol component)
    {
        // Set before the lookups below, since Find reads it.
        Compilation = compilation;
        Component = component;
        // Taken from wherever Component is declared, so no assembly name is fixed here.
        Engine = component.ContainingAssembly;
        Asset = Find("KittenNap.Engine.Asset");
        SceneObject = Find("KittenNap.Engine.SceneObject");
        Transform = Find("KittenNap.Engine.Transform");
        Color = Find("KittenNap.Engine.Color");
        Serialized = Find("KittenNap.Engine.SerializedAttribute");
        NotSerialized = Find("KittenNap.Engine.NotSerializedAttribute");
        RunAtStartup = Find("KittenNap.Engine.RunAtStartupAttribute");
        List = compilation.GetTypeByMetadataName("System.Collections.Generic.List`1");
        Dictionary = compilation.GetTypeByMetadataName("System.Collections.Generic.Dictionary`2");
        // A name that is not found is skipped, so the list may hold fewer than four types.
        foreach (var name in new[] { "Vector2", "Vector3", "Vector4", "Quaternion" })
            if (compilation.GetTypeByMetadataName("System.Numerics." + name) is { } t) Numerics.Add(t);
    }

    public Compilation Compilation { get; }
    public IAssemblySymbol Engine { get; }
    public INamedTypeSymbol Component { get; }
    public INamedTypeSymbol? Asset { get; }
    public INamedTypeSymbol? SceneObject { get; }
    public INamedTypeSymbol? Transform { get; }
    public INamedTypeSymbol? Color { get; }
    public INamedTypeSymbol? Serialized { get; }
    public INamedTypeSymbol? NotSerialized { get; }
    public INamedTypeSymbol? RunAtStartup { get; }
    public INamedTypeSymbol? List { get; }
    public INamedTypeSymbol? Dictionary { get; }
    private List<INamedTypeSymbol> Numerics { get; } = new();

    public static EngineSymbols? From(Compilation compilation) =>
        compilation.GetTypeByMetadataName("KittenNap.Engine.Component") is { } component ? new EngineSymbols(compilation, component) : null;

    private INamedTypeSymbol? Find(string name) => Compilation.GetTypeByMetadataName(name);

    /// <summary>
    /// Two nulls are not the same: a symbol that was not found must not match another missing one.
    /// </summary>
    public static bool Same(ISymbol? a, ISymbol? b) => a is not null && SymbolEqualityComparer.Default.Equals(a, b);

    /// <summary>
    /// The walk starts at the type itself, so Component derives from Component. Comparing original
    /// definitions lets a constructed generic base match its definition. Arrays and type parameters
    /// are not named types and give false.
    /// </summary>
    public bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol? root)
    {
        if (root is null) return false;
        for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
            if (Same(t.OriginalDefinition, root)) return true;
        return false;
    }

    /// <summary>
    /// Looks only at attributes written on the symbol itself and wants the exact class; one derived
    /// from the attribute does not count.
    /// </summary>
    public bool Has(ISymbol symbol, INamedTypeSymbol? attribute)
    {
        if (attribute is null) return false;
        foreach (var a in symbol.GetAttributes())
            if (Same(a.AttributeClass, attribute)) return true;
        return false;
    }

    /// <summary>The shape of a declared type, decided as the engine decides it at run time (the engine's own enum, compiled in here too).</summary>
    public TypeShape ShapeOf(ITypeSymbol type)
    {
        switch (type)
        {
            // int[] and int[][] are single-dimension arrays at the outer level; int[,] is not and
            // becomes Opaque.
            case IArrayTypeSymbol array:
                return array.IsSZArray ? TypeShape.Array : TypeShape.Opaque;
            case INamedTypeSymbol named:
                return ShapeOfNamed(named);
            default:
                // Pointers, type parameters, dynamic and the like.
                return type.SpecialType == SpecialType.System_Object ? TypeShape.Polymorphic : TypeShape.Opaque;
        }
    }

    /// <summary>
    /// The first match wins, so the order of the tests carries meaning.
    /// </summary>
    private TypeShape ShapeOfNamed(INamedTypeSymbol type)
    {
        // Comes before the namespace test below, which would otherwise make string, decimal and
        // the System.Numerics types Opaque. Native-size integers pass the primitive test only to
        // be sent to Opaque here.
        if (IsPrimitive(type.SpecialType) || type.TypeKind == TypeKind.Enum || type.SpecialType is SpecialType.System_String or SpecialType.System_Decimal ||
            Numerics.Exists(n => Same(n, type)) || Same(type, Color))
            return type.SpecialType is SpecialType.System_IntPtr or SpecialType.System_UIntPtr ? TypeShape.Opaque : TypeShape.Immutable;
        if (type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T) return TypeShape.Nullable;
        if (Same(type, SceneObject)) return TypeShape.SceneObject;
        if (Same(type, Transform)) return TypeShape.Transform;
        // Tested before the abstract check, so a member declared as an abstract component or asset
        // keeps that shape and does not become Polymorphic.
        if (DerivesFrom(type, Component)) return TypeShape.Component;
        if (DerivesFrom(type, Asset)) return TypeShape.Asset;
        if (type.IsGenericType)
        {
            if (Same(type.OriginalDefinition, List)) return TypeShape.List;
            if (Same(type.OriginalDefinition, Dictionary)) return TypeShape.Dictionary;
        }
        // List<T> with an open T has already left as List; other open generic types stop here.
        if (type.TypeKind == TypeKind.Delegate || HasOpenParameters(type)) return TypeShape.Opaque;
        // Must precede the namespace test: object and interfaces such as IDisposable live in
        // System yet are Polymorphic.
        if (type.SpecialType == SpecialType.System_Object || type.TypeKind == TypeKind.Interface || type.IsAbstract) return TypeShape.Polymorphic;
        var ns = Namespace(type);
        // The dot keeps a namespace such as Systematic.Data from counting as System. DateTime, for
        // one, ends here as Opaque.
        if (ns == "System" || ns.StartsWith("System.", System.StringComparison.Ordinal) || ns.StartsWith("Microsoft.", System.StringComparison.Ordinal))
            return TypeShape.Opaque;
        // The engine's own classes are run-time machinery unless marked serializable.
        if (Same(type.ContainingAssembly, Engine) && type.TypeKind == TypeKind.Class && !type.IsSerializable) return TypeShape.Opaque;
        return TypeShape.Plain;
    }

    /// <summary>
    /// Looks through array elements, type arguments and enclosing types: List&lt;T[]&gt; is open,
    /// and so is Inner inside Outer&lt;T&gt;, though Inner has no parameter of its own.
    /// </summary>
    public static bool HasOpenParameters(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol a => HasOpenParameters(a.ElementType),
        INamedTypeSymbol n => n.IsUnboundGenericType || n.TypeArguments.Any(HasOpenParameters) ||
                              (n.ContainingType is { } outer && HasOpenParameters(outer)),
        _ => false,
    };

    public static string Namespace(INamedTypeSymbol type)
    {
        var outer = type;
        while (outer.ContainingType is not null) outer = outer.ContainingType;
        return outer.ContainingNamespace is { IsGlobalNamespace: false } ns ? ns.ToDisplayString() : "";
    }

    private static bool IsPrimitive(SpecialType t) => t is SpecialType.System_Boolean or SpecialType.System_Char or
        SpecialType.System_SByte or SpecialType.System_Byte or SpecialType.System_Int16 or SpecialType.System_UInt16 or
        SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Int64 or SpecialType.System_UInt64 or
        SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_IntPtr or SpecialType.System_UIntPtr;
}
