using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The settings panel, hidden: a dimmed screen, a nine-sliced panel with its title, a close button on its corner
/// and three rows, each a switch the whole row answers to: sound, music and haptics. Each switch shows its
/// picture in colour when on and greyed with a slash when off.
/// </summary>
internal static class SettingsPanelUi
{
    public sealed record Parts(SceneObject Panel, Button Close, Toggle Sound, Toggle Haptics, MusicButton Music, Button MusicControl);

    public static readonly Vector2 PanelSize = new(820, 920);
    public const float RowHeight = 170;
    public const float IconSize = 150;
    public const float RowWidth = 600;

    public static Parts Build(Transform root)
    {
        var screen = Layer(root, "Settings Panel");
        Backdrop(screen.Transform);
        var panel = SpriteImage(screen.Transform, "Panel", "ui/panel", Centre, new Vector2(0, 40), PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", "Settings", 84, Ink, TopCentre, new Vector2(0, -130), new Vector2(600, 120));
        var close = SpriteButton(panel.Transform, "Close Button", "ui/button_close", TopRight, new Vector2(-30, -30), 140);

        var sound = SwitchRow(panel.Transform, "Sound", "ui/button_sound", 150);
        sound.SceneObject.AddComponent<SoundToggleView>();
        var (music, musicControl) = MusicRow(panel.Transform, -40);
        var haptics = SwitchRow(panel.Transform, "Haptics", "ui/button_haptics", -230);
        haptics.SceneObject.AddComponent<HapticToggleView>();

        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, close, sound, haptics, music, musicControl);
    }

    /// <summary>A toggle row: the greyed picture below, the coloured one above as the check mark, and the caption.</summary>
    private static Toggle SwitchRow(Transform panel, string caption, string sprite, float y)
    {
        var row = Row(panel, caption, y, out var icon);
        icon.Sprite = Sprite(sprite + "_off");
        var on = SpriteImage(icon.Transform, "On", sprite, Centre, Vector2.Zero, new Vector2(IconSize));
        on.RaycastTarget = false;
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = icon;
        toggle.Checkmark = on;
        return toggle;
    }

    /// <summary>
    /// The music row: a button with the music picture, covered while music is off by its greyed, slashed picture,
    /// so that it looks off exactly as the sound and haptics switches do.
    /// </summary>
    private static (MusicButton, Button) MusicRow(Transform panel, float y)
    {
        var row = Row(panel, "Music", y, out var icon);
        icon.Sprite = Sprite("ui/button_music");
        var closed = SpriteImage(icon.Transform, "Closed", "ui/button_music_off", Centre, Vector2.Zero, new Vector2(IconSize));
        closed.RaycastTarget = false;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = icon;
        var music = row.AddComponent<MusicButton>();
        music.closedImage = closed;
        row.AddComponent<MusicButtonClick>();
        return (music, button);
    }

    private static SceneObject Row(Transform panel, string caption, float y, out Image icon)
    {
        var rect = UiBuilder.Rect(panel, caption + " Row", Centre, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        // The whole row takes the pointer, so the caption is as good a target as the picture.
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        icon = UiBuilder.Panel(rect.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(IconSize / 2 + 20, 0), new Vector2(IconSize), Color.White);
        icon.RaycastTarget = false;
        var label = Label(rect.Transform, "Label", caption, 66, Ink, new Vector2(0, 0.5f), new Vector2(IconSize + 60 + 190, 0), new Vector2(380, RowHeight));
        label.Alignment = HorizontalAlignment.Left;
        return rect.SceneObject;
    }
}
