namespace KittenNap.ArtGen.Things;

/// <summary>The three looks of a bed, in the order the bed's visuals list them.</summary>
public enum BedLook
{
    /// <summary>A kitten of the bed's colour sleeps here for good.</summary>
    Home = 0,

    /// <summary>A neutral bed that takes any kitten.</summary>
    Neutral = 1,

    /// <summary>A bed of one colour, which carries that coat's pattern on its trim.</summary>
    Coloured = 2,
}
