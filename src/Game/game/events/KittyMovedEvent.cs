namespace Mavrin.Game.Events;

/// <summary>A kitten was sent to a new bed: a move home or into a neutral bed, as the move counter counts them.</summary>
public readonly record struct KittyMovedEvent;
