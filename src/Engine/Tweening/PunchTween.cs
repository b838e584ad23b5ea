using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A punch of a vector value around the value it has at the start, ending exactly there.
/// The punch is cut into vibrato × duration segments (at least 2). The first goes out to +strength; odd
/// segments swing back to the opposite side by elasticity × the current strength; even ones go forward by
/// the current strength; the last returns to the start. The current strength falls linearly from the full
/// strength (first segment) to nothing (last). Segment k (1, 2, 3 ...) lasts in proportion to k, so the
/// swings slow down as they fade; each segment eases out-quad. Vibrato 0 goes out once and comes back;
/// elasticity 0 never crosses to the other side. The tween's own ease (linear) shapes the overall time.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly TweenedProperty _property;
    private Vector3 _base;

    internal PunchTween(TweenedProperty property, Vector3 strength, float duration, int vibrato, float elasticity) : base(duration)
    {
        _property = property;
        Strength = strength;
        Elasticity = float.IsNaN(elasticity) ? 0 : Math.Clamp(elasticity, 0, 1);
        Segments = Math.Max(2, (int)(Math.Max(0, vibrato) * DurationSetting + 1e-4f));
        EaseSetting = Ease.Linear;
    }

    public Vector3 Strength { get; }
    public float Elasticity { get; }
    public int Segments { get; }

    /// <summary>The offset from the base value at <paramref name="progress"/> (0..1) of the punch's time.</summary>
    public Vector3 OffsetAt(float progress)
    {
        var n = Segments;
        var weights = n * (n + 1) / 2f;
        var position = Math.Clamp(progress, 0, 1) * weights;
        var start = 0f;
        var segment = 0;
        while (segment < n - 1 && position >= start + segment + 1)
        {
            start += segment + 1;
            segment++;
        }
        var local = Math.Clamp((position - start) / (segment + 1), 0, 1);
        var from = segment == 0 ? Vector3.Zero : SegmentEnd(segment - 1);
        return from + (SegmentEnd(segment) - from) * Ease.OutQuad.Evaluate(local);
    }

    private Vector3 SegmentEnd(int segment)
    {
        var n = Segments;
        if (segment >= n - 1) return Vector3.Zero;
        if (segment == 0) return Strength;
        var current = Strength * ((n - 1 - segment) / (float)(n - 1));
        return segment % 2 == 1 ? -current * Elasticity : current;
    }

    protected override void CaptureStart() => _base = _property.Get();

    protected override void Apply(float eased) => _property.Set(_base + OffsetAt(eased));

    protected override void ApplyEnd() => _property.Set(_base);

    protected override void ApplyStart() => _property.Set(_base);
}
