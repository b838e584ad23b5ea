using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>The window's icon: the logo's ginger kitten asleep on a round peach badge, readable at 32 pixels.</summary>
public static class IconArt
{
    public const int Size = 128;

    public static void Draw(SKCanvas c)
    {
        using var badge = Gfx.Circle(64, 64, 60);
        Gfx.FillStroke(c, badge, Gfx.Hex("#FFE6D6"), Gfx.Hex("#E39A76"), 5);
        c.Save();
        c.ClipPath(badge, antialias: true);
        // The sleeping kitten's picture spans about (37, 91) to (237, 229) of its 256 px canvas.
        const float scale = 0.52f;
        c.Translate(64 - 137 * scale, 68 - 160 * scale);
        c.Scale(scale);
        KittenArt.Sleep(c, LogoArt.Ginger);
        c.Restore();
    }
}
