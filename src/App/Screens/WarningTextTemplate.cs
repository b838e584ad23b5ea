using KittenNap.Engine;

namespace KittenNap.App.Screens;

/// <summary>The floating text that the warnings overlay copies once per warning: a large label that fills its rectangle.</summary>
public static class WarningTextTemplate
{
    public const string ResourcePath = "Templates/WarningText";
    public const float FontSize = 60;

    /// <summary>The template, made once and registered in the asset catalogue so that saved scenes can name it.</summary>
    public static FloatingText Get()
    {
        if (Resources.Load<FloatingText>(ResourcePath) is { } existing) return existing;
        var root = SceneObject.CreateTemplate("Warning Text");
        root.AddComponent<RectTransform>().Stretch();
        var label = root.AddComponent<TextLabel>();
        label.FontSize = FontSize;
        // Broken at word boundaries into lines of even length, centred in the free space the framing gives it.
        label.BalanceLines = true;
        // Warnings float over the board: a dark halo keeps red and white text readable on any picture.
        label.OutlineColor = new Color(0.24f, 0.14f, 0.24f, 0.85f);
        label.OutlineWidth = 5f;
        var text = root.AddComponent<FloatingText>();
        // A gentle rise that stays inside the warnings' place, clear of the board around it.
        text.RiseDistance = KittenNap.App.Levels.LevelFraming.WarningsRise;
        Resources.Add(ResourcePath, root);
        return text;
    }
}
