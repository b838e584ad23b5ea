/*
 * Wraps, rescales and steps numbers. The index helpers and the layer-mask test rely on the integer
 * modulo, and the transform helpers on MoveTowardsZero.
 */
using Mavrin.Velkor.Exceptions;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    private const string ZeroModulusDetails = "Right-hand side operand a modulo operation cannot be 0.";

    /// <summary>The remainder of <paramref name="num"/> by <paramref name="mod"/> moved into [0, |mod|).</summary>
    public static int ModuloNonNegative(this int num, int mod)
    {
        if (mod == 0) throw VelkorCommonException.FromArgumentOutOfRange(nameof(mod), mod, ZeroModulusDetails);
        // Wide arithmetic keeps int.MinValue operands from overflowing.
        long wideMod = mod;
        // The first remainder keeps the sign of num, so |mod| is added and a second remainder
        // taken: -7 by 3 gives -1, then 2, then 2.
        return (int)((num % wideMod + Math.Abs(wideMod)) % wideMod);
    }

    /// <inheritdoc cref="ModuloNonNegative(int, int)"/>
    public static float ModuloNonNegative(this float num, float mod)
    {
        if (mod == 0) throw VelkorCommonException.FromArgumentOutOfRange(nameof(mod), mod, ZeroModulusDetails);
        return (num % mod + MathF.Abs(mod)) % mod;
    }

    /// <summary>
    /// The result is not clamped, so values outside the current range land outside the new one. 5
    /// from [0, 10] to [100, 200] gives 150.
    /// </summary>
    public static float ConvertRange(this float value, float curMin, float curMax, float newMin, float newMax) =>
        (value - curMin) * (newMax - newMin) / (curMax - curMin) + newMin;

    public static float ConvertRangeFrom01(this float value, float newMin, float newMax) => (newMax - newMin) * value + newMin;

    public static float ConvertRangeTo01(this float value, float curMin, float curMax) => (value - curMin) / (curMax - curMin);

    public static float NormalizeRange(this float value, float curMin, float curMax) => ConvertRangeTo01(value, curMin, curMax);

    /// <summary>Moves towards 0 by at most <paramref name="delta"/>, never crossing it; a negative delta moves nothing.</summary>
    public static float MoveTowardsZero(this float value, float delta)
    {
        // Capping the step at |value| prevents crossing zero: -1 with delta 3 steps by 1 and lands
        // on 0.
        var step = Math.Clamp(delta, 0f, MathF.Abs(value));
        var moved = value < 0 ? value + step : value - step;
        // Residues of a few smallest float steps become exactly 0.
        return MathF.Abs(moved) < 8 * float.Epsilon ? 0f : moved;
    }

    /// <summary>
    /// Shifting by target makes it the zero point: 10 towards 4 by 2 becomes 6, then 4, then 8.
    /// </summary>
    public static float MoveTowards(this float value, float target, float delta) => MoveTowardsZero(value - target, delta) + target;
}
