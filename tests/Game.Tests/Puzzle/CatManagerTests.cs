/*
 * Checks what CatManager answers for a colour it has no visual for, first by direct lookup and
 * then through a kitten on a loaded board. FixtureArt.Cats builds the manager with one colour left
 * out.
 */
using KittenNap.Engine;
using Mavrin.Game;
using static Mavrin.Game.TouchableColor;
using static KittenNap.Game.Tests.Puzzle.FixtureArt;

namespace KittenNap.Game.Tests.Puzzle;

public class CatManagerTests
{
    /// <summary>
    /// The value 42 is no enum member, so Cats leaves nothing out and the warning prints the bare
    /// number.
    /// </summary>
    [Theory]
    [InlineData(siamese, "siamese")]
    [InlineData((TouchableColor)42, "42")]
    public void A_colour_without_a_visual_warns_and_falls_back_to_the_first_visual(TouchableColor colour, string printed)
    {
        using var host = new HeadlessHost();
        var cats = Cats(missing: colour);

        Assert.Same(cats.allKitties[0], cats.GetVisual(colour));
        Assert.Same(cats.allMotherCats[0], cats.GetMotherVisual(colour));
        Assert.Equal(
            [$"CatVisual not found! TouchableColor: {printed}", $"MotherCatVisual not found! TouchableColor: {printed}"],
            host.Capture.Warnings);
        // With no visuals there is no first one to fall back to, so the lookup gives null.
        Assert.Null(new CatManager().GetVisual(orange));
    }

    [Fact]
    public void A_kitten_of_a_colour_without_a_visual_shows_the_first_visual()
    {
        using var f = new PuzzleFixture { CatsMissing = tabby }.Load([new BoxPlan(orange, 1, tabby)]);
        Assert.Contains("CatVisual not found! TouchableColor: tabby", f.Host.Capture.Warnings);
        Assert.Equal("none.idle", Shows(f.Kitten(0, 0).bodySp));
    }
}
