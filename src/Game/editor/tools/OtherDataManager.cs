using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The other-data panel of an element's pop-up: the list the element is placed with (a cat box's kittens, a
/// spawner's queue), one button per position, a value chooser, and a length kept within 1 and the button count.
/// Every refresh hands the list to <see cref="saveOtherDataAct"/>.
/// </summary>
public sealed class OtherDataManager : Component
{
    public OtherDataButton[] otherDataButtons = [];

    /// <summary>The value chooser.</summary>
    public SceneObject? otherDataPopUp;

    public TextLabel? otherDataPopUpTxt;

    /// <summary>The list; its initial length is set in the scene.</summary>
    public int[] otherData = [0];

    /// <summary>The position being edited.</summary>
    public int currentOtherDataId;

    /// <summary>The length of the list shown.</summary>
    public int otherDataItemCount;

    public Action<int[]>? saveOtherDataAct;

    private bool _wired;

    protected override void OnFirstFrame()
    {
        Wire();
        otherDataItemCount = otherData.Length;
        CheckAllOtherDataObjects();
    }

    public void ActivateOtherDataPopUp(int Id)
    {
        currentOtherDataId = Id;
        otherDataPopUp?.SetActive(true);
        if (otherDataPopUpTxt is not null) otherDataPopUpTxt.Text = LevelCodeSyntax.WriteInt(Id);
    }

    /// <summary>The chooser's value buttons: the edited position takes <paramref name="Num"/>.</summary>
    public void OtherDataPopUpButton(int Num)
    {
        if (currentOtherDataId >= 0 && currentOtherDataId < otherData.Length) otherData[currentOtherDataId] = Num;
        otherDataPopUp?.SetActive(false);
        CheckAllOtherDataObjects();
    }

    /// <summary>Lengthens or shortens the list by <paramref name="val"/>, within 1 and the number of buttons.</summary>
    public void SetItemCount(int val)
    {
        otherDataItemCount = Math.Clamp(otherDataItemCount + val, 1, Math.Max(1, otherDataButtons.Length));
        CheckAllOtherDataObjects();
    }

    /// <summary>Shows one button per position with its value's look; a longer list is padded with 0.</summary>
    public void CheckAllOtherDataObjects()
    {
        Wire();
        foreach (var button in otherDataButtons) button?.SceneObject.SetActive(false);
        var list = new int[Math.Max(0, otherDataItemCount)];
        for (var i = 0; i < list.Length; i++) list[i] = i < otherData.Length ? otherData[i] : 0;
        for (var i = 0; i < list.Length && i < otherDataButtons.Length; i++)
        {
            if (otherDataButtons[i] is not { } button) continue;
            button.SceneObject.SetActive(true);
            button.CheckotherDataButton(list[i]);
        }
        otherData = list;
        saveOtherDataAct?.Invoke(list);
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        // A panel refreshed before its first frame (its pop-up still hidden) starts from the list it was given.
        otherDataItemCount = otherData.Length;
        for (var i = 0; i < otherDataButtons.Length; i++)
        {
            var position = i;
            otherDataButtons[i]?.SetButtonFunction(() => ActivateOtherDataPopUp(position));
        }
    }
}
