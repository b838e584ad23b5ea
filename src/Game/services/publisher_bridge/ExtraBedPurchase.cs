using System.Globalization;
using KittenNap.Engine;
using Mavrin.Game.Ads.Events;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// Answers the rewarded request "Extra_Bed" with gold instead of a video: the bed is granted when the balance covers
/// the button's price, which is then taken; otherwise nothing is granted and a warning says how much is missing.
/// </summary>
public static class ExtraBedPurchase
{
    public static readonly Color ShortWarningColor = new(1f, 0.82f, 0.3f, 1f);
    public const float ShortWarningLifetime = 3f;

    /// <summary>"Not enough coins!" and, below it, how many more the bed needs.</summary>
    public static string ShortMessage(int missing) =>
        string.Format(CultureInfo.InvariantCulture, "Not enough coins!\nYou need {0} more.", missing);

    /// <summary>Buys the bed for the request <paramref name="e"/> sent by <paramref name="sender"/> (the extra-bed button).</summary>
    public static void Handle(object sender, RewardedRequestedEvent e)
    {
        // A request from a button whose level was left grants nothing and costs nothing.
        if (sender is Component { IsAlive: false }) return;
        var price = (sender as Component)?.GetComponent<ExtraBedOffer>()?.Charge ?? CoinEconomy.ExtraBedPrice;
        if (price > 0)
        {
            var currencies = CurrencyManager.Instance;
            if (!currencies.CanAfford(CurrencyType.Gold, price))
            {
                var balance = Math.Max(0f, currencies.GetCurrencyAmount(CurrencyType.Gold));
                var missing = (int)Math.Ceiling(price - balance);
                EventBus<SendWarningEvent>.Emit(currencies, new SendWarningEvent(ShortMessage(missing), ShortWarningColor, ShortWarningLifetime));
                Log.Info($"Extra bed not bought: it costs {price} and the balance is {balance}.");
                return;
            }
            currencies.ChangeCurrency(CurrencyType.Gold, -price, canSave: true, canNotify: true);
        }
        e.OnRewardSuccess?.Invoke();
    }
}
