/*
 * Checks that OverlapSphere returns the enabled colliders of the asked layers whose surface comes
 * within the ball of radius 1 around (0.2, 0, 0). Each object that must be missing fails for one
 * reason only.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Physics;

using Physics = KittenNap.Engine.Physics;

public class OverlapSphereTests
{
    [Fact]
    public void Overlap_finds_the_switched_on_colliders_of_the_mask_that_touch_the_ball()
    {
        using var host = new HeadlessHost();
        Layers.Define(9, "Tile");
        var tileLayer = LayerMask.GetMask("Tile");
        BoxCollider Tile(float x, float z)
        {
            var obj = new SceneObject($"Tile {x},{z}") { Layer = 9 };
            obj.Transform.Position = new Vector3(x, 0, z);
            return obj.AddComponent<BoxCollider>();
        }
        var here = Tile(0, 0);
        var right = Tile(1, 0);
        var corner = Tile(1.6f, 1.6f);
        // Its near face is at x 2.5, while the query reaches only to 1.2.
        Tile(3, 0);
        // Its face at x -0.5 is 0.7 away and would be found, so only being disabled keeps it out.
        Tile(-1, 0).Enabled = false;
        // Within reach too, with its face at z 0.5, but on the default layer, so only the mask
        // excludes it.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 1);
        wall.AddComponent<BoxCollider>();
        var ball = new SceneObject("Ball") { Layer = 9 };
        ball.Transform.Position = new Vector3(0, 0, -1.4f);
        var sphere = ball.AddComponent<SphereCollider>();

        var found = Physics.OverlapSphere(new Vector3(0.2f, 0, 0), 1, tileLayer);

        // The corner tile's nearest point (1.1, 1.1) is 1.42 away; the ball's centre is 1.41 away, its radius 0.5.
        Assert.Equal(new Collider[] { here, right, sphere }, found);
        Assert.DoesNotContain(corner, found);
        // Without a mask the wall joins the three from above.
        Assert.Equal(4, Physics.OverlapSphere(new Vector3(0.2f, 0, 0), 1).Length);
    }
}
