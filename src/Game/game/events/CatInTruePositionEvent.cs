namespace Mavrin.Game.Events;

/// <summary>A kitten of this colour is now asleep in a bed of its colour.</summary>
public readonly record struct CatInTruePositionEvent(TouchableColor catType);
