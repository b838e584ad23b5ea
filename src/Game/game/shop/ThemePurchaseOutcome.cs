namespace Mavrin.Game;

public enum ThemePurchaseOutcome
{
    Bought,
    AlreadyOwned,

    /// <summary>The balance does not cover the price: nothing was bought.</summary>
    Short,
}
