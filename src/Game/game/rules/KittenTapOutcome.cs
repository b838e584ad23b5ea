namespace Mavrin.Game.Rules;

/// <summary>What a tap on a kitten does.</summary>
public enum KittenTapOutcome
{
    /// <summary>The kitten is asleep at home (or flying there): it purrs, the selection is untouched.</summary>
    AlreadyHome,

    /// <summary>Another (or the same) kitten was selected: release it, then select the tapped one.</summary>
    Reselect,

    /// <summary>Nothing was selected: select the tapped kitten.</summary>
    Select,
}
