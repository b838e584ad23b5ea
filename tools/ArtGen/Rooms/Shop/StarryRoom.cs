/*
 * Draws the starry theme's pictures onto canvases supplied by the caller, keeping no state beyond
 * fixed colours. The moon recurs on the wallpaper, the rug and the window through the inherited
 * Crescent, which builds a new path on each call that the caller must dispose. The window's frame,
 * clip and bars come from the inherited Window, which calls back to have the sky painted.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>A bedtime room: dusky blue with stars and moons, blue-grey boards, a moon rug, a night window and a telescope.</summary>
public sealed class StarryRoom : ShopRoom
{
    private static readonly SKColor Dusk = Gfx.Hex("#515C93"), Glint = Gfx.Hex("#FFF1B0"), Faint = Gfx.Hex("#7D87BD"),
        Boards = Gfx.Hex("#9A9EC2"), Navy = Gfx.Hex("#5E68A6"), Band = Gfx.Hex("#8E98D2"), Lavender = Gfx.Hex("#EDE7FB"),
        Brass = Gfx.Hex("#EBC47C"), Wood = Gfx.Hex("#9B7A63");

    public override string Id => "starry";

    public override void Wall(SKCanvas c)
    {
        c.Clear(Dusk);
        using var faint = Gfx.Fill(Faint);
        (float x, float y)[] dots = [(20, 40), (90, 12), (140, 70), (210, 30), (60, 110), (180, 130), (30, 190), (120, 170), (230, 210), (90, 240), (160, 220)];
        // These dots are drawn once, without Wrapped, so each must stay at least its radius of 3
        // px from the tile's edges or it would be cut at the seam.
        foreach (var (x, y) in dots) c.DrawCircle(x, y, 3, faint);
        using var glint = Gfx.Fill(Glint);
        (float x, float y, float r)[] stars = [(48, 64, 11), (176, 96, 9), (112, 196, 12), (240, 160, 8), (8, 140, 8)];
        // The margin passed is the sparkle's radius plus 2. The path is built inside the callback
        // because its centre is the position handed in, not the one in the table.
        foreach (var (x, y, r) in stars)
            RoomArt.Wrapped(c, x, y, r + 2, (cx, cy) =>
            {
                using var s = Gfx.Sparkle(cx, cy, r);
                c.DrawPath(s, glint);
            });
        RoomArt.Wrapped(c, 200, 232, 20, (cx, cy) =>
        {
            using var moon = Crescent(cx, cy, 14);
            c.DrawPath(moon, glint);
        });
    }

    public override void Floor(SKCanvas c) => RoomArt.Floor(c, Boards);

    public override void Rug(SKCanvas c)
    {
        const float cx = RoomArt.RugWidth / 2f, cy = RoomArt.RugHeight / 2f;
        RoomArt.OvalRug(c, Navy, Band);
        using var moon = Crescent(cx - 10, cy, 46);
        Gfx.FillShaded(c, moon, Glint, 0.08f);
        using var star = Gfx.Fill(Glint);
        // Offsets are from the rug's centre. The moon lies between cx - 56 and cx + 36, so the
        // sparkles are placed beyond those limits.
        foreach (var (dx, dy, r) in (ReadOnlySpan<(float, float, float)>)[(-150, -20, 14), (120, -26, 12), (170, 22, 9), (-110, 30, 10), (70, 36, 8)])
        {
            using var s = Gfx.Sparkle(cx + dx, cy + dy, r);
            c.DrawPath(s, star);
        }
    }

    public override void WallDecor(SKCanvas c)
    {
        var glass = new SKRect(64, 40, 256, 232);
        // Window clips to the glass while the callback runs and draws its bars afterwards, over
        // the sky. The bars cross at (160, 136) and are 10 px wide, so the moon, centred at (126,
        // 98), and the stars are placed to keep out from under them.
        Window(c, glass, Lavender, (k, r) =>
        {
            Gradient(k, r, Gfx.Hex("#2F3870"), Gfx.Hex("#4B559A"));
            Gfx.Glow(k, r.Left + 62, r.Top + 58, 60, Glint, 0.5f);
            using var moon = Crescent(r.Left + 62, r.Top + 58, 30);
            Gfx.FillShaded(k, moon, Glint, 0.06f);
            using var star = Gfx.Fill(Glint);
            foreach (var (dx, dy, size) in (ReadOnlySpan<(float, float, float)>)[(140, 40, 9), (120, 110, 6), (40, 140, 7), (160, 160, 10), (80, 170, 5)])
            {
                using var s = Gfx.Sparkle(r.Left + dx, r.Top + dy, size);
                k.DrawPath(s, star);
            }
        });
        // A string of little stars hung across the top of the window.
        using var cord = Gfx.Stroke(Gfx.Alpha(Lavender, 0.8f), 2.5f);
        using var drape = new SKPath();
        drape.MoveTo(40, 22);
        drape.QuadTo(160, 74, 280, 22);
        c.DrawPath(drape, cord);
        using var star2 = Gfx.Fill(Glint);
        for (int i = 1; i < 6; i++)
        {
            // This is the drape's own curve written out, so both must change together. Its control
            // point is midway in x, which makes x linear, and lies 52 px below the ends. At t =
            // 0.5 the cord is at (160, 48), and the star hangs 8 px lower.
            float t = i / 6f, x = 40 + 240 * t, y = 22 + 2 * t * (1 - t) * 52;
            using var s = Gfx.Star(x, y + 8, 10, 4.5f, 5);
            c.DrawPath(s, star2);
        }
    }

    public override void FloorDecor(SKCanvas c)
    {
        const float cx = StandWidth / 2f, foot = StandHeight - 18;
        FloorShadow(c, 170);
        using var leg = Gfx.Stroke(Wood, 10);
        c.DrawLine(cx, 250, cx - 74, foot - 4, leg);
        c.DrawLine(cx, 250, cx + 74, foot - 4, leg);
        c.DrawLine(cx, 250, cx + 6, foot - 14, leg);
        using var hub = Gfx.Circle(cx, 250, 16);
        Gfx.FillShaded(c, hub, Gfx.Darken(Wood, 0.1f), 0.12f);
        // The tube points up at the stars.
        c.Save();
        // The telescope is laid out flat and turned as a whole. A negative angle lifts the right
        // end, where the lens is, and lowers the eyepiece. The tube comes after the hub and so
        // lies in front of the tripod's joint.
        c.RotateDegrees(-38, cx, 236);
        using var tube = Gfx.RoundRect(cx - 100, 212, 200, 44, 18);
        Gfx.FillShaded(c, tube, Brass, 0.16f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Brass, 0.35f), 4)) c.DrawPath(tube, edge);
        using var lens = Gfx.RoundRect(cx + 84, 204, 30, 60, 10);
        Gfx.FillShaded(c, lens, Navy, 0.1f);
        using var eyepiece = Gfx.RoundRect(cx - 124, 222, 30, 24, 8);
        Gfx.FillShaded(c, eyepiece, Navy, 0.1f);
        using var ring = Gfx.Stroke(Gfx.Darken(Brass, 0.25f), 5);
        c.DrawLine(cx - 30, 214, cx - 30, 254, ring);
        c.DrawLine(cx + 40, 214, cx + 40, 254, ring);
        c.Restore();
    }
}
