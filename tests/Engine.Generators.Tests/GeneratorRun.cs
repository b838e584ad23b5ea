using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace KittenNap.Engine.Generators.Tests;

/// <summary>
/// The tables generator run by Roslyn's driver on small sources that use the engine, as the compiler runs it on a
/// project: the tables it writes, its diagnostics, whether the tables compile, and which steps ran again after an edit.
/// </summary>
internal sealed class GeneratorRun
{
    // The runtime's own assemblies and the engine: what a project of the game compiles against.
    private static readonly ImmutableArray<MetadataReference> References =
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Where(p => p.EndsWith(".dll", StringComparison.Ordinal) && Path.GetDirectoryName(p) == Path.GetDirectoryName(typeof(object).Assembly.Location))
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
        .Append(MetadataReference.CreateFromFile(typeof(Component).Assembly.Location))
        .ToImmutableArray();

    private GeneratorDriver _driver = CSharpGeneratorDriver.Create(
        [new DataTablesGenerator().AsSourceGenerator()],
        driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));

    public CSharpCompilation Compilation { get; private set; }

    public GeneratorRun(params (string Path, string Source)[] files)
    {
        Compilation = CSharpCompilation.Create("Sample",
            files.Select(f => CSharpSyntaxTree.ParseText(f.Source, new CSharpParseOptions(LanguageVersion.Latest), f.Path)),
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }

    /// <summary>The tables written, the generator's diagnostics and the errors of the project compiled with its tables.</summary>
    public (string Tables, ImmutableArray<Diagnostic> Diagnostics, ImmutableArray<Diagnostic> CompileErrors) Run()
    {
        _driver = _driver.RunGeneratorsAndUpdateCompilation(Compilation, out var output, out var diagnostics);
        var tables = string.Concat(_driver.GetRunResult().GeneratedTrees.Select(t => t.ToString()));
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        return (tables, diagnostics, errors);
    }

    /// <summary>Replaces the text of one file, as an edit in the editor does.</summary>
    public void Edit(string path, string source)
    {
        var old = Compilation.SyntaxTrees.Single(t => t.FilePath == path);
        Compilation = Compilation.ReplaceSyntaxTree(old, CSharpSyntaxTree.ParseText(source, (CSharpParseOptions)old.Options, path));
    }

    /// <summary>How the tables step's output came about in the last run: new, modified, unchanged or cached.</summary>
    public IncrementalStepRunReason TablesStepReason()
    {
        var steps = _driver.GetRunResult().Results.Single().TrackedSteps[DataTablesGenerator.TablesStep];
        return steps.SelectMany(s => s.Outputs).Single().Reason;
    }
}
