/*
 * Holds the showcase's positions, sizes and colours, which ShowcaseScene imports with a static
 * using. World values are in world units around the view's centre. Interface values are canvas
 * units from the bottom centre, except the title's, which count from the top. Nothing here is
 * computed from its neighbours, so moving or resizing one element means checking the others by
 * hand.
 */
using System.Collections.Immutable;
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Showcase;

/// <summary>Where the showcase puts things and in which colours; the window test reads the same numbers.</summary>
internal static class ShowcaseLayout
{
    /// <summary>
    /// Half the height of the view: 5 shows 10 world units from bottom to top.
    /// </summary>
    public const float OrthographicSize = 5f;

    public static readonly Color BackgroundA = new(0.2f, 0.18f, 0.3f);
    public static readonly Color BackgroundB = new(0.24f, 0.22f, 0.36f);

    // World: a kitten in "Default" with an outline, and one in "MovingKitty" overlapping it.
    public static readonly Vector3 SleepyPosition = new(-1.2f, 1f, 0);
    public static readonly Color SleepyColor = new(1f, 0.6f, 0.2f);
    public static readonly Color OutlineColor = Color.White;
    public const float OutlineThickness = 4f;
    /// <summary>
    /// The heads are about 1.26 units apart and each has a radius of 0.75, so they overlap and the
    /// drawing order can be seen.
    /// </summary>
    public static readonly Vector3 MoverPosition = new(0f, 0.6f, 0);
    public static readonly Color MoverColor = new(0.45f, 0.7f, 1f);
    public static readonly Vector3 BurstPosition = new(1.7f, 2.8f, 0);
    public static readonly Color BurstColor = new(1f, 0.45f, 0.7f);
    public const float BurstInterval = 0.8f;
    /// <summary>
    /// At its largest the badge is about 1.07 units wide and reaches x = 2.53, inside the 2.81 edge
    /// of a 9:16 view.
    /// </summary>
    public static readonly Vector3 BadgePosition = new(2f, 1.2f, 0);

    // Canvas units from the bottom centre of the 1080 x 1920 canvas.
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 TitleAnchor = new(0.5f, 1);
    /// <summary>
    /// Negative because it counts down from the top: the title is centred at 1920 - 110 = 1810.
    /// </summary>
    public static readonly Vector2 TitlePosition = new(0, -110);
    public static readonly Vector2 TitleSize = new(1000, 140);
    public static readonly Color TitleColor = new(1f, 0.95f, 0.6f);

    /// <summary>
    /// Covers heights 30 to 890, so the controls from the heading (up to 870) down to the picture
    /// (from 90) fit on it.
    /// </summary>
    public static readonly Vector2 PanelPosition = new(0, 460);
    public static readonly Vector2 PanelSize = new(1000, 860);
    public static readonly Vector2 HeadingPosition = new(0, 835);
    public static readonly Vector2 HeadingSize = new(900, 70);
    public static readonly Vector2 ButtonPosition = new(-240, 720);
    public static readonly Vector2 ButtonSize = new(420, 120);
    public static readonly Color ButtonColor = new(0.3f, 0.7f, 0.65f);
    public static readonly Vector2 TogglePosition = new(250, 720);
    public static readonly Vector2 ToggleSize = new(400, 100);
    public static readonly Vector2 InputPosition = new(0, 575);
    public static readonly Vector2 InputSize = new(900, 110);
    public static readonly Vector2 DropdownPosition = new(0, 430);
    public static readonly Vector2 DropdownSize = new(900, 110);
    /// <summary>
    /// Picture, swatch and group share one row and span -470 to -250, -200 to -20 and 40 to 460.
    /// </summary>
    public static readonly Vector2 ImagePosition = new(-360, 200);
    public static readonly Vector2 ImageSize = new(220, 220);
    public static readonly Vector2 SwatchPosition = new(-110, 200);
    public static readonly Vector2 SwatchSize = new(180, 180);
    public static readonly Color SwatchColor = new(0.55f, 0.45f, 0.85f);
    public static readonly Vector2 GroupPosition = new(250, 200);
    public static readonly Vector2 GroupSize = new(420, 180);
    public const float GroupAlpha = 0.5f;

    /// <summary>
    /// Covers 1440 to 1560, clear of the panel's top at 890 and the title's lower edge at 1740.
    /// </summary>
    public static readonly Vector2 OverlayPosition = new(0, 1500);
    public static readonly Vector2 OverlaySize = new(900, 120);
    public static readonly ImmutableArray<string> Rooms = ["Cosy room", "Garden", "Attic"];
}
