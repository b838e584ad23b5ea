using KittenNap.Engine;
using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators;

/// <summary>One serialized field or property of a type, as the tables describe it.</summary>
internal sealed record DataMemberInfo(string Name, ISymbol Symbol, ITypeSymbol Type);

/// <summary>
/// Decides what one assembly's tables hold: every component and asset type it declares (abstract ones
/// too, for their members and methods), every type reachable through their serialized members (plain
/// records, classes and structs, through arrays, lists, dictionaries and nullables), the collection types
/// those members use, the start-up hooks and the summaries of its records.
/// </summary>
internal sealed class TableCollector
{
    private readonly EngineSymbols _s;
    private readonly HashSet<ITypeSymbol> _tabled = new(SymbolEqualityComparer.Default);
    private readonly HashSet<ITypeSymbol> _collectionSeen = new(SymbolEqualityComparer.Default);
    private readonly Queue<INamedTypeSymbol> _pending = new();
    private List<INamedTypeSymbol>? _ownTypes;

    public TableCollector(EngineSymbols symbols) => _s = symbols;

    public IAssemblySymbol Assembly => _s.Compilation.Assembly;
    public List<INamedTypeSymbol> Tables { get; } = new();
    public List<ITypeSymbol> Collections { get; } = new();
    public List<IMethodSymbol> StartupHooks { get; } = new();
    public List<INamedTypeSymbol> Records { get; } = new();

    public void Collect()
    {
        foreach (var type in OwnTypes())
        {
            if (type.TypeKind is TypeKind.Class or TypeKind.Struct && !EngineSymbols.HasOpenParameters(type))
            {
                if (IsComponentOrAsset(type)) Require(type);
                if (type.IsRecord) Records.Add(type);
            }
            foreach (var m in type.GetMembers())
                if (m is IMethodSymbol { IsStatic: true, Parameters.Length: 0, IsGenericMethod: false } hook &&
                    _s.Has(hook, _s.RunAtStartup) && !EngineSymbols.HasOpenParameters(type))
                    StartupHooks.Add(hook);
        }
        while (_pending.Count > 0) Describe(_pending.Dequeue());
    }

    private bool IsComponentOrAsset(ITypeSymbol type) => _s.DerivesFrom(type, _s.Component) || _s.DerivesFrom(type, _s.Asset);

    private List<INamedTypeSymbol> OwnTypes()
    {
        if (_ownTypes is not null) return _ownTypes;
        _ownTypes = new List<INamedTypeSymbol>();
        var stack = new Stack<INamespaceOrTypeSymbol>();
        stack.Push(Assembly.GlobalNamespace);
        while (stack.Count > 0)
        {
            var container = stack.Pop();
            foreach (var member in container.GetMembers())
            {
                if (member is INamespaceSymbol ns) stack.Push(ns);
                else if (member is INamedTypeSymbol t && !t.IsImplicitlyDeclared)
                {
                    _ownTypes.Add(t);
                    stack.Push(t);
                }
            }
        }
        // Sorted by name, so that the output is the same for the same code.
        _ownTypes.Sort((a, b) => string.CompareOrdinal(Reach.RuntimeName(a), Reach.RuntimeName(b)));
        return _ownTypes;
    }

    private void Require(INamedTypeSymbol type)
    {
        if (_tabled.Add(type)) _pending.Enqueue(type);
    }

    private void Describe(INamedTypeSymbol type)
    {
        // Components and assets of other assemblies are in those assemblies' own tables.
        var own = EngineSymbols.Same(type.ContainingAssembly, Assembly);
        if (own || type.IsGenericType || !IsComponentOrAsset(type)) Tables.Add(type);
        foreach (var member in DataMembers(type)) ReachValues(member.Type);
        var baseType = type.BaseType;
        if (baseType is null || baseType.SpecialType is SpecialType.System_Object or SpecialType.System_ValueType) return;
        if (EngineSymbols.Same(type, _s.Component) || EngineSymbols.Same(type, _s.Asset)) return;
        if (!baseType.IsGenericType && IsComponentOrAsset(baseType) && !EngineSymbols.Same(baseType.ContainingAssembly, Assembly)) return;
        Require(baseType);
    }

