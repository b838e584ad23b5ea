/*
 * Checks which UI element receives a pointer press, and which handler calls follow, when elements
 * overlap, canvases stack or the screen changes size. Most cases place controls through UiScene
 * and count clicks after taps at chosen pixels. The last one feeds raw touches to a recording
 * handler and compares the whole sequence of calls.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class HitTestingTests
{
    [Fact]
    public void The_topmost_element_takes_the_tap_and_a_release_elsewhere_is_no_click()
    {
        Button below = null!, above = null!;
        using var ui = new UiScene(s =>
        {
            below = s.Button("Below", Vector2.Zero, new Vector2(400, 200));
            above = s.Button("Above", new Vector2(150, 0), new Vector2(400, 200));
        });
        int belowClicks = 0, aboveClicks = 0;
        below.Clicked.AddListener(() => belowClicks++);
        above.Clicked.AddListener(() => aboveClicks++);

        // Measured from the centre, Below spans x from -200 to 200 and Above from -50 to 350. So
        // 100 lies in both and -150 in Below alone.
        ui.Tap(UiScene.Center + new Vector2(100, 0)); // both cover it: the later sibling is on top
        ui.Tap(UiScene.Center + new Vector2(-150, 0)); // only the lower one
        Assert.Equal((1, 1), (belowClicks, aboveClicks));

        // Pressed on one, released on the other: neither clicks.
        ui.Host.ScriptedInput.PointerPosition = UiScene.Center + new Vector2(-150, 0);
        ui.Host.ScriptedInput.PointerPressed = true;
        ui.Host.Step();
        Assert.True(below.IsPressed);
        // At 330 only Above is under the pointer, since Below ends at 200. The release must also
        // clear the pressed state of Below, or it would stay held down.
        ui.Host.ScriptedInput.PointerPosition = UiScene.Center + new Vector2(330, 0);
        ui.Host.Step();
        ui.Host.ScriptedInput.PointerPressed = false;
        ui.Host.Step();
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
        Assert.False(below.IsPressed);
    }

    [Fact]
    public void A_label_over_a_button_lets_the_tap_reach_the_button_and_a_later_canvas_is_on_top()
    {
        Button button = null!;
        using var ui = new UiScene(s => button = s.Button("Play", Vector2.Zero, new Vector2(400, 200)));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Tap(UiScene.Center);
        Assert.Equal(1, clicks);
        // The handler found must sit on the button's own object, even though its label is drawn
        // over it.
        Assert.Same(button.SceneObject, ((Component)UiInput.HandlerAt(UiScene.Center)!).SceneObject);

        var cover = Canvas.Create("Cover", sortOrder: 5);
        // The sheet has no click handler, yet it still stops the tap: the topmost hit element
        // decides, and input does not fall through to a lower canvas.
        UiBuilder.Panel(cover.Transform, "Sheet", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920), Color.Black);
        ui.Host.Step();
        ui.Tap(UiScene.Center);
        Assert.Equal(1, clicks);
        Assert.Equal("Sheet", UiInput.HitTest(UiScene.Center)!.SceneObject.Name);
    }

    [Fact]
    public void The_canvas_scales_to_the_screen_and_hit_testing_follows()
    {
        Button corner = null!;
        using var ui = new UiScene(s =>
            corner = UiBuilder.Button(s.Root, "Corner", "Corner", new Vector2(1, 1), new Vector2(-100, -100), new Vector2(200, 200)),
            screenWidth: 540, screenHeight: 960);
        // The layout is made for a width of 1080, so 540 pixels give a scale of 0.5.
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 3);
        var rect = corner.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The button's centre is 100 units in from the top right corner, which is 50 pixels here:
        // (490, 910). Its 200 units become 100 pixels, so it starts at (440, 860).
        Assert.Equal(new Rect(440, 860, 100, 100), rect);
        var clicks = 0;
        corner.Clicked.AddListener(() => clicks++);
        ui.Tap(new Vector2(490, 910));
        // Inside the button's unscaled size but 40 pixels left of its scaled edge at 440, so this
        // tap must miss.
        ui.Tap(new Vector2(400, 910));
        Assert.Equal(1, clicks);

        // A wider window: the corner button stays in the corner.
        ui.Host.ScriptedInput.ScreenWidth = 1080;
        ui.Host.Step();
        Assert.Equal(1080, corner.SceneObject.GetComponent<RectTransform>()!.ScreenRect.XMax, 2);
    }

    [Fact]
    public void Pointer_down_drag_and_up_reach_a_handler_with_their_pointer_id()
    {
        Recorder recorder = null!;
        using var ui = new UiScene(s =>
        {
            var pad = UiBuilder.Panel(s.Root, "Pad", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600), Color.Gray);
            recorder = pad.SceneObject.AddComponent<Recorder>();
        });
        var touches = ui.Host.ScriptedInput.Touches;
        touches.Add(new Touch(7, UiScene.Center, TouchPhase.Began));
        ui.Host.Step();
        touches[0] = new Touch(7, UiScene.Center + new Vector2(40, 0), TouchPhase.Moved);
        ui.Host.Step();
        touches[0] = new Touch(7, UiScene.Center + new Vector2(40, 0), TouchPhase.Ended);
        ui.Host.Step();
        // The ended touch is taken out by hand, so that only the mouse pointer acts in the tap
        // that follows.
        touches.Clear();
        ui.Tap(UiScene.Center);

        // The release comes before the click, and the touch's id 7 is kept throughout. The mouse
        // reports -1. Ending the touch where it last moved adds no second drag.
        Assert.Equal(["down 7", "drag 7 (40, 0)", "up 7", "click 7", "down -1", "up -1", "click -1"], recorder.Events);
    }

    /// <summary>
    /// Writes the pointer calls down in the order they arrive. It is added to the panel's own
    /// object, whose image is what the hit test finds.
    /// </summary>
    private sealed class Recorder : Component, IPointerHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.PointerId}");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.PointerId} ({e.Delta.X}, {e.Delta.Y})");
        public void OnPointerUp(PointerEventData e) => Events.Add($"up {e.PointerId}");
        public void OnPointerClick(PointerEventData e) => Events.Add($"click {e.PointerId}");
    }
}
