/*
 * Checks that the level number on screen is the loader's virtual level index plus one. Each test
 * starts the headless host, boots a fixed loader with a chosen index, registers a scene that
 * builds the labels, then starts that scene and steps one frame before reading the text. The
 * loader comes before the scene so that the index exists when the components read it.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Fixtures;
using Mavrin.Core.UI;
using Mavrin.Game;

namespace KittenNap.Game.Tests.LevelScreen;

public class LevelNumberViewTests
{
    /// <summary>
    /// The third row's format has no {0} to fill, and the plain number is expected instead: 6 + 1 =
    /// "7".
    /// </summary>
    [Theory]
    [InlineData("Level {0}", 41, "Level 42")]
    [InlineData("Seviye {0}!", 0, "Seviye 1!")]
    [InlineData("Level {1}", 6, "7")]
    public void The_label_shows_the_virtual_level_index_plus_one_in_its_format(string format, int virtualIndex, string shown)
    {
        using var host = new HeadlessHost();
        FixedLevelLoader.Boot(virtualIndex);
        TextLabel label = null!;
        SceneManager.Register("Level", _ =>
        {
            var obj = new SceneObject("Level Number");
            label = obj.AddComponent<TextLabel>();
            obj.AddComponent<LevelNumberView>().levelFormat = format;
        });
        host.Start(firstScene: "Level");
        host.Step();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_virtual_index_of_41_shows_42_in_both_level_labels()
    {
        using var host = new HeadlessHost();
        FixedLevelLoader.Boot(41);
        TextLabel view = null!, screen = null!;
        SceneManager.Register("Level", _ =>
        {
            var obj = new SceneObject("Level Number");
            view = obj.AddComponent<TextLabel>();
            // levelFormat keeps its default here, which must give the same text as GameManager
            // writes to lvlTxt.
            obj.AddComponent<LevelNumberView>();
            screen = new SceneObject("Level Text").AddComponent<TextLabel>();
            new SceneObject("Game Manager").AddComponent<GameManager>().lvlTxt = screen;
        });
        host.Start(firstScene: "Level");
        host.Step();

        Assert.Equal("Level 42", view.Text);
        Assert.Equal("Level 42", screen.Text);
    }
}
