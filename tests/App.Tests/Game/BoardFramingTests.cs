using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>The level screen laid out for the window's shape, on the shipped levels, and laid out again when the window changes.</summary>
public sealed class BoardFramingTests
{
    /// <summary>The least height of a kitten's picture, as a share of the window's short side, on a level of four boxes.</summary>
    public const float KittenShare = 0.085f;

    /// <summary>The same on a level of eight boxes, the most a level has.</summary>
    public const float CrowdedKittenShare = 0.055f;

    /// <summary>The bar for a level of <paramref name="boxes"/> boxes in a window <paramref name="width"/> wide (the smallest windows are let off a fifth).</summary>
    public static float ShareFor(int boxes, int width) => (boxes > 4 ? CrowdedKittenShare : KittenShare) * (width >= 540 ? 1 : 0.8f);

    [Theory]
    [InlineData("4 boxes of 3 beds", 540, 960, 2)] // four boxes of three beds: two by two in a tall window
    [InlineData("4 boxes of 3 beds", 1280, 720, 4)] // a row in a wide one
    [InlineData("4 boxes of 3 beds", 1920, 1080, 4)]
    [InlineData("4 boxes of 3 beds", 1280, 1024, 2)] // two by two in a nearly square one
    [InlineData("4 boxes of 3 beds", 270, 480, 2)] // the smallest window
    [InlineData("4 boxes of 3 beds", 2560, 700, 4)] // a very wide window: a row
    [InlineData("3 boxes", 1920, 600, 3)] // three boxes in a row
    [InlineData("busiest", 540, 960, 3)] // eight boxes of two and three beds: rows of three in a tall window
    [InlineData("busiest", 1280, 720, 4)] // two rows of four in a wide one
    [InlineData("busiest", 1920, 1080, 4)]
    [InlineData("busiest", 270, 480, 3)]
    [InlineData("7 boxes", 1280, 720, 4)] // seven boxes: a short last row
    [InlineData("Levels/Level 1", 540, 960, 2)] // the tutorial's two small boxes side by side, under its caption
    [InlineData("Levels/Level 1", 1280, 720, 2)]
    public void Every_kitten_bed_and_mother_and_a_bought_bed_is_inside_the_window_uncovered_and_large_and_the_rug_clear_of_them(string levelPath, int width, int height, int columns)
    {
        using var host = Open(levelPath, width, height);
        var framing = SceneObject.FindFirst<BoardFraming>()!;
        Assert.Equal(columns, framing.Plan!.Columns);
        // The extra bed as bought, or the tutorial's lesson bed as given.
        var lesson = SceneObject.FindFirst<ExtraBedTutorial>();
        var extra = lesson?.ExtraBedObj ?? SceneObject.FindFirst<ExtraBedManager>()!.ExtraBed!;
        if (lesson is not null) lesson.Unstuck();
        else extra.SetActive(true);
        host.Step();
        BoardView.AssertReadable(width, height, ShareFor(framing.boxes.Length, width));
        BoardView.AssertRugClear(width, height);
        BoardView.AssertOnTheFloor(extra.GetComponent<Bed>()!, width, height);
    }

    [Fact]
    public void A_resized_window_is_laid_out_again_at_once_and_a_flying_kitten_lands_in_its_beds_new_place()
    {
        using var host = Open("4 boxes of 3 beds", 540, 960);
        var level = LevelOnScreen.Find(host);
        var framing = SceneObject.FindFirst<BoardFraming>()!;
        Assert.Equal(2, framing.Plan!.Columns);
        var move = Mavrin.Game.Rules.PuzzleSolver.Solve(level.Board).Solution[0];
        var kitten = level.KittenIn(move.FromBed)!;
        level.Order(move);
        host.StepSeconds(0.4);

        host.ScriptedInput.ScreenWidth = 1280;
        host.ScriptedInput.ScreenHeight = 720;
        host.Step();
        Assert.Equal(4, framing.Plan.Columns);
        Assert.Equal(720 / (2 * framing.Plan.PixelsPerUnit), Camera.Main!.OrthographicSize, 3);
        BoardView.AssertReadable(1280, 720, KittenShare);

        host.StepSeconds(1);
        Assert.True(Vector3.Distance(level.BedAt(move.ToBed).MoveTarget.Position, kitten.Transform.Position) < 1e-3f);
        // Kittens that did not move sit in their beds in the new layout too.
        foreach (var other in SceneObject.FindAll<Kitty>())
            Assert.True(Vector3.Distance(other.currentBed!.MoveTarget.Position, other.Transform.Position) < 1e-3f, other.Name);
        Assert.Empty(host.Capture.Errors);
    }

    [Theory]
    [InlineData("4 boxes of 3 beds", 540, 960)]
    [InlineData("4 boxes of 3 beds", 1280, 720)]
    [InlineData("4 boxes of 3 beds", 1920, 1080)]
    [InlineData("busiest", 540, 960)]
    [InlineData("busiest", 1280, 720)]
    [InlineData("busiest", 1920, 1080)]
    public void A_warning_floats_clear_of_every_kitten_and_bed_for_its_whole_life(string levelPath, int width, int height)
    {
        using var host = Open(levelPath, width, height);
        var level = LevelOnScreen.Find(host);
        var empty = Enumerable.Range(0, level.Board.BedCount).First(b => level.State.KittenIn(b) is null);
        level.Tap(level.BedAt(empty));
        var text = SceneObject.FindFirst<FloatingText>()!;
        Assert.Equal("Please select a cat first!", text.Text);
        var board = BoardView.MustSee();
        while (text.IsAlive)
        {
            var drawn = text.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var part in board)
                Assert.False(BoardView.Overlap(drawn, part.Rect), $"the warning at {drawn}, {text.Age:0.00} s old, is over {part.What} at {part.Rect}");
            host.Step(5);
        }
    }

    /// <summary>
    /// A level picked by what it is ("4 boxes of 3 beds": the first of four boxes of at least three beds each, "7 boxes",
    /// "busiest"), or a scene path.
    /// </summary>
    private static string Pick(string what)
    {
        if (what == "busiest") return ShippedLevels.Busiest;
        if (what.StartsWith("Levels/", StringComparison.Ordinal)) return what;
        var words = what.Split(' ');
        var number = (string word) => int.Parse(word, System.Globalization.CultureInfo.InvariantCulture);
        return ShippedLevels.FirstWithBoxes(number(words[0]), words.Length > 3 ? number(words[3]) : 1);
    }

    private static HeadlessHost Open(string levelPick, int width, int height)
    {
        var levelPath = Pick(levelPick);
        var host = GameBoot.Start();
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        var index = Array.FindIndex(SceneLevelDatabase.Instance.Levels, l => l.SceneReference == levelPath);
        LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(index);
        GameBoot.WaitForLevel(host);
        return host;
    }
}
