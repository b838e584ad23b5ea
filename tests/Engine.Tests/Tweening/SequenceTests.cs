/*
 * Checks Sequence, which plays tweens, intervals, callbacks and other sequences one after another.
 * The tests build a chain, step a HeadlessHost through it, and compare a log of callbacks and the
 * final transforms with the expected timeline. They also cover how ending, replaying or losing the
 * object of a sequence carries over to its steps.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Steps_and_callbacks_run_in_order_and_on_time()
    {
        using var host = new HeadlessHost();
        var icon = new SceneObject("Icon");
        var log = new List<(string What, float At)>();
        // Stores the time with the name, so one log proves both the order and the moment of each
        // callback.
        void Note(string what) => log.Add((what, Time.TimeSinceStart));

        // The timeline is: first move from 0 to 0.5, interval to 0.75, callback, the second move's
        // own delay to 0.95, and its flight to 1.25. A step's delay counts from the step's turn,
        // not from the start of the sequence.
        Sequence.Create()
            .Append(Tween.MoveLocal(icon.Transform, new Vector3(100, 50, 0), 0.5f).SetEase(Ease.OutQuint).OnComplete(() => Note("burst")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("wait over"))
            .Append(Tween.MoveLocal(icon.Transform, new Vector3(0, 900, 0), 0.3f).SetEase(Ease.InCubic).SetDelay(0.2f).OnComplete(() => Note("landed")))
            .OnComplete(() => Note("sequence"));

        host.StepSeconds(0.5);
        Assert.Equal(new Vector3(100, 50, 0), icon.Transform.LocalPosition);
        host.StepSeconds(0.95);
        // The sequence was over at 1.25 and the clock already stood at 1.45. This extra time shows
        // that no callback runs twice.
        host.StepSeconds(0.5);

        Assert.Equal(new[] { "burst", "wait over", "landed", "sequence" }, log.Select(e => e.What));
        Assert.Equal(0.5f, log[0].At, 3);
        Assert.Equal(0.75f, log[1].At, 3);
        Assert.Equal(1.25f, log[2].At, 3);
        // The sequence completes in the same frame as its last step, after that step's own
        // callback.
        Assert.Equal(1.25f, log[3].At, 3);
        Assert.Equal(new Vector3(0, 900, 0), icon.Transform.LocalPosition);
    }

    [Fact]
    public void The_second_step_starts_from_where_the_first_ended()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Item");
        // Both moves are created while the item is at the origin, so the second must read its
        // start when its turn comes. At 0.75 it is halfway from (10, 0) to (10, 10). Had it kept
        // the origin as its start, X would be 5.
        Sequence.Create()
            .Append(Tween.Move(obj.Transform, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(Tween.Move(obj.Transform, new Vector3(10, 10, 0), 0.5f).SetEase(Ease.Linear));

        host.StepSeconds(0.75);

        Assert.Equal(10, obj.Transform.Position.X, 4);
        Assert.Equal(5, obj.Transform.Position.Y, 4);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_remaining_step_to_its_end_in_order()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Item");
        var log = new List<string>();
        var seq = Sequence.Create()
            .Append(Tween.Move(obj.Transform, new Vector3(1, 0, 0), 1).OnComplete(() => log.Add("first")))
            .AppendCallback(() => log.Add("between"))
            .Append(Tween.Scale(obj.Transform, 2, 1).OnComplete(() => log.Add("second")))
            .OnComplete(() => log.Add("done"));
        host.Step();

        // After one frame the first move is under way and the rest has not begun. Completing has
        // to play out the unstarted steps as well, callbacks included, and then finish the
        // sequence itself.
        seq.Kill(complete: true);

        Assert.Equal(new[] { "first", "between", "second", "done" }, log);
        Assert.Equal(new Vector3(1, 0, 0), obj.Transform.Position);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_without_completing_stops_its_steps()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Item");
        var log = new List<string>();
        // Kept in a variable to show that killing the sequence also kills the step that is running
        // inside it.
        var move = Tween.Move(obj.Transform, new Vector3(1, 0, 0), 0.2f);
        var seq = Sequence.Create().Append(move).AppendCallback(() => log.Add("called"));
        host.Step();

        seq.Kill();
        host.StepSeconds(1);

        Assert.Empty(log);
        Assert.False(move.IsActive);
        Assert.True(obj.Transform.Position.X < 1);
    }

    [Fact]
    public void A_sequence_dies_silently_when_a_step_loses_its_object()
    {
        using var host = new HeadlessHost();
        var copy = new SceneObject("Copy");
        var log = new List<string>();
        Sequence.Create()
            .Append(Tween.MoveLocal(copy.Transform, Vector3.One, 0.2f))
            .Append(Tween.MoveLocal(copy.Transform, Vector3.Zero, 0.2f).OnComplete(() => log.Add("flight done")))
            .AppendCallback(() => log.Add("after"));
        // The first move ends at 0.2, so the object is destroyed while the second is in flight.
        host.StepSeconds(0.25);

        SceneObject.Destroy(copy);
        host.StepSeconds(1);

        Assert.Empty(log);
        // Zero active tweens means the sequence itself is gone too, not left waiting for a step
        // that can never finish.
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_kept_sequence_replays_its_steps_from_the_start()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Spawner");
        var calls = 0;
        // A nested sequence counts as one step that is over after 0.1 seconds, so the outer one
        // lasts 0.2 + 0.1 = 0.3 seconds.
        var inner = Sequence.Create().AppendInterval(0.1f).AppendCallback(() => calls++);
        var seq = Sequence.Create()
            .Append(Tween.Move(obj.Transform, new Vector3(2, 0, 0), 0.2f))
            .Append(inner)
            .SetAutoKill(false);
        host.StepSeconds(0.3);
        Assert.Equal(1, calls);
        Assert.True(seq.IsComplete);

        seq.Play();
        // Play on a finished sequence rewinds at once: the object is back at its start before any
        // frame has run.
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        host.StepSeconds(0.2);
        // At 0.2 the move is done but the inner interval has only begun. The count rises 0.1
        // seconds later, which shows that the nested sequence was rewound as well.
        Assert.Equal(1, calls);
        host.StepSeconds(0.1);

        Assert.Equal(2, calls);
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_tween_cannot_join_two_sequences()
    {
        using var host = new HeadlessHost();
        var step = Tween.Float(() => 0, _ => { }, 1, 1);
        var first = Sequence.Create().Append(step);

        Assert.Throws<InvalidOperationException>(() => Sequence.Create().Append(step));
        // A sequence cannot be its own step, since it would then have to wait for itself to end.
        Assert.Throws<InvalidOperationException>(() => first.Append(first));
    }
}
