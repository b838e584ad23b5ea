using System;

namespace Mavrin.Game.Ads.Events;

/// <summary>Asks the publisher's services for a rewarded placement; <see cref="OnRewardSuccess"/> grants the reward.</summary>
public readonly record struct RewardedRequestedEvent(Action OnRewardSuccess, string PlacementID);
