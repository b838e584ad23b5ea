/*
 * Checks single tweens over their life: delay, easing, callbacks, pausing, killing, replaying, and
 * the loss of the object they drive. Tweens advance only while a HeadlessHost steps, so a test
 * creates the host, starts tweens, steps some seconds and compares values. At 60 frames a second
 * 0.1 seconds are six frames, and several expected counts rest on that. Time is shared static
 * state, which the tests use both to read moments and to set the time scale.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_delayed_move_takes_off_after_its_delay_and_lands_exactly_on_time()
    {
        // The delay runs to 0.15, the middle of the move is at 0.5, and it lands at 0.85. The
        // three steps below stop at these moments.
        using var host = new HeadlessHost();
        var kitten = new SceneObject("Kitten");
        var target = new Vector3(3, -2, 0.5f);
        var landedAt = -1f;
        var tween = Tween.Move(kitten.Transform, target, 0.7f).SetDelay(0.15f).OnComplete(() => landedAt = Time.TimeSinceStart);

        host.StepSeconds(0.15);
        Assert.Equal(Vector3.Zero, kitten.Transform.Position);
        host.StepSeconds(0.35);
        var halfway = kitten.Transform.Position;
        // Out-quad by default: past the middle at half the time.
        Assert.Equal(0.75f, halfway.X / target.X, 2);
        host.StepSeconds(0.35);

        // Exact equality: the last frame sets the target itself, so no rounding is left over.
        Assert.Equal(target, kitten.Transform.Position);
        Assert.Equal(0.85f, landedAt, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Move_local_and_scale_drive_the_local_values()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        // The parent is moved so that local and world values differ. The child's world X must end
        // at 10 + 1 = 11.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new SceneObject("Child", parent.Transform);

        Tween.MoveLocal(child.Transform, new Vector3(1, 2, 0), 0.2f).SetEase(Ease.Linear);
        Tween.Scale(child.Transform, 2f, 0.2f);
        host.StepSeconds(0.2);

        Assert.Equal(new Vector3(1, 2, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2), child.Transform.LocalScale);
    }

    [Fact]
    public void Update_reports_the_eased_progress_every_frame_and_ends_on_1()
    {
        using var host = new HeadlessHost();
        var progress = new List<float>();
        var value = 0f;
        Tween.Float(() => value, v => value = v, 1, 0.1f).SetEase(Ease.InCubic).OnUpdate(progress.Add);

        // Runs twice the duration, so a count of six shows that updates stop once the tween has
        // ended.
        host.StepSeconds(0.2);

        Assert.Equal(6, progress.Count);
        // The callback gets the eased value, not the share of time: 1/6 cubed is about 0.0046.
        Assert.Equal(Ease.InCubic.Evaluate(1 / 6f), progress[0], 4);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Kill_without_completing_stops_where_it_is_and_runs_no_callback()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Outline");
        var completed = false;
        var tween = Tween.Move(obj.Transform, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // Half of a linear second, so the object is at 5 when it is killed and has to stay there.
        host.StepSeconds(0.5);

        tween.Kill();
        host.StepSeconds(1);

        Assert.Equal(5, obj.Transform.Position.X, 3);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_and_runs_the_completion_once()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Bed");
        var completions = 0;
        var tween = Tween.Scale(obj.Transform, new Vector3(3), 1).SetDelay(0.5f).OnComplete(() => completions++);
        // One frame is still inside the half-second delay, so the completing kill below has to
        // work on a tween that has not started to move.
        host.Step();

        tween.Kill(complete: true);
        // The second kill finds a dead tween and does nothing, which keeps the count at 1.
        tween.Kill(complete: true);
        host.StepSeconds(2);

        Assert.Equal(new Vector3(3), obj.Transform.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_the_tweens_of_a_target_can_complete_them()
    {
        using var host = new HeadlessHost();
        var view = new SceneObject("Gold");
        var other = new SceneObject("Other");
        var completed = 0;
        Tween.PunchScale(view.Transform, new Vector3(0.15f), 0.5f).OnComplete(() => completed++);
        Tween.Move(view.Transform, Vector3.One, 0.5f).OnComplete(() => completed++);
        // Drives another transform, to show that the kill goes by target and leaves other tweens
        // playing.
        var untouched = Tween.Move(other.Transform, Vector3.One, 0.5f);
        host.Step(3);

        // The result is the number of tweens killed. Completed, the punch puts the scale back to 1
        // and the move reaches its target.
        Assert.Equal(2, Tween.KillTweensOf(view.Transform, complete: true));

        Assert.Equal(2, completed);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(Vector3.One, view.Transform.Position);
        Assert.True(untouched.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_it()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var tween = Tween.Float(() => value, v => value = v, 10, 1).SetEase(Ease.Linear);
        host.StepSeconds(0.25);

        tween.Pause();
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // The second spent in pause does not count: the value stays at 2.5, and 0.75 more seconds
        // after Play reach the end.
        host.StepSeconds(1);
        Assert.Equal(2.5f, value, 3);

        tween.Play();
        Assert.True(tween.IsPlaying);
        host.StepSeconds(0.75);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_paused_kept_float_tween_can_be_retargeted_and_replayed()
    {
        using var host = new HeadlessHost();
        var shown = new List<int>();
        var current = 0f;
        // A counter label: created paused, kept when it finishes, retargeted on each change.
        var counter = Tween.Float(() => current, v => { current = v; shown.Add((int)MathF.Floor(v)); }, 0, 0.5f)
            .SetDelay(0.1f).SetAutoKill(false).Paused();
        // Longer than delay and duration together, yet the setter was not called once: a paused
        // tween does not even write its start value.
        host.StepSeconds(1);
        Assert.Empty(shown);

        // Sets new start and end values but does not start the tween, which is why the next second
        // changes nothing either.
        counter.Retarget(10, 25);
        host.StepSeconds(1);
        Assert.Empty(shown);
        Assert.False(counter.IsPlaying);

        counter.Play();
        // Five frames are about 0.083 seconds, still inside the 0.1 second delay, which applies
        // after Play.
        host.Step(5);
        Assert.Empty(shown);
        host.StepSeconds(0.6);
        Assert.Equal(25, shown[^1]);
        // Equal to its own sorted copy means the counter never went backwards on the way to 25.
        Assert.True(shown.SequenceEqual(shown.Order()));
        Assert.InRange(shown[0], 10, 13);
        // Without auto-kill a finished tween stays active, complete and not playing, so it can be
        // retargeted and played again.
        Assert.True(counter.IsActive);
        Assert.True(counter.IsComplete);
        Assert.False(counter.IsPlaying);

        shown.Clear();
        // Counts down this time. The 0.6 seconds stepped next are exactly the 0.1 delay plus the
        // 0.5 duration, so the delay applies to a replay too.
        counter.Retarget(25, 5).Play();
        host.StepSeconds(0.6);
        Assert.Equal(5, shown[^1]);
        Assert.Equal(5f, current);
    }

    [Fact]
    public void A_kept_tween_replays_from_its_start()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Hint");
        var completions = 0;
        var tween = Tween.Move(obj.Transform, new Vector3(0, 4, 0), 0.5f).SetAutoKill(false).OnComplete(() => completions++);
        host.StepSeconds(0.5);
        Assert.True(tween.IsActive);

        tween.Play();
        // Play on a finished tween puts the object back at its start immediately, before the next
        // frame.
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        host.StepSeconds(0.5);

        Assert.Equal(new Vector3(0, 4, 0), obj.Transform.Position);
        // Completion runs at the end of each pass, so the replay adds a second call.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_speed_based_tween_takes_distance_over_speed()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Item");
        var doneAt = -1f;
        // When speed-based, the 20 is units per second, not a duration. The distance to (6, 8, 0)
        // is 10, so the move takes 10 / 20 = 0.5 seconds.
        Tween.Move(obj.Transform, new Vector3(6, 8, 0), 20).SetSpeedBased().OnComplete(() => doneAt = Time.TimeSinceStart);

        host.StepSeconds(1);

        Assert.Equal(0.5f, doneAt, 3);
    }

    [Fact]
    public void Time_scale_0_freezes_a_scaled_tween_but_not_an_unscaled_one()
    {
        using var host = new HeadlessHost();
        float scaled = 0, unscaled = 0;
        Tween.Float(() => scaled, v => scaled = v, 1, 0.5f);
        Tween.Float(() => unscaled, v => unscaled = v, 1, 0.5f).SetUnscaledTime();
        // Set after both tweens were created, so the scale has to be applied frame by frame and
        // not fixed at the start.
        Time.TimeScale = 0;

        host.StepSeconds(0.5);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);

        Time.TimeScale = 1;
        // The scaled tween gained nothing while frozen, so it needs its full 0.5 seconds now.
        host.StepSeconds(0.5);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_silently()
    {
        using var host = new HeadlessHost();
        var kitten = new SceneObject("Kitten");
        var face = new SceneObject("Face");
        var holder = face.AddComponent<Holder>();
        var calls = 0;
        var move = Tween.Move(kitten.Transform, Vector3.One, 0.5f).OnComplete(() => calls++).OnUpdate(_ => calls++);
        // This tween drives no object the engine could watch, so BindTo ties its life to the
        // component.
        var fade = Tween.Float(() => 0, _ => calls++, 1, 0.5f).BindTo(holder).OnComplete(() => calls++);
        SceneObject.Destroy(kitten);
        Component.Destroy(holder);
        host.Step();
        // Taken one frame after the objects were destroyed. The test demands silence from here on,
        // and leaves open what that one frame may call.
        var callsBefore = calls;

        // Completing a tween whose object is gone must not run its callbacks.
        move.Complete();
        host.StepSeconds(1);

        Assert.Equal(callsBefore, calls);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Empty(host.Capture.Warnings);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_tween_created_during_a_frame_starts_with_the_next_frame_like_a_delayed_call()
    {
        using var host = new HeadlessHost();
        var starter = new SceneObject("Starter").AddComponent<StartsTweenAndInvoke>();
        // Steps until the delayed call has come, at which point the tween must have finished too.
        host.StepUntil(() => starter.InvokedAt >= 0);

        // Both last 0.5 seconds from the same frame. A tween that counted its creation frame would
        // end about 0.017 seconds early, which four decimals would show.
        Assert.Equal(starter.InvokedAt, starter.TweenDoneAt, 4);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        // Throws at 0.1, while the second tween still has half its way to go, so an exception that
        // broke the update loop would leave that value short of 1.
        Tween.Float(() => 0, _ => { }, 1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.Float(() => value, v => value = v, 1, 0.2f);

        host.StepSeconds(0.3);

        Assert.Equal(1f, value);
        Assert.Contains(host.Capture.Errors, m => m.Contains("boom"));
    }

    /// <summary>
    /// Has no behaviour of its own. It gives BindTo a component that can be destroyed without its
    /// object.
    /// </summary>
    private sealed class Holder : Component;

    /// <summary>
    /// Starts a delayed call and a tween of equal length in one method and records when each
    /// finishes.
    /// </summary>
    private sealed class StartsTweenAndInvoke : Component
    {
        /// <summary>
        /// A negative time means "not yet" and is what StepUntil waits on. The two start values
        /// differ, so a tween that never completes cannot pass as equal.
        /// </summary>
        public float InvokedAt = -1;
        public float TweenDoneAt = -2;

        protected internal override void OnFirstFrame()
        {
            // The call is looked up by method name, and nameof keeps that name right if the method
            // is renamed.
            Invoke(nameof(Invoked), 0.5f);
            Tween.Float(() => 0, _ => { }, 1, 0.5f).OnComplete(() => TweenDoneAt = Time.TimeSinceStart);
        }

        private void Invoked() => InvokedAt = Time.TimeSinceStart;
    }
}
