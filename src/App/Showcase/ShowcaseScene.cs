/*
 * Builds the whole showcase in one pass: Build fixes the view, draws the art once, then fills the
 * world and after it the canvas. The kitten sprite is shared by both world kittens and the
 * interface picture, and the star by the burst and the badge, so a change to either shows in
 * several places. Placement comes from ShowcaseLayout. Once built, the scene moves through the
 * components attached here: the scroller, the burst repeater and the looping animator.
 */
using System.Numerics;
using KittenNap.Engine;
using static KittenNap.App.Showcase.ShowcaseLayout;

namespace KittenNap.App.Showcase;

/// <summary>
/// A scene for looking at the engine: a scrolling background, kittens in two sorting layers (one
/// outlined), a particle burst, an animated badge and every user-interface control.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        WorldView.FixedCenter = Vector2.Zero;
        WorldView.FixedOrthographicSize = OrthographicSize;
        // Shows beside the tiled background when the window is wider than the tiles; it is one of
        // the two stripe colours, so it blends in.
        WorldView.FixedBackground = BackgroundA;

        var kitten = new Sprite(ShowcaseArt.Kitten(), pixelsPerUnit: ShowcaseArt.KittenPixelsPerUnit);
        // The 32-pixel star is two thirds of a world unit across at scale 1.
        var star = new Sprite(ShowcaseArt.Star(), pixelsPerUnit: 48);
        BuildWorld(kitten, star);
        BuildInterface(kitten);
    }

    private static void BuildWorld(Sprite kitten, Sprite star)
    {
        var background = new SceneObject("Background");
        var tiles = background.AddComponent<TextureDisplay>();
        tiles.Texture = ShowcaseArt.Stripes(BackgroundA, BackgroundB);
        // A 9:16 view is 5.625 by 10 units; the extra 2 leave one spare unit on every side, giving
        // 7.625 by 12.
        tiles.Size = new Vector2(OrthographicSize * 2 * 9 / 16f + 2, OrthographicSize * 2 + 2);
        // Tiling equal to the size repeats the texture once per world unit on both axes, so the
        // stripes are not stretched.
        tiles.Tiling = tiles.Size;
        tiles.SortingLayer = "Background";
        background.AddComponent<TextureScroller>();

        var sleepy = new SceneObject("Sleepy Kitten");
        sleepy.Transform.Position = SleepyPosition;
        var sleepyDisplay = sleepy.AddComponent<SpriteDisplay>();
        sleepyDisplay.Sprite = kitten;
        sleepyDisplay.Color = SleepyColor;
        sleepyDisplay.OrderInLayer = 5;
        // The outline is set on this display's material and not in the shared picture, so the
        // other kitten stays without one.
        sleepyDisplay.Material.SetFloat(Material.Thickness, OutlineThickness);
        sleepyDisplay.Material.SetColor(Material.OutlineColor, OutlineColor);

        // A lower order in a later layer still draws on top.
        var mover = new SceneObject("Moving Kitten");
        mover.Transform.Position = MoverPosition;
        var moverDisplay = mover.AddComponent<SpriteDisplay>();
        moverDisplay.Sprite = kitten;
        moverDisplay.Color = MoverColor;
        moverDisplay.SortingLayer = "MovingKitty";
        moverDisplay.OrderInLayer = -5;

        var burst = new SceneObject("Burst");
        burst.Transform.Position = BurstPosition;
        var particles = burst.AddComponent<ParticleEffect>();
        particles.Sprite = star;
        particles.Count = 18;
        // Start and end colours are equal, so the particles only shrink and keep their hue.
        particles.StartColor = BurstColor;
        particles.EndColor = BurstColor;
        particles.StartSize = 0.35f;
        particles.EndSize = 0.15f;
        particles.SortingLayer = "MovingKitty";
        burst.AddComponent<BurstRepeater>().Interval = BurstInterval;

        var badge = new SceneObject("Badge");
        badge.Transform.Position = BadgePosition;
        var badgeDisplay = badge.AddComponent<SpriteDisplay>();
        badgeDisplay.Sprite = star;
        badgeDisplay.Color = TitleColor;
        var animator = badge.AddComponent<Animator>();
        // The first and last keys of both tracks are equal, so the loop restarts without a jump.
        // Halfway, at 0.6, the badge is 1.6 times its size and has the burst's pink.
        animator.Clips.Add(new AnimationClip("Pulse", 1.2f,
            new AnimationTrack("", AnimatedProperty.Scale,
                Keyframe.At(0, Vector3.One), Keyframe.At(0.6f, new Vector3(1.6f, 1.6f, 1)), Keyframe.At(1.2f, Vector3.One)),
            new AnimationTrack("", AnimatedProperty.Color,
                Keyframe.At(0, TitleColor), Keyframe.At(0.6f, BurstColor), Keyframe.At(1.2f, TitleColor))) { Loop = true });
        // Refers to the clip by name, so it must match the name given above.
        animator.EntryClip = "Pulse";
    }

    private static void BuildInterface(Sprite kitten)
    {
        var canvas = Canvas.Create("Showcase Canvas");
        var root = canvas.Transform;

        var title = UiBuilder.Label(root, "Title", "Kitten Nap", 96, TitleColor, TitleAnchor, TitlePosition, TitleSize);
        title.Wrap = false;

        // The panel is a sibling of the controls and not their parent. It is made first so that it
        // lies behind them, and moving it does not carry them along.
        var panel = UiBuilder.Panel(root, "Panel", BottomCenter, PanelPosition, PanelSize, UiBuilder.Paper, 40);
        UiBuilder.Label(root, "Heading", "Every control", 52, UiBuilder.Ink, BottomCenter, HeadingPosition, HeadingSize);
        _ = panel;

        // Made before the button because the click handler below captures it as the parent for its
        // floating texts.
        var overlay = UiBuilder.Rect(root, "Warnings", BottomCenter, OverlayPosition, OverlaySize);
        var button = UiBuilder.Button(root, "Meow Button", "Meow", BottomCenter, ButtonPosition, ButtonSize, ButtonColor);
        button.Clicked.AddListener(() => FloatingText.Spawn(overlay, "Meow!", TitleColor, 1.5f));

        UiBuilder.Toggle(root, "Sound Toggle", "Sound", BottomCenter, TogglePosition, ToggleSize, isOn: true);

        var input = UiBuilder.TextInput(root, "Name Input", "Level name", BottomCenter, InputPosition, InputSize);
        input.MaxLength = 24;

        UiBuilder.Dropdown(root, "Room Dropdown", Rooms, BottomCenter, DropdownPosition, DropdownSize);

        // The near-white kitten art takes its tint from this colour, which matches the sleepy
        // kitten in the world.
        var picture = UiBuilder.Panel(root, "Kitten Picture", BottomCenter, ImagePosition, ImageSize, SleepyColor);
        picture.Sprite = kitten;
        // Picture and rectangle are both square now, so this matters only if either changes shape.
        picture.PreserveAspect = true;
        UiBuilder.Panel(root, "Swatch", BottomCenter, SwatchPosition, SwatchSize, SwatchColor, UiBuilder.Radius);

        var group = UiBuilder.Rect(root, "Faded Group", BottomCenter, GroupPosition, GroupSize);
        // The fade belongs to the group, so the image on the same object and the label beneath it
        // fade together while their own colours stay opaque.
        var ui = group.SceneObject.AddComponent<UiGroup>();
        ui.Alpha = GroupAlpha;
        var groupImage = group.SceneObject.AddComponent<Image>();
        groupImage.Color = ButtonColor;
        groupImage.CornerRadius = UiBuilder.Radius;
        UiBuilder.FillLabel(group.Transform, "Half faded", 44, UiBuilder.Paper);

        // Spawned during the build, so the overlay has a text to show before the button is
        // clicked.
        FloatingText.Spawn(overlay, "Welcome!", TitleColor, 5f);
    }
}
