/*
 * Checks that ColorByTheme paints a sprite with the colour of its room part, in the theme that the
 * loader's virtual level index selects. The scene holds one part of each known kind and one of an
 * unknown kind, all sharing a ThemeHolder of four themes.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Fixtures;

namespace KittenNap.Game.Tests.Presentation;

public class ColorByThemeTests
{
    /// <summary>
    /// The eight colours in these two arrays all differ, so a wrong theme or a swapped part cannot
    /// pass by chance.
    /// </summary>
    private static readonly Color[] Backgrounds = [Color.Red, Color.Green, Color.Blue, Color.Yellow];
    private static readonly Color[] Rugs = [Color.Black, Color.Gray, Color.White, Color.Clear];

    /// <summary>
    /// The theme is the index modulo 4: 5 gives 1 and 42 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(42, 2)]
    public void Room_parts_take_the_colours_of_the_theme_of_the_virtual_level_index(int virtualIndex, int theme)
    {
        using var host = new HeadlessHost();
        FixedLevelLoader.Boot(virtualIndex);
        var holder = new ThemeHolder
        {
            themes = Enumerable.Range(0, 4).Select(i => new Theme { backgroundColor = Backgrounds[i], rugColor = Rugs[i] }).ToArray(),
        };
        SpriteDisplay background = null!, rug = null!, odd = null!;
        SceneManager.Register("Room", _ =>
        {
            background = Part("Background", ThemeObject.background);
            rug = Part("Rug", ThemeObject.rug);
            // A kind the theme has no colour for, to reach the magenta fallback.
            odd = Part("Odd", (ThemeObject)5);
        });
        host.Start(firstScene: "Room");

        // No step follows Start, so the colours must be in place once the scene has started.
        Assert.Equal(Backgrounds[theme], background.Color);
        Assert.Equal(Rugs[theme], rug.Color);
        Assert.Equal(new Color(1, 0, 1, 1), odd.Color);

        SpriteDisplay Part(string name, ThemeObject type)
        {
            var obj = new SceneObject(name);
            var display = obj.AddComponent<SpriteDisplay>();
            var colour = obj.AddComponent<ColorByTheme>();
            colour.sprite = display;
            colour.allThemes = holder;
            colour.myType = type;
            return display;
        }
    }
}
