using System.Collections.Immutable;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>The template of a grid cell: its ground in every ground colour (the first shown), its collider for the pointer, its cell component.</summary>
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
        cell.groundTypes = GroundColours.Select((name, i) =>
        {
            var ground = ElementVisuals.Picture(root.Transform, $"Ground {name}", UiKitSprite($"editor/ground/{name}"), new Vector3(0, -0.05f, 0), 1f, EditorLayers.Ground);
            ground.SceneObject.SetActive(i == 0);
            return ground.SceneObject;
        }).ToArray();
        return cell;
    }

    public static Sprite? UiKitSprite(string path) => Screens.UiKit.Sprite(path);
}
