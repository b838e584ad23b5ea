/*
 * Checks the tables generator by compiling small source strings through GeneratorRun and reading
 * what comes back: the generated text, the generator's diagnostics and the compile errors. Most
 * tests use the shared Basket source and pick single tables out of the text with MembersOf. The
 * last test keeps one GeneratorRun, edits its sources between runs and asks why the tables step
 * ran, so its order of edits and runs matters.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace KittenNap.Engine.Generators.Tests;

/// <summary>The tables generator run on small sources: what its tables hold, what it refuses, and when it runs again.</summary>
public sealed class GeneratorTests
{
    /// <summary>
    /// Each member stands for one rule: a public field, a private one opted in, a public one opted
    /// out, a private one left alone, a property whose backing field is marked, a reference to a
    /// plain type and a static. The methods vary in parameters and visibility in the same way.
    /// Tests also edit this text with Replace, so the declarations of count and Shake must keep
    /// their exact wording.
    /// </summary>
    private const string Basket = """
        using KittenNap.Engine;
        namespace Sample;

        public sealed class Basket : Component
        {
            public int count;
            [Serialized] private string label = "";
            [NotSerialized] public int seenThisFrame;
            private int _notData;
            [field: Serialized] public float Weight { get; private set; }
            public Toy? favourite;
            public static int Made;

            public void Shake() { }
            public void Say(string what) { }
            public void Throw(int far) { }
            private void Hide() { }
        }

        /// A plain type the basket stores: described by its fields and settable properties.
        public sealed class Toy
        {
            public string name = "";
            public int Squeaks { get; set; }
        }
        """;

    private static List<string> MembersOf(string tables, string type)
    {
        // The lazy group runs from the type's comment header to the first line holding eight
        // spaces and a closing parenthesis, and Singleline lets the dot cross line ends. The
        // pattern therefore depends on the indentation of the generated text and on the assembly
        // being named Sample.
        var table = Regex.Match(tables, $@"// {Regex.Escape(type)}, Sample\s*\n(.*?)\n        \)", RegexOptions.Singleline);
        Assert.True(table.Success, $"no table of {type} in:\n{tables}");
        return Regex.Matches(table.Groups[1].Value, @"DataMemberTable\(""(\w+)""").Select(m => m.Groups[1].Value).ToList();
    }

    [Fact]
    public void A_components_data_is_its_public_and_serialized_members_in_declaration_order_and_the_tables_compile()
    {
        var (tables, diagnostics, errors) = new GeneratorRun(("Basket.cs", Basket)).Run();

        Assert.Empty(diagnostics);
        Assert.Empty(errors);
        // Left out are seenThisFrame (opted out), _notData (private and unmarked) and Made
        // (static). The order is that of declaration, so Weight, a property, stays between two
        // fields.
        Assert.Equal(["count", "label", "Weight", "favourite"], MembersOf(tables, "Sample.Basket"));
        Assert.Equal(["name", "Squeaks"], MembersOf(tables, "Sample.Toy"));
        // A private member is reached without reflection, through an accessor the runtime binds.
        Assert.Matches(@"UnsafeAccessor\(.*UnsafeAccessorKind\.Field, Name = ""label""\)", tables);
    }

    [Fact]
    public void Methods_that_can_be_called_by_name_are_those_without_parameters_or_with_one_text()
    {
        var (tables, _, _) = new GeneratorRun(("Basket.cs", Basket)).Run();

        Assert.Contains("[\"Shake\"] = static o =>", tables);
        // Being private does not keep a method out; Throw is absent because its parameter is an
        // int.
        Assert.Contains("[\"Hide\"] = ", tables);
        Assert.Contains("[\"Say\"] = ", tables);
        Assert.DoesNotContain("[\"Throw\"]", tables);
        Assert.DoesNotContain("[\"OnCreate\"]", tables.Replace("Hide", ""));
    }

    [Fact]
    public void A_member_the_tables_cannot_reach_is_a_build_error_naming_it()
    {
        // Lid is private and nested, so generated code outside Crate can neither name the type nor
        // touch the field. One declaration thus yields two messages, one for the member and one
        // for the type.
        var (_, diagnostics, _) = new GeneratorRun(("Crate.cs", """
            using KittenNap.Engine;
            namespace Sample;
            public sealed class Crate : Component
            {
                private struct Lid { public int height; }
                [Serialized] private Lid lid;
            }
            """)).Run();

        // Assert.All also passes on an empty list, so the two Contains checks below are what prove
        // that errors were reported.
        Assert.All(diagnostics, d => Assert.Equal(("KN0001", DiagnosticSeverity.Error), (d.Id, d.Severity)));
        var messages = diagnostics.Select(d => d.GetMessage(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Contains(messages, m => m.StartsWith("Sample.Crate, Sample.lid cannot be reached by generated code", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.StartsWith("Sample.Crate+Lid, Sample cannot be created by generated code", StringComparison.Ordinal));
    }

    [Fact]
    public void A_project_that_does_not_use_the_engine_gets_no_tables()
    {
        var (tables, diagnostics, _) = new GeneratorRun(("Plain.cs", "namespace Sample; public sealed class Plain { public int x; }")).Run();

        Assert.Empty(diagnostics);
        Assert.DoesNotContain("DataTypeTable(typeof(global::Sample.Plain)", tables);
    }

    [Fact]
    public void An_edit_that_changes_no_declaration_writes_no_tables_and_one_that_does_writes_them_again()
    {
        const string helper = """
            namespace Sample;
            internal static class Helper { public static int Twice(int x) => x * 2; }
            """;
        // The same run object serves all the steps below, since a step reason tells how a run
        // compares with the one before it.
        var run = new GeneratorRun(("Basket.cs", Basket), ("Helper.cs", helper));
        run.Run();
        Assert.Equal(IncrementalStepRunReason.New, run.TablesStepReason());

        // A method body in another file, then a method body and a comment in the component's own file.
        run.Edit("Helper.cs", helper.Replace("x * 2", "x + x"));
        run.Run();
        Assert.Equal(IncrementalStepRunReason.Cached, run.TablesStepReason());
        run.Edit("Basket.cs", Basket.Replace("public void Shake() { }", "public void Shake() { count++; } // harder"));
        run.Run();
        Assert.Equal(IncrementalStepRunReason.Cached, run.TablesStepReason());

        // This starts again from the unedited Basket, so the change to Shake is dropped and the
        // new field is the sole difference in declarations. lidOpen is inserted right after count
        // and must appear there in the table.
        run.Edit("Basket.cs", Basket.Replace("public int count;", "public int count;\n    public bool lidOpen;"));
        var (tables, _, errors) = run.Run();
        Assert.Equal(IncrementalStepRunReason.Modified, run.TablesStepReason());
        Assert.Empty(errors);
        Assert.Equal(["count", "lidOpen", "label", "Weight", "favourite"], MembersOf(tables, "Sample.Basket"));
    }
}
