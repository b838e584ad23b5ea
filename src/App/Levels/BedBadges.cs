using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Gives every coloured bed of a level its badge at play time (the bed pictures leave the room below their front
/// free for it), so that the badge can be drawn larger than the bed where the board is small (<see cref="BedBadge"/>).
/// </summary>
internal static class BedBadges
{
    /// <summary>Screen pixels across a badge at the least: a coat's head still reads at this size.</summary>
    public const float MinPixels = 22f;

    /// <summary>The badge's disc takes this share of its picture (the rest is its outline's room).</summary>
    private const float DiscShare = 0.88f;

    /// <summary>The badge picture's scale at its own size (0.65 world units across), and its top edge below the bed's centre.</summary>
    private const float NaturalSize = 0.654f;
    private const float Top = -0.235f;

    public static void Add(CatBox box)
    {
        var home = Art.Sprite("beds/home_badge");
        foreach (var bed in box.kittenBeds)
        {
            if (bed is null || bed.touchableColor == TouchableColor.none) continue;
            var badge = Art.Display(bed.Transform, "Badge", null, new Vector3(0, Top, -0.05f), NaturalSize, 1);
            var view = bed.SceneObject.AddComponent<BedBadge>();
            view.bed = bed;
            view.display = badge;
            view.colourBadge = Art.Sprite($"beds/{Art.Coat(bed.touchableColor)}/badge");
            view.homeBadge = home;
            view.naturalScale = NaturalSize;
            view.minPixels = MinPixels;
            view.discShare = DiscShare;
        }
    }
}
