namespace Mavrin.Game.Rules.Generation;

/// <summary>
/// What a level asks of a player that an earlier level may not have: each chapter of the pack brings one of these,
/// taught by its first level. Read from a board and its exact figures by <see cref="PlayElements.Of"/>.
/// </summary>
public enum PlayElement
{
    /// <summary>A wrong move leaves a kitten with no bed to go to.</summary>
    StrandingMove,

    /// <summary>A trap two moves deep: a player who looks one move ahead can walk into it.</summary>
    TrapTwoDeep,

    /// <summary>Kittens start resting in the neutral box, so the parking is taken until they go home.</summary>
    RestingKittens,

    /// <summary>Two boxes of one coat: a kitten may go home in either.</summary>
    TwinBoxes,

    /// <summary>A trap three moves deep.</summary>
    TrapThreeDeep,

    /// <summary>A coat whose kittens can go home only from the fourth move on, whatever the player does.</summary>
    LateCoat,

    /// <summary>The very first move can lose the level.</summary>
    FirstMoveLoses,

    /// <summary>A trap four moves deep.</summary>
    TrapFourDeep,

    /// <summary>Two kittens or more start resting in the neutral box.</summary>
    ManyResting,

    /// <summary>A trap five moves deep.</summary>
    TrapFiveDeep,

    /// <summary>Five coats in one level.</summary>
    FiveCoats,

    /// <summary>Six coats in one level.</summary>
    SixCoats,

    /// <summary>Seven coats in one level.</summary>
    SevenCoats,

    /// <summary>Eight coats, every one the game has.</summary>
    EightCoats,
}

/// <summary>Reads the <see cref="PlayElement"/>s a level shows.</summary>
public static class PlayElements
{
    /// <summary>How many moves from the start the first home move of a late coat lies at the earliest.</summary>
    public const int LateMove = 4;

    public static HashSet<PlayElement> Of(PuzzleBoard board, LevelFigures figures)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(figures);
        var shown = new HashSet<PlayElement>();
        if (figures.CanBeLost) shown.Add(PlayElement.StrandingMove);
        if (figures.TrapDepth >= 2) shown.Add(PlayElement.TrapTwoDeep);
        if (figures.TrapDepth >= 3) shown.Add(PlayElement.TrapThreeDeep);
        if (figures.TrapDepth >= 4) shown.Add(PlayElement.TrapFourDeep);
        if (figures.TrapDepth >= 5) shown.Add(PlayElement.TrapFiveDeep);
        if (figures.FirstMoveCanLose) shown.Add(PlayElement.FirstMoveLoses);
        var resting = Enumerable.Range(0, board.BedCount).Count(b => board.BedColor(b) == TouchableColor.none && board.StartKitten(b) is not null);
        if (resting >= 1) shown.Add(PlayElement.RestingKittens);
        if (resting >= 2) shown.Add(PlayElement.ManyResting);
        var coloured = board.Boxes.Where(b => b.Color != TouchableColor.none).Select(b => b.Color).ToList();
        if (coloured.Count != coloured.Distinct().Count()) shown.Add(PlayElement.TwinBoxes);
        var coats = coloured.Distinct().Count();
        if (coats >= 5) shown.Add(PlayElement.FiveCoats);
        if (coats >= 6) shown.Add(PlayElement.SixCoats);
        if (coats >= 7) shown.Add(PlayElement.SevenCoats);
        if (coats >= 8) shown.Add(PlayElement.EightCoats);
        if (HasLateCoat(board)) shown.Add(PlayElement.LateCoat);
        return shown;
    }

    /// <summary>Some coat with kittens to settle has no home move in any position fewer than <see cref="LateMove"/> - 1 moves in.</summary>
    public static bool HasLateCoat(PuzzleBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var start = board.StartState();
        var waiting = new HashSet<TouchableColor>();
        for (var bed = 0; bed < start.BedCount; bed++)
            if (start.IsKittenAvailable(bed)) waiting.Add(start.KittenIn(bed)!.Value);
        var layer = new List<BoardState> { start };
        for (var depth = 0; depth < LateMove - 1 && layer.Count > 0 && waiting.Count > 0; depth++)
        {
            var next = new List<BoardState>();
            foreach (var state in layer)
            foreach (var move in state.LegalMoves())
            {
                if (move.Outcome == BedTapOutcome.HomeMove) waiting.Remove(state.KittenIn(move.FromBed)!.Value);
                var after = state.Clone();
                after.Apply(move.FromBed, move.ToBed);
                next.Add(after);
            }
            layer = next;
        }
        return waiting.Count > 0;
    }
}
