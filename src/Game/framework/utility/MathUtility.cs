namespace Mavrin.Velkor.Utility;

public static class MathUtility
{
    /// <summary>1 above zero, -1 below, otherwise (0 and NaN) 0.</summary>
    public static float Sign(float f) => f > 0 ? 1 : f < 0 ? -1 : 0;

    public static float InverseLerpUnclamped(float min, float max, float val) => (val - min) / (max - min);
}
