using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Editor;

/// <summary>
/// The pictures of the editor's elements as they stand in a cell, seen from above: the cat box in its colour,
/// the kittens listed in it, the things on walls, the collectables, the player's start, the toy spawner and its toys.
/// </summary>
public static class CellArt
{
    public const int Size = 100;
    public const int KittenSize = 48;
    public const int ItemSize = 48;

    private static readonly SKColor Ink = Gfx.Hex("#7A5468");
    private static readonly SKColor Paper = Gfx.Hex("#FFF8F0");

    /// <summary>The yarn colours of the spawner's toys, by item id.</summary>
    public static readonly (string Name, SKColor Colour)[] Yarns =
    [
        ("pink", Gfx.Hex("#FF9DB8")),
        ("blue", Gfx.Hex("#86C8F2")),
        ("yellow", Gfx.Hex("#FFD66E")),
        ("green", Gfx.Hex("#98DC9E")),
    ];

    /// <summary>The spawner's exit directions by variant.</summary>
    public static readonly string[] Directions = ["down", "left", "up", "right"];

    /// <summary>A cat box from above: a box in the bed colour, the mother's head for a coloured box, a neutral cushion otherwise.</summary>
    public static void Box(SKCanvas c, Coat coat)
    {
        var trim = coat.Id == 0 ? Gfx.Hex("#D8C8B8") : coat.Trim;
        var edge = Gfx.Darken(coat.Id == 0 ? trim : coat.Fur, 0.3f);
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#8A5A6E"), 0.22f))) c.DrawRoundRect(5, 9, 90, 88, 18, 18, shadow);
        using var box = Gfx.RoundRect(4, 4, 92, 90, 18);
        using (var f = Gfx.Fill(Gfx.Mix(Paper, trim, 0.35f))) c.DrawPath(box, f);
        using (var inner = Gfx.Fill(Gfx.Mix(Paper, trim, 0.12f))) c.DrawRoundRect(12, 11, 76, 76, 12, 12, inner);
        using (var s = Gfx.Stroke(edge, 3.5f)) c.DrawPath(box, s);
        if (coat.Id == 0)
        {
            using var ring = Gfx.Stroke(Gfx.Alpha(edge, 0.7f), 3f);
            ring.PathEffect = SKPathEffect.CreateDash([7, 5], 0);
            c.DrawOval(50, 36, 26, 17, ring);
            return;
        }
        using (var bed = Gfx.Fill(Gfx.Mix(coat.Fur, Paper, 0.35f))) c.DrawOval(50, 40, 30, 20, bed);
        MiniHead.Draw(c, coat, 50, 32, 22);
    }

    /// <summary>A kitten listed in a box, as a small head; colour 0 is an empty bed.</summary>
    public static void Kitten(SKCanvas c, Coat coat)
    {
        float m = KittenSize / 2f;
        if (coat.Id == 0)
        {
            using (var f = Gfx.Fill(Gfx.Alpha(Paper, 0.95f))) c.DrawOval(m, m + 6, 19, 11, f);
            using var s = Gfx.Stroke(Gfx.Hex("#B9A08E"), 3f);
            c.DrawOval(m, m + 6, 19, 11, s);
            return;
        }
        MiniHead.Draw(c, coat, m, m, 19);
    }

    /// <summary>Things that stand on a cushion wall: a potted plant, a lamp, a ribbon bow.</summary>
    public static void Accessory(SKCanvas c, int kind)
    {
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6E3E56"), 0.28f))) c.DrawOval(52, 58, 24, 16, shadow);
        switch (kind)
        {
            case 0:
                using (var pot = Gfx.Fill(Gfx.Hex("#E8926A"))) c.DrawCircle(50, 54, 16, pot);
                using (var rim = Gfx.Stroke(Gfx.Hex("#A65A3E"), 3)) c.DrawCircle(50, 54, 16, rim);
                foreach (var a in new[] { -90f, -30f, 30f, 90f, 150f, 210f })
                {
                    float r = a * MathF.PI / 180;
                    using var leaf = Gfx.Ellipse(50 + MathF.Cos(r) * 13, 50 + MathF.Sin(r) * 13, 11, 7);
                    c.Save();
                    c.RotateDegrees(a, 50 + MathF.Cos(r) * 13, 50 + MathF.Sin(r) * 13);
                    Gfx.FillStroke(c, leaf, Gfx.Hex("#8ED48E"), Gfx.Hex("#4E9A5A"), 2.5f);
                    c.Restore();
                }
                using (var heart = Gfx.Fill(Gfx.Hex("#6DBF78"))) c.DrawCircle(50, 50, 7, heart);
                break;
            case 1:
                using (var glow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFE9A0"), 0.6f))) c.DrawCircle(50, 50, 28, glow);
                using (var shade = Gfx.Circle(50, 50, 20)) Gfx.FillStroke(c, shade, Gfx.Hex("#FFD978"), Gfx.Hex("#C4973A"), 3);
                using (var top = Gfx.Circle(50, 50, 9)) Gfx.FillStroke(c, top, Gfx.Hex("#FFF3C8"), Gfx.Hex("#C4973A"), 2.5f);
                break;
            default:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var loop = new SKPath();
                    loop.MoveTo(50, 50);
                    loop.CubicTo(50 + side * 12, 30, 50 + side * 30, 36, 50 + side * 26, 52);
                    loop.CubicTo(50 + side * 22, 64, 50 + side * 8, 58, 50, 50);
                    loop.Close();
                    Gfx.FillStroke(c, loop, Gfx.Hex("#FF9DB8"), Gfx.Hex("#C85A7E"), 2.5f);
                }
                using (var knot = Gfx.Circle(50, 50, 6)) Gfx.FillStroke(c, knot, Gfx.Hex("#FF7FA3"), Gfx.Hex("#C85A7E"), 2.5f);
                break;
        }
    }

