namespace Mavrin.Game;

/// <summary>Coat colour of a kitten, a bed or a mother cat; <see cref="none"/> is the neutral colour.</summary>
public enum TouchableColor
{
    none = 0,
    orange = 1,
    vanis = 2,
    british = 3,
    black = 4,
    papyon = 5,
    white = 6,
    siamese = 7,
    tabby = 8,
}
