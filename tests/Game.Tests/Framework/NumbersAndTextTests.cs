/*
 * Fixes the exact results of the numeric and text extensions, chiefly at the edges: negative
 * operands, zero, rounding borders and values outside a range. Most cases are pure calls with
 * literal inputs and need no host. Expected strings use a point for decimals and a comma for
 * thousands, so a change in rounding or number format shows up here first.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class NumbersAndTextTests
{
    /// <summary>
    /// The result takes no sign from either operand: -7 % 3 is -1 in C#, and adding 3 gives 2. The
    /// int.MinValue rows guard against overflow, since int.MinValue % -1 and Math.Abs(int.MinValue)
    /// can both throw in .NET.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(-1, 3, 2)]
    [InlineData(-3, 3, 0)]
    [InlineData(-7, 3, 2)]
    [InlineData(6, 3, 0)]
    [InlineData(5, -3, 2)]
    [InlineData(-5, -3, 1)]
    [InlineData(int.MinValue, -1, 0)]
    [InlineData(5, int.MinValue, 5)]
    public void Integer_modulo_lands_in_zero_to_abs_mod(int num, int mod, int expected)
    {
        Assert.Equal(expected, num.ModuloNonNegative(mod));
    }

    [Theory]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-5f, -3f, 1f)]
    public void Float_modulo_lands_in_zero_to_abs_mod(float num, float mod, float expected)
    {
        Assert.Equal(expected, num.ModuloNonNegative(mod), 5);
    }

    [Fact]
    public void A_zero_modulus_raises_with_its_details_also_through_an_empty_sequence()
    {
        const string expected = "mod is out of range with a value of 0\nDetails: Right-hand side operand a modulo operation cannot be 0.";
        Assert.Equal(expected, Assert.Throws<VelkorCommonException>(() => 4.ModuloNonNegative(0)).Message);
        Assert.Equal(expected, Assert.Throws<VelkorCommonException>(() => 4f.ModuloNonNegative(0f)).Message);
        // WrapIndex on an empty sequence ends in the same error, because the element count, here
        // 0, serves as the modulus.
        Assert.Equal(expected, Assert.Throws<VelkorCommonException>(() => Array.Empty<int>().WrapIndex(3)).Message);
    }

    /// <summary>
    /// Below 1000 the fraction is cut (0.99 gives 0), above it one decimal is rounded. The unit is
    /// chosen before rounding, so 999999 becomes 1000K and not 1M. From 1e15 letter pairs advance
    /// every three powers of ten: 1e90 is step 25, "az", and 1e93 rolls over to "ba".
    /// </summary>
    [Theory]
    [InlineData(0.5, "0")]
    [InlineData(0.99, "0")]
    [InlineData(1, "1")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1999, "2K")]
    [InlineData(999999, "1000K")]
    [InlineData(2.5e6, "2.5M")]
    [InlineData(1e9, "1B")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1aa")]
    [InlineData(1e18, "1ab")]
    [InlineData(1e90, "1az")]
    [InlineData(1e93, "1ba")]
    public void Large_numbers_shorten_with_their_suffix(double value, string expected)
    {
        Assert.Equal(expected, Utils.FormatNumber(value));
    }

    /// <summary>
    /// A distance equal to the limit still counts as close, and halves go to the even integer: 3.5
    /// gives 4 but 2.5 gives 2. A tiny negative prints as "0" without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.1f, "2.50")]
    [InlineData(2.01f, 0.1f, "2")]
    [InlineData(3.5f, 0.5f, "4")]
    [InlineData(2.5f, 0.5f, "2")]
    [InlineData(1234.5678f, 0.1f, "1,234.57")]
    [InlineData(-0.01f, 0.1f, "0")]
    public void Values_close_to_an_integer_print_as_that_integer(float value, float minDistance, string expected)
    {
        Assert.Equal(expected, Utils.FormatClampIntegerIfTooClose(value, minDistance));
    }

    /// <summary>
    /// Fractions of a second are dropped, minutes run past 59 without an hours field, and negative
    /// time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "00:59")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3600f, "60:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(-3f, "00:00")]
    public void Timers_print_minutes_and_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatTimer());
    }

    [Fact]
    public void Signs_names_and_colours_format_as_text()
    {
        // The parentheses around negative literals are needed, since member access binds tighter
        // than the minus sign.
        Assert.Equal(["+5", "0", "-3", "+1.5", "-2.25"], [5.ToNumberWithSign(), 0.ToNumberWithSign(), (-3).ToNumberWithSign(), 1.5f.ToNumberWithSign(), (-2.25).ToNumberWithSign()]);
        Assert.Equal("Level_0", Utils.GetLevelName(0));
        Assert.Equal("Level_12", Utils.GetLevelName(12));
        // The alpha byte, 10, is left out of the hex text.
        Assert.Equal("ff8000", Utils.ColorToHex(Color.FromBytes(255, 128, 0, 10)));
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.JoinToString(", "));
    }

    /// <summary>
    /// A step larger than the distance stops at 0, and a negative step leaves the value alone
    /// instead of pushing it away from zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 3f)]
    [InlineData(5f, 9f, 0f)]
    [InlineData(-5f, 2f, -3f)]
    [InlineData(-5f, 9f, 0f)]
    [InlineData(5f, -1f, 5f)]
    public void Move_towards_zero_never_crosses_it(float value, float delta, float expected)
    {
        Assert.Equal(expected, value.MoveTowardsZero(delta));
    }

    [Fact]
    public void Ranges_and_signs()
    {
        Assert.Equal(7f, 3f.MoveTowards(10f, 4f));
        Assert.Equal(10f, 3f.MoveTowards(10f, 40f));
        Assert.Equal(50f, 5f.ConvertRange(0f, 10f, 0f, 100f));
        // Input beyond the source range is extrapolated, not clamped: 15 in 0..10 maps to 150.
        Assert.Equal(150f, 15f.ConvertRange(0f, 10f, 0f, 100f));
        Assert.Equal(30f, 0.5f.ConvertRangeFrom01(20f, 40f));
        Assert.Equal(0.25f, 25f.ConvertRangeTo01(20f, 40f));
        Assert.Equal(0.25f, 25f.NormalizeRange(20f, 40f));
        Assert.Equal(1.5f, MathUtility.InverseLerpUnclamped(0f, 2f, 3f));
        // Zero and NaN both give 0, whereas Math.Sign throws on NaN.
        Assert.Equal([1f, -1f, 0f, 0f], [MathUtility.Sign(3f), MathUtility.Sign(-0.1f), MathUtility.Sign(0f), MathUtility.Sign(float.NaN)]);
    }
}
