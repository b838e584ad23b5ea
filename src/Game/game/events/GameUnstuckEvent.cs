namespace Mavrin.Game.Events;

/// <summary>The extra bed ended the stuck state.</summary>
public readonly record struct GameUnstuckEvent;
