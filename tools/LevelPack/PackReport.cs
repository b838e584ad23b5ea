using System.Globalization;
using System.Text;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>docs/levels.md: how the pack is built and measured, the plot of its difficulty and the figures of every level.</summary>
internal static class PackReport
{
    public const string PlotFile = "levels-difficulty.png";

    public static void Write(string docs, IReadOnlyList<PackLevel> pack)
    {
        Directory.CreateDirectory(docs);
        File.WriteAllBytes(Path.Combine(docs, PlotFile), DifficultyPlot.Png(pack, Ramp.OpeningLength));
        File.WriteAllText(Path.Combine(docs, "levels.md"), Markdown(pack));
    }

    private static string Markdown(IReadOnlyList<PackLevel> pack)
    {
        var text = new StringBuilder();
        text.Append($"""
            # The level pack

            {pack.Count} levels: the tutorial, {Ramp.OpeningLength - 1} lessons, then chapters of ten levels that each bring in a twist.
            `dotnet run --project tools/LevelPack` designs the pack with the exact figures below and writes
            `content/levels/pack.txt`, this page and its plot; `tools/add-pack.sh` turns the pack into level files;
            `dotnet run --project tools/LevelPack -- report` rewrites only this page and the plot from `pack.txt`.
            `dotnet run --project src/App -- levels check` prints the same figures for the shipped level files.

            ## The figures

            Every position a level can reach is walked, and every figure is exact (no sampled play):

            - **positions**: positions reachable from the start (beds of one colour are alike, and so are kittens of one coat);
            - **dead ends**: reachable positions, not won, with no move left;
            - **trap**: the deepest trap: of the moves that turn a winnable position into a lost one, the most moves a
              player can still make from such a move (the move counted) before being stuck; a player who looks fewer moves
              ahead cannot see it coming;
            - **random**: how often a player wins who taps any allowed move at random;
            - **lookahead**: how often a player wins who taps at random among the moves that do not leave them stuck at once;
            - **random fewest**: how often random taps win in the fewest moves;
            - **parking**: moves into a neutral bed that every shortest win makes;
            - **fewest**: the fewest moves that win; **kittens**: kittens awake at the start;
            - **difficulty** = 4 (1 - random) + 2 (1 - random fewest) + 10 (1 - lookahead) + 1.5 (trap - 1, at least 0)
              + 1.5 parking + 0.2 kittens + 0.4 log2 positions.

            A neutral bed can always take the kitten that is in the way, so a level with one has no dead end and cannot
            be lost: random taps win it every time. The bonus levels are such levels: their puzzle is parking no more
            than a win needs, which random taps often miss. Every other level after the opening can be lost.

            The level screen shows at most eight boxes of at most five beds, and a box has one coat, so a level has at
            most eight coats. When every coloured bed is taken, the kittens sitting in each other's beds form closed
            chains, and each chain needs one kitten parked in the neutral bed to open it: the bonus levels of the first
            ten chapters park once, those of the last three park two or three times.

            ## Difficulty along the pack

            ![difficulty of every level along the pack, with the mean of each stretch of ten]({PlotFile})

            ## Every level

            | # | type | twist | boxes | beds | coats | kittens | positions | dead ends | trap | random | lookahead | random fewest | parking | fewest | difficulty |
            |---:|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|

            """);
        string? lastTwist = null;
        foreach (var level in pack)
        {
            var f = level.Figures;
            var twist = level.Twist == lastTwist ? "" : level.Twist;
            lastTwist = level.Twist;
            text.Append(CultureInfo.InvariantCulture,
                $"| {level.Number} | {level.CatalogueType} | {twist} | {level.Boxes} | {level.Beds} | {level.Coats} | {f.KittensToMove} | {f.Positions} | {f.DeadEnds} | {f.TrapDepth} | {LevelFigures.Percent(f.RandomWinRate)} | {LevelFigures.Percent(f.LookaheadWinRate)} | {LevelFigures.Percent(f.RandomFewestRate)} | {f.ParkingMoves} | {f.FewestMoves} | {f.Difficulty:F1} |\n");
        }
        return text.ToString();
    }
}
