using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// A frame written by the bench's <c>frame</c> entry (busiest.frame): one draw per line, tab-separated, with
/// the PNG under content/sprites, the screen rectangles and RGBA colours. Textures load once, text is
/// turned into UTF-8 once; drawing allocates nothing.
/// </summary>
internal sealed class Recipe : IDisposable
{
    private readonly List<DrawCall> _draws = new();
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    public Color Clear { get; private set; } = Color.Black;
    public int SpriteCount { get; private set; }
    public int TextLines { get; private set; }

    public static Recipe Load(string file, string spritesRoot, int extraTextLines)
    {
        var recipe = new Recipe();
        foreach (var raw in File.ReadLines(file))
        {
            if (raw.Length == 0 || raw[0] == '#') continue;
            var f = raw.Split('\t');
            switch (f[0])
            {
                case "clear": recipe.Clear = Rgba(f, 1); break;
                case "sprite":
                case "outlined":
                case "tiled":
                    recipe.Add(new DrawCall(DrawKind.Sprite, recipe.Texture(spritesRoot, f[1], repeat: f[0] == "tiled"),
                        Rect(f, 2), Rect(f, 6), new Vector2(N(f, 10), N(f, 11)), N(f, 12), Rgba(f, 13)));
                    break;
                case "image":
                    recipe.Add(new DrawCall(DrawKind.Sprite, recipe.Texture(spritesRoot, f[1], false), Rect(f, 2), Rect(f, 6), Vector2.Zero, 0, Rgba(f, 10)));
                    break;
                case "nine":
                    recipe.Add(new DrawCall(DrawKind.NineSlice, recipe.Texture(spritesRoot, f[1], false), Rect(f, 2), Rect(f, 6), Vector2.Zero, 0, Rgba(f, 15))
                    {
                        Border = new Vector4(N(f, 10), N(f, 11), N(f, 12), N(f, 13)),
                        Scale = N(f, 14),
                    });
                    break;
                case "rect":
                    recipe.Add(new DrawCall(DrawKind.Rectangle, default, default, Rect(f, 1), Vector2.Zero, N(f, 5), Rgba(f, 6)));
                    break;
                case "text":
                    recipe.AddText(Rect(f, 1), N(f, 5), (int)N(f, 6), (int)N(f, 7), N(f, 8), Rgba(f, 9), f[13].Replace("\\n", "\n", StringComparison.Ordinal));
                    break;
            }
        }
        // Further lines of text, for a frame heavier in text than the level's.
        for (var i = 0; i < extraTextLines; i++)
            recipe.AddText(new Rectangle(20, 120 + i * 38, 500, 34), 28, 0, 1, 0.15f, new Color(56, 51, 66, 255), $"Line {i + 1}: the kittens are asleep");
        return recipe;
    }

    private void Add(DrawCall draw)
    {
        _draws.Add(draw);
        if (draw.Kind != DrawKind.Text) SpriteCount++;
    }

    private void AddText(Rectangle rect, float pixels, int align, int valign, float lineSpacing, Color color, string text)
    {
        var lines = text.Split('\n');
        var total = lines.Length * pixels + (lines.Length - 1) * pixels * lineSpacing;
        var top = valign switch { 0 => rect.Y, 2 => rect.Y + rect.Height - total, _ => rect.Y + (rect.Height - total) / 2 };
        for (var i = 0; i < lines.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            _draws.Add(new DrawCall(DrawKind.Text, default, default, rect with { Y = top + i * pixels * (1 + lineSpacing) }, Vector2.Zero, 0, color)
            {
                Utf8 = bytes,
                Align = align,
                Scale = pixels,
            });
            TextLines++;
        }
    }

