using KittenNap.Engine;

/// <summary>The room looks, in the order in which the levels cycle through them.</summary>
public sealed class ThemeHolder : Asset
{
    public Theme[] themes = [];

    /// <summary>
    /// The theme of a level by its virtual index: the remainder keeps the index's sign and is then clamped,
    /// so level 1 takes the first theme and the rooms cycle on after the last authored level.
    /// Null when the list is empty.
    /// </summary>
    public Theme? ThemeForLevel(int virtualLevelIndex)
    {
        var count = themes.Length;
        if (count == 0) return null;
        return themes[Math.Clamp(virtualLevelIndex % count, 0, count - 1)];
    }
}
