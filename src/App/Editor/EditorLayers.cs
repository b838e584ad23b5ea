namespace KittenNap.App.Editor;

/// <summary>The editor's layer for cell colliders and the draw orders of what stands in a cell, seen from above.</summary>
internal static class EditorLayers
{
    public const int TileLayer = 9;
    public const string TileLayerName = "Tile";

    public const int Ground = -20;
    public const int Wall = 0;
    public const int Thing = 2;
    public const int OnTop = 6;
    public const int Marker = 12;
}
