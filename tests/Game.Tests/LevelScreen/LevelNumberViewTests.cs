using KittenNap.Engine;
using KittenNap.Game.Tests.Fixtures;
using Mavrin.Core.UI;

namespace KittenNap.Game.Tests.LevelScreen;

public class LevelNumberViewTests
{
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
}
