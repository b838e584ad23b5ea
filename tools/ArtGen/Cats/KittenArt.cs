/*
 * Composes pictures of a kitten from fixed coordinates on a 256 by 256 canvas, with CatPainter for
 * the body parts and FacePainter for the features. Parts are painted from back to front, so the
 * order of the calls decides what overlaps what. Idle, Face, CryFace and Eyes are layers that
 * share SeatedHead and fit only while they keep using it. OnFeet, Carry and Sleep place the head
 * elsewhere and therefore paint their own complete faces. The body outline and haunches are public
 * because the mother's picture uses them as well.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>
/// The kitten's pictures on a 256 px square, all sharing one centre so that the body, the face and the eyes
/// line up when placed at the same position. The seated body leaves the face blank for the face and eyes sprites.
/// </summary>
public static class KittenArt
{
    /// <summary>
    /// Side of the square that the coordinates here assume. Changing it alone moves nothing in
    /// these pictures, though MotherArt derives its scale from the same 256.
    /// </summary>
    public const int Size = 256;
    private const float Line = 5f;

    /// <summary>The head of the seated kitten; the face and eyes sprites are drawn on it.</summary>
    public static readonly HeadShape SeatedHead = new(128, 100, 72, 58);

    public static void Idle(SKCanvas c, Coat coat)
    {
        var cat = new CatPainter(coat, Line);
        Gfx.SoftShadow(c, 128, 240, 78, 12);
        using (var tail = new SKPath())
        {
            tail.MoveTo(160, 226);
            tail.CubicTo(214, 232, 226, 196, 212, 160);
            cat.Tail(c, tail, 20);
        }
        // The body's top at 132 lies behind the head, which reaches down to 100 + 58 = 158, so the
        // neck edge is hidden once the head is drawn. Body gets the same centre, top, bottom and
        // half width as the outline.
        using (var body = SeatedBody(128, 132, 240, 62))
            cat.Body(c, body, 128, 132, 240, 62);
        Haunches(c, cat, 128, 240, 62);
        using (var l = Gfx.Ellipse(106, 230, 19, 13)) cat.Paw(c, l);
        using (var r = Gfx.Ellipse(150, 230, 19, 13)) cat.Paw(c, r);
        cat.Ears(c, SeatedHead);
        cat.Head(c, SeatedHead);
        cat.BowTie(c, 128, 160, 17);
    }

    /// <summary>
    /// Leaves the eyes out; Eyes supplies them as its own layer, placed by the same SeatedHead.
    /// </summary>
    public static void Face(SKCanvas c, Coat coat)
    {
        var f = new FacePainter(coat, SeatedHead, Line).On(c);
        f.Blush();
        f.Whiskers();
        f.Nose();
        f.Smile();
    }

    /// <summary>
    /// Also without eyes. The tears come last so that they run over the blush and whiskers, and
    /// they start from the same eye positions that Eyes uses.
    /// </summary>
    public static void CryFace(SKCanvas c, Coat coat)
    {
        var f = new FacePainter(coat, SeatedHead, Line).On(c);
        f.Blush(1.1f);
        f.Whiskers();
        f.Brows(angry: false);
        f.Nose();
        f.SadMouth();
        f.Tears();
    }

    public static void Eyes(SKCanvas c, Coat coat) => new FacePainter(coat, SeatedHead, Line).On(c).OpenEyes();

    /// <summary>Selected: standing up on its hind legs with both front paws raised.</summary>
    public static void OnFeet(SKCanvas c, Coat coat)
    {
        var cat = new CatPainter(coat, Line);
        var head = new HeadShape(128, 86, 70, 56);
        Gfx.SoftShadow(c, 128, 242, 62, 10);
        using (var tail = new SKPath())
        {
            tail.MoveTo(150, 214);
            tail.CubicTo(206, 214, 222, 170, 206, 126);
            cat.Tail(c, tail, 19);
        }
        // The feet are drawn before the body here, so its lower edge at 232 covers their tops,
        // which begin at 222. In Idle the paws come after the body and rest in front of it.
        using (var l = Gfx.Ellipse(106, 234, 20, 12)) cat.Paw(c, l);
        using (var r = Gfx.Ellipse(150, 234, 20, 12)) cat.Paw(c, r);
        using (var body = SeatedBody(128, 116, 232, 48))
            cat.Body(c, body, 128, 116, 232, 48);
        cat.Ears(c, head, 0.05f);
        cat.Head(c, head);
        cat.BowTie(c, 128, 146, 16);
        foreach (int side in (int[])[-1, 1])
        {
            // For the left arm this runs from (96, 168) to (54, 134), with the paw at (52, 128).
            // The arms follow the body and head, so they stay in front.
            using var arm = new SKPath();
            arm.MoveTo(128 + side * 32, 168);
            arm.QuadTo(128 + side * 62, 160, 128 + side * 74, 134);
            cat.Limb(c, arm, 20, new SKPoint(128 + side * 76, 128), 14, 14);
        }
        var f = new FacePainter(coat, head, Line).On(c);
        f.Blush(1.2f);
        f.HappyEyes();
        f.Nose();
        f.OpenSmile();
    }

    /// <summary>Carried by the scruff: hind legs and tail dangling, front paws tucked up, eyes wide.</summary>
    public static void Carry(SKCanvas c, Coat coat)
    {
        var cat = new CatPainter(coat, Line);
        var head = new HeadShape(128, 84, 68, 55);
        using (var tail = new SKPath())
        {
            tail.MoveTo(146, 204);
            tail.CubicTo(184, 232, 208, 214, 198, 176);
            cat.Tail(c, tail, 17);
        }
        // The hind legs start at 198, inside the body outline, and are painted first so that the
        // body hides where they join. The front legs come after it and lie across the chest.
        foreach (int side in (int[])[-1, 1])
        {
            using var hind = new SKPath();
            hind.MoveTo(128 + side * 24, 198);
            hind.LineTo(128 + side * 27, 226);
            cat.Limb(c, hind, 21, new SKPoint(128 + side * 27, 232), 14, 11);
        }
        using (var body = HangingBody(128, 118, 226, 44))
            cat.Body(c, body, 128, 118, 226, 44);
        foreach (int side in (int[])[-1, 1])
        {
            using var front = new SKPath();
            front.MoveTo(128 + side * 30, 150);
            front.QuadTo(128 + side * 30, 170, 128 + side * 16, 178);
            cat.Limb(c, front, 17, new SKPoint(128 + side * 14, 180), 12, 10);
        }
        cat.Ears(c, head, -0.08f);
        cat.Head(c, head);
        cat.BowTie(c, 128, 142, 15);
        var f = new FacePainter(coat, head, Line).On(c);
        f.Blush();
        f.OpenEyes(1.12f);
        f.Nose();
        f.OhMouth();
    }

    /// <summary>Asleep: curled up in a ball, head on its paws, tail wrapped round the front.</summary>
    public static void Sleep(SKCanvas c, Coat coat)
    {
        var cat = new CatPainter(coat, Line);
        var head = new HeadShape(98, 150, 58, 46);
        Gfx.SoftShadow(c, 128, 222, 104, 14);
        // The numbers passed to Body restate the ellipse: 172 - 54 = 118 is its top, 172 + 54 =
        // 226 its bottom and 92 its half width. Keep them in step when resizing it.
        using (var body = Gfx.Ellipse(140, 172, 92, 54))
            cat.Body(c, body, 140, 118, 226, 92, chest: false);
        using (var haunch = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 200 degrees plus a sweep of 120
            // passes over the top and leaves a hump that is open below.
            haunch.AddArc(new SKRect(150, 130, 222, 206), 200, 120);
            using var s = Gfx.Stroke(Gfx.Alpha(coat.Line, 0.7f), Line * 0.8f);
            c.DrawPath(haunch, s);
        }
        cat.Ears(c, head, -0.12f);
        cat.Head(c, head);
        var f = new FacePainter(coat, head, Line).On(c);
        f.Blush();
        f.SleepEyes();
        f.Nose();
        f.Smile();
        // Painted after the face so that the tail wraps in front of the body, and before the paws
        // so that they lie over its end.
        using (var tail = new SKPath())
        {
            tail.MoveTo(226, 178);
            tail.CubicTo(224, 226, 160, 222, 96, 208);
            cat.Tail(c, tail, 18);
        }
        using (var l = Gfx.Ellipse(84, 196, 16, 11)) cat.Paw(c, l);
        using (var r = Gfx.Ellipse(116, 200, 16, 11)) cat.Paw(c, r);
    }

    /// <summary>A pear-shaped seated body: narrow at the neck, wide and flat at the bottom.</summary>
    public static SKPath SeatedBody(float cx, float top, float bottom, float half)
    {
        // Fractions of h and half shape the outline. Idle's values, 132 to 240 with half 62, give
        // a neck 34.1 px either side of the centre, a flat base 37.2 px either side and the
        // greatest width near y 220. The right side mirrors the left in reverse order to close the
        // contour. The caller owns the returned path and must dispose it.
        float h = bottom - top;
        var p = new SKPath();
        p.MoveTo(cx - half * 0.55f, top);
        p.CubicTo(cx - half * 0.75f, top + h * 0.3f, cx - half * 1.05f, top + h * 0.55f, cx - half, bottom - h * 0.18f);
        p.QuadTo(cx - half * 0.96f, bottom, cx - half * 0.6f, bottom);
        p.LineTo(cx + half * 0.6f, bottom);
        p.QuadTo(cx + half * 0.96f, bottom, cx + half, bottom - h * 0.18f);
        p.CubicTo(cx + half * 1.05f, top + h * 0.55f, cx + half * 0.75f, top + h * 0.3f, cx + half * 0.55f, top);
        p.Close();
        return p;
    }

    /// <summary>
    /// Narrows to the middle of the bottom edge instead of a flat base. The curves do not reach
    /// their control points, so the widest part is only about 0.9 of half, near 39 px for Carry's
    /// 44. The caller disposes the path.
    /// </summary>
    private static SKPath HangingBody(float cx, float top, float bottom, float half)
    {
        float h = bottom - top;
        var p = new SKPath();
        p.MoveTo(cx - half * 0.7f, top);
        p.CubicTo(cx - half * 1.05f, top + h * 0.4f, cx - half * 1.0f, bottom - h * 0.1f, cx, bottom);
        p.CubicTo(cx + half * 1.0f, bottom - h * 0.1f, cx + half * 1.05f, top + h * 0.4f, cx + half * 0.7f, top);
        p.Close();
        return p;
    }

    /// <summary>Arcs that show the hind legs folded at the sides of a seated body.</summary>
    public static void Haunches(SKCanvas c, CatPainter cat, float cx, float bottom, float half)
    {
        // Colour and width come from the painter passed in, so the arcs suit kitten and mother
        // alike. Call it after the body, with the same centre, bottom and half width, or the arcs
        // will be covered or sit off the hips.
        using var s = Gfx.Stroke(Gfx.Alpha(cat.Coat.Line, 0.75f), cat.Line * 0.8f);
        foreach (int side in (int[])[-1, 1])
        {
            using var p = new SKPath();
            p.MoveTo(cx + side * half * 0.55f, bottom - 2);
            p.QuadTo(cx + side * half * 0.5f, bottom - half * 0.75f, cx + side * half * 0.92f, bottom - half * 0.8f);
            c.DrawPath(p, s);
        }
    }
}
