using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The best stars won on each level, kept in the preferences store under "LevelStars_" and the level's name.</summary>
public static class StarRecord
{
    public const string KeyPrefix = "LevelStars_";

    public static int Best(string levelName) => Math.Clamp(Prefs.GetInt(KeyPrefix + levelName, 0), 0, StarRating.Most);

    /// <summary>Stores <paramref name="stars"/> when they beat the level's best.</summary>
    public static void Keep(string levelName, int stars)
    {
        if (stars > Best(levelName)) Prefs.SetInt(KeyPrefix + levelName, stars);
    }
}
