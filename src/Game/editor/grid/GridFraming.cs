using System.Numerics;

namespace Mavrin.Game;

/// <summary>
/// Where the camera frames a grid. Up to the maximum counts the framing stays at its base; beyond them the larger
/// overflow (the lines on a tie) decides how far it zooms out.
/// </summary>
public static class GridFraming
{
    /// <summary>Base half height of the view in the virtual camera mode.</summary>
    public const float BaseLensSize = 7f;

    /// <summary>The deciding overflow: its size (0 without one) and whether the columns decide.</summary>
    public static (int Overflow, bool ColumnsDecide) Overflow(int lineCount, int columnCount, int maxLineCount, int maxColumnCount)
    {
        var dC = maxColumnCount - columnCount;
        var dL = maxLineCount - lineCount;
        if (dC >= 0 && dL >= 0) return (0, false);
        return dC < dL ? (columnCount - maxColumnCount, true) : (lineCount - maxLineCount, false);
    }

    /// <summary>The first mode: the mid-point object's world position.</summary>
    public static Vector3 MidPoint(int lineCount, int columnCount, int maxLineCount, int maxColumnCount,
        Vector3 offset, float upIncreaseColumnVal, float upIncreaseLineVal, float upIncreaseZVal)
    {
        var (e, columns) = Overflow(lineCount, columnCount, maxLineCount, maxColumnCount);
        var rise = e * (columns ? upIncreaseColumnVal : upIncreaseLineVal);
        return new Vector3(columnCount * 0.5f - 0.5f, rise + offset.Y, offset.Z - (lineCount * 0.5f - 0.5f) - Ratio(rise, upIncreaseZVal));
    }

    /// <summary>The second mode: the virtual camera's position and orthographic lens size.</summary>
    public static (Vector3 Position, float LensSize) VirtualCamera(int lineCount, int columnCount, int maxLineCount, int maxColumnCount,
        Vector3 increaseVectors, float newAngleIncreaseZVal)
    {
        var (e, columns) = Overflow(lineCount, columnCount, maxLineCount, maxColumnCount);
        var a = e * (columns ? increaseVectors.Z : increaseVectors.X);
        var position = new Vector3(columnCount * 0.5f - 0.5f, 30, -(lineCount * 0.5f - 0.5f) - newAngleIncreaseZVal);
        return (position, Ratio(a, increaseVectors.Y) + BaseLensSize);
    }

    // A divisor left at 0 in the scene means no change, not an infinite one.
    private static float Ratio(float value, float divisor) => divisor == 0 ? 0 : value / divisor;
}
