namespace Mavrin.Game.Rules;

/// <summary>The solver's verdict on a level.</summary>
public enum Winnability
{
    /// <summary>The level can be won with the beds of its boxes alone.</summary>
    WithoutExtraBed,

    /// <summary>The level can be won only once the extra neutral bed is granted.</summary>
    NeedsExtraBed,

    /// <summary>The level cannot be won, not even with the extra bed.</summary>
    Unwinnable,

    /// <summary>The search gave up at its state limit before it could decide.</summary>
    Undecided,
}
