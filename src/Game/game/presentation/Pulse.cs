using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Beats the scale of its object while the object is active, like a punch that repeats every
/// <see cref="period"/> seconds: a quick swell by <see cref="strength"/> that settles back. It runs on
/// unscaled time so that a paused game still shows it; the scale it started from returns when it stops.
/// </summary>
public sealed class Pulse : Component
{
    /// <summary>How much larger the object grows at the peak of a beat (0.15 = 15 %).</summary>
    public float strength = 0.15f;

    /// <summary>Seconds from one beat to the next.</summary>
    public float period = 0.9f;

    private Vector3 _baseScale = Vector3.One;
    private float _time;

    protected override void OnEnable()
    {
        _baseScale = Transform.LocalScale;
        _time = 0;
    }

    protected override void OnDisable() => Transform.LocalScale = _baseScale;

    protected override void OnFrame()
    {
        _time += Time.UnscaledDeltaTime;
        Transform.LocalScale = _baseScale * (1 + strength * Beat(_time, period));
    }

    /// <summary>0 at the start of each period, up to 1 fast, then a damped wobble back to 0 before the next beat.</summary>
    internal static float Beat(float time, float period)
    {
        if (period <= 0 || !float.IsFinite(time)) return 0;
        var t = time % period / period;
        const float rise = 0.15f;
        if (t < rise) return MathF.Sin(t / rise * MathF.PI / 2);
        var fall = (t - rise) / (1 - rise);
        // A damped wobble: 1, through a small undershoot, to 0 exactly at the end of the period.
        return MathF.Cos(fall * MathF.PI * 1.5f) * (1 - fall) * (1 - fall);
    }
}
