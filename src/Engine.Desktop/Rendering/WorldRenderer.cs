/*
 * Draws the world's sprites, tiled textures, particles and texts one at a time by index, in the
 * order Collect received them. Collect must run first each frame: it stores the view that every
 * later conversion to pixels uses, and notes each display's texture and density with the texture
 * cache. Draw then picks the method for the display's type, which fetches its texture from the
 * cache and skips the draw or falls back to a plain shape when there is none. Sizes take the
 * absolute scale, since a negative size has no meaning on the screen.
 */
using System.Collections.Immutable;
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace KittenNap.Engine.Desktop;

/// <summary>Draws the world displays through the view, back to front.</summary>
internal sealed class WorldRenderer
{
    // Directions of the outline's silhouette copies: eight around, eight more between them for wide outlines.
    private static readonly ImmutableArray<Vector2> OutlineDirections = [.. BuildDirections()];

    private readonly TextureCache _textures;
    private readonly OutlineShader _outline;
    private readonly FontSet _fonts;
    private readonly List<WorldDisplay> _displays = new();
    private RenderView _view;

    public WorldRenderer(TextureCache textures, OutlineShader outline, FontSet fonts)
    {
        _textures = textures;
        _outline = outline;
        _fonts = fonts;
    }

    /// <summary>Takes this frame's displays, back to front, and notes the textures they draw.</summary>
    public void Collect(RenderView view)
    {
        _view = view;
        WorldRenderList.Collect(_displays, view);
        // Displays without a picture pass null, which the cache ignores.
        foreach (var display in _displays) _textures.Want(TextureOf(display), TexelsPerPixel(display));
    }

    /// <summary>How many of its texture's texels a display puts on one screen pixel, along its denser axis (0: unknown).</summary>
    private float TexelsPerPixel(WorldDisplay display)
    {
        var scale = display.Transform.LossyScale;
        var ppu = _view.PixelsPerUnit;
        switch (display)
        {
            case SpriteDisplay { Sprite: { } sprite }:
                // The smaller scale packs the texels closer. A sprite of 100 pixels per unit at
                // scale 0.5 in a view of 50 pixels per unit gives 100 / 25 = 4. A scale of zero
                // gives infinity, not an exception.
                return sprite.PixelsPerUnit / (MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu);
            case TextureDisplay { Texture: { } texture } tiled:
                var size = tiled.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
                // Each repeat brings the whole texture again: 4 repeats of 256 texels over 512
                // pixels make 2 texels per pixel.
                return MathF.Max(tiled.Tiling.X * texture.Width / size.X, tiled.Tiling.Y * texture.Height / size.Y);
            default:
                // Particles grow and shrink as they live: every level stays.
                return 0;
        }
    }

    /// <summary>The picture a world display draws, if any.</summary>
    public static Texture? TextureOf(WorldDisplay display) => display switch
    {
        SpriteDisplay sprite => sprite.Sprite?.Texture,
        TextureDisplay tiled => tiled.Texture,
        ParticleEffect particles => particles.Sprite?.Texture,
        _ => null,
    };

    /// <summary>The displays collected for this frame.</summary>
    public int Count => _displays.Count;

    /// <summary>
    /// Returned by reference, so the caller changes the display's own stamp; the index holds only
    /// until the next Collect.
    /// </summary>
    public ref DrawStamp StampOf(int index) => ref _displays[index].Stamp;

    /// <summary>Draws the collected display <paramref name="index"/>.</summary>
    public void Draw(int index)
    {
        // A display of another type draws nothing here; a new type needs a case here, in TextureOf
        // and, to leave out unused mipmap levels, in TexelsPerPixel.
        switch (_displays[index])
        {
            case SpriteDisplay sprite: DrawSprite(sprite); break;
            case TextureDisplay tiled: DrawTiled(tiled); break;
            case ParticleEffect particles: DrawParticles(particles); break;
            case WorldText text: DrawText(text); break;
        }
    }

    /// <summary>
    /// The view's y runs up from the bottom and raylib's runs down from the top, hence the flip.
    /// </summary>
    private Vector2 ToScreen(Vector3 world)
    {
        var p = _view.WorldToScreen(world);
        return new Vector2(p.X, _view.ScreenHeight - p.Y);
    }

