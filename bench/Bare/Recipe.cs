/*
 * Turns a tab-separated text file into arrays of draws, one array per frame, and replays them
 * through raylib. Load parses lines into a shared list, EndFrame closes each block of them, and
 * Picture gives every distinct PNG an index that both PictureFiles and Textures follow. Textures
 * has to be filled after Load and before a sprite or nine-slice is drawn. Frame numbers may grow
 * without limit, because every lookup takes them modulo the number of frames. Drawing also writes
 * to the stored draws, since a text line keeps its measured width there.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// Frames written by the bench's <c>frame</c> or <c>flight</c> entry: one draw per line, tab-separated, with the PNG
/// under content/sprites, the screen rectangles and RGBA colours; a recording of several frames starts each with a
/// line <c>frame</c>, and they are played in a loop. The pictures are named here and loaded by <see cref="Pictures"/>;
/// text is turned into UTF-8 once; drawing allocates nothing.
/// </summary>
internal sealed class Recipe
{
    private readonly List<DrawCall[]> _frames = new();
    private readonly Dictionary<string, int> _pictureIndex = new(StringComparer.Ordinal);

    public Color Clear { get; private set; } = Color.Black;
    public int SpriteCount { get; private set; }
    public int TextLines { get; private set; }
    public int FrameCount => _frames.Count;

    /// <summary>The PNGs the frames draw, in the order they are first drawn, and whether each repeats (a tiled pattern).</summary>
    public List<(string File, bool Repeat)> PictureFiles { get; } = new();

    /// <summary>The GPU textures of <see cref="PictureFiles"/>, set once they are uploaded.</summary>
    public Texture2D[] Textures { get; set; } = [];

    public static Recipe Load(string file, string spritesRoot, int extraTextLines)
    {
        var recipe = new Recipe();
        var draws = new List<DrawCall>();
        foreach (var raw in File.ReadLines(file))
        {
            if (raw.Length == 0 || raw[0] == '#') continue;
            var f = raw.Split('\t');
            switch (f[0])
            {
                case "frame":
                    // The line closes the block before it, so the first one finds no draws and
                    // stores no empty frame.
                    if (draws.Count > 0) recipe.EndFrame(draws, extraTextLines);
                    break;
                // One clear colour serves all frames; in a recording the last such line wins.
                case "clear": recipe.Clear = Rgba(f, 1); break;
                case "sprite":
                case "outlined":
                case "tiled":
                    // Fields 2 to 5 are the source, 6 to 9 the destination, 10 and 11 the origin,
                    // 12 the rotation and 13 to 16 the tint. An outlined sprite is drawn as a
                    // plain one.
                    draws.Add(new DrawCall(DrawKind.Sprite, recipe.Picture(spritesRoot, f[1], repeat: f[0] == "tiled"),
                        Rect(f, 2), Rect(f, 6), new Vector2(N(f, 10), N(f, 11)), N(f, 12), Rgba(f, 13)));
                    break;
                case "image":
                    draws.Add(new DrawCall(DrawKind.Sprite, recipe.Picture(spritesRoot, f[1], false), Rect(f, 2), Rect(f, 6), Vector2.Zero, 0, Rgba(f, 10)));
                    break;
                case "nine":
                    // The tint comes last, at field 15, because the four borders and their scale
                    // take fields 10 to 14.
                    draws.Add(new DrawCall(DrawKind.NineSlice, recipe.Picture(spritesRoot, f[1], false), Rect(f, 2), Rect(f, 6), Vector2.Zero, 0, Rgba(f, 15))
                    {
                        Border = new Vector4(N(f, 10), N(f, 11), N(f, 12), N(f, 13)),
                        Scale = N(f, 14),
                    });
                    break;
                case "rect":
                    // A rectangle never turns, so its Rotation carries the corner radius, which
                    // Draw reads back. Picture is -1 as no texture is used.
                    draws.Add(new DrawCall(DrawKind.Rectangle, -1, default, Rect(f, 1), Vector2.Zero, N(f, 5), Rgba(f, 6)));
                    break;
                case "text":
                    AddText(draws, Rect(f, 1), N(f, 5), (int)N(f, 6), (int)N(f, 7), N(f, 8), Rgba(f, 9), f[13].Replace("\\n", "\n", StringComparison.Ordinal));
                    break;
            }
        }
        // Runs unconditionally to close the last block, so even an empty file yields one frame and
        // the modulo by the frame count cannot divide by zero.
        recipe.EndFrame(draws, extraTextLines);
        var first = recipe._frames[0];
        // Both totals describe the first frame only; rectangles count as sprites, and a label of
        // three lines counts as three.
        recipe.SpriteCount = first.Count(d => d.Kind != DrawKind.Text);
        recipe.TextLines = first.Length - recipe.SpriteCount;
        return recipe;
    }

    private void EndFrame(List<DrawCall> draws, int extraTextLines)
    {
        // Further lines of text, for a frame heavier in text than the level's.
        for (var i = 0; i < extraTextLines; i++)
            AddText(draws, new Rectangle(20, 120 + i * 38, 500, 34), 28, 0, 1, 0.15f, new Color(56, 51, 66, 255), $"Line {i + 1}: the kittens are asleep");
        // The array is a copy, so the list can be cleared and reused for the next block.
        _frames.Add(draws.ToArray());
        draws.Clear();
    }

    private static void AddText(List<DrawCall> draws, Rectangle rect, float pixels, int align, int valign, float lineSpacing, Color color, string text)
    {
        var lines = text.Split('\n');
        // Two lines of 20 pixels with spacing 0.15 take 40 + 3 = 43. Centred in a rectangle at Y
        // 10 with height 100, they start at 38.5 and 61.5.
        var total = lines.Length * pixels + (lines.Length - 1) * pixels * lineSpacing;
        var top = valign switch { 0 => rect.Y, 2 => rect.Y + rect.Height - total, _ => rect.Y + (rect.Height - total) / 2 };
        for (var i = 0; i < lines.Length; i++)
        {
            // The extra byte stays zero and ends the string for raylib's C functions. It also
            // keeps the array of an empty line from having no elements, for which fixed would give
            // a null pointer.
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            draws.Add(new DrawCall(DrawKind.Text, -1, default, rect with { Y = top + i * pixels * (1 + lineSpacing) }, Vector2.Zero, 0, color)
            {
                Utf8 = bytes,
                Align = align,
                Scale = pixels,
            });
        }
    }

    /// <summary>
    /// The first mention of a PNG decides its position and its repeat flag; later mentions only get
    /// the index back.
    /// </summary>
    private int Picture(string root, string relative, bool repeat)
    {
        if (_pictureIndex.TryGetValue(relative, out var found)) return found;
        _pictureIndex[relative] = PictureFiles.Count;
        PictureFiles.Add((Path.Combine(root, relative), repeat));
        return PictureFiles.Count - 1;
    }

    /// <summary>The draws of frame <paramref name="frame"/> (played in a loop).</summary>
    public int Count(int frame) => _frames[frame % _frames.Count].Length;

    /// <summary>The fingerprint of one draw: what the cached layers compare from frame to frame.</summary>
    public ulong Fingerprint(int frame, int index) => _frames[frame % _frames.Count][index].Fingerprint();

    /// <summary>The screen area one draw fills.</summary>
    public float Area(int frame, int index) => MathF.Abs(_frames[frame % _frames.Count][index].Dest.Width * _frames[frame % _frames.Count][index].Dest.Height);

    /// <summary>Draws the whole frame; text widths are measured when the font is first used, as a label would.</summary>
    public void Draw(int frame, Font font)
    {
        for (var i = 0; i < Count(frame); i++) Draw(frame, i, font);
    }

    public unsafe void Draw(int frame, int index, Font font)
    {
        // Taken by reference so that the width measured below is kept in the array; with a copy,
        // text would be measured again on every frame.
        ref var d = ref _frames[frame % _frames.Count][index];
        switch (d.Kind)
        {
            case DrawKind.Sprite:
                Raylib.DrawTexturePro(Textures[d.Picture], d.Source, d.Dest, d.Origin, d.Rotation, d.Tint);
                break;
            case DrawKind.NineSlice:
                NineSlice(d, Textures[d.Picture]);
                break;
            case DrawKind.Rectangle:
                // Raylib wants roundness as a share of half the shorter side: radius 12 on a 100 x
                // 48 rectangle gives 2 * 12 / 48 = 0.5. The cap at 1 holds larger radii to a full
                // half circle.
                if (d.Rotation > 0.5f) Raylib.DrawRectangleRounded(d.Dest, Math.Min(1f, 2 * d.Rotation / Math.Min(d.Dest.Width, d.Dest.Height)), 12, d.Tint);
                else Raylib.DrawRectangleRec(d.Dest, d.Tint);
                break;
            case DrawKind.Text:
                fixed (byte* p = d.Utf8)
                {
                    var spacing = d.Scale / 64f;
                    // A negative width means not yet measured. The result is kept for good, so the
                    // same font must be passed on every call.
                    if (d.Width < 0) d.Width = Raylib.MeasureTextEx(font, (sbyte*)p, d.Scale, spacing).X;
                    // With X 20, width 500 and text 200 wide, x is 20 for left, 320 for right and
                    // 170 for centre.
                    var x = d.Align switch { 0 => d.Dest.X, 2 => d.Dest.X + d.Dest.Width - d.Width, _ => d.Dest.X + (d.Dest.Width - d.Width) / 2 };
                    Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, d.Dest.Y), d.Scale, spacing, d.Tint);
                }
                break;
        }
    }

    // Borders keep their size (times the canvas scale); the middle stretches.
    private static void NineSlice(in DrawCall d, Texture2D texture)
    {
        var s = d.Source;
        var r = d.Dest;
        // The border is stored as left, bottom, right, top, not clockwise from the top.
        float left = d.Border.X, bottom = d.Border.Y, right = d.Border.Z, top = d.Border.W;
        float dl = left * d.Scale, dr = right * d.Scale, dt = top * d.Scale, db = bottom * d.Scale;
        // Borders too wide for the target shrink in proportion: 30 + 30 in a width of 40 become 20
        // + 20, leaving no middle. The second test avoids dividing by zero.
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
                // Skips cells without a border or middle; a negative source size would make raylib
                // mirror the picture.
                if (w <= 0 || h <= 0 || sw <= 0 || sh <= 0) continue;
                Raylib.DrawTexturePro(texture, new Rectangle(sx[column], sy[row], sw, sh), new Rectangle(dx[column], dy[row], w, h), Vector2.Zero, 0, d.Tint);
            }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point readable on any machine; a missing or
    /// malformed field throws and ends Load.
    /// </summary>
    private static float N(string[] f, int i) => float.Parse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture);
    private static Rectangle Rect(string[] f, int i) => new(N(f, i), N(f, i + 1), N(f, i + 2), N(f, i + 3));
    private static Color Rgba(string[] f, int i) => new((byte)N(f, i), (byte)N(f, i + 1), (byte)N(f, i + 2), (byte)N(f, i + 3));

    private enum DrawKind { Sprite, NineSlice, Rectangle, Text }

    /// <summary>
    /// Scale is the border scale of a nine-slice but the pixel height of a text line.
    /// </summary>
    private struct DrawCall(DrawKind kind, int picture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        public DrawKind Kind = kind;
        public int Picture = picture;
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

        /// <summary>
        /// The hash fills the upper 32 bits and the kind plus one the lower, so the result is never
        /// zero and different kinds never collide. Width is left out because drawing changes it.
        /// HashCode is seeded per process, so values compare only within one run.
        /// </summary>
        public readonly ulong Fingerprint()
        {
            var hash = new HashCode();
            hash.Add((int)Kind);
            hash.Add(Picture);
            Add(ref hash, Source);
            Add(ref hash, Dest);
            hash.Add(Origin.X);
            hash.Add(Origin.Y);
            hash.Add(Rotation);
            hash.Add(Tint.R | Tint.G << 8 | Tint.B << 16 | Tint.A << 24);
            hash.Add(Scale);
            if (Utf8 is not null) hash.AddBytes(Utf8);
            return (ulong)(uint)hash.ToHashCode() << 32 | (uint)Kind + 1;
        }

        private static void Add(ref HashCode hash, Rectangle r)
        {
            hash.Add(r.X);
            hash.Add(r.Y);
            hash.Add(r.Width);
            hash.Add(r.Height);
        }
    }
}
