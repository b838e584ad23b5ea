namespace Mavrin.Game;

/// <summary>Something a tap on the board can hit: a kitten, a bed or the extra-bed button.</summary>
public interface ITouchable
{
    TouchableType GetTouchableType();
    TouchableColor GetColor();
}
