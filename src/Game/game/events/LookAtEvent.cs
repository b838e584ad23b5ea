using KittenNap.Engine;

namespace Mavrin.Game.Events;

/// <summary>Kittens and mothers watch this kitten.</summary>
public readonly record struct LookAtEvent(Transform target);
