using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Levels.LevelFraming;

namespace KittenNap.App.Levels;

/// <summary>
/// Lays a level's boxes out for a window: every arrangement of one to n boxes a row (each box as wide as its beds
/// need, a row's boxes side by side in reading order, a short row centred), with the extra-bed tray under the
/// board or beside it, is fitted between the window's edges and what hangs from its top edge (the top bar's
/// buttons and label, a lesson's caption: the board stays below those it would reach sideways), and the one that
/// draws the kittens largest wins (nearly equal ones go to the arrangement that suits the window's shape). Beside
/// the board the extra bed stands on the floor in the window's bottom corner, its button above it. Pure: the level
/// screen applies the plan.
/// </summary>
public static class BoardLayout
{
    /// <summary>Two arrangements whose kittens differ by less than this share are taken as equal.</summary>
    private const float NearlyEqual = 0.04f;

    /// <param name="boxHalfWidths">half the width each box of the level shows, in world units (at least one box is laid out)</param>
    /// <param name="screenWidth">window pixels</param>
    /// <param name="screenHeight">window pixels</param>
    /// <param name="uiScale">screen pixels per canvas unit of the level screen's interface</param>
    /// <param name="keepClear">screen rectangles hanging from the top edge that nothing of the board may go under</param>
    public static BoardPlan Plan(IReadOnlyList<float> boxHalfWidths, int screenWidth, int screenHeight, float uiScale, IReadOnlyList<Rect> keepClear)
    {
        var widths = Widths(boxHalfWidths);
        var n = widths.Length;
        var space = new Space(Math.Max(1, screenWidth), Math.Max(1, screenHeight), uiScale > 0 ? uiScale : 1, keepClear);
        Candidate? best = null;
        for (var columns = 1; columns <= n; columns++)
            foreach (var tray in (ReadOnlySpan<TrayPlacement>)[TrayPlacement.Below, TrayPlacement.Beside])
                foreach (var reserve in space.Reserves())
                    if (Fit(widths, columns, tray, space, reserve) is { } candidate && IsBetter(candidate, best, space.W, space.H))
                        best = candidate;
        // Below, under every rectangle, always fits something, however small.
        return Build(widths, best!.Value, space);
    }

    /// <summary>Every box's half width, one to <see cref="MaxBoxes"/> of them, a box that shows nothing taken at the full width.</summary>
    private static float[] Widths(IReadOnlyList<float> halfWidths)
    {
        var widths = new float[Math.Clamp(halfWidths.Count, 1, MaxBoxes)];
        for (var i = 0; i < widths.Length; i++)
            widths[i] = i < halfWidths.Count && halfWidths[i] > 0 && float.IsFinite(halfWidths[i]) ? halfWidths[i] : BoxHalfWidth;
        return widths;
    }

    /// <summary>The window, the interface's scale and what hangs from its top edge.</summary>
    private readonly record struct Space(int W, int H, float U, IReadOnlyList<Rect> KeepClear)
    {
        /// <summary>Pixels from the top edge down to the lowest of the rectangles that reach into [left, right].</summary>
        public float Reserve(float left, float right)
        {
            var reserve = 0f;
            var m = Margin * U;
            foreach (var r in KeepClear)
                if (r.XMax > left - m && r.X < right + m) reserve = MathF.Max(reserve, H - r.Y);
            return reserve;
        }

        /// <summary>The depths worth trying: none, and down to the bottom of each rectangle.</summary>
        public IEnumerable<float> Reserves()
        {
            yield return 0;
            foreach (var r in KeepClear) yield return MathF.Max(0, H - r.Y);
        }
    }

    private readonly record struct Candidate(int Columns, TrayPlacement Tray, float Ppu, Rect Area);

    private static bool IsBetter(Candidate candidate, Candidate? best, int w, int h)
    {
        if (best is not { } b) return true;
        if (candidate.Ppu > b.Ppu * (1 + NearlyEqual)) return true;
        if (candidate.Ppu < b.Ppu * (1 - NearlyEqual)) return false;
        // Nearly equal: a tall window keeps fewer columns, a wide one more; then the tray below the board.
        if (candidate.Columns != b.Columns) return h >= w ? candidate.Columns < b.Columns : candidate.Columns > b.Columns;
        return candidate.Tray == TrayPlacement.Below && b.Tray != TrayPlacement.Below;
    }

    private static Vector2 BoardSize(float[] widths, int columns)
    {
        var rows = (widths.Length + columns - 1) / columns;
        var widest = 0f;
        for (var row = 0; row < rows; row++) widest = MathF.Max(widest, RowWidth(widths, columns, row));
        return new Vector2(widest, rows * (BoxTop - BoxBottom) + (rows - 1) * RowGap);
    }

    /// <summary>World units across one row of boxes and the gaps between them.</summary>
    private static float RowWidth(float[] widths, int columns, int row)
    {
        var first = row * columns;
        var last = Math.Min(widths.Length, first + columns);
        var width = (last - first - 1) * ColumnGap;
        for (var i = first; i < last; i++) width += 2 * widths[i];
        return width;
    }

    private static float ButtonPixels(float u) => ButtonSize * u;

    private static float ButtonHeightPixels(float u) => ButtonHeight * u;

    private static float StripHeight(float ppu, float u) =>
        MathF.Max(ButtonHeightPixels(u) + 2 * ButtonInset * u, (BedSlotTop - BedSlotBottom) * ppu + 2 * Margin * u);

    private static float SideWidth(float ppu, float u) =>
        MathF.Max(MathF.Max(ButtonPixels(u) + 2 * ButtonInset * u, BedSlotWidth * ppu + 2 * Margin * u), WarningsMinWidth * u);

