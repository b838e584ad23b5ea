using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace KittenNap.Engine.Generators;

/// <summary>
/// Writes the engine's tables for the project being compiled (see <see cref="TableCollector"/> for what
/// they hold); a project that does not use the engine gets nothing. What generated code cannot reach is a
/// build error that names the type or member.
/// The tables depend on the declarations of the project's types and on the assemblies it references, never on
/// what a method does: each type declaration is reduced to its shape (<see cref="TypeShapes"/>), and the tables
/// are written again only when a shape or a reference changed, so an edit inside a method body writes nothing.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class DataTablesGenerator : IIncrementalGenerator
{
    /// <summary>The step that writes the tables, named for the driver's step tracking.</summary>
    public const string TablesStep = "Tables";

    private static readonly DiagnosticDescriptor Unreachable = new(
        "KN0001", "The engine's tables cannot cover a type", "{0}", "KittenNap.Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var shapes = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax,
                static (syntax, cancel) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancel) is INamedTypeSymbol type ? TypeShapes.Of(type) : "")
            .Collect()
            .Select(static (all, _) => new Shapes(all));
        var references = context.CompilationProvider.Select(static (compilation, _) => TypeShapes.OfReferences(compilation));
        // The compilation rides along but is left out of the comparison: the tables are made from it only when the
        // shapes or the references it holds changed.
        var inputs = shapes.Combine(references).Combine(context.CompilationProvider).WithComparer(DeclarationsOnly.Instance);
        var output = inputs.Select(static (input, _) => Generate(input.Item2)).WithTrackingName(TablesStep);
        context.RegisterSourceOutput(output, static (spc, result) =>
        {
            foreach (var error in result.Errors.Split(new[] { '\n' }, StringSplitOptions.RemoveEmptyEntries))
                spc.ReportDiagnostic(Diagnostic.Create(Unreachable, Location.None, error));
            if (result.Source.Length > 0) spc.AddSource(result.HintName, result.Source);
        });
    }

    private sealed record Result(string HintName, string Source, string Errors);

    /// <summary>The shapes of all the project's type declarations, compared item by item.</summary>
    private sealed class Shapes : IEquatable<Shapes>
    {
        private readonly string[] _items;

        public Shapes(ImmutableArray<string> items)
        {
            _items = items.ToArray();
            Array.Sort(_items, StringComparer.Ordinal);
        }

        public bool Equals(Shapes? other) => other is not null && _items.SequenceEqual(other._items, StringComparer.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as Shapes);

        public override int GetHashCode()
        {
            var hash = _items.Length;
            foreach (var item in _items) hash = unchecked(hash * 31 + StringComparer.Ordinal.GetHashCode(item));
            return hash;
        }
    }

    private sealed class DeclarationsOnly : IEqualityComparer<((Shapes Shapes, string References) Declarations, Compilation Compilation)>
    {
        public static readonly DeclarationsOnly Instance = new();

        public bool Equals(((Shapes Shapes, string References) Declarations, Compilation Compilation) x, ((Shapes Shapes, string References) Declarations, Compilation Compilation) y) =>
            x.Declarations.Shapes.Equals(y.Declarations.Shapes) && x.Declarations.References == y.Declarations.References;

        public int GetHashCode(((Shapes Shapes, string References) Declarations, Compilation Compilation) obj) =>
            unchecked(obj.Declarations.Shapes.GetHashCode() * 31 + obj.Declarations.References.GetHashCode());
    }

    private static Result Generate(Compilation compilation)
    {
        // Private members of referenced assemblies are needed for the plain types of theirs that this one stores.
        var all = compilation.WithOptions(compilation.Options.WithMetadataImportOptions(MetadataImportOptions.All));
        var symbols = EngineSymbols.From(all);
        if (symbols is null) return new Result("", "", "");
        var collector = new TableCollector(symbols);
        collector.Collect();
        var dependencies = all.SourceModule.ReferencedAssemblySymbols
            .Where(a => a.GetTypeByMetadataName("KittenNap.Generated." + TableWriter.ClassName(a)) is { DeclaredAccessibility: Accessibility.Public })
            .OrderBy(a => a.Name, StringComparer.Ordinal);
        var writer = new TableWriter(collector);
        var source = writer.Write(dependencies);
        return new Result(TableWriter.ClassName(all.Assembly) + ".g.cs", source, string.Join("\n", writer.Errors));
    }
}
