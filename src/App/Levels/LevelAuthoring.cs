using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using CatalogueLevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Levels;

/// <summary>
/// The level authoring commands: decode a level code with the real decoder into a level file and list it in
/// the level database; rebuild every level file from the code it stores; report what each level asks of a player.
/// Runs on a headless host with the content folder installed, while the command holds the pack's lock
/// (<see cref="PackLock"/>), so that two commands never pick the same level number. An addition leaves both the level
/// file and its database entry or neither: it is marked before anything is written and the mark goes once the
/// entry is listed, so the next command finds an addition that was cut short and takes its file back.
/// </summary>
public sealed class LevelAuthoring(string contentRoot, HeadlessHost host)
{
    private const string AuthoringScene = "Authoring";
    private readonly LevelDatabaseFile _database = new(contentRoot);

    public sealed record Added(string Name, string File, int Kittens);

    /// <summary>The steps of an addition, in order; a test can stop the addition after any of them.</summary>
    internal enum AddStep { Marked, FileWritten, Listed }

    internal Action<AddStep>? AfterStep { get; init; }

    /// <summary>The mark of an addition of <paramref name="name"/> under way: "Level 42.scene.adding" beside the level files.</summary>
    public static string MarkOf(string contentRoot, string name) => LevelScenes.FileOf(contentRoot, name) + MarkExtension;

    public const string MarkExtension = ".adding";

    /// <summary>Levels added by hand (the editor's "Add to pack", `levels add`), "TYPE CODE" a line, kept apart from the designer's pack.txt so that a rebuild of the pack keeps them.</summary>
    public const string HandMadeList = "handmade.txt";

    public static string HandMadeListIn(string contentRoot) => Path.Combine(LevelScenes.FolderIn(contentRoot), HandMadeList);

    /// <summary>
    /// Decodes <paramref name="code"/> into the next free "Level N" and appends it to the database; unless
    /// <paramref name="listed"/> (the code comes from a list that keeps it already), it is kept in the hand-made list.
    /// </summary>
    public Added Add(string code, CatalogueLevelType type, bool listed = false)
    {
        FinishInterruptedAdditions();
        var entries = _database.Read();
        if (CatLevelBoard.PackRefusal(code) is { } refusal) throw new InvalidDataException(refusal);
        var number = entries.Count + 1;
        while (File.Exists(LevelScenes.FileOf(contentRoot, $"Level {number}"))) number++;
        var name = $"Level {number}";
        var file = LevelScenes.FileOf(contentRoot, name);
        var mark = MarkOf(contentRoot, name);
        try
        {
            Directory.CreateDirectory(LevelScenes.FolderIn(contentRoot));
            File.WriteAllText(mark, "");
            AfterStep?.Invoke(AddStep.Marked);
            var kittens = Write(code, type, name);
            AfterStep?.Invoke(AddStep.FileWritten);
            _database.Append(new LevelDatabaseFile.Entry(LevelScenes.ScenePrefix + name, type));
            AfterStep?.Invoke(AddStep.Listed);
            if (!listed) KeepHandMade(code, type);
            File.Delete(mark);
            return new Added(name, file, kittens);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            TakeBack(name, file, mark);
            throw;
        }
    }

