/*
 * Arranges a small grid by hand and checks positions and size against sums that depend on cell
 * size, spacing and the number of active children.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Ui;

public class GridLayoutTests
{
    [Fact]
    public void Active_children_are_laid_out_in_centred_rows_and_hidden_ones_leave_no_gap()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create();
        var rect = UiBuilder.Rect(canvas.Transform, "Grid", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var layout = rect.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 10);
        layout.Columns = 2;
        var children = Enumerable.Range(0, 4).Select(i => UiBuilder.Rect(rect.Transform, $"Child {i}", Vector2.Zero, Vector2.Zero, Vector2.One)).ToList();
        children[1].SceneObject.SetActive(false);
        layout.Arrange();
        // Three active children in two columns make two rows. A full row is 100 + 10 + 100 = 210
        // wide, giving centres at x = ±55; the rows take 50 + 10 + 50 = 110, giving y = ±30. The
        // lone last child is centred at x = 0.
        Assert.Equal(new Vector2(-55, 30), children[0].AnchoredPosition);
        Assert.Equal(new Vector2(55, 30), children[2].AnchoredPosition);
        Assert.Equal(new Vector2(0, -30), children[3].AnchoredPosition);
        Assert.Equal(new Vector2(100, 50), children[3].Size);
    }
}
