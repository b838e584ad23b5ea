using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Every draw call of a frame goes through here. The renderer first traces the frame, item by item: an item's calls
/// fold into a fingerprint (and a sum of the area they fill) instead of drawing. An item whose fingerprint did not
/// change shows the same picture, so it can stay in a cached layer; a frame whose items all kept theirs is not drawn or
/// presented at all. This is the one place that sees whether something on screen changed, so any new kind of drawing
/// is covered once it draws through here.
/// </summary>
internal static unsafe class DrawCalls
{
    private const ulong Prime = 0x100000001B3;
    private static bool _tracing;
    private static ulong _hash;
    private static float _area;

    static DrawCalls() => EngineState.OnReset(static () =>
    {
        _tracing = false;
        _hash = 0;
        _area = 0;
    });

    public static void BeginTrace()
    {
        _tracing = true;
        _hash = 0xCBF29CE484222325;
        _area = 0;
    }

    /// <summary>The fingerprint of the calls since <see cref="BeginTrace"/>, and the screen area they fill (what they cost to draw).</summary>
    public static ulong EndTrace(out float area)
    {
        _tracing = false;
        area = _area;
        return _hash;
    }

    public static void Clear(Raylib_cs.Color color)
    {
        if (_tracing) Add(Pack(color));
        else Raylib.ClearBackground(color);
    }

    public static void Texture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Raylib_cs.Color tint)
    {
        if (!_tracing)
        {
            Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
            return;
        }
        Add(texture.Id);
        Add(source);
        Add(dest);
        Fill(dest.Width * dest.Height);
        Add(origin.X);
        Add(origin.Y);
        Add(rotation);
        Add(Pack(tint));
    }

    public static void Rectangle(Rectangle rect, Raylib_cs.Color color)
    {
        if (!_tracing)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        Add(1);
        Add(rect);
        Add(Pack(color));
        Fill(rect.Width * rect.Height);
    }

    public static void RoundedRectangle(Rectangle rect, float roundness, int segments, Raylib_cs.Color color)
    {
        if (!_tracing)
        {
            Raylib.DrawRectangleRounded(rect, roundness, segments, color);
            return;
        }
        Add(2);
        Add(rect);
        Add(roundness);
        Add(Pack(color));
        Fill(rect.Width * rect.Height);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide, drawn inside the rectangle's edge.</summary>
    public static void RoundedRectangleLines(Rectangle rect, float roundness, int segments, float thickness, Raylib_cs.Color color)
    {
        if (!_tracing)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, color);
            return;
        }
        Add(8);
        Add(rect);
        Add(roundness);
        Add(thickness);
        Add(Pack(color));
    }

    /// <summary>A filled triangle; raylib wants its corners counter-clockwise on the screen.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        if (!_tracing)
        {
            Raylib.DrawTriangle(a, b, c, color);
            return;
        }
        Add(7);
        Add(a.X);
        Add(a.Y);
        Add(b.X);
        Add(b.Y);
        Add(c.X);
        Add(c.Y);
        Add(Pack(color));
        Fill(((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2);
    }

    public static void Circle(Vector2 center, float radius, Raylib_cs.Color color)
    {
        if (!_tracing)
        {
            Raylib.DrawCircleV(center, radius, color);
            return;
        }
        Add(3);
        Add(center.X);
        Add(center.Y);
        Add(radius);
        Add(Pack(color));
        Fill(MathF.PI * radius * radius);
    }

    /// <summary>One line of UTF-8 text (<paramref name="text"/> without its terminating zero).</summary>
    public static void Text(Font font, byte[] text, sbyte* zeroTerminated, Vector2 at, float size, float spacing, Raylib_cs.Color tint)
    {
        if (!_tracing)
        {
            Raylib.DrawTextEx(font, zeroTerminated, at, size, spacing, tint);
            return;
        }
        Add(font.Texture.Id);
        foreach (var b in text) Add(b);
        Add(at.X);
        Add(at.Y);
        Add(size);
        Add(spacing);
        Add(Pack(tint));
        // Glyphs fill about half their boxes.
        Fill(text.Length * size * size / 2);
    }

    public static void BeginShader(Shader shader)
    {
        if (_tracing) Add(shader.Id + 0x5000u);
        else Raylib.BeginShaderMode(shader);
    }

    public static void EndShader()
    {
        if (_tracing) Add(0x5FFFu);
        else Raylib.EndShaderMode();
    }

    /// <summary>Limits the draws that follow to a rectangle of the screen (or of the layer being drawn).</summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        if (!_tracing)
        {
            Raylib.BeginScissorMode(x, y, width, height);
            return;
        }
        Add(0x6000u);
        Add((uint)x);
        Add((uint)y);
        Add((uint)width);
        Add((uint)height);
    }

    public static void EndScissor()
    {
        if (_tracing) Add(0x6FFFu);
        else Raylib.EndScissorMode();
    }

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    private static void Add(Rectangle r)
    {
        Add(r.X);
        Add(r.Y);
        Add(r.Width);
        Add(r.Height);
    }

    private static void Fill(float area) => _area += MathF.Abs(area);

    private static void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    private static void Add(uint value) => _hash = (_hash ^ value) * Prime;
}