    /// <summary>A failed addition takes back what it wrote, unless its entry is listed already; the first error is the one reported.</summary>
    private void TakeBack(string name, string file, string mark)
    {
        try
        {
            if (!IsListed(name)) DeleteIfThere(file);
            DeleteIfThere(mark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // What is left is taken back by the next command that finds the mark.
        }
    }

    /// <summary>
    /// An addition cut short (the process killed) left its mark: when its entry made it into the database the
    /// addition is complete, otherwise its level file, if written, is removed.
    /// </summary>
    public IReadOnlyList<string> FinishInterruptedAdditions()
    {
        var folder = LevelScenes.FolderIn(contentRoot);
        if (!Directory.Exists(folder)) return [];
        var undone = new List<string>();
        foreach (var mark in Directory.GetFiles(folder, "*" + SceneFile.Extension + MarkExtension))
        {
            var name = Path.GetFileName(mark)[..^(SceneFile.Extension.Length + MarkExtension.Length)];
            if (!IsListed(name))
            {
                DeleteIfThere(LevelScenes.FileOf(contentRoot, name));
                undone.Add(name);
            }
            File.Delete(mark);
        }
        return undone;
    }

    private bool IsListed(string name) => _database.Read().Any(e => e.Name == name);

    private void KeepHandMade(string code, CatalogueLevelType type)
    {
        var list = HandMadeListIn(contentRoot);
        var kept = File.Exists(list) ? File.ReadAllText(list) : "";
        if (kept.Length > 0 && !kept.EndsWith('\n')) kept += "\n";
        AtomicFile.WriteAllText(list, kept + type + " " + code + "\n");
    }

    /// <summary>
    /// A level database in place of a lost one, listing the level files in number order, each as the kind its file
    /// shows; a file that an addition cut short left behind is taken back. Reads every file before it writes.
    /// </summary>
    internal static IReadOnlyList<LevelDatabaseFile.Entry> RebuildDatabase(string contentRoot)
    {
        var folder = LevelScenes.FolderIn(contentRoot);
        var unfinished = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + SceneFile.Extension + MarkExtension).Select(m => Path.GetFileName(m)[..^MarkExtension.Length]).ToHashSet(StringComparer.Ordinal)
            : [];
        var entries = LevelDatabaseFallback.LevelFiles(contentRoot)
            .Where(name => !unfinished.Contains(name + SceneFile.Extension))
            .Select(name => new LevelDatabaseFile.Entry(LevelScenes.ScenePrefix + name, LevelFileReader.ReadType(LevelScenes.FileOf(contentRoot, name))))
            .ToList();
        foreach (var name in unfinished)
        {
            DeleteIfThere(Path.Combine(folder, name));
            DeleteIfThere(Path.Combine(folder, name + MarkExtension));
        }
        new LevelDatabaseFile(contentRoot).Write(entries);
        return entries;
    }

    private static void DeleteIfThere(string file)
    {
        if (File.Exists(file)) File.Delete(file);
    }

    /// <summary>
    /// Rebuilds every listed level from the code its file stores, after the box template or the screen changed. Every
    /// file is read first, so that a level that cannot be rebuilt stops the bake before anything is written.
    /// </summary>
    public IReadOnlyList<string> Bake()
    {
        FinishInterruptedAdditions();
        var levels = new List<(LevelDatabaseFile.Entry Entry, string Code)>();
        foreach (var entry in _database.Read())
        {
            var file = LevelScenes.FileOf(contentRoot, entry.Name);
            var code = LevelFileReader.StoredCode(file)
                       ?? throw new InvalidDataException($"{entry.Name}: the level file holds no level code to rebuild from.");
            Refuse(code, entry.Name + ": ");
            levels.Add((entry, code));
        }
        var baked = new List<string>();
        foreach (var (entry, code) in levels)
        {
            Write(code, entry.Type, entry.Name);
            baked.Add(entry.Name);
        }
        return baked;
    }

    /// <summary>Decodes a code that passed <see cref="Refuse"/> into an authoring scene and saves it as the level's file; answers the level's kitten count.</summary>
    private int Write(string code, CatalogueLevelType type, string name)
    {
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
        CatLevelBoard.StoreFewestMoves(decoder, code);

        // The template is authoring data; a saved level needs only what the decoder made.
        decoder.catBoxTemplate = null;
        Directory.CreateDirectory(LevelScenes.FolderIn(contentRoot));
        SceneFile.SaveToFile(LevelScenes.FileOf(contentRoot, name), scene);
        SceneManager.UnloadSceneAsync(scene);
        host.Step();
        return decoder.totalKittyCount;
    }

    /// <summary>What the level screen cannot show is refused before anything is written.</summary>
    private static void Refuse(string code, string level = "")
    {
        if (CatLevelBoard.Refusal(code) is { } refusal) throw new InvalidDataException(level + refusal);
    }
}
