/*
 * Stores just the type and code of each level; reading recovers the rest by numbering levels in
 * line order and measuring each board again.
 */
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>content/levels/pack.txt: one level a line, its catalogue type, a space, and its level code.</summary>
internal static class PackFile
{
    public static void Write(string file, IEnumerable<PackLevel> pack) =>
        File.WriteAllLines(file, pack.Select(l => $"{l.CatalogueType} {l.Code}"));

    public static List<PackLevel> Read(string file) =>
        File.ReadAllLines(file).Where(line => line.Length > 0).Select((line, i) =>
        {
            // Only the first space divides the line, because the names given to codes, such as
            // "Level 5", have one too.
            var space = line.IndexOf(' ');
            var code = line[(space + 1)..];
            var board = LevelCodes.Read(code);
            var figures = LevelFigures.Measure(board) ?? throw new InvalidDataException($"Level {i + 1} is too large to measure.");
            return new PackLevel(i + 1, line[..space], code, board, figures, Ramp.ElementOf(i + 1));
        }).ToList();
}
