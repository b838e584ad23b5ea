/*
 * Checks the mapping from world to screen for a camera turned to look down, and that an unturned
 * or default view keeps the plain 2D mapping. It also holds the view against the camera's own rays
 * and against the draw order of displays, which must all agree on what is near and where it
 * appears.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Rendering;

public class TurnedViewTests
{
    /// <summary>
    /// A quarter turn about X takes forward from +Z to -Y and up from +Y to +Z, which is why far z
    /// lies up the screen.
    /// </summary>
    private static readonly Quaternion Down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    [Fact]
    public void A_camera_looking_straight_down_shows_the_ground_with_far_z_up_the_screen()
    {
        var view = RenderView.Through(new Vector3(3, 30, -2), Down, 5, 1000, 1000, Color.Black);
        Assert.True(view.IsTurned);
        var centre = view.WorldToScreen(new Vector3(3, 0, -2));
        // The camera's position maps to the middle. A size of 5 is half the view's height, so 10
        // units span 1000 pixels and one unit is 100: hence 600 below.
        Assert.Equal(500, centre.X, 3);
        Assert.Equal(500, centre.Y, 3);
        var right = view.WorldToScreen(new Vector3(4, 0, -2));
        var far = view.WorldToScreen(new Vector3(3, 0, -1));
        Assert.Equal(600, right.X, 3);
        Assert.Equal(600, far.Y, 3);
        // Height runs along the line of sight, so it changes depth but not screen position.
        Assert.Equal(500, view.WorldToScreen(new Vector3(3, 7, -2)).Y, 3);
        Assert.True(view.DepthOf(new Vector3(0, 1, 0)) < view.DepthOf(Vector3.Zero), "a higher thing is nearer");

        // The camera's own rays meet the ground where the view draws it.
        using var host = new HeadlessHost();
        // The scripted screen must match the view's 1000 × 1000, or the same pixel would mean
        // another ray.
        host.ScriptedInput.ScreenWidth = 1000;
        host.ScriptedInput.ScreenHeight = 1000;
        host.Step();
        var camera = new SceneObject("Camera") { Transform = { Position = new Vector3(3, 30, -2), Rotation = Down } }.AddComponent<Camera>();
        var ray = camera.ScreenPointToRay(far);
        // Origin height over downward speed is the distance to y = 0; the ray must land on z = -1,
        // the point that was projected to this pixel.
        Assert.Equal(-1, ray.GetPoint((ray.Origin.Y) / -ray.Direction.Y).Z, 3);
    }

    [Fact]
    public void An_unturned_view_keeps_its_plain_mapping_and_a_default_view_is_unturned()
    {
        var view = RenderView.Through(new Vector3(1, 2, -10), Quaternion.Identity, 5, 1000, 1000, Color.Black);
        Assert.False(view.IsTurned);
        Assert.Equal(new Vector2(1, 2), view.Center);
        Assert.Equal(view.WorldToScreen(new Vector2(2, 3)), view.WorldToScreen(new Vector3(2, 3, 7)));
        Assert.Equal(4f, default(RenderView).DepthOf(new Vector3(0, 0, 4)));
        // A default struct holds a zeroed quaternion, which is not the identity, so Orientation
        // must supply it.
        Assert.Equal(Quaternion.Identity, default(RenderView).Orientation);
    }

    [Fact]
    public void Seen_from_above_the_higher_display_draws_later_within_its_order()
    {
        using var host = new HeadlessHost();
        SpriteDisplay At(string name, float height, int order = 0)
        {
            var obj = new SceneObject(name) { Transform = { Position = new Vector3(0, height, 0) } };
            var display = obj.AddComponent<SpriteDisplay>();
            display.OrderInLayer = order;
            return display;
        }
        // Created before the ground, so the expected order cannot come from creation order.
        At("raised", 1);
        At("ground", 0);
        // The lowest of the three, yet drawn last: order in layer outranks height.
        At("marker", -1, order: 5);
        var list = new List<WorldDisplay>();
        WorldRenderList.Collect(list, RenderView.Through(new Vector3(0, 30, 0), Down, 5, 100, 100, Color.Black));
        Assert.Equal(["ground", "raised", "marker"], list.ConvertAll(d => d.SceneObject.Name));
    }
}
