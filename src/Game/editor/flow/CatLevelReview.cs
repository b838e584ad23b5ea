using KittenNap.Engine;
using Mavrin.Game.Rules;

namespace Mavrin.Game;

/// <summary>
/// The cat puzzle's verdict on an encoded level, for its author: winnable without the extra bed, only with it, or
/// not at all, and in how few moves. A level without cat boxes gets no verdict.
/// </summary>
public sealed class CatLevelReview : Component
{
    /// <summary>The most kittens a box of the level screen holds.</summary>
    public int slotsPerBox = 5;

    /// <summary>The verdict's text, or null for a code without cat boxes.</summary>
    public static string? Verdict(string code, int slotsPerBox, out Color color)
    {
        color = EditorWarning.Plain;
        if (!LevelBoxes.TryRead(code, out var boxes, out var error)) return "The cat boxes cannot be read: " + error!.Message;
        if (boxes!.Boxes.Count == 0) return null;
        if (!PuzzleBoard.TryFromBoxes(boxes, out var board, out error, slotsPerBox))
        {
            color = EditorWarning.Red;
            return "The cat boxes cannot be played: " + error!.Message;
        }
        var result = PuzzleSolver.Solve(board!);
        switch (result.Verdict)
        {
            case Winnability.WithoutExtraBed:
                color = EditorWarning.Green;
                return $"Winnable in {result.MovesWithoutExtraBed} moves";
            case Winnability.NeedsExtraBed:
                return $"Winnable only with the extra bed, in {result.MovesWithExtraBed} moves";
            case Winnability.Unwinnable:
                color = EditorWarning.Red;
                return "Not winnable, not even with the extra bed";
            default:
                return "Too large for the solver to decide";
        }
    }

    public void Review(string code)
    {
        var verdict = Verdict(code, slotsPerBox, out var color);
        if (verdict is not null) EditorWarning.Send(this, verdict, color);
    }
}
