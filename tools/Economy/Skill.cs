namespace KittenNap.Economy;

/// <summary>How a simulated player picks its moves.</summary>
internal enum Skill
{
    /// <summary>Taps any allowed move at random, as the level figures' random player.</summary>
    Random,

    /// <summary>Taps at random among the moves that do not leave it stuck at once, as the figures' lookahead player.</summary>
    Lookahead,

    /// <summary>Plays the next move of a shortest win.</summary>
    Optimal,
}
