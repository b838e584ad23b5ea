using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators;

/// <summary>
/// Writes the engine's tables for the project being compiled (see <see cref="TableCollector"/> for what
/// they hold); a project that does not use the engine gets nothing. What generated code cannot reach is a
/// build error that names the type or member.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class DataTablesGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor Unreachable = new(
        "KN0001", "The engine's tables cannot cover a type", "{0}", "KittenNap.Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var output = context.CompilationProvider.Select(static (compilation, _) => Generate(compilation));
        context.RegisterSourceOutput(output, static (spc, result) =>
        {
            foreach (var error in result.Errors.Split(new[] { '\n' }, StringSplitOptions.RemoveEmptyEntries))
                spc.ReportDiagnostic(Diagnostic.Create(Unreachable, Location.None, error));
            if (result.Source.Length > 0) spc.AddSource(result.HintName, result.Source);
        });
    }

    private sealed record Result(string HintName, string Source, string Errors);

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
