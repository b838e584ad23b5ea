using System.Collections.Immutable;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>The template of a grid cell: the pictures of its ground colours, its collider for the pointer, its cell component.</summary>
internal static class CellTemplate
{
    public static readonly ImmutableArray<string> GroundColours = ["cream", "mint", "lavender", "sky", "peach"];

    public static TileObj Build(LevelTileObjects? table)
    {
        var root = SceneObject.CreateTemplate("Cell");
        root.Layer = EditorLayers.TileLayer;
        var cell = root.AddComponent<TileObj>();
        cell.tileList = table;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1, 0.2f, 1);
        // Each cell makes the ground of the colour it shows when it first shows it.
        cell.groundTypes = new SceneObject[GroundColours.Length];
        cell.groundLooks = GroundColours.Select(name => UiKitSprite($"editor/ground/{name}")).ToArray();
        cell.groundOrder = EditorLayers.Ground;
        return cell;
    }

    public static Sprite? UiKitSprite(string path) => Screens.UiKit.Sprite(path);
}
