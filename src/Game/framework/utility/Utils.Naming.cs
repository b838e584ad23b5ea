namespace Mavrin.Velkor.Utility;

/// <summary>Naming, resource loading, random values and number formatting.</summary>
public static partial class Utils
{
    public static string GetFormattedName<T>() => typeof(T).GetFormattedName();

    /// <summary>The scene-level name of a level index: Level_0, Level_12.</summary>
    public static string GetLevelName(int levelIndex) => string.Format("Level_{0}", levelIndex);
}
