using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>Random boards of a given shape: coloured boxes, optional neutral boxes, kittens shuffled into the beds.</summary>
internal sealed class BoardGenerator(Random random)
{
    public const int MaxSlots = 5;

    public sealed record Shape(int ColouredBoxes, int NeutralBoxes, int MinSlots, int MaxSlots, int EmptyBeds);

    public IReadOnlyList<BoardBox> Make(Shape shape)
    {
        var colours = Enumerable.Range(1, 8).Select(i => (TouchableColor)i).OrderBy(_ => random.Next()).Take(shape.ColouredBoxes).ToList();
        var boxes = new List<(TouchableColor Colour, int Slots)>();
        foreach (var c in colours) boxes.Add((c, random.Next(shape.MinSlots, shape.MaxSlots + 1)));
        for (var i = 0; i < shape.NeutralBoxes; i++) boxes.Add((TouchableColor.none, random.Next(1, 3)));

        // Every coloured bed gets a kitten of that colour somewhere, less the beds that stay empty.
        var kittens = new List<TouchableColor?>();
        foreach (var (colour, slots) in boxes)
            if (colour != TouchableColor.none)
                for (var s = 0; s < slots; s++) kittens.Add(colour);
        var totalBeds = boxes.Sum(b => b.Slots);
        var empties = Math.Clamp(shape.EmptyBeds + (totalBeds - kittens.Count), 0, totalBeds - 1);
        while (kittens.Count > totalBeds - empties) kittens.RemoveAt(random.Next(kittens.Count));
        while (kittens.Count < totalBeds) kittens.Add(null);
        var shuffled = kittens.OrderBy(_ => random.Next()).ToList();

        var result = new List<BoardBox>();
        var next = 0;
        foreach (var (colour, slots) in boxes.OrderBy(_ => random.Next()))
        {
            result.Add(new BoardBox(colour, shuffled.GetRange(next, slots)));
            next += slots;
        }
        return result;
    }

    /// <summary>
    /// The level code of a board in the grid form: one line per box, each holding the box cell ("1,colour,kittens|",
    /// kittens by colour number, 0 for an empty bed) followed by '&amp;', each line closed by '/'.
    /// </summary>
    public static string Code(string name, IReadOnlyList<BoardBox> boxes, int moves)
    {
        var cells = new string[boxes.Count, 1];
        for (var i = 0; i < boxes.Count; i++)
            cells[i, 0] = $"1,{(int)boxes[i].Color},{string.Concat(boxes[i].Kittens.Select(k => $"{(int)(k ?? TouchableColor.none)}."))}|";
        return LevelCodeWriter.Encode(name, new LevelGrid(cells), groundColorId: 0, timeCount: -1, moves, LevelType.normal).Code!;
    }
}
