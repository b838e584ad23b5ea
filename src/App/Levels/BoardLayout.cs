using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Levels.LevelFraming;

namespace KittenNap.App.Levels;

/// <summary>
/// Lays a level's boxes out for a window: every arrangement of one to n columns, with the extra-bed tray under the
/// board or beside it, is fitted between the window's edges and what hangs from its top edge (the top bar's
/// buttons and label, a lesson's caption: the board stays below those it would reach sideways), and the one that
/// draws the kittens largest wins (nearly equal ones go to the arrangement that suits the window's shape). Pure:
/// the level screen applies the plan.
/// </summary>
public static class BoardLayout
{
    /// <summary>Two arrangements whose kittens differ by less than this share are taken as equal.</summary>
    private const float NearlyEqual = 0.04f;

    /// <param name="boxCount">boxes of the level (at least one is laid out)</param>
    /// <param name="screenWidth">window pixels</param>
    /// <param name="screenHeight">window pixels</param>
    /// <param name="uiScale">screen pixels per canvas unit of the level screen's interface</param>
    /// <param name="keepClear">screen rectangles hanging from the top edge that nothing of the board may go under</param>
    public static BoardPlan Plan(int boxCount, int screenWidth, int screenHeight, float uiScale, IReadOnlyList<Rect> keepClear)
    {
        var n = Math.Clamp(boxCount, 1, MaxBoxes);
        var space = new Space(Math.Max(1, screenWidth), Math.Max(1, screenHeight), uiScale > 0 ? uiScale : 1, keepClear);
        Candidate? best = null;
        for (var columns = 1; columns <= n; columns++)
            foreach (var tray in (ReadOnlySpan<TrayPlacement>)[TrayPlacement.Below, TrayPlacement.Beside])
                foreach (var reserve in space.Reserves())
                    if (Fit(n, columns, tray, space, reserve) is { } candidate && IsBetter(candidate, best, space.W, space.H))
                        best = candidate;
        // Below, under every rectangle, always fits something, however small.
        return Build(n, best!.Value, space);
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

    private static Vector2 BoardSize(int n, int columns)
    {
        var rows = (n + columns - 1) / columns;
        return new Vector2(
            columns * 2 * BoxHalfWidth + (columns - 1) * ColumnGap,
            rows * (BoxTop - BoxBottom) + (rows - 1) * RowGap);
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
        // The right-hand column stacks the bed above the button, under whatever hangs above it.
        var column = ButtonHeightPixels(u) + 2 * ButtonInset * u + (BedSlotTop - BedSlotBottom) * ppu + m;
        if (s.W - 2 * side < 1 || column > s.H - s.Reserve(s.W - side, s.W)) return null;
        return new Rect(side, m, s.W - 2 * side, top - m);
    }

    /// <summary>The board fitted under <paramref name="reserve"/>; null when the tray cannot fit or the board would reach under a rectangle deeper than that.</summary>
    private static Candidate? Fit(int n, int columns, TrayPlacement tray, Space s, float reserve)
    {
        var size = BoardSize(n, columns);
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

    private static BoardPlan Build(int n, Candidate c, Space s)
    {
        var (w, h, u) = (s.W, s.H, s.U);
        var ppu = c.Ppu;
        var m = Margin * u;
        var size = BoardSize(n, c.Columns) * ppu;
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
            warnings = new Rect(m, m / 2, MathF.Max(1, slot.X - 2 * m), MathF.Max(1, strip - m - WarningsRise * u));
        }
        else
        {
            slot = new Rect(button.Center.X - slotSize.X / 2, button.YMax + m, slotSize.X, slotSize.Y);
            // All the room left of the board, in a band as high as the tray's.
            var width = MathF.Max(SideWidth(ppu, u), board.X) - 2 * m;
            var band = MathF.Min(h - s.Reserve(0, width + m) - 2 * m, MathF.Max(WarningsMinHeight * u, StripHeight(ppu, u)));
            warnings = new Rect(m, m, MathF.Max(1, width), MathF.Max(1, band - WarningsRise * u));
        }

        // The board's centre is the world origin; the camera looks where that puts the board on the screen.
        var centre = new Vector2(0, (BoxTop + BoxBottom) / 2);
        var cameraCentre = centre - (board.Center - new Vector2(w / 2f, h / 2f)) / ppu;
        return new BoardPlan(c.Columns, c.Tray, ppu, cameraCentre, h / (2 * ppu), BoxCentres(n, c.Columns),
            board, button, slot, warnings, w, h);
    }

    /// <summary>Box centres row by row (reading order), a short last row centred; the board's middle at the origin.</summary>
    private static Vector3[] BoxCentres(int n, int columns)
    {
        var rows = (n + columns - 1) / columns;
        var pitch = new Vector2(2 * BoxHalfWidth + ColumnGap, BoxTop - BoxBottom + RowGap);
        var centres = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, n - row * columns);
            var x = (i % columns - (inRow - 1) / 2f) * pitch.X;
            var y = ((rows - 1) / 2f - row) * pitch.Y;
            centres[i] = new Vector3(x, y, 0);
        }
        return centres;
    }
}
