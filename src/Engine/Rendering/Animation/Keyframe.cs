using System.Numerics;

namespace KittenNap.Engine;

/// <summary>A value at a time (seconds from the clip's start). Positions and scales use x, y, z; colours r, g, b, a.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value)
{
    public static Keyframe At(float time, Vector3 value) => new(time, new Vector4(value, 0));
    public static Keyframe At(float time, Color value) => new(time, value.ToVector4());
    public static Keyframe At(float time, bool visible) => new(time, new Vector4(visible ? 1 : 0, 0, 0, 0));
}
