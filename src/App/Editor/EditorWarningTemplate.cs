using KittenNap.Engine;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's note as its message band copies it: a line that stays where it is put (the band stacks the notes one
/// under another from its top) in a size that fits a band beside or above the grid.
/// </summary>
internal static class EditorWarningTemplate
{
    public const string ResourcePath = "Templates/EditorWarningText";
    public const float FontSize = 42;

    /// <summary>A note's line in the band, canvas units: its text and the room between notes.</summary>
    public const float LineStep = 56;

    public static FloatingText Get()
    {
        if (Resources.Load<FloatingText>(ResourcePath) is { } existing) return existing;
        var root = SceneObject.CreateTemplate("Editor Warning Text");
        root.AddComponent<RectTransform>().Stretch();
        var label = root.AddComponent<TextLabel>();
        label.FontSize = FontSize;
        label.VerticalAlignment = VerticalAlignment.Top;
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.OutlineColor = new Color(0.24f, 0.14f, 0.24f, 0.85f);
        label.OutlineWidth = 4f;
        var text = root.AddComponent<FloatingText>();
        text.RiseDistance = 0;
        Resources.Add(ResourcePath, root);
        return text;
    }
}
