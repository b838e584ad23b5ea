/*
 * Builds a headless editor scene for one test and offers shortcuts to read and write its grid as
 * text. The constructor boots the event bus, starts listening for warnings, registers a scene
 * whose builder is Build, then starts the host and runs one frame, after which the properties
 * filled by Build can be used. Paint and Texts share one picture format, so a test can paint a
 * grid, act on it and compare the whole result as a string. Disposing it removes the warning
 * listener and ends the host.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Editor;

/// <summary>
/// An editor scene made in the test: a grid of cells on an element table, seen from above by a virtual camera,
/// with the editor's controller and its painting tool when asked for, and a record of every warning.
/// </summary>
internal sealed class EditorFixture : IDisposable
{
    public const int TileLayer = 9;

    public HeadlessHost Host { get; } = new();
    public LevelTileObjects Table { get; }
    public TileManager Grid { get; private set; } = null!;
    public EditorObjsManager Editor { get; private set; } = null!;
    public TileSpawner Spawner { get; private set; } = null!;
    public Button ReadyButton { get; private set; } = null!;
    public List<SendWarningEvent> Warnings { get; } = new();

    /// <summary>
    /// Kept in a field because removal in Dispose needs the same delegate that was added; the bus
    /// is static and outlives this object.
    /// </summary>
    private readonly EventListener<SendWarningEvent> _onWarning;

    public EditorFixture(int lines = 3, int columns = 3, LevelTileObjects? table = null, int minLines = 1, int minColumns = 1)
    {
        FrameworkBoot.BootBus();
        Host.ScriptedInput.ScreenWidth = 1080;
        Host.ScriptedInput.ScreenHeight = 1920;
        Table = table ?? ElementTable.Standard();
        _onWarning = (_, e) => Warnings.Add(e);
        EventBus<SendWarningEvent>.AddListener(_onWarning);
        // Registration has to come before Host.Start, which looks the scene up by this name. Build
        // reads Table, so that is set earlier still.
        SceneManager.Register("Editor Under Test", _ => Build(lines, columns, minLines, minColumns));
        Host.Start(firstScene: "Editor Under Test");
        Host.Step();
    }

    private void Build(int lines, int columns, int minLines, int minColumns)
    {
        // A quarter turn about the X axis tips the view from level to straight down onto the grid,
        // which lies in the X and Z plane.
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Rotation = down;
        main.AddComponent<Camera>();
        var virtualObject = new SceneObject("Virtual Camera");
        virtualObject.Transform.Rotation = down;
        var virtualCam = virtualObject.AddComponent<VirtualCamera>();

        var root = new SceneObject("Grid");
        Grid = root.AddComponent<TileManager>();
        Grid.lineParent = new SceneObject("Lines", root.Transform);
        Grid.tileObj = CellTemplate(Table);
        Grid.tileList = Table;
        Grid.lineCount = lines;
        Grid.columnCount = columns;
        Grid.minLineCount = minLines;
        Grid.minColumnCount = minColumns;
        // Sizes beyond 5 lines or 7 columns count as overflow for the camera rather than as a
        // limit: a 5 by 9 grid is built in full and is two columns over.
        Grid.maxLineCount = 5;
        Grid.maxColumnCount = 7;
        Grid.virtualCam = virtualCam;

        Spawner = new SceneObject("Spawner").AddComponent<TileSpawner>();
        Spawner.tileMan = Grid;
        Spawner.tileList = Table;
        // The spawner takes a bit mask while the cell template takes the layer's index, so layer 9
        // becomes 1 << 9, or 512, here.
        Spawner.tileLayer = 1 << TileLayer;
        Editor = new SceneObject("Editor").AddComponent<EditorObjsManager>();
        Editor.spawner = Spawner;
        Editor.tileList = Table;
        // Spawner and editor refer to each other, so this link can only be made once both
        // components exist.
        Spawner.editorManager = Editor;
        Grid._editorObjsManager = Editor;

        var canvas = Canvas.Create("UI");
        ReadyButton = UiBuilder.Button(canvas.Transform, "Copy", "Copy", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(200, 100));
        Editor.needToReadyButtons = [ReadyButton];
        Editor.toolPanelTransform = new SceneObject("Tools", canvas.Transform).Transform;
        Editor.toolPopUpsTransform = new SceneObject("Pop-ups", canvas.Transform).Transform;
    }

    public static TileObj CellTemplate(LevelTileObjects table)
    {
        var root = SceneObject.CreateTemplate("Cell");
        root.Layer = TileLayer;
        var cell = root.AddComponent<TileObj>();
        cell.tileList = table;
        root.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
        // Only ground 0 starts active; the index is the ground type, so a level with ground 2 must
        // switch 0 off and 2 on in each cell.
        cell.groundTypes = Enumerable.Range(0, 3).Select(i =>
        {
            var ground = new SceneObject($"Ground {i}", root.Transform);
            ground.SetActive(i == 0);
            return ground;
        }).ToArray();
        return cell;
    }

    public TileObj Cell(int line, int column) => Grid.Cell(line, column);

    /// <summary>The grid's cell texts, line by line, columns joined by ' ' and lines by " / ": "2,1| . / . ." with '.' for empty.</summary>
    public string Texts()
    {
        var lines = new List<string>();
        for (var i = 0; i < Grid.LineCount; i++)
            lines.Add(string.Join(" ", Enumerable.Range(0, Grid.ColumnCount).Select(j => Cell(i, j).tileObjsId is { Length: > 0 } t ? t : ".")));
        return string.Join(" / ", lines);
    }

    /// <summary>Sets cell texts from a picture as <see cref="Texts"/> writes it, then runs a re-tiling pass.</summary>
    public void Paint(string picture)
    {
        // The picture has to fit the grid, since nothing here resizes it. Cells beyond a smaller
        // picture are not rewritten.
        var lines = picture.Split(" / ");
        for (var i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split(' ');
            for (var j = 0; j < cells.Length; j++)
            {
                var text = cells[j] == "." ? "" : cells[j];
                var cell = Cell(i, j);
                // Old elements go first, then the text changes, then the elements are built from
                // it.
                cell.ClearElementList();
                cell.SetText(text);
                cell.CheckTileObjs(true);
            }
        }
        // The pass waits until the whole picture is written, because a wall's variant depends on
        // its neighbours. Walls may therefore read back differently from what was painted: "9,0|"
        // alone in the middle of a 3 by 3 grid becomes "9,1|".
        Grid.CheckBlockType();
    }

    /// <summary>Where cell (line, column) is on the screen, through the main camera as it stands after a frame.</summary>
    public Vector2 ScreenPointOf(int line, int column)
    {
        var p = Camera.Main!.WorldToScreen(Cell(line, column).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        // The listener leaves the bus before the host ends, so later tests do not add to this
        // list.
        EventBus<SendWarningEvent>.RemoveListener(_onWarning);
        Host.Dispose();
    }
}
