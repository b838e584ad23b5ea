using System.Diagnostics;
using KittenNap.App;
using KittenNap.App.Content;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>
/// The level map over the busiest level, headless, as the pause menu opens it: how long the map takes to build (all
/// of the pack's tiles) and lay out, then the allocation and collections of 600 frames at rest and of 600 frames of
/// wheel scrolling from one end to the other.
/// </summary>
internal static class MapBench
{
    public static void Run()
    {
        using var host = new HeadlessHost();
        LevelBench.StartGame();
        SceneManager.LoadScene("Levels/Level 134");
        host.Step(60);

        var build = Open(host);
        SceneManager.UnloadSceneAsync(SceneManager.GetSceneByPath(KittenNap.App.Map.LevelMapScene.Name)!);
        host.Step(10);
        var again = Open(host);
        // Warmed up like a player's session: the code of a frame at rest and of a scroll has run before.
        Measure(host, scroll: true);
        host.Step(120);

        var (rest, restBytes, restGcs) = Measure(host, scroll: false);
        var (scrolling, scrollBytes, scrollGcs) = Measure(host, scroll: true);
        Console.WriteLine($"map: built with its first frame in {build:F1} ms, again {again:F1} ms; at rest {rest:F1} us/frame, " +
                          $"{restBytes} bytes, {restGcs} gen0 collections; scrolling {scrolling:F1} us/frame, {scrollBytes} bytes, {scrollGcs} gen0 collections (600 frames each)");
    }

    private static double Open(HeadlessHost host)
    {
        var watch = Stopwatch.StartNew();
        SceneManager.LoadScene(KittenNap.App.Map.LevelMapScene.Name, LoadMode.Additive);
        host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static (double MicrosPerFrame, long Bytes, int Collections) Measure(HeadlessHost host, bool scroll)
    {
        const int frames = 600;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            // Down the whole map and back up: one notch a frame.
            if (scroll) host.ScriptedInput.Scroll(i < frames / 2 ? -1 : 1);
            host.Step();
        }
        watch.Stop();
        return (watch.Elapsed.TotalMilliseconds * 1000 / frames, GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections);
    }
}
