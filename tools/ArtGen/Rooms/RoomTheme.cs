using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms;

/// <summary>One room look: wallpaper colours and motif, floor wood and rug colours.</summary>
public sealed record RoomTheme(string Name, RoomMotif Motif, SKColor Wall, SKColor WallStripe, SKColor MotifColour,
    SKColor Floor, SKColor Rug, SKColor RugBand)
{
    public static readonly IReadOnlyList<RoomTheme> All =
    [
        new("peach", RoomMotif.Hearts, Gfx.Hex("#FDE3D6"), Gfx.Hex("#FAD5C5"), Gfx.Hex("#FFFFFF"),
            Gfx.Hex("#E8C3A0"), Gfx.Hex("#F6A9B8"), Gfx.Hex("#FFF1E8")),
        new("mint", RoomMotif.Leaves, Gfx.Hex("#DDF4E9"), Gfx.Hex("#CDEDDE"), Gfx.Hex("#9ED8BC"),
            Gfx.Hex("#E3C6A4"), Gfx.Hex("#F7C98B"), Gfx.Hex("#FFF6E2")),
        new("lavender", RoomMotif.Moons, Gfx.Hex("#E8DFF7"), Gfx.Hex("#DDD1F2"), Gfx.Hex("#FFF3C4"),
            Gfx.Hex("#D9B99B"), Gfx.Hex("#9FC9F0"), Gfx.Hex("#F2F7FF")),
        new("sky", RoomMotif.Clouds, Gfx.Hex("#DCEDFB"), Gfx.Hex("#CFE4F7"), Gfx.Hex("#FFFFFF"),
            Gfx.Hex("#E6CBA8"), Gfx.Hex("#B9E2A8"), Gfx.Hex("#F8FFF0")),
    ];

    /// <summary>A white-based theme whose pictures take a colour tint from the game's theme list.</summary>
    public static readonly RoomTheme Tint = new("tint", RoomMotif.Hearts, Gfx.Hex("#FFFFFF"), Gfx.Hex("#F2F2F2"), Gfx.Hex("#E0E0E0"),
        Gfx.Hex("#EDEDED"), Gfx.Hex("#FFFFFF"), Gfx.Hex("#E4E4E4"));
}
