/*
 * Writes a startup preset, a level loader, a level database, a startup configurator and a splash
 * module to JSON files, then reads them back in a second headless host and compares the settings.
 * The Save helper puts each file under a content folder at its resource path, and mounting that
 * folder lets Resources.Load find the same paths again.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Configuration;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.SplashScreen;

namespace KittenNap.Game.Tests.LevelManagement;

/// <summary>The settings of the level and start-up assets survive being written to asset files and read back.</summary>
public class LevelAssetFileTests
{
    [Fact]
    public void Level_and_start_up_assets_read_back_their_authored_settings()
    {
        // Using declarations are disposed in reverse order, so this host, whose data directory
        // holds the files, outlives the one that reads them.
        using var host = new HeadlessHost();
        var folder = Path.Combine(host.DataDirectory, "content");
        void Save(string path, Asset asset)
        {
            var file = Path.Combine(folder, path + ".json");
            // File.WriteAllText does not create missing folders; creating one that already exists
            // does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, AssetFile.Write(asset));
        }

        var preset = new StartupConfigurationPreset { TargetFrameRate = 144 };
        Resources.Add("Presets/Desktop", preset);
        Save("Presets/Desktop", preset);
        Save("Modules/Loader", new SceneLevelLoader
        {
            LevelLoadMethodAfterCompletion = LevelLoadMethodAfterCompletion.Linear,
            VirtualLevelIndexPersistence = VirtualLevelIndexPersistence.Volatile,
            LevelSceneLoadMode = LoadMode.Additive,
        });
        Save("Modules/Database", new SceneLevelDatabase(LevelWorld.Levels(LevelType.Tutorial, LevelType.Boss)));
        // The same preset is used twice, as the fallback and for Linux, so that reading back can
        // show whether the shared reference survives.
        Save("Modules/Startup", new StartupConfigurator { fallbackPreset = preset, platformPresets = new() { [DevicePlatform.Linux] = preset } });
        Save("Modules/Splash", new SplashScreenConfigModule { SceneLoadBehaviour = SplashSceneLoadBehaviour.CustomScene, SceneToLoad = "Scenes/Menu" });

        using var reread = new HeadlessHost();
        Resources.Mount(folder);

        var loader = Resources.Load<SceneLevelLoader>("Modules/Loader")!;
        Assert.Equal((LevelLoadMethodAfterCompletion.Linear, VirtualLevelIndexPersistence.Volatile, LoadMode.Additive),
            (loader.LevelLoadMethodAfterCompletion, loader.VirtualLevelIndexPersistence, loader.LevelSceneLoadMode));
        var database = Resources.Load<SceneLevelDatabase>("Modules/Database")!;
        Assert.Equal([("Level 0", LevelType.Tutorial), ("Level 1", LevelType.Boss)], database.Levels.Select(l => (l.Name, l.LevelType)));
        var startup = Resources.Load<StartupConfigurator>("Modules/Startup")!;
        Assert.Equal(144, startup.fallbackPreset!.TargetFrameRate);
        // Equal settings would not be enough: both places must lead to one object, not to two
        // copies of the preset.
        Assert.Same(startup.fallbackPreset, startup.platformPresets[DevicePlatform.Linux]);
        var splash = Resources.Load<SplashScreenConfigModule>("Modules/Splash")!;
        Assert.Equal((SplashSceneLoadBehaviour.CustomScene, "Scenes/Menu"), (splash.SceneLoadBehaviour, splash.SceneToLoad));
        Assert.Empty(reread.Capture.Errors);
    }
}
