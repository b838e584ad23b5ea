namespace KittenNap.Engine;

/// <summary>
/// Saves object trees as JSON and builds them back. A scene file holds the objects in hierarchy order with
/// their names, tags, layers, active flags, local placements and components; a component's serialized fields
/// refer to objects and components of the same file by id ({"$ref": 3}) and to assets and templates by resource path.
/// <code>
/// { "format": 1, "objects": [
///   { "id": 1, "name": "Box", "tag": "Box", "position": [0, 2, 0],
///     "components": [ { "id": 2, "type": "Mavrin.Game.CatBox", "fields": { "mother": { "$ref": 4 }, "look": "Visuals/Orange" } } ],
///     "children": [ { "id": 3, "name": "Mother", "components": [ { "id": 4, "type": "Mavrin.Game.MotherCat" } ] } ] } ] }
/// </code>
/// </summary>
public static class SceneFile
{
    public const int FormatVersion = 1;
    /// <summary>The extension of scene files (templates use ".template" and the same format).</summary>
    public const string Extension = ".scene";
    internal const string FormatMember = "format";
    internal const string ObjectsMember = "objects";

    /// <summary>Every root of <paramref name="scene"/> and its tree.</summary>
    public static string Save(Scene scene) => new SceneFileWriter(scene.RootObjects.ToArray(), $"Scene '{scene.Name}'").Write();

    /// <summary>The tree of <paramref name="root"/> (a subtree of a scene, or a template).</summary>
    public static string Save(SceneObject root) => new SceneFileWriter(new[] { root }, $"Object '{root.Name}'").Write();

    /// <summary>Writes the file atomically: a reader never finds half of it.</summary>
    public static void SaveToFile(string file, Scene scene) => AtomicFile.WriteAllText(file, Save(scene));

    public static void SaveToFile(string file, SceneObject root) => AtomicFile.WriteAllText(file, Save(root));

    /// <summary>
    /// Builds the trees of <paramref name="json"/> under <paramref name="parent"/>, or as roots of the scene being
    /// built (else the active scene). In an active scene the objects are created and enabled at once. A text that
    /// is not a readable scene file throws <see cref="SceneFileException"/> before any object is placed.
    /// </summary>
    public static IReadOnlyList<SceneObject> Instantiate(string json, Transform? parent = null, string source = "Scene file")
    {
        var roots = new SceneFileReader(source).Read(json);
        foreach (var root in roots) SceneObject.Place(root, null, null, parent);
        return roots;
    }

    /// <summary>
    /// Builds the first tree of <paramref name="json"/> as a template (outside every scene); null when there is none.
    /// A text that is not a readable scene file throws <see cref="SceneFileException"/>.
    /// </summary>
    public static SceneObject? ReadTemplate(string json, string source = "Template")
    {
        var roots = new SceneFileReader(source).Read(json);
        if (roots.Count == 0)
        {
            Log.Error($"{source} holds no object.");
            return null;
        }
        if (roots.Count > 1) Log.Warning($"{source} holds {roots.Count} root objects; the template is the first, '{roots[0].Name}'.");
        return roots[0];
    }
}
