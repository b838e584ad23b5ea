using System.Diagnostics;
using KittenNap.App;
using KittenNap.App.Content;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>
/// A running level of the shipped pack, headless: the busiest level is loaded, settled, then stepped for
/// 600 frames while the allocation counter and the collection count are read.
/// </summary>
internal static class LevelBench
{
    public static void Run()
    {
        using var host = new HeadlessHost();
        StartGame();

        // The first load pays for code and data used for the first time; the next ones are what a player waits for between levels.
        var first = Load(host, "Levels/Level 134");
        host.Step(240);
        var another = Load(host, "Levels/Level 133");
        host.Step(60);
        var again = Load(host, "Levels/Level 134");
        host.Step(240);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        const int frames = 600;
        host.Step(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var gcs = GC.CollectionCount(0) - collections;
        Console.WriteLine($"level: first load {first:F1} ms, another level {another:F1} ms, the first again {again:F1} ms (each with its frame); " +
                          $"{watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, " +
                          $"{bytes} bytes allocated, {gcs} gen0 collections over {frames} frames");
    }

    private static double Load(HeadlessHost host, string scene)
    {
        var watch = Stopwatch.StartNew();
        SceneManager.LoadScene(scene);
        host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>What the game does at start-up, headless: the repository's content, the settings, the scenes and the start-up hooks.</summary>
    internal static void StartGame()
    {
        GameContent.Install(RepositoryContent());
        ProjectSettings.Apply();
        GameScenes.RegisterAll();
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
    }

    internal static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return Path.Combine(dir.FullName, GameContent.FolderName);
        throw new InvalidOperationException("Run the benchmark inside the repository.");
    }
}
