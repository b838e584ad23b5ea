/*
 * Checks the messages and inner platform exceptions that the VelkorCommonException factories
 * produce, and both message forms of PossibleInfiniteLoopException.
 */
using Mavrin.Velkor.Exceptions;

namespace KittenNap.Game.Tests.Framework;

public class ExceptionsTests
{
    [Theory]
    [InlineData("x", "mod is out of range with a value of 0\nDetails: x")]
    [InlineData("", "mod is out of range with a value of 0")]
    [InlineData("  ", "mod is out of range with a value of 0")]
    [InlineData(null, "mod is out of range with a value of 0")]
    public void Argument_out_of_range_appends_details_only_when_there_are_some(string? details, string expected)
    {
        // Only "x" yields a second line starting with "Details:"; null, an empty string and two
        // spaces all count as no details and leave the first line alone, without a trailing line
        // break.
        var error = VelkorCommonException.FromArgumentOutOfRange("mod", 0, details);

        Assert.Equal(expected, error.Message);
        var inner = Assert.IsType<ArgumentOutOfRangeException>(error.InnerException);
        // Parameter name and value also survive as data on the inner exception, so callers need
        // not parse the text.
        Assert.Equal("mod", inner.ParamName);
        Assert.Equal(0, inner.ActualValue);
    }

    [Fact]
    public void Not_supported_keeps_the_message_and_wraps_the_platform_error()
    {
        var error = VelkorCommonException.FromNotSupported("nope");

        Assert.Equal("nope", error.Message);
        Assert.IsType<NotSupportedException>(error.InnerException);
    }

    [Fact]
    public void Infinite_loop_messages()
    {
        Assert.Equal("Possible infinite loop!", new PossibleInfiniteLoopException().Message);
        Assert.Equal("Possible infinite loop! Loop is not finished in 499 cycle.", new PossibleInfiniteLoopException(499).Message);
    }
}
