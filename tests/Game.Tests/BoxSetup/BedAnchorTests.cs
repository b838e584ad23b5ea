/*
 * Checks that CatBox.GetIndex gives slot i of n kittens the anchor n(n-1)/2 + i: four kittens
 * start at 4*3/2 = 6 and end at 9.
 */
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

public class BedAnchorTests
{
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 3, 4, 5 })]
    [InlineData(4, new[] { 6, 7, 8, 9 })]
    [InlineData(5, new[] { 10, 11, 12, 13, 14 })]
    public void A_box_of_n_kittens_uses_the_n_anchors_of_its_row_in_the_triangular_table(int kittens, int[] anchors)
    {
        Assert.Equal(anchors, Enumerable.Range(0, kittens).Select(i => CatBox.GetIndex(kittens, i)));
    }
}
