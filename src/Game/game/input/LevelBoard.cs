using KittenNap.Engine;
using Mavrin.Game.Rules;

namespace Mavrin.Game;

/// <summary>
/// The level's one board position, held in the rules kernel's terms (<see cref="BoardState"/>), with the live beds it
/// numbers. Beds read whether they are free or locked and kittens whether they can still move from here; every move
/// and the extra bed go through here, so the live level, the stuck check and the solver cannot disagree.
/// Made for a scene the first time one of its beds or kittens asks, once its objects exist: its beds are the scene's
/// active beds that can be tapped and are free in the scene's data or hold a kitten (a mother's own bed is part of
/// her picture), each holding the kitten whose current bed it is. The extra bed joins when it is granted.
/// The moves played are kept in order, so that they can be taken back one by one (the extra bed stays granted).
/// </summary>
public sealed class LevelBoard
{
    private readonly List<Bed> _beds;
    private readonly Dictionary<Bed, int> _index = new();
    private readonly List<PlayedMove> _history = new();

    private LevelBoard(List<Bed> beds, BoardState state)
    {
        _beds = beds;
        for (var i = 0; i < beds.Count; i++) _index[beds[i]] = i;
        State = state;
    }

    /// <summary>The position; read it, never change it but through this board.</summary>
    public BoardState State { get; }

    /// <summary>The live bed of each bed number of <see cref="State"/>.</summary>
    public IReadOnlyList<Bed> Beds => _beds;

    /// <summary>The moves played and not taken back, oldest first.</summary>
    public IReadOnlyList<PlayedMove> History => _history;

    /// <summary>Counts every change of the position (a move, a move taken back, the extra bed), so that a view can tell it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The board of <paramref name="scene"/>; none for a template or a scene still being built.</summary>
    public static LevelBoard? Of(Scene? scene) => scene is { IsActivated: true, IsValid: true } ? scene.GetOrCreate(Build) : null;

    /// <summary>The number of <paramref name="bed"/> on the board, or -1 for a bed that is not on it.</summary>
    public int IndexOf(Bed? bed) => bed is not null && _index.TryGetValue(bed, out var i) ? i : -1;

    /// <summary>What tapping <paramref name="bed"/> does with <paramref name="kitten"/> selected, by the kernel's rules.</summary>
    public BedTapOutcome Decide(Kitty kitten, Bed bed) => State.Decide(IndexOf(kitten.currentBed), IndexOf(bed));

    /// <summary>Whether both ends of a move are on the board, so that the kernel decides it.</summary>
    public bool Holds(Kitty kitten, Bed bed) => IndexOf(kitten.currentBed) >= 0 && IndexOf(bed) >= 0;

    /// <summary>Carries out a tap's decision: a home or neutral move takes the kitten out of its bed into <paramref name="bed"/>.</summary>
    public BedTapOutcome Move(Kitty kitten, Bed bed)
    {
        var from = IndexOf(kitten.currentBed);
        var to = IndexOf(bed);
        var outcome = State.Apply(from, to);
        if (!MoveRules.IsMove(outcome)) return outcome;
        kitten.currentBed = bed;
        _history.Add(new PlayedMove(new BoardMove(from, to, outcome), kitten));
        Version++;
        return outcome;
    }

    /// <summary>
    /// Takes the last move back: its kitten is in the bed it left again (awake, if the move had sent it home). False,
    /// changing nothing, when no move is left to take back.
    /// </summary>
    public bool TryUndo(out PlayedMove undone)
    {
        undone = default;
        if (_history.Count == 0) return false;
        var last = _history[^1];
        if (!State.TakeBack(last.Move))
        {
            // Only moves made here change the position, so the last of them always leads to it.
            Log.Error($"The level's board cannot take back its last move ({last.Move}); its history is dropped.");
            _history.Clear();
            return false;
        }
        _history.RemoveAt(_history.Count - 1);
        last.Kitten.currentBed = _beds[last.Move.FromBed];
        Version++;
        undone = last;
        return true;
    }

    /// <summary>The extra neutral bed is granted: <paramref name="bed"/> joins the board, empty, as its last bed.</summary>
    public void GrantExtraBed(Bed bed)
    {
        if (State.HasExtraBed || _index.ContainsKey(bed)) return;
        State.GrantExtraBed();
        _index[bed] = _beds.Count;
        _beds.Add(bed);
        Version++;
    }

    /// <summary>Shows the hidden extra bed <paramref name="bedObject"/> and, when it carries a bed, grants it on its level's board.</summary>
    public static void RevealExtraBed(SceneObject bedObject)
    {
        // The board is made before the bed shows, so that the bed joins it as the extra bed, not as one of the boxes'.
        var board = Of(bedObject.Scene);
        bedObject.SetActive(true);
        if (board is not null && bedObject.GetComponentInChildren<Bed>() is { } bed) board.GrantExtraBed(bed);
    }

    private static LevelBoard Build(Scene scene)
    {
        var kittens = SceneObject.FindAll<Kitty>().Where(k => k.SceneObject.Scene == scene).ToList();
        var occupant = new Dictionary<Bed, Kitty>();
        foreach (var kitten in kittens)
            if (kitten.currentBed is { } bed) occupant.TryAdd(bed, kitten);
        var beds = SceneObject.FindAll<Bed>()
            .Where(b => b.SceneObject.Scene == scene && b.GetComponent<Collider>() is not null && (b.OwnAvailability || occupant.ContainsKey(b)))
            .ToList();
        var board = new PuzzleBoard(beds.Select(b => new BoardBox(b.touchableColor, [occupant.TryGetValue(b, out var k) ? k.touchableColor : null])));
        return new LevelBoard(beds, board.StartState());
    }
}
