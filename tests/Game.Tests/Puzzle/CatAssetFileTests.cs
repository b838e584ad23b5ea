/*
 * Loads the cat manager asset from the repository's content folder and checks that its visuals are
 * complete. ContentRoot finds the folder, and a .png loader makes tiny sprites without decoding
 * images. That loader is registered before the asset is loaded, since loading asks it for the
 * sprites.
 */
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

public class CatAssetFileTests
{
    /// <summary>The shipped cat manager names a visual for every kitten colour and every mother colour, each with all its sprites.</summary>
    [Fact]
    public void The_shipped_cat_manager_has_every_colour_with_all_its_sprites()
    {
        using var host = new HeadlessHost();
        var root = ContentRoot();
        // The sprite's name is its path under the content root, with forward slashes on each
        // platform, so the papyon check can tell which file was bound.
        Resources.RegisterLoader(".png", file =>
            new Sprite(Texture.FromPixels(1, 1, [255, 255, 255, 255], Path.GetRelativePath(root, file).Replace('\\', '/'))));
        Resources.Mount(root);

        var cats = Resources.Load<CatManager>("Cats/CatManager");

        Assert.NotNull(cats);
        Assert.Equal(Enum.GetValues<TouchableColor>(), cats.allKitties.Select(v => v.catType));
        // Skips none, the first enum value; the entries must also follow the enum's order.
        Assert.Equal(Enum.GetValues<TouchableColor>().Skip(1), cats.allMotherCats.Select(v => v.catType));
        Assert.All(cats.allKitties, v => Assert.All(new[] { v.carrySp, v.onFeetSp, v.sleepSp, v.idleSp, v.faceSp, v.cryFaceSp }, Assert.NotNull));
        Assert.All(cats.allMotherCats, v => Assert.All(new[] { v.idleSp, v.faceSp, v.loveFaceSp, v.sleepFaceSp, v.angryFaceSp }, Assert.NotNull));
        Assert.Equal("sprites/kittens/papyon/face_cry.png", cats.GetVisual(TouchableColor.papyon)!.cryFaceSp!.Name);
        Assert.Empty(host.Capture.Errors);
        Assert.Empty(host.Capture.Warnings);
    }

    private static string ContentRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository's content folder was not found.");
    }
}
