namespace Mavrin.Game.Rules;

/// <summary>
/// A position of a board: which kitten sits in which bed, and whether the extra neutral bed (numbered last)
/// has been granted. A kitten in a bed of its own colour is asleep for good and its bed locked; every other
/// kitten is available. Moves go through <see cref="MoveRules.DecideBedTap"/>.
/// </summary>
public sealed class BoardState
{
    private TouchableColor?[] _occupants;

    public PuzzleBoard Board { get; }
    public bool HasExtraBed { get; private set; }
    public int BedCount => _occupants.Length;

    /// <summary>The index of the extra bed, or -1 while it is not granted.</summary>
    public int ExtraBedIndex => HasExtraBed ? Board.BedCount : -1;

    internal BoardState(PuzzleBoard board, IReadOnlyList<TouchableColor?> occupants, bool withExtraBed)
    {
        Board = board;
        HasExtraBed = withExtraBed;
        _occupants = new TouchableColor?[board.BedCount + (withExtraBed ? 1 : 0)];
        for (var i = 0; i < Math.Min(occupants.Count, _occupants.Length); i++) _occupants[i] = occupants[i];
    }

    public TouchableColor BedColor(int bed) => bed == Board.BedCount && HasExtraBed ? TouchableColor.none : Board.BedColor(bed);
    public TouchableColor? KittenIn(int bed) => _occupants[bed];
    public bool IsBedAvailable(int bed) => _occupants[bed] is null;
    public bool IsBedLocked(int bed) => _occupants[bed] is { } kitten && kitten == BedColor(bed);
    public bool IsKittenAvailable(int bed) => _occupants[bed] is not null && !IsBedLocked(bed);

    public int AvailableKittenCount
    {
        get
        {
            var count = 0;
            for (var bed = 0; bed < _occupants.Length; bed++)
                if (IsKittenAvailable(bed)) count++;
            return count;
        }
    }

    /// <summary>Every kitten of the level asleep in a bed of its colour.</summary>
    public bool IsWon => Board.UnplacedKittenCount == 0 && AvailableKittenCount == 0;

    /// <summary>What tapping <paramref name="toBed"/> does with the kitten of <paramref name="fromBed"/> selected (none selected when that kitten cannot move).</summary>
    public BedTapOutcome Decide(int fromBed, int toBed) =>
        MoveRules.DecideBedTap(IsKittenAvailable(fromBed) ? _occupants[fromBed] : null, BedColor(toBed), IsBedAvailable(toBed));

    /// <summary>Decides the tap and, for a home or neutral move, moves the kitten; returns the decision.</summary>
    public BedTapOutcome Apply(int fromBed, int toBed)
    {
        var outcome = Decide(fromBed, toBed);
        if (MoveRules.IsMove(outcome))
        {
            _occupants[toBed] = _occupants[fromBed];
            _occupants[fromBed] = null;
        }
        return outcome;
    }

    /// <summary>
    /// Takes <paramref name="move"/> back: the kitten in its <see cref="BoardMove.ToBed"/> returns to its
    /// <see cref="BoardMove.FromBed"/>, awake again if the move had sent it home. False, changing nothing, when this is
    /// not a position that move led to (its kitten is not there, its old bed is taken, or the kitten would be home there).
    /// </summary>
    public bool TakeBack(BoardMove move)
    {
        var (from, to) = (move.FromBed, move.ToBed);
        if ((uint)from >= (uint)_occupants.Length || (uint)to >= (uint)_occupants.Length || from == to) return false;
        if (_occupants[to] is not { } kitten || _occupants[from] is not null || kitten == BedColor(from)) return false;
        _occupants[from] = kitten;
        _occupants[to] = null;
        return true;
    }

    /// <summary>Every move the rules allow in this position.</summary>
    public IEnumerable<BoardMove> LegalMoves()
    {
        for (var from = 0; from < _occupants.Length; from++)
        {
            if (!IsKittenAvailable(from)) continue;
            for (var to = 0; to < _occupants.Length; to++)
            {
                var outcome = Decide(from, to);
                if (MoveRules.IsMove(outcome)) yield return new BoardMove(from, to, outcome);
            }
        }
    }

    /// <summary>Adds the empty extra neutral bed; nothing happens when it is already there.</summary>
    public void GrantExtraBed()
    {
        if (HasExtraBed) return;
        Array.Resize(ref _occupants, _occupants.Length + 1);
        HasExtraBed = true;
    }

    public BoardState Clone() => new(Board, _occupants, HasExtraBed);
}
