using KittenNap.App.Levels;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Editor;

public class ShippedLevelRoundTripTests
{
    /// <summary>A code in the grid form: every cell followed by '&amp;', every line closed by '/'. An older one-cell-a-line code is rewritten.</summary>
    public static string GridForm(string code)
    {
        var fields = code.Split('#');
        if (fields.Length != 7 || fields[1].Contains('&')) return code;
        fields[1] = string.Concat(fields[1].Split('/').Where(p => p.Length > 0).Select(p => p + "&/"));
        return string.Join('#', fields);
    }

    [Fact]
    public void Every_shipped_level_decodes_into_the_editor_encodes_back_to_its_code_and_plays_its_own_boxes_in_the_test_scene()
    {
        using var host = GameBoot.Start();
        var content = GameBoot.RepositoryContent;
        var levels = new LevelDatabaseFile(content).Read();
        Assert.NotEmpty(levels);
        foreach (var entry in levels)
        {
            var file = LevelScenes.FileOf(content, entry.Name);
            var code = GridForm(LevelFileReader.StoredCode(file)!);

            var editor = EditorOnScreen.Open(host);
            editor.Decode(code);
            editor.Tap(editor.ButtonNamed("Encode Button"));
            Assert.Equal(code, editor.Encoder.levelCode);

            editor.Tap(editor.ButtonNamed("Test Button"));
            host.Step(2);
            var tested = Describe(SceneObject.FindFirst<GameManager>()!.decoder!);

            SceneManager.Register("Shipped " + entry.Name, _ => LevelScreen.Build(File.ReadAllText(file), entry.Name));
            SceneManager.LoadScene("Shipped " + entry.Name);
            host.Step();
            var shipped = Describe(SceneObject.FindFirst<GameManager>()!.decoder!);
            Assert.Equal(shipped, tested);
        }
    }

    /// <summary>
    /// Each box: its mother's colour (or none), bed by bed its colour, the kitten in it and its place in the box, and
    /// its picture. Where the boxes stand is the framing's, which keeps clear of what each scene shows above the board
    /// (the tutorial's caption, which the test scene has not).
    /// </summary>
    private static List<string> Describe(KittyDecoder decoder) => decoder.CatBoxes.Select(box =>
    {
        var mother = box.motherCat is { } m && m.SceneObject.Transform.Parent!.SceneObject.ActiveSelf ? m.catType.ToString() : "none";
        var slots = Enumerable.Range(0, box.beds.Length).Where(i => box.beds[i].ActiveSelf).Select(i =>
            $"{box.kittenBeds[i].touchableColor}:{(box.kitties[i].SceneObject.ActiveSelf ? box.kitties[i].touchableColor.ToString() : "empty")}@{box.beds[i].Transform.LocalPosition}");
        return $"{mother} [{string.Join(", ", slots)}] {box.boxVisual!.Sprite?.Texture.FilePath}";
    }).ToList();
}
