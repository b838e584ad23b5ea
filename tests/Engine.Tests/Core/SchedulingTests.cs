/*
 * Tests delayed calls and routines against a simulated clock that moves 0.1 seconds per step. The
 * constructor opens a scene with one Recorder and keeps it in _rec; tests schedule work on that
 * component, step the host and compare what was written to the shared journal. Two small iterators
 * supply most of the routines, one pausing a frame per loop and one pausing for a given wait. The
 * order of the entries shows when each piece ran.
 */
using System.Collections;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Core;

public sealed class SchedulingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameSeconds = 0.1 });
    private readonly Recorder _rec;

    public SchedulingTests()
    {
        // Cleared here to drop entries of earlier tests, and again after the start to drop those
        // written while the scene was created.
        Recorder.Journal.Clear();
        SceneManager.Register("Level", _ => new SceneObject("R").AddComponent<Recorder>());
        _host.Start(firstScene: "Level");
        _rec = SceneObject.FindFirst<Recorder>()!;
        Recorder.Journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Where is lazy, so each use filters the journal as it stands at that moment.
    /// </summary>
    private IEnumerable<string> Pings => Recorder.Journal.Where(s => s.Contains("Ping") || s.StartsWith("step"));

    [Fact]
    public void Delayed_calls_run_when_due_several_at_once_and_die_with_the_component()
    {
        // With 0.1 s frames the 0.05 s call falls due in the first step and the 0.25 s call in the
        // third, at t = 0.3. Those are frames 2 and 4, so Start accounts for frame 1.
        _rec.Invoke(nameof(Recorder.Ping), 0.25f);
        _rec.Invoke(nameof(Recorder.Ping), 0.05f);
        Assert.True(_rec.IsInvoking(nameof(Recorder.Ping)));

        _host.Step(); // t = 0.1
        _host.Step(2); // t = 0.3
        Assert.Equal(new[] { "R.Ping@2", "R.Ping@4" }, Pings);

        _rec.Invoke(nameof(Recorder.Ping), 0.1f);
        // The new call would be due one step later, but its component is destroyed first, so the
        // count stays at 2.
        SceneObject.Destroy(_rec.SceneObject);
        _host.Step(3);
        Assert.Equal(2, Pings.Count());
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_and_scaled_waits_but_not_unscaled_waits()
    {
        _rec.Invoke(nameof(Recorder.Ping), 0.15f);
        _rec.StartRoutine(Waits(Wait.Seconds(0.15f), "scaled"));
        _rec.StartRoutine(Waits(Wait.UnscaledSeconds(0.15f), "unscaled"));
        Time.TimeScale = 0;

        // Five steps pass 0.5 unscaled seconds and no scaled time, so of the three 0.15 s delays
        // just the unscaled one ends.
        _host.Step(5);
        Assert.Equal(new[] { "step unscaled" }, Pings);

        Time.TimeScale = 1;
        _host.Step(2);
        Assert.Equal(new[] { "step unscaled", "step scaled" }, Pings.Where(p => p.StartsWith("step")));
        Assert.Single(Pings, p => p.Contains("Ping"));
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_and_resume_frame_by_frame()
    {
        var routine = _rec.StartRoutine(Counting(3));
        Assert.Equal(new[] { "step 0" }, Pings);
        _host.Step();
        Assert.Equal(new[] { "step 0", "step 1" }, Pings);
        // Counting(3) needs one resume to write step 2 and another to leave its loop, so five
        // steps are more than enough for IsRunning to turn false.
        _host.Step(5);
        Assert.Equal(new[] { "step 0", "step 1", "step 2" }, Pings);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var first = _rec.StartRoutine(Counting(100));
        _rec.SceneObject.SetActive(false);
        Assert.False(first.IsRunning);
        _rec.SceneObject.SetActive(true);

        var second = _rec.StartRoutine(Counting(100));
        SceneObject.DestroyNow(_rec.SceneObject);
        _host.Step(3);
        Assert.False(second.IsRunning);
        // Both routines wrote step 0 when started; the absence of step 1 shows that reactivating
        // the object did not resume the first.
        Assert.Equal(2, Pings.Count(p => p == "step 0"));
        Assert.DoesNotContain("step 1", Pings);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_for_an_async_operation()
    {
        SceneManager.Register("Other", _ => { });
        _rec.StartRoutine(Outer());
        _host.Step(4);
        Assert.Equal(new[] { "step outer", "step 0", "step 1", "step inner done", "step loaded" }, Pings);

        IEnumerator Outer()
        {
            Recorder.Journal.Add("step outer");
            yield return Counting(2);
            Recorder.Journal.Add("step inner done");
            SceneObject.KeepAcrossLoads(_rec.SceneObject);
            yield return SceneManager.LoadSceneAsync("Other", LoadMode.Additive);
            Recorder.Journal.Add("step loaded");
        }
    }

    [Fact]
    public void Invoking_a_missing_method_logs_an_error()
    {
        _rec.Invoke("Missing", 0);
        _host.Step();
        Assert.Contains(_host.Capture.Errors, e => e.Contains("Recorder.Missing"));
    }

    private static IEnumerator Counting(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Recorder.Journal.Add($"step {i}");
            yield return Wait.Frame;
        }
    }

    private static IEnumerator Waits(Wait wait, string label)
    {
        yield return wait;
        Recorder.Journal.Add($"step {label}");
    }
}
