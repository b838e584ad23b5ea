namespace Mavrin.Game.Rules;

/// <summary>What a hint finds in a position.</summary>
public enum HintVerdict
{
    /// <summary>A win is ahead: the hint's move is the first of a shortest one.</summary>
    Move,

    /// <summary>Every kitten is home already.</summary>
    Won,

    /// <summary>No line from here wins: the player must take moves back, restart, or (when it helps) get the extra bed.</summary>
    Lost,

    /// <summary>The search gave up at its limit before it found a win or ruled one out.</summary>
    Undecided,
}
