namespace KittenNap.Engine.Desktop.Tests.Rendering;

public class ScrollSnapTests
{
    [Theory]
    // A 64-texel texture repeated 4 times over 128 pixels: a texel is half a pixel, so the offset moves two texels at a time.
    [InlineData(0.0f, 64, 4, 128, 0)]
    [InlineData(1 / 64f, 64, 4, 128, 0)]
    [InlineData(2 / 64f, 64, 4, 128, 2)]
    [InlineData(3.5f / 64, 64, 4, 128, 2)]
    // Texels drawn larger than a pixel move one at a time.
    [InlineData(3.5f / 64, 64, 1, 256, 3)]
    // Only the fraction of the offset counts, negative ones too.
    [InlineData(7 + 10 / 64f, 64, 1, 256, 10)]
    [InlineData(-1 / 64f, 64, 1, 256, 63)]
    public void The_offset_moves_in_whole_screen_pixels(float offset, int texels, float repeats, float pixels, float first)
    {
        Assert.Equal(first, ScrollSnap.Texel(offset, texels, repeats, pixels));
    }
}
