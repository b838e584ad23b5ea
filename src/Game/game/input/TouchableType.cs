namespace Mavrin.Game;

/// <summary>What a tap hit.</summary>
public enum TouchableType
{
    kitty = 0,
    bed = 1,
    extrabed = 2,
}
