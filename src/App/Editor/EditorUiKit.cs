using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Editor;

/// <summary>Small building blocks of the editor's screens: chips, round icon buttons and the panels of its pop-ups.</summary>
internal static class EditorUiKit
{
    public static readonly Color ChipColour = new(1f, 0.97f, 0.94f, 0.96f);

    /// <summary>A pill with a caption that calls <paramref name="action"/>.</summary>
    public static Button Pill(Transform parent, string name, string caption, string colour, Vector2 anchor, Vector2 position, Vector2 size, Action? action = null)
    {
        var button = PillButton(parent, name, caption, "ui/pill_" + colour, anchor, position, size);
        if (action is not null) button.Clicked.AddListener(action);
        return button;
    }

    /// <summary>A light rounded chip with a small caption on top and room for what it shows below it.</summary>
    public static Button Chip(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, out RectTransform content, Action? action = null)
    {
        var image = SpriteImage(parent, name, "ui/rounded", anchor, position, size);
        image.Color = ChipColour;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(image.Transform, "Caption", caption, 26, Ink.WithAlpha(0.75f), TopCentre, new Vector2(0, -22), new Vector2(size.X - 12, 34));
        label.RaycastTarget = false;
        content = UiBuilder.Rect(image.Transform, "Content", Centre, new Vector2(0, -14), new Vector2(size.X - 24, size.Y - 56));
        if (action is not null) button.Clicked.AddListener(action);
        return button;
    }

    /// <summary>A round picture button of the editor's art.</summary>
    public static Button Round(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float size, Action? action = null)
    {
        var button = SpriteButton(parent, name, sprite, anchor, position, size);
        if (action is not null) button.Clicked.AddListener(action);
        return button;
    }

    /// <summary>A hidden pop-up: a dimming shade over the screen and a panel with a title and a close button.</summary>
    public static RectTransform PopUp(Transform root, string name, string title, Vector2 size, out Image panel, out Button close)
    {
        var screen = Layer(root, name);
        Backdrop(screen.Transform);
        panel = SpriteImage(screen.Transform, "Panel", "ui/panel", Centre, new Vector2(0, 60), size);
        panel.SceneObject.AddComponent<Mavrin.Game.FitInParent>();
        Label(panel.Transform, "Title", title, 60, Ink, TopCentre, new Vector2(0, -88), new Vector2(size.X - 240, 84));
        close = SpriteButton(panel.Transform, "Close Button", "ui/button_close", TopRight, new Vector2(-24, -24), 110);
        screen.SceneObject.SetActive(false);
        return screen;
    }
}
