/*
 * Turns a finished simulation and its per-player summaries into one Markdown page and returns it
 * as a string. Markdown appends the sections from top to bottom through its local function Line,
 * and hands that function on to Tuning and Validation for the last two. The tables with a column
 * per player take both headings and cells from simulation.ByPolicy, so the two stay in step only
 * while they walk the same dictionary. Tuning finds its players by exact name, Validation by skill
 * and an empty list of helps. Nothing here changes the simulation.
 */
using System.Globalization;
using System.Text;
using Mavrin.Game;

namespace KittenNap.Economy;

/// <summary>
/// docs/economy.md: who the simulated players are, the prices, what each player earns, buys and wins over the pack,
/// its coins chapter by chapter, when it can afford each theme, and the figures the prices are tuned to.
/// </summary>
internal static class EconomyReport
{
    /// <summary>
    /// Sets the rows of both coin tables and of the validation table through Chapters, and is
    /// quoted in their introductions.
    /// </summary>
    public const int ChapterLength = 10;

    /// <summary>
    /// Each run must hold an Earned and a Balance entry for every level of the pack, as the tables
    /// index them by level. The order of the summaries sets the rows of the table over the whole
    /// pack; the other tables follow simulation.ByPolicy.
    /// </summary>
    public static string Markdown(Simulation simulation, IReadOnlyList<PolicySummary> summaries)
    {
        var prices = simulation.Prices;
        var pack = simulation.Pack;
        var text = new StringBuilder();
        // Taking a FormattableString delays the formatting until the invariant culture is applied,
        // so 1.5 never becomes 1,5 on another machine. That reaches only the values placed
        // directly in the text: strings joined or formatted beforehand must use the invariant
        // culture themselves.
        void Line(FormattableString line) => text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // First throws when no summary bears the name, so renaming a policy stops the report until
        // the names in Tuning are changed too.
        PolicySummary Of(string name) => summaries.First(s => s.Policy.Name == name);

        // Only the values in braces follow the simulation. The rules told around them are fixed
        // text and have to be edited by hand when the players or the rewards change. The block
        // ends with a table head, so the rows must be appended straight after it, with no blank
        // line between.
        Line($"""
            # The coin economy

            Coins are won by stars and spent on help (hints and the extra bed) and on room themes. This page is written by
            `dotnet run --project tools/Economy`, which plays the shipped pack ({pack.Count} levels, in the order the game
            plays them) with simulated players: {simulation.Runs} runs of each, seed {simulation.Seed}, so the same pack and
            prices always write the same page. The prices live in `src/Game/game/rewards/CoinEconomy.cs`; a trial of others
            (`-- --bed B --hint H --start S`) prints the figures and leaves this page alone.

            ## The players

            Each player picks its moves by its skill and meets a dead end with the help its policy names, in order; when
            none applies (nothing left to undo, or too few coins) it restarts, which is free and starts a fresh attempt.

            - **random** taps any allowed move at random, **lookahead** taps at random among the moves that do not leave it
              stuck at once (the players of the level figures in [levels.md](levels.md)), **optimal** plays a shortest win.
            - **undo** takes the last move back (free) and tries another from there, remembering what it took back.
            - **hint** ({prices.Hint} coins) shows the next move of a shortest win. It can show one only where a win is
              left, so the player first takes its moves back (free) until one is, then plays the move shown and goes on by itself.
            - **the extra bed** ({prices.ExtraBed} coins) is bought once an attempt; with a neutral bed no dead end is left.
              Where the bed is part of the level (the tutorial, a level that cannot be won without it) it is free.
            - **stars**: three for a clean win (no undo, no hint, no bought bed, and no more moves than the fewest), two for a
              win with undo or hints or more moves, one with the bought bed; the win pays {prices.CoinsFor(1)}, {prices.CoinsFor(2)} or {prices.CoinsFor(3)} coins.
            - **themes**: the player buys the cheapest theme it lacks as soon as its balance covers the price with one
              extra bed's price to spare. A new player starts with {prices.StartingGold} coins.
            - **time** is counted in actions: each move played (those undone or lost to a restart too), undo, hint and restart.

            | player | at a dead end |
            |---|---|
            """);
        // The suffix marks a skill's policy only if it has some help to use; one that merely
        // restarts goes without it.
        foreach (var policy in simulation.ByPolicy.Keys)
            Line($"| {policy.Name}{(policy.IsSkillPolicy && policy.OnDeadEnd.Count > 0 ? " (its skill's policy)" : "")} | {DeadEndRule(policy)} |");

        Line($"""

            ## Prices

            | what | coins |
            |---|---:|
            | a new player's balance | {prices.StartingGold} |
            | a win with 3, 2, 1 stars | {prices.CoinsFor(3)}, {prices.CoinsFor(2)}, {prices.CoinsFor(1)} |
            | a hint | {prices.Hint} |
            | the extra bed | {prices.ExtraBed} |
            """);
        // Running total in the order of prices.Themes: themes at 100 and 150 coins would show 100
        // and then 250. These rows continue the price table opened above.
        var cumulative = 0;
        foreach (var theme in prices.Themes)
        {
            cumulative += theme.Price;
            Line($"| theme {theme.Name} | {theme.Price} (all so far {cumulative}) |");
        }

        Line($"""

            ## Over the whole pack

            Means per run. *Short* is the share of dead ends at which the player wanted the extra bed and could not pay for it.

            | player | coins won | spent on help | hints | beds | undos | restarts | most on a level | actions | stars a level | 3 / 2 / 1 stars | short | themes | balance at the end |
            |---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|---:|---:|---:|
            """);
        // The "short" cell stays empty for a player whose policy does not use the extra bed,
        // because a share of 0 % would read as if it could always pay.
        foreach (var s in summaries)
            Line($"| {s.Policy.Name} | {s.Earned:F0} | {s.SpentOnHelp:F0} | {s.Hints:F1} | {s.Beds:F1} | {s.Undos:F1} | {s.Restarts:F1} | {s.MostRestartsOnALevel} | {s.Actions:F0} | {s.Stars:F2} | {Percent(s.ThreeStarShare)} / {Percent(s.TwoStarShare)} / {Percent(s.OneStarShare)} | {(s.Policy.Uses(Help.ExtraBed) ? Percent(s.ShortOfBedShare) : "")} | {s.ThemesBought:F1} of {prices.Themes.Length} | {s.FinalBalance:F0} |");
        // The note appears only if some player gave up a level. Its leading line break ends the
        // table above, and the inner text is formatted with the invariant culture because Join
        // finishes it before Line sees it.
        var gaveUp = summaries.Where(s => s.GaveUp > 0).ToList();
        if (gaveUp.Count > 0)
            Line($"\nLevels given up after {LevelPlay.MaxAttempts} attempts (they pay nothing): {string.Join(", ", gaveUp.Select(s => FormattableString.Invariant($"{s.Policy.Name} {s.GaveUp:F1} a run")))}.");

        // The bounds count levels from 1 and include both ends, so the state after a stretch is at
        // index last - 1: for 11-20 that is entry 19.
        var chapters = Chapters(pack.Count);
        Line($"""

            ## Coins over the pack

            Coins won by the end of each stretch of {ChapterLength} levels (before anything is spent), the mean of the runs:

            {ChapterHeader(simulation)}
            """);
        // Earned is read as a running total, so one entry per run is enough and nothing is summed
        // over the stretch.
        foreach (var (first, last) in chapters)
            Line($"| {first}-{last} | {string.Join(" | ", simulation.ByPolicy.Values.Select(runs => runs.Average(r => r.Earned[last - 1]).ToString("F0", CultureInfo.InvariantCulture)))} |");

        Line($"""

            The balance at the end of each stretch, after help and themes (the median run):

            {ChapterHeader(simulation)}
            """);
        // Uses the median where the table above uses the mean, so a few runs with very large or
        // small balances do not pull the figure.
        foreach (var (first, last) in chapters)
            Line($"| {first}-{last} | {string.Join(" | ", simulation.ByPolicy.Values.Select(runs => Median(runs.Select(r => r.Balance[last - 1])).ToString("F0", CultureInfo.InvariantCulture)))} |");

        Line($"""

            ## When each theme is bought

            The level by which half of the runs have bought it (- when fewer than half do); in brackets, the share of runs that own it by the end of the pack.

            | theme | price | {string.Join(" | ", simulation.ByPolicy.Keys.Select(p => p.Name))} |
            |---|---:|{string.Concat(simulation.ByPolicy.Keys.Select(_ => "---:|"))}
            """);
        for (var t = 0; t < prices.Themes.Length; t++)
        {
            // A copy for the lambda below, which would otherwise capture the loop variable that
            // t++ changes.
            var index = t;
            var cells = simulation.ByPolicy.Values.Select(runs =>
            {
                // The position in ThemeBoughtAt serves as the theme's index, so a run's purchases
                // must be in the order of prices.Themes. A run with a shorter list has not bought
                // this theme and drops out here, but still counts in runs.Count below.
                var bought = runs.Where(r => r.ThemeBoughtAt.Count > index).Select(r => r.ThemeBoughtAt[index]).Order().ToList();
                // Index of the purchase that brings the buyers to half of all runs, rounded up: 2
                // (the third) for 5 runs, 1 (the second) for 4. If only 2 of 5 runs bought the
                // theme, index 2 is past the end and the cell shows "-" with 40 %.
                var half = (runs.Count + 1) / 2 - 1;
                var level = half < bought.Count ? bought[half].ToString(CultureInfo.InvariantCulture) : "-";
                return $"{level} ({Percent(bought.Count / (double)runs.Count)})";
            });
            // The cells are a lazy query, worked out here by Join, one per player in the order of
            // the heading.
            Line($"| {prices.Themes[t].Name} | {prices.Themes[t].Price} | {string.Join(" | ", cells)} |");
        }

        Tuning(Line, prices, Of);
        Validation(Line, simulation);
        return text.ToString();
    }

    /// <summary>The figures the prices were tuned to, each with what the runs measure.</summary>
    private static void Tuning(Action<FormattableString> line, Prices prices, Func<string, PolicySummary> of)
    {
        // These names must match Policy.Name letter for letter. All are looked up before anything
        // of this section is written.
        var restarts = of("random, restarts");
        var bed = of("random, buys the bed");
        var hints = of("random, buys hints");
        var randomPolicy = of("random, buys the bed, else hints");
        var lookRestarts = of("lookahead, restarts");
        var lookUndo = of("lookahead, undoes");
        var lookPolicy = of("lookahead, undoes, then hints, else the bed");
        var optimal = of("optimal");
        // The bold claims are fixed text and only the figures move, so read them against the
        // numbers again after changing a price or a policy. In Saving the second argument is the
        // yardstick: Saving(bed, hints) measures the bed player against the hint player. "Coins
        // after help" is Earned less SpentOnHelp and leaves out the theme purchases.
        line($"""

            ## The figures the prices are tuned to

            1. **The bed is within reach when a weak player needs it**: a random player who buys it is short of its price at
               {Percent(bed.ShortOfBedShare)} of its dead ends ({Percent(randomPolicy.ShortOfBedShare)} when it buys a hint instead whenever it cannot pay for the bed),
               and restarts at most {bed.MostRestartsOnALevel} times on a level ({randomPolicy.MostRestartsOnALevel} with hints), against {restarts.MostRestartsOnALevel} for one who only
               restarts. The bed costs {prices.ExtraBed} coins; a three-star win pays {prices.CoinsFor(3)}, a one-star win {prices.CoinsFor(1)}.
            2. **Help saves a weak player time**: against restarting, the random player who buys the bed plays
               {Saving(bed, restarts)} fewer actions, the one who buys hints {Saving(hints, restarts)} fewer, the one who does both
               {Saving(randomPolicy, restarts)} fewer. Stars a level: {restarts.Stars:F2} restarting, {bed.Stars:F2} with the bed, {hints.Stars:F2} with hints,
               {randomPolicy.Stars:F2} with both; stars measure play, and a restart is a fresh try.
            3. **Hints are the cheap help, the bed the sure one**: a hint costs {prices.Hint} coins and the third star, the bed
               {prices.ExtraBed} coins and two stars. Over the pack, hints leave the random player {hints.Earned - hints.SpentOnHelp:F0} coins after help,
               the bed {bed.Earned - bed.SpentOnHelp:F0}; the bed player takes {Saving(bed, hints)} fewer actions than the hint player.
            4. **A careful player needs little help**: the lookahead player who undoes, then buys hints, buys
               {lookPolicy.Hints:F1} hints and {lookPolicy.Beds:F1} beds over the pack ({lookPolicy.SpentOnHelp:F0} coins); against undoing alone it saves
               {Saving(lookPolicy, lookUndo)} of its actions and its restarts ({lookPolicy.Restarts:F1} against {lookUndo.Restarts:F1}), and against restarting {Saving(lookPolicy, lookRestarts)}.
            5. **Themes absorb a careful player's coins**: the full set costs {prices.AllThemes} coins. Over the pack the optimal
               player wins {optimal.Earned:F0} and ends with {optimal.FinalBalance:F0} coins and {optimal.ThemesBought:F1} themes; the careful
               (lookahead) player wins {lookPolicy.Earned:F0} and owns {lookPolicy.ThemesBought:F1}, the random player {randomPolicy.Earned:F0} and
               {randomPolicy.ThemesBought:F1}. After the pack the game goes on with random levels, and a player with every theme saves again.
            """);
    }

    /// <summary>The sampled players' first attempts against the exact figures of the level pack, as a check of the simulation.</summary>
    private static void Validation(Action<FormattableString> line, Simulation simulation)
    {
        line($"""

            ## The sampled players against the exact figures

            The share of levels the players who only restart win at their first attempt, against the mean of the exact win
            rates of [levels.md](levels.md), by stretch of {ChapterLength} levels:

            | levels | random, sampled | random, exact | lookahead, sampled | lookahead, exact |
            |---|---:|---:|---:|---:|
            """);
        // Chosen by behaviour and not by name. Only players without any help will do, because an
        // undo or a hint could rescue a level without a restart and make it look like a win at the
        // first attempt. First throws if there is no such player.
        var random = simulation.ByPolicy.First(p => p.Key.Skill == Skill.Random && p.Key.OnDeadEnd.Count == 0).Value;
        var lookahead = simulation.ByPolicy.First(p => p.Key.Skill == Skill.Lookahead && p.Key.OnDeadEnd.Count == 0).Value;
        foreach (var (first, last) in Chapters(simulation.Pack.Count))
        {
            // Cuts the same stretch out of the pack as FirstTry cuts out of each run, so r.Levels
            // must be in pack order. The last stretch may be shorter.
            var levels = simulation.Pack.Skip(first - 1).Take(last - first + 1).ToList();
            // Takes each run's share of levels without a restart, then the mean over the runs: 7
            // of 10 in one run and 9 of 10 in another give 0.8.
            double FirstTry(IReadOnlyList<PackRun> runs) =>
                runs.Average(r => r.Levels.Skip(first - 1).Take(levels.Count).Average(l => l.Restarts == 0 ? 1.0 : 0.0));
            // A level without figures counts as an exact win rate of 1, which raises the mean of
            // its stretch.
            line($"| {first}-{last} | {Percent(FirstTry(random))} | {Percent(levels.Average(l => l.Figures?.RandomWinRate ?? 1))} | {Percent(FirstTry(lookahead))} | {Percent(levels.Average(l => l.Figures?.LookaheadWinRate ?? 1))} |");
        }
    }

    /// <summary>
    /// Words a policy's helps in the order they are tried. Undo, then hint gives "undoes (up to N
    /// times an attempt), else buys a hint, else restarts". Optimal is tested first, so its list of
    /// helps is never looked at.
    /// </summary>
    private static string DeadEndRule(Policy policy)
    {
        if (policy.Skill == Skill.Optimal) return "never meets one";
        if (policy.OnDeadEnd.Count == 0) return "restarts";
        // The last arm takes every value other than Undo and Hint, so a further kind of help would
        // be described as the extra bed until it gets an arm of its own.
        var steps = policy.OnDeadEnd.Select(h => h switch
        {
            Help.Undo => $"undoes (up to {policy.UndosPerAttempt} times an attempt)",
            Help.Hint => "buys a hint",
            _ => "buys the extra bed",
        });
        return string.Join(", else ", steps) + ", else restarts";
    }

    /// <summary>
    /// Heading and alignment row together, one column per player. It ends without a line break
    /// because Line adds one after the block it is placed in.
    /// </summary>
    private static string ChapterHeader(Simulation simulation) =>
        $"| levels | {string.Join(" | ", simulation.ByPolicy.Keys.Select(p => p.Name))} |\n|---|{string.Concat(simulation.ByPolicy.Keys.Select(_ => "---:|"))}";

    /// <summary>
    /// Divides rounding up so that a partial stretch at the end is kept: 25 levels give (25 + 9) /
    /// 10 = 3 stretches, 1-10, 11-20 and 21-25. An empty pack gives no stretches, and the tables
    /// keep only their heads.
    /// </summary>
    private static List<(int First, int Last)> Chapters(int count) =>
        Enumerable.Range(0, (count + ChapterLength - 1) / ChapterLength)
            .Select(c => (c * ChapterLength + 1, Math.Min(count, (c + 1) * ChapterLength))).ToList();

    /// <summary>
    /// Returns 0 for no values. For an even count it averages the middle two, halving each before
    /// adding so that large integers cannot overflow: 3, 5, 8, 10 gives 2.5 + 4 = 6.5.
    /// </summary>
    private static double Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return 0;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] / 2.0 + sorted[sorted.Count / 2] / 2.0);
    }

    /// <summary>
    /// Share of the baseline's actions that the helped player did without: 80 against 100 gives "20
    /// %", while 120 against 100 gives "-20 %". A baseline without actions gives "0 %" and avoids
    /// dividing by zero.
    /// </summary>
    private static string Saving(PolicySummary helped, PolicySummary baseline) =>
        baseline.Actions > 0 ? Percent(1 - helped.Actions / baseline.Actions) : "0 %";

    /// <summary>
    /// Expects a share of 1 and rounds to whole percents, so 0.256 becomes "26 %". It sets the
    /// culture itself because its result is often joined into a string before Line formats
    /// anything.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("F0", CultureInfo.InvariantCulture) + " %";
}
