using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>
/// The cat box: a cosy wooden cubby with a felt back wall, bunting and a name plaque. A coloured box shows
/// its mother's coat on the plaque and flags; the neutral box shows a paw print.
/// </summary>
public static class BoxArt
{
    public const int Width = 768;
    public const int Height = 512;

    private static readonly SKColor Wood = Gfx.Hex("#EDC9A0");
    private static readonly SKColor WoodLine = Gfx.Hex("#B4865E");

    public static void Draw(SKCanvas c, Coat coat)
    {
        bool neutral = coat.Id == 0;
        var felt = Felt(coat);
        Gfx.SoftShadow(c, 384, 488, 370, 18, 0.25f);

        using var frame = Gfx.RoundRect(20, 52, 728, 436, 64);
        Gfx.FillShaded(c, frame, Wood, 0.1f);
        using (var s = Gfx.Stroke(WoodLine, 6)) c.DrawPath(frame, s);

        using var wall = Gfx.RoundRect(52, 84, 664, 336, 44);
        Gfx.FillShaded(c, wall, felt, -0.06f);
        c.Save();
        c.ClipPath(wall, antialias: true);
        var print = Gfx.Alpha(Gfx.Darken(felt, 0.25f), 0.18f);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 8; col++)
                Gfx.PawPrint(c, 90 + col * 86 + row % 2 * 43, 130 + row * 84, 13, print);
        using (var inner = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6B4A3A"), 0.12f)))
            c.DrawRect(52, 84, 664, 18, inner);
        c.Restore();
        using (var s = Gfx.Stroke(Gfx.Alpha(WoodLine, 0.8f), 4)) c.DrawPath(wall, s);

        using var ledge = Gfx.RoundRect(8, 404, 752, 80, 36);
        Gfx.FillShaded(c, ledge, Gfx.Lighten(Wood, 0.15f), 0.12f);
        using (var s = Gfx.Stroke(WoodLine, 6)) c.DrawPath(ledge, s);
        using (var grain = Gfx.Stroke(Gfx.Alpha(WoodLine, 0.35f), 3))
        {
            c.DrawLine(60, 432, 300, 432, grain);
            c.DrawLine(470, 456, 712, 456, grain);
        }

        Bunting(c, coat, neutral);
        Plaque(c, coat, neutral);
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

    private static void Bunting(SKCanvas c, Coat coat, bool neutral)
    {
        using var cord = new SKPath();
        cord.MoveTo(70, 98);
        cord.QuadTo(384, 170, 698, 98);
        using (var s = Gfx.Stroke(WoodLine, 3)) c.DrawPath(cord, s);
        using var measure = new SKPathMeasure(cord);
        const int flags = 10;
        for (int i = 0; i < flags; i++)
        {
            float t = (i + 0.5f) / flags;
            if (Math.Abs(t - 0.5f) < 0.08f) continue;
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

    private static void Plaque(SKCanvas c, Coat coat, bool neutral)
    {
        using var plate = Gfx.Circle(384, 64, 48);
        Gfx.FillStroke(c, plate, Gfx.Hex("#FFFBF4"), WoodLine, 6);
        if (neutral)
        {
            Gfx.PawPrint(c, 384, 66, 26, Gfx.Hex("#E6B9A3"));
            return;
        }
        c.Save();
        c.ClipPath(plate, antialias: true);
        MiniHead.Draw(c, coat, 384, 72, 30);
        c.Restore();
    }
}
