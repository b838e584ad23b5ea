/*
 * Tests the reward animation in which icon copies burst out from an icon, then fly one by one to a
 * display and land with a sound and a bump. Each test opens a RewardFlyScene, spawns an amount,
 * and steps the host's clock to set points on the timeline. A burst lasts 0.5 seconds, and copy b
 * lands at about 1.15 + 0.07 x b seconds. Positions are compared in the copies' local space, and
 * sounds through the recording audio backend.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.UICommons;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.UiCommons;

public class RewardFlyAnimationTests
{
    // Every copy has landed by then: the last flight starts at 0.5 + 0.07 x 9 and lasts 0.65.
    private const double AllLanded = 1.9;

    /// <summary>
    /// Zero and negative amounts make no copies, though the burst sound still plays once; 25 is
    /// capped at 10.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(25, 10)]
    public void An_amount_bursts_that_many_copies_up_to_ten_and_each_lands_once_with_a_bump(int amount, int copies)
    {
        using var scene = new RewardFlyScene();
        var bursts = 0;
        // The callback runs once per copy when its burst ends, not once per spawn, so the count
        // must match the copies.
        scene.Spawn(amount, () => bursts++);

        Assert.Equal(1, scene.Plays(scene.Burst));
        Assert.Equal(copies, scene.Copies().Count);
        Assert.All(scene.Copies(), c => Assert.False(c.SceneObject.GetComponent<Image>()!.RaycastTarget));

        var largest = 1f;
        var display = scene.Display!.Transform;
        // Stepping frame by frame lets the peak of each short bump be sampled; one long step would
        // only show the display at rest.
        for (var t = 0.0; t < AllLanded; t += scene.Host.FrameSeconds)
        {
            scene.Host.Step();
            largest = MathF.Max(largest, display.LocalScale.X);
        }

        Assert.Equal(copies, bursts);
        Assert.Equal(copies, scene.Plays(scene.Landed));
        Assert.Empty(scene.Copies());
        // Each landing punches the display up to 1.15 times its size; it rests at its own size afterwards.
        if (copies > 0) Assert.InRange(largest, 1.12f, RewardFlyAnimation.BUMP_SCALE + 1e-4f);
        Assert.Equal(Vector3.One, display.LocalScale);
        Assert.Empty(scene.Host.Capture.Errors);
    }

    [Fact]
    public void Bursts_end_together_at_half_a_second_and_the_copies_land_one_after_another_scaled_down()
    {
        using var scene = new RewardFlyScene();
        var start = Time.UnscaledTimeSinceStart;
        var burstEnds = new List<double>();
        scene.Spawn(10, () => burstEnds.Add(Time.UnscaledTimeSinceStart - start));
        var copies = scene.Copies();
        var origin = new Vector2(copies[0].LocalPosition.X, copies[0].LocalPosition.Y);
        Assert.All(copies, c => Assert.Equal(RewardFlyScene.IconAt, new Vector2(c.LocalPosition.X, c.LocalPosition.Y)));

        scene.Host.StepSeconds(0.45);
        Assert.Empty(burstEnds);
        // The burst puts each copy 100 to 200 units from the icon on each axis, to either side.
        var offsets = copies.Select(c => new Vector2(c.LocalPosition.X, c.LocalPosition.Y) - origin).ToList();
        Assert.All(offsets, d =>
        {
            // The lower bound gives half a unit of slack because at 0.45 seconds the burst has not
            // quite finished.
            Assert.InRange(MathF.Abs(d.X), RewardFlyAnimation.MinOffset - 0.5f, RewardFlyAnimation.RADIUS);
            Assert.InRange(MathF.Abs(d.Y), RewardFlyAnimation.MinOffset - 0.5f, RewardFlyAnimation.RADIUS);
        });
        Assert.Contains(offsets, d => d.X < 0);
        Assert.Contains(offsets, d => d.X > 0);
        Assert.Contains(offsets, d => d.Y < 0);
        Assert.Contains(offsets, d => d.Y > 0);

        // Brings the clock to 0.5 seconds, where all ten bursts end together.
        scene.Host.StepSeconds(0.05);
        Assert.Equal(10, burstEnds.Count);
        Assert.All(burstEnds, t => Assert.InRange(t, 0.49, 0.52));

        // A frame before it lands, the last copy has shrunk to nearly 0.6 of its size, close to the display's centre.
        scene.Host.StepSeconds(1.15 + 0.07 * 9 - 0.5 - 0.02);
        // The clock now stands at 1.76 seconds and the tenth copy lands at 1.15 + 0.63 = 1.78, so
        // it is still alive.
        var last = copies[^1];
        Assert.True(last.SceneObject.IsAlive);
        Assert.InRange(last.LocalScale.X, RewardFlyAnimation.SCALE_AT_TARGET, 0.64f);
        Assert.True(Vector2.Distance(RewardFlyScene.DisplayAt, new Vector2(last.LocalPosition.X, last.LocalPosition.Y)) < 100);

        scene.Host.StepSeconds(0.2);
        var landings = Audio.Played.Where(p => p.Clip == scene.Landed).Select(p => p.StartTime - start).ToList();
        Assert.Equal(10, landings.Count);
        // Landing b is expected within 0.02 seconds of its slot: 1.15 for the first, 1.22 for the
        // second, 1.78 for the tenth.
        for (var b = 0; b < 10; b++)
            Assert.InRange(landings[b], 1.15 + 0.07 * b - 0.02, 1.15 + 0.07 * b + 0.02);
    }

    [Fact]
    public void Without_a_display_the_copies_fly_to_the_top_left_corner_and_land_with_their_sound_and_no_bump()
    {
        using var scene = new RewardFlyScene(withDisplay: false);
        scene.Spawn(3);
        var copies = scene.Copies();

        // Adds up to 1.27 seconds, just before the third copy's landing at 1.15 + 0.14 = 1.29.
        scene.Host.StepSeconds(0.5 + 0.07 * 2 + 0.63);
        Assert.True(copies[2].SceneObject.IsAlive);
        // Local Y grows upwards here, so the top left corner has X 0 and the full height as Y.
        var corner = new Vector2(0, 1920);
        Assert.True(Vector2.Distance(corner, new Vector2(copies[2].LocalPosition.X, copies[2].LocalPosition.Y)) < 100);

        scene.Host.StepSeconds(0.2);
        Assert.Equal(3, scene.Plays(scene.Landed));
        // No tween may outlive the copies, even with no display to bump.
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Empty(scene.Host.Capture.Errors);
    }

    [Fact]
    public void A_target_the_canvas_cannot_map_cancels_after_the_burst_sound_with_its_error()
    {
        using var scene = new RewardFlyScene();
        // A canvas squashed flat maps no screen point.
        scene.Canvas.Transform.LocalScale = Vector3.Zero;
        scene.Spawn(5);

        // Checked without stepping the host: the error is logged within the spawn call, after the
        // burst sound has started and with no copies left behind.
        Assert.Equal(["Couldn't find target. Cancelling animation."], scene.Host.Capture.Errors);
        Assert.Equal(1, scene.Plays(scene.Burst));
        Assert.Empty(scene.Copies());
    }

    [Fact]
    public void The_sounds_are_silent_while_the_sound_switch_is_off()
    {
        using var scene = new RewardFlyScene();
        Mavrin.Velkor.Core.PrefsGateway.SoundManagement.IsSoundOn.Value = false;
        scene.Spawn(2);
        scene.Host.StepSeconds(AllLanded);

        Assert.Empty(Audio.Played);
        // With the switch off, not even the shared audio source object gets created.
        Assert.Null(SceneObject.FindByName(GlobalAudio.AudioSourceName));
    }
}
