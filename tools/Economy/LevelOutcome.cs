namespace KittenNap.Economy;

/// <summary>
/// How one level went for one player: the stars and coins of its win, the help it bought and took, and the time it
/// cost: every move played (those undone or lost to a restart too), undos and restarts.
/// </summary>
internal sealed record LevelOutcome(
    int Stars,
    int Coins,
    int Moves,
    int Restarts,
    int Undos,
    int Hints,
    bool BoughtBed,
    int DeadEnds,
    int ShortOfBed,
    int Spent,
    bool GaveUp)
{
    /// <summary>Moves, undos, hints and restarts: each is a tap or two of the player's time.</summary>
    public int Actions => Moves + Undos + Hints + Restarts;
}