    /// <summary>Collectables: a fish treat, a star and a little bell.</summary>
    public static void Collectable(SKCanvas c, int kind)
    {
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6E3E56"), 0.2f))) c.DrawOval(50, 60, 20, 8, shadow);
        switch (kind)
        {
            case 0:
                using (var body = new SKPath())
                {
                    body.MoveTo(26, 50);
                    body.CubicTo(38, 34, 60, 34, 68, 50);
                    body.CubicTo(60, 66, 38, 66, 26, 50);
                    body.Close();
                    body.MoveTo(66, 50);
                    body.LineTo(80, 38);
                    body.LineTo(78, 62);
                    body.Close();
                    Gfx.FillStroke(c, body, Gfx.Hex("#FFB46E"), Gfx.Hex("#C06A34"), 3);
                }
                using (var eye = Gfx.Fill(Gfx.Hex("#5A3A2A"))) c.DrawCircle(36, 47, 2.8f, eye);
                break;
            case 1:
                using (var star = Gfx.Star(50, 50, 22, 10, 5)) Gfx.FillStroke(c, star, Gfx.Hex("#FFD66E"), Gfx.Hex("#C99A2E"), 3);
                break;
            default:
                using (var bell = Gfx.Circle(50, 52, 16)) Gfx.FillStroke(c, bell, Gfx.Hex("#FFCF5A"), Gfx.Hex("#B98A24"), 3);
                using (var slot = Gfx.Stroke(Gfx.Hex("#B98A24"), 3)) c.DrawLine(40, 56, 60, 56, slot);
                using (var loop = Gfx.Stroke(Gfx.Hex("#FF8FA8"), 4)) c.DrawLine(38, 38, 62, 38, loop);
                break;
        }
    }

    /// <summary>The player's start: a paw print on a round mat.</summary>
    public static void PlayerStart(SKCanvas c)
    {
        using (var mat = Gfx.Circle(50, 52, 34)) Gfx.FillStroke(c, mat, Gfx.Hex("#C7E9F9"), Gfx.Hex("#5B9CC6"), 3.5f);
        using (var ring = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.8f), 3))
        {
            ring.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
            c.DrawCircle(50, 52, 26, ring);
        }
        Gfx.PawPrint(c, 50, 52, 17, Gfx.Hex("#4F8FBF"));
    }

    /// <summary>The toy spawner: a wicker basket with its opening towards <paramref name="direction"/> (0 down, 1 left, 2 up, 3 right).</summary>
    public static void Spawner(SKCanvas c, int direction)
    {
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6E3E56"), 0.25f))) c.DrawCircle(51, 55, 38, shadow);
        using (var basket = Gfx.Circle(50, 50, 37)) Gfx.FillStroke(c, basket, Gfx.Hex("#E5B77E"), Gfx.Hex("#9A6A3A"), 3.5f);
        using (var weave = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#B07E48"), 0.8f), 2.5f))
            for (int r = 14; r <= 30; r += 8) c.DrawCircle(50, 50, r, weave);
        using (var hollow = Gfx.Circle(50, 50, 17)) Gfx.FillStroke(c, hollow, Gfx.Hex("#8E5E34"), Gfx.Hex("#6E4424"), 2);
        c.Save();
        c.RotateDegrees(direction * 90f, 50, 50);
        using var chute = new SKPath();
        chute.MoveTo(38, 72);
        chute.LineTo(62, 72);
        chute.LineTo(50, 95);
        chute.Close();
        Gfx.FillStroke(c, chute, Gfx.Hex("#FF9DB8"), Gfx.Hex("#C85A7E"), 3);
        c.Restore();
    }

    /// <summary>A toy the spawner releases: a ball of yarn.</summary>
    public static void Yarn(SKCanvas c, SKColor colour)
    {
        float m = ItemSize / 2f;
        using (var ball = Gfx.Circle(m, m, 18)) Gfx.FillStroke(c, ball, colour, Gfx.Darken(colour, 0.4f), 2.5f);
        using var thread = Gfx.Stroke(Gfx.Darken(colour, 0.25f), 2);
        c.Save();
        using var clip = Gfx.Circle(m, m, 17);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = -2; i <= 2; i++) c.DrawArc(new SKRect(m - 30 + i * 9, m - 24, m + 10 + i * 9, m + 24), -60, 120, false, thread);
        c.Restore();
        using var shine = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.6f));
        c.DrawCircle(m - 6, m - 7, 4, shine);
    }

    /// <summary>A handle on the grid's edge: upright for the right edge, lying for the bottom edge, centred on the edge line.</summary>
    public static void EdgeMarker(SKCanvas c, bool right)
    {
        var bar = right ? SKRect.Create(24, 4, 16, 56) : SKRect.Create(4, 24, 56, 16);
        using var path = new SKPath();
        path.AddRoundRect(bar, 8, 8);
        Gfx.FillStroke(c, path, Gfx.Hex("#F6CADA"), Gfx.Hex("#B77791"), 3f);
    }
}
