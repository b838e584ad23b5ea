using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Screens;

/// <summary>
/// Building blocks of the game's screens made in code: sprite images and buttons, labels in the game's ink,
/// dimming backdrops. Positions and sizes are canvas units; <c>anchor</c> is both anchors and the pivot is the centre.
/// </summary>
internal static class UiKit
{
    public static readonly Color Ink = UiBuilder.Ink;
    public static readonly Color Light = new(1f, 0.99f, 0.97f);
    public static readonly Color Dim = new(0.12f, 0.08f, 0.16f, 0.55f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>The shipped sprite at "sprites/<paramref name="path"/>"; null, with a warning, when it is missing.</summary>
    public static Sprite? Sprite(string path)
    {
        var sprite = Resources.Load<Sprite>("sprites/" + path);
        if (sprite is null) Log.Warning($"The sprite '{path}' is missing; its element shows as a plain shape.");
        return sprite;
    }

    public static Image SpriteImage(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiBuilder.Panel(parent, name, anchor, position, size, Color.White);
        image.Sprite = Sprite(sprite);
        image.NineSlice = image.Sprite is { Border: var b } && b != Vector4.Zero;
        return image;
    }

    /// <summary>A round picture button; the picture is its own target graphic.</summary>
    public static Button SpriteButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var image = SpriteImage(parent, name, sprite, anchor, position, new Vector2(size, size));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A nine-sliced pill with a caption, for buttons that say what they do.</summary>
    public static Button PillButton(Transform parent, string name, string text, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = SpriteImage(parent, name, sprite, anchor, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = UiBuilder.FillLabel(image.Transform, text, size.Y * 0.4f, Light, 24);
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.Transform.LocalPosition += new Vector3(0, size.Y * 0.04f, 0);
        return button;
    }

    public static TextLabel Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = UiBuilder.Label(parent, name, text, fontSize, color, anchor, position, size);
        label.Wrap = false;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A full-screen shade that dims what lies below and takes the pointer, so that nothing beneath reacts.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = Dim;
        return image;
    }

    /// <summary>A rectangle that covers its parent, for grouping.</summary>
    public static RectTransform Layer(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }
}
