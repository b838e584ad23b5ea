/*
 * Flattens the level outcomes of one policy's runs into a single list and reduces it to the row of
 * figures that is printed per player. Sums are divided by runs, while stars and star shares are
 * divided by levels played.
 */
namespace KittenNap.Economy;

/// <summary>One policy's figures over its runs: means per run unless named otherwise.</summary>
internal sealed record PolicySummary(
    Policy Policy,
    double Earned,
    double FinalBalance,
    double SpentOnHelp,
    double Hints,
    double Beds,
    double Undos,
    double Restarts,
    int MostRestartsOnALevel,
    double Actions,
    double Stars,
    double ThreeStarShare,
    double TwoStarShare,
    double OneStarShare,
    double DeadEnds,
    double ShortOfBedShare,
    double GaveUp,
    double ThemesBought)
{
    /// <summary>
    /// Needs at least one run, because averaging an empty list of runs throws; runs without levels
    /// are fine and give zeros.
    /// </summary>
    public static PolicySummary Of(Policy policy, IReadOnlyList<PackRun> runs)
    {
        var levels = runs.SelectMany(r => r.Levels).ToList();
        double PerRun(Func<LevelOutcome, double> f) => levels.Sum(f) / runs.Count;
        // Given-up levels have no stars but still count in the divisor, so the three shares can
        // add up to less than 1.
        double Share(int stars) => levels.Count(l => l.Stars == stars) / (double)Math.Max(1, levels.Count);
        var deadEnds = levels.Sum(l => l.DeadEnds);
        return new PolicySummary(
            policy,
            runs.Average(r => r.TotalEarned),
            runs.Average(r => r.FinalBalance),
            PerRun(l => l.Spent),
            PerRun(l => l.Hints),
            PerRun(l => l.BoughtBed ? 1 : 0),
            PerRun(l => l.Undos),
            PerRun(l => l.Restarts),
            levels.Count > 0 ? levels.Max(l => l.Restarts) : 0,
            PerRun(l => l.Actions),
            levels.Count > 0 ? levels.Average(l => l.Stars) : 0,
            Share(3), Share(2), Share(1),
            PerRun(l => l.DeadEnds),
            deadEnds > 0 ? levels.Sum(l => l.ShortOfBed) / (double)deadEnds : 0,
            PerRun(l => l.GaveUp ? 1 : 0),
            runs.Average(r => r.ThemeBoughtAt.Count));
    }
}
