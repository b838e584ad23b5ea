/*
 * Tests how Resources turns paths into assets, templates and the objects of plugged-in loaders. A
 * test creates a HeadlessHost, has Content write files below its data directory and mount that
 * folder, and then loads them by path without extension. Resources is static, and tests reuse
 * paths such as Palettes/Orange with different contents, so they rely on a new host starting
 * without earlier entries. Bad input is not expected to throw: the result is null, empty or partly
 * filled, and the reason is read from host.Capture.
 */
namespace KittenNap.Engine.Tests.Data;

/// <summary>
/// Collects ways for an asset to refer to others: in an array, as dictionary values and as a
/// component of a template.
/// </summary>
public sealed class Registry : Asset
{
    public Palette[] palettes = Array.Empty<Palette>();
    public Dictionary<string, Palette> byName = new();
    public BoxComponent? boxTemplate;
    public int version;
}

public sealed class ResourcesTests
{
    /// <summary>
    /// Writes the files below the host's content folder, creating subfolders as needed, and then
    /// mounts it. Paths given here carry their extension, while loads leave it off.
    /// </summary>
    private static string Content(HeadlessHost host, params (string Path, string Text)[] files)
    {
        var root = Path.Combine(host.DataDirectory, "content");
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        // With no files given the loop creates nothing, so the folder is made here for Mount; if
        // it already exists the call does nothing.
        Directory.CreateDirectory(root);
        Resources.Mount(root);
        return root;
    }

    private const string OrangeJson = """{ "$type": "KittenNap.Engine.Tests.Data.Palette", "main": [1, 0.5, 0] }""";

    [Fact]
    public void A_path_loads_its_file_once_and_hands_back_the_same_object_every_time()
    {
        using var host = new HeadlessHost();
        var root = Content(host, ("Palettes/Orange.json", OrangeJson));

        var first = Resources.Load<Palette>("Palettes/Orange");
        // The file now says black, so the orange colour expected below shows that it was not read
        // again.
        File.WriteAllText(Path.Combine(root, "Palettes/Orange.json"), """{ "$type": "Palette", "main": [0, 0, 0] }""");

        Assert.NotNull(first);
        Assert.Same(first, Resources.Load<Palette>("Palettes/Orange"));
        // A leading slash and a backslash still lead to the same entry, and so does asking for the
        // base type.
        Assert.Same(first, Resources.Load<Asset>("/Palettes\\Orange"));
        Assert.Same(first, Resources.LoadAll<Palette>("Palettes").Single());
        Assert.Equal(new Color(1, 0.5f, 0), first.main);
        Assert.Equal(("Orange", "Palettes/Orange"), (first.Name, first.ResourcePath));
        Assert.Equal("Palettes/Orange", Resources.PathOf(first));
        Assert.Null(Resources.Load<Registry>("Palettes/Orange"));
        Assert.Null(Resources.Load<Palette>("Palettes/Green"));
    }

    [Fact]
    public void LoadAll_finds_none_one_or_several_of_a_type_directly_in_a_folder_in_path_order()
    {
        // The files below cover three reasons to be skipped: another asset type, an extension with
        // no loader, and a deeper folder.
        using var host = new HeadlessHost();
        Content(host,
            ("None/Registry.json", """{ "$type": "Registry" }"""),
            ("None/readme.txt", "not an asset"),
            ("One/Orange.json", OrangeJson),
            ("Several/b.json", OrangeJson),
            ("Several/a.json", OrangeJson),
            ("Several/c.json", OrangeJson),
            ("Several/Registry.json", """{ "$type": "Registry" }"""),
            ("Several/Deeper/d.json", OrangeJson));
        var made = new Palette();
        // Nothing here sets made.Name, so the b2 expected below comes from the last part of this
        // path. It sorts between the files b and c.
        Resources.Add("Several/b2", made);

        Assert.Empty(Resources.LoadAll<Palette>("None"));
        Assert.Empty(Resources.LoadAll<Palette>("Nowhere"));
        Assert.Single(Resources.LoadAll<Palette>("One"));
        Assert.Single(Resources.LoadAll<Palette>("One/Orange"));
        var several = Resources.LoadAll<Palette>("Several");
        Assert.Equal(new[] { "a", "b", "b2", "c" }, several.Select(p => p.Name));
        Assert.Same(made, several[2]);
        Assert.Same(several[0], Resources.Load<Palette>("Several/a"));
        Assert.Single(Resources.LoadAll<Palette>("Several/Deeper"));
    }

