namespace Mavrin.Game.Events;

/// <summary>
/// The player took a move back: a kitten of this colour is in the bed it left again. <c>leftHome</c> is true
/// when it had arrived home (its <see cref="CatInTruePositionEvent"/> was sent) and is awake again, so whoever counted
/// that arrival counts it back.
/// </summary>
public readonly record struct MoveUndoneEvent(TouchableColor catType, bool leftHome);
