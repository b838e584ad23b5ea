/*
 * Turns a finished pack into a Markdown page and a plot image beside it. The pack's length is
 * first cut into the ramp's chapter ranges, and both outputs use those same ranges, so their
 * chapter borders agree. The page is then built in one string: fixed prose with live counts and
 * floors, a table of chapter means, and a table with a row for each level. The pack has to be in
 * level order from level 1, since chapters are found by position and not by level number.
 */
using System.Globalization;
using System.Text;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>docs/levels.md: how the pack is built and measured, the plot of its figures and the figures of every level.</summary>
internal static class PackReport
{
    /// <summary>
    /// Names both the file written and the image link in the page, so the two cannot drift apart.
    /// </summary>
    public const string PlotFile = "levels-figures.png";

    /// <summary>
    /// Overwrites both files from the pack alone, so it serves a pack just designed as well as one
    /// read back from disk.
    /// </summary>
    public static void Write(string docs, IReadOnlyList<PackLevel> pack)
    {
        // Has to come before the writes, which fail when the folder is missing; an existing folder
        // is left as it is.
        Directory.CreateDirectory(docs);
        var chapters = Chapters(pack.Count);
        File.WriteAllBytes(Path.Combine(docs, PlotFile), FiguresPlot.Png(pack, chapters.Select(c => (c.First, c.Count)).ToList()));
        File.WriteAllText(Path.Combine(docs, "levels.md"), Markdown(pack, chapters));
    }

    /// <summary>
    /// First is a level number counted from 1, and Count is the number of levels the pack really
    /// has in the chapter, which can be below the chapter's own Length.
    /// </summary>
    private sealed record ChapterRange(int First, int Count, Chapter Chapter);

    /// <summary>
    /// Lays the ramp's chapters end to end after the opening and cuts them at the pack's last
    /// level. With 20 levels, the first chapter takes 5-10, the second starts at 11 and gets 10 of
    /// its 16 levels, and the third would start at 27, so the loop ends.
    /// </summary>
    private static List<ChapterRange> Chapters(int levels)
    {
        var ranges = new List<ChapterRange>();
        var first = Ramp.OpeningLength + 1;
        foreach (var chapter in Ramp.Chapters)
        {
            // Leaving here keeps every range at one level or more, which the averages in the
            // chapter table need, as Average throws on an empty list.
            if (first > levels) break;
            ranges.Add(new ChapterRange(first, Math.Min(chapter.Length, levels - first + 1), chapter));
            first += chapter.Length;
        }
        return ranges;
    }

    private static string P(double rate) => LevelFigures.Percent(rate);

