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

    public static HeadlessHost Start(string? dataDirectory = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory });
        GameContent.Install(RepositoryContent);
        ProjectSettings.Apply();
        GameScenes.RegisterAll();
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        return host;
    }
}
