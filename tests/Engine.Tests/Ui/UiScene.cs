using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

/// <summary>A headless host with one canvas, built in a registered scene; on a 1080 x 1920 screen canvas units are pixels.</summary>
internal sealed class UiScene : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public Canvas Canvas { get; private set; } = null!;
    public Transform Root => Canvas.Transform;

    public UiScene(Action<UiScene>? build = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Host.ScriptedInput.ScreenWidth = screenWidth;
        Host.ScriptedInput.ScreenHeight = screenHeight;
        SceneManager.Register("Ui", _ =>
        {
            Canvas = Canvas.Create();
            build?.Invoke(this);
        });
        Host.Start(firstScene: "Ui");
    }

    /// <summary>A centre-anchored button at a canvas position with a click counter.</summary>
    public Button Button(string name, Vector2 fromCenter, Vector2 size, Transform? parent = null) =>
        UiBuilder.Button(parent ?? Root, name, name, new Vector2(0.5f, 0.5f), fromCenter, size);

    public static Vector2 Center => new(540, 960);

    public void Tap(Vector2 screen) => Host.Tap(screen);

    public void Dispose() => Host.Dispose();
}
