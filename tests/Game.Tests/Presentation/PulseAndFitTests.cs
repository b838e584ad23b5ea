/*
 * Covers two small components. Pulse runs in a scene, and its Beat curve is also called on its
 * own; FitInParent is laid out in windows of two shapes and judged by the panel's screen
 * rectangle.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Presentation;

public class PulseAndFitTests
{
    [Fact]
    public void A_pulse_beats_while_active_also_when_paused_and_leaves_the_scale_it_found()
    {
        using var host = new HeadlessHost();
        Pulse pulse = null!;
        SceneManager.Register("Pulse", _ =>
        {
            var ring = new SceneObject("Ring");
            // A resting scale other than 1 shows that the beat multiplies what it finds: 2 x 1.2 =
            // 2.4 at the peak.
            ring.Transform.LocalScale = new Vector3(2, 2, 1);
            pulse = ring.AddComponent<Pulse>();
            pulse.strength = 0.2f;
            pulse.period = 0.5f;
        });
        host.Start(firstScene: "Pulse");
        // A pulse driven by scaled time would stand still from here on, and the maximum below
        // would stay at 2.
        Time.TimeScale = 0;
        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            seen.Add(pulse.Transform.LocalScale.X);
        }
        // The frames may miss the exact peak, so 2.36 is enough; the small extra above 2.4 is for
        // rounding.
        Assert.InRange(seen.Max(), 2 * 1.18f, 2 * 1.2f + 1e-4f);
        Assert.InRange(seen.Min(), 2 * 0.85f, 2f);

        pulse.SceneObject.SetActive(false);
        Assert.Equal(new Vector3(2, 2, 1), pulse.Transform.LocalScale);
    }

    /// <summary>
    /// The curve repeats after each period: with a period of 1, time 1.15 is the same point as
    /// 0.15, the peak.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.15f, 1f)]
    public void A_beat_starts_and_ends_at_rest_and_peaks_early(float time, float expected) =>
        Assert.Equal(expected, Pulse.Beat(time, 1f), 3);

    /// <summary>
    /// Just before the end the value must be near 0, where the next beat starts, or the scale would
    /// jump.
    /// </summary>
    [Fact]
    public void A_beat_ends_smoothly_into_the_next_one() =>
        Assert.InRange(MathF.Abs(Pulse.Beat(0.999f, 1f)), 0, 0.01f);

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(2560, 1080, 0.85f)]
    public void A_panel_shrinks_to_fit_a_short_window_and_keeps_its_size_when_there_is_room(int width, int height, float atMost)
    {
        using var host = new HeadlessHost();
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        RectTransform panel = null!;
        SceneManager.Register("Fit", _ =>
        {
            var canvas = Canvas.Create();
            // The panel sits 60 off centre, so the fit has to allow for its place as well as its
            // size.
            panel = UiBuilder.Rect(canvas.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(840, 1000));
            panel.SceneObject.AddComponent<FitInParent>().margin = 20;
        });
        host.Start(firstScene: "Fit");
        host.Step();
        var r = panel.ScreenRect;
        Assert.True(r.Y >= 0 && r.YMax <= height && r.X >= 0 && r.XMax <= width, $"{r} is outside {width} x {height}");
        // The lower bound rules out a panel shrunk to almost nothing, which would pass the check
        // above.
        Assert.InRange(panel.Transform.LocalScale.X, 0.05f, atMost);
        if (atMost == 1f) Assert.Equal(1f, panel.Transform.LocalScale.X);
    }
}
