/*
 * Composes a round button from a shaded disc, a pictogram and, for switches that are off, a slash.
 * Draw is the full path: it picks the disc colour, calls Disc, then sends the pictogram through
 * Glyph twice, first as a shadow and then in white. Glyph only maps a name to a method of Glyphs,
 * so the names in Buttons and the cases of its switch have to agree.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>
/// Round 128 px buttons: a pastel disc with a soft rim and shine, and a white pictogram. The "off" look is
/// greyed; switches (sound, music, haptics) also get the slash that <see cref="ClosedMark"/> draws alone.
/// </summary>
public static class ButtonArt
{
    public const int Size = 128;
    private static readonly SKColor OffColour = Gfx.Hex("#C8C0CF");

    /// <summary>
    /// Each name here has a case in Glyph; a new entry needs one too, or drawing it throws. The
    /// Switch flag decides whether the off look gets the slash.
    /// </summary>
    public static readonly (string Name, SKColor Colour, bool Switch)[] Buttons =
    [
        ("restart", Gfx.Hex("#FFB36B"), false),
        ("settings", Gfx.Hex("#B7A0EE"), false),
        ("next", Gfx.Hex("#86D48E"), false),
        ("close", Gfx.Hex("#FF8FA8"), false),
        ("sound", Gfx.Hex("#7CC6F0"), true),
        ("music", Gfx.Hex("#7CC6F0"), true),
        ("haptics", Gfx.Hex("#7CC6F0"), true),
        ("undo", Gfx.Hex("#6CC7C0"), false),
        ("hint", Gfx.Hex("#F5C342"), false),
        ("pause", Gfx.Hex("#F5A0C4"), false),
        ("map", Gfx.Hex("#7FCDB8"), false),
        ("back", Gfx.Hex("#FFB36B"), false),
    ];

    public static void Draw(SKCanvas c, string name, SKColor colour, bool off, bool isSwitch)
    {
        var disc = off ? OffColour : colour;
        Disc(c, disc);
        using var fill = Gfx.Fill(SKColors.White);
        using var stroke = Gfx.Stroke(SKColors.White, 12);
        using var thin = Gfx.Stroke(SKColors.White, 7);
        c.Save();
        // The three shadow paints mirror the widths of the white ones, so the shadow has the same
        // outline as the pictogram, 3 px lower. The shadow colour also serves as the background,
        // which tints the pictogram's holes like the rest of the shadow.
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Darken(disc, 0.5f), 0.35f)))
        using (var shadowStroke = Gfx.Stroke(shadow.Color, 12))
        using (var shadowThin = Gfx.Stroke(shadow.Color, 7))
        {
            c.Translate(0, 3);
            Glyph(c, name, shadow, shadowStroke, shadowThin, shadow.Color);
        }
        c.Restore();
        // Passing the disc colour as background makes painted holes look cut through to the
        // button.
        Glyph(c, name, fill, stroke, thin, disc);
        if (off && isSwitch) ClosedMark(c);
    }

    public static void Disc(SKCanvas c, SKColor colour)
    {
        // The rim reaches down to y 126 and the face only to 119, so a darker lip shows below and
        // the button looks raised.
        using (var rim = Gfx.Fill(Gfx.Darken(colour, 0.28f))) c.DrawCircle(64, 68, 58, rim);
        using var face = Gfx.Circle(64, 62, 57);
        Gfx.FillShaded(c, face, colour, 0.14f);
        using var shine = new SKPath();
        // Angles run clockwise from the right, so 200 to 280 degrees follows the upper left and
        // ends just past the top.
        shine.AddArc(new SKRect(22, 18, 106, 96), 200, 80);
        using var s = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.45f), 7);
        c.DrawPath(shine, s);
        using var edge = Gfx.Stroke(Gfx.Darken(colour, 0.35f), 3);
        c.DrawCircle(64, 64, 59, edge);
    }

    private static void Glyph(SKCanvas c, string name, SKPaint fill, SKPaint stroke, SKPaint thin, SKColor background)
    {
        switch (name)
        {
            case "restart": Glyphs.Restart(c, fill, stroke); break;
            case "settings": Glyphs.Settings(c, fill, background); break;
            case "next": Glyphs.Next(c, fill); break;
            case "close": Glyphs.Close(c, stroke); break;
            case "sound": Glyphs.Sound(c, fill, thin); break;
            case "music": Glyphs.Music(c, fill, thin); break;
            case "haptics": Glyphs.Haptics(c, fill, thin, background); break;
            case "undo": Glyphs.Undo(c, fill, stroke); break;
            case "hint": Glyphs.Hint(c, fill, thin, background); break;
            case "pause": Glyphs.Pause(c, fill); break;
            case "map": Glyphs.Map(c, fill, background); break;
            case "back": Glyphs.Back(c, fill, stroke); break;
            default: throw new ArgumentException($"No pictogram named '{name}'.", nameof(name));
        }
    }

    /// <summary>The "closed" slash laid over a switch that is off.</summary>
    public static void ClosedMark(SKCanvas c)
    {
        // The white line is 8 px wider than the slash, leaving a 4 px border that separates it
        // from the pictogram.
        using var outline = Gfx.Stroke(SKColors.White, 18);
        c.DrawLine(30, 30, 98, 98, outline);
        using var slash = Gfx.Stroke(Gfx.Hex("#F2577A"), 10);
        c.DrawLine(30, 30, 98, 98, slash);
    }
}
