namespace Mavrin.Game.Events;

/// <summary>A hint showed the player a move, as the level's rating counts them.</summary>
public readonly record struct HintShownEvent;
