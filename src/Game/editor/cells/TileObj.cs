using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// One cell of a grid: its cell text (the element entries placed in it, "T,V|" each) and one visual per entry.
/// The editor clicks it with the current tool (<see cref="Click"/>); the grid re-tiles its walls and rebuilds it;
/// decoders set its text and let it build its visuals.
/// </summary>
public sealed class TileObj : Component
{
    public const float PunchStrength = 0.2f;
    public const float PunchDuration = 0.4f;

    /// <summary>The cell text.</summary>
    public string tileObjsId = "";

    /// <summary>The main type: the type of the last non-accessory entry read from the text; 0 for an empty text.</summary>
    public int TileId;

    /// <summary>The cell's own picture.</summary>
    public SpriteDisplay? sp;

    public SceneObject[] blockTypes = [];
    public SceneObject? BasicblockTypes;
    public WorldText? blockText;

    /// <summary>The running punch of the cell.</summary>
    public Tween? spawnTween;

    public LevelTileObjects? tileList;

    /// <summary>The visuals, one per entry, in entry order.</summary>
    public List<TileElement> elements = new();

    /// <summary>The ground colour variants; exactly one is shown. A variant with a picture in <see cref="groundLooks"/> is made when first shown.</summary>
    public SceneObject[] groundTypes = [];

    /// <summary>The picture of each ground colour, for the variants made when first shown.</summary>
    public Sprite?[] groundLooks = [];

    public int groundOrder;

    /// <summary>How far below the cell's elements its ground lies.</summary>
    public const float GroundDepth = -0.05f;

    // The text the visuals were built from: a rebuild from the same text would make the same visuals.
    [Serialized] private string builtText = "";

    /// <summary>Applies the placement rules for the tool's element, variant and other-data list.</summary>
    public void Click(int BlockType, int BlockVisualType, int[]? otherTypes)
    {
        var element = tileList?.ElementAt(BlockType);
        if (element is null)
        {
            Log.Warning($"TileObj: element {BlockType} is not in the element table; nothing placed.");
            return;
        }

        if (elements.Count == 0)
        {
            if (!element.HasDependencies) AddElement(BlockType, BlockVisualType, otherTypes);
            else Refuse(BlockType, "Block " + GetDependenciesNames(BlockType));
            return;
        }

        if (elements[0].allowsMultiple && element.allowsMultiple)
        {
            foreach (var visual in elements)
            {
                if (visual.tileId != BlockType) continue;
                ChangeSameElement(BlockType, BlockVisualType);
                return;
            }
            if (!element.HasDependencies || DependenciesPresent(element)) AddElement(BlockType, BlockVisualType, otherTypes);
            else Refuse(BlockType, GetDependenciesNames(BlockType));
            return;
        }

        if (element.isAccessoryBlock)
        {
            AddElement(BlockType, BlockVisualType, otherTypes);
        }
        else if (!element.HasDependencies)
        {
            tileObjsId = "";
            ClearElementList();
            AddElement(BlockType, BlockVisualType, otherTypes);
        }
        else
        {
            Refuse(BlockType, GetDependenciesNames(BlockType));
        }
    }

    /// <summary>Appends one entry, plays the punch and rebuilds the visuals from the whole text.</summary>
    public void AddElement(int BlockType, int BlockVisualType, int[]? otherTypes)
    {
        tileObjsId = CellText.Append(tileObjsId, BlockType, BlockVisualType, otherTypes);
        Punch();
        ClearElementList();
        CheckTileObjs(true);
    }

