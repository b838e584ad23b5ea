using System.Diagnostics;
using System.Text;
using KittenNap.App;
using KittenNap.App.Content;
using KittenNap.App.Editor;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Bench;

/// <summary>
/// The editor's costs as a grid grows, on the real editor scene: decoding a code (a maze of cushion walls, about two
/// cells in five, with cat boxes between them) into the grid, the first tiling of a grid of texts, and one placement
/// with its re-tiling, at 10, 100 and 200 cells a side, each with its growth from the size before. The decode is timed
/// into a grid of its size that holds another level (the same maze moved along a cell, so that every cell changes).
/// </summary>
internal static class EditorBench
{
    private static readonly int[] Sides = [10, 100, 200];

    public static void Run()
    {
        using var host = new HeadlessHost();
        LevelBench.StartGame();
        SceneManager.LoadScene(EditorScene.Name);
        host.Step(3);
        var grid = SceneObject.FindFirst<TileManager>()!;
        var decoder = SceneObject.FindFirst<LevelDecoder>()!;

        (double Decode, double Tiling, double Placement)? previous = null;
        Console.WriteLine("editor: side  cells   decode ms  growth   first tiling ms  growth   placement ms (median of 50)  growth");
        foreach (var side in Sides)
        {
            var code = Maze(side);
            // The grid grows to this size with another level in it (every cell differs), then the measured decode.
            var growth = Time(() => Decode(host, decoder, Maze(side, shift: 1)));
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            var decode = Time(() => Decode(host, decoder, code));
            var decodeBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var decodeCollections = GC.CollectionCount(0) - collections;

            foreach (var line in grid.tileLines)
            foreach (var cell in line.lineTobjs)
            {
                cell.ClearElementList();
                cell.SetText(cell.tileObjsId);
            }
            var tiling = Time(grid.CheckBlockType);

            var placements = new double[50];
            for (var i = 0; i < placements.Length; i++)
            {
                var cell = grid.Cell(side / 2, side / 2 + 1);
                placements[i] = Time(() => Place(grid, cell));
            }
            Array.Sort(placements);
            var placement = placements[placements.Length / 2];

            string Growth(double now, double? before) => before is { } b && b > 0 ? $"x{now / b,6:F1}" : "       ";
            Console.WriteLine($"editor: {side,4} {side * side,6} {decode,11:F1} {Growth(decode, previous?.Decode)} {tiling,16:F1} {Growth(tiling, previous?.Tiling)} {placement,27:F3} {Growth(placement, previous?.Placement)}");
            previous = (decode, tiling, placement);
            Console.WriteLine($"editor: {side,4}: the decode allocated {decodeBytes / 1e6:F1} MB ({decodeBytes / (side * side)} bytes a cell) in {decodeCollections} collections; growing the grid to this size with its first decode took {growth:F1} ms");
        }
    }

    /// <summary>A placement as the painting tool makes it: the wall turned on or off, then the re-tiling auto-tiling runs.</summary>
    private static void Place(TileManager grid, TileObj cell)
    {
        cell.Click(cell.TileId == 2 ? TileSpawner.EraserType : 2, 0, null);
        grid.CheckBlockTypeAround(cell);
    }

    private static void Decode(HeadlessHost host, LevelDecoder decoder, string code)
    {
        decoder.lvlCodeIF!.Text = code;
        decoder.CheckForDecode();
    }

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>A code of a side x side maze: lines of walls with gaps, posts between them, and a cat box now and then; <paramref name="shift"/> moves it along.</summary>
    public static string Maze(int side, int shift = 0)
    {
        var code = new StringBuilder("Maze#");
        for (var line = 0; line < side; line++)
        {
            var i = line + shift;
            for (var column = 0; column < side; column++)
            {
                var j = column + shift;
                if (i % 4 == 0 ? j % 9 != 4 : i % 4 == 2 && j % 3 == 0) code.Append("2,0|");
                else if ((i * 7 + j * 3) % 29 == 0) code.Append("1,3,1.4.0.|");
                code.Append('&');
            }
            code.Append('/');
        }
        return code.Append("#0#0#-1#-1#0").ToString();
    }
}
