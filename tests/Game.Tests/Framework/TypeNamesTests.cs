/*
 * Pins down the text helpers that turn types and objects into readable strings: formatted type
 * names, property and field summaries, and cutting a string at a phrase. The small nested types
 * are sample input, each shaped to bring out one formatting rule.
 */
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class TypeNamesTests
{
    private static class Outer
    {
        public sealed class Nested;
    }

    // Summaries are generated for records; a struct nested privately in another type cannot be named by them.
    internal readonly record struct Score(int LevelIndex, bool IsSuccess);

    internal readonly record struct Empty;

    /// <summary>
    /// Mixes a null property, a public field and a private field behind a property, to show which
    /// members a summary lists and in what order.
    /// </summary>
    private sealed record Mixed
    {
        public string? Title { get; init; }
        public int count = 3;
        private int _hidden = 9;
        public int Hidden => _hidden;
    }

    public static TheoryData<Type, string> Names => new()
    {
        { typeof(Outer.Nested), "Nested" },
        { typeof(string), "String" },
        { typeof(Dictionary<int, string>), "Dictionary<Int32, String>" },
        { typeof(Dictionary<int, List<string>>), "Dictionary<Int32, List<String>>" },
        { typeof(Mavrin.Velkor.EventBus.EventBus<Score>), "EventBus<Score>" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Formatted_names_drop_namespaces_and_spell_out_generic_arguments(Type type, string expected)
    {
        Assert.Equal(expected, type.GetFormattedName());
    }

    [Fact]
    public void Generic_helper_formats_its_type_argument()
    {
        Assert.Equal("List<Int32>", Utils.GetFormattedName<List<int>>());
    }

    [Fact]
    public void Summary_lists_properties_then_fields_one_line_each()
    {
        var nl = Environment.NewLine;
        Assert.Equal($"LevelIndex: 4{nl}IsSuccess: True{nl}", new Score(4, true).ToObjectSummaryString());
        // A null value leaves nothing after the colon. The private _hidden appears only through
        // its property, and count comes last although it is declared before Hidden.
        Assert.Equal($"Title: {nl}Hidden: 9{nl}count: 3{nl}", new Mixed().ToObjectSummaryString());
        Assert.Equal("", new Empty().ToObjectSummaryString());
    }

    /// <summary>
    /// A phrase that does not occur leaves the string whole.
    /// </summary>
    [Theory]
    [InlineData("List`1", "`", "List")]
    [InlineData("plain", "`", "plain")]
    [InlineData("a-b-c", "-", "a")]
    public void Before_cuts_at_the_first_occurrence(string original, string phrase, string expected)
    {
        Assert.Equal(expected, original.Before(phrase));
    }
}
