using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Window;

/// <summary>The undo and hint buttons in the real window, and a hint asked with H lighting the kitten and the bed of its move.</summary>
public sealed class HelpWindowTests : IDisposable
{
    private const string Level = "Levels/Level 20";

    private readonly TemporaryFolder _folder = new("kitten-nap-help-window-");

    public void Dispose() => _folder.Dispose();

    // The lights' warm gold (1, 0.84, 0.22), as a screenshot shows it over the boxes.
    private static bool IsLightGold((byte R, byte G, byte B) c) => c.R > 225 && c.G is > 170 and < 235 && c.B < 120;

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_help_buttons_show_by_the_corner_buttons_and_a_hint_lights_its_kitten_and_bed(int width, int height)
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed (apt-get install xvfb).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick are not installed (apt-get install xdotool imagemagick).");

        // Where the layout puts the buttons and, once H is pressed, the two lights.
        using var layout = ScreenLayout.Replay(width, height, () => LevelShortcut.Open(Level), 1.5);
        layout.Host.ScriptedInput.PressKey(Key.H);
        layout.Host.Step(3);
        var hint = SceneObject.FindFirst<MoveHint>()!;
        var undo = SceneObject.FindFirst<MoveUndo>()!;
        Assert.NotNull(hint.Shown);
        var lights = new[] { hint.kittenMarker!, hint.bedMarker! }.Select(m => ScreenLayout.Of(m.GetComponentInChildren<SpriteDisplay>()!)).ToList();

        var file = Path.Combine(_folder, $"help-{width}x{height}.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--scene", Level, "--size", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "data")], height))
        {
            window.Key("h");
            window.Capture(file, settleMilliseconds: 800);
        }
        ArtifactFolder.Keep(file, $"help-{width}x{height}.png");
        var shot = new Screenshot(PngImage.Load(file));
        Assert.Equal((width, height), (shot.Width, shot.Height));

        // Nothing played yet: the undo button shows its greyed look; the hint its bulb and its price.
        shot.AssertSprite(ScreenLayout.Of(undo.buttonImage!), undo.idleSprite!, "the undo button", atLeast: 0.7);
        var bulb = hint.button!.GetComponent<Image>()!;
        shot.AssertSprite(ScreenLayout.Of(bulb), bulb.Sprite!, "the hint button", atLeast: 0.6);
        shot.AssertSprite(ScreenLayout.Of(hint.priceTag!), hint.priceTag!.Sprite!, "the hint's price tag", atLeast: 0.45);
        foreach (var light in lights)
        {
            var gold = shot.Count(light, IsLightGold, step: 1);
            Assert.True(gold > light.Width * 2, $"a hint's light over {light}: {gold} points of its gold");
        }
    }
}
