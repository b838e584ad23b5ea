/*
 * Paints two cartoon hands onto the caller's canvas as stacks of filled and outlined shapes. Carry
 * and Pointer are separate entry points that share only the colours below. In both, paint order
 * does the joining: a later shape hides the ends and outlines of the shapes beneath it, so moving
 * a block changes how the hand is put together.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>The carrying hand that reaches down for a kitten, and the pointing hand of the lessons.</summary>
public static class HandArt
{
    public const int Size = 192;
    private static readonly SKColor Skin = Gfx.Hex("#FFD8C4");
    private static readonly SKColor SkinLine = Gfx.Hex("#C98872");
    private static readonly SKColor Sleeve = Gfx.Hex("#B9A6F0");

    /// <summary>A hand reaching down from a sleeve, fingers together and slightly curled to pick up a kitten.</summary>
    public static void Carry(SKCanvas c)
    {
        float[] xs = [68, 89, 110, 130];
        float[] lengths = [34, 42, 42, 34];
        for (int i = 0; i < 4; i++)
        {
            using var centre = new SKPath();
            centre.MoveTo(xs[i], 104);
            // The offset i - 1.5 runs from -1.5 to 1.5, so the control point bows outward while
            // the tip turns inward. The first finger starts at x 68, is pulled towards 65.75 and
            // ends at 72.5; the last mirrors it, from 130 to 125.5.
            centre.QuadTo(xs[i] + (i - 1.5f) * 1.5f, 104 + lengths[i] * 0.7f, xs[i] - (i - 1.5f) * 3, 104 + lengths[i]);
            using var finger = Gfx.StrokeToPath(centre, 23);
            Gfx.FillStroke(c, finger, Skin, SkinLine, 4);
            using var crease = Gfx.Stroke(Gfx.Alpha(SkinLine, 0.6f), 2.5f);
            c.DrawLine(xs[i] - 5, 104 + lengths[i] * 0.55f, xs[i] + 5, 104 + lengths[i] * 0.55f, crease);
        }
        using var thumb = new SKPath();
        thumb.MoveTo(146, 86);
        thumb.QuadTo(160, 104, 148, 122);
        using var thumbPath = Gfx.StrokeToPath(thumb, 22);
        Gfx.FillStroke(c, thumbPath, Skin, SkinLine, 4);
        // The palm follows the fingers and thumb so that it covers their roots; painted earlier,
        // their outlined ends would cross it.
        using var palm = Gfx.RoundRect(52, 52, 100, 70, 30);
        Gfx.FillShaded(c, palm, Skin, 0.06f);
        using (var s = Gfx.Stroke(SkinLine, 4)) c.DrawPath(palm, s);
        using var sleeve = Gfx.RoundRect(42, 6, 116, 60, 20);
        Gfx.FillShaded(c, sleeve, Sleeve, 0.1f);
        using (var s = Gfx.Stroke(Gfx.Darken(Sleeve, 0.35f), 4)) c.DrawPath(sleeve, s);
        // The cuff comes last to hide the seam where the sleeve meets the palm.
        using var cuff = Gfx.RoundRect(38, 46, 124, 24, 12);
        Gfx.FillStroke(c, cuff, Gfx.Lighten(Sleeve, 0.55f), Gfx.Darken(Sleeve, 0.35f), 4);
    }

    /// <summary>A hand pointing up with its index finger, for tutorial hints; the fingertip is at the top centre.</summary>
    public static void Pointer(SKCanvas c)
    {
        using var index = new SKPath();
        index.MoveTo(86, 110);
        index.LineTo(86, 30);
        using var finger = Gfx.StrokeToPath(index, 28);
        Gfx.FillStroke(c, finger, Skin, SkinLine, 4);
        using var palm = Gfx.RoundRect(68, 92, 88, 74, 30);
        Gfx.FillShaded(c, palm, Skin, 0.06f);
        using (var s = Gfx.Stroke(SkinLine, 4)) c.DrawPath(palm, s);
        // The centres fall at x 112, 129 and 146. A step of 17 is less than the 26 px diameter, so
        // each knuckle overlaps the one before it.
        for (int i = 0; i < 3; i++)
        {
            using var knuckle = Gfx.Circle(112 + i * 17, 104, 13);
            Gfx.FillStroke(c, knuckle, Skin, SkinLine, 4);
        }
        // Here the thumb follows the palm, unlike in Carry, so it lies across it with its outline
        // showing.
        using var thumb = new SKPath();
        thumb.MoveTo(72, 140);
        thumb.QuadTo(56, 124, 64, 108);
        using var thumbPath = Gfx.StrokeToPath(thumb, 22);
        Gfx.FillStroke(c, thumbPath, Skin, SkinLine, 4);
        using var cuff = Gfx.RoundRect(62, 160, 100, 28, 12);
        Gfx.FillStroke(c, cuff, Gfx.Lighten(Sleeve, 0.5f), Gfx.Darken(Sleeve, 0.35f), 4);
        using (var nail = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.6f))) c.DrawOval(86, 28, 7, 9, nail);
    }
}
