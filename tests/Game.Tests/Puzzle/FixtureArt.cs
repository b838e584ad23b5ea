using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>One-pixel sprites named after what they show ("orange.sleep", "bed.home"), so tests can read the looks.</summary>
internal static class FixtureArt
{
    public static Sprite?[] BedVisuals => [Named("bed.home"), Named("bed.neutral"), Named("bed.coloured")];

    /// <summary>A visual for every kitten and mother colour but <paramref name="missing"/>.</summary>
    public static CatManager Cats(TouchableColor? missing = null)
    {
        var colours = Enum.GetValues<TouchableColor>().Where(c => c != missing).ToArray();
        return new CatManager
        {
            allKitties = colours.Select(c => new CatVisual
            {
                catType = c,
                carrySp = Named($"{c}.carry"),
                onFeetSp = Named($"{c}.onFeet"),
                sleepSp = Named($"{c}.sleep"),
                idleSp = Named($"{c}.idle"),
                faceSp = Named($"{c}.face"),
                cryFaceSp = Named($"{c}.cry"),
            }).ToArray(),
            allMotherCats = colours.Select(c => new MotherCatVisual
            {
                catType = c,
                idleSp = Named($"mother.{c}.body"),
                faceSp = Named($"mother.{c}.face"),
                loveFaceSp = Named($"mother.{c}.love"),
                sleepFaceSp = Named($"mother.{c}.sleep"),
                angryFaceSp = Named($"mother.{c}.angry"),
            }).ToArray(),
        };
    }

    public static Sprite Named(string name) => new(Texture.FromPixels(1, 1, [255, 255, 255, 255], name));

    /// <summary>The name of the sprite a display shows, or "-" for none.</summary>
    public static string Shows(SpriteDisplay? display) => display?.Sprite?.Name ?? "-";
}
