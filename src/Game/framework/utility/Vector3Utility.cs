using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static class Vector3Utility
{
    public static readonly Vector3 MinValue = new(float.MinValue);
    public static readonly Vector3 MaxValue = new(float.MaxValue);

    /// <summary>A uniform point of the unit disc laid on the XZ plane.</summary>
    public static Vector3 GetRandomXZUnit()
    {
        var point = GlobalRandom.InsideUnitCircle();
        return new Vector3(point.X, 0, point.Y);
    }

    public static Vector3 Divide(Vector3 a, Vector3 b) => a / b;
}
