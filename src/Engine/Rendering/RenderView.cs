using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// What the world is drawn through: an orthographic view centred on <see cref="Center"/> that shows
/// <see cref="OrthographicSize"/> world units above and below the centre, on a screen of the given pixels.
/// Screen points have the origin at the bottom left.
/// </summary>
public readonly record struct RenderView(Vector2 Center, float OrthographicSize, int ScreenWidth, int ScreenHeight, Color Background)
{
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0 ? ScreenHeight / (2f * OrthographicSize) : 1f;

    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - Center.X) * PixelsPerUnit + ScreenWidth / 2f, (world.Y - Center.Y) * PixelsPerUnit + ScreenHeight / 2f);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - ScreenWidth / 2f) / PixelsPerUnit + Center.X, (screen.Y - ScreenHeight / 2f) / PixelsPerUnit + Center.Y);
}
