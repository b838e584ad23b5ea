using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Arranges the active child rectangles of its rectangle in rows of <see cref="Columns"/> cells (0: as many as
/// fit the width), left to right and top to bottom, each cell <see cref="CellSize"/> with <see cref="Spacing"/>
/// between them, the whole block centred. It lays out once a frame, so children added or shown take their place.
/// With <see cref="KeepPlaces"/> a hidden child keeps its cell, so showing or hiding one moves none of the others.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing = new(10, 10);
    public int Columns;
    public bool KeepPlaces;

    private RectTransform? _rect;

    protected internal override void OnEnable() => Arrange();

    protected internal override void OnFrame() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect is null) return;
        var children = Transform.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (Counts(children[i].SceneObject) && children[i].SceneObject.GetComponent<RectTransform>() is not null) count++;
        if (count == 0) return;

        var size = _rect.Size;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((size.X + Spacing.X) / (CellSize.X + Spacing.X)));
        columns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!Counts(child) || child.GetComponent<RectTransform>() is not { } rect) continue;
            var column = placed % columns;
            var row = placed / columns;
            var lastRowCount = row == rows - 1 ? count - row * columns : columns;
            var rowWidth = lastRowCount * CellSize.X + (lastRowCount - 1) * Spacing.X;
            var x = -rowWidth / 2 + CellSize.X / 2 + column * (CellSize.X + Spacing.X);
            var y = blockHeight / 2 - CellSize.Y / 2 - row * (CellSize.Y + Spacing.Y);
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.SizeDelta = CellSize;
            // Anchored at the centre, a child's position is its pivot's offset from the layout's centre.
            rect.AnchoredPosition = new Vector2(x, y) + (rect.Pivot - new Vector2(0.5f, 0.5f)) * CellSize;
            placed++;
        }
    }

    private bool Counts(SceneObject child) => KeepPlaces || child.ActiveSelf;
}