    /// <summary>
    /// Appends the parts in page order. Numbers are formatted with the invariant culture, so the
    /// page comes out the same whatever the machine's regional settings.
    /// </summary>
    private static string Markdown(IReadOnlyList<PackLevel> pack, List<ChapterRange> chapters)
    {
        var text = new StringBuilder();
        // The counts and the detour floor are read from the pack, the ramp and the search, so they
        // follow a change there, while the sentences around them are fixed and need editing by
        // hand. The blank line before the closing quotes ends the table's separator row with a
        // line break; without it the first chapter row would be glued to that row.
        text.Append(CultureInfo.InvariantCulture, $"""
            # The level pack

            {pack.Count} levels: the tutorial, {Ramp.OpeningLength - 1} lessons, then {chapters.Count} chapters, each bringing one new
            element of play, taught by its first level, and closed by its boss level.
            `dotnet run --project tools/LevelPack` designs the pack with the exact figures below and writes
            `content/levels/pack.txt`, this page and its plot; `tools/add-pack.sh` turns the pack into level files;
            `dotnet run --project tools/LevelPack -- report` rewrites only this page and the plot from `pack.txt`.
            `dotnet run --project src/App -- levels check` prints the same figures for the shipped level files.

            ## The figures

            Every position a level can reach is walked, and every figure is exact (no sampled play):

            - **positions**: positions reachable from the start (beds of one colour are alike, and so are kittens of one coat);
            - **decisions**: of the positions from which the level can still be won, the share that offer a losing move:
              how often the level asks the player to choose;
            - **clean win**: how often a player wins without undo, hint or the extra bed (what three stars ask) who looks
              one move ahead: at random among the moves that do not leave them stuck at once;
            - **detours**: of the positions from which the level can still be won, the share that offer a move off every
              shortest win (a losing move, or parking a kitten that did not need it);
            - **trap**: the deepest trap: of the moves that turn a winnable position into a lost one, the most moves a
              player can still make from such a move (the move counted) before being stuck; a player who looks fewer moves
              ahead cannot see it coming;
            - **random**: how often a player wins who taps any allowed move at random;
            - **parking**: moves into a neutral bed that every shortest win makes;
            - **fewest**: the fewest moves that win; **kittens**: kittens awake at the start.

            ## Parking, and why it cannot lose a level

            A level with a neutral bed, in which every coat has a bed for each of its kittens (as every level that can be
            won must), never reaches a dead end, even when kittens start resting in the neutral box. In a dead end every bed
            of the coats still awake would be full; with a bed for every kitten those beds hold all the kittens of those
            coats, so no awake kitten would be left to fill a neutral bed, which then leaves a move. Every move brings a
            kitten home or out of a bed of another colour for good, so every line of play ends in a win. The rules kernel
            says so (`StuckRule.CanNeverBeStuck`), and the live stuck check, which looks after every landing, home or
            parked, never watches such a level.

            So parking decides no loss: a level that can be lost has no neutral bed. What parking can waste is moves. The
            bonus levels are parking puzzles with kittens resting in the neutral box: its beds are taken until those
            kittens go home, every win parks a kitten at least once, and at least {P(BoardSearch.DetourFloor)} of their open
            positions offer a needless move, which costs the fewest-moves win.

            ## Floors and aims by chapter

            Every level after the opening that can be lost offers a losing move in at least its chapter's share of the
            positions it can still be won from; the chapters aim their normal levels at a clean-win rate that falls from
            chapter to chapter, at the same size of board within a chapter. The hard and boss levels are given by the
            figures once a chapter is designed: the boss is the chapter's level a lookahead player wins least often (the
            more decisions breaking a tie), the next two are hard.

            | chapter | levels | element of play | floor of decisions | clean-win aim | mean clean win | mean decisions |
            |---:|---|---|---:|---:|---:|---:|

            """);
        for (var c = 0; c < chapters.Count; c++)
        {
            var (first, count, chapter) = chapters[c];
            // Level numbers start at 1 and list positions at 0, hence the minus one: a chapter
            // starting at level 11 skips 10 levels.
            var levels = pack.Skip(first - 1).Take(count).ToList();
            text.Append(CultureInfo.InvariantCulture,
                $"| {c + 1} | {first}-{first + count - 1} | {chapter.Name} | {P(chapter.DecisionFloor)} | {P(chapter.CleanWin)} | {P(levels.Average(l => l.Figures.CleanWinRate))} | {P(levels.Average(l => l.Figures.DecisionShare))} |\n");
        }
        // Starts with a blank line to close the chapter table, and ends with one so that the level
        // rows begin on their own line. The image link is a bare file name because the plot is
        // written to the same folder as the page.
        text.Append($"""

            ## Along the pack

            ![clean wins of a one-move-lookahead player and shares of positions that offer a losing move, level by level, with each chapter's mean]({PlotFile})

            ## Every level

            | # | type | element | boxes | beds | coats | kittens | positions | decisions | clean win | detours | trap | random | parking | fewest | elements shown |
            |---:|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|

            """);
        // Null matches no element, so the first row always names its own.
        string? lastElement = null;
        foreach (var level in pack)
        {
            var f = level.Figures;
            // Names an element only where it changes: each opening level has its own, level 5
            // names the first chapter's, and levels 6-10 leave the cell empty.
            var element = level.Element == lastElement ? "" : level.Element;
            lastElement = level.Element;
            // Sorted so that the same elements are listed in the same order in every row.
            var shown = string.Join(", ", PlayElements.Of(level.Board, f).Order());
            text.Append(CultureInfo.InvariantCulture,
                $"| {level.Number} | {level.CatalogueType} | {element} | {level.Boxes} | {level.Beds} | {level.Coats} | {f.KittensToMove} | {f.Positions} | {P(f.DecisionShare)} | {P(f.CleanWinRate)} | {P(f.DetourShare)} | {f.TrapDepth} | {P(f.RandomWinRate)} | {f.ParkingMoves} | {f.FewestMoves} | {shown} |\n");
        }
        return text.ToString();
    }
}