    [Fact]
    public void Asset_fields_refer_to_other_assets_and_templates_by_path()
    {
        using var host = new HeadlessHost();
        var template = BoxTemplate.Build(new Palette(), null);
        // This palette was never added to Resources, so there is no path to write for it and the
        // field is cleared before the template is saved.
        template.GetComponent<BoxComponent>()!.palette = null;
        // Orange and Grey name each other as fallback, so an asset has to be known under its path
        // before its references are followed, or loading would not end.
        Content(host,
            ("Palettes/Orange.json", """{ "$type": "Palette", "fallback": "Palettes/Grey", "template": "Templates/Box" }"""),
            ("Palettes/Grey.json", """{ "$type": "Palette", "fallback": "Palettes/Orange", "weights": { "sun": 0.5, "moon": 2 }, "main": "#808080FF" }"""),
            ("Templates/Box.template", SceneFile.Save(template)),
            ("Registry.json", """
                {
                  // Comments and trailing commas are allowed in authored files.
                  "$type": "KittenNap.Engine.Tests.Data.Registry",
                  "palettes": ["Palettes/Orange", "Palettes/Grey"],
                  "byName": { "grey": "Palettes/Grey" },
                  "boxTemplate": "Templates/Box",
                  "version": 3,
                }
                """));

        var registry = Resources.Load<Registry>("Registry")!;
        var orange = Resources.Load<Palette>("Palettes/Orange")!;
        var grey = Resources.Load<Palette>("Palettes/Grey")!;
        var box = Resources.Load<SceneObject>("Templates/Box")!;

        Assert.Empty(host.Capture.Errors);
        Assert.Equal(new[] { orange, grey }, registry.palettes);
        Assert.Same(grey, registry.byName["grey"]);
        Assert.Same(grey, orange.fallback);
        Assert.Same(orange, grey.fallback);
        Assert.Equal(new Dictionary<string, float> { ["sun"] = 0.5f, ["moon"] = 2 }, grey.weights);
        Assert.Equal(3, registry.version);
        // Hex 80 is 128, and the equality also needs FromBytes to default to the full alpha that
        // FF gives.
        Assert.Equal(Color.FromBytes(128, 128, 128), grey.main);
        Assert.True(box.IsTemplate);
        Assert.Same(box, orange.template);
        // A path in a component field leads to the component of that type on the template's
        // object.
        Assert.Same(box.GetComponent<BoxComponent>(), registry.boxTemplate);
        Assert.Same(box.GetComponent<BoxComponent>(), Resources.Load<BoxComponent>("Templates/Box"));
        // Loading a template does not run OnCreate; the copy made below, in an open scene, gets it
        // once.
        Assert.Equal(0, registry.boxTemplate!.creates);

        SceneManager.Register("Room", _ => { });
        host.Start(firstScene: "Room");
        var copy = SceneObject.Copy(registry.boxTemplate);
        // The copied lid points at the copied box and not at the template's, so references inside
        // the tree were mapped to the new objects.
        Assert.Same(copy.lid!.box, copy);
        Assert.Equal(1, copy.creates);
    }

