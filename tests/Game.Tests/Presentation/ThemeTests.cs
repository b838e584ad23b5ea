/*
 * Checks the colour lookup of a Theme and the theme choice of a ThemeHolder on plain objects, with
 * no host or scene.
 */
using KittenNap.Engine;

namespace KittenNap.Game.Tests.Presentation;

public class ThemeTests
{
    private static readonly Color Magenta = new(1, 0, 1, 1);

    [Fact]
    public void A_theme_gives_the_colour_of_each_room_part_and_magenta_for_an_unknown_one()
    {
        var theme = new Theme { backgroundColor = Color.Blue, rugColor = Color.Red };
        Assert.Equal(Color.Blue, theme.GetThemeColor(ThemeObject.background));
        Assert.Equal(Color.Red, theme.GetThemeColor(ThemeObject.rug));
        Assert.Equal(Magenta, theme.GetThemeColor((ThemeObject)7));
    }

    /// <summary>
    /// The index is taken modulo 4, so 41 gives 1. In C# the remainder of -3 is negative and no
    /// valid index, yet theme 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(41, 1)]
    [InlineData(-3, 0)]
    public void Rooms_cycle_through_four_themes_with_the_virtual_index(int virtualIndex, int expectedTheme)
    {
        var holder = new ThemeHolder { themes = [new Theme(), new Theme(), new Theme(), new Theme()] };
        // Compared by reference, since the four themes hold equal default colours.
        Assert.Same(holder.themes[expectedTheme], holder.ThemeForLevel(virtualIndex));
    }

    [Fact]
    public void An_empty_theme_list_has_no_theme()
    {
        // With no themes a modulo would divide by zero, so the empty list has to be caught first.
        Assert.Null(new ThemeHolder().ThemeForLevel(3));
    }
}
