/*
 * Loads sprites and builds the scene objects that show them, so that callers give only a short
 * path and a few settings. Display and Burst each create a child of the given parent, add one
 * component, fill it and return it for the caller to keep or adjust; both load their picture
 * through Sprite.
 */
using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>Shorthands for the shipped sprites, by their path under content/sprites.</summary>
internal static class Art
{
    /// <summary>
    /// The result can be null, and callers here pass it straight on to the component.
    /// </summary>
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>("sprites/" + path);

    /// <summary>
    /// The enum member's name doubles as a folder name in sprite paths, as in "beds/{coat}/badge",
    /// so renaming a member also means renaming its folder.
    /// </summary>
    public static string Coat(Mavrin.Game.TouchableColor colour) => colour.ToString();

    /// <summary>A child object showing <paramref name="sprite"/> at a local position and scale.</summary>
    public static SpriteDisplay Display(Transform parent, string name, string? sprite, System.Numerics.Vector3 position, float scale, int order, string layer = SortingLayers.Default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var display = obj.AddComponent<SpriteDisplay>();
        // A null path makes an empty display whose picture is set later, as the bed badges do.
        display.Sprite = sprite is null ? null : Sprite(sprite);
        display.OrderInLayer = order;
        display.SortingLayer = layer;
        return display;
    }

    /// <summary>A burst of small sprites that plays only when asked.</summary>
    public static ParticleEffect Burst(Transform parent, string name, string sprite, System.Numerics.Vector3 position, int count, float size, Color colour)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Sprite = Sprite(sprite);
        effect.Count = count;
        effect.StartSize = size;
        // Each burst shrinks to 40% of its starting size, so 0.5 ends at 0.2, while its colour
        // fades to fully clear.
        effect.EndSize = size * 0.4f;
        effect.StartColor = colour;
        effect.EndColor = colour.WithAlpha(0);
        effect.PlayOnEnable = false;
        effect.SortingLayer = "MovingKitty";
        effect.OrderInLayer = 20;
        return effect;
    }
}
