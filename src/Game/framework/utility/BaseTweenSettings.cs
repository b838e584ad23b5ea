using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Authored tween settings (duration or speed, delay, ease or curve) applied to a tween in one call.</summary>
[Serializable]
public class BaseTweenSettings
{
    /// <summary>Seconds, or units per second when <see cref="speedBased"/> is on.</summary>
    public float duration;
    public float delay;
    public bool speedBased;
    public bool customCurve;
    public Ease ease;
    public Curve curve = new();

    public float Speed => duration;
    public float Duration => duration;
    public float TotalDuration => duration + delay;

    public T ApplySettings<T>(T tween) where T : Tween
    {
        tween.SetDelay(delay);
        if (customCurve) tween.SetEase(curve ?? new Curve());
        else tween.SetEase(ease);
        if (speedBased) tween.SetSpeedBased();
        return tween;
    }
}
