using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The level editor's controller: makes a tool button and a variant pop-up for every element of the table, keeps
/// the current tool on the spawner, opens and closes the panels (painting stops while one is open), holds the level
/// settings' fields and buttons, and makes the save-dependent buttons usable only while the level is encoded.
/// </summary>
public sealed class EditorObjsManager : Component
{
    public const string MoveCountSetAs = "Move count set as ";
    public const string TimeCountSetAs = "Time count set as ";
    public const string LevelTypeSetAs = "Level type set as ";
    public const int MaxCountLength = 8;

    /// <summary>Ground colour previews; one is shown.</summary>
    public SceneObject[] groundObjs = [];
    public SceneObject? groundColorPopUpObj;
    public ToolBtn? groundBtnObj;

    /// <summary>The variant last chosen in any pop-up.</summary>
    public int ActiveToolTypeId;

    public TileSpawner? spawner;
    public LevelTileObjects? tileList;
    public int[] validBlockValues = [];
    public bool isBlockChoosed;
    public int blockTypeNum;

    /// <summary>The variant remembered for each tool slot.</summary>
    public int[] toolTypes = [];

    /// <summary>False while any pop-up or panel is open.</summary>
    public bool isSpawnableNow;

    public SceneObject? cleanAlltilesPopUp;
    public SceneObject? decoderPopUp;
    public SceneObject? movetimeCountPanelObj;
    public SceneObject? levelTypePopUp;

    public TextInput? moveCountInput;
    public TextInput? timeCountInput;

    /// <summary>One per level type, in value order.</summary>
    public Button[] levelTypeButtons = [];
    public ToolBtn? levelTypeChooseButton;

    /// <summary>A code was encoded since the last change of the grid.</summary>
    public bool isReadyForSave;

    /// <summary>Usable only while <see cref="isReadyForSave"/>.</summary>
    public Button[] needToReadyButtons = [];

    public ToolBtn?[] spawnedToolBtns = [];
    public ToolPopUp?[] spawnedToolPopUps = [];

    public Transform? toolPanelTransform;
    public Transform? toolPopUpsTransform;

    /// <summary>Where bug reports go.</summary>
    public string supportMailAddress = "";

    protected override void OnFirstFrame()
    {
        SetSpawnableToolButtons();
        isReadyForSave = false;
        CheckReadyButtons();
        CheckGroundColor(0);
        validBlockValues = tileList?.WallTypes() ?? [];
        toolTypes = new int[tileList?.Count ?? 0];
        FastTakeTool(1);
        isSpawnableNow = true;
        ShowLevelType(spawner?.levelType ?? 0);
    }

