using KittenNap.App.Content;
using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>
/// Registers one scene per saved level file ("Levels/Level 1" for content/levels/Level 1.scene). A file that cannot
/// be read when its level loads is reported and skipped (<see cref="UnreadableLevels"/>).
/// </summary>
public static class LevelScenes
{
    public const string Folder = "levels";
    public const string ScenePrefix = "Levels/";

    public static string FolderIn(string contentRoot) => Path.Combine(contentRoot, Folder);

    public static string FileOf(string contentRoot, string levelName) => Path.Combine(FolderIn(contentRoot), levelName + SceneFile.Extension);

    public static void RegisterAll()
    {
        var folder = FolderIn(GameContent.Root);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, "*" + SceneFile.Extension).OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var path = ScenePrefix + name;
            SceneManager.Register(path, scene => UnreadableLevels.BuildOrSkip(scene, path, file, name));
        }
    }
}
