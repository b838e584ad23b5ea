using KittenNap.App.Levels;
using Mavrin.Game.Rules;

namespace KittenNap.Economy;

/// <summary>
/// The level pack the game ships, in the order it plays it: the level database's entries and the code each level
/// file stores, as <c>levels check</c> reads them. A level the game could not show is left out, with a note.
/// </summary>
internal static class ShippedPack
{
    public static List<SimLevel> Read(string contentRoot, TextWriter notes)
    {
        var pack = new List<SimLevel>();
        foreach (var entry in new LevelDatabaseFile(contentRoot).Read())
        {
            string? code;
            try
            {
                code = LevelFileReader.StoredCode(LevelScenes.FileOf(contentRoot, entry.Name));
            }
            catch (InvalidDataException e)
            {
                notes.WriteLine($"{entry.Name} left out: {e.Message}");
                continue;
            }
            if (!PuzzleBoard.TryFromLevelCode(code, out var board, out var error, BoxLayout.SlotCount))
            {
                notes.WriteLine($"{entry.Name} left out: {(code is null ? "no stored code" : error!.Message)}");
                continue;
            }
            var isTutorial = entry.Type == Mavrin.Velkor.LevelManagement.LevelType.Tutorial;
            if (SimLevel.Of(pack.Count + 1, entry.Name, entry.Type.ToString(), board!, isTutorial) is { } level) pack.Add(level);
            else notes.WriteLine($"{entry.Name} left out: the solver finds no win");
        }
        return pack;
    }
}
