namespace Mavrin.Game;

/// <summary>The coat colour of a kitten, the colour of a bed or of a mother cat; <see cref="none"/> is neutral.</summary>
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
