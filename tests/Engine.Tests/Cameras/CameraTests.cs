/*
 * Checks the mapping between world and screen, the choice of Camera.Main, and how virtual cameras
 * place the main camera. Tests put objects in the world with At, add camera components and call
 * host.Step where virtual cameras have to act, because the main camera takes over their placement
 * during a frame. The last test joins this to physics by casting a ray from the moved camera.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// The tag is set before any component is added, so a camera carries it from the start.
    /// </summary>
    private static SceneObject At(string name, Vector3 position, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = position;
        return obj;
    }

    [Fact]
    public void World_and_screen_points_map_both_ways_with_the_origin_at_the_bottom_left()
    {
        using var host = new HeadlessHost();
        host.ScriptedInput.ScreenWidth = 800;
        host.ScriptedInput.ScreenHeight = 600;
        host.Step();
        var camera = At("Camera", new Vector3(10, 20, -10)).AddComponent<Camera>();
        camera.OrthographicSize = 3;

        // 6 units high on 600 pixels: 100 pixels a unit, the centre at (400, 300).
        Assert.Equal(new Vector3(400, 300, 10), camera.WorldToScreen(new Vector3(10, 20, 0)));
        // This point lies 4 units left of and 3 below the camera, so 400 and 300 pixels from the
        // centre, which is the corner (0, 0). The third value is the depth from the camera: 0 −
        // (−10) = 10.
        Assert.Equal(new Vector3(0, 0, 10), camera.WorldToScreen(new Vector3(6, 17, 0)));
        Assert.Equal(100f, camera.PixelsPerUnit);
        // Pixel (650, 50) is 250 right of and 250 below the centre, or 2.5 units each way from
        // (10, 20). Depth 4 in front of z = −10 gives −6.
        var world = camera.ScreenToWorld(new Vector3(650, 50, 4));
        Assert.Equal(new Vector3(12.5f, 17.5f, -6), world);
        var ray = camera.ScreenPointToRay(new Vector2(650, 50));
        // An orthographic camera's rays run parallel to its view, so the direction is the same at
        // any pixel and the origin is what moves.
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(12.5f, ray.Origin.X, 4);
        Assert.Equal(17.5f, ray.Origin.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_switched_on()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var plain = At("Plain", Vector3.Zero).AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        var tagged = At("Main", Vector3.Zero, Camera.MainCameraTag).AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        // A tag alone is not enough: a disabled camera is passed over and the choice falls back to
        // the untagged one.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
    }

    [Fact]
    public void The_live_virtual_camera_of_highest_priority_places_the_main_camera()
    {
        using var host = new HeadlessHost();
        var main = At("Main Camera", new Vector3(0, 0, -10), Camera.MainCameraTag).AddComponent<Camera>();
        var level = At("Level view", new Vector3(0, 1, -10)).AddComponent<VirtualCamera>();
        level.OrthographicSize = 6;
        var grid = At("Grid view", new Vector3(3, 30, -4)).AddComponent<VirtualCamera>();
        grid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        grid.OrthographicSize = 9;
        // level keeps its default priority, which beats 5 here and equals the 10 set further down.
        grid.Priority = 5;
        host.Step();

        Assert.Equal(new Vector3(0, 1, -10), main.Transform.Position);
        Assert.Equal(6, main.OrthographicSize);
        Assert.True(level.IsCurrent);

        grid.Priority = 10;  // an equal priority: the one switched on last wins
        host.Step();
        Assert.Equal(new Vector3(3, 30, -4), main.Transform.Position);
        Assert.Equal(9, main.OrthographicSize);
        // A quarter turn about X swings the forward axis from +Z to −Y, which shows that the
        // rotation is taken over along with position and size.
        Assert.Equal(-1, main.Forward.Y, 4);

        // With grid gone, level takes the main camera back, and the tilt copied from grid must be
        // undone as well.
        grid.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(new Vector3(0, 1, -10), main.Transform.Position);
        Assert.Equal(Quaternion.Identity, main.Transform.Rotation);
    }

    [Fact]
    public void A_virtual_camera_that_follows_an_object_takes_the_main_camera_along_with_it()
    {
        using var host = new HeadlessHost();
        var main = At("Main Camera", Vector3.Zero, Camera.MainCameraTag).AddComponent<Camera>();
        var target = At("Mid point", new Vector3(2, 10, -3));
        var view = At("Follower", Vector3.Zero).AddComponent<VirtualCamera>();
        view.Follow = target.Transform;
        view.FollowOffset = new Vector3(0, 20, 0);
        // The main camera lands on target plus offset, (2, 10, −3) + (0, 20, 0), within a single
        // step: the follower moves first and the main camera is placed after it.
        host.Step();
        Assert.Equal(new Vector3(2, 30, -3), main.Transform.Position);
        target.Transform.Position = new Vector3(5, 10, -6);
        host.Step();
        Assert.Equal(new Vector3(5, 30, -6), main.Transform.Position);
    }

    [Fact]
    public void A_tap_after_a_virtual_camera_took_over_hits_what_that_camera_shows()
    {
        using var host = new HeadlessHost();
        At("Main Camera", new Vector3(0, 0, -10), Camera.MainCameraTag).AddComponent<Camera>();
        var view = At("Grid view", new Vector3(50, 0, -10)).AddComponent<VirtualCamera>();
        view.Priority = 20;
        var cell = At("Cell", new Vector3(50, 0, 0)).AddComponent<BoxCollider>();
        // A decoy: a ray cast from the main camera's starting place would meet this box instead.
        At("Cell at the origin", Vector3.Zero).AddComponent<BoxCollider>();
        // Until a step has run, the main camera still stands at x = 0 and not at the view's x =
        // 50.
        host.Step();

        // No screen size is set here, so the test relies on the host's default putting this pixel
        // over the cell.
        var ray = Camera.Main!.ScreenPointToRay(new Vector2(540, 960));

        Assert.True(KittenNap.Engine.Physics.Raycast(ray, out var hit));
        Assert.Same(cell, hit.Collider);
    }
}
