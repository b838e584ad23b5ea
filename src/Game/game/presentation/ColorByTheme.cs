using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

/// <summary>Colours a room part with the theme of the current level, cycling through the themes as the level number grows.</summary>
public sealed class ColorByTheme : Component
{
    public SpriteDisplay? sprite;
    public ThemeHolder? allThemes;
    public ThemeObject myType;

    protected override void OnCreate()
    {
        if (sprite is null || LevelServiceLocator.Instance.ActiveLoader is not { } loader) return;
        if (allThemes?.ThemeForLevel(loader.VirtualCurrentLevelIndex) is not { } theme)
        {
            Log.Warning($"ColorByTheme on '{Name}': no themes to colour with");
            return;
        }
        sprite.Color = theme.GetThemeColor(myType);
    }
}