    /// <summary>The area left to the board under <paramref name="reserve"/> with a tray of its size at <paramref name="ppu"/>; null when the tray cannot fit.</summary>
    private static Rect? Area(TrayPlacement tray, float ppu, Space s, float reserve)
    {
        var u = s.U;
        var m = Margin * u;
        var top = s.H - reserve - m;
        if (tray == TrayPlacement.Below)
        {
            var strip = StripHeight(ppu, u);
            return top - strip > 1 ? new Rect(m, strip, s.W - 2 * m, top - strip) : null;
        }
        var side = SideWidth(ppu, u);
        // The right-hand column stacks the button above the bed on the floor, under whatever hangs above it.
        var column = ButtonHeightPixels(u) + ButtonInset * u + (BedSlotTop - BedSlotBottom) * ppu + 2 * m;
        if (s.W - 2 * side < 1 || column > s.H - s.Reserve(s.W - side, s.W)) return null;
        return new Rect(side, m, s.W - 2 * side, top - m);
    }

    /// <summary>The board fitted under <paramref name="reserve"/>; null when the tray cannot fit or the board would reach under a rectangle deeper than that.</summary>
    private static Candidate? Fit(float[] widths, int columns, TrayPlacement tray, Space s, float reserve)
    {
        var size = BoardSize(widths, columns);
        float FitIn(Rect area) => MathF.Min(MaxPixelsPerUnit, MathF.Min(area.Width / size.X, area.Height / size.Y));

        // The tray grows with the board (it holds a bed at the board's scale): fit, grow the tray, fit again.
        if (Area(tray, 0, s, reserve) is not { } first) return null;
        var ppu = FitIn(first);
        if (Area(tray, ppu, s, reserve) is not { } area) return null;
        ppu = MathF.Min(ppu, FitIn(area));
        if (ppu <= 0) return null;
        var half = size.X * ppu / 2;
        if (s.Reserve(area.Center.X - half, area.Center.X + half) > reserve + 0.5f) return null;
        return new Candidate(columns, tray, ppu, area);
    }

    private static BoardPlan Build(float[] widths, Candidate c, Space s)
    {
        var (w, h, u) = (s.W, s.H, s.U);
        var ppu = c.Ppu;
        var m = Margin * u;
        var size = BoardSize(widths, c.Columns) * ppu;
        var board = new Rect(c.Area.Center.X - size.X / 2, c.Area.Center.Y - size.Y / 2, size.X, size.Y);

        var buttonSide = ButtonPixels(u);
        var inset = ButtonInset * u;
        var button = new Rect(w - inset - buttonSide, inset, buttonSide, ButtonHeightPixels(u));
        var slotSize = new Vector2(BedSlotWidth, BedSlotTop - BedSlotBottom) * ppu;
        Rect slot, warnings;
        if (c.Tray == TrayPlacement.Below)
        {
            var strip = StripHeight(ppu, u);
            slot = new Rect(button.X - m - slotSize.X, (strip - slotSize.Y) / 2, slotSize.X, slotSize.Y);
            // The free band above the board or between it and the strip when one is high enough, else the strip beside the tray.
            warnings = new Rect(m, m / 2, MathF.Max(1, slot.X - 2 * m), MathF.Max(1, strip - m));
            var above = Rect.FromMinMax(new Vector2(m, board.YMax + m), new Vector2(w - m, h - s.Reserve(m, w - m) - m));
            var under = Rect.FromMinMax(new Vector2(m, strip), new Vector2(w - m, board.Y - m));
            foreach (var band in (ReadOnlySpan<Rect>)[above, under])
                if (band.Height >= WarningsMinHeight * u && band.Width >= WarningsMinWidth * u && band.Height > warnings.Height) warnings = band;
        }
        else
        {
            // The bed stands on the floor in the corner, its button above it, both inside the window.
            slot = new Rect(MathF.Min(button.Center.X - slotSize.X / 2, w - m - slotSize.X), m, slotSize.X, slotSize.Y);
            button = button with { Y = slot.YMax + m };
            // All the room left of the board, from the floor to what hangs from the top edge.
            var width = MathF.Max(SideWidth(ppu, u), board.X) - 2 * m;
            warnings = new Rect(m, m, MathF.Max(1, width), MathF.Max(1, h - s.Reserve(0, width + m) - 2 * m));
        }
        // A warning rises as it floats: its place is that much lower than its band.
        warnings = warnings with { Height = MathF.Max(1, warnings.Height - WarningsRise * u) };

        // The board's centre is the world origin; the camera looks where that puts the board on the screen.
        var centre = new Vector2(0, (BoxTop + BoxBottom) / 2);
        var cameraCentre = centre - (board.Center - new Vector2(w / 2f, h / 2f)) / ppu;
        return new BoardPlan(c.Columns, c.Tray, ppu, cameraCentre, h / (2 * ppu), BoxCentres(widths, c.Columns),
            board, button, slot, warnings, w, h);
    }

    /// <summary>Box centres row by row (reading order), each row centred; the board's middle at the origin.</summary>
    private static Vector3[] BoxCentres(float[] widths, int columns)
    {
        var n = widths.Length;
        var rows = (n + columns - 1) / columns;
        var pitch = BoxTop - BoxBottom + RowGap;
        var centres = new Vector3[n];
        for (var row = 0; row < rows; row++)
        {
            var x = -RowWidth(widths, columns, row) / 2;
            var y = ((rows - 1) / 2f - row) * pitch;
            for (var i = row * columns; i < Math.Min(n, (row + 1) * columns); i++)
            {
                centres[i] = new Vector3(x + widths[i], y, 0);
                x += 2 * widths[i] + ColumnGap;
            }
        }
        return centres;
    }
}
