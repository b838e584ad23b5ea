using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>One position of an other-data list: a look per value and the button that opens the value chooser.</summary>
public sealed class OtherDataButton : Component
{
    public SceneObject[] otherDataTypes = [];
    public Button? otherDataBtn;

    public void SetButtonFunction(Action action) => ToolBtn.Wire(otherDataBtn, action);

    /// <summary>Shows the look of value <paramref name="value"/>, clamped into the looks.</summary>
    public void CheckotherDataButton(int value)
    {
        foreach (var look in otherDataTypes) look?.SetActive(false);
        if (otherDataTypes.Length > 0) otherDataTypes[Math.Clamp(value, 0, otherDataTypes.Length - 1)]?.SetActive(true);
    }
}
