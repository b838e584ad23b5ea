/*
 * Tests the helpers around components: actions that run at a chosen moment of a component's life,
 * null-safe accessors, hierarchy searches and routine hosts. The tests run in a HeadlessHost,
 * where time moves only when Step is called, so what happens at once can be told apart from what
 * waits for a frame. AddInactive and Ticker are the shared tools, one for setting a component up
 * before it wakes and one for counting the frames a routine lives through.
 */
using System.Collections;
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class ComponentHelpersTests
{
    private sealed class CountingAction : InitActionComponent
    {
        public int count;
        /// <summary>
        /// Stays at -1 until OnCreate has run, so a component that was never created cannot pass
        /// for one that had counted 0.
        /// </summary>
        public int countAtCreation = -1;

        protected override void PerformAction() => count++;

        protected override void OnCreate()
        {
            base.OnCreate();
            // Read straight after the base call, so it is 1 only if the action ran as part of
            // creation.
            countAtCreation = count;
        }
    }

    private sealed class Marker : Component;

    /// <summary>
    /// The object is switched off before the component is added, which holds creation back until
    /// SetActive(true). That lets a test set actionTime in between. The object takes the component
    /// type's name, which later shows up in the expected warning.
    /// </summary>
    private static T AddInactive<T>(out SceneObject obj) where T : Component, new()
    {
        obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// An action set to Enabling runs at the first enabling and at both re-enablings, making 3, but
    /// has not run yet when creation ends. The other two moments come once, so re-enabling adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ComponentInitEventType.Creation, 1, 1)]
    [InlineData(ComponentInitEventType.Enabling, 0, 3)]
    [InlineData(ComponentInitEventType.FirstFrame, 0, 1)]
    public void Init_actions_run_at_their_moment(ComponentInitEventType moment, int atCreation, int afterTwoReenables)
    {
        using var host = new HeadlessHost();
        var action = AddInactive<CountingAction>(out var obj);
        action.actionTime = moment;

        obj.SetActive(true);
        Assert.Equal(atCreation, action.countAtCreation);
        host.Step();
        for (var i = 0; i < 2; i++)
        {
            action.Enabled = false;
            action.Enabled = true;
            host.Step();
        }

        Assert.Equal(afterTwoReenables, action.count);
    }

    [Fact]
    public void Destroy_on_init_by_default_waits_for_the_first_frame_and_warns()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Doomed");
        // This object is active, so the component is created here, yet nothing is destroyed or
        // logged until the step below.
        obj.AddComponent<DestroyOnInit>();
        Assert.True(obj.IsAlive);
        Assert.Empty(host.Capture.Warnings);

        host.Step();

        Assert.False(obj.IsAlive);
        Assert.Equal(["DestroyOnInit: Destroying 'Doomed' at the end of the frame."], host.Capture.Warnings);
    }

    [Fact]
    public void Destroy_on_init_can_destroy_at_creation_immediately()
    {
        using var host = new HeadlessHost();
        var destroyer = AddInactive<DestroyOnInit>(out var obj);
        destroyer.actionTime = ComponentInitEventType.Creation;
        destroyer.immediate = true;
        obj.AddComponent<Marker>();

        obj.SetActive(true);

        // No frame has been stepped: the object is destroyed inside SetActive(true).
        Assert.False(obj.IsAlive);
        Assert.Equal(["DestroyOnInit: Destroying 'DestroyOnInit' immediately."], host.Capture.Warnings);
    }

    [Fact]
    public void Null_safe_accessors_answer_none_for_destroyed_objects()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("thing");
        var marker = obj.AddComponent<Marker>();
        Assert.Same(obj.Transform, marker.MaybeTransform());
        Assert.Same(marker, obj.MaybeGetComponent<Marker>());
        Assert.Same(marker, marker.MaybeGetComponent(typeof(Marker)));
        Assert.Equal("thing", marker.Maybe(m => m.Name, "gone"));

        SceneObject.DestroyNow(obj);

        // The variables still hold their references after the destruction. The accessors have to
        // look at whether the object is alive, not just compare with null.
        Assert.Null(marker.MaybeTransform());
        Assert.Null(marker.MaybeSceneObject());
        Assert.Null(obj.MaybeTransform());
        Assert.Null(marker.MaybeGetComponent<Marker>());
        Assert.Null(obj.MaybeGetComponent(typeof(Marker)));
        Assert.Equal("gone", marker.Maybe(m => m.Name, "gone"));
        // Real null references, as opposed to destroyed objects, take the same way out.
        Assert.Null(((Component?)null).MaybeTransform());
        Assert.Equal(0, ((string?)null).Maybe(s => s.Length, 0));
    }

    [Fact]
    public void Hierarchy_searches_go_depth_first_and_skip_the_parent()
    {
        using var host = new HeadlessHost();
        // The root carries the searched tag itself, so a search that wrongly included its starting
        // point would show up.
        var root = new SceneObject("root") { Tag = "Hit" };
        var a = new SceneObject("a", root.Transform) { Tag = "Hit", Layer = 3 };
        var a1 = new SceneObject("a1", a.Transform) { Tag = "Hit" };
        var b = new SceneObject("b", root.Transform) { Layer = 3 };
        var b1 = new SceneObject("b1", b.Transform) { Tag = "Hit", Layer = 3 };
        // The inactive b1 separates the two kinds of search: the transform searches below list it,
        // the component searches leave it out.
        b1.SetActive(false);

        Assert.Equal(["a", "a1", "b1"], root.Transform.GetChildsWithTag("Hit").Select(t => t.SceneObject.Name));
        Assert.Equal(["a", "b", "b1"], root.Transform.GetChildsWithLayer(3).Select(t => t.SceneObject.Name));

        var markers = new[] { root, a, a1, b, b1 }.Select(o => o.AddComponent<Marker>()).ToArray();
        var tagged = markers[0].GetComponentsInChildrenWithTag<Marker>("Hit");
        // Unlike GetChildsWithTag, this search counts the starting object too. The order is left
        // open.
        Assert.True(tagged.Select(m => m.Name).HasSameElementsWith(["root", "a", "a1"]));
        var layered = markers[0].GetComponentsInChildrenWithLayer<Marker>(3);
        Assert.True(layered.Select(m => m.Name).HasSameElementsWith(["a", "b"]));
    }

    /// <summary>
    /// Never finishes by itself, so the count stops growing only when the routine is stopped or its
    /// host goes away. The first number is added on starting, before any frame.
    /// </summary>
    private static IEnumerator Ticker(List<int> ticks)
    {
        for (var i = 0; ; i++)
        {
            ticks.Add(i);
            yield return Wait.Frame;
        }
    }

    [Fact]
    public void Scene_host_routines_end_with_their_scene_and_global_ones_carry_on()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("First", _ => { });
        SceneManager.Register("Second", _ => { });
        host.Start(firstScene: "First");
        var sceneTicks = new List<int>();
        var globalTicks = new List<int>();
        var sceneHost = SceneRoutineHost.Instance;
        var globalHost = GlobalRoutineHost.Instance;
        Ticker(sceneTicks).StartRoutineInSceneHost();
        Ticker(globalTicks).StartRoutineInGlobalHost();
        Assert.Same(sceneHost, SceneRoutineHost.Instance);
        Assert.Equal("First", sceneHost.SceneObject.Scene!.Name);

        host.Step(2);
        SceneManager.LoadScene("Second");
        host.Step(2);

        // One tick at the start and one for each of the two steps before the load make 3. The
        // global routine also gets the two steps after it, which makes 5.
        Assert.Equal(3, sceneTicks.Count);
        Assert.Equal(5, globalTicks.Count);
        Assert.False(sceneHost.IsAlive);
        Assert.Same(globalHost, GlobalRoutineHost.Instance);
        // Asking again after the load gives a new host that belongs to the new scene, so a kept
        // reference to the old one is of no use.
        Assert.Equal("Second", SceneRoutineHost.Instance.SceneObject.Scene!.Name);
    }

    [Fact]
    public void Stopping_a_routine_needs_the_host_that_runs_it()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner").AddComponent<Marker>();
        var stranger = new SceneObject("stranger").AddComponent<Marker>();
        var ticks = new List<int>();
        var routine = Ticker(ticks).StartRoutineIn(owner);

        // Stopping through the wrong host is silently ignored: no exception, and the routine keeps
        // running.
        routine.StopRoutineIn(stranger);
        routine.StopRoutineInGlobalHost();
        Assert.True(routine.IsRunning);

        routine.StopRoutineIn(owner);
        Assert.False(routine.IsRunning);

        var global = Ticker(ticks).StartRoutineInGlobalHost();
        global.StopRoutineInGlobalHost();
        Assert.False(global.IsRunning);
    }
}
