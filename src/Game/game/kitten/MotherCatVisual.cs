using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The sprites of one mother cat colour.</summary>
public class MotherCatVisual : Asset
{
    public TouchableColor catType;

    /// <summary>The body.</summary>
    public Sprite? idleSp;

    public Sprite? faceSp;

    /// <summary>A kitten of hers came home.</summary>
    public Sprite? loveFaceSp;

    /// <summary>All her kittens are home.</summary>
    public Sprite? sleepFaceSp;

    /// <summary>A kitten was refused by a bed of her colour.</summary>
    public Sprite? angryFaceSp;
}
