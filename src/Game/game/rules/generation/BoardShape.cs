namespace Mavrin.Game.Rules.Generation;

/// <summary>
/// The outline of a board: the beds of each coloured box, the beds of each neutral box, how many coloured beds start
/// empty, how many coloured boxes repeat the coat of another box, and how many kittens start resting in the neutral
/// beds. Random boards of a shape never start a kitten in a bed of its own colour (a kitten asleep from the start
/// adds nothing to the puzzle), and keep a kitten of every coat.
/// </summary>
public sealed record BoardShape(int[] Boxes, int[] NeutralBoxes, int Empty, int Twins = 0, int Resting = 0)
{
    public int Coats => Boxes.Length - Twins;
    public bool HasNeutralBed => NeutralBoxes.Length > 0;
    public int Beds => Boxes.Sum() + NeutralBoxes.Sum();

    public static BoardShape Of(params int[] boxes) => new(boxes, [], 1);
    public BoardShape WithEmpty(int empty) => this with { Empty = empty };
    public BoardShape WithNeutral(params int[] beds) => this with { NeutralBoxes = beds };
    public BoardShape WithTwins(int twins) => this with { Twins = twins };
    public BoardShape WithResting(int resting) => this with { Resting = resting };

    public override string ToString() =>
        $"{string.Join("+", Boxes)}{(HasNeutralBed ? $" n{string.Join("+", NeutralBoxes)}" : "")} e{Empty}{(Twins > 0 ? $" t{Twins}" : "")}{(Resting > 0 ? $" r{Resting}" : "")}";

    /// <summary>A random board of this shape in the given coats (<see cref="Coats"/> of them, in that order).</summary>
    public List<BoardBox> Make(IReadOnlyList<TouchableColor> coats, BoardRandom random)
    {
        ArgumentNullException.ThrowIfNull(coats);
        ArgumentNullException.ThrowIfNull(random);
        var boxes = new List<(TouchableColor Colour, int Beds)>();
        for (var i = 0; i < Boxes.Length; i++) boxes.Add((coats[i < Coats ? i : i - Coats], Boxes[i]));
        foreach (var n in NeutralBoxes) boxes.Add((TouchableColor.none, n));
        boxes = random.Shuffled(boxes);
        var beds = boxes.SelectMany(b => Enumerable.Repeat(b.Colour, b.Beds)).ToList();

        // A kitten for every coloured bed, less the beds that start empty; every coat keeps one kitten at least.
        var kittens = beds.Where(c => c != TouchableColor.none).Select(c => (TouchableColor?)c).ToList();
        for (var removed = 0; removed < Empty && kittens.Count > Coats;)
        {
            var i = random.Next(kittens.Count);
            if (kittens.Count(k => k == kittens[i]) < 2) continue;
            kittens.RemoveAt(i);
            removed++;
        }

        var neutral = beds.Select((c, i) => (c, i)).Where(p => p.c == TouchableColor.none).Select(p => p.i).ToList();
        var coloured = beds.Select((c, i) => (c, i)).Where(p => p.c != TouchableColor.none).Select(p => p.i).ToList();
        var resting = Math.Min(Math.Min(Resting, neutral.Count), kittens.Count);
        for (var attempt = 0; ; attempt++)
        {
            var shuffled = random.Shuffled(kittens);
            var placed = new TouchableColor?[beds.Count];
            var restingBeds = random.Shuffled(neutral).Take(resting).ToList();
            for (var k = 0; k < resting; k++) placed[restingBeds[k]] = shuffled[k];
            var rest = shuffled.Skip(resting).ToList();
            while (rest.Count < coloured.Count) rest.Add(null);
            for (var k = 0; k < coloured.Count; k++) placed[coloured[k]] = rest[k];
            if (attempt < 1000 && placed.Where((k, i) => k == beds[i]).Any()) continue;
            return Rebox(boxes.Select(b => b.Colour).ToList(), boxes.Select(b => b.Beds).ToList(), placed);
        }
    }

    /// <summary>
    /// A neighbour of a board: two beds trade what they hold, or a kitten takes the coat of another colour that has a
    /// bed to spare. Null when the change would start a kitten at home or leave a coat without kittens.
    /// </summary>
    public static List<BoardBox>? Mutate(IReadOnlyList<BoardBox> board, BoardRandom random)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(random);
        var colours = board.Select(b => b.Color).ToList();
        var sizes = board.Select(b => b.Kittens.Count).ToList();
        var beds = board.SelectMany(b => Enumerable.Repeat(b.Color, b.Kittens.Count)).ToList();
        var kittens = board.SelectMany(b => b.Kittens).ToList();
        if (random.Next(3) > 0)
        {
            int i = random.Next(kittens.Count), j = random.Next(kittens.Count);
            if (kittens[i] == kittens[j]) return null;
            (kittens[i], kittens[j]) = (kittens[j], kittens[i]);
            if (kittens[i] == beds[i] || kittens[j] == beds[j]) return null;
        }
        else
        {
            var i = random.Next(kittens.Count);
            if (kittens[i] is not { } from || kittens.Count(k => k == from) < 2) return null;
            var coats = colours.Where(c => c != TouchableColor.none).Distinct().ToList();
            var to = coats[random.Next(coats.Count)];
            if (to == from || to == beds[i] || kittens.Count(k => k == to) >= beds.Count(b => b == to)) return null;
            kittens[i] = to;
        }
        return Rebox(colours, sizes, kittens);
    }

    private static List<BoardBox> Rebox(List<TouchableColor> colours, List<int> sizes, IReadOnlyList<TouchableColor?> kittens)
    {
        var boxes = new List<BoardBox>();
        var next = 0;
        for (var b = 0; b < colours.Count; b++)
        {
            boxes.Add(new BoardBox(colours[b], kittens.Skip(next).Take(sizes[b]).ToList()));
            next += sizes[b];
        }
        return boxes;
    }
}
