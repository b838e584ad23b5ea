using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.UICommons;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// The success panel's reward: the title says how the win went, the stars it earned pop in one by one, "+N" shows the
/// coins, and a moment later the coins burst and fly into the gold display, whose count runs up as they land. They
/// burst above the panel, between it and the display, so that neither the burst nor the flight covers the panel's
/// words or its button.
/// </summary>
public sealed class SuccessRewardView : Component
{
    public const string GoldId = nameof(CurrencyType.Gold);

    public LevelResult? result;

    /// <summary>The panel's title, which names the stars: "Purrfect!" is for a clean win only.</summary>
    public TextLabel? title;

    /// <summary>The earned stars, first to third, hidden until earned.</summary>
    public Image[] stars = [];

    public TextLabel? coinsLabel;

    /// <summary>The coin beside "+N", which the flying coins are copied from.</summary>
    public Image? coinIcon;

    /// <summary>The canvas the coins fly in.</summary>
    public Canvas? canvas;

    /// <summary>The panel's picture, which the coins burst above; without it they burst from the coin beside "+N".</summary>
    public RectTransform? panel;

    public float starInterval = 0.2f;
    public float flyDelay = 0.45f;

    private int _coins;

    protected override void OnEnable()
    {
        var earned = result is { IsSettled: true } ? result.Stars : 0;
        _coins = result is { IsSettled: true } ? result.Coins : 0;
        if (title is not null) title.Text = TitleFor(earned);
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star is null) continue;
            star.SceneObject.SetActive(i < earned);
            if (i >= earned) continue;
            star.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(star.Transform, 1f, 0.35f).SetDelay(0.1f + i * starInterval).SetEase(Ease.OutBack);
        }
        if (coinsLabel is not null) coinsLabel.Text = "+" + _coins.ToString(CultureInfo.InvariantCulture);
        if (_coins > 0) Invoke(nameof(FlyCoins), flyDelay);
    }

    /// <summary>The title of a win with <paramref name="stars"/> stars.</summary>
    public static string TitleFor(int stars) => stars switch
    {
        >= StarRating.Most => "Purrfect!",
        2 => "Well done!",
        _ => "You made it!",
    };

    /// <summary>The coins burst and fly; the display is told of them as the first one lands.</summary>
    public void FlyCoins()
    {
        if (coinIcon is null || canvas is null) return;
        var start = BurstCoin(coinIcon, canvas);
        UICommonsInterfaces.Rewards.Spawn(start ?? coinIcon, _coins, start?.Transform.Parent ?? coinIcon.Transform.Parent ?? Transform, canvas, GoldId, null);
        // The flying coins are copies of it, made at once; it was only their starting place.
        if (start is not null) SceneObject.Destroy(start.SceneObject);
        Invoke(nameof(AnnounceCoins), RewardFlyAnimation.TIME_EXPLOSION + RewardFlyAnimation.TIME_FLY_TO_TARGET);
    }

    /// <summary>
    /// A coin like the one beside "+N" where the burst starts: below the gold display, high enough above the panel
    /// that the burst's lower coins clear its top edge (their lowest offset is the animation's radius), never above the
    /// display. Null when there is no panel or display to go by.
    /// </summary>
    private Image? BurstCoin(Image coin, Canvas flightCanvas)
    {
        if (panel is not { IsAlive: true } || ResourceDisplays.FindView(GoldId) is not { } display) return null;
        var root = flightCanvas.RectTransform;
        if (!root.ScreenToLocal(panel.ScreenRect.Max, out var panelTop) || !root.ScreenToLocal(display.ScreenRect.Center, out var target)) return null;
        var scale = coin.Transform.LossyScale / flightCanvas.Transform.LossyScale;
        var half = coin.RectTransform.Size.Y * scale.Y / 2;
        var y = MathF.Min(panelTop.Y + RewardFlyAnimation.RADIUS + half + 8, target.Y);
        var start = SceneObject.Copy(coin, parent: flightCanvas.Transform);
        var rect = start.RectTransform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(target.X, y);
        start.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
        return start;
    }

    /// <summary>The coins were saved with the win; now the gold display counts up to the balance that holds them.</summary>
    public void AnnounceCoins()
    {
        var manager = CurrencyManager.Instance;
        EventBus<CurrencyChangedEvent>.Emit(manager, new CurrencyChangedEvent(CurrencyType.Gold, _coins, manager.GetCurrencyAmount(CurrencyType.Gold)));
    }
}
