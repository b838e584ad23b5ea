using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>How often a player who makes any allowed move at random walks into a dead end.</summary>
internal static class Playouts
{
    public static double TrapRate(PuzzleBoard board, Random random, int playouts)
    {
        var stuck = 0;
        for (var p = 0; p < playouts; p++)
        {
            var state = board.StartState();
            for (var step = 0; step < 200 && !state.IsWon; step++)
            {
                var moves = state.LegalMoves().ToList();
                // A player moves kittens home when the board lets them; neutral beds are a parking place.
                var home = moves.Where(m => m.Outcome == BedTapOutcome.HomeMove).ToList();
                var pool = home.Count > 0 && random.NextDouble() < 0.8 ? home : moves;
                if (pool.Count == 0)
                {
                    stuck++;
                    break;
                }
                var move = pool[random.Next(pool.Count)];
                state.Apply(move.FromBed, move.ToBed);
            }
        }
        return stuck / (double)playouts;
    }
}
