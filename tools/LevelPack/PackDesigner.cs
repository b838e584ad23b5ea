using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// Picks a pack of rising difficulty from random boards: each stage has a shape, and of the winnable candidates
/// of a stage the designer keeps those that are neither trivial nor out of step with the stages around them.
/// </summary>
internal static class PackDesigner
{
    private sealed record Stage(int Count, BoardGenerator.Shape Shape, string CatalogueType, bool WantExtraBed = false);

    // Shapes: coloured boxes, neutral boxes, fewest and most beds a box, beds left empty. A level shows at most
    // four boxes of at most five beds.
    private static readonly Stage[] Stages =
    [
        new(3, new(2, 0, 1, 2, 1), "Normal"),
        new(4, new(2, 0, 2, 3, 1), "Normal"),
        new(4, new(3, 0, 2, 3, 1), "Normal"),
        new(3, new(2, 1, 2, 3, 0), "Normal"),
        new(1, new(3, 0, 3, 3, 0), "Bonus"),
        new(5, new(3, 0, 3, 4, 1), "Normal"),
        new(3, new(3, 1, 2, 3, 0), "Normal"),
        new(2, new(3, 0, 3, 4, 1), "Hard", WantExtraBed: true),
        new(4, new(3, 0, 4, 5, 1), "Normal"),
        new(3, new(4, 0, 2, 3, 1), "Normal"),
        new(1, new(4, 0, 3, 3, 1), "Bonus"),
        new(4, new(4, 0, 3, 4, 1), "Normal"),
        new(2, new(4, 0, 3, 3, 1), "Hard", WantExtraBed: true),
        new(3, new(4, 0, 4, 4, 1), "Normal"),
        new(1, new(4, 0, 4, 5, 1), "Boss", WantExtraBed: true),
    ];

    public static List<PackLevel> Design(int seed)
    {
        var random = new Random(seed);
        var generator = new BoardGenerator(random);
        var pack = new List<PackLevel>();
        foreach (var stage in Stages)
        {
            var picked = new List<PackLevel>();
            for (var attempt = 0; picked.Count < stage.Count && attempt < 20000; attempt++)
            {
                var boxes = generator.Make(stage.Shape);
                var board = new PuzzleBoard(boxes);
                // Every level opens with a move to make; a level that needs the extra bed reaches its dead end in play.
                if (!board.StartState().LegalMoves().Any()) continue;
                var solved = PuzzleSolver.Solve(board);
                var needsExtra = solved.Verdict == Winnability.NeedsExtraBed;
                if (solved.Verdict is Winnability.Unwinnable or Winnability.Undecided) continue;
                if (needsExtra != stage.WantExtraBed) continue;
                var moves = needsExtra ? solved.MovesWithExtraBed!.Value : solved.MovesWithoutExtraBed!.Value;
                if (moves < 2) continue;
                var kittens = boxes.Sum(b => b.Kittens.Count(k => k is not null));
                var trap = Playouts.TrapRate(board, random, 200);
                var hasNeutral = boxes.Any(b => b.Color == TouchableColor.none);
                if (!needsExtra && !hasNeutral && pack.Count > 6 && trap < 0.05) continue;
                picked.Add(new PackLevel(boxes, stage.CatalogueType, kittens, moves, trap, needsExtra));
            }
            pack.AddRange(picked);
        }
        // Level 1 is the tutorial; the pack follows in order of difficulty.
        return pack.OrderBy(p => p.Difficulty)
            .Select((p, i) => p with { Code = BoardGenerator.Code($"Level {i + 2}", p.Boxes, p.Moves + 5) })
            .ToList();
    }
}
