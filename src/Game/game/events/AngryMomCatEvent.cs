namespace Mavrin.Game.Events;

/// <summary>A bed of this colour refused a kitten.</summary>
public readonly record struct AngryMomCatEvent(TouchableColor catType);
