/*
 * Assembles controls out of plain scene objects: each public method creates a new child under the
 * given parent, places it, adds graphics and behaviours, and returns the component a caller is
 * likely to adjust. Rect and Text are the common base; Panel and the labels build on them, and the
 * interactive controls combine those and then wire the pieces into the behaviour's properties. The
 * class holds only shared colours and a radius, so nothing is remembered between calls. Children
 * are drawn in sibling order, which makes the order of creation inside a control matter.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Builds user-interface elements with the game's default look, for scenes made in code. Positions and
/// sizes are canvas units; <c>anchor</c> is both anchors (0..1 of the parent) and the pivot is the centre.
/// </summary>
public static class UiBuilder
{
    public static readonly Color Ink = new(0.22f, 0.2f, 0.26f);
    public static readonly Color Paper = new(1f, 0.98f, 0.95f);
    public static readonly Color Accent = new(0.98f, 0.6f, 0.36f);
    public static readonly Color Field = new(0.93f, 0.91f, 0.9f);
    /// <summary>
    /// Buttons use the full radius; smaller parts scale it down, so fields and the toggle's box get
    /// 28 * 0.6 = 16.8 and the check mark 28 * 0.4 = 11.2.
    /// </summary>
    public const float Radius = 28f;

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>
    /// The image keeps its default pointer behaviour, so callers that use a panel as mere
    /// decoration must turn RaycastTarget off themselves.
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static TextLabel Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, position, size);
        return Text(rect.SceneObject, text, fontSize, color);
    }

    /// <summary>A label that fills its parent, with side margins.</summary>
    public static TextLabel FillLabel(Transform parent, string text, float fontSize, Color color, float margin = 16)
    {
        var obj = new SceneObject("Text", parent);
        obj.AddComponent<RectTransform>().Stretch(margin, 0, margin, 0);
        return Text(obj, text, fontSize, color);
    }

    /// <summary>
    /// A null colour means Accent, since a static readonly value cannot be a parameter's default.
    /// </summary>
    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Panel(parent, name, anchor, position, size, color ?? Accent, Radius);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption scales with the button: a height of 100 gives a font size of 42. Labels are
        // not raycast targets, so a press on the text lands on the image, whose object carries the
        // button.
        FillLabel(image.Transform, text, size.Y * 0.42f, Paper);
        return button;
    }

    /// <summary>A toggle: a box with a check mark on the left and a caption beside it.</summary>
    public static Toggle Toggle(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, bool isOn)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var hit = rect.SceneObject.AddComponent<Image>();
        // Invisible, yet hit-testing ignores colour, so this image makes the whole row clickable,
        // caption included, and leads the pointer to the toggle on the same object.
        hit.Color = Color.Clear;
        var box = Panel(rect.Transform, "Box", new Vector2(0, 0.5f), new Vector2(size.Y / 2, 0), new Vector2(size.Y, size.Y), Field, Radius * 0.6f);
        box.RaycastTarget = false;
        var check = Panel(box.Transform, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.6f, size.Y * 0.6f), Accent, Radius * 0.4f);
        check.RaycastTarget = false;
        // The caption starts 1.3 heights from the left and fills the rest; its position is its
        // centre. For a size of 300 by 60 it starts at 78, is 222 wide and is centred at 78 + 111
        // = 189, leaving 18 units after the box.
        var label = Label(rect.Transform, "Label", text, size.Y * 0.5f, Ink, new Vector2(0, 0.5f), new Vector2(size.Y * 1.3f + (size.X - size.Y * 1.3f) / 2, 0), new Vector2(size.X - size.Y * 1.3f, size.Y));
        label.Alignment = HorizontalAlignment.Left;
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static TextInput TextInput(Transform parent, string name, string placeholder, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Panel(parent, name, anchor, position, size, Field, Radius * 0.6f);
        var input = image.SceneObject.AddComponent<TextInput>();
        input.TargetGraphic = image;
        // Hint and typed text share the same rectangle, margins and font size so that they line
        // up; the text is created second and therefore draws on top.
        var hint = FillLabel(image.Transform, placeholder, size.Y * 0.45f, Ink.WithAlpha(0.45f), 28);
        hint.Alignment = HorizontalAlignment.Left;
        hint.Wrap = false;
        var text = FillLabel(image.Transform, "", size.Y * 0.45f, Ink, 28);
        text.Alignment = HorizontalAlignment.Left;
        text.Wrap = false;
        input.Placeholder = hint;
        input.TextDisplay = text;
        return input;
    }

    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Panel(parent, name, anchor, position, size, Field, Radius * 0.6f);
        var dropdown = image.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        var caption = FillLabel(image.Transform, "", size.Y * 0.45f, Ink, 28);
        caption.Alignment = HorizontalAlignment.Left;
        caption.Wrap = false;
        // Anchored to the right edge, with its centre half a height inwards: for a size of 300 by
        // 60 that is x = 270, with sides of 20.4.
        var arrow = Panel(image.Transform, "Arrow", new Vector2(1, 0.5f), new Vector2(-size.Y * 0.5f, 0), new Vector2(size.Y * 0.34f, size.Y * 0.34f), Accent);
        arrow.Shape = ImageShape.ArrowDown;
        arrow.RaycastTarget = false;
        dropdown.Arrow = arrow;
        dropdown.CaptionLabel = caption;
        // Options go in last, when the dropdown already has its caption and arrow.
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>
    /// Alignment and wrapping stay at the TextLabel defaults, centred and wrapped; callers that
    /// need otherwise change them on the returned label.
    /// </summary>
    private static TextLabel Text(SceneObject obj, string text, float fontSize, Color color)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
