/*
 * Spawns three floating texts with different lifetimes on one overlay and steps the host through
 * them, checking when they vanish, that they rise, and how their colours fade. The checks run
 * along one timeline, at about 0.5, 1.1, 4.6 and 5.1 seconds, so changing one step shifts those
 * after it.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class FloatingTextTests
{
    [Fact]
    public void Floating_texts_each_live_their_own_lifetime_rising_and_fading_in_their_colour()
    {
        RectTransform overlay = null!;
        using var ui = new UiScene(s => overlay = UiBuilder.Rect(s.Root, "Overlay", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 200)));
        var red = new Color(1, 0, 0);
        var shortOne = FloatingText.Spawn(overlay, "Wrong bed!", red, 1f);
        var longOne = FloatingText.Spawn(overlay, "Stuck", Color.White, 5f);
        var clear = FloatingText.Spawn(overlay, "Level Copied!", Color.Clear, 2f);
        var startY = longOne.Transform.LocalPosition.Y;
        Assert.Equal("Wrong bed!", shortOne.Label!.Text);

        Time.TimeScale = 0; // warnings float on while the game is paused
        ui.Host.StepSeconds(0.5);
        Assert.True(shortOne.SceneObject.IsAlive);
        // Halfway through its one second the text still has its full colour, so fading must not
        // have begun by then.
        Assert.Equal(red, shortOne.Label.Color);
        Assert.True(longOne.Transform.LocalPosition.Y > startY);
        // A colour that starts with zero alpha has to stay invisible; the fade may not set an
        // alpha of its own.
        Assert.Equal(0f, clear.Label!.Color.A);

        ui.Host.StepSeconds(0.6);
        Assert.False(shortOne.SceneObject.IsAlive);
        Assert.True(longOne.SceneObject.IsAlive);

        ui.Host.StepSeconds(3.5);
        Assert.True(longOne.SceneObject.IsAlive);
        Assert.True(longOne.Label!.Color.A < 1f);
        ui.Host.StepSeconds(0.5);
        Assert.False(longOne.SceneObject.IsAlive);
        Assert.False(clear.SceneObject.IsAlive);
    }
}
