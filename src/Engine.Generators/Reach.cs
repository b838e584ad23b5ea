using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators;

/// <summary>
/// How generated code in one assembly can name a type or use a member: directly in C#, or through the
/// runtime's unsafe accessors (which reach private members, and private reference types by name).
/// </summary>
internal sealed class Reach
{
    private static readonly SymbolDisplayFormat CSharpName = SymbolDisplayFormat.FullyQualifiedFormat
        .WithMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.EscapeKeywordIdentifiers | SymbolDisplayMiscellaneousOptions.UseSpecialTypes);

    private readonly IAssemblySymbol _assembly;

    public Reach(IAssemblySymbol assembly) => _assembly = assembly;

    /// <summary>The C# spelling of a type: global::Ns.Outer.Inner.</summary>
    public static string Code(ITypeSymbol type) => type.WithNullableAnnotation(NullableAnnotation.None).ToDisplayString(CSharpName);

    /// <summary>True when C# in this assembly can write the type's name.</summary>
    public bool CanName(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol a => CanName(a.ElementType),
        INamedTypeSymbol n => IsVisible(n) && n.TypeArguments.All(CanName),
        ITypeParameterSymbol => false,
        IPointerTypeSymbol => false,
        _ => true,
    };

    private bool IsVisible(INamedTypeSymbol type)
    {
        for (var t = type; t is not null; t = t.ContainingType)
            if (!IsAccessible(t.DeclaredAccessibility, t.ContainingAssembly)) return false;
        return true;
    }

    /// <summary>True when C# in this assembly can use the member (field, property accessor, method, constructor).</summary>
    public bool CanUse(ISymbol member) =>
        member.ContainingType is { } owner && CanName(owner) && IsAccessible(member.DeclaredAccessibility, member.ContainingAssembly);

    private bool IsAccessible(Accessibility accessibility, IAssemblySymbol? declaredIn) => accessibility switch
    {
        Accessibility.Public => true,
        Accessibility.Internal or Accessibility.ProtectedOrInternal =>
            declaredIn is not null && (EngineSymbols.Same(declaredIn, _assembly) || declaredIn.GivesAccessTo(_assembly)),
        _ => false,
    };

    /// <summary>The run-time name that Type.GetType and UnsafeAccessorType read: "Ns.Outer+Inner, Assembly".</summary>
    public static string RuntimeName(ITypeSymbol type) => ClrName(type) + ", " + AssemblyOf(type);

    private static string AssemblyOf(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol a => AssemblyOf(a.ElementType),
        _ => type.ContainingAssembly?.Name ?? "",
    };

    /// <summary>The run-time full name without the assembly: "Ns.Outer+Inner".</summary>
    public static string ClrName(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array) return ClrName(array.ElementType) + "[]";
        var named = (INamedTypeSymbol)type;
        var name = named.ContainingType is { } outer
            ? ClrName(outer.OriginalDefinition) + "+" + named.MetadataName
            : (EngineSymbols.Namespace(named) is { Length: > 0 } ns ? ns + "." : "") + named.MetadataName;
        var arguments = AllTypeArguments(named);
        if (arguments.Count == 0 || arguments.All(a => a is ITypeParameterSymbol)) return name;
        return name + "[" + string.Join(",", arguments.Select(a => "[" + RuntimeName(a) + "]")) + "]";
    }

    // The runtime lists the arguments of enclosing generic types first.
    private static List<ITypeSymbol> AllTypeArguments(INamedTypeSymbol type)
    {
        var list = type.ContainingType is { } outer ? AllTypeArguments(outer) : new List<ITypeSymbol>();
        list.AddRange(type.TypeArguments);
        return list;
    }
}
