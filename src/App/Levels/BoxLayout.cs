using System.Numerics;
using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>Where the parts of a cat box sit, in world units relative to the box's centre (y up).</summary>
internal static class BoxLayout
{
    public const int SlotCount = BoardLimits.MaxBedsPerBox;
    public const float BoxScale = 1.3f;
    public const float CatScale = 0.74f;
    public const float MotherScale = 0.95f;
    public const float BedRowY = -2.4f;
    public const float BedSpacing = 1.92f;
    public static readonly Vector3 MotherBed = new(0, 0.4f, 0);
    public static readonly Vector3 Mother = new(0, 1.6f, 0);

    /// <summary>Height of a seated kitten's centre above its bed's centre.</summary>
    public const float SeatHeight = 0.7f;

    /// <summary>Distance between the centres of two boxes stacked one above the other.</summary>
    public const float BoxPitch = 7f;

    /// <summary>Kittens sit in front of beds, beds in front of the box: the nearer collider takes the tap.</summary>
    public const float KittenDepth = -0.2f;

    /// <summary>The bed anchors of a box with <paramref name="count"/> kittens, centred on the ledge.</summary>
    public static Vector3 BedAnchor(int count, int index) =>
        new((index - (count - 1) / 2f) * BedSpacing, BedRowY, 0);
}
