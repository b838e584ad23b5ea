namespace KittenNap.Engine;

/// <summary>
/// Settings of a tween, written as a chain at creation:
/// <c>Tween.Move(t, target, 0.7f).SetEase(Ease.OutQuad).SetDelay(0.15f).OnComplete(Landed)</c>.
/// Each returns the same tween, with its own type.
/// </summary>
public static class TweenChain
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseSetting = ease;
        tween.CurveSetting = null;
        return tween;
    }

    /// <summary>Eases with <paramref name="curve"/> read from time 0 to 1; an empty curve eases linearly.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.CurveSetting = curve;
        if (curve.KeyCount == 0) tween.EaseSetting = Ease.Linear;
        return tween;
    }

    /// <summary>Seconds to wait before the animation begins (and before each replay).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySetting = float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;
        return tween;
    }

    /// <summary>Reads the duration as a speed in units per second; the time follows from the distance at the start.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.SpeedBasedSetting = speedBased;
        return tween;
    }

    /// <summary>Advances in unscaled time, so that a time scale of 0 does not freeze it.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UnscaledSetting = unscaled;
        return tween;
    }

    /// <summary>With false the tween stays alive when it finishes, so that it can be played again or retargeted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKillSetting = autoKill;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="owner"/> is destroyed.</summary>
    public static T BindTo<T>(this T tween, SceneObject owner) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Binding = owner;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="owner"/> or its object is destroyed.</summary>
    public static T BindTo<T>(this T tween, Component owner) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Binding = owner;
        return tween;
    }

    /// <summary>The object <see cref="Tween.KillTweensOf"/> finds this tween by.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.TargetObject = target;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (also when completed early); replaces an earlier completion callback.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteAction = callback;
        return tween;
    }

    /// <summary>Runs on every frame the value changes, with the eased progress (0 to 1; back and elastic overshoot).</summary>
    public static T OnUpdate<T>(this T tween, Action<float> callback) where T : Tween
    {
        tween.UpdateAction = callback;
        return tween;
    }

    /// <summary>Pauses the tween; as the last link of a creation chain it makes a tween that waits for <see cref="Tween.Play"/>.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
