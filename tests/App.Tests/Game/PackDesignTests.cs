using KittenNap.App.Levels;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The shipped pack as a ramp, every level measured by the exact figures from the code its file stores. The opening
/// is the tutorial and three lessons (a bed of another colour, a neutral bed, a dead end); chapters follow, each
/// closed by its boss level.
/// </summary>
public sealed class PackDesignTests
{
    private const int OpeningLength = 4;

    /// <summary>The share of its open positions that offer a losing move which every level of a chapter clears, as docs/levels.md states.</summary>
    private static readonly double[] DecisionFloors = [0.10, 0.15, 0.18, 0.18, 0.2, 0.2, 0.2, 0.2, 0.2];

    private sealed record Shipped(int Number, string Type, PuzzleBoard Board, LevelFigures Figures, Winnability Verdict)
    {
        public HashSet<PlayElement> Elements { get; } = PlayElements.Of(Board, Figures);
    }

    private static readonly Lazy<IReadOnlyList<Shipped>> Pack = new(() => LevelCheck.RunAll(GameBoot.RepositoryContent).Select((check, i) =>
    {
        var code = LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, check.Name));
        Assert.True(PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount), check.Name);
        Assert.True(check.Figures is not null, $"{check.Name} is too large to measure");
        return new Shipped(i + 1, check.Type, board!, check.Figures!, check.Verdict);
    }).ToList());

    private static IEnumerable<Shipped> AfterOpening => Pack.Value.Skip(OpeningLength);

    /// <summary>The chapters after the opening: each runs up to and including its boss level.</summary>
    private static List<List<Shipped>> Chapters
    {
        get
        {
            var chapters = new List<List<Shipped>> { new() };
            foreach (var level in AfterOpening)
            {
                chapters[^1].Add(level);
                if (level.Type == "Boss") chapters.Add([]);
            }
            return chapters.Where(c => c.Count > 0).ToList();
        }
    }

    [Fact]
    public void Every_level_can_be_won_and_no_two_are_the_same_puzzle_nor_one_kitten_bed_or_coat_apart()
    {
        Assert.True(Pack.Value.Count >= 134, $"{Pack.Value.Count} levels");
        Assert.All(Pack.Value, level => Assert.True(level.Verdict == Winnability.WithoutExtraBed, $"level {level.Number}: {level.Verdict}"));

        // Alike up to coat names, kittens asleep from the start and the boxes beds stand in; or one step from that.
        var signatures = Pack.Value.ToDictionary(level => level.Number, level => BoardSignature.Of(level.Board));
        var byPuzzle = Pack.Value.GroupBy(level => signatures[level.Number]).ToDictionary(g => g.Key, g => g.Select(l => l.Number).ToList());
        var near = new List<string>();
        foreach (var level in Pack.Value)
        {
            if (byPuzzle[signatures[level.Number]].Count > 1 && byPuzzle[signatures[level.Number]][0] == level.Number)
                near.Add($"{string.Join(" = ", byPuzzle[signatures[level.Number]])}");
            foreach (var smaller in NearBoards.SmallerSignatures(level.Board))
                if (byPuzzle.TryGetValue(smaller, out var found) && found.Where(n => n != level.Number).ToList() is { Count: > 0 } others)
                    near.Add($"{level.Number} is {string.Join(", ", others)} with one kitten, bed or coat more");
        }
        Assert.True(near.Count == 0, string.Join("; ", near));
    }

    [Fact]
    public void Every_level_after_the_opening_asks_for_decisions_above_its_chapters_floor_or_is_a_parking_puzzle()
    {
        var chapters = Chapters;
        Assert.Equal(DecisionFloors.Length, chapters.Count);
        for (var c = 0; c < chapters.Count; c++)
        foreach (var level in chapters[c])
        {
            var f = level.Figures;
            if (level.Board.HasNeutralBed)
            {
                // A neutral bed and a bed for every kitten: no dead end, so the level cannot be lost; its decisions
                // are about parking no more than a win needs, with kittens resting in the neutral box from the start.
                Assert.True(StuckRule.CanNeverBeStuck(level.Board) && !f.CanBeLost, $"level {level.Number}");
                Assert.True(level.Type == "Bonus" && f.NeedsParking && f.DetourShare >= 0.3 ,
                    $"level {level.Number} ({level.Type}): parking {f.ParkingMoves}, detours {f.DetourShare:P0}");
            }
            else
            {
                Assert.True(f.CanBeLost && f.DecisionShare >= DecisionFloors[c],
                    $"level {level.Number} (chapter {c + 1}): decisions {f.DecisionShare:P1}, floor {DecisionFloors[c]:P0}");
            }
        }

        // A set share of the levels after the opening are parking puzzles.
        var after = AfterOpening.ToList();
        var parking = after.Count(level => level.Board.HasNeutralBed);
        Assert.True(parking * 12 >= after.Count, $"{parking} parking puzzles among {after.Count} levels");
    }

    [Fact]
    public void The_ramp_rises_by_how_often_a_lookahead_player_wins_clean_and_bosses_are_hard_by_decisions_not_size()
    {
        var chapters = Chapters;
        var means = chapters.Select(chapter => chapter.Average(level => level.Figures.CleanWinRate)).ToList();
        for (var c = 1; c < means.Count; c++)
            Assert.True(means[c] < means[c - 1], $"mean clean-win rate by chapter: {string.Join(", ", means.Select(m => m.ToString("P0")))}");

        foreach (var chapter in chapters)
        {
            var losable = chapter.Where(level => level.Figures.CanBeLost).ToList();
            var mean = losable.Average(level => level.Figures.CleanWinRate);
            var boss = chapter[^1];
            Assert.Equal("Boss", boss.Type);
            Assert.Single(chapter, level => level.Type == "Boss");
            foreach (var level in chapter)
            {
                var f = level.Figures;
                var why = $"level {level.Number} ({level.Type}): clean win {f.CleanWinRate:P1}, chapter mean {mean:P1}, boss {boss.Figures.CleanWinRate:P1}";
                if (level.Type == "Hard") Assert.True(f.CleanWinRate <= mean && f.CanBeLost, why);
                if (f.CanBeLost) Assert.True(boss.Figures.CleanWinRate <= f.CleanWinRate, why);
            }
            Assert.True(boss.Board.BedCount <= chapter.Where(l => l != boss).Max(l => l.Board.BedCount), $"boss {boss.Number} is the chapter's largest board");
        }
    }

    [Fact]
    public void Each_chapter_brings_an_element_of_play_its_first_level_teaches()
    {
        var seen = new HashSet<PlayElement>();
        foreach (var chapter in Chapters)
        {
            var fresh = chapter[0].Elements.Except(seen).ToList();
            Assert.True(fresh.Count > 0, $"level {chapter[0].Number} opens a chapter but shows nothing new: {string.Join(", ", chapter[0].Elements)}");
            foreach (var level in chapter) seen.UnionWith(level.Elements);
        }
    }

    [Fact]
    public void Every_coat_shows_and_the_tutorial_and_lessons_open_the_pack()
    {
        var coats = Pack.Value.SelectMany(level => level.Board.Boxes)
            .SelectMany(box => box.Kittens.Append(box.Color)).OfType<TouchableColor>().Where(c => c != TouchableColor.none).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (TouchableColor)i).ToHashSet(), coats);
        Assert.Equal("Tutorial", Pack.Value[0].Type);
        Assert.All(Pack.Value.Skip(1).Take(OpeningLength - 1), level => Assert.Equal("Normal", level.Type));
        Assert.All(Pack.Value, level => Assert.InRange(level.Board.Boxes.Count, 1, BoardLimits.MaxBoxes));
    }

    [Fact]
    public void The_pack_file_lists_the_shipped_levels_in_order()
    {
        var lines = File.ReadAllLines(Path.Combine(LevelScenes.FolderIn(GameBoot.RepositoryContent), "pack.txt")).Where(l => l.Length > 0).ToList();
        var shipped = new LevelDatabaseFile(GameBoot.RepositoryContent).Read()
            .Select(e => $"{e.Type} {LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, e.Name))}").ToList();

        Assert.Equal(lines, shipped);
    }
}
