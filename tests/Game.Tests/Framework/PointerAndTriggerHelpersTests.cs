/*
 * Exercises pointer following, trigger forwarding and an image helper through a running
 * HeadlessHost. Pointer tests load a scene with one large panel, script touches or a tap, and read
 * what RecordingHandler logged. Input and movement take effect only when the host steps, so each
 * change is followed by Step before its result is checked. The trigger test moves one collider in
 * and out of another in the same way.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.Input;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class PointerAndTriggerHelpersTests
{
    private sealed class RecordingHandler : SinglePointerInputHandler
    {
        public readonly List<string> calls = new();
        public readonly List<int> rawDowns = new();

        /// <summary>
        /// Logs each press before the base class filters it, so a test can tell a finger that never
        /// arrived from one that arrived and was ignored. The base call must stay, as it decides
        /// which pointer is followed.
        /// </summary>
        public override void OnPointerDown(PointerEventData eventData)
        {
            rawDowns.Add(eventData.PointerId);
            base.OnPointerDown(eventData);
        }

        protected override void OnSinglePointerDown(PointerEventData eventData) => calls.Add($"down {eventData.PointerId}");
        protected override void OnSinglePointerDrag(PointerEventData eventData) => calls.Add($"drag {eventData.PointerId}");
        protected override void OnSinglePointerUp(PointerEventData eventData) => calls.Add($"up {eventData.PointerId}");
    }

    /// <summary>
    /// Half of the panel's 1080 by 1920 size; the offsets used in the tests, up to 100 across and
    /// 50 along, stay well inside it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A full-screen panel whose object carries the handler, on a canvas of a loaded scene.</summary>
    private static RecordingHandler BuildPanel(HeadlessHost host)
    {
        // Filled in by the scene callback, which runs once Start loads the "Pointer" scene, so the
        // handler is usable only after that call.
        RecordingHandler handler = null!;
        SceneManager.Register("Pointer", _ =>
        {
            var canvas = Canvas.Create();
            var panel = UiBuilder.Panel(canvas.Transform, "Pad", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920), Color.White);
            handler = panel.SceneObject.AddComponent<RecordingHandler>();
        });
        host.Start(firstScene: "Pointer");
        return handler;
    }

    [Fact]
    public void Only_the_first_of_two_fingers_is_followed()
    {
        using var host = new HeadlessHost();
        var handler = BuildPanel(host);
        var fingers = host.ScriptedInput;

        fingers.BeginTouch(1, Centre);
        host.Step();
        fingers.BeginTouch(2, Centre + new Vector2(100, 0));
        host.Step();
        Assert.True(handler.Input);
        fingers.MoveTouch(1, Centre + new Vector2(0, 50));
        fingers.MoveTouch(2, Centre + new Vector2(100, 50));
        host.Step();
        fingers.EndTouch(1);
        host.Step();
        // Finger 2 is still down here, yet Input is false: a finger that was ignored at its press
        // does not take over when the followed one lifts.
        Assert.False(handler.Input);
        fingers.EndTouch(2);
        host.Step(2);

        Assert.Equal([1, 2], handler.rawDowns);
        Assert.Equal("down 1", handler.calls[0]);
        Assert.Equal("up 1", handler.calls[^1]);
        Assert.Contains("drag 1", handler.calls);
        // The number of drag reports is left open; what matters is that finger 2 adds nothing to
        // the log.
        Assert.All(handler.calls, call => Assert.EndsWith(" 1", call));
    }

    [Fact]
    public void Disabling_while_followed_reports_one_closing_up_and_otherwise_nothing()
    {
        using var host = new HeadlessHost();
        var handler = BuildPanel(host);

        // With no pointer followed, switching off and on must not invent an "up".
        handler.Enabled = false;
        handler.Enabled = true;
        Assert.Empty(handler.calls);

        host.ScriptedInput.BeginTouch(4, Centre);
        host.Step();
        // Disabling supplies the closing "up 4" itself, so the real release further down must not
        // produce a second one, even though the handler is enabled again by then.
        handler.Enabled = false;
        handler.Enabled = true;
        host.ScriptedInput.EndTouch(4);
        host.Step(2);

        Assert.Equal(["down 4", "up 4"], handler.calls);
        Assert.False(handler.Input);
    }

    [Fact]
    public void The_mouse_is_followed_like_a_finger()
    {
        using var host = new HeadlessHost();
        var handler = BuildPanel(host);

        host.Tap(Centre);

        Assert.Equal([$"down {PointerEventData.MousePointerId}", $"up {PointerEventData.MousePointerId}"], handler.calls);
    }

    [Fact]
    public void Trigger_reports_become_the_adapter_events_with_the_other_collider()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var adapter = zone.AddComponent<TriggerEventAdapter>();
        var visitor = new SceneObject("visitor");
        visitor.Transform.Position = new Vector3(10, 0, 0);
        var visitorCollider = visitor.AddComponent<SphereCollider>();
        var reports = new List<string>();
        adapter.onEnterTrigger!.AddListener(c => reports.Add("enter " + c.Name));
        adapter.onStayInTrigger!.AddListener(c => reports.Add("stay " + c.Name));
        // With no exit event at all, the first departure must pass silently instead of failing.
        adapter.onExitTrigger = null;
        host.Step();

        visitor.Transform.Position = Vector3.Zero;
        // Two steps are needed: the first overlap reports "enter", and "stay" follows on the next.
        host.Step(2);
        visitor.Transform.Position = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal(["enter visitor", "stay visitor"], reports);

        var exits = new List<Collider>();
        // The event is swapped in while the adapter is already live, so the adapter has to look at
        // its field when it reports. The collider handed over is the visitor's, not the zone's
        // own.
        adapter.onExitTrigger = new UiEvent<Collider>();
        adapter.onExitTrigger.AddListener(exits.Add);
        visitor.Transform.Position = Vector3.Zero;
        host.Step();
        visitor.Transform.Position = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal([visitorCollider], exits);
    }

    [Fact]
    public void Setting_an_image_alpha_keeps_its_colour()
    {
        using var host = new HeadlessHost();
        var image = new SceneObject("image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetColorAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }
}
