/*
 * Builds the widgets in code as template objects and returns the component that holds references
 * to their parts; no click handler is attached here. Button and PopUp don't read each other's
 * result, so either can be called first. PopUp adds up the heights of its sections to size its
 * panel and, when the look has data slots, hands over to ListPanel, which puts the list inside the
 * panel but hangs the value chooser on the pop-up's root. The arrays filled here keep the order of
 * the look's own arrays, so one index stands for the same variant or value in each of them.
 */
using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Editor;

/// <summary>
/// Makes an element's editor widgets from its look: its button in the tool panel (one look per variant, the
/// selection ring, a badge that opens the variants), its variant pop-up and, for an element with a list, the
/// list's panel inside the pop-up with its value chooser.
/// </summary>
internal static class ToolTemplates
{
    public static readonly Vector2 ButtonSize = new(140, 164);
    public const float VariantCell = 118;
    public const float SlotCell = 112;
    public const float ValueCell = 112;
    /// <summary>
    /// Wide enough for seven variants a row: 7 cells of 118 and 6 gaps of 12 take 898 of the 900
    /// units the grid gets (980 - 80). A larger cell or an eighth column would not fit without
    /// widening this.
    /// </summary>
    public const float PanelWidth = 980;

    public static ToolBtn Button(LevelElement element, bool hasPopUp)
    {
        var root = SceneObject.CreateTemplate(element.elementName + " Tool");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Centre, Vector2.Zero, ButtonSize);
        var slot = root.AddComponent<Image>();
        slot.Sprite = Sprite("editor/ui/slot");
        var button = root.AddComponent<Engine.Button>();
        button.TargetGraphic = slot;
        var tool = root.AddComponent<ToolBtn>();
        tool.toolBtn = button;

        // Variants win over the icon; the icon serves only an element without variants. With
        // neither, the list is empty and the button shows just its slot and caption.
        var pictures = element.look.variants.Length > 0 ? element.look.variants : element.look.icon is { } icon ? [icon] : [];
        tool.toolType = pictures.Select((sprite, i) =>
        {
            var look = UiBuilder.Panel(rect.Transform, $"Look {i}", Centre, new Vector2(0, 16), new Vector2(96, 96), Color.White);
            look.Sprite = sprite;
            look.PreserveAspect = true;
            // The slot below is the button's target graphic, so the look must not catch the
            // pointer in its place.
            look.RaycastTarget = false;
            // Every look is built now and only the first is active, so another variant is shown by
            // switching objects at the same index of toolType.
            look.SceneObject.SetActive(i == 0);
            return look.SceneObject;
        }).ToArray();
        var caption = Label(rect.Transform, "Caption", element.look.caption, 26, Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(ButtonSize.X - 12, 34));
        caption.RaycastTarget = false;

        // The ring is 16 units larger than the button each way, so it shows 8 units beyond every
        // edge. It starts hidden and is handed over as clickedObj.
        var selected = SpriteImage(rect.Transform, "Selected", "editor/ui/selected", Centre, Vector2.Zero, ButtonSize + new Vector2(16, 16));
        selected.RaycastTarget = false;
        selected.SceneObject.SetActive(false);
        tool.clickedObj = selected.SceneObject;

