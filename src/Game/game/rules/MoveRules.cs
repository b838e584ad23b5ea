namespace Mavrin.Game.Rules;

/// <summary>
/// The move rules of the puzzle in one place: the input component acts on these decisions and the solver
/// explores them, so both always agree.
/// </summary>
public static class MoveRules
{
    /// <summary>
    /// Decides a tap on a bed. <paramref name="selectedKitten"/> is the colour of the selected kitten, or null when
    /// none is selected; <paramref name="bedAvailable"/> is false for a taken (or locked) bed. The tests run in the
    /// order of the rules: no selection, taken bed, same colour, neutral bed, otherwise refusal.
    /// </summary>
    public static BedTapOutcome DecideBedTap(TouchableColor? selectedKitten, TouchableColor bedColor, bool bedAvailable)
    {
        if (selectedKitten is not { } kitten) return BedTapOutcome.NoKittenSelected;
        if (!bedAvailable) return BedTapOutcome.BedFull;
        if (bedColor == kitten) return BedTapOutcome.HomeMove;
        if (bedColor == TouchableColor.none) return BedTapOutcome.NeutralMove;
        return BedTapOutcome.Refused;
    }

    /// <summary>Decides a tap on a kitten from whether it may still move and whether some kitten is selected.</summary>
    public static KittenTapOutcome DecideKittenTap(bool kittenAvailable, bool kittenSelected)
    {
        if (!kittenAvailable) return KittenTapOutcome.AlreadyHome;
        return kittenSelected ? KittenTapOutcome.Reselect : KittenTapOutcome.Select;
    }

    /// <summary>True for the outcomes that move the kitten.</summary>
    public static bool IsMove(BedTapOutcome outcome) => outcome is BedTapOutcome.HomeMove or BedTapOutcome.NeutralMove;
}
