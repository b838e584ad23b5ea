/*
 * Covers writing object trees as JSON, reading them back into a scene and registering files as
 * loadable scenes. Tests build a tree or spell out the text, load it on a HeadlessHost and compare
 * objects, references and captured messages. Unusable text or structure has two outcomes: direct
 * calls to Instantiate and ReadTemplate throw SceneFileException, while a registered scene file
 * logs an error and loads as an empty scene. A single bad field value or unknown component type is
 * reported and left out, and the rest is built.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Data;

public sealed class SceneFileTests
{
    private static string TempFile(HeadlessHost host, string name) => Path.Combine(host.DataDirectory, name);

    /// <summary>
    /// Scene files name assets by resource path, so the palette must be registered under this path
    /// before a test saves or reads a scene that uses it.
    /// </summary>
    private static Palette AddPalette()
    {
        var palette = new Palette();
        Resources.Add("Palettes/Orange", palette);
        return palette;
    }

    [Fact]
    public void A_saved_box_tree_loads_back_as_the_same_tree_and_saves_to_the_same_text()
    {
        using var host = new HeadlessHost();
        var palette = AddPalette();
        SceneManager.Register("Room", _ =>
        {
            var outside = new SceneObject("Outside");
            // The template itself is not among the scene's roots. The copy below is, with its
            // position set to (4, 5, 0) while the scale of (2, 2, 1) stays.
            var template = BoxTemplate.Build(palette, outside);
            SceneObject.Copy(template, new Vector3(4, 5, 0));
        });
        host.Start(firstScene: "Room");
        // Taken before the load below replaces this scene, so that it can be compared with the
        // text of the loaded scene at the end.
        var saved = SceneFile.Save(SceneManager.ActiveScene);
        var file = TempFile(host, "room.scene");
        SceneFile.SaveToFile(file, SceneManager.ActiveScene);

        SceneFiles.Register("Levels/Room", file);
        // The load is carried out in the next step, so until then scene is a handle without its
        // objects.
        var scene = SceneManager.LoadScene("Levels/Room");
        host.Step();

        Assert.Empty(host.Capture.Errors);
        Assert.Empty(host.Capture.Warnings);
        Assert.True(scene.IsLoaded);
        Assert.Equal(new[] { "Outside", "Box" }, scene.RootObjects.Select(o => o.Name));
        var root = scene.RootObjects[1];
        Assert.Equal(("Box", 3), (root.Tag, root.Layer));
        Assert.Equal(new Vector3(4, 5, 0), root.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);
        var lidObject = root.Transform.Find("Lid")!;
        var anchor = root.Transform.Find("Anchor")!;
        Assert.Equal(new Vector3(0, 1, 0), lidObject.LocalPosition);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), anchor.LocalRotation);
        Assert.False(anchor.SceneObject.ActiveSelf);

        var box = root.GetComponent<BoxComponent>()!;
        var lid = lidObject.SceneObject.GetComponent<LidComponent>()!;
        var spare = lidObject.Find("Spare")!.SceneObject.GetComponent<LidComponent>()!;
        // Same checks identity: references must land on the objects of the loaded tree, including
        // the box and lid that point at each other.
        Assert.Same(lid, box.lid);
        Assert.Same(box, lid.box);
        Assert.Same(anchor, box.anchor);
        // Outside is not below the box but is a root of the same saved scene, so the reference to
        // it survives.
        Assert.Same(scene.RootObjects[0], box.outside);
        // The asset is not copied into the file; its path leads back to the registered instance.
        Assert.Same(palette, box.palette);
        Assert.Equal(new[] { lid, spare }, box.lids);
        // Components used as dictionary keys are resolved like other references and come back in
        // the order they were added.
        Assert.Equal(new[] { lid, spare }, box.lidOrder.Keys);
        Assert.False(spare.Enabled);
        Assert.Equal(3, box.counts["kittens"]);
        Assert.Equal(new SlotInfo(1, "striped"), box.slotsByKind[BoxKind.Striped]);
        Assert.Equal(new[] { new SlotInfo(0, "a"), new SlotInfo(1, "b") }, box.slots);
        Assert.Equal((2.5f, new SlotInfo(1, "b")), (box.settings.speed, box.settings.favourite));
        Assert.Equal(new[] { 3, 4, 5 }, box.settings.steps);
        Assert.Equal(BoxKind.Spotted, box.kind);
        Assert.Equal(new Vector3(1, 2, 3), box.offset);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f), box.tilt);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.75f), box.tint);
        // optionalScale was never set, so this checks that null stays null, next to a nullable
        // that holds 7.
        Assert.Equal((7, (float?)null), (box.optionalCount, box.optionalScale));
        Assert.Equal((long.MaxValue, true, "Kutu ğüş", "hidden"), (box.big, box.flag, box.title, box.Secret));
        // The template had 99, but the field is marked NotSerialized and so has its default after
        // loading.
        Assert.Equal(0, box.runtimeOnly);
        // Loaded like a built scene: created and enabled once, first frame after every creation.
        Assert.Equal((1, 1, 1), (box.creates, box.enables, box.firstFrames));
        Assert.True(box.lidWasCreatedBeforeFirstFrame);

        // Equal text for the whole scene also catches differences in saved data that the checks
        // above do not name.
        Assert.Equal(saved, SceneFile.Save(scene));
    }

    [Fact]
    public void The_file_format_reads_as_documented()
    {
        using var host = new HeadlessHost();
        var palette = AddPalette();
        // Objects and components share one numbering: 1 and 3 are objects, 2 and 4 their
        // components. The lid field refers to id 4, which comes later in the text, so references
        // can be filled in only once their targets exist. Types may be given by full or by short
        // name.
        const string json = """
            { "format": 1, "objects": [
              { "id": 1, "name": "Box", "tag": "Box", "layer": 2, "position": [1, 2, 0],
                "components": [ { "id": 2, "type": "KittenNap.Engine.Tests.Data.BoxComponent",
                  "fields": { "lid": { "$ref": 4 }, "anchor": { "$ref": 3 }, "palette": "Palettes/Orange",
                              "kind": "Striped", "tint": [1, 0, 0], "counts": { "a": 1 }, "optionalScale": 0.5,
                              "slots": [ { "Index": 4, "Label": "x" } ] } } ],
                "children": [
                  { "id": 3, "name": "Lid", "active": false,
                    "components": [ { "id": 4, "type": "LidComponent", "enabled": false, "fields": { "box": { "$ref": 2 } } } ] } ] } ] }
            """;
        SceneManager.Register("Hand", _ => SceneFile.Instantiate(json));
        host.Start(firstScene: "Hand");

        Assert.Empty(host.Capture.Errors);
        var root = SceneManager.ActiveScene.RootObjects.Single();
        var box = root.GetComponent<BoxComponent>()!;
        var lid = root.Transform.GetChild(0).SceneObject;
        Assert.Equal(("Box", 2, new Vector3(1, 2, 0)), (root.Tag, root.Layer, root.Transform.Position));
        Assert.Same(lid.GetComponent<LidComponent>(), box.lid);
        Assert.Same(box, box.lid!.box);
        // The anchor field is a Transform but its reference names object 3, so that object's
        // Transform is taken.
        Assert.Same(lid.Transform, box.anchor);
        Assert.False(lid.ActiveSelf);
        Assert.False(box.lid.Enabled);
        Assert.Same(palette, box.palette);
        Assert.Equal(BoxKind.Striped, box.kind);
        // The text gives three numbers, so equality with Red means that the alpha was filled in.
        Assert.Equal(Color.Red, box.tint);
        Assert.Equal(1, box.counts["a"]);
        Assert.Equal(0.5f, box.optionalScale);
        Assert.Equal(new SlotInfo(4, "x"), box.slots.Single());
        // Fields the file leaves out keep their defaults.
        Assert.Equal(Quaternion.Identity, box.tilt);
        Assert.Equal("Untagged", lid.Tag);
    }

    [Fact]
    public void Broken_parts_are_reported_and_left_out_and_the_rest_is_built()
    {
        using var host = new HeadlessHost();
        // Each fault here concerns one value or one component, so the rest of the file is still
        // used. The absent format entry is not reported.
        const string json = """
            { "objects": [
              { "id": 1, "name": "Box", "position": "up",
                "components": [
                  { "id": 2, "type": "NoSuchComponent" },
                  { "id": 3, "type": "BoxComponent", "fields": { "lid": { "$ref": 99 }, "kind": "Huge", "flag": 1, "title": "kept", "nope": 1 } } ] },
              { "id": 4, "name": "Next" } ] }
            """;
        SceneManager.Register("Broken", _ => SceneFile.Instantiate(json, source: "Scene file 'Broken'"));
        host.Start(firstScene: "Broken");

        var roots = SceneManager.ActiveScene.RootObjects;
        Assert.Equal(new[] { "Box", "Next" }, roots.Select(o => o.Name));
        var box = roots[0].GetComponent<BoxComponent>()!;
        // The unknown type is dropped and BoxComponent remains; the Transform is not counted in
        // Components.
        Assert.Single(roots[0].Components);
        Assert.Equal((BoxKind.Plain, false, "kept", (LidComponent?)null), (box.kind, box.flag, box.title, box.lid));
        Assert.Equal(Vector3.Zero, roots[0].Transform.Position);
        var errors = host.Capture.Errors.ToList();
        // The five are the position "up", the unknown component type, id 99, the kind Huge and the
        // flag 1, which is no bool. The unknown field nope gives a warning instead.
        Assert.Equal(5, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Scene file 'Broken'", e));
        Assert.Contains(errors, e => e.Contains("NoSuchComponent"));
        Assert.Contains(errors, e => e.Contains("id 99"));
        Assert.Contains(host.Capture.Warnings, w => w.Contains("'nope'"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_file_that_is_not_a_scene_loads_an_empty_scene_with_an_error(string text)
    {
        using var host = new HeadlessHost();
        var file = TempFile(host, "bad.scene");
        File.WriteAllText(file, text);
        SceneFiles.Register("Bad", file);
        // No file is created for this name, so a missing file is covered as well as unusable text.
        SceneFiles.Register("Missing", TempFile(host, "missing.scene"));

        var bad = SceneManager.LoadScene("Bad");
        host.Step();
        // IsLoaded turns true although the file failed, so code that waits for the scene carries
        // on with an empty one.
        Assert.True(bad.IsLoaded);
        Assert.Equal(0, bad.RootCount);
        var missing = SceneManager.LoadScene("Missing");
        host.Step();

        Assert.True(missing.IsLoaded);
        Assert.Equal(0, missing.RootCount);
        Assert.Equal(2, host.Capture.Errors.Count());
    }

    /// <summary>Damaged scene files: each one throws the reader's own error, naming the file and the fault.</summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "empty", "", "is not valid JSON" },
        { "truncated", """{ "format": 1, "objects": [ { "id": 1, "name": "Box", "compo""", "is not valid JSON" },
        { "binary", "\u0000\u0001\u0002\u00ff\ufffd PNG \u001a\n", "is not valid JSON" },
        { "nested too deep", new string('[', 100), "is not valid JSON" },
        { "not a scene", "[1, 2]", "has no \"objects\" array" },
        { "format is text", """{ "format": "1", "objects": [] }""", "the \"format\" of the file is \"1\", not a whole number" },
        { "object id is text", """{ "objects": [ { "id": "one", "name": "Box" } ] }""", "the \"id\" of objects[0] is \"one\"" },
        { "component id is an array", """{ "objects": [ { "name": "Box", "components": [ { "id": [2], "type": "BoxComponent" } ] } ] }""", "the \"id\" of objects[0].components[0]" },
        { "child layer is text", """{ "objects": [ { "name": "Box", "children": [ { "name": "Lid", "layer": "front" } ] } ] }""", "the \"layer\" of objects[0].children[0]" },
        { "lone surrogate in a name", """{ "objects": [ { "name": "Box\ud800" } ] }""", "the text at objects[0].name is not valid Unicode" },
        { "lone surrogate in a field name", """{ "objects": [ { "components": [ { "type": "BoxComponent", "fields": { "\udc00": 1 } } ] } ] }""", "has a name that is not valid Unicode" },
        { "lone surrogate in a field", """{ "objects": [ { "components": [ { "type": "BoxComponent", "fields": { "title": "\ud800x" } } ] } ] }""", "the text at objects[0].components[0].fields.title" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_throws_only_the_readers_own_error_and_places_nothing(string damage, string text, string fault)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Room", _ => { });
        // Room is empty, so a root found at the end must have come from the damaged file.
        host.Start(firstScene: "Room");

        // Called directly and not through LoadScene, so the exception reaches the test instead of
        // being logged.
        var error = Record.Exception(() => SceneFile.Instantiate(text, source: "Scene file 'Broken'"));
        var template = Record.Exception(() => SceneFile.ReadTemplate(text, "Template 'Broken'"));

        Assert.True(error is SceneFileException, $"{damage}: {error?.GetType().Name ?? "nothing"} was thrown");
        Assert.StartsWith("Scene file 'Broken' ", error!.Message);
        Assert.Contains(fault, error.Message);
        Assert.IsType<SceneFileException>(template);
        // In rows such as the one with the bad child layer, a usable Box comes before the fault,
        // so a reader that placed objects as it went would leave that Box behind.
        Assert.Equal(0, SceneManager.ActiveScene.RootCount);
    }

    [Fact]
    public void A_reference_that_leaves_the_saved_subtree_is_saved_as_empty_with_a_warning()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Room", _ => { });
        host.Start(firstScene: "Room");
        var elsewhere = new SceneObject("Elsewhere");
        var box = new SceneObject("Box").AddComponent<BoxComponent>();
        box.outside = elsewhere;

        // Saves the Box subtree alone, so Elsewhere, a separate root, has no id in the text to
        // refer to.
        var copy = SceneFile.Instantiate(SceneFile.Save(box.SceneObject)).Single();

        Assert.Null(copy.GetComponent<BoxComponent>()!.outside);
        Assert.Contains(host.Capture.Warnings, w => w.Contains("'outside'"));
        // Instantiate also works outside a scene builder: with a scene open, the new component
        // gets its OnCreate once.
        Assert.Equal(1, copy.GetComponent<BoxComponent>()!.creates);
    }

    [Fact]
    public void Registering_a_folder_names_scenes_by_their_relative_paths()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateDirectory(TempFile(host, "levels")).FullName;
        Directory.CreateDirectory(Path.Combine(folder, "bonus"));
        const string one = """{ "objects": [ { "name": "Only" } ] }""";
        File.WriteAllText(Path.Combine(folder, "Level_0.scene"), one);
        File.WriteAllText(Path.Combine(folder, "bonus", "Level_1.scene"), one);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "");

        // The count includes .scene files in subfolders and leaves out notes.txt. A scene's path
        // is the prefix plus the relative path without extension, joined by forward slashes, as in
        // Levels/bonus/Level_1.
        Assert.Equal(2, SceneFiles.RegisterFolder(folder, "Levels/"));
        Assert.Equal(new[] { "Levels/Level_0", "Levels/bonus/Level_1" }, SceneManager.RegisteredPaths);
        // The last part of the registered path is enough to find the scene.
        SceneManager.LoadScene("Level_1");
        host.Step();
        Assert.Equal("Only", SceneManager.ActiveScene.RootObjects.Single().Name);
    }
}
