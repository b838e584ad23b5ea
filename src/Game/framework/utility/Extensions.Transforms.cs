/*
 * Sets, resets and gradually moves a transform's position, rotation and scale, in world or local
 * space. The single-axis setters build on the WithX, WithY and WithZ copies, and the axis movers
 * combine those setters with MoveTowardsZero. The interpolating methods both change the transform
 * and return a value, starting from its current state on each call.
 */
using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary>Places the transform at the pose's world position and rotation.</summary>
    public static void SetPose(this Transform transform, Pose pose)
    {
        transform.Position = pose.Position;
        transform.Rotation = pose.Rotation;
    }

    /// <summary>
    /// The whole vector is read, one component replaced and the result written back, so the other
    /// two axes keep their values.
    /// </summary>
    public static void SetLocalPosX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition.WithX(x);
    public static void SetLocalPosY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition.WithY(y);
    public static void SetLocalPosZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition.WithZ(z);

    public static void SetWorldPosX(this Transform transform, float x) => transform.Position = transform.Position.WithX(x);
    public static void SetWorldPosY(this Transform transform, float y) => transform.Position = transform.Position.WithY(y);
    public static void SetWorldPosZ(this Transform transform, float z) => transform.Position = transform.Position.WithZ(z);

    /// <summary>
    /// This resets to the world origin whatever the parent's pose, whereas ResetLocalPosRot aligns
    /// the transform with its parent. Scale is untouched in both.
    /// </summary>
    public static void ResetWorldPosRot(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
    }

    public static void ResetLocalPosRot(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Local x moves by at most delta and stops at 0: -3 with delta 1 becomes -2.
    /// </summary>
    public static void MoveLocalXTowardsZero(this Transform transform, float delta) =>
        transform.SetLocalPosX(MoveTowardsZero(transform.LocalPosition.X, delta));

    public static void MoveLocalYTowardsZero(this Transform transform, float delta) =>
        transform.SetLocalPosY(MoveTowardsZero(transform.LocalPosition.Y, delta));

    public static void MoveLocalZTowardsZero(this Transform transform, float delta) =>
        transform.SetLocalPosZ(MoveTowardsZero(transform.LocalPosition.Z, delta));

    /// <summary>
    /// The assignment expression yields the computed vector, not a fresh read of the property.
    /// </summary>
    public static Vector3 LerpPosition(this Transform transform, Vector3 target, float t) =>
        transform.Position = Lerp(transform.Position, target, t);

    public static Vector3 LerpLocalPosition(this Transform transform, Vector3 target, float t) =>
        transform.LocalPosition = Lerp(transform.LocalPosition, target, t);

    public static Vector3 LerpLocalScale(this Transform transform, Vector3 target, float t) =>
        transform.LocalScale = Lerp(transform.LocalScale, target, t);

    /// <summary>
    /// The factor is clamped first, so the rotation stays between the current one and the target.
    /// The returned value is read back from the transform.
    /// </summary>
    public static Quaternion SlerpRotation(this Transform transform, Quaternion target, float t)
    {
        transform.Rotation = Quaternion.Slerp(transform.Rotation, target, Math.Clamp(t, 0f, 1f));
        return transform.Rotation;
    }

    public static Quaternion SlerpLocalRotation(this Transform transform, Quaternion target, float t)
    {
        transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, target, Math.Clamp(t, 0f, 1f));
        return transform.LocalRotation;
    }

    /// <summary>
    /// Clamping t prevents overshoot. As callers pass the current value, repeated calls cover a
    /// share of the remaining distance: from 0 to 8 with t 0.5 gives 4, 6, 7.
    /// </summary>
    private static Vector3 Lerp(Vector3 current, Vector3 target, float t) => current + Math.Clamp(t, 0f, 1f) * (target - current);
}
