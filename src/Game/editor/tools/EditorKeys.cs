using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>The editor's keyboard: Esc closes the pop-up on top (a value chooser first, then an element's pop-up, then a panel).</summary>
public sealed class EditorKeys : Component
{
    public EditorObjsManager? editorManager;

    // Esc that ends an edit in a text field belongs to the field, also in the frame the field lets go of it.
    private bool _fieldHadFocus;

    protected override void OnFrame()
    {
        var fieldHasFocus = UiInput.Focused is TextInput;
        var escape = Input.KeyDown(Key.Escape) && !fieldHasFocus && !_fieldHadFocus && !DevMenuControls.HoldsKeyboard;
        _fieldHadFocus = fieldHasFocus;
        if (escape && editorManager is not null) CloseTopmost(editorManager);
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
