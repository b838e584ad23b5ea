using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Gives decoded boxes the pictures of their colours: the box, the mother's own bed and eyes, each bed's three
/// looks and each kitten's eyes. The decoder sets colours only; the looks are authoring data saved with the level.
/// </summary>
internal static class BoxDressing
{
    public static void Dress(CatBox box, TouchableColor colour)
    {
        var coat = Art.Coat(colour);
        if (box.boxVisual is not null) box.boxVisual.Sprite = Art.Sprite($"boxes/{coat}") ?? box.boxVisual.Sprite;
        if (box.motherCat is { } mother && colour != TouchableColor.none)
        {
            if (mother.bed is { } bed)
            {
                // Her bed wears her colour; it stays taken, so no kitten is ever sent there.
                bed.touchableColor = colour;
                bed.bedVisuals = [Art.Sprite($"mothers/{coat}/bed_home"), Art.Sprite($"mothers/{coat}/bed_neutral"), Art.Sprite($"mothers/{coat}/bed_coloured")];
                if (bed.bedVisual is not null) bed.bedVisual.Sprite = bed.bedVisuals[Bed.ColouredVisual];
            }
            SetSprite(mother.bodySp, $"mothers/{coat}/body");
            SetSprite(mother.faceSp, $"mothers/{coat}/face");
            SetSprite(mother.eyeTrack?.SceneObject.GetComponent<SpriteDisplay>(), $"mothers/{coat}/eyes");
        }
        foreach (var bed in box.kittenBeds)
        {
            if (bed is null) continue;
            bed.bedVisuals = [Art.Sprite($"beds/{coat}/home"), Art.Sprite($"beds/{coat}/neutral"), Art.Sprite($"beds/{coat}/coloured")];
            if (bed.bedVisual is not null)
                bed.bedVisual.Sprite = bed.bedVisuals[colour == TouchableColor.none ? Bed.NeutralVisual : Bed.ColouredVisual];
        }
        foreach (var kitty in box.kitties)
        {
            if (kitty is null) continue;
            var kittenCoat = Art.Coat(kitty.touchableColor);
            SetSprite(kitty.bodySp, $"kittens/{kittenCoat}/idle");
            SetSprite(kitty.faceSp, $"kittens/{kittenCoat}/face");
            SetSprite(kitty.eyeTrack?.SceneObject.GetComponent<SpriteDisplay>(), $"kittens/{kittenCoat}/eyes");
        }
    }

    private static void SetSprite(SpriteDisplay? display, string path)
    {
        if (display is not null && Art.Sprite(path) is { } sprite) display.Sprite = sprite;
    }
}
