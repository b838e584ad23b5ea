using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// The puzzles the pack holds so far, to keep every new level new: its signature (<see cref="BoardSignature"/>) and
/// those of every board one kitten, bed or coat smaller (<see cref="NearBoards"/>).
/// </summary>
internal sealed class PackMemory
{
    private readonly HashSet<string> _signatures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _smaller = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public (string Signature, HashSet<string> Smaller) Describe(PuzzleBoard board) => (BoardSignature.Of(board), NearBoards.SmallerSignatures(board));

    /// <summary>True when the board is an earlier level's puzzle, or one kitten, bed or coat from one.</summary>
    public bool IsNear(string signature, HashSet<string> smaller)
    {
        lock (_gate) return _signatures.Contains(signature) || _smaller.Contains(signature) || smaller.Overlaps(_signatures);
    }

    /// <summary>Keeps a level; false when it is near an earlier one.</summary>
    public bool Add(PuzzleBoard board)
    {
        var (signature, smaller) = Describe(board);
        lock (_gate)
        {
            if (IsNear(signature, smaller)) return false;
            _signatures.Add(signature);
            _smaller.UnionWith(smaller);
            return true;
        }
    }
}
