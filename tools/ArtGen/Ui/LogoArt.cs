/*
 * Renders any frame of the splash animation from its number alone, keeping nothing between calls,
 * so frames can be drawn in any order. Frame turns the number into a time t from 0 to 1 and
 * derives three overlapping phases from it: pop for the glow, stars and moon, title for the
 * lettering, and twinkle for the star pulse and the "z". Logo is simply the last frame, with all
 * phases complete.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>
/// The splash logo: a kitten asleep on a crescent moon among stars above the title "Kitten Nap". The
/// animation frames build it up: the moon pops in, the title rises, then stars twinkle and a "z" floats up.
/// </summary>
public static class LogoArt
{
    public const int Width = 768;
    public const int Height = 576;

    /// <summary>The logo's kitten keeps its own deeper ginger; the game's orange coat was made lighter to stand apart from tabby.</summary>
    public static readonly Coat Ginger = Coat.Orange with { Fur = Gfx.Hex("#F7AE63"), Mark = Gfx.Hex("#D46C2C"), Line = Gfx.Hex("#A9562A") };
    public const int FrameCount = 12;

    private static readonly SKColor MoonColour = Gfx.Hex("#FFE08A");

    public static void Logo(SKCanvas c) => Frame(c, FrameCount - 1);

    public static void Frame(SKCanvas c, int frame)
    {
        // Dividing by FrameCount - 1 makes the last frame land on exactly 1. With 12 frames the
        // pop is complete at frame 5, the title shows from frame 4 and is settled by 8, and the
        // twinkle starts at 7.
        float t = frame / (float)(FrameCount - 1);
        float pop = EaseOutBack(Math.Clamp(t / 0.45f, 0, 1));
        float title = Math.Clamp((t - 0.3f) / 0.4f, 0, 1);
        float twinkle = Math.Clamp((t - 0.55f) / 0.45f, 0, 1);

        // The pop overshoots 1, so the opacity is clamped while the radius may swell. The 0.01
        // floor keeps the radius above zero on the first frame.
        Gfx.Glow(c, 384, 240, 220 * Math.Max(pop, 0.01f), Gfx.Hex("#FFF1C9"), 0.7f * Math.Clamp(pop, 0, 1));
        (float x, float y, float r, float phase)[] stars =
            [(130, 90, 16, 0), (640, 70, 20, 0.3f), (690, 250, 12, 0.6f), (90, 260, 13, 0.45f), (560, 30, 9, 0.15f), (210, 40, 10, 0.75f)];
        foreach (var (x, y, r, phase) in stars)
        {
            // A larger phase delays the star: at 0.6 it appears once pop passes 0.3 and is full at
            // 0.8.
            float show = Math.Clamp((pop - phase * 0.5f) * 2, 0, 1);
            float pulse = 1 + 0.25f * MathF.Sin((twinkle * 2 + phase) * MathF.PI * 2) * twinkle;
            if (show <= 0) continue;
            using var sp = Gfx.Sparkle(x, y, r * show * pulse);
            using var f = Gfx.Fill(Gfx.Hex("#FFD35C"));
            c.DrawPath(sp, f);
        }

        if (pop > 0)
        {
            c.Save();
            // Scaling between the two translations keeps (384, 250), the moon's centre, fixed, so
            // moon and kitten grow together from there.
            c.Translate(384, 250);
            c.Scale(pop);
            c.Translate(-384, -250);
            Moon(c);
            c.Save();
            c.Translate(384 - 128 * 1.1f, 150 - 128 * 1.1f + 40);
            c.Scale(1.1f);
            KittenArt.Sleep(c, Ginger);
            c.Restore();
            c.Restore();
        }

        if (twinkle > 0)
        {
            float rise = twinkle;
            // The opacity holds at 1 until rise passes 0.7, then drops to 0.4 at the end.
            using var z = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#8FA8F5"), 1 - Math.Max(0, rise - 0.7f) / 0.3f * 0.6f), 7);
            float zx = 520 + rise * 30, zy = 130 - rise * 60, s = 18 + rise * 10;
            using var p = new SKPath();
            p.MoveTo(zx - s, zy - s); p.LineTo(zx + s, zy - s); p.LineTo(zx - s, zy + s); p.LineTo(zx + s, zy + s);
            using var outline = Gfx.Stroke(SKColors.White, 14);
            c.DrawPath(p, outline);
            c.DrawPath(p, z);
        }

        if (title > 0)
        {
            float e = EaseOutBack(title);
            // The baseline climbs from 532 to 492, going slightly higher when the easing
            // overshoots.
            Lettering.Draw(c, "Kitten Nap", 384, 492 + (1 - e) * 40, 84, Gfx.Hex("#FFB4C6"), Gfx.Hex("#8A4E6E"), Math.Clamp(title * 1.6f, 0, 1));
        }
    }

    private static void Moon(SKCanvas c)
    {
        using var disc = Gfx.Circle(384, 250, 150);
        using var bite = Gfx.Circle(384, 150, 150);
        // Subtracting an equal circle 100 px higher leaves a crescent open at the top, 100 px
        // thick in the middle, where the kitten lies.
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        Gfx.FillShaded(c, crescent, MoonColour, 0.12f);
        using (var s = Gfx.Stroke(Gfx.Hex("#E3A94A"), 6)) c.DrawPath(crescent, s);
        using var dots = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#F5C25E"), 0.6f));
        c.DrawCircle(300, 340, 12, dots);
        c.DrawCircle(460, 350, 9, dots);
        c.DrawCircle(384, 372, 7, dots);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 but peaks at about 1.1 near x 0.58, so callers must clamp where
    /// values above 1 are not allowed.
    /// </summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(x - 1, 3) + c1 * MathF.Pow(x - 1, 2);
    }
}
