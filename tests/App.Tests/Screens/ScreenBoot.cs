using KittenNap.App.Content;
using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.App.Tests.Screens;

/// <summary>
/// Starts a headless host on the shipped content and boots the framework from a registry made here: the bus, the
/// level services on a small database of fixture level scenes, the splash configuration and a gold balance. The modules whose
/// fields the app cannot set are read from asset files written into the host's data folder.
/// </summary>
internal static class ScreenBoot
{
    public const string FixtureFolder = "fixture-content";
    public const string DefaultLevel = "Levels/Fixture Level.scene";

    /// <summary>A fixture level scene holds one root object of this name.</summary>
    public static string RootOf(string levelPath) => "Root of " + levelPath;

    public static HeadlessHost Start(int width = 1080, int height = 1920, string[]? levels = null, string splashBehaviour = "LoadFirstLevel")
    {
        var host = new HeadlessHost();
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        GameContent.Install(GameContent.FindRoot());
        levels ??= [DefaultLevel];
        foreach (var level in levels)
        {
            var name = RootOf(level);
            SceneManager.Register(level, _ => new SceneObject(name));
        }

        var folder = Path.Combine(host.DataDirectory, FixtureFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "FixtureBus.json"), """
            { "$type": "Mavrin.Velkor.EventBus.EventBusConfigModule", "LogEmit": false }
            """);
        File.WriteAllText(Path.Combine(folder, "FixtureSplash.json"), $$"""
            { "$type": "Mavrin.Velkor.SplashScreen.SplashScreenConfigModule", "SceneLoadBehaviour": "{{splashBehaviour}}" }
            """);
        File.WriteAllText(Path.Combine(folder, "FixtureGold.json"), """
            { "$type": "Mavrin.Velkor.CurrencyManagement.CurrencyManager", "Currencies": [{ "Type": "Gold", "InitialAmount": 100 }] }
            """);
        Resources.Mount(folder);

        Module[] modules =
        [
            Resources.Load<Module>("FixtureBus")!,
            new LevelServiceLocator(),
            new SceneLevelLoader(),
            new ProgressionManager(),
            new SceneLevelDatabase(levels.Select(l => new SceneLevel(l)).ToArray()),
            Resources.Load<Module>("FixtureSplash")!,
            Resources.Load<Module>("FixtureGold")!,
        ];
        Resources.Add("ModuleRegistry", new ModuleRegistry { modules = modules });
        StartupHooks.RunAll([typeof(ModuleRegistry).Assembly]);
        return host;
    }

    /// <summary>Registers a scene built by <paramref name="build"/>, loads it and runs its first frame.</summary>
    public static T Open<T>(HeadlessHost host, Func<T> build, string path = "Screen Under Test")
    {
        T built = default!;
        SceneManager.Register(path, _ => built = build());
        SceneManager.LoadScene(path);
        host.Step();
        return built;
    }
}
