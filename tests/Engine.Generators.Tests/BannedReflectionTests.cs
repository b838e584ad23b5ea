/*
 * Compiles small method bodies in memory and runs the banned-API analyzer on them with the
 * project's own list. BannedUses does the work: it wraps a body in a class, loads the analyzers
 * from the package folder, hands them the list as an additional file and returns the messages of
 * rule RS0030. The folder and the list's path come from metadata in this test assembly, so the
 * build has to supply both.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace KittenNap.Engine.Generators.Tests;

/// <summary>
/// The shipped code's list of banned symbols (src/BannedSymbols.txt), run by the banned-API analyzer on sample code:
/// each way of reflecting is refused, and what the code does use of types (a type's name) is not.
/// </summary>
public sealed class BannedReflectionTests
{
    /// <summary>
    /// Single throws when the key is missing or given twice, so a broken build setup fails loudly
    /// instead of testing without a list.
    /// </summary>
    private static string Metadata(string key) =>
        typeof(BannedReflectionTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    /// <summary>
    /// Analyzers receive such files as AdditionalText. Path keeps the real file name, because the
    /// analyzer recognises its list by that name.
    /// </summary>
    private sealed class BannedList(string path) : AdditionalText
    {
        public override string Path { get; } = path;
        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(Path));
    }

    private static async Task<List<string>> BannedUses(string body)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // sample class stay literal.
        var source = $$"""
            using System;
            namespace Sample;
            public sealed class Probe
            {
                public object? Run(object o) { {{body}} }
            }
            """;
        // The trusted list also holds the tests' own assemblies; comparing folders with the one of
        // System.Object's assembly keeps just the runtime's.
        var compilation = CSharpCompilation.Create("Probe", [CSharpSyntaxTree.ParseText(source)],
            ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Where(p => Path.GetDirectoryName(p) == Path.GetDirectoryName(typeof(object).Assembly.Location))
                .Select(p => MetadataReference.CreateFromFile(p)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var folder = Path.Combine(Metadata("BannedApiAnalyzers"), "analyzers", "dotnet", "cs");
        var analyzers = Directory.GetFiles(folder, "*.dll")
            .SelectMany(dll => new AnalyzerFileReference(dll, new AssemblyLoader()).GetAnalyzers(LanguageNames.CSharp))
            .ToImmutableArray();
        var options = new AnalyzerOptions([new BannedList(Metadata("BannedSymbols"))]);
        // These are the analyzers' diagnostics without the compiler's errors, so a body must be
        // valid C# for its result to mean anything.
        var diagnostics = await compilation.WithAnalyzers(analyzers, options).GetAnalyzerDiagnosticsAsync();
        // The invariant culture keeps the message in English, which the tests search for "is
        // banned".
        return diagnostics.Where(d => d.Id == "RS0030").Select(d => d.GetMessage(System.Globalization.CultureInfo.InvariantCulture)).ToList();
    }

    private sealed class AssemblyLoader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath) { }
        /// <summary>
        /// LoadFrom also looks for dependencies beside the loaded file, so AddDependencyLocation
        /// has nothing to record.
        /// </summary>
        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }

    /// <summary>
    /// The second value is the symbol as the message names it. Where a whole type is banned that is
    /// the type: CreateInstance is reported as Activator, and MethodInfo.Invoke as MethodBase,
    /// which declares it.
    /// </summary>
    [Theory]
    [InlineData("return typeof(Probe).GetMethods();", "Type.GetMethods()")]
    [InlineData("return o.GetType().GetProperties();", "Type.GetProperties()")]
    [InlineData("return o.GetType().GetField(\"x\", System.Reflection.BindingFlags.NonPublic);", "Type.GetField(string, BindingFlags)")]
    [InlineData("return Activator.CreateInstance(o.GetType());", "Activator")]
    [InlineData("return Type.GetType(\"Sample.Probe\");", "Type.GetType(string)")]
    [InlineData("return typeof(System.Collections.Generic.List<>).MakeGenericType(o.GetType());", "Type.MakeGenericType(params Type[])")]
    [InlineData("return typeof(Probe).Assembly.GetTypes();", "Assembly.GetTypes()")]
    [InlineData("return ((System.Reflection.MethodInfo)o).Invoke(null, null);", "MethodBase")]
    public async Task Each_way_of_reflecting_is_a_banned_use(string body, string symbol)
    {
        var uses = await BannedUses(body);

        // A body may use several banned symbols, so one match is enough; the quotes demand the
        // full symbol, and a failure prints what was reported.
        Assert.True(uses.Any(u => u.Contains($"'{symbol}' is banned", StringComparison.Ordinal)), string.Join("\n", uses));
    }

    [Fact]
    public async Task A_types_name_is_not_reflection()
    {
        // GetType and typeof must themselves stay allowed, as must reading Name and FullName.
        Assert.Empty(await BannedUses("return o.GetType().Name + typeof(Probe).FullName;"));
    }
}