    private unsafe Texture2D Texture(string root, string relative, bool repeat)
    {
        if (_textures.TryGetValue(relative, out var found)) return found;
        // As the game does: the picture and its mipmap levels, sampled trilinearly a little toward the sharper level.
        var image = Raylib.LoadImage(Path.Combine(root, relative));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var size = KittenNap.Engine.Desktop.MipChain.Size(image.Width, image.Height);
        var chain = new byte[size];
        KittenNap.Engine.Desktop.MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, chain);
        Texture2D texture;
        fixed (byte* data = chain)
        {
            var levels = new Image { Data = data, Width = image.Width, Height = image.Height, Format = PixelFormat.UncompressedR8G8B8A8, Mipmaps = KittenNap.Engine.Desktop.MipChain.LevelCount(image.Width, image.Height) };
            texture = Raylib.LoadTextureFromImage(levels);
        }
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rlgl.TextureParameters(texture.Id, 0x4000, -40);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[relative] = texture;
        return texture;
    }

    /// <summary>Draws the frame; text widths are measured when the font is first used, as a label would.</summary>
    public unsafe void Draw(Font font)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_draws);
        for (var i = 0; i < span.Length; i++)
        {
            ref var d = ref span[i];
            switch (d.Kind)
            {
                case DrawKind.Sprite:
                    Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Rotation, d.Tint);
                    break;
                case DrawKind.NineSlice:
                    NineSlice(d);
                    break;
                case DrawKind.Rectangle:
                    if (d.Rotation > 0.5f) Raylib.DrawRectangleRounded(d.Dest, Math.Min(1f, 2 * d.Rotation / Math.Min(d.Dest.Width, d.Dest.Height)), 12, d.Tint);
                    else Raylib.DrawRectangleRec(d.Dest, d.Tint);
                    break;
                case DrawKind.Text:
                    fixed (byte* p = d.Utf8)
                    {
                        var spacing = d.Scale / 64f;
                        if (d.Width < 0) d.Width = Raylib.MeasureTextEx(font, (sbyte*)p, d.Scale, spacing).X;
                        var x = d.Align switch { 0 => d.Dest.X, 2 => d.Dest.X + d.Dest.Width - d.Width, _ => d.Dest.X + (d.Dest.Width - d.Width) / 2 };
                        Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, d.Dest.Y), d.Scale, spacing, d.Tint);
                    }
                    break;
            }
        }
    }

    // Borders keep their size (times the canvas scale); the middle stretches.
    private static void NineSlice(in DrawCall d)
    {
        var s = d.Source;
        var r = d.Dest;
        float left = d.Border.X, bottom = d.Border.Y, right = d.Border.Z, top = d.Border.W;
        float dl = left * d.Scale, dr = right * d.Scale, dt = top * d.Scale, db = bottom * d.Scale;
        if (dl + dr > r.Width && dl + dr > 0) { var fit = r.Width / (dl + dr); dl *= fit; dr *= fit; }
        if (dt + db > r.Height && dt + db > 0) { var fit = r.Height / (dt + db); dt *= fit; db *= fit; }
        Span<float> sx = [s.X, s.X + left, s.X + s.Width - right, s.X + s.Width];
        Span<float> sy = [s.Y, s.Y + top, s.Y + s.Height - bottom, s.Y + s.Height];
        Span<float> dx = [r.X, r.X + dl, r.X + r.Width - dr, r.X + r.Width];
        Span<float> dy = [r.Y, r.Y + dt, r.Y + r.Height - db, r.Y + r.Height];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                float w = dx[column + 1] - dx[column], h = dy[row + 1] - dy[row], sw = sx[column + 1] - sx[column], sh = sy[row + 1] - sy[row];
                if (w <= 0 || h <= 0 || sw <= 0 || sh <= 0) continue;
                Raylib.DrawTexturePro(d.Texture, new Rectangle(sx[column], sy[row], sw, sh), new Rectangle(dx[column], dy[row], w, h), Vector2.Zero, 0, d.Tint);
            }
    }

    private static float N(string[] f, int i) => float.Parse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture);
    private static Rectangle Rect(string[] f, int i) => new(N(f, i), N(f, i + 1), N(f, i + 2), N(f, i + 3));
    private static Color Rgba(string[] f, int i) => new((byte)N(f, i), (byte)N(f, i + 1), (byte)N(f, i + 2), (byte)N(f, i + 3));

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private enum DrawKind { Sprite, NineSlice, Rectangle, Text }

    private struct DrawCall(DrawKind kind, Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        public DrawKind Kind = kind;
        public Texture2D Texture = texture;
        public Rectangle Source = source;
        public Rectangle Dest = dest;
        public Vector2 Origin = origin;
        public float Rotation = rotation;
        public Color Tint = tint;
        public Vector4 Border;
        public float Scale;
        public byte[]? Utf8;
        public int Align;
        public float Width = -1;
    }
}
