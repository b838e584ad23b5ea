using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>
/// The level editor, "EditorLevel": the grid seen from above through the virtual camera, the painting tool,
/// the editor's controller with its tool panel and pop-ups, and the level settings.
/// </summary>
public static class EditorScene
{
    public const string Name = "EditorLevel";

    /// <summary>The grid an editor opens with, and up to which it stays at its base framing.</summary>
    public const int StartLines = 7;
    public const int StartColumns = 7;

    public static readonly Color Background = new(0.96f, 0.92f, 0.95f);

    /// <summary>The parts of a built editor that tests and the flow reach for.</summary>
    public sealed record Parts(TileManager Grid, TileSpawner Spawner, EditorObjsManager Editor, VirtualCamera Camera, EditorUi.Parts Ui);

    public static Parts Build()
    {
        var table = EditorContent.Table();
        var camera = BuildCamera();

        var gridRoot = new SceneObject("Grid");
        var lines = new SceneObject("Lines", gridRoot.Transform);
        var grid = gridRoot.AddComponent<TileManager>();
        grid.lineParent = lines;
        grid.tileObj = CellTemplate.Build(table);
        grid.tileList = table;
        grid.lineCount = StartLines;
        grid.columnCount = StartColumns;
        grid.minLineCount = 1;
        grid.minColumnCount = 1;
        grid.maxLineCount = StartLines;
        grid.maxColumnCount = StartColumns;
        grid.checkOtherMidObj = true;
        grid.virtualCam = camera;
        // Each line or column beyond the base grows the lens by about what a cell needs on a tall window.
        grid.increaseVectors = new Vector3(0.95f, 1f, 0.9f);
        grid.newAngleIncreaseZVal = 0.1f;
        // The boundary walls mark the grid's top-right and bottom-left corners.
        grid.cornerWallOffset = -0.5f;
        grid.rightWallObj = EdgeMarker(gridRoot.Transform, "Right Edge", "editor/grid/edge_right");
        grid.downWallObj = EdgeMarker(gridRoot.Transform, "Bottom Edge", "editor/grid/edge_bottom");

        var spawner = new SceneObject("Tile Spawner").AddComponent<TileSpawner>();
        spawner.tileMan = grid;
        spawner.tileList = table;
        spawner.tileLayer = 1 << EditorLayers.TileLayer;
        spawner.overlapRadius = 1;

        var editorObject = new SceneObject("Editor");
        var editor = editorObject.AddComponent<EditorObjsManager>();
        editor.spawner = spawner;
        editor.tileList = table;
        editor.supportMailAddress = EditorSettings.SupportMailAddress;
        spawner.editorManager = editor;
        grid._editorObjsManager = editor;

        var ui = EditorUi.Build(editor, spawner, grid);
        editorObject.AddComponent<EditorKeys>().editorManager = editor;
        var zoom = editorObject.AddComponent<EditorCameraControl>();
        zoom.tileManager = grid;
        zoom.virtualCam = camera;
        DevMenuTemplate.AddTrigger();
        return new Parts(grid, spawner, editor, camera, ui);
    }

    /// <summary>The main camera and the virtual camera it follows, both looking straight down at the ground.</summary>
    private static VirtualCamera BuildCamera()
    {
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Rotation = down;
        main.Transform.Position = new Vector3(0, 30, 0);
        var camera = main.AddComponent<Camera>();
        camera.Background = Background;
        camera.OrthographicSize = GridFraming.BaseLensSize;

        var virtualObject = new SceneObject("Editor Camera");
        virtualObject.Transform.Rotation = down;
        var virtualCamera = virtualObject.AddComponent<VirtualCamera>();
        virtualCamera.Priority = 10;
        virtualCamera.OrthographicSize = GridFraming.BaseLensSize;
        return virtualCamera;
    }

    private static SceneObject EdgeMarker(Transform parent, string name, string sprite) =>
        ElementVisuals.Picture(parent, name, UiKit.Sprite(sprite), Vector3.Zero, 1f, EditorLayers.Marker).SceneObject;
}