    /// <summary>The data members a type itself declares, in the order the engine reads and writes them: fields, then properties.</summary>
    public List<DataMemberInfo> DataMembers(INamedTypeSymbol type)
    {
        var list = new List<DataMemberInfo>();
        var members = type.GetMembers();
        foreach (var m in members)
        {
            if (m is not IFieldSymbol { IsStatic: false, IsReadOnly: false, IsConst: false } f || _s.Has(f, _s.NotSerialized)) continue;
            if (f.DeclaredAccessibility != Accessibility.Public && !_s.Has(f, _s.Serialized)) continue;
            if (f.IsFixedSizeBuffer || f.Type.TypeKind == TypeKind.Pointer) continue;
            list.Add(new DataMemberInfo(f.AssociatedSymbol?.Name ?? f.Name, f, f.Type));
        }
        // Components and assets are described by their fields and the properties marked [Serialized] (a view whose
        // value lives elsewhere); plain classes and records also by their settable properties.
        var componentOrAsset = IsComponentOrAsset(type);
        foreach (var m in members)
            if (m is IPropertySymbol { IsStatic: false, IsIndexer: false, GetMethod: not null, SetMethod: not null } p && !_s.Has(p, _s.NotSerialized) &&
                (componentOrAsset ? _s.Has(p, _s.Serialized) : p.GetMethod.DeclaredAccessibility == Accessibility.Public))
                list.Add(new DataMemberInfo(p.Name, p, p.Type));
        return list;
    }

    /// <summary>Methods that <c>Invoke</c>, routines by name and <c>SendMessage</c> can name: every ordinary instance method with no parameter or one text parameter.</summary>
    public List<IMethodSymbol> NamedMethods(INamedTypeSymbol type)
    {
        var list = new List<IMethodSymbol>();
        if (!_s.DerivesFrom(type, _s.Component)) return list;
        foreach (var m in type.GetMembers())
        {
            if (m is not IMethodSymbol { MethodKind: MethodKind.Ordinary, IsStatic: false, IsAbstract: false, IsGenericMethod: false } method) continue;
            if (method.ReturnsByRef || method.ReturnsByRefReadonly) continue;
            if (method.Parameters.Length == 0 ||
                (method.Parameters.Length == 1 && method.Parameters[0] is { RefKind: RefKind.None, Type.SpecialType: SpecialType.System_String, IsParams: false }))
                list.Add(method);
        }
        return list;
    }

    private void ReachValues(ITypeSymbol type)
    {
        switch (_s.ShapeOf(type))
        {
            case TypeShape.Nullable:
                ReachValues(((INamedTypeSymbol)type).TypeArguments[0]);
                break;
            case TypeShape.Array:
                AddCollection(type);
                ReachValues(((IArrayTypeSymbol)type).ElementType);
                break;
            case TypeShape.List:
            case TypeShape.Dictionary:
                AddCollection(type);
                foreach (var argument in ((INamedTypeSymbol)type).TypeArguments) ReachValues(argument);
                break;
            case TypeShape.Plain:
                Require((INamedTypeSymbol)type);
                break;
            case TypeShape.Polymorphic when type.SpecialType != SpecialType.System_Object:
                // Values stored with their "$type": every concrete plain type of this assembly that fits.
                foreach (var candidate in OwnTypes())
                    if (!candidate.IsAbstract && _s.ShapeOf(candidate) == TypeShape.Plain && Fits(candidate, type)) Require(candidate);
                break;
        }
    }

    private void AddCollection(ITypeSymbol type)
    {
        if (_collectionSeen.Add(type)) Collections.Add(type);
    }

    private static bool Fits(INamedTypeSymbol candidate, ITypeSymbol declared)
    {
        if (declared.TypeKind == TypeKind.Interface) return candidate.AllInterfaces.Any(i => EngineSymbols.Same(i, declared));
        for (var t = candidate.BaseType; t is not null; t = t.BaseType)
            if (EngineSymbols.Same(t, declared)) return true;
        return false;
    }
}
