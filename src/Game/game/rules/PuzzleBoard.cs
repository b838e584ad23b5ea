namespace Mavrin.Game.Rules;

/// <summary>
/// The layout of a level for the rules: its beds, box by box and slot by slot, with their colours and the
/// kitten that starts in each. Beds are numbered in that order from 0. A kitten the level counts but whose box
/// has no slot for it is never placed, and a level with such a kitten cannot be won.
/// </summary>
public sealed class PuzzleBoard
{
    private readonly TouchableColor[] _bedColors;
    private readonly TouchableColor?[] _startKittens;

    public IReadOnlyList<BoardBox> Boxes { get; }
    public int BedCount => _bedColors.Length;

    /// <summary>Kittens counted by the level that no bed holds.</summary>
    public int UnplacedKittenCount { get; }

    /// <summary>True when some box bed is neutral; such a level is never declared stuck.</summary>
    public bool HasNeutralBed { get; }

    public PuzzleBoard(IEnumerable<BoardBox> boxes, int unplacedKittenCount = 0)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        ArgumentOutOfRangeException.ThrowIfNegative(unplacedKittenCount);
        Boxes = boxes.ToArray();
        var colors = new List<TouchableColor>();
        var kittens = new List<TouchableColor?>();
        for (var box = 0; box < Boxes.Count; box++)
        {
            foreach (var kitten in Boxes[box].Kittens)
            {
                colors.Add(Boxes[box].Color);
                kittens.Add(kitten);
            }
        }
        _bedColors = colors.ToArray();
        _startKittens = kittens.ToArray();
        UnplacedKittenCount = unplacedKittenCount;
        HasNeutralBed = Array.IndexOf(_bedColors, TouchableColor.none) >= 0;
    }

    public TouchableColor BedColor(int bed) => _bedColors[bed];
    public TouchableColor? StartKitten(int bed) => _startKittens[bed];

    /// <summary>The position at level start; with <paramref name="withExtraBed"/> an empty neutral bed is added last.</summary>
    public BoardState StartState(bool withExtraBed = false) => new(this, _startKittens, withExtraBed);

    /// <summary>
    /// Builds the board of a level code as the cat puzzle's decoder lays it out: one box per box cell, one bed per
    /// slot up to <paramref name="slotsPerBox"/>. Never throws; a refused code gives the error instead.
    /// A kitten token that is not a whole number refuses the code here, since its colour would be the template's.
    /// </summary>
    public static bool TryFromLevelCode(string? code, out PuzzleBoard? board, out LevelCodeError? error, int slotsPerBox = int.MaxValue)
    {
        board = null;
        if (!LevelBoxes.TryRead(code, out var boxes, out error)) return false;
        return TryFromBoxes(boxes!, out board, out error, slotsPerBox);
    }

    /// <summary>Builds the board of boxes already read from a level code.</summary>
    public static bool TryFromBoxes(LevelBoxes boxes, out PuzzleBoard? board, out LevelCodeError? error, int slotsPerBox = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        board = null;
        error = null;
        var built = new List<BoardBox>(boxes.Boxes.Count);
        var placed = 0;
        for (var b = 0; b < boxes.Boxes.Count; b++)
        {
            var cell = boxes.Boxes[b];
            var kittens = new List<TouchableColor?>();
            for (var slot = 0; slot < cell.SlotTokens.Count && slot < slotsPerBox; slot++)
            {
                var token = cell.SlotTokens[slot];
                if (BoxCell.IsEmptySlot(token))
                {
                    kittens.Add(null);
                }
                else if (BoxCell.TryReadKitten(token, out var color))
                {
                    kittens.Add(color);
                    if (color != TouchableColor.none) placed++;
                }
                else
                {
                    error = new LevelCodeError(LevelCodeErrorKind.BadKittenToken,
                        $"Box {b} ('{cell.Text}') has a kitten token that is not a whole number in slot {slot}: '{token}'.");
                    return false;
                }
            }
            built.Add(new BoardBox(cell.BedColor, kittens));
        }
        board = new PuzzleBoard(built, Math.Max(0, boxes.TotalKittyCount - placed));
        return true;
    }
}
