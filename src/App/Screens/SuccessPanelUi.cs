using System.Collections.Immutable;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The success panel, hidden: a dimmed screen, the ribbon panel with its title (which names the stars: see
/// <see cref="SuccessRewardView.TitleFor"/>), the stars the win earned over their sockets, the coins it paid ("+N" beside
/// a coin) and a "Next Level" pill with the level map's button beside it.
/// </summary>
internal static class SuccessPanelUi
{
    public sealed record Parts(SceneObject Panel, Button Next, SuccessRewardView Reward, Button Map);

    public const string Subtitle = "Level complete";
    public const string NextText = "Next Level";

    // The panel picture's own size, and where its ribbon sits (from its centre).
    public static readonly Vector2 PanelSize = new(840, 760);
    public static readonly Vector2 RibbonCentre = new(0, 192);

    /// <summary>The stars' sockets in the panel picture (from its centre) and their radii: the middle one higher and larger.</summary>
    public static readonly ImmutableArray<(Vector2 Centre, float Radius)> StarSockets = [(new(-150, 284), 50), (new(0, 308), 62), (new(150, 284), 50)];

    // The star sprite is 128 px with its star of radius 54 centred 2 px below the middle.
    private const float StarSpriteSize = 128, StarSpriteRadius = 54, StarSpriteDrop = 2;

    public static readonly Vector2 RewardRowCentre = new(0, -52);
    public const float RewardCoinSize = 96;

    // The map button and the next-level pill, centred as a pair on the panel.
    public static readonly Vector2 NextSize = new(480, 144);
    public const float MapButtonSize = 144;
    public const float ButtonRowY = -190;
    public const float ButtonGap = 18;
    private static float ButtonRowWidth => MapButtonSize + ButtonGap + NextSize.X;
    public static Vector2 NextPosition => new(ButtonRowWidth / 2 - NextSize.X / 2, ButtonRowY);
    public static Vector2 MapButtonPosition => new(-ButtonRowWidth / 2 + MapButtonSize / 2, ButtonRowY);

    public static Parts Build(Transform root)
    {
        var screen = Layer(root, "Success Panel");
        Backdrop(screen.Transform);
        var panel = SpriteImage(screen.Transform, "Panel", "ui/panel_success", Centre, new Vector2(0, 60), PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        var stars = Stars(panel.Transform);
        var title = Label(panel.Transform, "Title", SuccessRewardView.TitleFor(StarRating.Most), 74, Light, Centre, RibbonCentre, new Vector2(600, 100));
        Label(panel.Transform, "Subtitle", Subtitle, 58, Ink, Centre, new Vector2(0, 62), new Vector2(700, 90));
        var (coins, coin) = RewardRow(panel.Transform);
        var next = PillButton(panel.Transform, "Next Level Button", NextText, "ui/pill_green", Centre, NextPosition, NextSize);
        next.KeyboardDefault = true;
        var map = SpriteButton(panel.Transform, "Level Map Button", "ui/button_map", Centre, MapButtonPosition, MapButtonSize);

        var reward = screen.SceneObject.AddComponent<SuccessRewardView>();
        reward.stars = stars;
        reward.title = title;
        reward.coinsLabel = coins;
        reward.coinIcon = coin;
        reward.panel = panel.RectTransform;
        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, next, reward, map);
    }

    private static Image[] Stars(Transform panel) => StarSockets.Select((socket, i) =>
    {
        var k = socket.Radius / StarSpriteRadius;
        var star = SpriteImage(panel, $"Star {i + 1}", "ui/star", Centre, socket.Centre + new Vector2(0, StarSpriteDrop * k), new Vector2(StarSpriteSize * k));
        star.RaycastTarget = false;
        star.SceneObject.SetActive(false);
        return star;
    }).ToArray();

    /// <summary>"+N" in gold-brown with the coin after it, centred as a pair; the flying coins start from that coin.</summary>
    private static (TextLabel Coins, Image Coin) RewardRow(Transform panel)
    {
        var coins = Label(panel, "Coins Won", "+0", 72, new Color(0.72f, 0.45f, 0.12f), Centre, RewardRowCentre + new Vector2(-100, 0), new Vector2(200, 100));
        coins.Alignment = HorizontalAlignment.Right;
        coins.OutlineColor = Light;
        var coin = SpriteImage(panel, "Coin", "ui/coin", Centre, RewardRowCentre + new Vector2(RewardCoinSize / 2 + 8, 2), new Vector2(RewardCoinSize));
        coin.RaycastTarget = false;
        return (coins, coin);
    }
}
