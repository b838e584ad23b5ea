/*
 * Drives the scripted input of a headless host and checks what the static Input reports in each
 * frame for the pointer, the secondary button, the wheel, queued taps, keys, text and fingers. A
 * test changes the script, calls Step to play one frame and only then samples Input, usually
 * through a local Record that appends to a list. The list is compared as a whole, so an edge that
 * comes a frame early, late or twice fails the test.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Input;

using Input = KittenNap.Engine.Input;

public class InputTests
{
    [Fact]
    public void The_pointer_reports_down_held_and_up_in_the_frames_they_happen()
    {
        using var host = new HeadlessHost();
        var script = host.ScriptedInput;
        var frames = new List<(bool Down, bool Held, bool Up)>();
        void Record() => frames.Add((Input.PointerDown, Input.PointerHeld, Input.PointerUp));

        script.PointerPosition = new Vector2(10, 20);
        script.PointerPressed = true;
        // The four samples are the press (down and held), a frame of holding (held only), the
        // release (up only) and a quiet frame.
        host.Step(); Record();
        host.Step(); Record();
        script.PointerPressed = false;
        host.Step(); Record();
        host.Step(); Record();

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, frames);
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
    }

    [Fact]
    public void The_secondary_button_reports_its_edges_and_the_wheel_its_notches_for_one_frame()
    {
        using var host = new HeadlessHost();
        var script = host.ScriptedInput;
        var frames = new List<(bool Down, bool Held, bool Up, float Scroll)>();
        void Record() => frames.Add((Input.SecondaryDown, Input.SecondaryHeld, Input.SecondaryUp, Input.ScrollDelta));

        script.SecondaryPressed = true;
        // Wheel movements made before the same step add up: 2 - 0.5 gives 1.5 in that frame, and
        // the next frame is back at 0.
        script.Scroll(2);
        script.Scroll(-0.5f);
        host.Step(); Record();
        host.Step(); Record();
        script.SecondaryPressed = false;
        host.Step(); Record();

        Assert.Equal([(true, true, false, 1.5f), (false, true, false, 0f), (false, false, true, 0f)], frames);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void A_queued_tap_is_a_press_and_a_release_at_its_point_that_waits_for_the_real_pointer()
    {
        using var host = new HeadlessHost();
        var script = host.ScriptedInput;
        var frames = new List<(bool Down, bool Up, Vector2 At)>();
        void Record() => frames.Add((Input.PointerDown, Input.PointerUp, Input.PointerPosition));
        // The real pointer rests at (1, 1), so the recorded position tells whether a frame belongs
        // to a queued tap or to the pointer.
        script.PointerPosition = new Vector2(1, 1);

        Input.QueueTap(new Vector2(50, 60));
        Input.QueueTap(new Vector2(70, 80)); // a second one before the first has played is dropped
        // One tap takes two frames, down and then up, both at (50, 60). The third frame returns to
        // (1, 1), and (70, 80) never shows up.
        host.Step(); Record();
        host.Step(); Record();
        host.Step(); Record();
        Assert.Equal(new[] { (true, false, new Vector2(50, 60)), (false, true, new Vector2(50, 60)), (false, false, new Vector2(1, 1)) }, frames);

        // While the mouse is held the tap waits, and plays once it is let go.
        frames.Clear();
        script.PointerPressed = true;
        // This step is left unrecorded. It uses up the pointer's own down edge, so that the only
        // down in the list below is the tap's.
        host.Step();
        Input.QueueTap(new Vector2(50, 60));
        // The samples are the mouse still held, its release at (1, 1) and then the tap's down at
        // (50, 60). The tap does not share a frame with the release.
        host.Step(); Record();
        script.PointerPressed = false;
        host.Step(); Record();
        host.Step(); Record();
        Assert.Equal(new[] { (false, false, new Vector2(1, 1)), (false, true, new Vector2(1, 1)), (true, false, new Vector2(50, 60)) }, frames);
    }

    [Fact]
    public void Keys_text_and_screen_size_are_scripted()
    {
        using var host = new HeadlessHost();
        var script = host.ScriptedInput;
        script.ScreenWidth = 1280;
        script.ScreenHeight = 720;
        // No release is scripted: the key is down and held for one frame, and the next step
        // reports it as up.
        script.PressKey(Key.Enter);
        script.Type("ab");
        host.Step();
        Assert.True(Input.KeyDown(Key.Enter));
        Assert.True(Input.KeyHeld(Key.Enter));
        Assert.Equal("ab", Input.TypedText);
        Assert.Equal((1280, 720), (Input.ScreenWidth, Input.ScreenHeight));

        host.Step();
        Assert.True(Input.KeyUp(Key.Enter));
        Assert.False(Input.KeyHeld(Key.Enter));
        // Typed text belongs to the one frame it arrived in and is empty again afterwards.
        Assert.Equal("", Input.TypedText);
    }

    [Fact]
    public void Scripted_fingers_go_through_their_phases()
    {
        using var host = new HeadlessHost();
        var script = host.ScriptedInput;
        var seen = new List<string>();
        // Writes a frame as "id:phase@x" for each finger, in the order of Touches. A frame without
        // fingers gives an empty string, and y is left out.
        void Record() => seen.Add(string.Join(" ", Input.Touches.Select(t => $"{t.Id}:{t.Phase}@{t.Position.X}")));

        script.BeginTouch(1, new Vector2(5, 5));
        host.Step(); Record();
        // Nothing was scripted for the finger since the last step, which is what makes it
        // Stationary.
        host.Step(); Record();
        script.MoveTouch(1, new Vector2(8, 5));
        script.BeginTouch(2, new Vector2(50, 50));
        host.Step(); Record();
        // A finger that ends or is cancelled is still listed for one frame at its last position (8
        // and 50), and is gone in the frame after.
        script.EndTouch(1);
        script.CancelTouch(2);
        host.Step(); Record();
        host.Step(); Record();

        Assert.Equal(new[]
        {
            "1:Began@5",
            "1:Stationary@5",
            "1:Moved@8 2:Began@50",
            "1:Ended@8 2:Cancelled@50",
            "",
        }, seen);
        // Finger 1 has already left, so ending it again names a finger that is not down and
        // throws.
        Assert.Throws<InvalidOperationException>(() => script.EndTouch(1));
    }
}
