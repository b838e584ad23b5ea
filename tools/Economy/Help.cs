namespace KittenNap.Economy;

/// <summary>What a player reaches for at a dead end, before it restarts.</summary>
internal enum Help
{
    /// <summary>Takes back its last move (free; the win loses its third star) and tries another from there.</summary>
    Undo,

    /// <summary>
    /// Takes back its moves until a win is left (a hint shows a move only there), then buys a hint and plays the move
    /// it shows (the win loses its third star).
    /// </summary>
    Hint,

    /// <summary>Buys the extra bed (the win earns one star).</summary>
    ExtraBed,
}
