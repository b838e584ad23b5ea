using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Game.Tests.Presentation;

public class MaterialOffsetMoverTests
{
    [Fact]
    public void The_texture_offset_scrolls_left_by_speed_times_time_without_wrapping()
    {
        using var host = new HeadlessHost();
        TextureDisplay display = null!;
        SceneManager.Register("Room", _ =>
        {
            var obj = new SceneObject("Floor");
            display = obj.AddComponent<TextureDisplay>();
            display.Offset = new Vector2(0.25f, 0.5f);
            obj.AddComponent<MaterialOffsetMover>().offsetMoveSpeed = 0.5f;
        });
        host.Start(firstScene: "Room");
        var start = display.Offset.X;

        host.StepSeconds(3);

        Assert.Equal(start - 1.5f, display.Offset.X, 3);
        Assert.Equal(0.5f, display.Offset.Y);
        Assert.True(display.Offset.X < -1f, "the offset is not wrapped");
    }
}
