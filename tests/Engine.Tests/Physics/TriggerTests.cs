/*
 * Checks the trigger reports the engine makes once per host step. When two colliders overlap and
 * at least one is a trigger, the ITriggerReceiver components on both objects hear enter in the
 * first step, stay in later ones and exit once they part. Recorder writes the calls down as text
 * in order, and the tests move or disable colliders between steps and compare the lists.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Recorder : Component, ITriggerReceiver
    {
        public readonly List<string> Reports = new();

        public void OnTriggerEnter(Collider other) => Reports.Add($"enter {other.Name}");
        public void OnTriggerStay(Collider other) => Reports.Add($"stay {other.Name}");
        public void OnTriggerExit(Collider other) => Reports.Add($"exit {other.Name}");
    }

    [Fact]
    public void Enter_stay_and_exit_reach_both_objects_once_per_step()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var zoneEars = zone.AddComponent<Recorder>();
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(5, 0, 0);
        var ballCollider = ball.AddComponent<SphereCollider>();
        var ballEars = ball.AddComponent<Recorder>();

        // The ball is still at x 5, out of reach, so this step must add nothing to either list.
        host.Step();
        // A ball of radius 0.5 at x 0.8 reaches in to 0.3, past the zone's face at 0.5. The three
        // steps that follow give one enter and two stays.
        ball.Transform.Position = new Vector3(0.8f, 0, 0);
        host.Step(3);
        ball.Transform.Position = new Vector3(5, 0, 0);
        // Two steps but a single exit: the second shows that it is not repeated.
        host.Step(2);

        Assert.Equal(new[] { "enter Ball", "stay Ball", "stay Ball", "exit Ball" }, zoneEars.Reports);
        Assert.Equal(new[] { "enter Zone", "stay Zone", "stay Zone", "exit Zone" }, ballEars.Reports);

        ball.Transform.Position = Vector3.Zero;
        host.Step();
        // Disabling a collider during contact ends the contact, so the next step reports an exit
        // although nothing moved. Skip(4) below passes over the reports already checked.
        ballCollider.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "enter Ball", "exit Ball" }, zoneEars.Reports.Skip(4));
    }

    [Fact]
    public void Only_pairs_with_a_trigger_report_and_an_object_never_pairs_with_itself()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("A");
        a.AddComponent<BoxCollider>();
        var ears = a.AddComponent<Recorder>();
        var b = new SceneObject("B");
        b.AddComponent<BoxCollider>();
        // B carries a solid box and a trigger, both overlapping A's solid box. Only the trigger
        // reports, so two steps give A one enter and one stay, and the total of 2 shows that the
        // solid pair stays silent.
        b.AddComponent<BoxCollider>().IsTrigger = true;
        host.Step(2);

        Assert.Equal(new[] { "enter B", "stay B" }, ears.Reports.Where(r => r.EndsWith('B')));
        Assert.Equal(2, ears.Reports.Count);
    }

    [Fact]
    public void Turned_boxes_overlap_only_where_they_really_meet()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var ears = zone.AddComponent<Recorder>();
        var diamond = new SceneObject("Diamond");
        // Turned by 45 degrees, a corner points at the zone. Unturned, the box would reach only
        // 0.5 and miss by 0.15 at x 1.15, so the enter below shows that rotation counts.
        diamond.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        diamond.AddComponent<BoxCollider>();

        // Its corner reaches 0.707 out: at 1.25 it misses the zone's face at 0.5, at 1.15 it touches.
        diamond.Transform.Position = new Vector3(1.25f, 0, 0);
        host.Step();
        Assert.Empty(ears.Reports);
        diamond.Transform.Position = new Vector3(1.15f, 0, 0);
        host.Step();
        Assert.Equal(new[] { "enter Diamond" }, ears.Reports);
    }
}
