using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A shape that ray casts, sphere overlaps and trigger volumes see. Its shape is given in its object's
/// local frame (so it moves, turns and scales with the object) and it is on its object's layer. Only an
/// enabled collider on an active object takes part; switching it off takes it out at once.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>Centre of the shape in the object's local frame.</summary>
    public Vector3 Center;

    /// <summary>A trigger reports what enters, stays in and leaves it (<see cref="ITriggerReceiver"/>); ray casts still see it.</summary>
    public bool IsTrigger;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Where the physics keeps the collider while it is switched on; -1 when it is off.</summary>
    internal int PhysicsSlot { get; set; } = -1;

    /// <summary>Numbers the next host's colliders from the start again, so that pairs are led the same way in every run.</summary>
    internal static void ResetIds() => _nextId = 0;

    public int Layer => SceneObject.Layer;

    /// <summary>The centre of the shape in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Where <paramref name="ray"/> enters the shape; a ray that starts inside does not hit it.</summary>
    internal abstract bool Intersect(in Ray ray, out float distance, out Vector3 normal);

    protected internal override void OnEnable() => Physics.Register(this);

    protected internal override void OnDisable() => Physics.Unregister(this);
}
