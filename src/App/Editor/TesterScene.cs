using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's test scene, "EditorLevelTester": plays the code the editor stored. Its grid is rebuilt for play in a
/// grid holder seen from above; when the code holds cat boxes they are built by the cat puzzle's own decoder on the
/// level screen, as `levels add` builds them, and the author plays them there with everything the level screen has.
/// </summary>
public static class TesterScene
{
    public const string Name = EditorScenes.Tester;

    /// <summary>The board's view wins over the grid holder's.</summary>
    public const int BoardCameraPriority = 20;

    /// <summary>The grid holder stands far from the board, so that neither camera sees the other's things.</summary>
    public static readonly Vector3 GridPlace = new(1000, 0, 0);

    public sealed record Parts(LevelEditorTester Tester, InGameDecoder Decoder, InGameDeceodeHolder Holder, DataSyncBridge Bridge,
        LevelScreen.Parts? Board, VirtualCamera GridCamera, VirtualCamera? BoardCamera, TesterUi.Parts Ui);

    public static Parts Build()
    {
        var code = LevelEditorTester.StoredCode;
        var table = EditorContent.Table();
        var name = LevelCode.TryRead(code, LevelCodeNumbers.None, out var read, out _) ? read!.Name : "";

        var testerObject = new SceneObject("Level Tester");
        var tester = testerObject.AddComponent<LevelEditorTester>();
        tester._editorLevel = editorLevel.Tester;
        tester.lvlTileObjs = table;

        LevelScreen.Parts? board = null;
        VirtualCamera? boardCamera = null;
        string? refusal = null;
        if (HasCatBoxes(code) && CatLevelBoard.Build(code, out refusal) is { } decoder)
        {
            // A test is no part of the player's game: its extra bed shows the player's price but costs nothing, and its
            // win pays no coins.
            board = LevelScreen.BuildAround(decoder, trial: true);
            board.Game.editorTester = tester;
            board.Game.lvlTxt = null;
            boardCamera = FollowedBy(board.Camera);
            board.Framing.virtualCamera = boardCamera;
            ShowName(board.Ui, name);
            BackFromWin(board.Ui);
        }
        else
        {
            if (HasCatBoxes(code)) Log.Warning($"The test scene shows the grid only: {refusal}");
            BuildGridCamera();
        }

        var (holder, gridCamera) = BuildHolder(table);
        var bridge = testerObject.AddComponent<DataSyncBridge>();
        bridge.lvlProps = [new LevelProperties { decodedObj = holder }];
        var inGame = testerObject.AddComponent<InGameDecoder>();
        inGame.decodeObj = [holder];
        inGame.syncObj = bridge;
        inGame.lvlTileObjs = table;
        tester._inGameDecoder = inGame;
        tester._deceodeHolder = holder;

        var ui = TesterUi.Build(tester, name, board is not null, boardCamera);
        if (board is not null)
        {
            board.Framing.warningsAbove = [.. new Component?[] { ui.Back, ui.View }.OfType<Component>().Select(c => c.SceneObject.GetComponent<RectTransform>()!)];
            board.Framing.Apply();
        }
        tester.neededObj = [ui.Bar];
        testerObject.AddComponent<TestCodePaste>().tester = tester;
        if (board is null) DevMenuTemplate.AddTrigger();
        return new Parts(tester, inGame, holder, bridge, board, gridCamera, boardCamera, ui);
    }

    private static bool HasCatBoxes(string code) => LevelBoxes.TryRead(code, out var boxes, out _) && boxes!.Boxes.Count > 0;

    /// <summary>A virtual camera on the board's own placement, above the grid holder's, so the main camera stays on the board.</summary>
    private static VirtualCamera FollowedBy(Camera camera)
    {
        var obj = new SceneObject("Board Camera");
        obj.Transform.Position = camera.Transform.Position;
        obj.Transform.Rotation = camera.Transform.Rotation;
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.Priority = BoardCameraPriority;
        virtualCamera.OrthographicSize = camera.OrthographicSize;
        return virtualCamera;
    }

    /// <summary>The main camera for a level without cat boxes: it follows the grid holder's virtual camera, looking down.</summary>
    private static void BuildGridCamera()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Rotation = Down;
        var camera = main.AddComponent<Camera>();
        camera.Background = EditorScene.Background;
    }

    private static (InGameDeceodeHolder, VirtualCamera) BuildHolder(LevelTileObjects? table)
    {
        var root = new SceneObject("Test Grid");
        root.Transform.Position = GridPlace;
        var holder = root.AddComponent<InGameDeceodeHolder>();
        holder.lineParent = new SceneObject("Lines", root.Transform);
        holder.tileObj = CellTemplate.Build(table);
        holder.lvlTileObjs = table;
        holder.maxLineCount = EditorScene.StartLines;
        holder.maxColumnCount = EditorScene.StartColumns;
        holder.increaseVectors = EditorScene.IncreaseVectors;
        holder.newAngleIncreaseZVal = EditorScene.NewAngleIncreaseZVal;
        holder.cornerWallOffset = EditorScene.CornerWallOffset;
        holder.GroundColors = [];

        var cameraObject = new SceneObject("Grid Camera", root.Transform);
        cameraObject.Transform.Rotation = Down;
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.Priority = 0;
        camera.OrthographicSize = GridFraming.BaseLensSize;
        holder.virtualCam = camera;
        holder.virtualCamera = camera;
        return (holder, camera);
    }

    /// <summary>The level screen's label names the level under test instead of a level number.</summary>
    private static void ShowName(LevelScreenUiParts ui, string name)
    {
        ui.LevelNumber.Enabled = false;
        ui.LevelLabel.Text = name.Length > 0 ? name : LevelCodeSyntax.UnnamedLevel;
    }

    /// <summary>The win panel leads back to the editor and shows no coins; a test has no level map to go to.</summary>
    private static void BackFromWin(LevelScreenUiParts ui)
    {
        ui.SuccessMapButton.SceneObject.SetActive(false);
        ui.NextLevelButton.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, SuccessPanelUi.ButtonRowY);
        PauseMenuUi.LeaveOutMap(ui);
        if (ui.NextLevelButton.GetComponentInChildren<TextLabel>(includeInactive: true) is { } caption) caption.Text = "Editor";
        var reward = ui.SuccessReward;
        reward.coinsLabel?.SceneObject.SetActive(false);
        reward.coinIcon?.SceneObject.SetActive(false);
        reward.coinsLabel = null;
        reward.coinIcon = null;
    }

    private static readonly Quaternion Down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
}
