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

    /// <summary>The ground colour variants; exactly one is shown.</summary>
    public SceneObject[] groundTypes = [];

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
    public void CheckTileObjs(bool checkOtherData)
    {
        CellText.TryRead(tileObjsId, out var entries, out var badPiece);
        if (badPiece is not null) Log.Warning($"TileObj '{Name}': the entry '{badPiece}' of the cell text '{tileObjsId}' cannot be read; it is left out.");
        foreach (var entry in entries)
        {
            var element = tileList?.ElementAt(entry.BlockType);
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
        if (tileObjsId.Length == 0) TileId = 0;
        builtText = tileObjsId;
    }

    /// <summary>Re-tiles a wall cell: its first entry becomes <paramref name="blockId"/> in variant <paramref name="type"/>.</summary>
    public void CheckBlockTypes(int type, int blockId)
    {
        if (elements.Count == 0)
        {
            CheckTileObjs(true);
            return;
        }
        TileId = blockId;
        // The usual case of a pass over a settled grid: the text stays as it is, and so do its visuals. The main
        // type is what the rebuild would leave: the wall, or the entry after it unless that is an accessory.
        if (CellText.IsRetiledAs(tileObjsId, blockId, type) && builtText == tileObjsId)
        {
            if (CellText.SecondType(tileObjsId) is { } second && tileList?.ElementAt(second) is not { isAccessoryBlock: true }) TileId = second;
            return;
        }
        tileObjsId = CellText.Retile(tileObjsId, blockId, type);
        ClearElementList();
        CheckTileObjs(true);
    }

    /// <summary>Drops the visuals and rebuilds them from the text (kept as they are when the text is what they show).</summary>
    public void CheckNonBlockObjs()
    {
        if (builtText == tileObjsId && (elements.Count > 0 || tileObjsId.Length == 0))
        {
            if (tileObjsId.Length == 0) TileId = 0;
            return;
        }
        ClearElementList();
        CheckTileObjs(true);
    }

    /// <summary>Destroys every visual, last first, and empties the list.</summary>
    public void ClearElementList()
    {
        for (var i = elements.Count - 1; i >= 0; i--)
            if (elements[i] is { } visual && visual.IsAlive) SceneObject.DestroyNow(visual.SceneObject);
        elements.Clear();
        builtText = "";
    }

    /// <summary>Sets the text without building anything, as the grid's bulk operations do before they rebuild.</summary>
    public void SetText(string text, int mainType = 0)
    {
        tileObjsId = text ?? "";
        TileId = mainType;
    }

    public void DisableBlock()
    {
        foreach (var block in blockTypes) block?.SetActive(false);
        BasicblockTypes?.SetActive(false);
        if (blockText is not null) blockText.Text = "";
    }

    /// <summary>Hides every ground variant and shows the one at <paramref name="val"/>.</summary>
    public void CheckGroundTile(int val)
    {
        for (var i = 0; i < groundTypes.Length; i++) groundTypes[i]?.SetActive(i == val);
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
