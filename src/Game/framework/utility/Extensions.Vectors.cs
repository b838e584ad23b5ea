using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };
    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };
    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };
    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };
    public static Vector2 WithY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 OnlyX(this Vector3 vector) => new(vector.X, 0, 0);
    public static Vector3 OnlyY(this Vector3 vector) => new(0, vector.Y, 0);
    public static Vector3 OnlyZ(this Vector3 vector) => new(0, 0, vector.Z);

    public static Vector2 ClampNeg1Pos1(this Vector2 vector) => Clamp(vector, -1f, 1f);

    public static Vector2 Clamp(this Vector2 vector, float min, float max) =>
        new(Math.Clamp(vector.X, min, max), Math.Clamp(vector.Y, min, max));

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>Sets the alpha of the image's colour, keeping red, green and blue.</summary>
    public static void SetColorAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>Whether bit (rawLayer mod 32) of the mask is set.</summary>
    public static bool ContainsLayerRaw(this LayerMask layerMask, int rawLayer) => ContainsLayerRaw(layerMask.Value, rawLayer);

    /// <summary>Whether every bit of <paramref name="shiftedLayer"/> is set in the mask.</summary>
    public static bool ContainsLayerShifted(this LayerMask layerMask, int shiftedLayer) => ContainsLayerShifted(layerMask.Value, shiftedLayer);

    /// <summary>Whether bit (rawLayer mod 32) of the mask is set.</summary>
    public static bool ContainsLayerRaw(this int layerMask, int rawLayer) => (layerMask & (1 << ModuloNonNegative(rawLayer, 32))) != 0;

    /// <summary>Whether every bit of <paramref name="shiftedLayer"/> is set in the mask.</summary>
    public static bool ContainsLayerShifted(this int layerMask, int shiftedLayer) => (layerMask & shiftedLayer) == shiftedLayer;
}
