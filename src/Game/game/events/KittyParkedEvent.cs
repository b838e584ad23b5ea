namespace Mavrin.Game.Events;

/// <summary>A kitten landed in a bed that is not of its colour (a neutral bed): the board may have run out of moves.</summary>
public readonly record struct KittyParkedEvent(TouchableColor catType);
