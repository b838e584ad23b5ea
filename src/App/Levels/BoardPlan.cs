using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>Where the extra-bed button, the extra bed and the warnings go: a strip under the board, or columns beside it.</summary>
public enum TrayPlacement
{
    Below,
    Beside,
}

/// <summary>
/// One layout of the level screen for one window: how many box columns, how large the board is drawn, where the
/// camera looks, where each box stands in the world, and the screen rectangles (pixels, origin bottom left) of the
/// board, the extra-bed button (its card and the price tag below), the extra bed's place and the warnings.
/// </summary>
public sealed record BoardPlan(
    int Columns,
    TrayPlacement Tray,
    float PixelsPerUnit,
    Vector2 CameraCentre,
    float OrthographicSize,
    Vector3[] BoxCentres,
    Rect Board,
    Rect Button,
    Rect BedSlot,
    Rect Warnings,
    int ScreenWidth,
    int ScreenHeight)
{
    /// <summary>The world point drawn at a screen point.</summary>
    public Vector3 ToWorld(Vector2 screen, float z = 0) => new(
        CameraCentre.X + (screen.X - ScreenWidth / 2f) / PixelsPerUnit,
        CameraCentre.Y + (screen.Y - ScreenHeight / 2f) / PixelsPerUnit,
        z);

    /// <summary>The screen point where a world point is drawn.</summary>
    public Vector2 ToScreen(Vector3 world) => new(
        (world.X - CameraCentre.X) * PixelsPerUnit + ScreenWidth / 2f,
        (world.Y - CameraCentre.Y) * PixelsPerUnit + ScreenHeight / 2f);

    /// <summary>Where the extra bed's centre goes: its place holds the bed and a kitten sitting in it.</summary>
    public Vector2 BedCentre => new(BedSlot.Center.X, BedSlot.Y - LevelFraming.BedSlotBottom * PixelsPerUnit);
}
