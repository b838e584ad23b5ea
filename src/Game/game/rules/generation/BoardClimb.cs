namespace Mavrin.Game.Rules.Generation;

/// <summary>
/// Finds a board by hill climbing: a random board of a shape, improved one small change at a time (two beds trade
/// what they hold, a kitten changes coat) while the score does not fall. The score says how well a measured board
/// fits what is wanted: higher is better, and 0 or more means it fits, which ends the climb.
/// </summary>
public static class BoardClimb
{
    /// <summary>A board with its exact figures.</summary>
    public sealed record Candidate(List<BoardBox> Boxes, PuzzleBoard Board, LevelFigures Figures);

    /// <summary>The best candidate the climb met (null when it met no board it could measure) and its score.</summary>
    public static (Candidate? Best, double Score) Run(
        BoardShape shape, IReadOnlyList<TouchableColor> coats, BoardRandom random, int steps, Func<Candidate, double> score, int limit = 200_000)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(score);
        var current = shape.Make(coats, random);
        var currentScore = Score(current, score, limit, out var best);
        var bestScore = best is null ? double.NegativeInfinity : currentScore;
        for (var step = 0; step < steps && bestScore < 0; step++)
        {
            if (BoardShape.Mutate(current, random) is not { } next) continue;
            var nextScore = Score(next, score, limit, out var candidate);
            if (nextScore < currentScore) continue;
            (current, currentScore) = (next, nextScore);
            if (candidate is not null && nextScore > bestScore) (best, bestScore) = (candidate, nextScore);
        }
        return (best, bestScore);
    }

    private static double Score(List<BoardBox> boxes, Func<Candidate, double> score, int limit, out Candidate? candidate)
    {
        candidate = null;
        // A kitten asleep from the start only fills a bed.
        if (boxes.Any(box => box.Kittens.Contains(box.Color))) return -1e6;
        var board = new PuzzleBoard(boxes);
        if (LevelFigures.Measure(board, limit) is not { } figures) return -1e6;
        candidate = new Candidate(boxes, board, figures);
        return score(candidate);
    }
}
