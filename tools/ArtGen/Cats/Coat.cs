using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>
/// One coat colour of the game, by its colour number and name. <see cref="Mark"/> is the colour of the
/// pattern (stripes, patches, points); <see cref="Iris"/> is null for the plain dark kitten eyes.
/// </summary>
public sealed record Coat(
    int Id,
    string Name,
    CoatPattern Pattern,
    SKColor Fur,
    SKColor Mark,
    SKColor Line,
    SKColor InnerEar,
    SKColor Nose,
    SKColor? Iris,
    SKColor FaceLine)
{
    /// <summary>The colour of the bed trim and box bunting: the fur, or the marking where it carries the look.</summary>
    public SKColor Trim => Pattern switch
    {
        CoatPattern.VanPatches => Gfx.Hex("#FFF8EE"),
        CoatPattern.Tuxedo => Fur,
        _ => Fur,
    };

    public static readonly Coat None = new(0, "none", CoatPattern.Spots,
        Gfx.Hex("#CDB9EC"), Gfx.Hex("#FFF6E6"), Gfx.Hex("#7E68A6"), Gfx.Hex("#F7B3C8"), Gfx.Hex("#F08DAE"), null, Gfx.Hex("#5B4470"));

    // Orange is kept light and tabby dark: in greyscale and to a deuteranope they are otherwise the closest pair.
    public static readonly Coat Orange = new(1, "orange", CoatPattern.GingerStripes,
        Gfx.Hex("#FFC384"), Gfx.Hex("#E58A47"), Gfx.Hex("#B7693C"), Gfx.Hex("#F9B7B5"), Gfx.Hex("#EE8A9E"), null, Gfx.Hex("#6B3A2A"));

    public static readonly Coat Vanis = new(2, "vanis", CoatPattern.VanPatches,
        Gfx.Hex("#FFF8EE"), Gfx.Hex("#EE9C52"), Gfx.Hex("#B08A72"), Gfx.Hex("#F9B7B5"), Gfx.Hex("#EE8A9E"), null, Gfx.Hex("#6B4A3E"));

    public static readonly Coat British = new(3, "british", CoatPattern.Plush,
        Gfx.Hex("#98A8C0"), Gfx.Hex("#B7C4D8"), Gfx.Hex("#5D6B84"), Gfx.Hex("#D9B1C0"), Gfx.Hex("#8E7F98"), Gfx.Hex("#F0A43A"), Gfx.Hex("#3E4658"));

    public static readonly Coat Black = new(4, "black", CoatPattern.Solid,
        Gfx.Hex("#3C3846"), Gfx.Hex("#55505F"), Gfx.Hex("#1F1C26"), Gfx.Hex("#B7879A"), Gfx.Hex("#C8738E"), Gfx.Hex("#7BE07A"), Gfx.Hex("#D9CCE0"));

    public static readonly Coat Papyon = new(5, "papyon", CoatPattern.Tuxedo,
        Gfx.Hex("#34313D"), Gfx.Hex("#FDFAF6"), Gfx.Hex("#1C1A22"), Gfx.Hex("#C58FA2"), Gfx.Hex("#F08DAE"), Gfx.Hex("#F5C542"), Gfx.Hex("#5A4650"));

    public static readonly Coat White = new(6, "white", CoatPattern.Pure,
        Gfx.Hex("#FFFDFB"), Gfx.Hex("#FFE3EC"), Gfx.Hex("#B9A7A8"), Gfx.Hex("#FF9EBD"), Gfx.Hex("#FF8FB1"), Gfx.Hex("#6FB8F2"), Gfx.Hex("#7A5E66"));

    public static readonly Coat Siamese = new(7, "siamese", CoatPattern.Points,
        Gfx.Hex("#F6E8CF"), Gfx.Hex("#7E5A46"), Gfx.Hex("#9C7D62"), Gfx.Hex("#C99A94"), Gfx.Hex("#E0A0A4"), Gfx.Hex("#74B9F0"), Gfx.Hex("#24150F"));

    public static readonly Coat Tabby = new(8, "tabby", CoatPattern.TabbyStripes,
        Gfx.Hex("#8C6447"), Gfx.Hex("#2B1D16"), Gfx.Hex("#4F3424"), Gfx.Hex("#E8B1A8"), Gfx.Hex("#D97F8E"), null, Gfx.Hex("#3B2A22"));

    /// <summary>Every coat in colour-number order, `none` first.</summary>
    public static readonly IReadOnlyList<Coat> All = [None, Orange, Vanis, British, Black, Papyon, White, Siamese, Tabby];

    /// <summary>The coats of the coloured colours 1 to 8.</summary>
    public static IEnumerable<Coat> Coloured => All.Where(c => c.Id != 0);
}
