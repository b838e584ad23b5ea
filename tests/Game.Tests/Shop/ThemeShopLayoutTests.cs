/*
 * Tests how the shop grid chooses its column count and card scale for a window size, and when it
 * scrolls. Lay builds a one-canvas shop scene for a given number of cards, and the tests compare
 * the cards' screen rectangles with that of the room holding the grid. When everything fits, the
 * scroll range is zero; otherwise the scale stops at minScale and the rest is reached by wheel or
 * by Reveal.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Shop;

/// <summary>The shop's grid: the columns that draw the cards largest, and scrolling once even the best grid is too small.</summary>
public class ThemeShopLayoutTests
{
    private static ThemeShopLayout Lay(HeadlessHost host, int cards, int width, int height)
    {
        // The window size is set before the host starts, so the scene is built and laid out at
        // that size.
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        ThemeShopLayout layout = null!;
        SceneManager.Register("Shop", _ =>
        {
            var canvas = Canvas.Create("Shop");
            canvas.Fit = CanvasFit.Contain;
            var room = new SceneObject("Cards", canvas.Transform).AddComponent<RectTransform>();
            room.Stretch(top: 240);
            var grid = new SceneObject("Grid", room.Transform).AddComponent<RectTransform>();
            layout = room.SceneObject.AddComponent<ThemeShopLayout>();
            layout.grid = grid;
            layout.cards = [.. Enumerable.Range(0, cards).Select(i => new SceneObject("Card " + i, grid.Transform).AddComponent<RectTransform>())];
        });
        // The scene callback assigns layout while the host starts and loads the scene; until then
        // it is still null.
        host.Start(firstScene: "Shop");
        host.Step();
        return layout;
    }

    /// <summary>
    /// Allows half a pixel on each side so that rounding in the layout does not fail a card that
    /// touches the edge.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Five cards in two columns still need three rows, the last holding one card, so an uneven
    /// count is covered as well.
    /// </summary>
    [Theory]
    [InlineData(6, 540, 960, 2)]
    [InlineData(6, 1280, 720, 3)]
    [InlineData(6, 1000, 1000, 3)]
    [InlineData(5, 540, 960, 2)]
    public void Cards_that_fit_are_laid_out_in_the_columns_that_draw_them_largest_and_nothing_scrolls(int count, int width, int height, int columns)
    {
        using var host = new HeadlessHost();
        var layout = Lay(host, count, width, height);
        Assert.Equal((columns, 0f), (layout.Columns, layout.ScrollRange));
        var room = layout.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.All(layout.cards, card => Assert.True(Inside(card.ScreenRect, room), $"{card.Name} at {card.ScreenRect} outside {room}"));
        // ScrollBy returns false when there is nowhere to scroll.
        Assert.False(layout.ScrollBy(1));
    }

    [Fact]
    public void Too_many_cards_for_the_window_keep_a_readable_size_and_scroll_by_the_wheel_and_to_the_focused_card()
    {
        using var host = new HeadlessHost();
        var layout = Lay(host, 14, 540, 960);
        // Fourteen cards in two columns make seven rows, too tall for the room even at the
        // smallest allowed scale.
        Assert.Equal((2, layout.minScale), (layout.Columns, layout.Scale));
        Assert.True(layout.ScrollRange > 0);
        var room = layout.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var last = layout.cards[^1];
        Assert.False(Inside(last.ScreenRect, room));

        // A negative wheel step moves towards the last card, and one notch adds exactly wheelStep.
        Assert.True(layout.ScrollBy(-1));
        Assert.Equal(layout.wheelStep, layout.Scroll);
        layout.Reveal(layout.cards.Length - 1);
        Assert.True(Inside(last.ScreenRect, room), $"the last card at {last.ScreenRect}, the room {room}");
        layout.Reveal(0);
        Assert.Equal(0, layout.Scroll);
        Assert.True(Inside(layout.cards[0].ScreenRect, room));
        // Scrolling stops at either end.
        layout.ScrollBy(50);
        Assert.Equal(0, layout.Scroll);
        // Far more notches than the range holds, so the result must be clamped to ScrollRange.
        layout.ScrollBy(-500);
        Assert.Equal(layout.ScrollRange, layout.Scroll);
    }
}
