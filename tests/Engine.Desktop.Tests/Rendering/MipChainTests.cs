namespace KittenNap.Engine.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(256, 256, 9, 349524)]
    [InlineData(256, 200, 9, 273020)] // 256x200, 128x100, 64x50, 32x25, 16x12, 8x6, 4x3, 2x1, 1x1
    [InlineData(1, 1, 1, 4)]
    [InlineData(3, 1, 2, 16)]
    public void A_chain_runs_from_the_full_size_down_to_one_texel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.Size(width, height));
    }

    [Fact]
    public void A_smaller_level_weighs_texels_by_their_opacity_so_transparent_black_does_not_grey_a_light_edge()
    {
        // One opaque white texel beside three transparent ones stored black, as PNG encoders write them.
        byte[] rgba = [255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = new byte[MipChain.Size(2, 2)];
        MipChain.Build(rgba, 2, 2, chain);
        Assert.Equal(rgba, chain[..16]);
        Assert.Equal(new byte[] { 255, 255, 255, 64 }, chain[16..20]);

        // Opaque texels of two colours average plainly, and the transparent row halves the opacity.
        byte[] mixed = [200, 0, 0, 255, 0, 100, 0, 255, 200, 0, 0, 255, 0, 100, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        chain = new byte[MipChain.Size(4, 2)];
        MipChain.Build(mixed, 4, 2, chain);
        Assert.Equal(new byte[] { 100, 50, 0, 128, 100, 50, 0, 128 }, chain[32..40]);
        Assert.Equal(new byte[] { 100, 50, 0, 128 }, chain[40..44]);
    }
}