    /// <summary>
    /// Gives the turn about z in degrees, for a rotation about that axis alone. The sign changes
    /// because the screen's y runs down: a quarter turn counter-clockwise has z = w = 0.7071, so
    /// atan2 gives 45 degrees and the result is -90.
    /// </summary>
    private static float ScreenRotation(Quaternion q) => -2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    private void DrawSprite(SpriteDisplay display)
    {
        var sprite = display.Sprite;
        if (sprite is null || display.Color.A <= 0) return;
        var texture = _textures.Get(sprite.Texture);
        if (texture.Id == 0) return;
        var t = display.Transform;
        var scale = t.LossyScale;
        var ppu = _view.PixelsPerUnit;
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        // Exclusive or, because a flip and a negative scale on the same axis cancel out.
        var flipX = display.FlipX ^ (scale.X < 0);
        var flipY = display.FlipY ^ (scale.Y < 0);
        var s = sprite.Source;
        // raylib mirrors the picture when the source's width or height is negative; the
        // destination stays positive.
        var source = new Rectangle(s.X, s.Y, flipX ? -s.Width : s.Width, flipY ? -s.Height : s.Height);
        var position = ToScreen(t.Position);
        // The pivot counts from the bottom and raylib's origin from the top. A pivot of (0.5, 0)
        // on 100 by 80 pixels gives (50, 80), which puts the bottom centre on the position and
        // makes it the point of rotation.
        var origin = new Vector2(sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        var dest = new Rectangle(position.X, position.Y, size.X, size.Y);
        var rotation = ScreenRotation(_view.ToViewRotation(t.Rotation));

        var thickness = display.OutlineThickness;
        if (thickness > 0)
        {
            var shader = _outline.Shader;
            // Without the shader the sprite is still drawn below, only without its outline.
            if (_outline.Available)
            {
                // The thickness is in the sprite's texels, turned into world units and then into
                // pixels: 4 texels at 100 per unit, scale 1 and 200 pixels per unit give 8.
                var offset = thickness / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * ppu;
                // Multiplied by the display's alpha so that the outline fades together with the
                // sprite.
                var outline = display.Material.GetColor(Material.OutlineColor);
                var color = outline.WithAlpha(outline.A * display.Color.A).ToRaylib();
                // Beyond 6 pixels eight copies would stand too far apart, so all sixteen are used.
                // The first eight are a full circle by themselves, which this count relies on.
                var count = offset > 6 ? OutlineDirections.Length : 8;
                DrawCalls.BeginShader(shader);
                for (var i = 0; i < count; i++)
                {
                    var d = OutlineDirections[i] * offset;
                    DrawCalls.Texture(texture, source, dest with { X = dest.X + d.X, Y = dest.Y + d.Y }, origin, rotation, color);
                }
                DrawCalls.EndShader();
            }
        }
        // Drawn after the silhouettes, so it covers their middle and leaves only the rim visible.
        DrawCalls.Texture(texture, source, dest, origin, rotation, display.Color.ToRaylib());
    }

    private void DrawTiled(TextureDisplay display)
    {
        if (display.Texture is null || display.Color.A <= 0) return;
        // The source rectangle below reaches past the texture's edges, which shows repeats only
        // with the wrap mode set here.
        var texture = _textures.GetRepeating(display.Texture);
        if (texture.Id == 0) return;
        var t = display.Transform;
        var scale = t.LossyScale;
        var size = display.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * _view.PixelsPerUnit;
        // The stored offset grows without bound; only its fraction matters for sampling.
        var offset = display.Offset;
        var u = ScrollSnap.Texel(offset.X, texture.Width, display.Tiling.X, size.X);
        var v = ScrollSnap.Texel(offset.Y, texture.Height, display.Tiling.Y, size.Y);
        // The source spans all repeats at once: a tiling of 3 on a texture 256 wide reads 768
        // texels. Its y runs down the picture, so a positive v moves it toward the top.
        var source = new Rectangle(u, -v, display.Tiling.X * texture.Width, display.Tiling.Y * texture.Height);
        var position = ToScreen(t.Position);
        var dest = new Rectangle(position.X, position.Y, size.X, size.Y);
        // Half the size as origin centres the picture on its position and turns it about its
        // middle.
        DrawCalls.Texture(texture, source, dest, size / 2, ScreenRotation(_view.ToViewRotation(t.Rotation)), display.Color.ToRaylib());
    }

    private void DrawParticles(ParticleEffect effect)
    {
        var particles = effect.Particles;
        if (particles.Length == 0) return;
        var ppu = _view.PixelsPerUnit;
        // Id 0 stands both for an effect without a sprite and for a texture that failed to load;
        // either way the particles become circles.
        Texture2D texture = default;
        if (effect.Sprite is { } sprite) texture = _textures.Get(sprite.Texture);
        foreach (ref readonly var p in particles)
        {
            // Particle positions are taken as world coordinates; the effect's own transform is not
            // applied.
            var position = ToScreen(new Vector3(p.Position, 0));
            var size = p.Size * ppu;
            RColor color = p.Color.ToRaylib();
            if (texture.Id != 0)
            {
                var s = effect.Sprite!.Source;
                // The particle's size is its height and the width follows the source: 200 by 100
                // at size 40 is drawn 80 by 40. A source without height counts as square.
                var aspect = s.Height > 0 ? s.Width / s.Height : 1;
                var dest = new Rectangle(position.X, position.Y, size * aspect, size);
                DrawCalls.Texture(texture, new Rectangle(s.X, s.Y, s.Width, s.Height), dest, new Vector2(dest.Width / 2, dest.Height / 2), p.Rotation, color);
            }
            else
            {
                DrawCalls.Circle(position, size / 2, color);
            }
        }
    }

    /// <summary>
    /// About unit length in all eight directions, so the halo is equally wide all round.
    /// </summary>
    private static readonly ImmutableArray<Vector2> HaloOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private unsafe void DrawText(WorldText display)
    {
        if (display.Text.Length == 0 || display.Color.A <= 0) return;
        var pixels = display.Size * MathF.Abs(display.Transform.LossyScale.Y) * _view.PixelsPerUnit;
        if (pixels < 1) return;
        // The layout stays with the display between frames and is built again only when the text,
        // the size in pixels or the font version changes, so a zooming view rebuilds it.
        if (display.BackendCache is not TextLayout layout)
        {
            layout = new TextLayout();
            display.BackendCache = layout;
        }
        var font = _fonts.Font;
        if (!layout.IsCurrent(display.Text, pixels, 0, false, _fonts.Version))
            layout.Build(font, display.Text, pixels, 0, false, _fonts.Version);
        var centre = ToScreen(display.Transform.Position);
        var spacing = TextLayout.Spacing(pixels);
        var halo = display.OutlineColor;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            // Centres each line by its own width and the block as a whole: three lines of 20
            // pixels start 30 above the centre. Lines follow each other without extra spacing.
            var at = new Vector2(centre.X - layout.Widths[i] / 2, centre.Y - pixels * layout.Lines.Count / 2 + i * pixels);
            fixed (byte* p = layout.Lines[i])
            {
                // The copies go first so that the text lies over them. They sit 8% of the size
                // away, at least 1 pixel: 4 pixels at size 50.
                if (halo.A > 0.001f)
                    foreach (var offset in HaloOffsets)
                        DrawCalls.Text(font, layout.Lines[i], (sbyte*)p, at + offset * MathF.Max(1, pixels * 0.08f), pixels, spacing, halo.ToRaylib());
                DrawCalls.Text(font, layout.Lines[i], (sbyte*)p, at, pixels, spacing, display.Color.ToRaylib());
            }
        }
    }

    /// <summary>
    /// The order matters to DrawSprite: entries 0 to 7 are 45 degrees apart, and 8 to 15 lie
    /// halfway between them, 22.5 degrees further on.
    /// </summary>
    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[16];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var b = a + MathF.PI / 8;
            directions[8 + i] = new Vector2(MathF.Cos(b), MathF.Sin(b));
        }
        return directions;
    }
}
