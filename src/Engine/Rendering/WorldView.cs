using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Where the renderer gets the world view each frame: the installed <see cref="Source"/>, else the main
/// camera, else a fixed view of <see cref="FixedOrthographicSize"/> around <see cref="FixedCenter"/>.
/// </summary>
public static class WorldView
{
    public const float DefaultOrthographicSize = 5f;
    public static readonly Color DefaultBackground = new(0.16f, 0.16f, 0.2f);

    /// <summary>Answers the view for a screen size, or null when there is no camera to draw through.</summary>
    public static Func<int, int, RenderView?>? Source { get; set; }

    public static Vector2 FixedCenter { get; set; }
    public static float FixedOrthographicSize { get; set; } = DefaultOrthographicSize;
    public static Color FixedBackground { get; set; } = DefaultBackground;

    public static RenderView For(int screenWidth, int screenHeight) =>
        Source?.Invoke(screenWidth, screenHeight)
        ?? FromMainCamera(screenWidth, screenHeight)
        ?? new RenderView(FixedCenter, FixedOrthographicSize, screenWidth, screenHeight, FixedBackground);

    private static RenderView? FromMainCamera(int screenWidth, int screenHeight) =>
        Camera.Main is { } camera
            ? RenderView.Through(camera.Position, camera.Rotation, camera.OrthographicSize, screenWidth, screenHeight, camera.Background)
            : null;

    internal static void Reset()
    {
        Source = null;
        FixedCenter = Vector2.Zero;
        FixedOrthographicSize = DefaultOrthographicSize;
        FixedBackground = DefaultBackground;
    }
}
