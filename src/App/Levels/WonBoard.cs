using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>Seats every kitten of a freshly built level where the solver's winning line takes it, as at the end of a won game.</summary>
internal static class WonBoard
{
    /// <summary>False (nothing moved) for a level that cannot be won with the beds of its boxes.</summary>
    public static bool Seat(KittyDecoder decoder)
    {
        if (!PuzzleBoard.TryFromLevelCode(decoder.myId, out var board, out _, BoxLayout.SlotCount)) return false;
        var solved = PuzzleSolver.Solve(board!);
        if (solved.Verdict != Winnability.WithoutExtraBed) return false;

        // The decoder hides the slot objects a box does not use; beds and kittens sit under them.
        var slots = decoder.CatBoxes
            .SelectMany(box => box.beds.Zip(box.kittenBeds, box.kitties))
            .Where(slot => slot.First.ActiveSelf)
            .Select(slot => (Bed: slot.Second, Kitten: slot.Third))
            .ToList();
        if (slots.Count != board!.BedCount) return false;
        var occupants = slots.Select(slot => slot.Kitten.SceneObject.ActiveSelf ? slot.Kitten : null).ToArray();
        foreach (var move in solved.Solution)
        {
            occupants[move.ToBed] = occupants[move.FromBed];
            occupants[move.FromBed] = null;
        }
        for (var bed = 0; bed < occupants.Length; bed++)
        {
            if (occupants[bed] is not { } kitten) continue;
            var target = slots[bed].Bed;
            kitten.currentBed = target;
            kitten.Transform.Position = target.MoveTarget.Position;
        }
        return true;
    }
}
