namespace Mavrin.Game.Events;

/// <summary>The eyes return to rest.</summary>
public readonly record struct DontLookEvent;
