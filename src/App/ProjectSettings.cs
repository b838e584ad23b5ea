using KittenNap.Engine;

namespace KittenNap.App;

/// <summary>The project's named layers, applied once at start-up before any scene or level file is read.</summary>
public static class ProjectSettings
{
    public const int TutorialLayer = 8;
    public const int TileLayer = Editor.EditorLayers.TileLayer;

    public static void Apply()
    {
        if (Layers.NameToLayer(Mavrin.Game.TutorialManager.TutorialLayerName) < 0)
            Layers.Define(TutorialLayer, Mavrin.Game.TutorialManager.TutorialLayerName);
        if (Layers.NameToLayer(Editor.EditorLayers.TileLayerName) < 0)
            Layers.Define(TileLayer, Editor.EditorLayers.TileLayerName);
    }
}
