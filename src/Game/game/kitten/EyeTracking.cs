using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// An eye (or pair of eyes) of a kitten or a mother cat: while <see cref="shouldLook"/> it leans towards
/// <see cref="target"/>, at most <see cref="radius"/> from its rest position; when following stops it glides
/// back to rest once.
/// </summary>
public class EyeTracking : Component
{
    public Transform? target;

    /// <summary>Farthest the eye moves from its rest position, in its parent's local units.</summary>
    public float radius = 0.5f;

    /// <summary>Follow rate per second; the return takes 1 / speed seconds.</summary>
    public float speed = 5f;

    public bool shouldLook;

    /// <summary>The rest position (local), taken on the first frame.</summary>
    [NotSerialized] public Vector3 origin;

    [NotSerialized] public bool isReturning;

    protected override void OnFirstFrame() => origin = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (shouldLook)
        {
            isReturning = false;
            Follow();
        }
        else if (!isReturning)
        {
            isReturning = true;
            Tween.MoveLocal(Transform, origin, speed > 0 ? 1f / speed : 0f);
        }
    }

    private void Follow()
    {
        if (target is null || !target.SceneObject.IsAlive) return;
        var v = Transform.InverseTransformPoint(target.Position);
        var d = v.Length();
        var direction = d > 0.00001f ? v / d : Vector3.Zero;
        var goal = origin + direction * MathF.Min(d, radius);
        var t = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, goal, t);
    }
}
