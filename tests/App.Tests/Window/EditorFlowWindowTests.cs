/*
 * Plays each editor flow twice: first headless in this process, to learn where buttons, cells,
 * boxes and beds lie on the screen, then in the real program on a virtual display, where the
 * pointer goes to those points and a picture is captured. The picture is then compared with what
 * the headless scene says should be drawn there. The headless host therefore stays open until the
 * end of each test, since the checks still ask it for positions and sprites. Both tests take their
 * code from the same shipped level and are skipped where the display or the pointer tools are
 * missing.
 */
using System.Numerics;
using KittenNap.App.Editor;
using KittenNap.App.Levels;
using KittenNap.App.Tests.Editor;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The editor's flow in the real window: a shipped level's code typed into the code pop-up and decoded into the grid,
/// and a shared code played in the test scene with the real pointer, caught while a kitten flies to its bed.
/// </summary>
public sealed class EditorFlowWindowTests : IDisposable
{
    /// <summary>
    /// The headless layout is made at this size, and points learnt from it are right in the live
    /// window only while that window lays its screen out alike.
    /// </summary>
    private const int Width = 540, Height = 960;
    private const string ShippedLevel = "Level 41";

    private readonly TemporaryFolder _folder = new("kitten-nap-flow-window-");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Skips the test unless a window can be opened and driven. A null result means that Xvfb is
    /// absent but the display variable is set, which is why callers pass an empty string to
    /// VirtualDisplay.Start in that case.
    /// </summary>
    private static string? NeedsWindow()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed (apt-get install xvfb).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick are not installed (apt-get install xdotool imagemagick).");
        return xvfb;
    }

    private static string ShippedCode() =>
        ShippedLevelRoundTripTests.GridForm(LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, ShippedLevel))!);

    [SkippableFact]
    public void A_shipped_level_s_code_typed_into_the_code_pop_up_fills_the_grid_with_its_boxes()
    {
        var xvfb = NeedsWindow();
        var code = ShippedCode();
        using var host = GameBoot.Start();
        var layout = EditorOnScreen.Open(host, Width, Height);
        Vector2 At(string button) => layout.ButtonNamed(button).SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The code button is measured before the tap, the field and the Decode button after it,
        // while the pop-up is open and before decoding: the states in which the real pointer will
        // meet them.
        var codeButton = At("Code Button");
        layout.Tap(layout.ButtonNamed("Code Button"));
        var field = layout.CodeField.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        var decode = At("Decode Button");
        layout.Decode(code);
        host.StepSeconds(2.5);
        // The grid is the second of the code's parts separated by '#', so a code without that sign
        // would stop the test here with an index error.
        var boxes = LevelGrid.Read(code.Split('#')[1]);
        var cells = Enumerable.Range(0, boxes.LineCount).SelectMany(i => Enumerable.Range(0, boxes.ColumnCount).Select(j => (i, j)))
            .Where(c => boxes[c.i, c.j].Length > 0).ToList();
        // Pinning the count keeps the loop over the cells below from passing on an empty list.
        Assert.Equal(4, cells.Count);

        var file = Path.Combine(_folder, "editor-decoded.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--scene", "EditorLevel", "--data-dir", Path.Combine(_folder, "data")], Height))
        {
            window.Tap(codeButton);
            window.Tap(field);
            window.Type(code);
            window.Tap(decode);
            window.Capture(file, settleMilliseconds: 2500);
        }
        var shot = new Screenshot(PngImage.Load(file));
        // Half the distance between the centres of columns 0 and 1. In a grid of one column
        // Math.Min picks column 0 twice, the distance is 0, and the next statement measures the
        // rows instead.
        var half = (layout.CellPoint(0, Math.Min(1, boxes.ColumnCount - 1)) - layout.CellPoint(0, 0)).X / 2;
        half = half > 0 ? half : (layout.CellPoint(1, 0) - layout.CellPoint(0, 0)).Y / -2;
        foreach (var (line, column) in cells)
        {
            // The first entry of the cell's text carries the box's colour as a number; the enum
            // member's name is also the file name of the sprite to look for.
            var colour = (TouchableColor)CellText.Read(boxes[line, column])[0].BlockVisualType;
            var centre = layout.CellPoint(line, column);
            shot.AssertSprite(new Rect(centre.X - half, centre.Y - half, 2 * half, 2 * half),
                Resources.Load<Sprite>($"sprites/editor/boxes/{colour}")!, $"the {colour} box of cell ({line}, {column})", atLeast: 0.55);
        }
        ArtifactFolder.Keep(file, "editor-decoded.png");
    }

    [SkippableFact]
    public void A_shared_code_plays_in_the_test_scene_and_a_kitten_flies_to_the_bed_it_is_sent_to()
    {
        var xvfb = NeedsWindow();
        var code = ShippedCode();
        using var host = GameBoot.Start();
        // The headless scene gets the code through the preferences, stored before the scene loads,
        // while the live program gets the same code from its --code argument.
        Prefs.SetString(LevelEditorTester.TestLevelIdKey, code);
        host.ScriptedInput.ScreenWidth = Width;
        host.ScriptedInput.ScreenHeight = Height;
        SceneManager.LoadScene(TesterScene.Name);
        host.Step(3);
        var level = LevelOnScreen.Find(host);
        // The solver's first move is one the untouched board allows. It is only read here, not
        // played headless, so both points belong to the starting position the window shows too.
        var move = PuzzleSolver.Solve(level.Board).Solution[0];
        var kitten = level.KittenIn(move.FromBed)!;
        var from = LevelOnScreen.ScreenOf(kitten.Transform.Position);
        var to = LevelOnScreen.ScreenOf(level.BedAt(move.ToBed).Transform.Position);

        var file = Path.Combine(_folder, "editor-test.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--code", code, "--data-dir", Path.Combine(_folder, "data")], Height))
        {
            window.Tap(from);
            window.Tap(to);
            // The wait is short so that the picture is taken soon after the second tap; the boxes
            // and the back button checked below are not what the tap moves.
            window.Capture(file, settleMilliseconds: 150);
        }
        var shot = new Screenshot(PngImage.Load(file));
        Assert.True(shot.DistinctColours() > 200, "the picture is nearly blank");
        // The board is the level screen's: its boxes are drawn where the level puts them.
        foreach (var box in level.Decoder.CatBoxes)
            shot.AssertSprite(ScreenLayout.Of(box.boxVisual!), box.boxVisual!.Sprite!, "a box", atLeast: 0.5);
        var back = SceneObject.FindByName("Back Button")!.GetComponent<Image>()!;
        shot.AssertSprite(ScreenLayout.Of(back), back.Sprite!, "the back-to-editor button", atLeast: 0.5);
        ArtifactFolder.Keep(file, "editor-test.png");
    }
}