    [Theory]
    [InlineData("{ broken", "not valid JSON")]
    [InlineData("""{ "main": [1, 1, 1] }""", "does not name its type")]
    [InlineData("""{ "$type": "NoSuchAsset" }""", "not a concrete asset type")]
    [InlineData("""{ "$type": "KittenNap.Engine.Tests.Data.BoxComponent" }""", "not a concrete asset type")]
    [InlineData("""{ "$type": "KittenNap.Engine.Asset" }""", "not a concrete asset type")]
    public void A_broken_asset_file_loads_as_nothing_with_one_error(string text, string reason)
    {
        using var host = new HeadlessHost();
        Content(host, ("Broken.json", text));

        // Two loads and a listing of the root folder must leave a single error, so the failure has
        // to be remembered instead of being reported each time.
        Assert.Null(Resources.Load<Asset>("Broken"));
        Assert.Null(Resources.Load<Asset>("Broken"));
        Assert.Empty(Resources.LoadAll<Asset>(""));

        var error = Assert.Single(host.Capture.Errors);
        Assert.Contains("Asset file 'Broken'", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_field_that_does_not_fit_is_reported_and_the_asset_still_loads()
    {
        using var host = new HeadlessHost();
        Content(host, ("Registry.json", """{ "$type": "Registry", "version": "three", "palettes": ["Palettes/Missing"], "byName": {} }"""));

        var registry = Resources.Load<Registry>("Registry");

        Assert.NotNull(registry);
        // One error comes from version, which keeps 0 because "three" is no int, and one from the
        // missing palette, which leaves no null element in the array.
        Assert.Equal(0, registry.version);
        Assert.Empty(registry.palettes);
        Assert.Equal(2, host.Capture.Errors.Count());
        Assert.Contains(host.Capture.Errors, e => e.Contains("Palettes/Missing"));
    }

    [Theory]
    [InlineData("../prefs")]
    [InlineData("Palettes/../../x")]
    [InlineData("/etc/passwd/..")]
    [InlineData("C:/x")]
    public void Paths_that_would_leave_the_content_folders_are_refused(string path)
    {
        using var host = new HeadlessHost();
        Content(host, ("Palettes/Orange.json", OrangeJson));
        // Gives ../prefs a real Palette to find outside the content folder, so a null result
        // cannot be put down to a missing file.
        File.WriteAllText(Path.Combine(host.DataDirectory, "prefs.json"), OrangeJson);

        Assert.Null(Resources.Load<Palette>(path));
        Assert.Empty(Resources.LoadAll<Palette>(path));
        Assert.Contains(host.Capture.Warnings, w => w.Contains("is not a resource path"));
    }

    [Fact]
    public void Other_subsystems_plug_in_loaders_for_their_file_types()
    {
        using var host = new HeadlessHost();
        Content(host, ("Sprites/cat.png", "png bytes"), ("Sprites/dog.png", "png bytes"), ("Sprites/bad.png", ""), ("SFX/meow.wav", "wav"));
        var calls = new List<string>();
        // The extension is accepted with or without its dot, as the wav line below shows. A loader
        // that returns null yields no resource, here for an empty file, while one that throws is
        // logged with the file name and message.
        Resources.RegisterLoader(".png", file =>
        {
            calls.Add(Path.GetFileName(file));
            return new FileInfo(file).Length == 0 ? null : new object();
        });
        Resources.RegisterLoader("wav", _ => throw new InvalidDataException("not a RIFF file"));

        var cat = Resources.Load<object>("Sprites/cat");
        var all = Resources.LoadAll<object>("Sprites");

        Assert.NotNull(cat);
        Assert.Same(cat, Resources.Load<object>("Sprites/cat"));
        Assert.Equal(2, all.Count);
        Assert.Contains(cat, all);
        // cat is read by the first Load and not again; LoadAll then reads the others in path
        // order, bad before dog.
        Assert.Equal(new[] { "cat.png", "bad.png", "dog.png" }, calls);
        Assert.Null(Resources.Load<object>("SFX/meow"));
        Assert.Contains(host.Capture.Errors, e => e.Contains("meow.wav") && e.Contains("not a RIFF file"));
    }

    [Fact]
    public void An_asset_written_to_a_file_loads_back_with_its_fields()
    {
        using var host = new HeadlessHost();
        var grey = new Palette();
        // The fallback is written as a path, so grey must have one before AssetFile.Write runs.
        Resources.Add("Palettes/Grey", grey);
        var orange = new Palette { main = new Color(1, 0.5f, 0, 1), fallback = grey };
        orange.extras.Add(Color.Black);
        // JSON has no number for infinity, so writer and reader must agree on another form for it.
        orange.weights["sun"] = float.PositiveInfinity;
        orange.stepsByKind[BoxKind.Striped] = new[] { 1, 2 };
        Content(host, ("Palettes/Orange.json", AssetFile.Write(orange)));

        var loaded = Resources.Load<Palette>("Palettes/Orange")!;

        Assert.NotSame(orange, loaded);
        Assert.Equal(orange.main, loaded.main);
        Assert.Equal(orange.extras, loaded.extras);
        Assert.Same(grey, loaded.fallback);
        Assert.Equal(float.PositiveInfinity, loaded.weights["sun"]);
        Assert.Equal(new[] { 1, 2 }, loaded.stepsByKind[BoxKind.Striped]);
        Assert.Equal(AssetFile.Write(orange), AssetFile.Write(loaded));
    }

    [Fact]
    public void Releasing_unused_assets_finishes_at_once_and_keeps_them()
    {
        using var host = new HeadlessHost();
        var palette = new Palette();
        Resources.Add("P", palette);
        Assert.True(Resources.UnloadUnusedAssets().IsDone);
        Assert.Same(palette, Resources.Load<Palette>("P"));
    }
}
