/*
 * Answers nearest-point and ray queries for a ball directly in world space, since turning a ball
 * changes nothing but where its centre lies.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>A ball; the world radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var offset = point - center;
        var radius = WorldRadius;
        var length = offset.Length();
        // The division is reached with length above radius, which is at least 0, so length cannot
        // be zero there.
        return length <= radius ? point : center + offset * (radius / length);
    }

    internal override bool Intersect(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var center = WorldCenter;
        var radius = WorldRadius;
        var m = ray.Origin - center;
        var c = Vector3.Dot(m, m) - radius * radius;
        // Starting inside or exactly on the surface is no hit.
        if (c <= 0) return false;
        var b = Vector3.Dot(m, ray.Direction);
        // The origin is outside here, so a ray heading away from the centre cannot meet the ball.
        if (b > 0) return false;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        // The smaller root is the entry point: 3 units from the centre, aimed at it, with radius
        // 1, c is 8, b is -3 and the distance is 2.
        distance = -b - MathF.Sqrt(discriminant);
        var point = ray.GetPoint(distance);
        // A ball of radius 0 has no surface direction, so the normal faces back along the ray.
        normal = radius > 0 ? (point - center) / radius : -ray.Direction;
        return true;
    }
}
