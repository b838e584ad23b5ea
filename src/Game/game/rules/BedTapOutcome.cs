namespace Mavrin.Game.Rules;

/// <summary>What a tap on a bed does with the selected kitten.</summary>
public enum BedTapOutcome
{
    /// <summary>No kitten is selected: warn the player.</summary>
    NoKittenSelected,

    /// <summary>The bed is taken: the selection stays, nothing else happens.</summary>
    BedFull,

    /// <summary>The bed has the kitten's colour: the kitten moves in for good and the bed locks.</summary>
    HomeMove,

    /// <summary>The bed is neutral: the kitten moves in and may move on later.</summary>
    NeutralMove,

    /// <summary>The bed has another colour: it refuses the kitten and its mothers get angry.</summary>
    Refused,
}
