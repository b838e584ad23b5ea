using KittenNap.App.Levels;
using Mavrin.Game;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Daily;

/// <summary>
/// A stand-in for the daily puzzle's generator, until it lands: each day the code of a shipped level of the pack (not
/// the tutorial), chosen by the day, read from the level's file. A file that cannot be read gives the next level's.
/// When the generator (<c>Mavrin.Game.Rules.DailyPuzzle.CodeFor</c>) is in the game, the composition root installs it
/// instead and this class goes.
/// </summary>
public sealed class PackLevelDailySource(string contentRoot) : IDailyLevelSource
{
    public string CodeFor(DateOnly day)
    {
        var levels = Levels();
        if (levels.Length == 0) return "";
        // Spread the days over the pack, so that days in a row are not neighbours in it.
        var start = (int)((uint)day.DayNumber * 2654435761u % (uint)levels.Length);
        for (var step = 0; step < levels.Length; step++)
        {
            var level = levels[(start + step) % levels.Length];
            try
            {
                if (LevelFileReader.StoredCode(LevelScenes.FileOf(contentRoot, level.Name)) is { Length: > 0 } code) return code;
            }
            catch (InvalidDataException)
            {
                // A damaged level file: the next level serves.
            }
        }
        return "";
    }

    private static SceneLevel[] Levels()
    {
        try
        {
            return SceneLevelDatabase.Instance.Levels.Where(l => l.LevelType != Mavrin.Velkor.LevelManagement.LevelType.Tutorial && l.Name.Length > 0).ToArray();
        }
        catch (VelkorCommonException)
        {
            return [];
        }
    }
}
