using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>An element's variant chooser: one button per variant, a close button, and the element's other-data panel if it has one.</summary>
public sealed class ToolPopUp : Component
{
    public Button[] typeButtons = [];

    /// <summary>One marker per variant button, shown on the variant the element's tool has now.</summary>
    public SceneObject[] chosenMarks = [];
    public Button? crossButton;
    public OtherDataManager? otherDataHolder;

    /// <summary>Variant button i takes variant i of element <paramref name="toolId"/>; the close button runs <paramref name="crossAction"/>; then the pop-up hides.</summary>
    public void SetTypeButtonFunctions(EditorObjsManager editorManager, int toolId, Action crossAction)
    {
        for (var i = 0; i < typeButtons.Length; i++)
        {
            var choice = LevelCodeSyntax.WriteInt(i) + "|" + LevelCodeSyntax.WriteInt(toolId);
            ToolBtn.Wire(typeButtons[i], () => editorManager.TakeTool(choice));
        }
        ToolBtn.Wire(crossButton, crossAction);
        SceneObject.SetActive(false);
    }

    /// <summary>Marks variant <paramref name="variant"/> as the chosen one (none when it has no button).</summary>
    public void ShowChosen(int variant)
    {
        for (var i = 0; i < chosenMarks.Length; i++) chosenMarks[i]?.SetActive(i == variant);
    }
}
