using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// Designs the pack: the tutorial and the opening lessons, then a board for every slot of the ramp, each new
/// (no two levels alike up to coat names and kittens asleep from the start) and measured by the exact figures.
/// </summary>
internal static class PackDesigner
{
    public static List<PackLevel> Design(int seed, TextWriter log)
    {
        var random = new Random(seed);
        var palette = new Palette(random);
        palette.Take(Opening.TutorialCoats.Length);
        var taken = new HashSet<string>();
        var pack = new List<PackLevel>();

        void Add(string type, string code)
        {
            var board = LevelCodes.Read(code);
            if (board.Boxes.Count > BoardLimits.MaxBoxes || board.Boxes.Any(b => b.Kittens.Count > BoardLimits.MaxBedsPerBox))
                throw new InvalidOperationException($"Level {pack.Count + 1} has more than {BoardLimits.MaxBoxes} boxes or a box of more than {BoardLimits.MaxBedsPerBox} beds.");
            var figures = LevelFigures.Measure(board) ?? throw new InvalidOperationException($"Level {pack.Count + 1} is too large to measure.");
            if (!taken.Add(BoardSignature.Of(board))) throw new InvalidOperationException($"Level {pack.Count + 1} repeats an earlier level.");
            pack.Add(new PackLevel(pack.Count + 1, type, code, board, figures, Ramp.TwistOf(pack.Count + 1)));
        }
        string Code(IReadOnlyList<BoardBox> boxes, string type) =>
            LevelCodes.Write($"Level {pack.Count + 1}", boxes, PuzzleSolver.Solve(new PuzzleBoard(boxes)).MovesWithoutExtraBed!.Value, type);

        Add("Tutorial", Opening.TutorialCode);
        Add("Normal", Code(Opening.WrongBed(palette.Take(2)), "Normal"));
        Add("Normal", Code(Opening.NeutralBed(palette.Take(2)), "Normal"));
        foreach (var lesson in pack) log.WriteLine($"{lesson.Number,3} {"Lesson",-8} {"",14} {lesson.Figures.Difficulty,5:F1} {Describe(lesson)}");
        foreach (var slot in Ramp.Slots().Prepend(Opening.DeadEnd(Ramp.OpeningLength)))
        {
            var coats = palette.Take(slot.Shapes.Max(s => s.Coats));
            var found = new BoardSearch(taken).Find(slot, coats, seed + slot.Number * 100_003)
                        ?? throw new InvalidOperationException($"No board fits level {slot.Number} ({slot.Role}, {slot.Twist}).");
            Add(slot.CatalogueType, Code(found.Boxes, slot.CatalogueType));
            var level = pack[^1];
            log.WriteLine($"{level.Number,3} {slot.Role,-8} aim {slot.Target,5:F1} got {level.Figures.Difficulty,5:F1}{(found.Miss > 0 ? " (missed)" : "")} {Describe(level)}");
        }
        return pack;
    }

    public static string Describe(PackLevel level)
    {
        var f = level.Figures;
        return $"boxes {level.Boxes} beds {level.Beds,2} coats {level.Coats} kittens {f.KittensToMove,2} positions {f.Positions,5} dead ends {f.DeadEnds,4} trap {f.TrapDepth,2} random {f.RandomWinRate,4:P0} lookahead {f.LookaheadWinRate,4:P0} fewest-rate {f.RandomFewestRate,4:P0} parking {f.ParkingMoves} fewest {f.FewestMoves,2}";
    }
}
