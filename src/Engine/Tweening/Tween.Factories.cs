using System.Numerics;

namespace KittenNap.Engine;

public abstract partial class Tween
{
    /// <summary>Moves the world position of <paramref name="transform"/> to <paramref name="target"/>.</summary>
    public static Vector3Tween Move(Transform transform, Vector3 target, float duration) =>
        Bound(new Vector3Tween(TweenedProperty.Position(transform), target, duration), transform);

    /// <summary>Moves the local position of <paramref name="transform"/> to <paramref name="target"/>.</summary>
    public static Vector3Tween MoveLocal(Transform transform, Vector3 target, float duration) =>
        Bound(new Vector3Tween(TweenedProperty.LocalPosition(transform), target, duration), transform);

    /// <summary>Scales <paramref name="transform"/> (its local scale) to <paramref name="target"/>.</summary>
    public static Vector3Tween Scale(Transform transform, Vector3 target, float duration) =>
        Bound(new Vector3Tween(TweenedProperty.LocalScale(transform), target, duration), transform);

    public static Vector3Tween Scale(Transform transform, float target, float duration) =>
        Scale(transform, new Vector3(target), duration);

    /// <summary>Animates a number read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="target"/>.</summary>
    public static FloatTween Float(Func<float> getter, Action<float> setter, float target, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new FloatTween(getter, setter, target, duration);
    }

    /// <summary>Punches the local scale of <paramref name="transform"/>; see <see cref="PunchTween"/> for the motion.</summary>
    public static PunchTween PunchScale(Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1) =>
        Bound(new PunchTween(TweenedProperty.LocalScale(transform), strength, duration, vibrato, elasticity), transform);

    /// <summary>Punches a vector read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new PunchTween(TweenedProperty.Custom(getter, setter), strength, duration, vibrato, elasticity);
    }

    /// <summary>
    /// Kills every running tween (not steps of sequences) whose target is <paramref name="target"/>, completing
    /// each first when <paramref name="complete"/> is set. Returns how many were killed.
    /// </summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweens.KillTweensOf(target, complete);
    }

    /// <summary>How many tweens (sequences counting as one) are alive.</summary>
    public static int ActiveCount => Tweens.Count;

    private static T Bound<T>(T tween, Transform transform) where T : Tween
    {
        tween.TargetObject = transform;
        tween.Binding = transform.SceneObject;
        return tween;
    }
}
