namespace Mavrin.Game.Events;

/// <summary>The stuck state ended: the extra bed was granted, or the move into the dead end was taken back.</summary>
public readonly record struct GameUnstuckEvent;
