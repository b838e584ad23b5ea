using KittenNap.App.Content;
using KittenNap.App.Levels;
using KittenNap.App.Showcase;
using KittenNap.Engine;
using KittenNap.Engine.Desktop;

namespace KittenNap.App;

public static class Program
{
    public const string DefaultScene = KittenNap.App.Screens.SplashScene.Name;
    public const string LogFileName = "kitten-nap.log";

    /// <summary>The game's start-up entries: they run once the window is open, before the first scene.</summary>
    private static void Startup()
    {
        LevelDatabaseFallback.Install(GameContent.Root);
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        UnreadableLevels.Install();
    }

    public static int Main(string[] args)
    {
        ParentConsole.AttachOnWindows();
        if (args.Length > 0 && args[0] == "levels") return LevelsCommand.Run(args[1..], Console.Out, Console.Error);
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // A shared level code that cannot be read changes nothing: the decoder's own words, and no window.
        if (options.Code is { } code && Mavrin.Game.TestCodePaste.Refusal(code) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }

        var content = GameContent.FindRoot();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            Width = options.WindowSize?.Width ?? DesktopHostOptions.DefaultWidth,
            Height = options.WindowSize?.Height ?? DesktopHostOptions.DefaultHeight,
            SizeGiven = options.WindowSize is not null,
            IconPath = Path.Combine(content, "sprites", "ui", "icon.png"),
            FontPath = Path.Combine(content, GameContent.FontFile),
        });
        if (options.DataDirectory is not null) DataFolder.Override(options.DataDirectory);
        Log.AddSink(new ConsoleLogSink { MinimumLevel = LogLevel.Warning });
        if (FileLogSink.TryOpen(DataFolder.File(LogFileName)) is { } file) Log.AddSink(file);

        GameContent.Install();
        ProjectSettings.Apply();
        GameScenes.RegisterAll();
        // Until the daily puzzle's generator is in the game, each day plays a level of the pack.
        Mavrin.Game.DailyLevels.Source = new Mavrin.Game.GeneratedDailySource();
        Mavrin.Game.LevelPack.Install(KittenNap.App.Editor.LevelsAddProcess.ForThisProgram());
        if (options.Code is not null) Prefs.SetString(Mavrin.Game.LevelEditorTester.TestLevelIdKey, options.Code.Trim());
        var scene = options.Code is not null ? KittenNap.App.Editor.TesterScene.Name : options.Scene ?? DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"There is no scene '{scene}'. Known scenes: {string.Join(", ", SceneManager.RegisteredPaths)}");
            return 2;
        }
        try
        {
            // A level opened directly goes through the level loader, which requests its scene itself.
            if (!LevelShortcut.IsLevelScene(scene)) return host.Run(startup: Startup, firstScene: scene);
            return host.Run(startup: () =>
            {
                Startup();
                LevelShortcut.Open(scene);
            }, firstScene: null);
        }
        catch (WindowUnavailableException e)
        {
            // Not a fault of the game: one line, on the console and in the log, with no stack trace.
            Log.Error($"The game stopped: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            Console.Error.WriteLine($"The game stopped: {e.Message}");
            return 1;
        }
    }
}
