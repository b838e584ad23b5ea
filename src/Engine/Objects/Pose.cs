using System.Numerics;

namespace KittenNap.Engine;

/// <summary>A world placement: a position and a rotation.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static readonly Pose Identity = new(Vector3.Zero, Quaternion.Identity);
}
