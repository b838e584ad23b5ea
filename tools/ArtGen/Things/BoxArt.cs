using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>
/// The cat box: a cosy wooden cubby with a felt back wall, bunting and a name plaque. A coloured box shows
/// its mother's coat on the plaque and flags; the neutral box shows a paw print. It is drawn as wide as its beds
/// need: five beds fill the full width, fewer a narrower box, never narrower than the mother's own bed.
/// </summary>
public static class BoxArt
{
    public const int Width = 768;
    public const int Height = 512;

    /// <summary>The narrower boxes, by the beds they hold (five beds take <see cref="Width"/>); one bed shares the two-bed box.</summary>
    public static readonly IReadOnlyList<(int Beds, int Width)> Narrower = [(2, 424), (3, 480), (4, 632)];

    private static readonly SKColor Wood = Gfx.Hex("#EDC9A0");
    private static readonly SKColor WoodLine = Gfx.Hex("#B4865E");

    public static void Draw(SKCanvas c, Coat coat) => Draw(c, coat, Width);

    /// <summary>The box <paramref name="width"/> pixels wide; everything but the width keeps its place from the edges.</summary>
    public static void Draw(SKCanvas c, Coat coat, int width)
    {
        bool neutral = coat.Id == 0;
        var felt = Felt(coat);
        float mid = width / 2f, k = width / (float)Width;
        Gfx.SoftShadow(c, mid, 488, mid - 14, 18, 0.25f);

        using var frame = Gfx.RoundRect(20, 52, width - 40, 436, 64);
        Gfx.FillShaded(c, frame, Wood, 0.1f);
        using (var s = Gfx.Stroke(WoodLine, 6)) c.DrawPath(frame, s);

        using var wall = Gfx.RoundRect(52, 84, width - 104, 336, 44);
        Gfx.FillShaded(c, wall, felt, -0.06f);
        c.Save();
        c.ClipPath(wall, antialias: true);
        var print = Gfx.Alpha(Gfx.Darken(felt, 0.25f), 0.18f);
        int columns = (int)MathF.Ceiling((width - 104) / 86f) + 1;
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < columns; col++)
                Gfx.PawPrint(c, 90 + col * 86 + row % 2 * 43, 130 + row * 84, 13, print);
        using (var inner = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6B4A3A"), 0.12f)))
            c.DrawRect(52, 84, width - 104, 18, inner);
        c.Restore();
        using (var s = Gfx.Stroke(Gfx.Alpha(WoodLine, 0.8f), 4)) c.DrawPath(wall, s);

        using var ledge = Gfx.RoundRect(8, 404, width - 16, 80, 36);
        Gfx.FillShaded(c, ledge, Gfx.Lighten(Wood, 0.15f), 0.12f);
        using (var s = Gfx.Stroke(WoodLine, 6)) c.DrawPath(ledge, s);
        using (var grain = Gfx.Stroke(Gfx.Alpha(WoodLine, 0.35f), 3))
        {
            c.DrawLine(60 * k, 432, 300 * k, 432, grain);
            c.DrawLine(width - 298 * k, 456, width - 56 * k, 456, grain);
        }

        Bunting(c, coat, neutral, width);
        Plaque(c, coat, neutral, mid);
    }

    /// <summary>The back wall's pastel: a light tint of the coat, kept clear of grey for the dark coats.</summary>
    private static SKColor Felt(Coat coat) => Gfx.Hex(coat.Pattern switch
    {
        CoatPattern.GingerStripes => "#FFE1C2",
        CoatPattern.VanPatches => "#FFF0DC",
        CoatPattern.Plush => "#DCE5F2",
        CoatPattern.Solid => "#E2DAF0",
        CoatPattern.Tuxedo => "#F1E6EE",
        CoatPattern.Pure => "#FFF3F7",
        CoatPattern.Points => "#F6EAD6",
        CoatPattern.TabbyStripes => "#EEDCC6",
        _ => "#FBEFE3",
    });

    private static void Bunting(SKCanvas c, Coat coat, bool neutral, int width)
    {
        using var cord = new SKPath();
        cord.MoveTo(70, 98);
        cord.QuadTo(width / 2f, 170, width - 70, 98);
        using (var s = Gfx.Stroke(WoodLine, 3)) c.DrawPath(cord, s);
        using var measure = new SKPathMeasure(cord);
        // Flags about as far apart as on the full box, an even number so that the plaque's gap stays central.
        int flags = 2 * (int)MathF.Ceiling((width - 140) / 126f);
        for (int i = 0; i < flags; i++)
        {
            float t = (i + 0.5f) / flags;
            // None hangs behind the plaque.
            if (Math.Abs(t - 0.5f) * measure.Length < 52) continue;
            measure.GetPositionAndTangent(measure.Length * t, out var pos, out var tan);
            var colour = neutral
                ? (i % 2 == 0 ? Gfx.Hex("#FFC2D1") : Gfx.Hex("#BDE6D8"))
                : (i % 2 == 0 ? coat.Fur : Gfx.Mix(coat.Mark, coat.Fur, coat.Pattern == CoatPattern.Solid ? 0 : 0.15f));
            c.Save();
            c.Translate(pos.X, pos.Y);
            c.RotateDegrees(MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI);
            using var flag = new SKPath();
            flag.MoveTo(-20, 0);
            flag.LineTo(20, 0);
            flag.LineTo(0, 36);
            flag.Close();
            Gfx.FillStroke(c, flag, colour, neutral ? WoodLine : coat.Line, 3);
            c.Restore();
        }
    }

    private static void Plaque(SKCanvas c, Coat coat, bool neutral, float mid)
    {
        using var plate = Gfx.Circle(mid, 64, 48);
        Gfx.FillStroke(c, plate, Gfx.Hex("#FFFBF4"), WoodLine, 6);
        if (neutral)
        {
            Gfx.PawPrint(c, mid, 66, 26, Gfx.Hex("#E6B9A3"));
            return;
        }
        c.Save();
        c.ClipPath(plate, antialias: true);
        MiniHead.Draw(c, coat, mid, 72, 30);
        c.Restore();
    }
}
