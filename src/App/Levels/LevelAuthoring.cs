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
        SceneManager.Register(AuthoringScene, _ =>
        {
            var level = new SceneObject("Level");
            decoder = level.AddComponent<KittyDecoder>();
            decoder.catBoxTemplate = BoxTemplate.Get();
            decoder.catBoxPositions = Enumerable.Range(0, Math.Max(1, boxCount)).Select(i =>
            {
                var anchor = new SceneObject($"Box Anchor {i}", level.Transform);
                anchor.Transform.LocalPosition = LevelFraming.BoxCentre(boxCount, i);
                return anchor.Transform;
            }).ToArray();
            decoder.levelCode = code;
        });
        SceneManager.LoadScene(AuthoringScene);
        host.Step();
        var scene = SceneManager.GetSceneByPath(AuthoringScene)!;

        host.Capture.Clear();
        if (!decoder.CheckForDecode())
            throw new InvalidDataException($"The level code was refused: {string.Join(" ", host.Capture.Entries.Select(e => e.Message))}");
        for (var i = 0; i < decoder.CatBoxes.Count; i++)
            BoxDressing.Dress(decoder.CatBoxes[i], read!.Boxes[i].BedColor);
        if (type == CatalogueLevelType.Tutorial) TutorialLessons.Add(decoder);
        StoreFewestMoves(decoder, code);

        // The template is authoring data; a saved level needs only what the decoder made.
        decoder.catBoxTemplate = null;
        Directory.CreateDirectory(LevelScenes.FolderIn(contentRoot));
        SceneFile.SaveToFile(LevelScenes.FileOf(contentRoot, name), scene);
        SceneManager.UnloadSceneAsync(scene);
        host.Step();
        return decoder.totalKittyCount;
    }

    /// <summary>
    /// Keeps the solver's fewest moves with the level, which three stars ask for: those of a win without the extra bed,
    /// or with it when the level cannot be won without it. A level the solver cannot decide keeps 0 (not known).
    /// </summary>
    private static void StoreFewestMoves(KittyDecoder decoder, string code)
    {
        if (!PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount)) return;
        var solved = PuzzleSolver.Solve(board!);
        decoder.needsExtraBed = solved.Verdict == Winnability.NeedsExtraBed;
        decoder.fewestMoves = solved.Verdict switch
        {
            Winnability.WithoutExtraBed => solved.MovesWithoutExtraBed ?? 0,
            Winnability.NeedsExtraBed => solved.MovesWithExtraBed ?? 0,
            _ => 0,
        };
    }

    /// <summary>What the level screen cannot frame is refused before anything is written.</summary>
    private static void Refuse(string code)
    {
        if (!LevelBoxes.TryRead(code, out var read, out var error))
            throw new InvalidDataException($"The level code was refused: {error!.Message}");
        if (read!.Boxes.Count == 0) throw new InvalidDataException("The level code has no cat box.");
        if (read.Boxes.Count > LevelFraming.MaxBoxes)
            throw new InvalidDataException($"A level shows at most {LevelFraming.MaxBoxes} boxes; this code has {read.Boxes.Count}.");
        var crowded = read.Boxes.FirstOrDefault(b => b.SlotTokens.Count > BoxLayout.SlotCount);
        if (crowded is not null)
            throw new InvalidDataException($"A box holds at most {BoxLayout.SlotCount} kittens; '{crowded.Text}' has {crowded.SlotTokens.Count}.");
        // The decoder only logs a kitten it cannot read and keeps the template's colour; a saved level must not.
        if (!PuzzleBoard.TryFromBoxes(read, out _, out var kittenError, BoxLayout.SlotCount))
            throw new InvalidDataException($"The level code was refused: {kittenError!.Message}");
    }
}
