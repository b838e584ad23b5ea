using System.Numerics;
using KittenNap.Engine;
using Mavrin.UICommons;
using Mavrin.Velkor.CurrencyManagement;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The gold display of the top bar: a cream pill with the coin at its left and the balance, which counts up or down
/// to each new amount. It is the display the reward coins fly into and bump as they land. It takes no taps.
/// </summary>
internal static class CoinDisplayUi
{
    public static readonly Vector2 Size = new(250, 96);
    public const float CoinSize = 100;
    public const float FontSize = 60;

    /// <summary>The count runs while the ten flying coins land, one every 0.07 s.</summary>
    public const float CountSeconds = (RewardFlyAnimation.MAX_SPAWNS - 1) * RewardFlyAnimation.DELAY_BETWEENS_FLIES;

    public sealed record Parts(RectTransform Display, TextLabel Amount, CurrencyView View);

    /// <summary>Builds the display under <paramref name="parent"/> at <paramref name="anchor"/> and <paramref name="position"/>.</summary>
    public static Parts Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = SpriteImage(parent, "Coin Display", "ui/currency_bar", anchor, position, Size);
        pill.RaycastTarget = false;
        var coin = SpriteImage(pill.Transform, "Coin", "ui/coin", new Vector2(0, 0.5f), new Vector2(CoinSize / 2 - 14, 2), new Vector2(CoinSize));
        coin.RaycastTarget = false;
        var amount = Label(pill.Transform, "Amount", "0", FontSize, Ink, Centre, new Vector2(CoinSize / 2 - 10, 2), new Vector2(Size.X - CoinSize, Size.Y));

        var view = pill.SceneObject.AddComponent<CurrencyView>();
        view.ShowCounting(CurrencyType.Gold, amount, CountSeconds);
        var display = pill.SceneObject.AddComponent<ResourceDisplay>();
        display.resourceId = nameof(CurrencyType.Gold);
        display.icon = coin.Sprite;
        return new Parts(pill.RectTransform, amount, view);
    }
}
