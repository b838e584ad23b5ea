using KittenNap.App.Content;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Game;

/// <summary>Starts a headless host on the shipped content and runs the game's start-up entries, as the app does.</summary>
internal static class GameBoot
{
    public static HeadlessHost Start(string? dataDirectory = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory });
        GameContent.Install();
        GameScenes.RegisterAll();
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        return host;
    }
}
