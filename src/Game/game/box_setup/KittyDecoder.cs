using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Rules;

namespace Mavrin.Game;

/// <summary>
/// Lays out the cat boxes of a level from its level code; an authoring step whose result is saved with the
/// scene. The whole code, and whether the box template and anchors can hold it, is checked before anything is
/// built, so a refused code changes nothing.
/// </summary>
public sealed class KittyDecoder : Component
{
    public const string SuccessLogLine = "<color=green>SUCCESS: Level Decoding Success!</color>";

    /// <summary>The whole level code of the last successful decoding.</summary>
    public string myId = "";

    public int timeCount;
    public int moveCount;

    /// <summary>Kittens of the level; the level screen counts them down.</summary>
    public int totalKittyCount;

    /// <summary>
    /// The fewest moves that win the level, found by the solver when the level was authored (with the extra bed when
    /// the level cannot be won without it); 0 when not known. Three stars ask for no more.
    /// </summary>
    public int fewestMoves;

    /// <summary>The level cannot be won without the extra bed, so the bed is part of the puzzle there.</summary>
    public bool needsExtraBed;

    public LevelType levelType;

    /// <summary>The box copied once per box cell.</summary>
    public CatBox? catBoxTemplate;

    /// <summary>Box k, counted in creation order, is placed at anchor k.</summary>
    public Transform[] catBoxPositions = [];

    /// <summary>The code to decode; "Done!" after a successful decoding.</summary>
    public string levelCode = "";

    [Serialized] private int catBoxCount;
    [Serialized] private List<CatBox> catBoxes = new();
    [Serialized] private List<string> boxCodes = new();
    [Serialized] private Dictionary<int, int> idCounts = new();

    public int CatBoxCount => catBoxCount;
    public IReadOnlyList<CatBox> CatBoxes => catBoxes;
    public IReadOnlyList<string> BoxCodes => boxCodes;
    public IReadOnlyDictionary<int, int> IdCounts => idCounts;

    /// <summary>The authoring command: checks the code's shape, then decodes. True when the boxes were built.</summary>
    public bool CheckForDecode()
    {
        if (string.IsNullOrEmpty(levelCode))
        {
            Log.Info(LevelCodeMessages.CatCodeEmpty);
            return false;
        }
        if (!LevelCode.HasSevenFields(levelCode))
        {
            Log.Info(LevelCodeMessages.CatWrongFormat);
            return false;
        }
        return Decode();
    }

    /// <summary>Builds and prepares the boxes of <see cref="levelCode"/>. A refused code is logged and changes nothing.</summary>
    public bool Decode()
    {
        var code = levelCode;
        if (!LevelBoxes.TryRead(code, out var read, out var error))
        {
            Log.Error(LevelBoxes.RefusalLogLine(error!));
            return false;
        }
        var boxes = read!;
        if (FindLayoutProblem(boxes) is { } problem)
        {
            Log.Error($"<color=red>ERROR: {problem}</color>");
            return false;
        }

        // Boxes of an earlier decoding stay in the scene; they are only forgotten.
        catBoxes.Clear();
        boxCodes.Clear();
        catBoxCount = 0;
        idCounts.Clear();

        timeCount = boxes.Code.TimeCount;
        moveCount = boxes.Code.MoveCount;
        myId = code;
        levelType = boxes.Code.LevelType;

        foreach (var (id, count) in boxes.IdCounts) idCounts[id] = count;
        if (boxes.Boxes.Count > 0) BuildBoxes(boxes);

        totalKittyCount = GetTotalKittyCount();
        levelCode = LevelCodeSyntax.DoneMarker;
        Log.Info(SuccessLogLine);
        return true;
    }

    /// <summary>Copies the template once per box cell at its anchor and prepares each copy.</summary>
    private void BuildBoxes(LevelBoxes boxes)
    {
        // Copies are made inactive and woken once prepared, so their components start from the decoded data,
        // as they do when the prepared scene is loaded.
        var template = catBoxTemplate!.SceneObject;
        var templateActive = template.ActiveSelf;
        template.SetActive(false);
        try
        {
            foreach (var cell in boxes.Boxes)
            {
                var anchor = catBoxPositions[catBoxCount].Position;
                var box = SceneObject.Copy(catBoxTemplate, anchor, Quaternion.Identity);
                box.Transform.Position = anchor;
                catBoxCount++;
                catBoxes.Add(box);
                boxCodes.Add(cell.Text);
            }

            for (var k = 0; k < catBoxes.Count; k++)
            {
                var cell = boxes.Boxes[k];
                var bedId = (int)cell.BedColor;
                catBoxes[k].Prepare(bedId, cell.KittyIds, idCounts.GetValueOrDefault(bedId));
            }
        }
        finally
        {
            template.SetActive(templateActive);
        }
        foreach (var box in catBoxes) box.SceneObject.SetActive(templateActive);
    }

    /// <summary>The authoring command that removes the boxes the current decoding created.</summary>
    public void ClearSpawnedTemplates()
    {
        foreach (var box in catBoxes)
            if (box is not null) SceneObject.DestroyNow(box.SceneObject);
        catBoxes.Clear();
    }

    /// <summary>The kittens of the level: the counts of every id but 0 (empty beds).</summary>
    public int GetTotalKittyCount()
    {
        var total = 0;
        foreach (var (id, count) in idCounts)
            if (id != 0) total += count;
        return total;
    }

    /// <summary>Why the template and anchors cannot hold these boxes, or null when they can.</summary>
    private string? FindLayoutProblem(LevelBoxes boxes)
    {
        var count = boxes.Boxes.Count;
        if (count == 0) return null;
        if (catBoxTemplate is null) return "The decoder has no cat box template.";
        if (catBoxPositions.Length < count)
            return $"The code has {count} boxes but the level has only {catBoxPositions.Length} box anchors.";
        for (var k = 0; k < count; k++)
        {
            if (catBoxPositions[k] is null) return $"Box anchor {k} is not set.";
            if (catBoxTemplate.FindSlotProblem(boxes.Boxes[k].SlotTokens.Count) is { } slotProblem)
                return $"Box {k} ('{boxes.Boxes[k].Text}'): {slotProblem}";
        }
        return null;
    }
}
