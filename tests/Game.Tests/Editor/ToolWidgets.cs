/*
 * Builds the interface parts an element of a test table needs before an editor can offer it as a
 * tool. The extension method creates a button and a pop-up as templates, stores them on the
 * element and returns the same table, so that calls for several elements can be chained.
 * Everything is made in code with plain child objects named by their index, which lets a test find
 * a part by name.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor;

/// <summary>Plain tool buttons, variant pop-ups and list panels for the elements of a test table.</summary>
internal static class ToolWidgets
{
    /// <summary>Gives element <paramref name="type"/> a button with one look per variant, and a pop-up; with slots, a list panel too.</summary>
    public static LevelTileObjects WithTools(this LevelTileObjects table, int type, int variants, int slots = 0, int length = 2)
    {
        // The element is changed in place, and calling this again for the same type replaces its
        // widgets.
        var element = table.levelElements[type];
        element.toolBtnObj = Button(element.elementName, variants);
        element.toolPopUpObj = PopUp(element.elementName, variants, slots, length);
        // The panel is shared, not copied: the element and its pop-up point to the same list
        // panel.
        if (slots > 0) element.toolOtherDataObj = element.toolPopUpObj.otherDataHolder;
        return table;
    }

    private static ToolBtn Button(string name, int variants)
    {
        var root = SceneObject.CreateTemplate(name + " Button");
        root.AddComponent<RectTransform>();
        var tool = root.AddComponent<ToolBtn>();
        tool.toolBtn = root.AddComponent<Button>();
        // Position i in the array is the look of variant i, so the length must match the number of
        // variants.
        tool.toolType = Enumerable.Range(0, variants).Select(i => new SceneObject($"Look {i}", root.Transform)).ToArray();
        tool.clickedObj = new SceneObject("Marker", root.Transform);
        tool.toolTypeBtn = new SceneObject("Variants", root.Transform).AddComponent<Button>();
        return tool;
    }

    private static ToolPopUp PopUp(string name, int variants, int slots, int length)
    {
        var root = SceneObject.CreateTemplate(name + " Pop-up");
        root.AddComponent<RectTransform>();
        var popUp = root.AddComponent<ToolPopUp>();
        popUp.typeButtons = Enumerable.Range(0, variants).Select(i => new SceneObject($"Variant {i}", root.Transform).AddComponent<Button>()).ToArray();
        popUp.crossButton = new SceneObject("Close", root.Transform).AddComponent<Button>();
        // Without slots the pop-up has no list panel, and its otherDataHolder is left as it was.
        if (slots == 0) return popUp;
        var panel = new SceneObject("List", root.Transform).AddComponent<OtherDataManager>();
        // The length of the list is set apart from the number of slot buttons; with the default of
        // 2, three slots would be more than the list holds.
        panel.otherData = new int[length];
        panel.otherDataButtons = Enumerable.Range(0, slots).Select(i =>
        {
            var slot = new SceneObject($"Slot {i}", panel.Transform).AddComponent<OtherDataButton>();
            slot.otherDataBtn = slot.SceneObject.AddComponent<Button>();
            // Four looks per slot, for the values 0 to 3.
            slot.otherDataTypes = Enumerable.Range(0, 4).Select(v => new SceneObject($"Value {v}", slot.Transform)).ToArray();
            return slot;
        }).ToArray();
        panel.otherDataPopUp = new SceneObject("Chooser", panel.Transform);
        // The chooser starts hidden, so a test that finds it active knows that something opened
        // it.
        panel.otherDataPopUp.SetActive(false);
        panel.otherDataPopUpTxt = new SceneObject("Title", panel.Transform).AddComponent<TextLabel>();
        popUp.otherDataHolder = panel;
        return popUp;
    }
}
