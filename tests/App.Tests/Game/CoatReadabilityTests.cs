using KittenNap.App.Tests.Window;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The shipped pictures keep the coats apart without colour: kittens and beds that are alike in hue differ in
/// lightness (mean CIE L* of their opaque pixels), so that a player who sees no colour, or a deuteranope, still
/// tells them apart. An artist's replacement picture is held to the same.
/// </summary>
public sealed class CoatReadabilityTests
{
    private static string Sprites => Path.Combine(GameBoot.RepositoryContent, "sprites");

    [Theory]
    [InlineData("orange", "tabby", 25)] // the closest pair in greyscale and to a deuteranope; docs/assets.md gives the figures
    [InlineData("papyon", "black", 12)] // the tuxedo's white chest
    [InlineData("british", "tabby", 12)]
    public void Kittens_alike_in_colour_differ_in_lightness(string lighter, string darker, float atLeast)
    {
        var difference = Lightness(Kitten(lighter)) - Lightness(Kitten(darker));
        Assert.True(difference >= atLeast, $"{lighter} is {difference:0.0} L* lighter than {darker}, less than {atLeast}");
    }

    [Fact]
    public void A_tuxedo_bed_is_light_and_a_black_bed_dark()
    {
        var tuxedo = Lightness([PngImage.Load(Path.Combine(Sprites, "beds/papyon/coloured.png"))]);
        var black = Lightness([PngImage.Load(Path.Combine(Sprites, "beds/black/coloured.png"))]);
        Assert.True(tuxedo - black >= 20, $"the tuxedo bed is only {tuxedo - black:0.0} L* lighter than the black bed");
    }

    /// <summary>A seated kitten as the game stacks it: body, face, eyes.</summary>
    private static PngImage[] Kitten(string coat) =>
        new[] { "idle", "face", "eyes" }.Select(part => PngImage.Load(Path.Combine(Sprites, $"kittens/{coat}/{part}.png"))).ToArray();

    /// <summary>Mean L* over the pixels where the stacked pictures are opaque, each pixel taken from the topmost opaque layer.</summary>
    private static double Lightness(PngImage[] layers)
    {
        double sum = 0;
        var count = 0;
        var first = layers[0];
        for (var y = 0; y < first.Height; y++)
            for (var x = 0; x < first.Width; x++)
            {
                var (r, g, b, a) = first[x, y];
                if (a < 230) continue;
                foreach (var layer in layers.Skip(1))
                {
                    var top = layer[x, y];
                    if (top.A < 128) continue;
                    (r, g, b) = (top.R, top.G, top.B);
                }
                sum += LStar(r, g, b);
                count++;
            }
        return count == 0 ? 0 : sum / count;
    }

    private static double LStar(byte r, byte g, byte b)
    {
        static double Linear(byte c)
        {
            var v = c / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        var luminance = 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
        return luminance > 216.0 / 24389 ? 116 * Math.Cbrt(luminance) - 16 : luminance * 24389 / 27;
    }
}
