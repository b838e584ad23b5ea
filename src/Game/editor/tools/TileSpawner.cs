using System.Collections;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Paints the current tool onto the cell under the pointer while the primary button is held (the secondary
/// button erases), at most once per cell and tool until the pointer moves on. Holds the level's settings until
/// the next encode writes them into the code.
/// </summary>
public sealed class TileSpawner : Component
{
    public const string JustWait = "Just Wait";
    public const float UniquePlacementDelay = 1f;

    /// <summary>The element that erases: its single entry "0,0|" is written as an empty cell.</summary>
    public const int EraserType = 0;

    public SceneObject? objectToSpawn;

    /// <summary>Search radius for cells around the pointer's hit point.</summary>
    public float overlapRadius = 1;

    /// <summary>Layers of the cell colliders.</summary>
    public int tileLayer = Physics.AllLayers;

    /// <summary>The current tool: element and variant.</summary>
    public int BlockType = 1;
    public int BlockVisualType;

    public TextLabel? coolCheckerText;
    public Image? coolCheckerBtnImg;

    public TileManager? tileMan;

    public TileObj? previousTransform;
    public int previousTool;
    public int previousType;
    public int[]? previousotherData;

    public EditorObjsManager? editorManager;
    public LevelTileObjects? tileList;

    /// <summary>False while a unique element waits to be placed.</summary>
    public bool isSpawnable;

    public int groundTileColorId;
    public int moveCount = -1;
    public int timeCount = -1;
    public int levelType;

    /// <summary>The current tool's other-data list, or null.</summary>
    public int[]? otherData;

    private readonly List<Collider> _nearby = new();
    private bool _strokeOverUi;

    protected override void OnFirstFrame()
    {
        BlockType = 1;
        ShowCoolChecker();
        isSpawnable = true;
    }

    protected override void OnFrame()
    {
        var erasing = Input.SecondaryHeld;
        var painting = Input.PointerHeld && !erasing;
        // A stroke that starts on the interface (a button, a panel) never paints the board beneath it.
        if (Input.PointerDown || Input.SecondaryDown) _strokeOverUi = UiInput.IsOverUi(Input.PointerPosition);
        if (!painting && !erasing) return;
        if (_strokeOverUi || UiInput.IsOverUi(Input.PointerPosition)) return;
        if (editorManager is { isSpawnableNow: false } || !isSpawnable) return;
        if (erasing) Paint(EraserType, 0, null);
        else Paint(BlockType, BlockVisualType, otherData);
    }

    /// <summary>Clicks the cell under the pointer with a tool, unless it was the last placement already.</summary>
    private void Paint(int blockType, int visualType, int[]? list)
    {
        if (Camera.Main is not { } camera) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        Physics.OverlapSphere(hit.Point, overlapRadius, _nearby, tileLayer);
        Collider? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var collider in _nearby)
        {
            var distance = (collider.Transform.Position - hit.Point).LengthSquared();
            if (distance < best)
            {
                best = distance;
                nearest = collider;
            }
        }
        _nearby.Clear();
        if (nearest?.SceneObject.GetComponent<TileObj>() is not { } cell) return;
        if (cell == previousTransform && blockType == previousTool && visualType == previousType && ReferenceEquals(list, previousotherData)) return;

        if (tileList?.ElementAt(blockType) is { isUniq: true })
        {
            tileMan?.UniqObjChecker(blockType);
            StartRoutine(PlaceWaiter(cell));
        }
        else
        {
            cell.Click(blockType, visualType, list);
            if (CoolChecker.IsActive) tileMan?.CheckBlockTypeAround(cell);
            else tileMan?.MarkUnsettled();
        }
        previousTransform = cell;
        previousTool = blockType;
        previousType = visualType;
        previousotherData = list;
    }

    /// <summary>A unique element waits a second before it is placed, with the tool current by then.</summary>
    private IEnumerator PlaceWaiter(TileObj cell)
    {
        isSpawnable = false;
        EditorWarning.Send(this, JustWait);
        yield return Wait.Seconds(UniquePlacementDelay);
        if (cell.IsAlive)
        {
            cell.Click(BlockType, BlockVisualType, otherData);
            tileMan?.CheckBlockType();
        }
        isSpawnable = true;
    }

    public void SetGroundColor(int val)
    {
        groundTileColorId = val;
        tileMan?.CheckAllGroundTypes(val);
        editorManager?.CheckGroundColor(val);
    }

    public void ClearAllTiles() => tileMan?.ClearAllTiles();

    public void CoolCheckerOnOff()
    {
        CoolChecker.Toggle();
        ShowCoolChecker();
    }

    public void SetMoveCount(int num) => moveCount = num;

    public void SetTimeCount(int num) => timeCount = num;

    private void ShowCoolChecker()
    {
        var active = CoolChecker.IsActive;
        if (coolCheckerText is not null) coolCheckerText.Text = active ? CoolChecker.ActiveText : CoolChecker.PassiveText;
        if (coolCheckerBtnImg is not null) coolCheckerBtnImg.Color = CoolChecker.ColorOf(active);
    }
}
