/*
 * Wraps each text greedily at the full width, then again at the narrower width BalancedWidth
 * returns, using a fixed-width measure so the expected breaks can be counted by hand.
 */
using KittenNap.Engine.Desktop;

namespace KittenNap.Engine.Desktop.Tests.Rendering;

public class TextWrapTests
{
    // Ten pixels a character, spaces included.
    private static float Measure(string text) => text.Length * 10;

    /// <summary>
    /// In the first row "Please select a cat" is 190 wide and fits 200, but with "first!" it is
    /// 260. At 130 the lines are 130 and 120 wide, still two. A single word wider than the limit
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData("Please select a cat first!", 200, new[] { "Please select a cat", "first!" }, new[] { "Please select", "a cat first!" })]
    [InlineData("No Moves Left!", 300, new[] { "No Moves Left!" }, new[] { "No Moves Left!" })]
    [InlineData("one two three four five six", 120, new[] { "one two", "three four", "five six" }, new[] { "one two", "three four", "five six" })]
    [InlineData("Unbreakable", 50, new[] { "Unbreakable" }, new[] { "Unbreakable" })]
    public void Lines_break_at_words_and_balanced_keep_their_count_but_even_out_their_lengths(string text, float width, string[] greedy, string[] balanced)
    {
        var lines = new List<string>();
        TextWrap.Greedy(text, width, Measure, lines);
        Assert.Equal(greedy, lines);

        var even = TextWrap.BalancedWidth(text, width, Measure);
        Assert.True(even <= width);
        lines.Clear();
        TextWrap.Greedy(text, even, Measure, lines);
        Assert.Equal(balanced, lines);
    }
}
