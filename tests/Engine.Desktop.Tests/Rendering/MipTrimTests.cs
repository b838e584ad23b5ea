namespace KittenNap.Engine.Desktop.Tests.Rendering;

public class MipTrimTests
{
    [Theory]
    // A box of 768 texels drawn 234 pixels wide samples its second and third levels: the first stays off the GPU.
    [InlineData(768 / 234f, 10, 1)]
    // Drawn at half its size or larger it samples its first level; a little below that, growth must still fit.
    [InlineData(2f, 10, 0)]
    [InlineData(2.4f, 10, 0)]
    [InlineData(1f, 10, 0)]
    // Far smaller, still only the largest level is left out: a draw that grows back loads one level at most.
    [InlineData(40f, 10, 1)]
    // A texture without levels, and a draw of no known size (particles), keep all.
    [InlineData(8f, 1, 0)]
    [InlineData(0f, 10, 0)]
    [InlineData(float.NaN, 10, 0)]
    public void The_largest_level_is_left_out_only_where_no_draw_samples_it(float texelsPerPixel, int levels, int leftOut)
    {
        Assert.Equal(leftOut, MipTrim.LevelsLeftOut(texelsPerPixel, levels));
    }

    [Theory]
    [InlineData(768 / 234f, 1, true)]
    // A punch of 7 % or a resize a little larger keeps the picture exact; drawn at half its size it needs the level back.
    [InlineData(768 / 234f / 1.07f, 1, true)]
    [InlineData(2.1f, 1, false)]
    [InlineData(1f, 1, false)]
    [InlineData(1f, 0, true)]
    [InlineData(0f, 1, false)]
    public void A_trimmed_texture_is_loaded_again_whole_once_a_draw_comes_close_enough_to_sample_its_largest_level(float texelsPerPixel, int leftOut, bool exact)
    {
        Assert.Equal(exact, MipTrim.Exact(texelsPerPixel, leftOut));
    }
}
