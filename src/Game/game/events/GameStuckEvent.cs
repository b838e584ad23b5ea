namespace Mavrin.Game.Events;

/// <summary>No free kitten can reach a free bed of its colour.</summary>
public readonly record struct GameStuckEvent;
