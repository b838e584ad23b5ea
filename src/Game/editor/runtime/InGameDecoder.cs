using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Turns level codes into visible grids outside the editor: each code fills the next free grid holder, never one
/// already used, and its numbers go into the data bridge. "Done!" stands in the input field after a decode.
/// </summary>
public sealed class InGameDecoder : Component
{
    /// <summary>The grid holders, in fill order.</summary>
    public InGameDeceodeHolder[] decodeObj = [];

    /// <summary>The code to decode; "Done!" after a decode.</summary>
    public string levelCode = "";

    /// <summary>Holders filled so far.</summary>
    public int decodedObjCount;

    public DataSyncBridge? syncObj;
    public LevelTileObjects? lvlTileObjs;

    public void CheckForDecode()
    {
        var check = LevelCodeChecks.ForPlayTime(levelCode, decodedObjCount, decodeObj.Length);
        if (check.Accepted && check.Level!.ReadGrid() is { } grid && !InGameDeceodeHolder.Fits(grid))
            check = new LevelCodeCheck(null, LevelCodeMessages.WrongFormat, null);
        if (!check.Accepted)
        {
            EditorWarning.Send(this, check.Warning!, EditorWarning.Plain);
            return;
        }
        Decode();
    }

    /// <summary>Fills the next holder from <see cref="levelCode"/>; its callers have checked the code and that a holder is free.</summary>
    public void Decode()
    {
        if (!LevelCode.TryRead(levelCode, LevelCodeNumbers.None, out var code, out var error) || decodedObjCount >= decodeObj.Length)
        {
            Log.Error($"InGameDecoder: nothing decoded: {error?.Message ?? "every holder is filled"}");
            return;
        }
        var grid = code!.ReadGrid();
        if (!InGameDeceodeHolder.Fits(grid))
        {
            Log.Error($"InGameDecoder: nothing decoded: a grid of {grid.LineCount} x {grid.ColumnCount} cells cannot be shown.");
            return;
        }
        var holder = decodeObj[decodedObjCount];
        holder.SetTilesSize(grid.LineCount, grid.ColumnCount);
        holder.SetTileObjs(grid);
        holder.SetPlayerTransform();
        holder.SetGroundColor(code.GroundColorId);
        if (syncObj is not null && decodedObjCount < syncObj.lvlProps.Length)
        {
            var props = syncObj.lvlProps[decodedObjCount] ??= new LevelProperties();
            props.collectableObjCounts = code.CollectableCount;
            props.timeCount = code.TimeCount;
            props.moveCount = code.MoveCount;
            props.isPlayable = true;
            props.levelType = code.LevelType;
        }
        holder.myId = levelCode;
        EditorWarning.Send(this, EditorFlowMessages.DecodingSuccess, EditorWarning.Plain);
        decodedObjCount++;
        levelCode = LevelCodeSyntax.DoneMarker;
    }
}
