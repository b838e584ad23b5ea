namespace Mavrin.Game;

/// <summary>What an attempt to buy a room theme came to; <see cref="Missing"/> is the coins a short balance lacks.</summary>
public readonly record struct ThemePurchase(ThemePurchaseOutcome Outcome, int Missing);
