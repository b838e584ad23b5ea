using System.Globalization;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Levels;

/// <summary>
/// Makes sure the game boots with a level list. When the level database file is missing, damaged or lists no
/// level whose file exists, the level files found in the content folder take its place in number order (all as
/// normal levels), and the player is told on the first level's screen. Call it after the level scenes are registered.
/// </summary>
internal static class LevelDatabaseFallback
{
    /// <summary>Call after the content is installed and before the modules boot.</summary>
    public static void Install(string contentRoot)
    {
        var listed = Resources.Load<SceneLevelDatabase>(LevelDatabaseFile.ResourcePath);
        if (listed?.Levels is not null && listed.Levels.Any(level => level is not null && SceneManager.IsRegistered(level.SceneReference))) return;

        var levels = LevelFiles(contentRoot).Select(name => new SceneLevel(LevelScenes.ScenePrefix + name)).ToArray();
        var file = new LevelDatabaseFile(contentRoot).FilePath;
        var fault = listed?.Levels is null ? "is missing or cannot be read" : "lists no level whose file exists";
        Log.Error($"The level database '{file}' {fault}; the {levels.Length} level files are played in number order.");
        Resources.Add(LevelDatabaseFile.ResourcePath, new SceneLevelDatabase(levels));
        if (levels.Length > 0)
            WarningTextManager.Post(new SendWarningEvent("The level list could not be read!\nPlaying the level files in order.",
                UnreadableLevels.WarningRed, UnreadableLevels.WarningSeconds));
    }

    /// <summary>The names of the level files ("Level 7"), by the number in the name, then by name.</summary>
    public static IEnumerable<string> LevelFiles(string contentRoot)
    {
        var folder = LevelScenes.FolderIn(contentRoot);
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "*" + SceneFile.Extension)
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .OrderBy(NumberIn)
            .ThenBy(name => name, StringComparer.Ordinal);
    }

    private static long NumberIn(string name)
    {
        var digits = new string(name.Reverse().TakeWhile(char.IsAsciiDigit).Reverse().ToArray());
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : long.MaxValue;
    }
}
