using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>
/// The mother cat on a 384 px square: a seated body with a blank face, four faces and the eyes, all on one
/// centre. She is drawn in the kittens' 256 px layout scaled by 1.5, with grown-up proportions.
/// </summary>
public static class MotherArt
{
    public const int Size = 384;
    private const float Scale = Size / 256f;
    private const float Line = 4.2f;

    public static readonly HeadShape Head = new(128, 84, 60, 49);

    public static void Body(SKCanvas c, Coat coat) => Scaled(c, () =>
    {
        var cat = new CatPainter(coat, Line);
        Gfx.SoftShadow(c, 128, 246, 90, 10);
        using (var tail = new SKPath())
        {
            tail.MoveTo(172, 238);
            tail.CubicTo(236, 244, 250, 190, 222, 146);
            cat.Tail(c, tail, 20);
        }
        using (var body = KittenArt.SeatedBody(128, 110, 246, 70))
            cat.Body(c, body, 128, 110, 246, 70);
        KittenArt.Haunches(c, cat, 128, 246, 70);
        using (var l = Gfx.Ellipse(106, 238, 19, 12)) cat.Paw(c, l);
        using (var r = Gfx.Ellipse(150, 238, 19, 12)) cat.Paw(c, r);
        cat.Ears(c, Head, 0.04f);
        cat.Head(c, Head);
        cat.BowTie(c, 128, 136, 16);
        Collar(c, coat);
    });

    /// <summary>A small heart tag under the chin marks her as the mother of her colour.</summary>
    private static void Collar(SKCanvas c, Coat coat)
    {
        if (coat.Pattern == CoatPattern.Tuxedo) return;
        var gold = Gfx.Hex("#FFC95C");
        using var tag = Gfx.Heart(128, 142, 9);
        Gfx.FillStroke(c, tag, gold, Gfx.Darken(gold, 0.4f), Line * 0.6f);
    }

    public static void Face(SKCanvas c, Coat coat) => Scaled(c, () =>
    {
        var f = Painter(c, coat);
        f.Blush(0.8f);
        f.Whiskers();
        f.Nose();
        f.Smile();
    });

    /// <summary>In love: heart-shaped eyes of her own (the eyes sprite is hidden while it shows), a wide smile and hearts.</summary>
    public static void LoveFace(SKCanvas c, Coat coat) => Scaled(c, () =>
    {
        var f = Painter(c, coat);
        f.Blush(1.35f);
        f.Whiskers();
        f.HeartEyes();
        f.Nose();
        f.OpenSmile(0.9f);
        f.LoveHearts();
    });

    /// <summary>Asleep: draws its own closed eyes, so the eyes sprite is hidden while it shows.</summary>
    public static void SleepFace(SKCanvas c, Coat coat) => Scaled(c, () =>
    {
        var f = Painter(c, coat);
        f.Blush(0.9f);
        f.Whiskers();
        f.SleepEyes(lashes: true);
        f.Nose();
        f.Smile();
    });

    /// <summary>Cross: glaring eyes of her own under heavy brows, a frown and the spiky anger mark.</summary>
    public static void AngryFace(SKCanvas c, Coat coat) => Scaled(c, () =>
    {
        var f = Painter(c, coat);
        f.Whiskers();
        f.GlareEyes(0.95f);
        f.Brows(angry: true);
        f.Nose();
        f.AngryMouth();
        f.AngerMark();
    });

    public static void Eyes(SKCanvas c, Coat coat) => Scaled(c, () => Painter(c, coat).OpenEyes(0.95f, lashes: true));

    private static FacePainter Painter(SKCanvas c, Coat coat) => new FacePainter(coat, Head, Line).On(c);

    private static void Scaled(SKCanvas c, Action draw)
    {
        c.Save();
        c.Scale(Scale);
        draw();
        c.Restore();
    }
}
