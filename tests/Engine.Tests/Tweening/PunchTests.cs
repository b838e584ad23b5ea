/*
 * Checks Tween.PunchScale, which swings a scale away from its start and back in segments of
 * falling strength. Some tests run the punch frame by frame through RunPunch and judge the sampled
 * scales. Others read Segments and OffsetAt straight from the new tween, without stepping a frame.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Tweening;

public class PunchTests
{
    /// <summary>
    /// Steps the host until the punch ends by itself and returns the X scale after each frame. The
    /// scale before the first frame is not in the list, and the last sample is the resting value.
    /// The strength is 0.2, so an object at scale 1 peaks at 1.2.
    /// </summary>
    private static List<float> RunPunch(HeadlessHost host, Transform t, int vibrato, float elasticity, float duration = 0.5f)
    {
        var samples = new List<float>();
        var punch = Tween.PunchScale(t, new Vector3(0.2f), duration, vibrato, elasticity);
        while (punch.IsActive)
        {
            host.Step();
            samples.Add(t.LocalScale.X);
        }
        return samples;
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0, 1f)]
    [InlineData(10, 0f)]
    [InlineData(10, 0.4f)]
    [InlineData(10, 1f)]
    public void A_punch_ends_exactly_where_it_started(int vibrato, float elasticity)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Bed");
        // Three different values, so a punch that came back to 1, or that mixed up the axes, would
        // fail.
        obj.Transform.LocalScale = new Vector3(1.3f, 0.7f, 1f);

        RunPunch(host, obj.Transform, vibrato, elasticity);

        // Compares without a tolerance: rounding errors from the swings must not stay in the
        // scale, or repeated punches would make it drift.
        Assert.Equal(new Vector3(1.3f, 0.7f, 1f), obj.Transform.LocalScale);
    }

    [Fact]
    public void Vibrato_0_goes_out_once_to_the_full_strength_and_comes_back()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Bed");

        // At 60 frames a second 0.6 seconds are 36 frames. The first third ends with frame 12,
        // which is index 11 in the samples.
        var samples = RunPunch(host, obj.Transform, vibrato: 0, elasticity: 1f, duration: 0.6f);

        var peak = samples.IndexOf(samples.Max());
        Assert.Equal(1.2f, samples[peak], 2);
        // Two segments of weights 1 and 2: out in the first third of the time, back in the rest.
        Assert.InRange(peak, 10, 13);
        for (var i = 1; i <= peak; i++) Assert.True(samples[i] >= samples[i - 1]);
        for (var i = peak + 1; i < samples.Count; i++) Assert.True(samples[i] <= samples[i - 1]);
        Assert.All(samples, s => Assert.True(s >= 1f));
    }

    [Fact]
    public void Elasticity_0_never_crosses_to_the_other_side_but_elasticity_1_does()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Kitten");

        // Both runs use the same object. That works because the first ends exactly at scale 1,
        // where the second begins.
        var stiff = RunPunch(host, obj.Transform, vibrato: 10, elasticity: 0f);
        var springy = RunPunch(host, obj.Transform, vibrato: 10, elasticity: 1f);

        Assert.All(stiff, s => Assert.True(s >= 1f, $"crossed to {s}"));
        Assert.Equal(1.2f, stiff.Max(), 2);
        // With full elasticity the second segment aims at -0.75 of the strength, which is 1 - 0.75
        // * 0.2 = 0.85, well below the limit.
        Assert.True(springy.Min() < 0.95f);
    }

    /// <summary>
    /// For example 10 * 0.3 gives 3 segments, while 0 * 0.5 = 0 and 1 * 0.4 = 0.4 are raised to 2,
    /// one to go out and one to come back.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 2)]
    [InlineData(1, 0.4f, 2)]
    [InlineData(10, 0.5f, 5)]
    [InlineData(10, 0.3f, 3)]
    [InlineData(4, 1f, 4)]
    public void Segment_count_is_vibrato_times_duration_at_least_two(int vibrato, float duration, int segments)
    {
        using var host = new HeadlessHost();
        var punch = Tween.PunchScale(new SceneObject().Transform, Vector3.One, duration, vibrato, 1);
        Assert.Equal(segments, punch.Segments);
    }

    [Fact]
    public void Segments_swing_with_falling_strength_and_growing_length()
    {
        using var host = new HeadlessHost();
        // A strength of 1 on X alone makes OffsetAt(...).X read as a share of the strength.
        // Elasticity scales the backward swings only: the second target is 0.75 * 0.5 = 0.375 on
        // the negative side.
        var punch = Tween.PunchScale(new SceneObject().Transform, new Vector3(1, 0, 0), 0.5f, 10, 0.5f);

        // Five segments, weights 1..5 of 15: they end at 1/15, 3/15, 6/15, 10/15 and 1.
        // Strength falls 1, 0.75, 0.5, 0.25, 0: targets +1, -0.375, +0.5, -0.125, 0.
        Assert.Equal(1f, punch.OffsetAt(1 / 15f).X, 4);
        Assert.Equal(-0.375f, punch.OffsetAt(3 / 15f).X, 4);
        Assert.Equal(0.5f, punch.OffsetAt(6 / 15f).X, 4);
        Assert.Equal(-0.125f, punch.OffsetAt(10 / 15f).X, 4);
        Assert.Equal(0f, punch.OffsetAt(1).X, 4);
        // Each segment eases out-quad: halfway through the first, three quarters of the way out.
        Assert.Equal(0.75f, punch.OffsetAt(0.5f / 15f).X, 4);
    }
}
