/*
 * Measures a headless scene of 100 items with move, punch and float tweens, a looping set of
 * restarts, a virtual camera and a trigger zone. Run builds the scene, steps two frames, and only
 * then reads the counters, so building and the first frames stay out of the figures. During the
 * 6000 measured frames it restarts the tweens it holds in one list, while Caster adds a ray cast
 * through the main camera.
 */
using System.Diagnostics;
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>Frame cost and allocation while tweens, a virtual camera, triggers and ray casts run.</summary>
internal static class MotionBench
{
    private sealed class Caster : Component
    {
        protected override void OnFrame()
        {
            var camera = Camera.Main;
            if (camera is null) return;
            Physics.Raycast(camera.ScreenPointToRay(new Vector2(540, 960)), out _);
        }
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("View").AddComponent<VirtualCamera>();
        new SceneObject("Caster").AddComponent<Caster>();
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var values = new float[100];
        var tweens = new List<Tween>();
        for (var i = 0; i < 100; i++)
        {
            var obj = new SceneObject($"Item {i}");
            // Integer division lays the items out ten to a row: item 37 stands at (7, 3, 0).
            obj.Transform.Position = new Vector3(i % 10, i / 10, 0);
            obj.AddComponent<SphereCollider>();
            // Kept and replayed, so the same tweens run for the whole measurement.
            tweens.Add(Tween.Move(obj.Transform, obj.Transform.Position + Vector3.UnitX, 1).SetAutoKill(false).OnComplete(() => { }));
            tweens.Add(Tween.PunchScale(obj.Transform, new Vector3(0.1f), 0.7f, 10, 0.5f).SetAutoKill(false));
            // A for loop's variable is shared by the closures made in it. Captured directly, i
            // would read 100 once the loop ends, past the end of values, so each pair of lambdas
            // gets its own copy.
            var index = i;
            tweens.Add(Tween.Float(() => values[index], v => values[index] = v, 1, 0.5f).SetAutoKill(false).OnUpdate(_ => { }));
        }
        tweens.Add(Sequence.Create()
            .Append(Tween.Scale(zone.Transform, 2, 0.5f))
            .AppendInterval(0.2f)
            .AppendCallback(() => { })
            .Append(Tween.Scale(zone.Transform, 1, 0.5f))
            .SetAutoKill(false));
        host.Step(2);

        // The byte count covers this thread alone, the collection count the whole process. Both
        // are running totals, so the printed figures are differences from these readings.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        const int frames = 6000;
        for (var f = 0; f < frames; f++)
        {
            host.Step();
            // Restarts come after the step on frames 0, 90, 180 and so on up to 5940, 67 times in
            // all.
            if (f % 90 == 0)
                foreach (var t in tweens) t.Restart();
        }
        watch.Stop();
        Console.WriteLine($"motion: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F2} us/frame, " +
                          $"{GC.GetAllocatedBytesForCurrentThread() - allocated} bytes allocated, " +
                          $"{GC.CollectionCount(0) - collections} gen0 collections over {frames} frames " +
                          $"({Tween.ActiveCount} tweens, {Physics.ColliderCount} colliders)");
    }
}
