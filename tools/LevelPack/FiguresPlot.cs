/*
 * Draws onto an in-memory Skia surface and returns the encoded image, leaving it to the caller to
 * store the bytes. Two local functions map level numbers and percentages to pixels, and everything
 * in the plot area goes through them. Later drawing covers earlier, so the order is grid, chapter
 * bars, line, dots. One paint object is shared throughout, so its style and colour must be set
 * before each change of element.
 */
using SkiaSharp;

namespace KittenNap.LevelPack;

/// <summary>
/// A PNG plot of the figures of every level along the pack: a dot per level for the clean-win rate of a player who
/// looks one move ahead, coloured by its type, a line through the shares of positions that offer a losing move, and
/// each chapter's mean clean-win rate as a bar behind.
/// </summary>
internal static class FiguresPlot
{
    private const int Width = 1200, Height = 480;
    /// <summary>
    /// Margins around the plot area in pixels; the right one is wide because the legend is drawn
    /// inside it.
    /// </summary>
    private const float Left = 64, Right = 150, Top = 44, Bottom = 54;

    private static readonly (string Type, SKColor Colour)[] TypeColours =
    [
        ("Tutorial", new SKColor(0x8a, 0x8a, 0x8a)), ("Normal", new SKColor(0x4a, 0x78, 0xb5)), ("Bonus", new SKColor(0x3a, 0xa3, 0x5c)),
        ("Hard", new SKColor(0xe0, 0x8a, 0x1e)), ("Boss", new SKColor(0xc8, 0x32, 0x3c)),
    ];

    private static readonly SKColor Paper = new(0xff, 0xfd, 0xf8), Grid = new(0xe4, 0xe0, 0xd8), Ink = new(0x33, 0x33, 0x33),
        Faint = new(0x66, 0x66, 0x66), Stretch = new(0xf1, 0xe7, 0xd3), Line = new(0x9d, 0xb3, 0xcf);

    /// <summary>
    /// The pack must not be empty, and its levels should be numbered from 1 in list order: the bars
    /// go by list position, the line and dots by number. A chapter's First counts from 1, and a
    /// chapter that covers no level makes the average throw.
    /// </summary>
    public static byte[] Png(IReadOnlyList<PackLevel> pack, IReadOnlyList<(int First, int Count)> chapters)
    {
        const float maxPercent = 100;
        // Each level gets an equal slot and sits at its middle, so 0.5 is the left edge and Count
        // + 0.5 the right. With 100 levels a slot is 986 / 100 = 9.86 px wide, and level 1 lands
        // at 64 + 4.93 = 68.93.
        float X(double number) => Left + (float)(number - 0.5) / pack.Count * (Width - Left - Right);
        // Pixels grow downwards, so the share is flipped: 100 % is at 44, 0 % at 426 and 50 % at
        // 235.
        float Y(double percent) => Top + (1 - (float)percent / maxPercent) * (Height - Top - Bottom);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var title = new SKFont(SKTypeface.Default, 18);
        using var paint = new SKPaint { IsAntialias = true };

        Fill(paint, Ink);
        canvas.DrawText("Clean wins of a one-move-lookahead player (dots) and positions that offer a losing move (line)", Left, 28, SKTextAlign.Left, title, paint);
        for (var d = 0f; d <= maxPercent; d += 10)
        {
            Stroke(paint, Grid, 1);
            canvas.DrawLine(Left, Y(d), Width - Right, Y(d), paint);
            Fill(paint, Faint);
            canvas.DrawText($"{d} %", Left - 10, Y(d) + 5, SKTextAlign.Right, font, paint);
        }
        for (var n = 10; n <= pack.Count; n += 10)
            canvas.DrawText($"{n}", X(n), Height - Bottom + 22, SKTextAlign.Center, font, paint);
        Fill(paint, Ink);
        canvas.DrawText("level", (Left + Width - Right) / 2, Height - 12, SKTextAlign.Center, font, paint);
        // The rotation about the label's own anchor turns the text to read upwards; without the
        // restore, everything drawn afterwards would be turned too.
        canvas.Save();
        canvas.RotateDegrees(-90, 20, (Top + Height - Bottom) / 2);
        canvas.DrawText("per cent", 20, (Top + Height - Bottom) / 2 + 5, SKTextAlign.Center, font, paint);
        canvas.Restore();

        // The mean clean-win rate of each chapter.
        Fill(paint, Stretch);
        foreach (var (first, count) in chapters)
        {
            var mean = pack.Skip(first - 1).Take(count).Average(l => l.Figures.CleanWinRate) * 100;
            // Runs from the left edge of the chapter's first slot to the right edge of its last,
            // less 2 px that keep neighbouring bars apart.
            canvas.DrawRect(SKRect.Create(X(first - 0.5), Y(mean), X(first + count - 0.5) - X(first - 0.5) - 2, Y(0) - Y(mean)), paint);
        }

        Stroke(paint, Line, 1.5f);
        using (var path = new SKPath())
        {
            path.MoveTo(X(pack[0].Number), Y(pack[0].Figures.DecisionShare * 100));
            foreach (var level in pack.Skip(1)) path.LineTo(X(level.Number), Y(level.Figures.DecisionShare * 100));
            canvas.DrawPath(path, paint);
        }
        foreach (var level in pack)
        {
            Fill(paint, ColourOf(level.CatalogueType));
            var radius = level.CatalogueType switch { "Boss" => 6f, "Hard" => 5f, _ => 3.5f };
            canvas.DrawCircle(X(level.Number), Y(level.Figures.CleanWinRate * 100), radius, paint);
        }

        // Rows step down by 24 px from 56, so after the five types the chapter swatch lands at
        // 176.
        var legendY = Top + 12;
        foreach (var (type, colour) in TypeColours)
        {
            Fill(paint, colour);
            canvas.DrawCircle(Width - Right + 26, legendY, 5, paint);
            Fill(paint, Ink);
            canvas.DrawText(type, Width - Right + 40, legendY + 5, SKTextAlign.Left, font, paint);
            legendY += 24;
        }
        Fill(paint, Stretch);
        canvas.DrawRect(SKRect.Create(Width - Right + 20, legendY - 6, 12, 12), paint);
        Fill(paint, Ink);
        canvas.DrawText("chapter mean", Width - Right + 40, legendY + 5, SKTextAlign.Left, font, paint);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Fill(SKPaint paint, SKColor colour)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = colour;
    }

    private static void Stroke(SKPaint paint, SKColor colour, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = colour;
    }

    /// <summary>
    /// An unlisted type yields the default tuple, whose colour is the default value that no table
    /// entry uses, and so falls back to the second entry, Normal. Reordering the table would change
    /// that fallback.
    /// </summary>
    private static SKColor ColourOf(string type) => TypeColours.FirstOrDefault(t => t.Type == type).Colour is var c && c != default ? c : TypeColours[1].Colour;
}
