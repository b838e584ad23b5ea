/*
 * Answers nearest-point and ray queries for a turned box by moving the query into the box's own
 * frame, where the box is axis-aligned and centred on zero, and turning the result back. Rotation
 * is taken out but scale stays in the half sizes, so distances measured in that frame are world
 * distances. Centre, rotation and half size are worked out from the transform on every call.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>A box, turned with the object and sized by its scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    /// <summary>Half the box's extent along each of its own axes, in world units.</summary>
    public Vector3 WorldHalfSize => Vector3.Abs(Size) * Vector3.Abs(Transform.LossyScale) * 0.5f;

    public Quaternion WorldRotation => Transform.Rotation;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var rotation = WorldRotation;
        var half = WorldHalfSize;
        var local = Vector3.Transform(point - center, Quaternion.Inverse(rotation));
        var clamped = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(clamped, rotation);
    }

    internal override bool Intersect(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var rotation = WorldRotation;
        var inverse = Quaternion.Inverse(rotation);
        var origin = Vector3.Transform(ray.Origin - WorldCenter, inverse);
        var direction = Vector3.Transform(ray.Direction, inverse);
        var half = WorldHalfSize;

        // Each axis gives the span of ray distances between its two faces, and the box is hit
        // where the three spans share a stretch. With half size 1, origin -3 and direction 1 on x,
        // the span is 2 to 4, so enter is 2 and the normal is -1 on x.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            // Parallel to this pair of faces: dividing would give infinity or NaN, so the origin
            // must already lie between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative enter means the ray starts inside the box or has it behind; no axis is set
        // for a zero direction.
        if (enterAxis < 0 || enter < 0) return false;
        distance = enter;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = direction[enterAxis] > 0 ? -1 : 1;
        normal = Vector3.Transform(localNormal, rotation);
        return true;
    }
}
