using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using CatalogueLevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Levels;

/// <summary>
/// The level authoring commands: decode a level code with the real decoder into a level file and list it in
/// the level database; rebuild every level file from the code it stores; report what each level asks of a player.
/// Runs on a headless host with the content folder of the repository installed.
/// </summary>
public sealed class LevelAuthoring(string contentRoot, HeadlessHost host)
{
    private const string AuthoringScene = "Authoring";
    private readonly LevelDatabaseFile _database = new(contentRoot);

    public sealed record Added(string Name, string File, int Kittens);

    /// <summary>Decodes <paramref name="code"/> into the next free "Level N" and appends it to the database.</summary>
    public Added Add(string code, CatalogueLevelType type)
    {
        var entries = _database.Read();
        var number = entries.Count + 1;
        while (File.Exists(LevelScenes.FileOf(contentRoot, $"Level {number}"))) number++;
        var name = $"Level {number}";
        var kittens = Write(code, type, name);
        _database.Append(new LevelDatabaseFile.Entry(LevelScenes.ScenePrefix + name, type));
        return new Added(name, LevelScenes.FileOf(contentRoot, name), kittens);
    }

    /// <summary>Rebuilds every listed level from the code its file stores, after the box template or the screen changed.</summary>
    public IReadOnlyList<string> Bake()
    {
        var baked = new List<string>();
        foreach (var entry in _database.Read())
        {
            var file = LevelScenes.FileOf(contentRoot, entry.Name);
            var code = LevelFileReader.StoredCode(file)
                       ?? throw new InvalidDataException($"{entry.Name}: the level file holds no level code to rebuild from.");
            Write(code, entry.Type, entry.Name);
            baked.Add(entry.Name);
        }
        return baked;
    }

    /// <summary>Decodes into an authoring scene and saves it as the level's file; answers the level's kitten count.</summary>
    private int Write(string code, CatalogueLevelType type, string name)
    {
        Refuse(code);
        var boxCount = LevelBoxes.TryRead(code, out var read, out _) ? read!.Boxes.Count : 0;
        KittyDecoder decoder = null!;
        SceneManager.Register(AuthoringScene, _ => decoder = CatLevelBoard.CreateDecoder(code, boxCount));
        SceneManager.LoadScene(AuthoringScene);
        host.Step();
        var scene = SceneManager.GetSceneByPath(AuthoringScene)!;

        host.Capture.Clear();
        if (!decoder.CheckForDecode())
            throw new InvalidDataException($"The level code was refused: {string.Join(" ", host.Capture.Entries.Select(e => e.Message))}");
        CatLevelBoard.Dress(decoder, read!);
        if (type == CatalogueLevelType.Tutorial) TutorialLessons.Add(decoder);

        // The template is authoring data; a saved level needs only what the decoder made.
        decoder.catBoxTemplate = null;
        Directory.CreateDirectory(LevelScenes.FolderIn(contentRoot));
        SceneFile.SaveToFile(LevelScenes.FileOf(contentRoot, name), scene);
        SceneManager.UnloadSceneAsync(scene);
        host.Step();
        return decoder.totalKittyCount;
    }

    /// <summary>What the level screen cannot frame is refused before anything is written.</summary>
    private static void Refuse(string code)
    {
        if (CatLevelBoard.Refusal(code) is { } refusal) throw new InvalidDataException(refusal);
    }
}
