/*
 * Turns declarations and references into text that DataTablesGenerator compares to decide whether
 * the tables must be made again. Of writes one type with its members, and OfReferences writes the
 * referenced assemblies with their module version ids, sorted so that reference order does not
 * matter. Anything the collector starts to read from a symbol must also appear in this text, or a
 * change to it would leave old tables in place.
 */
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators;

/// <summary>
/// What the tables can depend on, as text that compares equal exactly when nothing the tables read changed: a type's
/// declaration (kind, accessibility, modifiers, base, interfaces, attributes, type parameters) and every member's
/// (accessibility, modifiers, type, parameters, accessors, attributes), but no method body; and the referenced
/// assemblies, each with the build it came from.
/// </summary>
internal static class TypeShapes
{
    /// <summary>
    /// Constant values and parameter defaults are part of the text, so changing one counts as a
    /// changed shape.
    /// </summary>
    private static readonly SymbolDisplayFormat Full = SymbolDisplayFormat.FullyQualifiedFormat
        .WithMemberOptions(SymbolDisplayMemberOptions.IncludeType | SymbolDisplayMemberOptions.IncludeParameters |
                           SymbolDisplayMemberOptions.IncludeContainingType | SymbolDisplayMemberOptions.IncludeRef |
                           SymbolDisplayMemberOptions.IncludeModifiers | SymbolDisplayMemberOptions.IncludeAccessibility |
                           SymbolDisplayMemberOptions.IncludeExplicitInterface | SymbolDisplayMemberOptions.IncludeConstantValue)
        .WithParameterOptions(SymbolDisplayParameterOptions.IncludeType | SymbolDisplayParameterOptions.IncludeParamsRefOut |
                              SymbolDisplayParameterOptions.IncludeName | SymbolDisplayParameterOptions.IncludeDefaultValue)
        .WithGenericsOptions(SymbolDisplayGenericsOptions.IncludeTypeParameters | SymbolDisplayGenericsOptions.IncludeTypeConstraints |
                             SymbolDisplayGenericsOptions.IncludeVariance)
        .WithKindOptions(SymbolDisplayKindOptions.IncludeTypeKeyword | SymbolDisplayKindOptions.IncludeMemberKeyword);

    /// <summary>
    /// Works from the symbol, not the syntax node, so each part of a partial type yields the same
    /// text for the whole type.
    /// </summary>
    public static string Of(INamedTypeSymbol type)
    {
        var text = new StringBuilder();
        text.Append(type.ToDisplayString(Full)).Append('|').Append(type.DeclaredAccessibility).Append('|').Append(type.IsRecord)
            .Append(type.IsAbstract).Append(type.IsSealed).Append(type.IsStatic).Append('|')
            .Append(type.BaseType?.ToDisplayString(Full)).Append('|')
            .Append(string.Join(",", type.Interfaces.Select(i => i.ToDisplayString(Full)))).Append('|');
        Attributes(text, type);
        // Members keep the order the symbol gives them. DataMembers lists them in that order too,
        // so swapping two fields must change the text.
        foreach (var member in type.GetMembers())
        {
            // A nested type is a declaration of its own and gets its own shape from the generator.
            if (member is INamedTypeSymbol) continue;
            text.Append('\n').Append(member.Kind).Append(' ').Append(member.DeclaredAccessibility).Append(' ')
                .Append(member.IsStatic).Append(member.IsAbstract).Append(member.IsVirtual).Append(member.IsOverride).Append(member.IsImplicitlyDeclared)
                .Append(' ').Append(member.ToDisplayString(Full)).Append(' ');
            switch (member)
            {
                // The associated symbol is the property behind an auto-property's backing field;
                // DataMembers uses its name for the field.
                case IFieldSymbol field:
                    text.Append(field.IsReadOnly).Append(field.IsConst).Append(field.IsFixedSizeBuffer).Append(' ')
                        .Append(field.Type.ToDisplayString(Full)).Append(' ').Append(field.AssociatedSymbol?.Name);
                    break;
                // A missing accessor adds nothing. For { get; private set; } this writes "Public
                // Private False", so adding, removing or hiding an accessor shows, as does turning
                // set into init.
                case IPropertySymbol property:
                    text.Append(property.GetMethod?.DeclaredAccessibility).Append(' ').Append(property.SetMethod?.DeclaredAccessibility)
                        .Append(' ').Append(property.SetMethod?.IsInitOnly);
                    break;
                // NamedMethods accepts only ordinary methods that do not return by reference, so
                // both facts are recorded.
                case IMethodSymbol method:
                    text.Append(method.MethodKind).Append(' ').Append(method.ReturnsByRef).Append(method.ReturnsByRefReadonly);
                    break;
            }
            text.Append(' ');
            Attributes(text, member);
        }
        return text.ToString();
    }

    /// <summary>Every referenced assembly with the build it came from: a rebuilt reference changes this.</summary>
    public static string OfReferences(Compilation compilation) =>
        string.Join("\n", compilation.SourceModule.ReferencedAssemblySymbols
            .Select(a => a.Identity.GetDisplayName() + " " + string.Join(",", a.Modules.Select(m => m.GetMetadata()?.GetModuleVersionId().ToString())))
            .OrderBy(s => s, System.StringComparer.Ordinal));

    /// <summary>
    /// An attribute's text includes its arguments, so a changed argument changes the shape as much
    /// as an added attribute does.
    /// </summary>
    private static void Attributes(StringBuilder text, ISymbol symbol)
    {
        foreach (var attribute in symbol.GetAttributes()) text.Append('[').Append(attribute).Append(']');
    }
}
