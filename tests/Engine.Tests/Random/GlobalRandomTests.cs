/*
 * Pins down the static random generator: its raw sequence, the capture and JSON form of its state,
 * its ranges at the extremes and its refusal of an all-zero state. Every draw advances one shared
 * state, so tests that need known values set State or Seed first.
 */
namespace KittenNap.Engine.Tests.Randomness;

public sealed class GlobalRandomTests
{
    /// <summary>
    /// Takes the words as unsigned, since values such as 0xFFFFE000 do not fit an int; unchecked
    /// keeps the bits, here giving -8192.
    /// </summary>
    private static RandomState Unsigned(uint s0, uint s1, uint s2, uint s3) =>
        new(unchecked((int)s0), unchecked((int)s1), unchecked((int)s2), unchecked((int)s3));

    [Fact]
    public void The_raw_outputs_follow_the_published_xorshift128_sequence()
    {
        using var host = new HeadlessHost();
        GlobalRandom.State = Unsigned(123456789, 362436069, 521288629, 88675123);

        Assert.Equal(new uint[] { 3701687786, 458299110, 2500872618, 3633119408 },
            new[] { GlobalRandom.NextUInt(), GlobalRandom.NextUInt(), GlobalRandom.NextUInt(), GlobalRandom.NextUInt() });
    }

    [Fact]
    public void A_captured_state_replays_the_same_draws()
    {
        using var host = new HeadlessHost();
        // Moves off the starting state, so the capture is taken in the middle of a sequence.
        GlobalRandom.Range(0, 10);
        var state = GlobalRandom.State;
        var first = Draws();

        GlobalRandom.Range(0, 10);
        GlobalRandom.State = state;
        Assert.Equal(first, Draws());

        Assert.True(RandomState.TryParse(state.ToJson(), out var parsed));
        GlobalRandom.State = parsed;
        Assert.Equal(first, Draws());

        // Mixes every kind of draw, so equal lists show that State holds all they depend on. A
        // double holds int, uint and float values exactly, so the comparison loses nothing.
        static List<double> Draws() => new()
        {
            GlobalRandom.Range(0, 100), GlobalRandom.Value01(), GlobalRandom.Range(-5f, 5f),
            GlobalRandom.InsideUnitCircle().X, GlobalRandom.NextUInt(),
        };
    }

    [Fact]
    public void The_text_form_is_compact_json_with_the_members_in_order()
    {
        Assert.Equal("""{"s0":1,"s1":-2,"s2":3,"s3":4}""", new RandomState(1, -2, 3, 4).ToJson());
        Assert.Equal("""{"s0":-2147483648,"s1":2147483647,"s2":0,"s3":-1}""", new RandomState(int.MinValue, int.MaxValue, 0, -1).ToJson());
        // Members are matched by name: reversed order and extra spaces still give the same state.
        Assert.True(RandomState.TryParse("""{ "s3": 4, "s2": 3, "s1": -2, "s0": 1 }""", out var parsed));
        Assert.Equal(new RandomState(1, -2, 3, 4), parsed);
    }

    /// <summary>
    /// All four members must be present as whole numbers within int; 2147483648 is one past
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2,3,4]")]
    [InlineData("""{"s0":1,"s1":2,"s2":3}""")]
    [InlineData("""{"s0":1,"s1":2,"s2":3,"s3":2147483648}""")]
    [InlineData("""{"s0":1,"s1":2,"s2":3,"s3":"4"}""")]
    [InlineData("""{"s0":1.5,"s1":2,"s2":3,"s3":4}""")]
    public void Text_that_is_not_a_state_is_refused(string? text) =>
        Assert.False(RandomState.TryParse(text, out _));

    [Fact]
    public void Draws_stay_within_their_ranges_at_the_extremes_of_the_raw_output()
    {
        using var host = new HeadlessHost();
        // From x = 0 the next output is w ^ (w >> 19): these states make it 0 and 0xFFFFFFFF.
        var lowest = Unsigned(0, 1, 1, 0);
        // 0xFFFFE000 >> 19 is 0x1FFF, which fills the 13 low zero bits. The two middle ones do not
        // enter the first output; they keep the lowest state from being all zero, which would be
        // refused.
        var highest = Unsigned(0, 1, 1, 0xFFFFE000);

        GlobalRandom.State = highest;
        Assert.Equal(uint.MaxValue, GlobalRandom.NextUInt());

        GlobalRandom.State = lowest;
        Assert.Equal(0f, GlobalRandom.Value01());
        GlobalRandom.State = highest;
        Assert.True(GlobalRandom.Value01() < 1f);

        GlobalRandom.State = lowest;
        Assert.Equal(2f, GlobalRandom.Range(2f, 3f));
        GlobalRandom.State = highest;
        // A float range may return its upper end, while Value01 stays below 1 and an int range
        // excludes its maximum.
        Assert.Equal(3f, GlobalRandom.Range(2f, 3f));

        GlobalRandom.State = lowest;
        Assert.Equal(int.MinValue, GlobalRandom.Range(int.MinValue, int.MaxValue));
        // The top output lies past the last whole multiple of 3 and is drawn again, not folded onto 0.
        GlobalRandom.State = highest;
        // 3 × 1,431,655,765 is 4,294,967,295, so the outputs below that share out evenly and
        // 0xFFFFFFFF is the single one left over.
        Assert.InRange(GlobalRandom.Range(0, 3), 0, 2);
    }

    [Fact]
    public void Integer_draws_cover_the_half_open_range_and_nothing_else()
    {
        using var host = new HeadlessHost();
        GlobalRandom.Seed(7);
        var counts = new int[5];
        // Adding 2 maps -2..2 onto indexes 0..4; a draw outside the range would throw here.
        for (var i = 0; i < 50_000; i++) counts[GlobalRandom.Range(-2, 3) + 2]++;

        // 50,000 draws over five values average 10,000 each, and the fixed seed makes the counts
        // repeatable.
        Assert.All(counts, c => Assert.InRange(c, 9_000, 11_000));
        Assert.Equal(4, GlobalRandom.Range(4, 4));
        // An empty or reversed range returns its first argument and does not throw.
        Assert.Equal(4, GlobalRandom.Range(4, 1));
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(GlobalRandom.Range(-1f, 1f), -1f, 1f);
            Assert.True(GlobalRandom.InsideUnitCircle().LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void An_all_zero_state_is_refused_with_a_warning()
    {
        using var host = new HeadlessHost();
        GlobalRandom.State = new RandomState(0, 0, 0, 0);

        // Xorshift maps all zeros to all zeros, so such a state would give 0 for ever; the
        // generator must hold a usable one instead.
        Assert.False(GlobalRandom.State.IsDegenerate);
        Assert.Single(host.Capture.Warnings);
    }
}
