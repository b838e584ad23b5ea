using KittenNap.App.Tests.Window;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// What the player must see of the level on screen (every kitten, bed and mother, where the layout draws their
/// pictures) and what is drawn over the board (the top bar, a lesson's caption, the extra-bed button, the warnings'
/// place), in screen pixels, and the checks that none of the first is cut off or covered by the second.
/// </summary>
internal static class BoardView
{
    public sealed record Part(string What, Rect Rect);

    /// <summary>Kittens (their bodies), the beds that can take one and the mothers, as drawn now.</summary>
    public static List<Part> MustSee()
    {
        var parts = new List<Part>();
        foreach (var kitten in SceneObject.FindAll<Kitty>())
            parts.Add(new Part($"the {kitten.touchableColor} kitten '{kitten.Name}'", ScreenLayout.Of(kitten.bodySp!)));
        foreach (var bed in SceneObject.FindAll<Bed>())
            if (bed.bedVisual is { } look && bed.GetComponent<Collider>() is not null)
                parts.Add(new Part($"the {bed.touchableColor} bed '{bed.SceneObject.Transform.Parent?.SceneObject.Name ?? bed.Name}'", ScreenLayout.Of(look)));
        foreach (var mother in SceneObject.FindAll<MotherCat>())
            parts.Add(new Part($"the {mother.catType} mother", ScreenLayout.Of(mother.bodySp!)));
        return parts;
    }

    /// <summary>What is drawn over the board: the top bar, a lesson's caption, the extra-bed button and the warnings' overlay.</summary>
    public static List<Part> Covers()
    {
        var covers = new List<Part>();
        var framing = SceneObject.FindFirst<KittenNap.App.Levels.BoardFraming>()!;
        foreach (var rect in framing.keepClear) covers.Add(new Part(rect.Name, rect.ScreenRect));
        if (SceneObject.FindFirst<ExtraBedManager>() is { adPlaceHolder: { ActiveInHierarchy: true } offer })
            foreach (var look in offer.GetComponentsInChildren<SpriteDisplay>())
                covers.Add(new Part($"the extra-bed button's {look.Name}", ScreenLayout.Of(look)));
        covers.Add(new Part("the warnings", framing.warnings!.ScreenRect));
        return covers;
    }

    /// <summary>Every part inside the window and clear of every cover, and each kitten at least <paramref name="kittenShare"/> of the short side tall.</summary>
    public static void AssertReadable(int width, int height, float kittenShare)
    {
        var window = new Rect(0, 0, width, height);
        var covers = Covers();
        var shortSide = Math.Min(width, height);
        foreach (var part in MustSee())
        {
            Assert.True(Inside(part.Rect, window), $"{part.What} at {part.Rect} is not inside the {width} x {height} window");
            foreach (var cover in covers)
                Assert.False(Overlap(part.Rect, cover.Rect), $"{part.What} at {part.Rect} is under {cover.What} at {cover.Rect} ({width} x {height})");
            if (part.What.Contains("kitten", StringComparison.Ordinal))
                Assert.True(part.Rect.Height >= kittenShare * shortSide,
                    $"{part.What} is {part.Rect.Height:0} px tall, less than {kittenShare:P0} of the window's short side ({shortSide} px)");
        }
    }

    private static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f;

    /// <summary>More than a pixel's width of overlap both ways.</summary>
    public static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1 && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1;

    /// <summary>The rug is laid inside the window, clear of every box, mother, bed and the extra-bed button: nothing stands on it.</summary>
    public static void AssertRugClear(int width, int height)
    {
        var rug = SceneObject.FindByName("Rug")!.GetComponent<SpriteDisplay>()!;
        Assert.True(rug.IsActiveAndEnabled, $"the rug is left out ({width} x {height})");
        var at = ScreenLayout.Of(rug);
        Assert.True(Inside(at, new Rect(0, 0, width, height)), $"the rug at {at} is not inside the {width} x {height} window");
        var standing = SceneObject.FindFirst<GameManager>()!.decoder!.CatBoxes.Select(b => new Part($"the {b.Name} box", ScreenLayout.Of(b.boxVisual!)))
            .Concat(MustSee())
            .Concat(Covers().Where(c => c.What.StartsWith("the extra-bed button", StringComparison.Ordinal)));
        foreach (var part in standing)
            Assert.False(Overlap(at, part.Rect), $"the rug at {at} is under {part.What} at {part.Rect} ({width} x {height})");
    }

    /// <summary>The bed stands on the floor: the middle of its picture lies on the floor's band, not on the wall above it.</summary>
    public static void AssertOnTheFloor(Bed bed, int width, int height)
    {
        var floor = SceneObject.FindByName("Floor")!.GetComponent<TextureDisplay>()!;
        var top = Camera.Main!.WorldToScreen(floor.Transform.Position + new System.Numerics.Vector3(0, floor.Size.Y / 2, 0)).Y;
        var look = ScreenLayout.Of(bed.bedVisual!);
        Assert.True(look.Center.Y < top, $"the {bed.Name} at {look} stands on the wall, above the floor's top at {top:0} ({width} x {height})");
    }
}