    /// <summary>Creates and wires a tool button and a pop-up for every element that has them.</summary>
    public void SetSpawnableToolButtons()
    {
        var count = tileList?.Count ?? 0;
        spawnedToolBtns = new ToolBtn?[count];
        spawnedToolPopUps = new ToolPopUp?[count];
        for (var t = 0; t < count; t++)
        {
            var element = tileList!.levelElements[t];
            var tool = t;
            if (element?.toolBtnObj is { } buttonTemplate && toolPanelTransform is not null)
            {
                var button = SceneObject.Copy(buttonTemplate, parent: toolPanelTransform);
                spawnedToolBtns[t] = button;
                button.SetButtonFunction(() => FastTakeTool(tool));
            }
            else
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tile List {0} has no UI button", t));
            }
            if (element?.toolPopUpObj is { } popUpTemplate && toolPopUpsTransform is not null)
            {
                var popUp = SceneObject.Copy(popUpTemplate, parent: toolPopUpsTransform);
                spawnedToolPopUps[t] = popUp;
                popUp.SetTypeButtonFunctions(this, t, CloseAllSpawnedPopUps);
                spawnedToolBtns[t]?.SetToolTypeButton(() => ActivateSpawnedPopUp(tool));
            }
            if (element?.toolOtherDataObj is not null && spawnedToolPopUps[t]?.otherDataHolder is { } panel)
                panel.saveOtherDataAct = list => SaveCurrentOtherData(tool, list);
        }
    }

    /// <summary>The tool button of element <paramref name="Id"/>: that element with its remembered variant.</summary>
    public void FastTakeTool(int Id)
    {
        if (spawner is null || Id < 0 || Id >= toolTypes.Length) return;
        spawner.BlockType = Id;
        spawner.BlockVisualType = toolTypes[Id];
        ToolBtnCloseALL(Id);
        spawner.otherData = OtherDataOf(Id);
    }

    /// <summary>A variant button of a pop-up: "v|t" takes variant v of element t. Every wall shares the first wall's button.</summary>
    public void TakeTool(string choice)
    {
        var parts = (choice ?? "").Split('|');
        if (parts.Length != 2 || !LevelCodeSyntax.TryParseInt(parts[0], out var variant) || !LevelCodeSyntax.TryParseInt(parts[1], out var element)
            || element < 0 || element >= toolTypes.Length)
        {
            Log.Warning($"EditorObjsManager: '{choice}' is not a tool choice (variant|element).");
            return;
        }
        var slot = ToolSlot(element);
        ActiveToolTypeId = variant;
        toolTypes[slot] = variant;
        if (spawner is not null)
        {
            spawner.BlockType = element;
            spawner.BlockVisualType = variant;
        }
        ToolBtnCloseALL(slot);
        SpawnedButton(slot)?.CheckToolColor(variant);
        SpawnedPopUp(element)?.ShowChosen(variant);
        if (spawner is not null) spawner.otherData = OtherDataOf(slot);
    }

    /// <summary>Where element <paramref name="element"/>'s tool is remembered: every wall shares the first wall's.</summary>
    private int ToolSlot(int element) => Array.IndexOf(validBlockValues, element) >= 0 ? validBlockValues[0] : element;

    /// <summary>Hides every selection marker, then shows the one of button <paramref name="Num"/>.</summary>
    public void ToolBtnCloseALL(int Num)
    {
        foreach (var button in spawnedToolBtns) button?.ToggleClickStatus(false);
        SpawnedButton(Num)?.ToggleClickStatus(true);
    }

    /// <summary>The other-data panel's callback: its list becomes the current tool's, when that tool is the panel's element.</summary>
    public void SaveCurrentOtherData(int t, int[] list)
    {
        if (SpawnedPopUp(t)?.otherDataHolder is { } panel) panel.otherData = list;
        if (spawner is not null && spawner.BlockType == t) spawner.otherData = list;
    }

    public void CloseAllSpawnedPopUps()
    {
        foreach (var popUp in spawnedToolPopUps) popUp?.SceneObject.SetActive(false);
        isSpawnableNow = true;
    }

    public void ActivateSpawnedPopUp(int id)
    {
        CloseAllSpawnedPopUps();
        if (SpawnedPopUp(id) is { } popUp)
        {
            popUp.ShowChosen(id >= 0 && id < toolTypes.Length ? toolTypes[ToolSlot(id)] : -1);
            popUp.SceneObject.SetActive(true);
        }
        isSpawnableNow = false;
    }

    /// <summary>True while one of the elements' pop-ups is open.</summary>
    public bool IsSpawnedPopUpOpen => spawnedToolPopUps.Any(p => p is { SceneObject.ActiveSelf: true });

    public void CheckGroundColor(int Num)
    {
        for (var i = 0; i < groundObjs.Length; i++) groundObjs[i]?.SetActive(i == Num);
        groundBtnObj?.CheckToolColor(Num);
    }

    public void ActivateGroundColorPopUp(bool onOff) => Show(groundColorPopUpObj, onOff);
    public void ActivatecleanAlltilesPopUp(bool onOff) => Show(cleanAlltilesPopUp, onOff);
    public void ActivatedecoderPopUp(bool onOff) => Show(decoderPopUp, onOff);
    public void ActivateMovetimeCountPanelObjPopUp(bool onOff) => Show(movetimeCountPanelObj, onOff);
    public void ToggleLevelTypePopUp(bool onOff) => Show(levelTypePopUp, onOff);

    /// <summary>The move field: a whole number of at most 8 characters sets the count, anything else (or a reset) sets -1.</summary>
    public void SetMoveCount(bool setReset)
    {
        var count = ReadCount(moveCountInput, setReset);
        spawner?.SetMoveCount(count);
        EditorWarning.Send(this, MoveCountSetAs + (moveCountInput?.Text ?? LevelCodeSyntax.WriteInt(count)));
    }

    public void SetTimeCount(bool setReset)
    {
        var count = ReadCount(timeCountInput, setReset);
        spawner?.SetTimeCount(count);
        EditorWarning.Send(this, TimeCountSetAs + (timeCountInput?.Text ?? LevelCodeSyntax.WriteInt(count)));
    }

    public void SetMoveWithCode(int val)
    {
        spawner?.SetMoveCount(val);
        moveCountInput?.SetTextWithoutNotify(LevelCodeSyntax.WriteInt(val));
    }

    public void SetTimeWithCode(int val)
    {
        spawner?.SetTimeCount(val);
        timeCountInput?.SetTextWithoutNotify(LevelCodeSyntax.WriteInt(val));
    }

    public void SetLevelType(int lvlType)
    {
        if (spawner is not null) spawner.levelType = lvlType;
        EditorWarning.Send(this, LevelTypeSetAs + LevelCodeSyntax.WriteInt(lvlType));
        ShowLevelType(lvlType);
    }

    /// <summary>Shows the level type the level has now, as the chooser and its button show it.</summary>
    public void ShowLevelType() => ShowLevelType(spawner?.levelType ?? 0);

    public void ReadyForSave() => isReadyForSave = true;

    public void NotReadyForSave() => isReadyForSave = false;

    public void CheckReadyButtons()
    {
        foreach (var button in needToReadyButtons)
            if (button is not null) button.Interactable = isReadyForSave;
    }

    /// <summary>Opens the mail composer with the clipboard's text (normally the last level code) and the device facts.</summary>
    public void SendBugReport()
    {
        var link = BugReport.MailLink(supportMailAddress, Clipboard.Text);
        if (!Url.Open(link)) Log.Warning("EditorObjsManager: the bug report could not be opened in a mail program.");
    }

    /// <summary>All level type buttons usable but the current type's; the chooser shows its look.</summary>
    private void ShowLevelType(int lvlType)
    {
        for (var i = 0; i < levelTypeButtons.Length; i++)
            if (levelTypeButtons[i] is { } button) button.Interactable = i != lvlType;
        levelTypeChooseButton?.CheckToolColor(lvlType);
    }

    private static int ReadCount(TextInput? field, bool setReset)
    {
        var text = field?.Text ?? "";
        if (setReset && text.Length > 0 && text.Length <= MaxCountLength && LevelCodeSyntax.TryParseInt(text, out var count)) return count;
        field?.SetTextWithoutNotify("-1");
        return -1;
    }

    private void Show(SceneObject? obj, bool onOff)
    {
        obj?.SetActive(onOff);
        isSpawnableNow = !onOff;
    }

    private int[]? OtherDataOf(int element) =>
        tileList?.ElementAt(element)?.toolOtherDataObj is not null ? SpawnedPopUp(element)?.otherDataHolder?.otherData : null;

    private ToolBtn? SpawnedButton(int index) => index >= 0 && index < spawnedToolBtns.Length ? spawnedToolBtns[index] : null;

    private ToolPopUp? SpawnedPopUp(int index) => index >= 0 && index < spawnedToolPopUps.Length ? spawnedToolPopUps[index] : null;
}
