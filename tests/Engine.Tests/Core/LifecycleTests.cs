/*
 * Pins down the order in which the engine calls a component's lifecycle methods. Most tests
 * register a scene builder, start the host on it, clear the journal and then act, comparing what
 * the Recorder components wrote. Start already runs the first frame, so first-frame calls are past
 * by the time a test clears the journal. The journal is static and shared by all Recorders, hence
 * the clearing before each test.
 */
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs for each test, as xUnit builds a new instance every time; the host already exists,
    /// since field initializers run before the constructor body.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    private static Recorder Make(string name, Transform? parent = null) => new SceneObject(name, parent).AddComponent<Recorder>();

    [Fact]
    public void Scene_load_creates_and_enables_every_object_in_hierarchy_order_before_any_first_frame()
    {
        SceneManager.Register("Level", _ =>
        {
            var a = Make("A");
            Make("A1", a.Transform);
            Make("B");
        });
        _host.Start(firstScene: "Level");

        // Create and enable come in pairs, object by object with the parent first. First frames
        // follow as a group of their own, so by then a component can count on the others being
        // created.
        Assert.Equal(new[]
        {
            "A.Create", "A.Enable", "A1.Create", "A1.Enable", "B.Create", "B.Enable",
            "A.FirstFrame", "A1.FirstFrame", "B.FirstFrame", "A.Frame", "A1.Frame", "B.Frame",
        }, Recorder.Journal);
    }

    [Fact]
    public void Re_enabling_runs_enable_again_but_never_create_or_first_frame()
    {
        SceneManager.Register("Level", _ => Make("A"));
        _host.Start(firstScene: "Level");
        var a = SceneObject.FindFirst<Recorder>()!;
        Recorder.Journal.Clear();

        a.Enabled = false;
        // This step adds nothing to the journal, as a disabled component gets no frame.
        _host.Step();
        a.Enabled = true;
        _host.Step();

        Assert.Equal(new[] { "A.Disable", "A.Enable", "A.Frame" }, Recorder.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_an_inactive_child_stays_uncreated()
    {
        Recorder parent = null!, child = null!, hidden = null!;
        SceneManager.Register("Level", _ =>
        {
            parent = Make("P");
            child = Make("C", parent.Transform);
            hidden = Make("H", parent.Transform);
            // Recorder H was added while its object was active, yet it is not created: a scene's
            // create calls wait until the builder has returned. Outside a load they come at once.
            hidden.SceneObject.SetActive(false);
        });
        _host.Start(firstScene: "Level");
        Assert.DoesNotContain("H.Create", Recorder.Journal);
        Recorder.Journal.Clear();

        parent.SceneObject.SetActive(false);
        // The child is inactive through its parent while its own switch stays on, which is why it
        // returns with the parent later.
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.True(child.SceneObject.ActiveSelf);
        _host.Step();
        Assert.Equal(new[] { "P.Disable", "C.Disable" }, Recorder.Journal);

        Recorder.Journal.Clear();
        // Switching H on under an inactive parent changes nothing yet. Once the parent returns, H
        // gets its delayed create, while P and C are merely enabled again.
        hidden.SceneObject.SetActive(true);
        Assert.Empty(Recorder.Journal);
        parent.SceneObject.SetActive(true);
        Assert.Equal(new[] { "P.Enable", "C.Enable", "H.Create", "H.Enable" }, Recorder.Journal);
    }

    [Fact]
    public void Destroy_during_a_frame_takes_effect_at_its_end_and_the_object_reports_not_alive()
    {
        Recorder a = null!, b = null!;
        SceneManager.Register("Level", _ =>
        {
            a = Make("A");
            b = Make("B");
        });
        _host.Start(firstScene: "Level");
        Recorder.Journal.Clear();
        // A destroys B in the middle of the frame. B still gets its own Frame call, and its
        // disable and destroy come once the frame's calls are done.
        a.OnFrameAction = _ => SceneObject.Destroy(b.SceneObject);

        _host.Step();
        Assert.Equal(new[] { "A.Frame", "B.Frame", "B.Disable", "B.Destroy" }, Recorder.Journal);
        Assert.False(b.SceneObject.IsAlive);
        Assert.False(b.IsAlive);
        Assert.Single(SceneObject.FindAll<Recorder>());

        Recorder.Journal.Clear();
        _host.Step();
        Assert.Equal(new[] { "A.Frame" }, Recorder.Journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_never_created_component_gets_no_destroy()
    {
        Recorder parent = null!, hidden = null!;
        SceneManager.Register("Level", _ =>
        {
            parent = Make("P");
            hidden = Make("H", parent.Transform);
            hidden.SceneObject.SetActive(false);
        });
        _host.Start(firstScene: "Level");
        Recorder.Journal.Clear();

        // DestroyNow does not wait for the end of the frame, so no step follows. H dies with its
        // parent but writes nothing, having never been created.
        SceneObject.DestroyNow(parent.SceneObject);

        Assert.Equal(new[] { "P.Disable", "P.Destroy" }, Recorder.Journal);
        Assert.False(hidden.SceneObject.IsAlive);
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_first_framed_next_frame()
    {
        SceneManager.Register("Level", _ => Make("A"));
        _host.Start(firstScene: "Level");
        Recorder.Journal.Clear();

        var late = Make("Late");
        Assert.Equal(new[] { "Late.Create", "Late.Enable" }, Recorder.Journal);
        _host.Step();
        // Both sides are sorted because the order between A and Late is left open; the index check
        // below fixes the one order that matters, first frame before frame.
        Assert.Equal(new[] { "Late.Create", "Late.Enable", "A.Frame", "Late.FirstFrame", "Late.Frame" }.OrderBy(s => s),
            Recorder.Journal.OrderBy(s => s));
        Assert.True(Recorder.Journal.IndexOf("Late.FirstFrame") < Recorder.Journal.IndexOf("Late.Frame"));
        Assert.True(late.HasStarted);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_keep_running()
    {
        Recorder a = null!;
        SceneManager.Register("Level", _ =>
        {
            a = Make("A");
            Make("B");
        });
        _host.Start(firstScene: "Level");
        // Set after Start, so the first frame passes undisturbed. The exception must end up in the
        // log and not escape from Step.
        a.OnFrameAction = _ => throw new InvalidOperationException("boom");
        Recorder.Journal.Clear();

        _host.Step();

        Assert.Contains("B.Frame", Recorder.Journal);
        Assert.Contains(_host.Capture.Errors, m => m.Contains("boom"));
    }
}
