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

    /// <summary>Each line or column beyond the base grows the lens by about what a cell needs on a tall window.</summary>
    public static readonly Vector3 IncreaseVectors = new(0.95f, 1f, 0.9f);

    public const float NewAngleIncreaseZVal = 0.1f;

    /// <summary>The boundary walls sit on the grid's right and bottom edges.</summary>
    public const float CornerWallOffset = -0.5f;

    /// <summary>The parts of a built editor that tests and the flow reach for.</summary>
    public sealed record Parts(TileManager Grid, TileSpawner Spawner, EditorObjsManager Editor, VirtualCamera Camera, EditorUi.Parts Ui,
        LevelEncoder Encoder, LevelDecoder Decoder, LevelEditorTester Tester, LevelPackAdder PackAdder);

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
        grid.increaseVectors = IncreaseVectors;
        grid.newAngleIncreaseZVal = NewAngleIncreaseZVal;
        grid.cornerWallOffset = CornerWallOffset;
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
        ui.ExitButton.Clicked.AddListener(LeaveEditor);
        editorObject.AddComponent<EditorKeys>().editorManager = editor;
        var zoom = editorObject.AddComponent<EditorCameraControl>();
        zoom.tileManager = grid;
        zoom.virtualCam = camera;
        ui.Layout.cameraControl = zoom;

        var (encoder, decoder, tester, pack) = BuildFlow(editorObject, editor, spawner, grid, table, ui);
        DevMenuTemplate.AddTrigger();
        return new Parts(grid, spawner, editor, camera, ui, encoder, decoder, tester, pack);
    }

    /// <summary>Encoding, copying, decoding a pasted code, testing and adding to the level pack, bound to their buttons.</summary>
    private static (LevelEncoder, LevelDecoder, LevelEditorTester, LevelPackAdder) BuildFlow(SceneObject host, EditorObjsManager editor, TileSpawner spawner,
        TileManager grid, LevelTileObjects? table, EditorUi.Parts ui)
    {
        var encoder = host.AddComponent<LevelEncoder>();
        encoder._tileManager = grid;
        encoder.lvlNameIF = ui.NameField;
        encoder._tileSpawner = spawner;
        encoder.lvlTileObjs = table;
        encoder._editorObjsManager = editor;
        encoder.review = host.AddComponent<CatLevelReview>();
        encoder.review.slotsPerBox = Levels.BoxLayout.SlotCount;

        var decoder = host.AddComponent<LevelDecoder>();
        decoder.lvlCodeIF = ui.PopUps.CodeField;
        decoder._tileManager = grid;
        decoder.lvlNameIF = ui.NameField;
        decoder._tileSpawner = spawner;
        decoder._editor = editor;

        var tester = host.AddComponent<LevelEditorTester>();
        tester._editorLevel = editorLevel.Creator;
        tester._levelEncoder = encoder;
        tester._levelDecoder = decoder;
        tester.lvlTileObjs = table;

        var pack = host.AddComponent<LevelPackAdder>();
        pack.encoder = encoder;
        pack.editor = editor;

        var history = host.AddComponent<EditorHistory>();
        history.grid = grid;
        history.spawner = spawner;
        history.editor = editor;
        history.encoder = encoder;
        ui.UndoButton.Clicked.AddListener(history.Undo);
        ui.RedoButton.Clicked.AddListener(history.Redo);

        ui.EncodeButton.Clicked.AddListener(encoder.CheckForEncode);
        ui.CopyButton.Clicked.AddListener(encoder.CopyTextToClipboard);
        ui.TestButton.Clicked.AddListener(tester.TestThisLevel);
        ui.AddToPackButton.Clicked.AddListener(pack.AddToLevelPack);
        // The field has the keyboard as the pop-up opens: Ctrl+V pastes at once.
        ui.CodeButton.Clicked.AddListener(() =>
        {
            editor.ActivatedecoderPopUp(true);
            ui.PopUps.CodeField.Focus();
        });
        ui.PopUps.DecodeButton.Clicked.AddListener(decoder.CheckForDecode);
        return (encoder, decoder, tester, pack);
    }

    /// <summary>Back to the game: the level the player is on, as the loader picks it.</summary>
    private static void LeaveEditor()
    {
        if (Mavrin.Velkor.LevelManagement.LevelServiceLocator.Instance.ActiveLoader is { } loader) loader.SmartLoad();
        else SceneManager.LoadScene(Screens.SplashScene.Name);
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
