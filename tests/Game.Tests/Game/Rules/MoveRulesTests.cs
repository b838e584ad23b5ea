using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class MoveRulesTests
{
    public static TheoryData<TouchableColor?, TouchableColor, bool, BedTapOutcome> BedTaps => new()
    {
        // No kitten selected wins over a taken bed: the player is told to select a cat first.
        { null, orange, true, BedTapOutcome.NoKittenSelected },
        { null, orange, false, BedTapOutcome.NoKittenSelected },
        { orange, orange, false, BedTapOutcome.BedFull },
        { orange, none, false, BedTapOutcome.BedFull },
        { orange, papyon, false, BedTapOutcome.BedFull },
        { orange, orange, true, BedTapOutcome.HomeMove },
        { orange, none, true, BedTapOutcome.NeutralMove },
        // Colours are compared before the neutral rule: a colourless kitten is home in a neutral bed.
        { none, none, true, BedTapOutcome.HomeMove },
        { orange, papyon, true, BedTapOutcome.Refused },
        { none, tabby, true, BedTapOutcome.Refused },
    };

    [Theory]
    [MemberData(nameof(BedTaps))]
    public void Bed_tap_follows_the_rules_in_order(TouchableColor? kitten, TouchableColor bed, bool free, BedTapOutcome expected)
    {
        Assert.Equal(expected, MoveRules.DecideBedTap(kitten, bed, free));
    }

    [Theory]
    [InlineData(false, false, KittenTapOutcome.AlreadyHome)]
    [InlineData(false, true, KittenTapOutcome.AlreadyHome)]
    [InlineData(true, true, KittenTapOutcome.Reselect)]
    [InlineData(true, false, KittenTapOutcome.Select)]
    public void Kitten_tap_purrs_reselects_or_selects(bool available, bool selected, KittenTapOutcome expected)
    {
        Assert.Equal(expected, MoveRules.DecideKittenTap(available, selected));
    }
}
