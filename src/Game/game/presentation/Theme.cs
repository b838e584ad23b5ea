using KittenNap.Engine;

/// <summary>The colours of one room look.</summary>
public sealed class Theme
{
    public Color backgroundColor = Color.White;
    public Color rugColor = Color.White;

    /// <summary>Shown for a room part the theme does not know, so that a wrong setting stands out.</summary>
    public static readonly Color UnknownPartColor = new(1, 0, 1, 1);

    public Color GetThemeColor(ThemeObject theme) => theme switch
    {
        ThemeObject.rug => rugColor,
        ThemeObject.background => backgroundColor,
        _ => UnknownPartColor,
    };
}
