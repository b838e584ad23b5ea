using KittenNap.App.Levels;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The shipped pack as a ramp, every level measured by the exact figures from the code its file stores. The opening
/// is the tutorial and three lessons (a bed of another colour, a neutral bed, a dead end); stretches of ten follow.
/// </summary>
public sealed class PackDesignTests
{
    private const int OpeningLength = 4;

    private sealed record Shipped(int Number, string Type, PuzzleBoard Board, LevelFigures Figures, Winnability Verdict);

    private static readonly Lazy<IReadOnlyList<Shipped>> Pack = new(() => LevelCheck.RunAll(GameBoot.RepositoryContent).Select((check, i) =>
    {
        var code = LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, check.Name));
        Assert.True(PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount), check.Name);
        Assert.True(check.Figures is not null, $"{check.Name} is too large to measure");
        return new Shipped(i + 1, check.Type, board!, check.Figures!, check.Verdict);
    }).ToList());

    private static IEnumerable<Shipped> AfterOpening => Pack.Value.Skip(OpeningLength);

    private static IEnumerable<List<Shipped>> Stretches =>
        AfterOpening.Chunk(10).Where(stretch => stretch.Length == 10).Select(stretch => stretch.ToList());

    [Fact]
    public void Every_level_can_be_won_and_no_two_are_the_same_puzzle()
    {
        Assert.True(Pack.Value.Count >= 100, $"{Pack.Value.Count} levels");
        Assert.All(Pack.Value, level => Assert.True(level.Verdict is Winnability.WithoutExtraBed or Winnability.NeedsExtraBed, $"level {level.Number}: {level.Verdict}"));

        // Alike up to coat names, kittens asleep from the start and the boxes beds stand in.
        var repeats = Pack.Value.GroupBy(level => BoardSignature.Of(level.Board)).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(level => level.Number))).ToList();
        Assert.True(repeats.Count == 0, $"the same puzzle: {string.Join("; ", repeats)}");
    }

    [Fact]
    public void After_the_opening_random_play_sometimes_goes_wrong_in_every_level()
    {
        foreach (var level in AfterOpening)
        {
            var f = level.Figures;
            if (level.Board.HasNeutralBed)
            {
                // A neutral bed always leaves a move, so such a level cannot be lost: it is a bonus level, and what
                // random taps get wrong there is parking more than a win needs.
                Assert.True(level.Type == "Bonus" && f.RandomWinRate == 1 && f.NeedsParking && f.RandomFewestRate < 1,
                    $"level {level.Number} ({level.Type}): random {f.RandomWinRate}, parking {f.ParkingMoves}, random fewest {f.RandomFewestRate}");
            }
            else
            {
                Assert.True(f.RandomWinRate < 1, $"level {level.Number} is won by random play every time");
            }
        }
    }

    [Fact]
    public void Each_stretch_of_ten_is_harder_than_the_one_before()
    {
        var means = Stretches.Select(stretch => stretch.Average(level => level.Figures.Difficulty)).ToList();

        Assert.True(means.Count >= 10, $"{means.Count} stretches");
        for (var i = 1; i < means.Count; i++)
            Assert.True(means[i] > means[i - 1], $"mean difficulty by stretch of ten: {string.Join(", ", means.Select(m => m.ToString("F1")))}");
    }

    [Fact]
    public void Every_coat_shows_deep_traps_are_common_and_some_wins_need_parking()
    {
        var coats = Pack.Value.SelectMany(level => level.Board.Boxes)
            .SelectMany(box => box.Kittens.Append(box.Color)).OfType<TouchableColor>().Where(c => c != TouchableColor.none).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (TouchableColor)i).ToHashSet(), coats);

        var after = AfterOpening.ToList();
        var deep = after.Count(level => level.Figures.TrapDepth > 1);
        Assert.True(deep * 5 >= after.Count, $"{deep} of {after.Count} levels after the opening have a trap deeper than one move");
        Assert.Contains(after, level => level.Figures.NeedsParking);
        // Some wins must park more than once: the kittens form closed chains that each need the neutral bed.
        Assert.Contains(after, level => level.Figures.ParkingMoves >= 2);
    }

    [Fact]
    public void Levels_of_six_seven_and_eight_coats_each_show_their_coats_in_as_many_boxes()
    {
        static int CoatsOf(Shipped level) => level.Board.Boxes.Select(b => b.Color).Where(c => c != TouchableColor.none).Distinct().Count();
        foreach (var coats in new[] { 6, 7, 8 })
            Assert.Contains(Pack.Value, level => CoatsOf(level) == coats && level.Board.Boxes.Count == coats && level.Type != "Bonus");
        Assert.All(Pack.Value, level => Assert.InRange(level.Board.Boxes.Count, 1, BoardLimits.MaxBoxes));
    }

    [Fact]
    public void Hard_bonus_and_boss_levels_are_what_their_names_say()
    {
        Assert.Equal("Tutorial", Pack.Value[0].Type);
        Assert.All(Pack.Value.Skip(1).Take(OpeningLength - 1), level => Assert.Equal("Normal", level.Type));
        foreach (var stretch in Stretches)
        {
            var mean = stretch.Average(level => level.Figures.Difficulty);
            var hardest = stretch.MaxBy(level => level.Figures.Difficulty)!;
            foreach (var level in stretch)
            {
                var f = level.Figures;
                var why = $"level {level.Number} ({level.Type}): difficulty {f.Difficulty:F1}, stretch mean {mean:F1}";
                switch (level.Type)
                {
                    case "Boss":
                        Assert.True(level == hardest, why);
                        break;
                    case "Hard":
                        Assert.True(f.Difficulty > mean, why);
                        break;
                    case "Bonus":
                        Assert.True(f.Difficulty < mean && f.RandomWinRate == 1, why);
                        break;
                }
                // Hard by the figures, not a forced line: room to choose, and a way to lose.
                if (level.Type is "Hard" or "Boss")
                    Assert.True(f.Positions >= 12 && f.DeadEnds > 0 && f.RandomWinRate < 1, why);
            }
            Assert.Equal(["Boss", "Hard", "Bonus"], stretch.Select(l => l.Type).Where(t => t != "Normal").OrderBy(t => t switch { "Boss" => 0, "Hard" => 1, _ => 2 }));
        }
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
