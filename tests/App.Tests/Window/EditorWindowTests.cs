/*
 * Performs every editing step at once on a headless editor and records it as an action on the live
 * window, then replays the recorded list, in the same order, with the real pointer on a virtual
 * display. The headless grid serves twice: its cell texts show that the steps build the intended
 * level, and its cell positions tell where to look in the captured picture. A step added to the
 * test should go through the local functions that both perform and record it, or the two editors
 * drift apart.
 */
using System.Numerics;
using KittenNap.App.Tests.Editor;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The level editor in its real window, worked with the real pointer: walls, a cat box of three kittens and a toy
/// basket painted onto the grid, then the picture checked where the same steps put them in a headless run.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;
    /// <summary>
    /// The first six cells form one unbroken path from (1, 1) to (3, 4), and the last two a second
    /// one. Drawn as a single stroke, the pointer would travel from (3, 4) to (3, 1) across (3, 3),
    /// which is not in the shape.
    /// </summary>
    private static readonly (int Line, int Column)[] WallShape = [(1, 1), (1, 2), (1, 3), (1, 4), (2, 4), (3, 4), (3, 1), (3, 2)];

    private readonly TemporaryFolder _folder = new("kitten-nap-editor-window-");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void An_author_paints_walls_a_cat_box_and_a_toy_basket_with_the_pointer()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed (apt-get install xvfb).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick are not installed (apt-get install xdotool imagemagick).");

        // The same steps headless: where every button and cell is, and what the grid holds after them.
        using var host = Game.GameBoot.Start();
        var layout = EditorOnScreen.Open(host, Width, Height);
        Vector2 Button(Component b) => b.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        var steps = new List<Action<LiveWindow>>();
        void Tap(Component b)
        {
            // The point is taken before the headless tap, which may open, close or change what is
            // on the screen. The recorded action keeps this point and not the component, so the
            // live pointer goes where the button was at this step.
            var at = Button(b);
            layout.Tap(b);
            steps.Add(w => w.Tap(at));
        }
        void PaintCells(params (int Line, int Column)[] cells)
        {
            // ToList works the points out now; a lazy query would be evaluated only at replay,
            // after the later steps.
            var points = cells.Select(c => layout.CellPoint(c.Line, c.Column)).ToList();
            layout.Stroke(cells);
            steps.Add(w => w.Stroke(points));
        }

        Tap(layout.Editor.spawnedToolBtns[Wall]!.toolBtn!);
        // Two strokes: the slice up to index 6 is the connected path, the rest the separate pair
        // of cells.
        PaintCells(WallShape[..6]);
        PaintCells(WallShape[6..]);
        var box = layout.Editor.spawnedToolPopUps[Box]!;
        Tap(layout.Editor.spawnedToolBtns[Box]!.toolTypeBtn!);
        Tap(box.typeButtons[(int)TouchableColor.siamese]);
        var panel = box.otherDataHolder!;
        var binding = panel.GetComponent<OtherDataPanelButtons>()!;
        // For each slot of the box, its own button is tapped first, to say which slot the next
        // value is for, and then the button of the coat.
        foreach (var (slot, coat) in new[] { (0, TouchableColor.orange), (1, TouchableColor.british), (2, TouchableColor.siamese) })
        {
            Tap(panel.otherDataButtons[slot].otherDataBtn!);
            Tap(binding.valueButtons[(int)coat]);
        }
        Tap(box.crossButton!);
        PaintCells((5, 2));
        var toys = layout.Editor.spawnedToolPopUps[Toys]!;
        Tap(layout.Editor.spawnedToolBtns[Toys]!.toolTypeBtn!);
        Tap(toys.typeButtons[1]);
        Tap(toys.crossButton!);
        PaintCells((5, 5));
        host.StepSeconds(1);

        // The first field tells the kind of cell, here a box; 7 is the siamese type, and 1.3.7 are
        // the three coats in slot order, orange, british and siamese, so siamese shows as 7 in
        // both places.
        Assert.Equal("1,7,1.3.7.|", layout.Text(5, 2));
        // The second field is the index of the type button tapped above, 1; no further data was
        // chosen for the basket, so its three values stay 0.
        Assert.Equal("6,1,0.0.0.|", layout.Text(5, 5));
        Assert.All(WallShape, c => Assert.StartsWith("2,", layout.Text(c.Line, c.Column)));

        var file = Path.Combine(_folder, "editor.png");
        var data = Path.Combine(_folder, "data");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--scene", "EditorLevel", "--data-dir", data], Height))
        {
            // Replays the taps and strokes in the order they were recorded, as each tool choice
            // decides what the following strokes paint.
            foreach (var step in steps) step(window);
            window.Capture(file);
        }
        var shot = new Screenshot(PngImage.Load(file));
        Assert.True(shot.DistinctColours() > 200, "the picture is nearly blank");

        // A cushion wall fills its cell with its pink, away from the tufting button in its middle.
        var cell = layout.CellPoint(0, 1) - layout.CellPoint(0, 0);
        foreach (var (line, column) in WallShape)
        {
            // Samples a quarter of a cell right of and above the centre. Cells are taken as
            // square, so the column spacing serves for both directions: with cells 60 wide the
            // offset is 15 each way.
            var wall = layout.CellPoint(line, column) + new Vector2(cell.X * 0.25f, cell.X * 0.25f);
            Assert.True(shot.Count(wall, 3, c => IsCushion(c)) > 30, $"no cushion wall drawn in cell ({line}, {column})");
        }
        // Unpainted cells must hold no point of the cushion's pink, even (2, 2) beside the walls;
        // this shows that the pink found above comes from the strokes and not from the empty grid.
        foreach (var (line, column) in new[] { (0, 0), (2, 2), (4, 6), (6, 0) })
            Assert.Equal(0, shot.Count(layout.CellPoint(line, column), 4, IsCushion));
        AssertSprite(shot, layout, (5, 2), "editor/boxes/siamese", "the cat box");
        // Only active slots count as kittens. The count of three is checked before the loop, which
        // would otherwise pass with no kittens at all.
        var kittens = layout.Grid.Cell(5, 2).GetComponentInChildren<CatBoxCellView>()!.kittenSlots.Where(s => s.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, kittens.Count);
        foreach (var kitten in kittens)
        {
            // A kitten counts as drawn when enough points at its slot differ from this one light
            // colour; the check does not tell which coat it has.
            var at = Camera.Main!.WorldToScreen(kitten.Transform.Position);
            Assert.True(shot.Count(new Vector2(at.X, at.Y), 3, c => !Screenshot.Near(c, Color.FromBytes(0xFB, 0xF0, 0xE2), 12)) > 20, "a kitten of the box is missing");
        }
        AssertSprite(shot, layout, (5, 5), "editor/spawner/left", "the toy basket");
        // A drawing may look right although something failed on the way, so a line marked as an
        // error in the live program's log also fails the test.
        var log = File.ReadAllLines(Path.Combine(data, Program.LogFileName));
        Assert.DoesNotContain(log, line => line.Contains("[Error]", StringComparison.Ordinal));
        ArtifactFolder.Keep(file, "editor-painted.png");
    }

    private static bool IsCushion((byte R, byte G, byte B) c) => Screenshot.Near(c, Color.FromBytes(0xEE, 0xB0, 0xC6), 14);

    /// <summary>The sprite's colours over the cell, drawn there a cell wide.</summary>
    private static void AssertSprite(Screenshot shot, EditorOnScreen layout, (int Line, int Column) at, string sprite, string what)
    {
        var centre = layout.CellPoint(at.Line, at.Column);
        // The square's side is the column spacing: with columns 60 apart and a centre at (300,
        // 400) it spans 270 to 330 and 370 to 430.
        var half = (layout.CellPoint(0, 1) - layout.CellPoint(0, 0)).X / 2;
        var rect = new Rect(centre.X - half, centre.Y - half, 2 * half, 2 * half);
        shot.AssertSprite(rect, Resources.Load<Sprite>("sprites/" + sprite)!, what, atLeast: 0.6);
    }
}
