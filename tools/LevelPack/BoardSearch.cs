using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// Finds a board for a slot of the ramp: random boards of the slot's shapes, each improved step by step (two beds
/// trade kittens, a kitten changes coat) towards the slot's difficulty and demands, until one fits and is new.
/// Climbs run in parallel batches, each from its own seed, and the first that fits in batch order wins, so the
/// same seed always designs the same pack.
/// </summary>
internal sealed class BoardSearch(IReadOnlySet<string> taken)
{
    private const int Batches = 6;
    private const int ClimbsPerBatch = 8;
    private const int Steps = 160;

    public sealed record Found(List<BoardBox> Boxes, PuzzleBoard Board, LevelFigures Figures, string Signature, double Miss);

    public Found? Find(Slot slot, IReadOnlyList<TouchableColor> coats, int seed)
    {
        Found? closest = null;
        for (var batch = 0; batch < Batches; batch++)
        {
            var results = new Found?[ClimbsPerBatch];
            Parallel.For(0, ClimbsPerBatch, climb => results[climb] = Climb(slot, coats, new Random(seed * 7919 + batch * 131 + climb)));
            foreach (var found in results)
            {
                if (found is null) continue;
                if (found.Miss == 0) return found;
                if (closest is null || found.Miss < closest.Miss) closest = found;
            }
        }
        return closest;
    }

    /// <summary>One climb; answers its best board that meets the slot's demands, with how far its difficulty misses the slot's band.</summary>
    private Found? Climb(Slot slot, IReadOnlyList<TouchableColor> coats, Random random)
    {
        var shape = slot.Shapes[random.Next(slot.Shapes.Length)];
        var current = shape.Make(coats, random);
        var (score, found) = Score(slot, current);
        var best = found;
        for (var step = 0; step < Steps && best is not { Miss: 0 }; step++)
        {
            if (Shape.Mutate(current, random) is not { } next) continue;
            var (nextScore, nextFound) = Score(slot, next);
            if (nextScore < score) continue;
            (current, score) = (next, nextScore);
            if (nextFound is not null && (best is null || nextFound.Miss < best.Miss)) best = nextFound;
        }
        return best;
    }

    /// <summary>Higher is better; 0 for a new board that meets every demand inside the band. The board is returned only when it meets the demands.</summary>
    private (double Score, Found? Found) Score(Slot slot, List<BoardBox> boxes)
    {
        // A kitten asleep from the start only fills a bed.
        if (boxes.Any(box => box.Kittens.Contains(box.Color))) return (-1000, null);
        var board = new PuzzleBoard(boxes);
        if (LevelFigures.Measure(board, limit: 200_000) is not { Winnable: true, WithExtraBed: false } figures) return (-1000, null);

        var demand = slot.Demand;
        double shortfall = 0;
        if (demand.CanBeLost && figures.RandomWinRate >= 1) shortfall += 50;
        if (!demand.CanBeLost && figures.RandomFewestRate >= 1) shortfall += 50;
        shortfall += 10 * Math.Max(0, demand.MinTrapDepth - figures.TrapDepth);
        shortfall += 10 * Math.Max(0, demand.MinParking - figures.ParkingMoves);
        if (figures.Positions < demand.MinPositions) shortfall += 10;

        var difficulty = figures.Difficulty;
        var miss = Math.Abs(difficulty - Math.Clamp(difficulty, slot.Target - slot.Tolerance, slot.Target + slot.Tolerance));
        if (shortfall > 0) return (-shortfall - miss, null);
        var signature = BoardSignature.Of(board);
        if (taken.Contains(signature)) return (-30 - miss, null);
        return (-miss, new Found(boxes, board, figures, signature, miss));
    }
}
