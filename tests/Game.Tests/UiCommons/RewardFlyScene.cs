using System.Numerics;
using KittenNap.Engine;
using Mavrin.UICommons;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.UiCommons;

/// <summary>
/// A 1080 x 1920 screen (canvas units are pixels) with a coin icon on a panel in the middle and, unless left out, a
/// gold display near the top right; the built-in burst and landing clips are installed.
/// </summary>
internal sealed class RewardFlyScene : IDisposable
{
    public const string Gold = "Gold";
    public static readonly Vector2 IconAt = new(540, 800);
    public static readonly Vector2 DisplayAt = new(800, 1800);

    public HeadlessHost Host { get; } = new();
    public Canvas Canvas { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public RectTransform? Display { get; private set; }
    public AudioClip Burst { get; } = Clip("ResourceExplosion");
    public AudioClip Landed { get; } = Clip("ResourceLanded");

    public RewardFlyScene(bool withDisplay = true)
    {
        Resources.Add(GlobalAudio.ResourceExplosionPath, Burst);
        Resources.Add(GlobalAudio.ResourceLandedPath, Landed);
        SceneManager.Register("Hud", _ =>
        {
            Canvas = Canvas.Create("Hud");
            var panel = UiBuilder.Rect(Canvas.Transform, "Panel", Vector2.Zero, IconAt, new Vector2(600, 400));
            Icon = UiBuilder.Panel(panel.Transform, "Coin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), Color.White);
            Icon.RaycastTarget = false;
            if (!withDisplay) return;
            Display = UiBuilder.Rect(Canvas.Transform, "Gold Display", Vector2.Zero, DisplayAt, new Vector2(250, 96));
            Display.SceneObject.AddComponent<ResourceDisplay>().resourceId = Gold;
        });
        Host.Start(firstScene: "Hud");
        // The burst offsets are random; a fixed seed keeps every run the same.
        GlobalRandom.Seed(11);
    }

    /// <summary>The copies flying now: the canvas's children named like the icon.</summary>
    public List<Transform> Copies() => Canvas.Transform.Children.Where(c => c.SceneObject.Name == Icon.Name && c.SceneObject.IsAlive).ToList();

    public int Plays(AudioClip clip) => Audio.Played.Count(p => p.Clip == clip);

    public void Spawn(int amount, Action? onExplosionComplete = null) =>
        UICommonsInterfaces.Rewards.Spawn(Icon, amount, Icon.Transform.Parent!, Canvas, Gold, onExplosionComplete);

    public void Dispose() => Host.Dispose();
}
