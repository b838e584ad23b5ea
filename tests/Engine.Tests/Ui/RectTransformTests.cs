/*
 * Checks how anchors, pivots and offsets turn into screen rectangles, and that this layout
 * survives resizing, a change of parent, copying and saving. Expected rectangles are given as
 * left, bottom, width and height in screen pixels, with the origin at the bottom left. At the
 * default screen size one canvas unit is one pixel, so the first figures can be worked out
 * directly from the layout values. After a change of screen size the host has to be stepped before
 * the rectangles are read.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class RectTransformTests
{
    [Fact]
    public void Anchors_pivot_and_offsets_place_the_rectangle_and_survive_a_resize()
    {
        RectTransform panel = null!, child = null!, bar = null!;
        using var ui = new UiScene(s =>
        {
            panel = UiBuilder.Rect(s.Root, "Panel", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(800, 400));
            child = UiBuilder.Rect(panel.Transform, "Child", new Vector2(1, 1), new Vector2(-50, -50), new Vector2(100, 100));
            bar = new SceneObject("Bar", s.Root).AddComponent<RectTransform>();
            // Stretching takes margins from the parent's edges, so the size follows from the
            // screen: 1080 - 10 - 10 = 1060 wide and 1920 - 1800 = 120 high.
            bar.Stretch(left: 10, bottom: 0, right: 10, top: 1800);
        });
        // The anchor is the middle of the bottom edge, (540, 0), so the panel's centre is (540,
        // 300); half of 800 by 400 off that gives (140, 100).
        Assert.Equal(new Rect(140, 100, 800, 400), panel.ScreenRect);
        // Anchored to the panel's top right corner, (940, 500), the child has its centre at (890,
        // 450) and so its lower left corner at (840, 400).
        Assert.Equal(new Rect(840, 400, 100, 100), child.ScreenRect);
        Assert.Equal(new Vector2(1060, 120), bar.Size);
        Assert.Equal(new Vector2(10, 0), bar.OffsetMin);
        // Measured from the top right anchor, so the right and top margins come out negative.
        Assert.Equal(new Vector2(-10, -1800), bar.OffsetMax);

        child.Pivot = new Vector2(1, 1); // keeps its anchored position: the corner moves to the anchor offset
        // The pivot point stays at (890, 450) but is now the child's top right corner, which moves
        // the rectangle 50 pixels left and down.
        Assert.Equal(new Rect(790, 350, 100, 100), child.ScreenRect);

        ui.Host.ScriptedInput.ScreenWidth = 2160;
        ui.Host.ScriptedInput.ScreenHeight = 3840;
        ui.Host.Step();
        Assert.Equal(2f, ui.Canvas.ScaleFactor, 3);
        // Anchored positions are in canvas units and stay as they were, while the screen
        // rectangles below double with the scale.
        Assert.Equal(new Vector2(0, 300), panel.AnchoredPosition);
        Assert.Equal(new Rect(280, 200, 1600, 800), panel.ScreenRect);
        Assert.Equal(new Rect(1580, 700, 200, 200), child.ScreenRect);

        ui.Host.ScriptedInput.ScreenWidth = 1080 * 3; // wider than tall: the canvas grows sideways
        ui.Host.Step();
        Assert.Equal(new Vector2(10, 0), bar.OffsetMin);
        // A point one pixel inside the lower left corner, taken into local coordinates, must fall
        // within the local rectangle even after the width has changed.
        Assert.True(child.ScreenToLocal(new Vector2(child.ScreenRect.X + 1, child.ScreenRect.Y + 1), out var local));
        Assert.True(child.LocalRect.Contains(local));
    }

    [Fact]
    public void Moving_a_ui_object_under_another_parent_keeps_its_place_on_screen()
    {
        RectTransform a = null!, b = null!, icon = null!;
        using var ui = new UiScene(s =>
        {
            a = UiBuilder.Rect(s.Root, "A", new Vector2(0, 0), new Vector2(200, 200), new Vector2(200, 200));
            b = UiBuilder.Rect(s.Root, "B", new Vector2(1, 1), new Vector2(-300, -300), new Vector2(300, 300));
            icon = UiBuilder.Rect(a.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(10, 20), new Vector2(50, 50));
        });
        var before = icon.ScreenRect;
        // The two parents differ in anchor, position and size, so the icon's own offset must be
        // recalculated. It starts centred at (210, 220) and must still be there under b.
        icon.SetParent(b);
        Assert.Equal(before, icon.ScreenRect);
        Assert.Same(b, icon.ParentRect);
    }

    [Fact]
    public void Copies_and_scene_files_keep_the_layout_and_the_control_values()
    {
        RectTransform panel = null!, bar = null!;
        Toggle toggle = null!;
        Dropdown dropdown = null!;
        using var ui = new UiScene(s =>
        {
            panel = UiBuilder.Rect(s.Root, "Panel", new Vector2(1, 0), new Vector2(-200, 150), new Vector2(300, 200));
            // A pivot away from the centre, four different margins below and a dropdown value
            // other than 0 make a lost or swapped setting show up in the comparison.
            panel.Pivot = new Vector2(0, 1);
            bar = new SceneObject("Bar", panel.Transform).AddComponent<RectTransform>();
            bar.Stretch(left: 10, bottom: 20, right: 30, top: 40);
            toggle = UiBuilder.Toggle(panel.Transform, "Toggle", "On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60), isOn: false);
            dropdown = UiBuilder.Dropdown(panel.Transform, "Dropdown", ["a", "b", "c"], new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
            dropdown.SetValueWithoutNotify(2);
        });
        var copy = SceneObject.Copy(panel, parent: ui.Root);
        // Saves the panel with its children and builds it anew. The result is a list of root
        // objects, and the panel is the first.
        var loaded = SceneFile.Instantiate(SceneFile.Save(panel.SceneObject), ui.Root)[0].GetComponent<RectTransform>()!;
        // Both duplicates hang under the same root as the panel, so once laid out they must cover
        // exactly the same screen rectangle.
        ui.Host.Step();
        foreach (var other in new[] { copy, loaded })
        {
            Assert.Equal(panel.ScreenRect, other.ScreenRect);
            Assert.Equal(panel.Pivot, other.Pivot);
            // The bar was the first child created under the panel, so index 0 finds its
            // counterpart, provided the order of children is kept.
            Assert.Equal(bar.ScreenRect, other.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.ScreenRect);
            Assert.False(other.SceneObject.GetComponentInChildren<Toggle>()!.IsOn);
            Assert.Equal(2, other.SceneObject.GetComponentInChildren<Dropdown>()!.Value);
        }
    }
}
