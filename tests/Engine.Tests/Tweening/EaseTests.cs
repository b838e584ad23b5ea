/*
 * Checks the easing functions as plain numbers and then a custom Curve used as the ease of a
 * running tween. The first two tests call Evaluate directly and need no host. The last one steps a
 * HeadlessHost, because a tween moves only with its frames.
 */
namespace KittenNap.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The InOut eases are mostly sampled at 0.25 and 0.75 to reach both halves, which mirror each
    /// other: InOutQuad gives 2 * 0.25 * 0.25 = 0.125 and 1 - 0.125 = 0.875. Back and Elastic leave
    /// the range 0 to 1 on purpose, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Ease_matches_its_reference_value(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, ease.Evaluate(t), 5);
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Walks the enum, so an ease added later is covered without a new row. The exponential
        // curve is why the ends need care: 2^-10 is about 0.00098 at t = 0, far outside the
        // tolerance, so it has to be pinned to 0.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(ease.Evaluate(0)) < 1e-6, $"{ease}(0) = {ease.Evaluate(0)}");
            Assert.True(Math.Abs(ease.Evaluate(1) - 1) < 1e-6, $"{ease}(1) = {ease.Evaluate(1)}");
        }
    }

    [Fact]
    public void A_curve_eases_a_tween_by_its_keys()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        // Jumps straight to the end in the first half, then holds.
        var curve = new Curve(new CurveKey(0, 0, 0, 0), new CurveKey(0.5f, 1, 0, 0), new CurveKey(1, 1));
        Tween.Float(() => value, v => value = v, 10, 1).SetEase(curve);

        // A quarter second is midway between the first two keys. With flat slopes at both, the
        // curve is at 0.5 there, and the tween to 10 shows 5.
        host.StepSeconds(0.25);
        Assert.Equal(5, value, 1);
        host.StepSeconds(0.25);
        Assert.Equal(10, value, 3);
        // Progress runs on to 0.75, but the keys on both sides have the value 1, so the tween
        // stays at 10.
        host.StepSeconds(0.25);
        Assert.Equal(10, value, 3);
    }
}
