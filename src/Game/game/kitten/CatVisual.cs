using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The sprites of one kitten colour.</summary>
public class CatVisual : Asset
{
    public TouchableColor catType;

    /// <summary>Being carried to a bed.</summary>
    public Sprite? carrySp;

    /// <summary>Selected, standing up.</summary>
    public Sprite? onFeetSp;

    /// <summary>Asleep in a bed of its colour.</summary>
    public Sprite? sleepSp;

    /// <summary>Seated.</summary>
    public Sprite? idleSp;

    public Sprite? faceSp;

    /// <summary>The face while the game is stuck.</summary>
    public Sprite? cryFaceSp;
}
