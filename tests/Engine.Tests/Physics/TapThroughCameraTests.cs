/*
 * Checks ray casts against box and sphere colliders, first by way of a tap and then with rays made
 * by hand. For a tap, host.Tap plays a pointer press, TapProbe sees it in OnFrame, turns the
 * pointer position into a ray through the main camera and stores what the cast found. The helpers
 * create the boxes, the camera and the probe, and need a live HeadlessHost to put them in. The
 * casts made by hand cover layer masks, switching colliders off and on, and turned, scaled or
 * offset shapes.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Physics;

using Input = KittenNap.Engine.Input;
using Physics = KittenNap.Engine.Physics;

public class TapThroughCameraTests
{
    // On the default 1080 x 1920 screen a camera of size 5 sees 2.8125 x 5 world units around its centre,
    // so the point 1 right and 2 up of the centre is at pixel (732, 1344), counted from the bottom left.
    private static readonly Vector2 TapPoint = new(732, 1344);

    /// <summary>Casts a ray from the main camera in each frame the pointer goes down, as the game's input does.</summary>
    private sealed class TapProbe : Component
    {
        /// <summary>
        /// Holds one entry for each frame the pointer went down, with null for a miss, so the count
        /// tells how many taps arrived.
        /// </summary>
        public readonly List<RaycastHit?> Hits = new();
        public int Mask = Physics.DefaultRaycastLayers;

        protected internal override void OnFrame()
        {
            // PointerDown is true only in the first frame of a press, so a tap adds one entry
            // however long it is held.
            if (!Input.PointerDown) return;
            var ray = Camera.Main!.ScreenPointToRay(Input.PointerPosition);
            Hits.Add(Physics.Raycast(ray, out var hit, float.PositiveInfinity, Mask) ? hit : null);
        }
    }

    /// <summary>
    /// The collider keeps its default size, a cube of side 1 around the object. The distances
    /// expected below count on its faces being 0.5 from the position.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, int layer = Layers.Default)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>();
    }

    private static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        // The probe looks through Camera.Main, so a test that taps needs a camera with this tag;
        // without one the probe would fail on null.
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj.AddComponent<Camera>();
    }

    private static TapProbe Probe() => new SceneObject("Input").AddComponent<TapProbe>();

    [Fact]
    public void A_tap_hits_the_nearest_enabled_collider_under_it_through_a_camera_looking_along_z()
    {
        using var host = new HeadlessHost();
        MainCamera(new Vector3(0, 0, -10), Quaternion.Identity);
        var kitten = Box("Kitten", new Vector3(1, 2, 0));
        // Directly behind the kitten, so it is hit only if the nearest collider does not win.
        Box("Bed behind", new Vector3(1, 2, 3));
        Box("Elsewhere", new Vector3(-1, 2, -5));
        // This box and the hidden one lie on the ray in front of the kitten. Either would be hit
        // first if disabled colliders or inactive objects were not skipped.
        Box("Switched off", new Vector3(1, 2, -3)).Enabled = false;
        Box("Hidden", new Vector3(1, 2, -4)).SceneObject.SetActive(false);
        var probe = Probe();

        host.Tap(TapPoint);

        var hit = Assert.Single(probe.Hits)!.Value;
        Assert.Same(kitten, hit.Collider);
        Assert.Equal(-0.5f, hit.Point.Z, 4);
        Assert.Equal(1f, hit.Point.X, 3);
        Assert.Equal(2f, hit.Point.Y, 3);
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal);
        // The camera is 10 from the kitten's centre, the ray starts 0.3 in front of the camera and
        // the box's face is 0.5 before its centre: 9.2.
        Assert.Equal(10 - 0.3f - 0.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_tap_hits_through_the_editor_camera_looking_straight_down()
    {
        using var host = new HeadlessHost();
        // Turned a quarter about x: forward is -y and the screen's up is world +z.
        MainCamera(new Vector3(2, 30, -3), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        // With the camera above (2, -3) in x and z, a tap 1 right and 2 up lands on x 3, z -1, the
        // middle of this tile.
        var tile = Box("Tile", new Vector3(3, 0, -1));
        Box("Floor below", new Vector3(3, -2, -1));
        Box("Next tile", new Vector3(4, 0, -1));
        var probe = Probe();

        host.Tap(TapPoint);
        // The middle of the screen looks down on x 2, z -3, where there is no box, so the probe
        // stores a null.
        host.Tap(new Vector2(540, 960));

        Assert.Same(tile, probe.Hits[0]!.Value.Collider);
        Assert.Equal(0.5f, probe.Hits[0]!.Value.Point.Y, 3);
        Assert.Null(probe.Hits[1]);
    }

    [Fact]
    public void Layer_masks_choose_what_a_ray_sees_and_ignore_raycast_is_left_out_by_default()
    {
        using var host = new HeadlessHost();
        Layers.Define(8, "TutorialLayer");
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        // The three boxes stand in line with their near faces 7.5, 9.5 and 11.5 from the ray's
        // start. The mask alone decides which of them is the nearest.
        var ignored = Box("Ignored", new Vector3(0, 0, -2), Layers.IgnoreRaycast);
        var tutorial = Box("Tutorial target", new Vector3(0, 0, 0), Layers.NameToLayer("TutorialLayer"));
        var plain = Box("Plain", new Vector3(0, 0, 2));

        Assert.True(Physics.Raycast(ray, out var byDefault));
        // The box at 7.5 is passed over, since the default mask leaves out its layer but includes
        // the user layer 8.
        Assert.Same(tutorial, byDefault.Collider);
        Assert.True(Physics.Raycast(ray, out var onlyDefault, 100, LayerMask.GetMask("Default")));
        Assert.Same(plain, onlyDefault.Collider);
        Assert.True(Physics.Raycast(ray, out var everything, 100, Physics.AllLayers));
        Assert.Same(ignored, everything.Collider);
        // No box is on UI, and the unknown name adds nothing to the mask.
        Assert.False(Physics.Raycast(ray, 100, LayerMask.GetMask("UI", "No such layer")));
        Assert.False(Physics.Raycast(ray, 9, LayerMask.GetMask("Default")), "the plain box is 11.5 away");
    }

    [Fact]
    public void Switching_a_collider_off_and_on_takes_it_out_of_and_back_into_the_casts()
    {
        using var host = new HeadlessHost();
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        var button = Box("Extra bed button", Vector3.Zero);

        // No step is run in this test, so each change has to count in the very next cast.
        button.Enabled = false;
        Assert.False(Physics.Raycast(ray));
        button.Enabled = true;
        Assert.True(Physics.Raycast(ray));
        // The collider was seen again just before, so the miss that follows is due to the
        // destruction.
        SceneObject.DestroyNow(button.SceneObject);
        Assert.False(Physics.Raycast(ray));
    }

    [Fact]
    public void Rays_meet_turned_scaled_boxes_and_spheres_where_they_are()
    {
        using var host = new HeadlessHost();
        var box = Box("Turned", new Vector3(0, 0, 5));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(10, 0, 0);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 1;
        // Center shifts the sphere within its object, so it sits at (10, 1, 0) in the world. A ray
        // along z at y 1 from z -5 meets it at z -1, a distance of 4.
        sphere.Center = new Vector3(0, 1, 0);

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var boxHit));
        // A cube of side 2 turned 45 degrees shows its edge, sqrt(2) in front of its centre.
        Assert.Equal(5 - MathF.Sqrt(2), boxHit.Distance, 3);
        Assert.True(Physics.Raycast(new Ray(new Vector3(10, 1, -5), Vector3.UnitZ), out var ballHit));
        Assert.Same(sphere, ballHit.Collider);
        Assert.Equal(4f, ballHit.Distance, 3);
        // At y -0.5 the ray passes 1.5 below the shifted centre and misses. Were Center ignored,
        // it would pass 0.5 from (10, 0, 0) and hit.
        Assert.False(Physics.Raycast(new Ray(new Vector3(10, -0.5f, -5), Vector3.UnitZ)));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, 5), Vector3.UnitZ)), "a ray that starts inside does not hit");
    }
}
