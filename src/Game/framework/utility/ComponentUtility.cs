using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static class ComponentUtility
{
    /// <summary>
    /// Finds a <typeparamref name="T"/> on the body a collider belongs to. The engine's colliders are not
    /// attached to rigid bodies, so that body is always the collider's own object.
    /// </summary>
    public static bool GenericTryGetFromCollider<T>(Collider? collider, out T? component) where T : class
    {
        component = collider.MaybeGetComponent<T>();
        return component is not null;
    }
}
