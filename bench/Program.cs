/*
 * Runs benchmarks by name from two tables, one for the default set and one whose entries run only
 * when named. Main looks up each name in turn and calls its action on the same thread, so the
 * results print in the order given. The loop and UI benchmarks are here too: each registers a
 * scene, starts a headless host on it, steps 120 frames to settle, and then measures 6000 frames.
 * Their counters are read after the settling steps, which keeps scene building out of the figures.
 */
using System.Diagnostics;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>
/// Hand-run benchmarks: <c>dotnet run -c Release --project bench -- [name]</c>.
/// Each prints its figures; none is part of the test suite.
/// </summary>
public static class Program
{
    /// <summary>
    /// The keys are both the names accepted on the command line and the set run when no name is
    /// given, so an entry added here also joins the default run.
    /// </summary>
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["loop"] = HeadlessLoop,
        ["level"] = LevelBench.Run,
        ["motion"] = MotionBench.Run,
        ["copy"] = CopyBench.Run,
        ["solver"] = SolverBench.Run,
        ["hint"] = HintBench.Run,
        ["eventbus"] = EventBusBench.Run,
        ["ui"] = UiFrames,
        ["retile"] = RetileBench.Run,
        ["editor"] = EditorBench.Run,
        ["map"] = MapBench.Run,
    };

    // Run only when named: they write files or need a window.
    private static readonly Dictionary<string, Action> OnRequest = new()
    {
        ["frame"] = FrameRecipe.Run,
        ["flight"] = FrameRecipe.RunFlight,
    };

    /// <summary>
    /// Returns 0 when every named benchmark has run and 2 at the first unknown name. Names are
    /// checked one at a time, so with "loop nosuch" the loop benchmark has already run and printed
    /// before the error.
    /// </summary>
    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            // The second lookup happens only when the first fails, and it fills the same variable,
            // so run is set whenever this test lets control through.
            if (!Benchmarks.TryGetValue(name, out var run) && !OnRequest.TryGetValue(name, out run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys.Concat(OnRequest.Keys))}");
                return 2;
            }
            run();
        }
        return 0;
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaling by the frame's time makes the speed one unit a second whatever the frame length,
        /// and gives each component a transform write every frame.
        /// </summary>
        protected override void OnFrame() => Transform.LocalPosition += System.Numerics.Vector3.UnitX * Time.DeltaTime;
    }

    /// <summary>Frame cost and allocation of the bare loop with 500 running components.</summary>
    private static void HeadlessLoop()
    {
        using var host = new HeadlessHost();
        // Registered before Start, which opens the scene by this name.
        SceneManager.Register("Bench", _ =>
        {
            for (var i = 0; i < 500; i++) new SceneObject($"Spinner {i}").AddComponent<Spinner>();
        });
        host.Start(firstScene: "Bench");
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        const int frames = 6000;
        host.Step(frames);
        watch.Stop();
        Console.WriteLine($"loop: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F2} us/frame, " +
                          $"{GC.GetAllocatedBytesForCurrentThread() - allocated} bytes allocated, " +
                          $"{GC.CollectionCount(0) - collections} gen0 collections over {frames} frames");
    }

    /// <summary>Pointer routing and the canvas walk over 60 controls while the pointer drags across them.</summary>
    private static void UiFrames()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Ui", _ =>
        {
            var canvas = Canvas.Create();
            for (var i = 0; i < 60; i++)
            {
                // Four columns 240 apart and fifteen rows 110 apart: button 0 is at (-360, 800)
                // and button 59 at (360, -740). With buttons of 220 x 100, that leaves gaps of 20
                // and 10.
                var at = new System.Numerics.Vector2(-360 + i % 4 * 240, 800 - i / 4 * 110);
                UiBuilder.Button(canvas.Transform, $"Button {i}", $"Button {i}", new System.Numerics.Vector2(0.5f, 0.5f), at, new System.Numerics.Vector2(220, 100));
            }
        });
        host.Start(firstScene: "Ui");
        // Created once and handed to every Collect call, so no new list is made per frame.
        var graphics = new List<Graphic>();
        var input = host.ScriptedInput;
        input.PointerPressed = true;
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        const int frames = 6000;
        for (var f = 0; f < frames; f++)
        {
            // The pointer moves one unit right each frame and jumps back to 0 after 1079, which
            // makes five full sweeps and 600 frames of a sixth. It stays pressed throughout, so
            // the movement is a drag.
            input.PointerPosition = new System.Numerics.Vector2(f % 1080, 960);
            host.Step();
            UiTree.Collect(graphics);
        }
        watch.Stop();
        Console.WriteLine($"ui: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F2} us/frame, " +
                          $"{GC.GetAllocatedBytesForCurrentThread() - allocated} bytes allocated, " +
                          $"{GC.CollectionCount(0) - collections} gen0 collections over {frames} frames");
    }
}
