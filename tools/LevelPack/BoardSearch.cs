using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>
/// Finds a board for a slot of the ramp with the rules kernel's climb (<see cref="BoardClimb"/>): random boards of
/// the slot's shapes, improved towards the slot's band of clean wins, its floor of decisions and its elements of
/// play, until one fits and is new: not the same puzzle as an earlier level, nor one with a kitten, a bed or a coat
/// more or less (<see cref="NearBoards"/>). Climbs run in parallel batches, each from its own seed, and the first
/// that fits in batch order wins, so the same seed always designs the same pack.
/// </summary>
internal sealed class BoardSearch(PackMemory memory)
{
    private const int Batches = 8;
    private const int ClimbsPerBatch = 12;
    private const int Steps = 220;

    /// <summary>Of the open positions of a parking level, the share that must offer a needless move.</summary>
    public const double DetourFloor = 0.3;

    /// <summary>Scores at or below this miss a demand that is not only an aim: decisions, a way to lose, parking, the element taught.</summary>
    public const double HardMiss = -10;

    public sealed record Found(BoardClimb.Candidate Candidate, string Signature, HashSet<string> Smaller, double Score);

    public Found? Find(Slot slot, IReadOnlyList<TouchableColor> coats, long seed)
    {
        Found? closest = null;
        for (var batch = 0; batch < Batches; batch++)
        {
            var results = new Found?[ClimbsPerBatch];
            Parallel.For(0, ClimbsPerBatch, climb =>
            {
                var random = BoardRandom.From(seed, batch, climb);
                var shape = slot.Shapes[random.Next(slot.Shapes.Length)];
                var (best, score) = BoardClimb.Run(shape, coats, random, Steps, c => Score(slot, c));
                if (best is null) return;
                var (signature, smaller) = memory.Describe(best.Board);
                // A board near an earlier level is never taken, not even as the closest miss.
                if (!memory.IsNear(signature, smaller)) results[climb] = new Found(best, signature, smaller, score);
            });
            foreach (var found in results)
            {
                if (found is null) continue;
                if (found.Score >= 0) return found;
                if (closest is null || found.Score > closest.Score) closest = found;
            }
        }
        return closest;
    }

    /// <summary>0 for a board that meets every demand of the slot, else how far it falls short (negative).</summary>
    public static double Score(Slot slot, BoardClimb.Candidate candidate)
    {
        var f = candidate.Figures;
        if (f is not { Winnable: true, WithExtraBed: false }) return HardMiss - 1000;
        double shortfall = 0;
        if (slot.IsParking)
        {
            if (!f.NeedsParking) shortfall += 50;
            shortfall += 100 * Math.Max(0, DetourFloor - f.DetourShare);
        }
        else
        {
            if (!f.CanBeLost) shortfall += 100;
            shortfall += 100 * Math.Max(0, slot.DecisionFloor - f.DecisionShare);
        }
        if (shortfall > 0) return HardMiss - shortfall;
        // The band of clean wins is an aim: a board that meets every other demand is taken when no climb hits it.
        var miss = Math.Max(0, slot.CleanWinLow - f.CleanWinRate) + Math.Max(0, f.CleanWinRate - slot.CleanWinHigh);
        if (slot.Teaches is { } taught && !PlayElements.Of(candidate.Board, f).Contains(taught)) return HardMiss - 10 - miss;
        return -miss;
    }
}
