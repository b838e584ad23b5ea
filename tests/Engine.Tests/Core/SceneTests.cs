/*
 * Checks when scene loads and unloads take effect, by running frames by hand on a HeadlessHost and
 * looking at which Recorder components exist. xUnit makes a new instance per test, so the
 * constructor registers two one-object scenes and Dispose ends the host around each test. A test
 * starts the host, requests a change and then calls Step, because the change is expected in the
 * next frame and not at the call. Recorder.Journal is static and shared, hence the clearing at the
 * start.
 */
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneTests()
    {
        Recorder.Journal.Clear();
        // Registration order sets the build index, so One is 0 and Two is 1; the tests depend on
        // that order.
        SceneManager.Register("Scenes/One", _ => new SceneObject("One").AddComponent<Recorder>());
        SceneManager.Register("Scenes/Two", _ => new SceneObject("Two").AddComponent<Recorder>());
    }

    public void Dispose() => _host.Dispose();

    private static string[] Names => SceneObject.FindAll<Recorder>().Select(r => r.Name).ToArray();

    [Fact]
    public void Single_load_replaces_open_scenes_additive_adds_and_unload_completes_next_frame()
    {
        _host.Start(firstScene: "Scenes/One");
        var two = SceneManager.LoadScene("Two", LoadMode.Additive);
        Assert.True(two.IsValid);
        Assert.False(two.IsLoaded);
        _host.Step();
        Assert.Equal(new[] { "One", "Two" }, Names);
        Assert.Same(two, SceneManager.GetSceneByPath("Scenes/Two"));
        Assert.Equal(1, two.BuildIndex);

        var unload = SceneManager.UnloadSceneAsync(two);
        Assert.False(unload.IsDone);
        _host.Step();
        Assert.True(unload.IsDone);
        Assert.False(two.IsValid);
        Assert.Equal(new[] { "One" }, Names);

        // Index 1 is Two, and with no mode given the load replaces One, which is why One.Destroy
        // reaches the journal.
        SceneManager.LoadScene(1);
        _host.Step();
        Assert.Equal(new[] { "Two" }, Names);
        Assert.Contains("One.Destroy", Recorder.Journal);
    }

    [Fact]
    public void An_object_kept_across_loads_survives_a_single_load()
    {
        _host.Start(firstScene: "Scenes/One");
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent<Recorder>();
        SceneObject.KeepAcrossLoads(keeper);

        SceneManager.LoadScene("Scenes/Two");
        _host.Step();

        Assert.True(keeper.IsAlive);
        Assert.Equal(SceneManager.KeptSceneName, keeper.Scene!.Name);
        Assert.Equal(new[] { "Keeper", "Two" }, Names);
    }

    [Fact]
    public void A_scene_requested_from_a_handler_is_built_at_the_start_of_the_next_frame()
    {
        _host.Start(firstScene: "Scenes/One");
        var one = SceneObject.FindFirst<Recorder>()!;
        Scene? requested = null;
        one.OnFrameAction = r =>
        {
            // The handler runs in each frame while One lives, so ??= keeps this to a single
            // request.
            requested ??= SceneManager.LoadScene("Scenes/Two");
            Recorder.Journal.Add($"frame {Time.FrameCount} two exists: {SceneObject.FindByName("Two") is not null}");
        };
        Recorder.Journal.Clear();

        _host.Step();
        // FrameCount still holds the number of the frame just run, so it matches the text the
        // handler wrote during that step.
        Assert.Contains($"frame {Time.FrameCount} two exists: False", Recorder.Journal);
        Assert.True(requested!.IsValid);
        _host.Step();
        Assert.True(requested.IsLoaded);
        Assert.Equal(new[] { "Two" }, Names);
        Assert.Equal("Two.Create", Recorder.Journal.First(s => s.StartsWith("Two")));
    }

    [Fact]
    public void An_unregistered_scene_is_refused_with_an_error_and_an_invalid_handle()
    {
        var scene = SceneManager.LoadScene("Nowhere");
        Assert.False(scene.IsValid);
        Assert.Contains(_host.Capture.Errors, e => e.Contains("Nowhere"));
    }
}
