using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>A small cat head in a coat, used as the colour badge on beds, boxes and icons.</summary>
public static class MiniHead
{
    public static void Draw(SKCanvas c, Coat coat, float cx, float cy, float r)
    {
        var head = new HeadShape(cx, cy + r * 0.15f, r, r * 0.82f);
        var cat = new CatPainter(coat, Math.Max(1.5f, r * 0.09f));
        cat.Ears(c, head);
        cat.Head(c, head);
        var f = new FacePainter(coat, head, Math.Max(1.2f, r * 0.08f)).On(c);
        f.OpenEyes(1.1f);
        f.Nose();
    }
}