        // Without a pop-up there is no badge and toolTypeBtn stays unset, so code that reads it
        // must allow for null.
        if (hasPopUp)
        {
            var badge = SpriteButton(rect.Transform, "Variants", "editor/ui/variants", TopRight, new Vector2(-16, -16), 58);
            tool.toolTypeBtn = badge;
        }
        return tool;
    }

    public static ToolPopUp PopUp(LevelElement element)
    {
        var look = element.look;
        var root = SceneObject.CreateTemplate(element.elementName + " Pop-up");
        var screen = root.AddComponent<RectTransform>();
        screen.Stretch();
        Backdrop(root.Transform);
        var popUp = root.AddComponent<ToolPopUp>();

        // At most seven columns, with the rows rounded up: 9 variants give 7 columns and (9 + 6) /
        // 7 = 2 rows. No variants give 0 columns, which is tested first because the division would
        // throw.
        var columns = Math.Min(look.variants.Length, 7);
        var variantRows = columns == 0 ? 0 : (look.variants.Length + columns - 1) / columns;
        var gridHeight = variantRows * (VariantCell + 12);
        // Must match the height of 300 that ListPanel gives its area; otherwise the list overlaps
        // the grid or leaves a gap.
        var listHeight = look.otherDataSlots > 0 ? 300f : 0f;
        // The fixed parts are 190 for the title and margins above and 40 below. Nine variants and
        // a list give 190 + 260 + 300 + 40 = 790.
        var height = 190 + gridHeight + listHeight + 40;
        var panel = SpriteImage(root.Transform, "Panel", "ui/panel", Centre, new Vector2(0, -60), new Vector2(PanelWidth, height));
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", element.elementName, 58, Ink, TopCentre, new Vector2(0, -84), new Vector2(700, 80));
        popUp.crossButton = SpriteButton(panel.Transform, "Close Button", "ui/button_close", TopRight, new Vector2(-24, -24), 110);

        // Half the grid's height is added to the offset so that its top edge stays 150 below the
        // panel's top however many rows there are: 260 high puts the centre at -280.
        var grid = UiBuilder.Rect(panel.Transform, "Variants", TopCentre, new Vector2(0, -150 - gridHeight / 2), new Vector2(PanelWidth - 80, gridHeight));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(VariantCell, VariantCell);
        layout.Spacing = new Vector2(12, 12);
        layout.Columns = columns;
        popUp.typeButtons = look.variants.Select((sprite, i) => PictureButton(grid.Transform, $"Variant {i}", sprite, VariantCell, 34)).ToArray();
        // One hidden mark per variant button, in the same order, so mark i belongs to
        // typeButtons[i].
        popUp.chosenMarks = popUp.typeButtons.Select(button =>
        {
            var mark = SpriteImage(button.Transform, "Chosen", "editor/ui/selected", Centre, Vector2.Zero, new Vector2(VariantCell + 14));
            mark.RaycastTarget = false;
            mark.SceneObject.SetActive(false);
            return mark.SceneObject;
        }).ToArray();

        // The test also protects ListPanel, whose clamp from 1 to the slot count throws when there
        // are no slots.
        if (look.otherDataSlots > 0)
            popUp.otherDataHolder = ListPanel(panel.Transform, root.Transform, look, new Vector2(0, 40 + listHeight / 2));
        return popUp;
    }

    /// <summary>The list of an element (a cat box's kittens, a spawner's toys): a row of slots, fewer and more, and the value chooser.</summary>
    private static OtherDataManager ListPanel(Transform panel, Transform screen, ElementLook look, Vector2 position)
    {
        var area = UiBuilder.Rect(panel, "List", new Vector2(0.5f, 0), position, new Vector2(PanelWidth - 60, 300));
        Label(area.Transform, "Caption", look.otherDataTitle, 40, Ink, TopCentre, new Vector2(0, -30), new Vector2(700, 56));
        var manager = area.SceneObject.AddComponent<OtherDataManager>();
        // The starting length is held between one and the slot count: with 5 slots, 0 becomes 1
        // and 8 becomes 5. The new entries are all 0, which agrees with the picture each slot
        // shows first.
        manager.otherData = new int[Math.Clamp(look.otherDataLength, 1, look.otherDataSlots)];

        var row = UiBuilder.Rect(area.Transform, "Slots", Centre, new Vector2(0, -20), new Vector2(look.otherDataSlots * (SlotCell + 10), SlotCell));
        var rowLayout = row.SceneObject.AddComponent<GridLayout>();
        rowLayout.CellSize = new Vector2(SlotCell, SlotCell);
        rowLayout.Spacing = new Vector2(10, 10);
        // "-" hides the last slot: the others stay under the pointer.
        rowLayout.KeepPlaces = true;
        // A button is made for every possible slot, not just for the starting length, so the list
        // can grow without building anything.
        manager.otherDataButtons = Enumerable.Range(0, look.otherDataSlots).Select(i =>
        {
            var cell = SpriteImage(row.Transform, $"Slot {i}", "editor/ui/slot", Centre, Vector2.Zero, new Vector2(SlotCell));
            var button = cell.SceneObject.AddComponent<Engine.Button>();
            button.TargetGraphic = cell;
            var slot = cell.SceneObject.AddComponent<OtherDataButton>();
            slot.otherDataBtn = button;
            // Each slot carries a picture of every value, stacked in one place, with only value 0
            // active.
            slot.otherDataTypes = look.otherDataValues.Select((sprite, v) =>
            {
                var picture = Picture(cell.Transform, $"Value {v}", sprite, SlotCell - 30);
                picture.SceneObject.SetActive(v == 0);
                return picture.SceneObject;
            }).ToArray();
            return slot;
        }).ToArray();

        // The buttons go to a second component on the same object, which reaches the list through
        // its panel field.
        var binding = area.SceneObject.AddComponent<OtherDataPanelButtons>();
        binding.panel = manager;
        // Half the row plus 70 puts both buttons just outside the slots: 5 slots give 5 * 122 / 2
        // + 70 = 375 to either side.
        var half = look.otherDataSlots * (SlotCell + 10) / 2 + 70;
        binding.fewerButton = SpriteButton(area.Transform, "Fewer", "editor/ui/minus", Centre, new Vector2(-half, -20), 96);
        binding.moreButton = SpriteButton(area.Transform, "More", "editor/ui/plus", Centre, new Vector2(half, -20), 96);

        // The value chooser covers the pop-up until a value is taken.
        var chooser = UiBuilder.Rect(screen, "Value Chooser", Centre, Vector2.Zero, Vector2.Zero);
        chooser.Stretch();
        var shade = chooser.SceneObject.AddComponent<Image>();
        shade.Color = Dim;
        var columns = Math.Min(look.otherDataValues.Length, 5);
        // Rounded up as for the variants, with the same guard for an empty list: 6 values make 5
        // columns and 2 rows, so the box is 770 by 482.
        var rows = columns == 0 ? 0 : (look.otherDataValues.Length + columns - 1) / columns;
        var box = SpriteImage(chooser.Transform, "Panel", "ui/panel", Centre, Vector2.Zero, new Vector2(columns * (ValueCell + 14) + 140, rows * (ValueCell + 14) + 230));
        var title = Label(box.Transform, "Title", look.otherDataTitle, 44, Ink, TopCentre, new Vector2(-40, -76), new Vector2(560, 64));
        // The offset is worked out from the title's width, so the number stands at the title's
        // right end; the manager keeps the label to change its text.
        manager.otherDataPopUpTxt = Label(box.Transform, "Position", "0", 44, UiBuilder.Accent, TopCentre, new Vector2(title.RectTransform.Size.X / 2 - 10, -76), new Vector2(80, 64));
        binding.chooserCloseButton = SpriteButton(box.Transform, "Close Button", "ui/button_close", TopRight, new Vector2(-20, -20), 96);
        var values = UiBuilder.Rect(box.Transform, "Values", Centre, new Vector2(0, -40), new Vector2(columns * (ValueCell + 14), rows * (ValueCell + 14)));
        var valueLayout = values.SceneObject.AddComponent<GridLayout>();
        valueLayout.CellSize = new Vector2(ValueCell, ValueCell);
        valueLayout.Spacing = new Vector2(14, 14);
        valueLayout.Columns = columns;
        binding.valueButtons = look.otherDataValues.Select((sprite, v) => PictureButton(values.Transform, $"Value {v}", sprite, ValueCell, 30)).ToArray();
        // Hidden only after its contents are built; the manager gets the whole object, shade
        // included, to show and hide.
        chooser.SceneObject.SetActive(false);
        manager.otherDataPopUp = chooser.SceneObject;
        return manager;
    }

    /// <summary>A button of the editor's slot with a picture on it.</summary>
    private static Engine.Button PictureButton(Transform parent, string name, Sprite sprite, float size, float inset)
    {
        var cell = SpriteImage(parent, name, "editor/ui/slot", Centre, Vector2.Zero, new Vector2(size));
        Picture(cell.Transform, "Picture", sprite, size - inset);
        var button = cell.SceneObject.AddComponent<Engine.Button>();
        // The slot picture is what the button reacts through, so it keeps its pointer target while
        // the picture on it gives its own up.
        button.TargetGraphic = cell;
        return button;
    }

    /// <summary>A picture that keeps its proportions and lets the pointer through to the button below it.</summary>
    private static Image Picture(Transform parent, string name, Sprite? sprite, float size)
    {
        var picture = UiBuilder.Panel(parent, name, Centre, new Vector2(0, 6), new Vector2(size), Color.White);
        picture.Sprite = sprite;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }
}
