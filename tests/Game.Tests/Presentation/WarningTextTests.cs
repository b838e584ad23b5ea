/*
 * Checks how SendWarningEvent becomes floating text on the screen. Build boots the event bus,
 * makes a text template and starts a scene whose WarningTextManager listens on the bus and spawns
 * from that template under the overlay rectangle. Tests emit events and read the spawned texts
 * straight away, as they are present once Emit returns. Steps between events decide whether
 * warnings merge, and steps afterwards run down their lifetimes.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Presentation;

public class WarningTextTests
{
    private sealed class Overlay
    {
        public RectTransform Rect = null!;
        public WarningTextManager Manager = null!;

        /// <summary>
        /// Searches afresh at each call, so texts that have ended drop out. The tests rely on the
        /// oldest coming first.
        /// </summary>
        public List<FloatingText> Texts() => Rect.SceneObject.GetComponentsInChildren<FloatingText>();
    }

    private static Overlay Build(HeadlessHost host)
    {
        FrameworkBoot.BootBus();
        // Not a child of the overlay, so Texts does not count it.
        var template = SceneObject.CreateTemplate("Warning Text");
        template.AddComponent<RectTransform>();
        template.AddComponent<TextLabel>().Text = "template";
        var floating = template.AddComponent<FloatingText>();

        var overlay = new Overlay();
        SceneManager.Register("Screen", _ =>
        {
            var canvas = Canvas.Create();
            overlay.Rect = UiBuilder.Rect(canvas.Transform, "Warnings", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 200));
            overlay.Rect.SetAnchors(new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f));
            // The four offsets all differ, so a spawned text that swaps or drops one of them is
            // noticed.
            overlay.Rect.OffsetMin = new Vector2(10, 20);
            overlay.Rect.OffsetMax = new Vector2(-30, -40);
            overlay.Manager = canvas.SceneObject.AddComponent<WarningTextManager>();
            overlay.Manager.spawnOffset = overlay.Rect;
            overlay.Manager.floatingTextTemplate = floating;
        });
        SceneManager.Register("Empty", _ => { });
        host.Start(firstScene: "Screen");
        return overlay;
    }

    [Fact]
    public void Warnings_float_in_their_colours_for_their_own_lifetimes_placed_in_the_overlay()
    {
        using var host = new HeadlessHost();
        var overlay = Build(host);
        var red = new Color(1, 0, 0, 1);

        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("No Moves Left!\nGet Extra Bed!", red, 5f));
        host.Step();
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Please select a cat first!", Color.White, 2f));

        var texts = overlay.Texts();
        Assert.Equal(2, texts.Count);
        var stuck = texts[0];
        Assert.Equal("No Moves Left!\nGet Extra Bed!", stuck.Label!.Text);
        Assert.Equal(red, stuck.Color);
        Assert.Equal(red, stuck.Label.Color);
        Assert.Equal(5f, stuck.Lifetime);
        Assert.Equal("Please select a cat first!", texts[1].Label!.Text);
        // Sent while the first is still young, the second floats below its two lines rather than over them.
        var below = new System.Numerics.Vector2(0, -2 * overlay.Manager.stackStep);
        var rect = texts[1].GetComponent<RectTransform>()!;
        // Both corners shift by the same amount, so the text moves down two steps without changing
        // size.
        Assert.Equal(overlay.Rect.OffsetMin + below, rect.OffsetMin);
        Assert.Equal(overlay.Rect.OffsetMax + below, rect.OffsetMax);

        // 2.5 s outlasts the second warning's 2 s but not the first one's 5 s; the further 2.6 s
        // bring the total to 5.1 s and end that too.
        host.StepSeconds(2.5);
        Assert.Equal([stuck], overlay.Texts());
        // Half its life is over and the colour still equals the one sent, alpha included.
        Assert.Equal(red, stuck.Color);
        host.StepSeconds(2.6);
        Assert.Empty(overlay.Texts());
    }

    [Fact]
    public void Warnings_of_one_colour_sent_in_one_frame_read_as_one_text_and_a_later_one_or_another_colour_floats_apart()
    {
        using var host = new HeadlessHost();
        var overlay = Build(host);
        var red = new Color(1, 0, 0, 1);

        // No step comes between these three, so they fall in one frame. The two red ones join with
        // a line break and the white one stands apart: three events, two texts.
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("No Moves Left!\nGet Extra Bed!", red, 5f));
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Undo a move or restart", red, 6f));
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Not enough coins!", Color.White, 3f));
        var texts = overlay.Texts();
        Assert.Equal(["No Moves Left!\nGet Extra Bed!\nUndo a move or restart", "Not enough coins!"], texts.Select(t => t.Label!.Text));
        // The joined text takes the 6 s of the second warning, so the added line is not cut short
        // at 5 s.
        Assert.Equal(6f, texts[0].Lifetime);

        host.Step();
        // The first red text is still alive, but a frame has passed, so this one becomes a third
        // text.
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Undo a move or restart", red, 5f));
        Assert.Equal(3, overlay.Texts().Count);
    }

    [Fact]
    public void A_warning_sent_without_a_colour_shows_in_the_display_s_own_and_the_listener_leaves_with_the_scene()
    {
        using var host = new HeadlessHost();
        // The bus is static and may already hold listeners, so the count is compared with its
        // starting value and not with 0.
        var before = EventBus<SendWarningEvent>.GetListenerCount();
        var overlay = Build(host);
        Assert.Equal(before + 1, EventBus<SendWarningEvent>.GetListenerCount());

        // The editor's notes carry an all-zero colour; shown as it is, no author would ever read them.
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Level Copied!", Color.Clear, 2f));
        // Neither the template nor the scene sets a colour, so white is the label's own.
        Assert.Equal(Color.White, overlay.Texts()[0].Label!.Color);

        // The manager goes with its scene. A listener left on the static bus would still be called
        // for later warnings, with its overlay gone.
        SceneManager.LoadScene("Empty");
        host.Step();
        Assert.Equal(before, EventBus<SendWarningEvent>.GetListenerCount());
    }
}
