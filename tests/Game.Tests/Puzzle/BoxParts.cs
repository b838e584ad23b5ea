using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>The built parts of one fixture box, slot by slot.</summary>
internal sealed class BoxParts
{
    public MotherCat? Mother;
    public SceneObject? MotherHolder;
    public List<Bed> Beds = new();

    /// <summary>The kitten of each slot; null for an empty bed.</summary>
    public List<Kitty?> Kitties = new();
}
