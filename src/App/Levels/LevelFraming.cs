using System.Numerics;
using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>
/// The measures the level screen is framed by. A level file stores its boxes in a column (the authoring framing
/// below); at play time <see cref="BoardLayout"/> arranges them again for the window's shape.
/// </summary>
public static class LevelFraming
{
    /// <summary>Half the view height for one or two boxes in the authoring column: 100 pixels a unit on the 1920-pixel reference screen.</summary>
    public const float BaseOrthographicSize = 9.6f;

    public const int MaxBoxes = BoardLimits.MaxBoxes;

    /// <summary>
    /// What a box shows around its centre, in world units: the box picture and the mother's ears above it. A box of
    /// five beds is this wide; one of fewer is narrower (<see cref="BoxSizing"/>).
    /// </summary>
    public const float BoxHalfWidth = 5.0f;
    public const float BoxTop = 3.45f;
    public const float BoxBottom = -3.35f;

    /// <summary>Room between two boxes side by side and one above the other, in world units.</summary>
    public const float ColumnGap = 0.6f;
    public const float RowGap = 0.35f;

    /// <summary>What the extra bed shows around its centre with a kitten in it, in world units.</summary>
    public const float BedSlotWidth = 2.1f;
    public const float BedSlotTop = 1.75f;
    public const float BedSlotBottom = -0.95f;

    /// <summary>The board is never drawn larger than this (a kitten then shows at about its picture's own size).</summary>
    public const float MaxPixelsPerUnit = 120f;

    /// <summary>Canvas units: the room kept along the window's edges and between the board and the tray.</summary>
    public const float Margin = 24f;

    /// <summary>Canvas units: the extra-bed button's width, its height with the price tag below its card, and its distance from the window's corner.</summary>
    public const float ButtonSize = 220f;
    public const float ButtonHeight = ButtonSize * (ExtraBed.ButtonTop - ExtraBed.ButtonBottom) / ExtraBed.ButtonWorldSize;
    public const float ButtonInset = 36f;

    /// <summary>Canvas units: the narrowest column that warnings are given beside the board.</summary>
    public const float WarningsMinWidth = 340f;

    /// <summary>Canvas units: the lowest band that warnings are given (two lines of text and their rise).</summary>
    public const float WarningsMinHeight = 260f;

    /// <summary>Canvas units a warning rises as it floats; its place is that much lower than its band, so it never rises out.</summary>
    public const float WarningsRise = 40f;

    /// <summary>The authoring column's view half height for n boxes.</summary>
    public static float OrthographicSize(int boxCount) => boxCount switch
    {
        <= 2 => BaseOrthographicSize,
        3 => 14.2f,
        4 => 18.8f,
        // Each box beyond four grows the column by as much again; level files keep box places made from these sizes.
        _ => 18.8f + 4.6f * (Math.Min(boxCount, MaxBoxes) - 4),
    };

    /// <summary>How much larger than at the base size the screen furniture of the authoring column is.</summary>
    public static float Zoom(int boxCount) => OrthographicSize(boxCount) / BaseOrthographicSize;

    /// <summary>Centre of box <paramref name="index"/> of <paramref name="boxCount"/> in the authoring column, top to bottom.</summary>
    public static Vector3 BoxCentre(int boxCount, int index)
    {
        var top = (boxCount - 1) / 2f * BoxLayout.BoxPitch;
        return new Vector3(0, top - index * BoxLayout.BoxPitch - 0.1f * Zoom(boxCount), 0);
    }
}
