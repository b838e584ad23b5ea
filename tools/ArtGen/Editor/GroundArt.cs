using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Editor;

/// <summary>The editor's floor tiles, one per ground colour: a soft square with a faint seam, so the grid reads like tiles.</summary>
public static class GroundArt
{
    public const int Size = 100;

    /// <summary>The ground colours by id: cream, mint, lavender, sky, peach.</summary>
    public static readonly (string Name, SKColor Colour)[] Colours =
    [
        ("cream", Gfx.Hex("#FBF0E2")),
        ("mint", Gfx.Hex("#DDF1E2")),
        ("lavender", Gfx.Hex("#E8E1F6")),
        ("sky", Gfx.Hex("#DCEDFA")),
        ("peach", Gfx.Hex("#FCE1D4")),
    ];

    public static void Draw(SKCanvas c, SKColor colour)
    {
        c.Clear(colour);
        using (var seam = Gfx.Stroke(Gfx.Darken(colour, 0.12f), 2f)) c.DrawRect(1, 1, Size - 2, Size - 2, seam);
        using (var light = Gfx.Stroke(Gfx.Lighten(colour, 0.5f), 2f))
        {
            c.DrawLine(4, 4, Size - 4, 4, light);
            c.DrawLine(4, 4, 4, Size - 4, light);
        }
        // A few soft flecks in fixed places, so every tile is the same and the floor tiles without a pattern.
        using var fleck = Gfx.Fill(Gfx.Alpha(Gfx.Darken(colour, 0.2f), 0.35f));
        foreach (var (x, y, r) in new (float, float, float)[] { (27, 31, 1.6f), (70, 22, 1.3f), (58, 68, 1.7f), (22, 76, 1.2f), (82, 84, 1.4f) })
            c.DrawCircle(x, y, r, fleck);
    }
}
