/*
 * Paints the pictures of a garden-themed room, one per override, onto the canvas each is given.
 * The floor and the rug's base come from RoomArt with this room's colours, and the wallpaper uses
 * RoomArt.Wrapped to stay seamless. Leaves and flowers are placed by small formulas and drawn
 * before whatever must hide their lower ends. The methods share only the static colours and can be
 * called in any order.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>A sunny garden room: a trellis with flowers on sage green, oak boards, a leafy rug, a window box and a potted plant.</summary>
public sealed class GardenRoom : ShopRoom
{
    private static readonly SKColor Sage = Gfx.Hex("#E2F1DA"), Lattice = Gfx.Hex("#CFE6C4"), Pink = Gfx.Hex("#F6B3C3"),
        Lemon = Gfx.Hex("#FFE08A"), Heart = Gfx.Hex("#F9C96B"), Green = Gfx.Hex("#8CCB8F"), DeepGreen = Gfx.Hex("#6DB07A"),
        Oak = Gfx.Hex("#E7CBA4"), Terracotta = Gfx.Hex("#E89B7B"), Cream = Gfx.Hex("#FFF8EC");

    public override string Id => "garden";

    public override void Wall(SKCanvas c)
    {
        c.Clear(Sage);
        using var lattice = Gfx.Stroke(Lattice, 5);
        // Diagonals 64 px apart both ways repeat across every edge of the tile.
        for (int k = -RoomArt.Tile; k <= 2 * RoomArt.Tile; k += 64)
        {
            // The range of k runs a full tile beyond both sides because lines slant by 256 px:
            // those leaning right enter from as far as -256, those leaning left from as far as
            // 512.
            c.DrawLine(k, 0, k + RoomArt.Tile, RoomArt.Tile, lattice);
            c.DrawLine(k, 0, k - RoomArt.Tile, RoomArt.Tile, lattice);
        }
        for (int y = 0; y < RoomArt.Tile; y += 64)
            for (int x = 0; x < RoomArt.Tile; x += 64)
            {
                // Four columns and four rows are even counts, so the two colours still alternate
                // across tile edges.
                bool pink = (x / 64 + y / 64) % 2 == 0;
                // This offset puts flowers in the middle of the lattice's diamonds, not on its
                // crossings. The first row lies on y = 0, so Wrapped draws it again at y = 256.
                float fx = x + 32, fy = y;
                RoomArt.Wrapped(c, fx, fy, 20, (cx, cy) =>
                {
                    Leaf(c, cx + 4, cy + 4, 16, 35, Green);
                    Leaf(c, cx - 4, cy + 4, 16, 145, Green);
                    Flower(c, cx, cy, 11, pink ? Pink : Lemon, pink ? Heart : Cream);
                });
            }
    }

    /// <summary>
    /// Only the wood colour is this room's own; a change to the planks in RoomArt shows here too.
    /// </summary>
    public override void Floor(SKCanvas c) => RoomArt.Floor(c, Oak);

    public override void Rug(SKCanvas c)
    {
        const float cx = RoomArt.RugWidth / 2f, cy = RoomArt.RugHeight / 2f;
        // Goes first, as its lighter middle would cover the flowers.
        RoomArt.OvalRug(c, Gfx.Hex("#A9D6A4"), Cream);
        for (int i = 0; i < 7; i++)
        {
            // Seven flowers run from 168 px left of the centre to 168 right, inside the plain
            // middle's half-width of 220; even ones sit 20 px higher than odd ones.
            float x = cx + (i - 3) * 56;
            float y = cy + (i % 2 == 0 ? -8 : 12);
            Leaf(c, x - 6, y + 6, 22, 150, DeepGreen);
            Leaf(c, x + 6, y + 6, 22, 30, DeepGreen);
            Flower(c, x, y, 16, i % 2 == 0 ? Pink : Lemon, i % 2 == 0 ? Heart : Cream);
        }
    }

    public override void WallDecor(SKCanvas c)
    {
        var glass = new SKRect(64, 40, 256, 212);
        // The view is placed relative to r, so it follows the glass if that rectangle moves.
        Window(c, glass, Cream, (k, r) =>
        {
            Gradient(k, r, Gfx.Hex("#BFE3F8"), Gfx.Hex("#E8F6FF"));
            Gfx.Glow(k, r.Right - 40, r.Top + 36, 46, Gfx.Hex("#FFE9A0"), 0.9f);
            using (var sun = Gfx.Fill(Gfx.Hex("#FFE08A"))) k.DrawCircle(r.Right - 40, r.Top + 36, 20, sun);
            using var cloud = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.95f));
            k.DrawCircle(r.Left + 50, r.Top + 70, 18, cloud);
            k.DrawCircle(r.Left + 72, r.Top + 62, 22, cloud);
            k.DrawRoundRect(r.Left + 30, r.Top + 66, 70, 22, 11, 11, cloud);
            using var hill = Gfx.Fill(Gfx.Hex("#B7E0A8"));
            // The hill's centre is 20 px below the glass and its height radius is 60, so 40 px of
            // it rises into view. Its half-width of about 154 exceeds the glass's 96, which keeps
            // its ends out of the picture.
            k.DrawOval(r.MidX, r.Bottom + 20, r.Width * 0.8f, 60, hill);
        });
        // The window box, with its flowers above its rim.
        for (int i = 0; i < 6; i++)
        {
            // Plants stand at x = 78 to 243, with leaf angles fanning from -120 to -60. They come
            // before the box, whose top at 246 hides the leaf bases at 252.
            float x = 78 + i * 33;
            Leaf(c, x, 252, 28, -120 + i * 12, Green);
            Flower(c, x + 4, 236 - (i % 2) * 10, 15, i % 2 == 0 ? Pink : Lemon, i % 2 == 0 ? Heart : Cream);
        }
        using var box = Gfx.RoundRect(52, 246, 216, 48, 12);
        Gfx.FillShaded(c, box, Terracotta, 0.1f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Terracotta, 0.3f), 4)) c.DrawPath(box, edge);
        using var rim = Gfx.Stroke(Gfx.Lighten(Terracotta, 0.3f), 5);
        c.DrawLine(62, 256, 258, 256, rim);
    }

    public override void FloorDecor(SKCanvas c)
    {
        const float cx = StandWidth / 2f;
        FloorShadow(c, 150);
        // Big round leaves on their stems, the back ones darker.
        (float x, float y, float len, float angle, bool back)[] leaves =
        [
            (cx, 300, 150, -118, true), (cx, 300, 150, -62, true), (cx, 300, 120, -160, false),
            (cx, 300, 120, -20, false), (cx, 300, 175, -92, false), (cx, 300, 130, -135, false), (cx, 300, 130, -45, false),
        ];
        using var stem = Gfx.Stroke(Gfx.Darken(DeepGreen, 0.15f), 5);
        // The array's order is the painting order, so the entries marked back must stay first.
        foreach (var (x, y, len, angle, back) in leaves)
        {
            float rad = angle * MathF.PI / 180;
            // With y pointing down, negative angles lean upwards. The stem takes 45% of len and
            // the leaf starts at its tip: for len 175 at -92 degrees, that is about 79 px above
            // the pot's top.
            float ex = x + MathF.Cos(rad) * len * 0.45f, ey = y + MathF.Sin(rad) * len * 0.45f;
            c.DrawLine(x, y, ex, ey, stem);
            Leaf(c, ex, ey, len * 0.62f, angle, back ? DeepGreen : Green);
        }
        using var pot = new SKPath();
        pot.MoveTo(cx - 70, 300);
        pot.LineTo(cx + 70, 300);
        pot.LineTo(cx + 52, StandHeight - 20);
        pot.LineTo(cx - 52, StandHeight - 20);
        pot.Close();
        Gfx.FillShaded(c, pot, Terracotta, 0.12f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Terracotta, 0.3f), 4)) c.DrawPath(pot, edge);
        // The lip spans 288 to 322 and is drawn after the pot, covering both its top edge and the
        // point at 300 where the stems meet.
        using var lip = Gfx.RoundRect(cx - 80, 288, 160, 34, 12);
        Gfx.FillShaded(c, lip, Gfx.Lighten(Terracotta, 0.1f), 0.1f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Terracotta, 0.3f), 4)) c.DrawPath(lip, edge);
        Gfx.PawPrint(c, cx, 372, 18, Gfx.Alpha(Cream, 0.8f));
    }
}
