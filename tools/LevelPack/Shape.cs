using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// The outline of a board: the beds of each coloured box, the beds of each neutral box, how many beds start empty,
/// and how many coloured boxes repeat the coat of another box. Random boards of a shape start every kitten in a
/// coloured bed, never one of its own colour (a kitten asleep from the start adds nothing to the puzzle), and
/// leave the neutral beds free.
/// </summary>
internal sealed record Shape(int[] Boxes, int[] NeutralBoxes, int Empty, int Twins = 0)
{
    public int Coats => Boxes.Length - Twins;
    public bool HasNeutralBed => NeutralBoxes.Length > 0;

    public static Shape Of(params int[] boxes) => new(boxes, [], 1);
    public Shape WithEmpty(int empty) => this with { Empty = empty };
    public Shape WithNeutral(params int[] beds) => this with { NeutralBoxes = beds };
    public Shape WithTwins(int twins) => this with { Twins = twins };

    public override string ToString() =>
        $"{string.Join("+", Boxes)}{(HasNeutralBed ? $" n{string.Join("+", NeutralBoxes)}" : "")} e{Empty}{(Twins > 0 ? $" t{Twins}" : "")}";

    /// <summary>A random board of this shape in the given coats (<see cref="Coats"/> of them).</summary>
    public List<BoardBox> Make(IReadOnlyList<TouchableColor> coats, Random random)
    {
        var colours = Boxes.Select((_, i) => coats[i < Coats ? i : i - Coats]).ToList();
        var beds = new List<TouchableColor>();
        var boxes = new List<(TouchableColor Colour, int Beds)>();
        for (var i = 0; i < Boxes.Length; i++) boxes.Add((colours[i], Boxes[i]));
        foreach (var n in NeutralBoxes) boxes.Add((TouchableColor.none, n));
        boxes = [.. boxes.OrderBy(_ => random.Next())];
        foreach (var (colour, count) in boxes) beds.AddRange(Enumerable.Repeat(colour, count));

        // A kitten for every coloured bed, less the beds that start empty; every coat keeps one kitten at least.
        var kittens = beds.Where(c => c != TouchableColor.none).Select(c => (TouchableColor?)c).ToList();
        for (var removed = 0; removed < Empty && kittens.GroupBy(k => k).Any(g => g.Count() > 1);)
        {
            var i = random.Next(kittens.Count);
            if (kittens.Count(k => k == kittens[i]) < 2) continue;
            kittens.RemoveAt(i);
            removed++;
        }
        var coloured = beds.Count(c => c != TouchableColor.none);
        while (kittens.Count < coloured) kittens.Add(null);

        for (var attempt = 0; ; attempt++)
        {
            var shuffled = new Queue<TouchableColor?>(kittens.OrderBy(_ => random.Next()));
            var placed = beds.Select(c => c == TouchableColor.none ? null : shuffled.Dequeue()).ToList();
            if (attempt < 1000 && placed.Where((k, i) => k == beds[i]).Any()) continue;
            return Rebox(boxes.Select(b => b.Colour).ToList(), boxes.Select(b => b.Beds).ToList(), placed);
        }
    }

    /// <summary>
    /// A neighbour of a board: two beds trade what they hold, or a kitten takes the coat of another colour that has a
    /// bed to spare. Null when the change would start a kitten at home or leave a coat without kittens.
    /// </summary>
    public static List<BoardBox>? Mutate(IReadOnlyList<BoardBox> board, Random random)
    {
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

    private static List<BoardBox> Rebox(List<TouchableColor> colours, List<int> sizes, List<TouchableColor?> kittens)
    {
        var boxes = new List<BoardBox>();
        var next = 0;
        for (var b = 0; b < colours.Count; b++)
        {
            boxes.Add(new BoardBox(colours[b], kittens.GetRange(next, sizes[b])));
            next += sizes[b];
        }
        return boxes;
    }
}
