using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Sizes the boxes of a level to their beds at play time: a box of fewer than five beds shows the narrower picture
/// drawn for that many, so that a level of small boxes draws its kittens larger. Level files keep the full-width
/// picture and the box places of the authoring column; the framing lays the boxes out by the picture each shows.
/// </summary>
internal static class BoxSizing
{
    /// <summary>The narrowest box picture holds two beds (and the mother's own bed); one bed shares it.</summary>
    private const int NarrowestBeds = 2;

    public static void Fit(CatBox box)
    {
        if (box.boxVisual is not { } visual) return;
        var beds = 0;
        foreach (var slot in box.beds)
            if (slot is { ActiveSelf: true }) beds++;
        if (beds >= BoxLayout.SlotCount) return;
        var colour = box.kittenBeds.Length > 0 && box.kittenBeds[0] is { } bed ? bed.touchableColor : TouchableColor.none;
        if (Art.Sprite($"boxes/{Art.Coat(colour)}_{Math.Max(NarrowestBeds, beds)}") is { } narrower) visual.Sprite = narrower;
    }

    /// <summary>Half the width of the box's picture in world units; the full box's when it shows none.</summary>
    public static float HalfWidth(CatBox box) =>
        box.boxVisual is { Sprite: { } sprite } visual
            ? sprite.WorldSize.X * MathF.Abs(visual.Transform.LossyScale.X) / 2
            : LevelFraming.BoxHalfWidth;
}
