using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// A grid that shows one level code outside the editor. It keeps its code in <see cref="myId"/> and rebuilds its
/// cells from it for play whenever it is created: the player's start is taken out of the grid, and other data goes
/// to the play-time receivers. Walls keep the pieces the code gives them; nothing is re-tiled here.
/// </summary>
public sealed class InGameDeceodeHolder : Component
{
    public const int VirtualCameraPriority = 10;

    /// <summary>The largest grid a holder shows, in lines and in columns.</summary>
    public const int MaxGridSide = LevelGrid.MaxSide;

    public SceneObject[] GroundColors = [];
    public TileLine[] tileLines = [];
    public SceneObject? lineParent;
    public TileObj? tileObj;
    public int columnCount;
    public int lineCount;
    public int minColumnCount;
    public int minLineCount;
    public int maxColumnCount = 7;
    public int maxLineCount = 5;
    public float upIncreaseColumnVal = 2;
    public float upIncreaseLineVal = 2;
    public float upIncreaseZVal = 6;
    public int currentColumnCount;
    public int currentLineCount;
    public SceneObject? midPointObj;
    public Vector3 offset;

    /// <summary>Placed and zoomed on the grid.</summary>
    public VirtualCamera? virtualCam;

    public Vector3 increaseVectors = new(1, 1, 1);
    public float newAngleIncreaseZVal;
    public LevelTileObjects? lvlTileObjs;
    public SceneObject? rightWallObj;
    public SceneObject? downWallObj;
    public float cornerWallOffset;

    /// <summary>The level code this holder shows.</summary>
    public string myId = "";

    /// <summary>Raised to priority 10 when the holder frames its grid.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>Where the player starts: the cell that held the player element.</summary>
    public Transform? playerSpawnTransform;

    private int _groundColorId;

    public TileObj Cell(int line, int column) => tileLines[line].lineTobjs[column];

    public static bool Fits(LevelGrid grid) => LevelGrid.IsTakenSize(grid.LineCount, grid.ColumnCount);

    protected override void OnCreate() => SetAgain();

    public void SetTilesSize(int Line, int Column)
    {
        lineCount = Line;
        columnCount = Column;
        CheckTileStatus();
    }

    /// <summary>Resizes like the editor's grid, without re-tiling and without the ready-for-save notice; then frames and places the walls.</summary>
    public void CheckTileStatus()
    {
        lineCount = Math.Max(1, lineCount);
        columnCount = Math.Max(1, columnCount);
        if (lineParent is not null)
            tileLines = GridLines.Resize(lineParent, tileObj, lineCount, columnCount, _groundColorId, ref currentLineCount, ref currentColumnCount);
        Frame();
        PlaceWalls();
    }

    /// <summary>Gives every cell its piece of the grid and builds it as the editor does.</summary>
    public void SetTileObjs(LevelGrid Lines)
    {
        ForEachCell((cell, i, j) =>
        {
            cell.ClearElementList();
            cell.SetText(i < Lines.LineCount && j < Lines.ColumnCount ? Lines[i, j] : "");
            cell.CheckTileObjs(true);
        });
    }

    /// <summary>Finds the player's start (the last player cell, line by line) and takes it out of the grid.</summary>
    public void SetPlayerTransform()
    {
        if (lvlTileObjs is not { isCheckPlayerExist: true }) return;
        ForEachCell((cell, _, _) =>
        {
            if (!lvlTileObjs.IsPlayer(cell.TileId)) return;
            playerSpawnTransform = cell.Transform;
            TakeOut(cell);
        });
    }

    public void SetGroundColor(int val)
    {
        _groundColorId = val;
        for (var i = 0; i < GroundColors.Length; i++) GroundColors[i]?.SetActive(i == val);
        ForEachCell((cell, _, _) => cell.CheckGroundTile(val));
    }

    /// <summary>Rebuilds every cell of the grid as it stands from <see cref="myId"/>, for play.</summary>
    public void SetAgain()
    {
        if (string.IsNullOrEmpty(myId)) return;
        if (!LevelCode.TryRead(myId, LevelCodeNumbers.None, out var code, out var error))
        {
            Log.Warning($"InGameDeceodeHolder on '{Name}': its level code cannot be read ({error!.Message}); the grid stays as it is.");
            return;
        }
        var grid = code!.ReadGrid();
        ForEachCell((cell, i, j) =>
        {
            cell.ClearElementList();
            cell.SetText(i < grid.LineCount && j < grid.ColumnCount ? grid[i, j] : "");
            cell.CheckTileObjs(false);
            if (lvlTileObjs is not null && lvlTileObjs.IsPlayer(cell.TileId)) TakeOut(cell);
        });
    }

    private static void TakeOut(TileObj cell)
    {
        cell.SetText("");
        cell.ClearElementList();
        cell.CheckTileObjs(false);
        cell.ClearElementList();
    }

    private void Frame()
    {
        var (position, lens) = GridFraming.VirtualCamera(lineCount, columnCount, maxLineCount, maxColumnCount, increaseVectors, newAngleIncreaseZVal);
        if (virtualCam is not null)
        {
            virtualCam.Transform.LocalPosition = position;
            virtualCam.OrthographicSize = lens;
        }
        if (virtualCamera is not null) virtualCamera.Priority = VirtualCameraPriority;
    }

    private void PlaceWalls()
    {
        if (rightWallObj is not null)
        {
            var t = rightWallObj.Transform;
            t.LocalPosition = new Vector3(cornerWallOffset + columnCount, t.Position.Y, t.LocalPosition.Z);
        }
        if (downWallObj is not null)
        {
            var t = downWallObj.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, t.Position.Y, -lineCount - cornerWallOffset);
        }
    }

    private void ForEachCell(Action<TileObj, int, int> action)
    {
        for (var i = 0; i < tileLines.Length; i++)
        for (var j = 0; j < tileLines[i].lineTobjs.Length; j++)
            action(tileLines[i].lineTobjs[j], i, j);
    }
}
