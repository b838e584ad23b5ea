/*
 * Pins down the list, sequence and random helpers with small inputs whose results can be worked
 * out by hand. The random tests start a HeadlessHost and seed GlobalRandom first, so their draws
 * repeat from run to run. Where a pick has exclusions, the inputs mostly leave one legal answer,
 * which makes the check exact whatever is drawn.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class CollectionsAndRandomTests
{
    /// <summary>
    /// Record equality goes by Text, so two separate words holding "x" are equal without being the
    /// same object. The comparer test relies on that difference.
    /// </summary>
    private sealed record Word(string Text);

    [Fact]
    public void Circular_indices_wrap_and_unknown_items_restart_at_zero()
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal(0, list.GetNextIndexCircular(2));
        Assert.Equal(1, list.GetNextIndexCircular(0));
        // An item that is not in the list gives 0, so stepping from it starts at the front.
        Assert.Equal(0, list.GetNextIndexCircular("zzz"));
        Assert.Equal(2, list.GetNextIndexCircular("b"));
        Assert.Equal("a", list.GetNextItemCircular("c"));
        Assert.Equal("b", list.GetNextItemCircular(0));
        Assert.Equal(2, list.WrapIndex(-1));
        Assert.True(list.ContainsIndex(2));
        Assert.False(list.ContainsIndex(3));
        Assert.False(list.ContainsIndex(-1));
    }

    [Fact]
    public void Comparer_forms_search_with_the_given_equality()
    {
        var shared = new Word("x");
        IReadOnlyList<Word> words = [new Word("x"), shared, new Word("y")];

        // A null comparer falls back to ordinary equality and stops at the equal word at 0. The
        // reference comparer passes over it and finds the shared object at 1.
        Assert.Equal(0, words.IndexOf(new Word("x"), null));
        Assert.Equal(1, words.IndexOf(shared, ReferenceEqualityComparer<Word>.Default));
        Assert.Equal(-1, words.IndexOf(new Word("x"), ReferenceEqualityComparer<Word>.Default));
        Assert.Equal(2, words.GetNextIndexCircular(shared, ReferenceEqualityComparer<Word>.Default));
        Assert.Same(words[0], words.GetNextItemCircular(new Word("q"), ReferenceEqualityComparer<Word>.Default));
    }

    [Fact]
    public void List_helpers()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // The last item fills the gap instead of the rest shifting down, so the order changes.
        ListUtility.RemoveAtFast(list, 0);
        Assert.Equal([4, 2, 3], list);
        Assert.Equal(3, list.PopLast());
        Assert.Equal(2, ListUtility.RemoveLast(list));
        Assert.Equal(4, ListUtility.GetLast(list));
        // An empty list gives the type's default here, whereas PopLast throws.
        Assert.Equal(0, ListUtility.GetLast(new List<int>()));
        Assert.Null(ListUtility.GetLast(new List<string>()));

        // Growing fills the new places with the given value; shrinking drops items from the end
        // and has no use for it.
        ListUtility.Resize(list, 3, 9);
        Assert.Equal([4, 9, 9], list);
        ListUtility.Resize(list, 1, 0);
        Assert.Equal([4], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().PopLast());
    }

    [Fact]
    public void Sequence_helpers()
    {
        Assert.True(new[] { 1, 2, 2 }.HasSameElementsWith([2, 1, 2]));
        Assert.False(new[] { 1, 2, 2 }.HasSameElementsWith([1, 2]));
        // Same length and same distinct values, but different repeats, so comparing as sets would
        // wrongly pass.
        Assert.False(new[] { 1, 1, 2 }.HasSameElementsWith([1, 2, 2]));
        Assert.Equal(["x", "x", "x"], "x".Repeat(3));
        Assert.Equal([1, 2, 3], Extensions.Order(new[] { 3, 1, 2 }));
        Assert.Equal(["a", "b"], new string?[] { "a", null, "b" }.WhereNotNull());
    }

    [Fact]
    public void Random_picks_respect_their_exclusions()
    {
        using var host = new HeadlessHost();
        GlobalRandom.Seed(7);

        Assert.Equal("", Utils.GetRandomUppercaseString(0, null));
        Assert.Equal("ZZZZZ", Utils.GetRandomUppercaseString(5, "ABCDEFGHIJKLMNOPQRSTUVWXY"));
        var letters = Utils.GetRandomUppercaseString(200, null);
        Assert.All(letters, letter => Assert.InRange(letter, 'A', 'Z'));
        Assert.Equal(26, Utils.EnglishAlphabetUppercase.Length);

        for (var i = 0; i < 200; i++)
        {
            // The upper bound is exclusive: from 2 and 3 with 2 barred, only 3 is left.
            Assert.Equal(3, Utils.GetRandomIntExcept(2, 4, 2));
            Assert.Equal(4, Utils.GetRandomIntExcept(0, 5, [0, 1, 2, 3]));
            Assert.Equal(1, Utils.GetRandomIntExcept(0, 3, new List<int> { 0, 2 }));
            Assert.InRange(new[] { 5, 6, 7 }.GetRandomIndex(), 0, 2);
            var unit = Vector3Utility.GetRandomXZUnit();
            Assert.Equal(0f, unit.Y);
            Assert.InRange(unit.X * unit.X + unit.Z * unit.Z, 0f, 1.0001f);
        }
        // Draws run from 0 to 12, and 12 alone is a multiple of 4 above 10, so the generator has
        // to redraw until it comes up.
        Assert.Equal(12, Utils.ConditionalGenerate(v => v % 4 == 0 && v > 10, () => GlobalRandom.Range(0, 13)));
    }

    [Fact]
    public void Random_items_cover_the_whole_list()
    {
        using var host = new HeadlessHost();
        GlobalRandom.Seed(3);
        var items = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // With 200 draws from three items, missing one is practically impossible, and the seed
        // keeps the outcome fixed.
        for (var i = 0; i < 200; i++) seen.Add(items.GetRandomItem());
        Assert.Equal(3, seen.Count);
    }
}
