/*
 * Draws the library theme's pictures onto canvases passed in by the caller: two tiles, a rug, a
 * wall piece and a standing lamp. The methods share nothing but fixed colours, so they can run in
 * any order. Within each method the order does matter, because later shapes cover earlier ones.
 * Flourish serves both the wallpaper and the rug, and Books fills both shelves of the bookcase.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>A reading room: cream damask, walnut boards, a rose rug with a gold border, a bookshelf and a fringed floor lamp.</summary>
public sealed class LibraryRoom : ShopRoom
{
    private static readonly SKColor Paper = Gfx.Hex("#F4E7D0"), Trellis = Gfx.Hex("#EAD8B9"), Fleur = Gfx.Hex("#DDC49B"),
        Walnut = Gfx.Hex("#BE8F66"), Rose = Gfx.Hex("#CF8890"), Gold = Gfx.Hex("#EFCD85"), Shelf = Gfx.Hex("#B47D58"),
        Shade = Gfx.Hex("#F7DCAE"), Cream = Gfx.Hex("#FFF6E6");

    /// <summary>
    /// Books picks from these seven colours and from eight book sizes by modulo, so the same
    /// pairing comes round only after 56 books.
    /// </summary>
    private static readonly SKColor[] Spines =
        [Gfx.Hex("#9CC3E6"), Gfx.Hex("#F2A7A0"), Gfx.Hex("#A9D6A4"), Gfx.Hex("#F5D48A"), Gfx.Hex("#C8B2EC"), Gfx.Hex("#F7B9CE"), Gfx.Hex("#8FCFC6")];

    public override string Id => "library";

    public override void Wall(SKCanvas c)
    {
        c.Clear(Paper);
        using var line = Gfx.Stroke(Trellis, 4);
        // The lines run at 45 degrees, so k starts at -Tile and ends at 2 * Tile to reach the
        // lower corners too. The step of 128 must divide Tile or the trellis breaks at the seams.
        // It also fixes the flourish positions: (64, 0) lies midway between the lines x + y = 0
        // and x + y = 128.
        for (int k = -RoomArt.Tile; k <= 2 * RoomArt.Tile; k += 128)
        {
            c.DrawLine(k, 0, k + RoomArt.Tile, RoomArt.Tile, line);
            c.DrawLine(k, 0, k - RoomArt.Tile, RoomArt.Tile, line);
        }
        // A little four-leaved flourish in the middle of every diamond.
        for (int y = 0; y < RoomArt.Tile; y += 128)
            for (int x = 0; x < RoomArt.Tile; x += 128)
                foreach (var (fx, fy) in (ReadOnlySpan<(float, float)>)[(x + 64, y), (x, y + 64)])
                    RoomArt.Wrapped(c, fx, fy, 22, (cx, cy) => Flourish(c, cx, cy, 14));
    }

    /// <summary>
    /// One oval above the centre is turned by 0, 90, 180 and 270 degrees. It reaches 1.05r
    /// outwards, so r = 14 gives 14.7 px, within the 22 passed to Wrapped.
    /// </summary>
    private static void Flourish(SKCanvas c, float cx, float cy, float r)
    {
        using var f = Gfx.Fill(Fleur);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(i * 90);
            c.DrawOval(0, -r * 0.55f, r * 0.3f, r * 0.5f, f);
            c.Restore();
        }
        c.DrawCircle(cx, cy, r * 0.22f, f);
    }

    public override void Floor(SKCanvas c) => RoomArt.Floor(c, Walnut);

    public override void Rug(SKCanvas c)
    {
        const float cx = RoomArt.RugWidth / 2f, cy = RoomArt.RugHeight / 2f;
        using var fringe = Gfx.Stroke(Gfx.Darken(Cream, 0.08f), 5);
        // The tassels end at x = 30, where the rug's body starts, and go down first so that the
        // body's outline covers their inner ends.
        for (float y = 48; y <= RoomArt.RugHeight - 48; y += 16)
        {
            c.DrawLine(30, y, 12, y, fringe);
            c.DrawLine(RoomArt.RugWidth - 30, y, RoomArt.RugWidth - 12, y, fringe);
        }
        using var body = Gfx.RoundRect(30, 30, RoomArt.RugWidth - 60, RoomArt.RugHeight - 60, 22);
        Gfx.FillShaded(c, body, Rose, 0.06f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Rose, 0.25f), 5)) c.DrawPath(body, edge);
        using var border = Gfx.Stroke(Gold, 14);
        c.DrawRoundRect(58, 56, RoomArt.RugWidth - 116, RoomArt.RugHeight - 112, 14, 14, border);
        using var dash = Gfx.Stroke(Gfx.Alpha(Cream, 0.8f), 4);
        dash.PathEffect = SKPathEffect.CreateDash([10, 10], 0);
        c.DrawRoundRect(84, 80, RoomArt.RugWidth - 168, RoomArt.RugHeight - 160, 10, 10, dash);
        using var medallion = new SKPath();
        medallion.MoveTo(cx, cy - 62);
        medallion.LineTo(cx + 140, cy);
        medallion.LineTo(cx, cy + 62);
        medallion.LineTo(cx - 140, cy);
        medallion.Close();
        Gfx.FillShaded(c, medallion, Gold, 0.1f);
        using var inner = Gfx.Ellipse(cx, cy, 56, 28);
        using (var f = Gfx.Fill(Gfx.Lighten(Rose, 0.15f))) c.DrawPath(inner, f);
        Flourish(c, cx, cy, 20);
    }

    public override void WallDecor(SKCanvas c)
    {
        Gfx.SoftShadow(c, 160, 296, 140, 14, 0.18f);
        using var caseBody = Gfx.RoundRect(26, 22, 268, 272, 16);
        Gfx.FillShaded(c, caseBody, Shelf, 0.1f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Shelf, 0.35f), 4)) c.DrawPath(caseBody, edge);
        using var back = Gfx.Fill(Gfx.Darken(Shelf, 0.25f));
        c.DrawRoundRect(44, 40, 232, 110, 8, 8, back);
        c.DrawRoundRect(44, 166, 232, 110, 8, 8, back);
        // The second number is the y the books stand on. The tallest book is 100 px, so here it
        // tops out at y = 50, inside the recess that starts at 40.
        Books(c, 48, 150, 226, 0);
        Books(c, 48, 276, 226, 3);
        // The ledges begin 2 px above the books' feet and are drawn after them, which hides the
        // lower outlines.
        using var ledge = Gfx.Fill(Gfx.Lighten(Shelf, 0.15f));
        c.DrawRoundRect(34, 148, 252, 14, 5, 5, ledge);
        c.DrawRoundRect(34, 274, 252, 14, 5, 5, ledge);
    }

    /// <summary>A row of books standing on <paramref name="shelf"/>, one leaning at the end.</summary>
    private static void Books(SKCanvas c, float left, float shelf, float width, int start)
    {
        float[] widths = [26, 20, 30, 22, 28, 18, 24, 26];
        float[] heights = [96, 82, 100, 88, 74, 94, 86, 80];
        float x = left;
        // The last 30 px are kept for the leaning book. On the upper shelf the limit is 48 + 226 -
        // 30 = 244: seven books bring x to 230, and an eighth, 26 wide, would end at 256, so the
        // loop stops.
        for (int i = 0; x + widths[i % widths.Length] < left + width - 30; i++)
        {
            float w = widths[(i + start) % widths.Length], h = heights[(i + start) % heights.Length];
            var colour = Spines[(i + start) % Spines.Length];
            using var book = Gfx.RoundRect(x, shelf - h, w, h, 4);
            Gfx.FillShaded(c, book, colour, 0.12f);
            using (var edge = Gfx.Stroke(Gfx.Darken(colour, 0.3f), 2.5f)) c.DrawPath(book, edge);
            using var band = Gfx.Fill(Gfx.Alpha(Gold, 0.9f));
            c.DrawRect(x + 3, shelf - h + 14, w - 6, 5, band);
            c.DrawRect(x + 3, shelf - 22, w - 6, 5, band);
            x += w + 2;
        }
        c.Save();
        // Turning by -18 degrees about (x, shelf) tips the top left, about 22 px across the last
        // upright book, so this one has to be drawn after the row.
        c.RotateDegrees(-18, x, shelf);
        var lean = Spines[(start + 4) % Spines.Length];
        using var leaning = Gfx.RoundRect(x + 4, shelf - 84, 24, 84, 4);
        Gfx.FillShaded(c, leaning, lean, 0.12f);
        using (var edge = Gfx.Stroke(Gfx.Darken(lean, 0.3f), 2.5f)) c.DrawPath(leaning, edge);
        c.Restore();
    }

    public override void FloorDecor(SKCanvas c)
    {
        const float cx = StandWidth / 2f, foot = StandHeight - 18;
        FloorShadow(c, 130);
        Gfx.Glow(c, cx, 150, 110, Gfx.Hex("#FFE7A8"), 0.7f);
        using var pole = Gfx.Stroke(Gfx.Hex("#A07A5C"), 10);
        c.DrawLine(cx, 150, cx, foot - 16, pole);
        using var foot_ = Gfx.Ellipse(cx, foot - 12, 54, 16);
        Gfx.FillShaded(c, foot_, Gfx.Hex("#A07A5C"), 0.15f);
        using var shade = new SKPath();
        shade.MoveTo(cx - 44, 40);
        shade.LineTo(cx + 44, 40);
        shade.LineTo(cx + 84, 150);
        shade.LineTo(cx - 84, 150);
        shade.Close();
        Gfx.FillShaded(c, shade, Shade, 0.1f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Shade, 0.3f), 4)) c.DrawPath(shade, edge);
        using var fringe = Gfx.Stroke(Rose, 4);
        // The strands start at y = 152, under the trim drawn next, which covers 147 to 153 and so
        // leaves no gap.
        for (float x = cx - 80; x <= cx + 80; x += 10) c.DrawLine(x, 152, x, 168, fringe);
        using var trim = Gfx.Stroke(Rose, 6);
        c.DrawLine(cx - 84, 150, cx + 84, 150, trim);
        c.DrawLine(cx - 44, 42, cx + 44, 42, trim);
    }
}
