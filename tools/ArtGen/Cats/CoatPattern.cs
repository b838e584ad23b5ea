namespace KittenNap.ArtGen.Cats;

/// <summary>The markings of a coat; each colour has its own so the kittens differ in greyscale too.</summary>
public enum CoatPattern
{
    Spots,
    GingerStripes,
    VanPatches,
    Plush,
    Solid,
    Tuxedo,
    Pure,
    Points,
    TabbyStripes,
}
