/*
 * Checks that the floor's texture offset moves only while a tween runs, by stepping one still
 * second and then a tween.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Game.Tests.Presentation;

public class MaterialOffsetMoverTests
{
    [Fact]
    public void The_texture_offset_scrolls_left_by_speed_times_time_while_something_is_animated_and_rests_with_the_screen()
    {
        using var host = new HeadlessHost();
        TextureDisplay display = null!;
        SceneObject kitten = null!;
        SceneManager.Register("Room", _ =>
        {
            var obj = new SceneObject("Floor");
            display = obj.AddComponent<TextureDisplay>();
            display.Offset = new Vector2(0.25f, 0.5f);
            obj.AddComponent<MaterialOffsetMover>().offsetMoveSpeed = 0.5f;
            kitten = new SceneObject("Kitten");
        });
        host.Start(firstScene: "Room");
        // Read after Start, so the comparison does not depend on what the first frames did.
        var start = display.Offset.X;

        host.StepSeconds(1);
        Assert.Equal(start, display.Offset.X);

        Tween.Move(kitten.Transform, new Vector3(5, 0, 0), 3f);
        host.StepSeconds(4);

        // The tween lasts 3 of the 4 seconds: 0.5 x 3 = 1.5 to the left, from 0.25 to about -1.25.
        // One decimal leaves room for a frame more or less.
        Assert.Equal(start - 1.5f, display.Offset.X, 1);
        Assert.Equal(0.5f, display.Offset.Y);
        Assert.True(display.Offset.X < -1f, "the offset is not wrapped");
    }
}
