using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>
/// A room the game's theme shop sells: a wallpaper and a floor that tile seamlessly, a rug, and two details, one that
/// hangs on the wall and one that stands on the floor. Its pictures go under rooms/<see cref="Id"/>/, the id the
/// game's theme list names.
/// </summary>
public abstract class ShopRoom
{
    public const int DecorSize = 320;
    public const int StandWidth = 256;
    public const int StandHeight = 448;

    public static readonly IReadOnlyList<ShopRoom> All = [new GardenRoom(), new SeasideRoom(), new CandyRoom(), new LibraryRoom(), new StarryRoom()];

    public abstract string Id { get; }

    /// <summary>The wallpaper, a <see cref="RoomArt.Tile"/>-pixel tile.</summary>
    public abstract void Wall(SKCanvas c);

    /// <summary>The floor, a <see cref="RoomArt.Tile"/>-pixel tile.</summary>
    public abstract void Floor(SKCanvas c);

    /// <summary>The rug, <see cref="RoomArt.RugWidth"/> by <see cref="RoomArt.RugHeight"/>.</summary>
    public abstract void Rug(SKCanvas c);

    /// <summary>What hangs on the wall, <see cref="DecorSize"/> square.</summary>
    public abstract void WallDecor(SKCanvas c);

    /// <summary>What stands on the floor, <see cref="StandWidth"/> by <see cref="StandHeight"/>, its foot on the bottom edge.</summary>
    public abstract void FloorDecor(SKCanvas c);

    /// <summary>A window frame with rounded corners and its glass, the glass drawn by <paramref name="view"/> inside it.</summary>
    protected static void Window(SKCanvas c, SKRect glass, SKColor frame, Action<SKCanvas, SKRect> view)
    {
        Gfx.SoftShadow(c, glass.MidX, glass.Bottom + 18, glass.Width * 0.55f, 16, 0.16f);
        using var outer = Gfx.RoundRect(glass.Left - 16, glass.Top - 16, glass.Width + 32, glass.Height + 32, 30);
        Gfx.FillShaded(c, outer, frame, 0.08f);
        using (var edge = Gfx.Stroke(Gfx.Darken(frame, 0.3f), 4)) c.DrawPath(outer, edge);
        using var pane = Gfx.RoundRect(glass.Left, glass.Top, glass.Width, glass.Height, 18);
        c.Save();
        c.ClipPath(pane, antialias: true);
        view(c, glass);
        c.Restore();
        using var bars = Gfx.Stroke(frame, 10);
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
        c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, bars);
        using (var edge = Gfx.Stroke(Gfx.Darken(frame, 0.25f), 3)) c.DrawPath(pane, edge);
        using var shine = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.5f), 6);
        c.DrawLine(glass.Left + 22, glass.Top + 40, glass.Left + 40, glass.Top + 22, shine);
    }

    /// <summary>A soft vertical gradient over <paramref name="r"/>.</summary>
    protected static void Gradient(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var p = Gfx.Fill(top);
        p.Shader = shader;
        c.DrawRect(r, p);
    }

    /// <summary>A flower of five round petals about a centre.</summary>
    protected static void Flower(SKCanvas c, float cx, float cy, float r, SKColor petal, SKColor heart)
    {
        using var f = Gfx.Fill(petal);
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            c.DrawCircle(cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.62f, r * 0.5f, f);
        }
        using var h = Gfx.Fill(heart);
        c.DrawCircle(cx, cy, r * 0.36f, h);
    }

    /// <summary>A pointed leaf from (x, y) along <paramref name="degrees"/>, <paramref name="length"/> long.</summary>
    protected static void Leaf(SKCanvas c, float x, float y, float length, float degrees, SKColor colour)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        leaf.QuadTo(length * 0.5f, -length * 0.32f, length, 0);
        leaf.QuadTo(length * 0.5f, length * 0.32f, 0, 0);
        leaf.Close();
        Gfx.FillShaded(c, leaf, colour, 0.1f);
        using var vein = Gfx.Stroke(Gfx.Darken(colour, 0.2f), 2.5f);
        c.DrawLine(length * 0.08f, 0, length * 0.85f, 0, vein);
        c.Restore();
    }

    /// <summary>A crescent moon opening to the right.</summary>
    protected static SKPath Crescent(float cx, float cy, float r)
    {
        using var moon = Gfx.Circle(cx, cy, r);
        using var bite = Gfx.Circle(cx + r * 0.5f, cy - r * 0.3f, r * 0.85f);
        return moon.Op(bite, SKPathOp.Difference);
    }

    /// <summary>The soft shadow a standing thing casts on the floor under its foot.</summary>
    protected static void FloorShadow(SKCanvas c, float width) =>
        Gfx.SoftShadow(c, StandWidth / 2f, StandHeight - 16, width / 2, 14, 0.22f);
}
