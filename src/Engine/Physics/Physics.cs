using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Ray casts and sphere overlaps against the colliders that are switched on (enabled, on an active object),
/// and the physics step that reports trigger volumes once a frame. Colliders register themselves when
/// enabled, so queries never walk the scenes. Ray casts and overlaps see triggers too.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    // In the order they were switched on; one switched off leaves a hole (each collider knows its slot, so joining and
    // leaving cost the same however many there are), and the holes are closed while no step walks the list.
    private static readonly List<Collider?> Colliders = new();
    private static int _holes;
    private static bool _stepping;

    /// <summary>How many colliders are switched on.</summary>
    public static int ColliderCount => Colliders.Count - _holes;

    /// <summary>The nearest collider on <paramref name="layerMask"/> that <paramref name="ray"/> enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!CanCast(ray, maxDistance)) return false;
        var found = false;
        var nearest = maxDistance;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (collider is null || !IsQueryable(collider, layerMask)) continue;
            if (!collider.Intersect(ray, out var distance, out var normal)) continue;
            // Strictly nearer wins, so of two equally near colliders the one switched on first is kept.
            if (distance > nearest || (found && distance == nearest)) continue;
            nearest = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit of the ray, nearest first; returns their number.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        if (!CanCast(ray, maxDistance)) return 0;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (collider is null || !IsQueryable(collider, layerMask)) continue;
            if (!collider.Intersect(ray, out var distance, out var normal) || distance > maxDistance) continue;
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
        }
        return results.Count;
    }

    /// <summary>The colliders on <paramref name="layerMask"/> that touch the ball, in the order they were switched on.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask);
        return found.ToArray();
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int)"/>, into <paramref name="results"/> (cleared first); returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        if (float.IsNaN(radius) || radius < 0) return 0;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (collider is not null && IsQueryable(collider, layerMask) && ShapeOverlap.TouchesSphere(collider, center, radius)) results.Add(collider);
        }
        return results.Count;
    }

    internal static void Register(Collider collider)
    {
        if (IsRegistered(collider)) return;
        if (!_stepping && _holes > 16 && _holes * 2 > Colliders.Count) Compact();
        collider.PhysicsSlot = Colliders.Count;
        Colliders.Add(collider);
    }

    internal static void Unregister(Collider collider)
    {
        if (!IsRegistered(collider)) return;
        Colliders[collider.PhysicsSlot] = null;
        collider.PhysicsSlot = -1;
        _holes++;
        if (Colliders.Count == _holes && !_stepping)
        {
            Colliders.Clear();
            _holes = 0;
        }
    }

    private static bool IsRegistered(Collider collider) =>
        collider.PhysicsSlot >= 0 && collider.PhysicsSlot < Colliders.Count && ReferenceEquals(Colliders[collider.PhysicsSlot], collider);

    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i] is not { } c) continue;
            c.PhysicsSlot = kept;
            Colliders[kept++] = c;
        }
        Colliders.RemoveRange(kept, Colliders.Count - kept);
        _holes = 0;
    }

    /// <summary>The frame's physics step: trigger-volume reports.</summary>
    internal static void Step()
    {
        _stepping = true;
        try
        {
            TriggerTracker.Step(Colliders);
        }
        finally
        {
            _stepping = false;
        }
    }

    internal static void Reset()
    {
        foreach (var collider in Colliders)
            if (collider is not null) collider.PhysicsSlot = -1;
        Colliders.Clear();
        _holes = 0;
        _stepping = false;
        TriggerTracker.Reset();
        Collider.ResetIds();
    }

    private static bool CanCast(in Ray ray, float maxDistance) =>
        ray.Direction != Vector3.Zero && !float.IsNaN(maxDistance) && maxDistance >= 0;

    private static bool IsQueryable(Collider collider, int layerMask) =>
        collider.IsActiveAndEnabled && new LayerMask(layerMask).Contains(collider.Layer);
}
