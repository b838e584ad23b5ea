using System.Diagnostics;
using KittenNap.App;
using KittenNap.App.Content;
using KittenNap.App.Editor;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Bench;

/// <summary>
/// The editor's re-tiling pass over a 100 x 100 grid of the real editor scene, about two in five cells walls in a
/// maze with cat boxes between them: a pass over the settled grid (what every placement with auto-tiling runs),
/// and a placement that changes a wall and its neighbours followed by its pass.
/// </summary>
internal static class RetileBench
{
    private const int Size = 100;
    private const int Runs = 200;

    public static void Run()
    {
        using var host = new HeadlessHost();
        LevelBench.StartGame();
        SceneManager.Register("Retile", _ =>
        {
            var parts = EditorScene.Build();
            parts.Grid.lineCount = Size;
            parts.Grid.columnCount = Size;
        });
        var build = Stopwatch.StartNew();
        SceneManager.LoadScene("Retile");
        host.Step(2);
        build.Stop();
        var grid = SceneObject.FindFirst<TileManager>()!;

        var fill = Stopwatch.StartNew();
        for (var i = 0; i < Size; i++)
        for (var j = 0; j < Size; j++)
        {
            var cell = grid.Cell(i, j);
            if (IsWall(i, j)) cell.SetText("2,0|");
            else if ((i * 7 + j * 3) % 29 == 0) cell.SetText("1,3,1.4.0.|");
        }
        grid.CheckBlockType();
        grid.CheckBlockType();
        fill.Stop();

        var settled = Measure(grid.CheckBlockType, out var settledBytes);
        var placed = Measure(() =>
        {
            var cell = grid.Cell(50, 51);
            cell.Click(cell.TileId == 2 ? TileSpawner.EraserType : 2, 0, null);
            grid.CheckBlockTypeAround(cell);
        }, out _);

        Console.WriteLine($"retile: {Size}x{Size} grid built in {build.Elapsed.TotalMilliseconds:F0} ms, walls laid and tiled in {fill.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"retile: settled pass median {settled.Median:F3} ms, slowest {settled.Max:F3} ms, {settledBytes / Runs} bytes a pass");
        Console.WriteLine($"retile: placement and its re-tiling median {placed.Median:F3} ms, slowest {placed.Max:F3} ms");
    }

    // A maze of walls: every other line a wall with gaps, and posts in between.
    private static bool IsWall(int i, int j) => i % 4 == 0 ? j % 9 != 4 : i % 4 == 2 && j % 3 == 0;

    private static (double Median, double Max) Measure(Action pass, out long bytes)
    {
        for (var i = 0; i < 20; i++) pass();
        var times = new double[Runs];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            pass();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return (times[Runs / 2], times[^1]);
    }
}
