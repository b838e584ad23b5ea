using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// The editor's keyboard: Esc closes the pop-up on top (a value chooser first, then an element's pop-up, then a panel),
/// in one press also when the pop-up's own field has the keyboard.
/// </summary>
public sealed class EditorKeys : Component
{
    public EditorObjsManager? editorManager;

    // Esc that ends an edit in a text field of the screen belongs to the field, also in the frame the field lets go of it.
    private TextInput? _lastField;

    protected override void OnFrame()
    {
        var focused = UiInput.Focused as TextInput;
        var field = focused ?? _lastField;
        _lastField = focused;
        if (!Input.KeyDown(Key.Escape) || DevMenuControls.HoldsKeyboard || editorManager is null) return;
        if (field is not null && !InPopUp(field, editorManager)) return;
        CloseTopmost(editorManager);
    }

    private static bool InPopUp(TextInput field, EditorObjsManager editor)
    {
        for (var t = field.Transform.Parent; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o == editor.decoderPopUp || o == editor.movetimeCountPanelObj || o == editor.levelTypePopUp ||
                o == editor.groundColorPopUpObj || o == editor.cleanAlltilesPopUp) return true;
        }
        return false;
    }

    /// <summary>Closes the pop-up the author sees on top; false when none is open.</summary>
    public static bool CloseTopmost(EditorObjsManager editor)
    {
        foreach (var popUp in editor.spawnedToolPopUps)
        {
            if (popUp?.otherDataHolder?.otherDataPopUp is { ActiveInHierarchy: true } chooser)
            {
                chooser.SetActive(false);
                return true;
            }
        }
        if (editor.IsSpawnedPopUpOpen)
        {
            editor.CloseAllSpawnedPopUps();
            return true;
        }
        if (IsOpen(editor.cleanAlltilesPopUp)) editor.ActivatecleanAlltilesPopUp(false);
        else if (IsOpen(editor.decoderPopUp)) editor.ActivatedecoderPopUp(false);
        else if (IsOpen(editor.movetimeCountPanelObj)) editor.ActivateMovetimeCountPanelObjPopUp(false);
        else if (IsOpen(editor.levelTypePopUp)) editor.ToggleLevelTypePopUp(false);
        else if (IsOpen(editor.groundColorPopUpObj)) editor.ActivateGroundColorPopUp(false);
        else return false;
        return true;
    }

    private static bool IsOpen(SceneObject? panel) => panel is { ActiveSelf: true };
}
