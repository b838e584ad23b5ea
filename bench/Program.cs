using System.Diagnostics;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>
/// Hand-run benchmarks: <c>dotnet run -c Release --project bench -- [name]</c>.
/// Each prints its figures; none is part of the test suite.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["loop"] = HeadlessLoop,
        ["motion"] = MotionBench.Run,
        ["copy"] = CopyBench.Run,
        ["solver"] = SolverBench.Run,
        ["eventbus"] = EventBusBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Transform.LocalPosition += System.Numerics.Vector3.UnitX * Time.DeltaTime;
    }

    /// <summary>Frame cost and allocation of the bare loop with 500 running components.</summary>
    private static void HeadlessLoop()
    {
        using var host = new HeadlessHost();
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
}