    /// <summary>Gives every entry of that type the variant; the text is rebuilt as "T,V|" entries, without other data.</summary>
    public void ChangeSameElement(int BlockType, int BlockVisualType)
    {
        Log.Info("samee");
        var type = LevelCodeSyntax.WriteInt(BlockType);
        var pieces = tileObjsId.Split(LevelCodeSyntax.EntryTerminator);
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            var comma = pieces[i].IndexOf(LevelCodeSyntax.EntryFieldSeparator);
            if ((comma < 0 ? pieces[i] : pieces[i][..comma]) == type) Log.Info("sameee  " + LevelCodeSyntax.WriteInt(BlockVisualType));
        }
        tileObjsId = CellText.ChangeVariant(tileObjsId, BlockType, BlockVisualType);
        Punch();
        ClearElementList();
        CheckTileObjs(true);
    }

    /// <summary>
    /// Reads the text and adds one visual per entry; with <paramref name="checkOtherData"/> other data goes to the
    /// editor's receiver, else to the play-time one. An entry whose type is not in the table gets an empty visual.
    /// </summary>
    public void CheckTileObjs(bool checkOtherData) => BuildVisuals(checkOtherData, keepFrom: elements.Count);

    /// <summary>
    /// The visuals made again from the text, as dropping them all and reading the text would make them; a visual that
    /// is only pictures and stands for an entry of the same element in the same place is kept and shows the entry's
    /// variant, so that a re-tiled wall changes its picture instead of being made again.
    /// </summary>
    private void RebuildVisuals() => BuildVisuals(checkOtherData: true, keepFrom: 0);

    /// <summary>Reads the text; visuals from <paramref name="keepFrom"/> on may be kept (see <see cref="RebuildVisuals"/>), the rest are made.</summary>
    private void BuildVisuals(bool checkOtherData, int keepFrom)
    {
        var pieces = CellText.Pieces(tileObjsId);
        var warned = false;
        var index = keepFrom;
        while (pieces.MoveNext())
        {
            if (pieces.IsBad)
            {
                if (!warned) Log.Warning($"TileObj '{Name}': the entry '{pieces.Piece.ToString()}' of the cell text '{tileObjsId}' cannot be read; it is left out.");
                warned = true;
                continue;
            }
            var entry = pieces.Current;
            var element = tileList?.ElementAt(entry.BlockType);
            if (index < elements.Count && CanShow(elements[index], entry))
            {
                var kept = elements[index++];
                kept.TypeId = entry.BlockVisualType;
                kept.CheckBlockType();
                if (element is not { isAccessoryBlock: true }) TileId = entry.BlockType;
                continue;
            }
            DropVisualsFrom(index);
            index++;
            var visual = CreateVisual(element);
            visual.allowsMultiple = element?.allowsMultiple ?? false;
            visual.TypeId = entry.BlockVisualType;
            visual.isBlock = element?.isWallBlock ?? false;
            visual.tileId = entry.BlockType;
            if (element is not { isAccessoryBlock: true }) TileId = entry.BlockType;
            elements.Add(visual);
            visual.CheckBlockType();
            if (entry.OtherData is { } data)
            {
                if (checkOtherData) visual.CheckOtherData(data);
                else visual.CheckRealOtherData(data);
            }
        }
        DropVisualsFrom(index);
        if (tileObjsId.Length == 0) TileId = 0;
        builtText = tileObjsId;
    }

    // Only a visual of pictures keeps nothing of its entry but the variant: one with a receiver of other data is made again.
    private static bool CanShow(TileElement visual, CellEntry entry) =>
        visual.IsAlive && visual.tileId == entry.BlockType && visual.pictures is not null && visual.otherObj is null;

    private void DropVisualsFrom(int index)
    {
        for (var i = elements.Count - 1; i >= index; i--)
        {
            if (elements[i] is { } visual && visual.IsAlive) SceneObject.DestroyNow(visual.SceneObject);
            elements.RemoveAt(i);
        }
    }

    /// <summary>Re-tiles a wall cell: its first entry becomes <paramref name="blockId"/> in variant <paramref name="type"/>.</summary>
    public void CheckBlockTypes(int type, int blockId)
    {
        TileId = blockId;
        // The usual case of a pass over a settled grid: the text stays as it is, and so do its visuals. The main
        // type is what the rebuild would leave: the wall, or the entry after it unless that is an accessory.
        if (CellText.IsRetiledAs(tileObjsId, blockId, type) && builtText == tileObjsId)
        {
            if (CellText.SecondType(tileObjsId) is { } second && tileList?.ElementAt(second) is not { isAccessoryBlock: true }) TileId = second;
            return;
        }
        tileObjsId = CellText.Retile(tileObjsId, blockId, type);
        RebuildVisuals();
    }

    /// <summary>Drops the visuals and rebuilds them from the text (kept as they are when the text is what they show).</summary>
    public void CheckNonBlockObjs()
    {
        if (builtText == tileObjsId && (elements.Count > 0 || tileObjsId.Length == 0))
        {
            if (tileObjsId.Length == 0) TileId = 0;
            return;
        }
        RebuildVisuals();
    }

    /// <summary>Destroys every visual, last first, and empties the list.</summary>
    public void ClearElementList()
    {
        for (var i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is { } visual && visual.IsAlive) SceneObject.DestroyNow(visual.SceneObject);
        elements.Clear();
        builtText = "";
    }

    /// <summary>
    /// Sets the text without building anything, as the grid's bulk operations do before they rebuild; the main type
    /// is the one the build will give, so that a re-tiling pass sees its neighbours as they will be.
    /// </summary>
    public void SetText(string text)
    {
        tileObjsId = text ?? "";
        TileId = tileObjsId.Length == 0 ? 0 : CellText.MainType(tileObjsId, tileList, TileId);
    }

    public void DisableBlock()
    {
        foreach (var block in blockTypes) block?.SetActive(false);
        BasicblockTypes?.SetActive(false);
        if (blockText is not null) blockText.Text = "";
    }

    /// <summary>Hides every ground variant and shows the one at <paramref name="val"/> (made from its picture the first time).</summary>
    public void CheckGroundTile(int val)
    {
        if (val == _shownGround) return;
        if (val >= 0 && val < groundTypes.Length && groundTypes[val] is null && val < groundLooks.Length) groundTypes[val] = MakeGround(val);
        for (var i = 0; i < groundTypes.Length; i++) groundTypes[i]?.SetActive(i == val);
        _shownGround = val;
    }

    // The ground variant last shown; a grid that asks every cell for the colour it shows changes nothing.
    [NotSerialized] private int _shownGround = -1;

    private SceneObject MakeGround(int index)
    {
        var ground = new SceneObject($"Ground {index}", Transform);
        ground.Transform.LocalPosition = new Vector3(0, GroundDepth, 0);
        var display = ground.AddComponent<SpriteDisplay>();
        display.Sprite = groundLooks[index];
        display.OrderInLayer = groundOrder;
        return ground;
    }

    /// <summary>The names of the element's placement dependencies, in order, joined by ", ".</summary>
    public string GetDependenciesNames(int BlockType)
    {
        var element = tileList?.ElementAt(BlockType);
        if (element is null) return "";
        return string.Join(", ", element.placementDependencies.Select(d => d?.elementName ?? ""));
    }

    /// <summary>Every dependency counted against every visual of its type: all present when the count matches.</summary>
    private bool DependenciesPresent(LevelElement element)
    {
        var count = 0;
        foreach (var dependency in element.placementDependencies)
        {
            var index = tileList!.IndexOf(dependency);
            foreach (var visual in elements)
                if (visual.tileId == index) count++;
        }
        return count == element.placementDependencies.Length;
    }

    private void Refuse(int blockType, string requirement) =>
        EditorWarning.Send(this, "Warning: Block " + LevelCodeSyntax.WriteInt(blockType) + " requires " + requirement + " to be placed first.");

    private void Punch()
    {
        spawnTween?.Complete();
        spawnTween = Tween.PunchScale(Transform, new Vector3(PunchStrength), PunchDuration, vibrato: 1, elasticity: 1);
    }

    private TileElement CreateVisual(LevelElement? element)
    {
        if (element?.elementObj is { } template)
        {
            var copy = SceneObject.Copy(template, parent: Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            return copy;
        }
        // An element without a visual still stands for its entry, so that the placement rules count it.
        var empty = new SceneObject(element?.elementName is { Length: > 0 } name ? name : "Element", Transform);
        return empty.AddComponent<TileElement>();
    }
}
