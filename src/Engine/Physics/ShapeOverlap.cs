/*
 * Decides overlap for both the trigger step and the sphere queries. A pair with a sphere in it
 * comes down to one distance check, while two boxes go through a separating-axis test that answers
 * no at the first axis showing a gap. Shapes that just touch count as overlapping.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>Whether two colliders' shapes touch or overlap.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// A new collider type works against spheres through its ClosestPoint, but against other shapes
    /// it needs an arm here, or the pair reports no overlap.
    /// </summary>
    public static bool Test(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider s, _) => TouchesSphere(b, s.WorldCenter, s.WorldRadius),
        (_, SphereCollider s) => TouchesSphere(a, s.WorldCenter, s.WorldRadius),
        (BoxCollider x, BoxCollider y) => Boxes(x, y),
        _ => false,
    };

    /// <summary>
    /// ClosestPoint returns the centre itself when that lies inside the shape, so the distance is 0
    /// and even a radius of 0 touches.
    /// </summary>
    public static bool TouchesSphere(Collider collider, Vector3 center, float radius) =>
        collider is SphereCollider s
            ? Vector3.DistanceSquared(s.WorldCenter, center) <= Square(s.WorldRadius + radius)
            : Vector3.DistanceSquared(collider.ClosestPoint(center), center) <= radius * radius;

    /// <summary>Separating-axis test of two turned boxes: their 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool Boxes(BoxCollider a, BoxCollider b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.WorldRotation, axesA);
        Axes(b.WorldRotation, axesB);
        var halfA = a.WorldHalfSize;
        var halfB = b.WorldHalfSize;
        var between = b.WorldCenter - a.WorldCenter;

        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], between, axesA, halfA, axesB, halfB)) return false;
            if (Separates(axesB[i], between, axesA, halfA, axesB, halfB)) return false;
        }
        // Boxes can pass edge to edge with a gap that no face axis shows, so the edge cross
        // products are needed too.
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Nearly parallel edges give a cross product too short to normalize reliably, and
                // the face axes already cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separates(Vector3.Normalize(axis), between, axesA, halfA, axesB, halfB)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the distance between the centres along a unit axis with the sum of the boxes'
    /// reaches. A box of half size 0.5 turned 45 degrees about Z reaches about 0.707 along X, so it
    /// parts from an unturned one beyond about 1.207. The small margin lets rounding fall on the
    /// side of touching.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axesA, Vector3 halfA, ReadOnlySpan<Vector3> axesB, Vector3 halfB)
    {
        var reachA = halfA.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + halfA.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + halfA.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var reachB = halfB.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + halfB.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + halfB.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(between, axis)) > reachA + reachB + 1e-6f;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private static float Square(float x) => x * x;
}
