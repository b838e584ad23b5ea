/*
 * Checks the tween, collider and layer mask helpers against a running engine. The tween and
 * collider tests each open a HeadlessHost, build tweens or scene objects under it, and move time
 * forward by hand with StepSeconds, so a result depends on the steps taken and not on the clock.
 * The layer mask test is plain arithmetic and needs no host.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class TweenAndPhysicsHelpersTests
{
    private sealed class Marker : Component;

    [Fact]
    public void A_new_tween_settings_object_is_all_zero_and_applies_ease_delay_and_speed()
    {
        using var host = new HeadlessHost();
        var fresh = new BaseTweenSettings();
        Assert.Equal((0f, 0f, false, false, Ease.Linear), (fresh.duration, fresh.delay, fresh.speedBased, fresh.customCurve, fresh.ease));

        var settings = new BaseTweenSettings { duration = 2, delay = 0.5f, speedBased = true, ease = Ease.InOutSine };
        var obj = new SceneObject("mover");
        var tween = settings.ApplySettings(Tween.Move(obj.Transform, new Vector3(4, 0, 0), settings.Speed));

        // The 0.5 s delay and 2 s of travel put the end at 2.5 s. The steps below stop at 2.4 s
        // and 2.6 s, one on each side of it.
        Assert.Equal(2.5f, settings.TotalDuration);
        Assert.Equal(2f, settings.Duration);
        Assert.Equal(0.5f, tween.Delay);
        Assert.True(tween.IsSpeedBased);
        host.StepSeconds(2.4);
        Assert.NotEqual(4f, obj.Transform.Position.X);
        host.StepSeconds(0.2);
        Assert.Equal(4f, obj.Transform.Position.X, 4);
    }

    [Fact]
    public void A_custom_curve_replaces_the_named_ease()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        // A curve that jumps to the end at once and stays there.
        var settings = new BaseTweenSettings { duration = 1, customCurve = true, ease = Ease.Linear, curve = Curve.Linear(0, 1, 1, 1) };
        settings.ApplySettings(Tween.Float(() => value, v => value = v, 10, settings.duration));

        // At 0.2 s of a 1 s tween the linear ease would give 2. Reading 10 already shows that the
        // curve was used although ease is also set.
        host.StepSeconds(0.2);

        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void Active_and_playing_is_false_for_paused_finished_and_killed_tweens()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        // Each call starts a separate tween on the same variable. Only the tween states matter
        // here, not the value they write.
        Tween Make() => Tween.Float(() => value, v => value = v, 1, 0.5f);
        var playing = Make();
        var paused = Make();
        paused.Pause();
        var killed = Make();
        killed.Kill();
        Assert.True(Utils.IsActiveAndPlaying(playing));
        Assert.False(Utils.IsActiveAndPlaying(paused));
        Assert.False(Utils.IsActiveAndPlaying(killed));
        Assert.False(Utils.IsActiveAndPlaying(null));

        // One second runs past the 0.5 s duration, so the tween that was playing has finished.
        host.StepSeconds(1);

        Assert.False(Utils.IsActiveAndPlaying(playing));
    }

    [Fact]
    public void Components_are_found_from_colliders_and_ray_hits()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(0, 0, 5);
        var box = target.AddComponent<BoxCollider>();
        var marker = target.AddComponent<Marker>();
        var plain = new SceneObject("plain").AddComponent<BoxCollider>();
        plain.Transform.Position = new Vector3(10, 0, 0);

        Assert.True(ComponentUtility.GenericTryGetFromCollider<Marker>(box, out var found));
        Assert.Same(marker, found);
        Assert.False(ComponentUtility.GenericTryGetFromCollider<Marker>(plain, out _));
        // The test still holds the collider after its object is destroyed, and the lookup must
        // then fail. This also clears the ray's path for the second object.
        SceneObject.DestroyNow(target);
        Assert.False(ComponentUtility.GenericTryGetFromCollider<Marker>(box, out _));

        var second = new SceneObject("second");
        second.Transform.Position = new Vector3(0, 0, 5);
        second.AddComponent<BoxCollider>();
        var secondMarker = second.AddComponent<Marker>();
        var hits = new List<RaycastHit>();
        // The ray runs along Z through the second object; the plain box at x = 10 lies beside it.
        Physics.RaycastAll(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), hits);
        // A hit without a Marker goes first, so the asserts show that SelectComponent keeps a null
        // in its place while FirstComponent skips past it.
        hits.Insert(0, new RaycastHit(plain, Vector3.Zero, Vector3.UnitZ, 0));

        Assert.Equal([null, secondMarker], hits.SelectComponent<Marker>());
        Assert.Same(secondMarker, hits.FirstComponent<Marker>());
        Assert.Null(hits.Take(1).FirstComponentOrDefault<Marker>());
    }

    [Fact]
    public void Layer_masks_answer_like_their_integers()
    {
        var mask = LayerMask.OfLayer(3).With(5);
        // Layer 35 answers like layer 3, because a C# shift of an int uses the low five bits of
        // the count: 35 & 31 = 3.
        Assert.True(mask.ContainsLayerRaw(35));
        Assert.False(mask.ContainsLayerRaw(4));
        Assert.True(mask.ContainsLayerShifted(1 << 3 | 1 << 5));
        Assert.False(mask.ContainsLayerShifted(1 << 3 | 1 << 4));
    }
}
