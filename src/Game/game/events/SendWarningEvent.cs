using KittenNap.Engine;

namespace Mavrin.Game.Events;

/// <summary>A floating warning for the player or the level author.</summary>
public readonly record struct SendWarningEvent(string message, Color color, float lifetime);
