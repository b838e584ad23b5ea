using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>An element's button in the tool panel: one look per variant, a selection marker, and a button that opens its pop-up.</summary>
public sealed class ToolBtn : Component
{
    /// <summary>The looks of the button, one per variant.</summary>
    public SceneObject[] toolType = [];

    /// <summary>The selection marker.</summary>
    public SceneObject? clickedObj;

    public Button? toolBtn;

    /// <summary>Opens the element's variant pop-up.</summary>
    public Button? toolTypeBtn;

    public void SetButtonFunction(Action action) => Wire(toolBtn, action);

    public void SetToolTypeButton(Action action) => Wire(toolTypeBtn, action);

    /// <summary>Shows look <paramref name="Num"/> (clamped into range) and the marker.</summary>
    public void CheckToolColor(int Num)
    {
        foreach (var look in toolType) look?.SetActive(false);
        if (toolType.Length > 0) toolType[Math.Clamp(Num, 0, toolType.Length - 1)]?.SetActive(true);
        ToggleClickStatus(true);
    }

    public void ToggleClickStatus(bool status) => clickedObj?.SetActive(status);

    /// <summary>A button does one thing: every listener goes before the action is added.</summary>
    internal static void Wire(Button? button, Action action)
    {
        if (button is null) return;
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(action);
    }
}
