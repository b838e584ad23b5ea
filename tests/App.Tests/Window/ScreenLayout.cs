using System.Numerics;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// Runs the scene of a screenshot headless, on a screen of the screenshot's size and for the same game time, to
/// learn where the layout puts each element: world sprites through the main camera, interface elements through
/// their rectangles. Screen points are pixels with the origin at the bottom left.
/// </summary>
internal sealed class ScreenLayout : IDisposable
{
    /// <summary>The fixed step of the app's screenshot runs.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private ScreenLayout(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Starts the game as the app does, opens a scene the way <paramref name="open"/> does, and runs the frames of <paramref name="seconds"/>.</summary>
    public static ScreenLayout Replay(int width, int height, Action open, double seconds)
    {
        var host = GameBoot.Start();
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        open();
        host.Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));
        return new ScreenLayout(host);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Where a sprite display of the world is drawn (its sprite's rectangle around its pivot, scaled).</summary>
    public static Rect Of(SpriteDisplay display)
    {
        var sprite = display.Sprite ?? throw new InvalidOperationException($"{display.Name} shows no sprite.");
        var scale = display.Transform.LossyScale;
        var size = sprite.WorldSize * new Vector2(scale.X, scale.Y);
        var centre = display.Transform.Position;
        var min = new Vector3(centre.X - sprite.Pivot.X * size.X, centre.Y - sprite.Pivot.Y * size.Y, centre.Z);
        var a = Camera.Main!.WorldToScreen(min);
        var b = Camera.Main.WorldToScreen(min + new Vector3(size, 0));
        return Rect.FromMinMax(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>Where an interface element is drawn; a picture that keeps its proportions is fitted into its rectangle.</summary>
    public static Rect Of(Component element)
    {
        var rect = element.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        if (element.SceneObject.GetComponent<Image>() is not { PreserveAspect: true, Sprite: { } sprite }) return rect;
        var aspect = sprite.Source.Width / sprite.Source.Height;
        var width = Math.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new Rect(rect.Center.X - width / 2, rect.Center.Y - height / 2, width, height);
    }

    /// <summary>A rectangle shrunk to <paramref name="share"/> of its size around its centre.</summary>
    public static Rect Inner(Rect rect, float share) =>
        new(rect.Center.X - rect.Width * share / 2, rect.Center.Y - rect.Height * share / 2, rect.Width * share, rect.Height * share);
}
