using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>
/// Designs the pack: the tutorial and the opening lessons, then a board for every slot of the ramp, each new (no two
/// levels alike up to coat names and kittens asleep from the start, nor one kitten, bed or coat apart) and measured
/// by the exact figures.
/// </summary>
internal static class PackDesigner
{
    public static List<PackLevel> Design(long seed, TextWriter log)
    {
        var palette = new Palette(BoardRandom.From(seed));
        palette.Take(Opening.TutorialCoats.Length);
        var memory = new PackMemory();
        var pack = new List<PackLevel>();
        var missed = new List<int>();


        void Add(string type, IReadOnlyList<BoardBox> boxes)
        {
            var code = LevelCodes.Write($"Level {pack.Count + 1}", boxes, PuzzleSolver.Solve(new PuzzleBoard(boxes)).MovesWithoutExtraBed!.Value, type);
            var board = LevelCodes.Read(code);
            if (board.Boxes.Count > BoardLimits.MaxBoxes || board.Boxes.Any(b => b.Kittens.Count > BoardLimits.MaxBedsPerBox))
                throw new InvalidOperationException($"Level {pack.Count + 1} has more than {BoardLimits.MaxBoxes} boxes or a box of more than {BoardLimits.MaxBedsPerBox} beds.");
            var figures = LevelFigures.Measure(board) ?? throw new InvalidOperationException($"Level {pack.Count + 1} is too large to measure.");
            pack.Add(new PackLevel(pack.Count + 1, type, code, board, figures, Ramp.ElementOf(pack.Count + 1)));
        }
        void Keep(string type, IReadOnlyList<BoardBox> boxes)
        {
            if (!memory.Add(new PuzzleBoard(boxes))) throw new InvalidOperationException($"Level {pack.Count + 1} is an earlier level, or one kitten, bed or coat from one.");
            Add(type, boxes);
        }

        memory.Add(LevelCodes.Read(Opening.TutorialCode));
        pack.Add(new PackLevel(1, "Tutorial", Opening.TutorialCode, LevelCodes.Read(Opening.TutorialCode), LevelFigures.Measure(LevelCodes.Read(Opening.TutorialCode))!, Ramp.ElementOf(1)));
        Keep("Normal", Opening.WrongBed(palette.Take(3)));
        Keep("Normal", Opening.NeutralBed(palette.Take(2)));
        foreach (var lesson in pack) log.WriteLine($"{lesson.Number,3} {"Lesson",-8} {Describe(lesson)}");

        var deadEnd = Opening.DeadEnd(Ramp.OpeningLength);
        Keep("Normal", Search(deadEnd).Candidate.Boxes);
        log.WriteLine($"{pack[^1].Number,3} {"Lesson",-8} {Describe(pack[^1])}");
        foreach (var chapter in Ramp.Slots().GroupBy(slot => slot.Chapter))
        {
            var slots = chapter.ToList();
            var found = new List<BoardClimb.Candidate>();
            foreach (var slot in slots)
            {
                var candidate = Search(slot).Candidate;
                memory.Add(candidate.Board);
                found.Add(candidate);
            }
            foreach (var (slot, candidate, type) in TypesByFigures(slots, found))
            {
                Add(type, candidate.Boxes);
                log.WriteLine($"{pack[^1].Number,3} {type,-8} aimed as {slot.Role,-8} clean {slot.CleanWinLow:P0}-{slot.CleanWinHigh:P0} {Describe(pack[^1])}");
            }
        }
        if (missed.Count > 0) log.WriteLine($"Missed a demand: levels {string.Join(", ", missed)}");
        return pack;

        BoardSearch.Found Search(Slot slot)
        {
            var coats = palette.Take(slot.Shapes.Max(s => s.Coats));
            var found = new BoardSearch(memory).Find(slot, coats, seed + slot.Number * 100_003L)
                        ?? throw new InvalidOperationException($"No board fits level {slot.Number} ({slot.Role}, {slot.Element}).");
            if (found.Score <= BoardSearch.HardMiss) missed.Add(slot.Number);
            return found;
        }
    }

    /// <summary>
    /// The catalogue types of a chapter's levels from their figures: of the levels that can be lost (the teaching
    /// level aside), the one a lookahead player wins least often (the most decisions breaking a tie) is the boss and
    /// closes the chapter, the next two are hard; parking levels are bonus levels.
    /// </summary>
    private static IEnumerable<(Slot Slot, BoardClimb.Candidate Candidate, string Type)> TypesByFigures(List<Slot> slots, List<BoardClimb.Candidate> found)
    {
        static (double, double) Hardness(BoardClimb.Candidate c) => (c.Figures.CleanWinRate, -c.Figures.DecisionShare);
        var ranked = Enumerable.Range(1, slots.Count - 1).Where(i => !slots[i].IsParking).OrderBy(i => Hardness(found[i])).ToList();
        var last = slots.Count - 1;
        (found[ranked[0]], found[last]) = (found[last], found[ranked[0]]);
        ranked = Enumerable.Range(1, slots.Count - 2).Where(i => !slots[i].IsParking).OrderBy(i => Hardness(found[i])).ToList();
        var hard = ranked.Take(2).ToHashSet();
        for (var i = 0; i < slots.Count; i++)
        {
            var type = i == last ? "Boss" : slots[i].IsParking ? "Bonus" : hard.Contains(i) ? "Hard" : "Normal";
            yield return (slots[i], found[i], type);
        }
    }

    public static string Describe(PackLevel level)
    {
        var f = level.Figures;
        return $"boxes {level.Boxes} beds {level.Beds,2} coats {level.Coats} kittens {f.KittensToMove,2} positions {f.Positions,5} trap {f.TrapDepth} decisions {f.DecisionShare,4:P0} clean {f.CleanWinRate,4:P0} detours {f.DetourShare,4:P0} parking {f.ParkingMoves} fewest {f.FewestMoves,2} [{string.Join(",", PlayElements.Of(level.Board, f))}]";
    }
}
