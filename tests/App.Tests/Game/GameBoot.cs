using KittenNap.App.Content;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Game;

/// <summary>Starts a headless host on the shipped content and runs the game's start-up entries, as the app does.</summary>
internal static class GameBoot
{
    /// <summary>The repository's own content folder, so tests read what is committed, not a build's copy.</summary>
    public static string RepositoryContent
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return Path.Combine(dir.FullName, GameContent.FolderName);
            throw new InvalidOperationException("The tests run outside the repository.");
        }
    }

    public static HeadlessHost Start(string? dataDirectory = null, string? content = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory });
        GameContent.Install(content ?? RepositoryContent);
        ProjectSettings.Apply();
        GameScenes.RegisterAll();
        Mavrin.Game.DailyLevels.Source = new Mavrin.Game.GeneratedDailySource();
        KittenNap.App.Levels.LevelDatabaseFallback.Install(GameContent.Root);
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        KittenNap.App.Levels.UnreadableLevels.Install();
        return host;
    }

    /// <summary>Starts as the app does and opens the splash, which goes on to the first level by itself.</summary>
    public static HeadlessHost StartAtSplash(string? dataDirectory = null, string? content = null)
    {
        var host = Start(dataDirectory, content);
        host.Start(firstScene: KittenNap.App.Screens.SplashScene.Name);
        return host;
    }

    /// <summary>
    /// Steps until a level scene other than the one of <paramref name="previous"/> is the only one on screen and has
    /// run its first frame; answers its scene path.
    /// </summary>
    public static string WaitForLevel(HeadlessHost host, Mavrin.Game.GameManager? previous = null, double maxSeconds = 10)
    {
        Mavrin.Game.GameManager? Current()
        {
            var all = SceneObject.FindAll<Mavrin.Game.GameManager>();
            return all.Count == 1 && all[0] != previous ? all[0] : null;
        }
        Assert.True(host.StepUntil(() => Current() is not null, maxSeconds), "no new level was loaded");
        host.Step();
        return Current()!.SceneObject.Scene!.Path;
    }
}
