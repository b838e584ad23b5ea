using System.Globalization;
using System.Numerics;
using KittenNap.App;
using KittenNap.App.Content;
using KittenNap.App.Levels;
using KittenNap.Engine;

namespace KittenNap.Bench;

/// <summary>
/// Writes the busiest level's frames as plain draws for the bare program (bench/Bare): one line per world display,
/// UI image and text label, with the PNG, the screen rectangles and the colours the desktop renderer would use at
/// 540 x 960. <c>frame</c> writes the resting level's frame to bench/Bare/busiest.frame; <c>flight</c> writes
/// <see cref="FlightFrames"/> frames of the level with a kitten in flight (<c>Preview/Flight</c>) to
/// out/bench/flight.frame, each after a line <c>frame</c>, which the bare program plays in a loop. Both step the
/// scene as the window does, so that the last frame recorded is the game's frame at the same game time.
/// Run it again when the level or its art changes: <c>dotnet run -c Release --project bench -- frame</c>.
/// </summary>
internal static class FrameRecipe
{
    public const int Width = 540;
    public const int Height = 960;
    private const string Scene = "Levels/Level 134";

    /// <summary>Frames stepped before the flight is recorded, and frames recorded: two round trips of the kitten.</summary>
    public const int FlightWarmUp = 120;
    public const int FlightFrames = 192;

    public static void Run()
    {
        using var host = Start();
        // Through the level loader, as `--scene` opens it: the level's number and its room's colours come from there.
        LevelShortcut.Open(Scene);
        host.Step(240);
        var content = LevelBench.RepositoryContent();
        var lines = new List<string> { $"# {Scene} at {Width}x{Height}: kind, PNG under content/sprites, rectangles in screen pixels (origin top left), RGBA 0-255" };
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        Record(lines, Path.Combine(content, "sprites"), counts);
        var path = Path.Combine(Path.GetDirectoryName(content)!, "bench", "Bare", "busiest.frame");
        File.WriteAllLines(path, lines);
        Console.WriteLine($"frame: {string.Join(", ", counts.Select(c => $"{c.Value} {c.Key}"))} written to {path}");
    }

    public static void RunFlight()
    {
        using var host = Start();
        // Made at the start of the first frame, as the window's first scene is: frame N here is the window's frame N.
        SceneManager.LoadScene(App.Screens.FlightPreviewScene.Name);
        host.Step(FlightWarmUp);
        var content = LevelBench.RepositoryContent();
        var sprites = Path.Combine(content, "sprites");
        var lines = new List<string> { $"# {App.Screens.FlightPreviewScene.Name} at {Width}x{Height}, frames {FlightWarmUp + 1} to {FlightWarmUp + FlightFrames}: one block a frame" };
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            host.Step();
            lines.Add("frame");
            Record(lines, sprites, counts);
        }
        var folder = Path.Combine(Path.GetDirectoryName(content)!, "out", "bench");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "flight.frame");
        File.WriteAllLines(path, lines);
        Console.WriteLine($"flight: {FlightFrames} frames of {string.Join(", ", counts.Select(c => $"{c.Value / FlightFrames} {c.Key}"))} written to {path}");
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        // The level screen lays itself out for the window, so it is run at the window's size.
        host.ScriptedInput.ScreenWidth = Width;
        host.ScriptedInput.ScreenHeight = Height;
        LevelBench.StartGame();
        return host;
    }

    /// <summary>The frame as it stands: the clear, the world displays back to front, then the canvases.</summary>
    private static void Record(List<string> lines, string sprites, SortedDictionary<string, int> counts)
    {
        var view = WorldView.For(Width, Height);
        lines.Add(Line("clear", Rgba(view.Background)));
        var displays = new List<WorldDisplay>();
        WorldRenderList.Collect(displays);
        foreach (var display in displays)
        {
            var line = display switch
            {
                SpriteDisplay s => WorldSprite(s, view, sprites),
                TextureDisplay t => Tiled(t, view, sprites),
                ParticleEffect p when p.Particles.Length > 0 => $"# {p.Particles.Length} particles left out",
                _ => null,
            };
            Count(counts, line);
            if (line is not null) lines.Add(line);
        }

        UiTree.Layout(Width, Height);
        var graphics = new List<Graphic>();
        UiTree.Collect(graphics);
        foreach (var graphic in graphics)
        {
            var line = graphic switch
            {
                Image image => UiImage(image, sprites),
                TextLabel label => Label(label),
                _ => null,
            };
            Count(counts, line);
            if (line is not null) lines.Add(line);
        }
    }

    private static void Count(SortedDictionary<string, int> counts, string? line)
    {
        if (line is null || line.StartsWith('#')) return;
        var kind = line[..line.IndexOf('\t')];
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
    }

    private static string? WorldSprite(SpriteDisplay display, RenderView view, string sprites)
    {
        var sprite = display.Sprite;
        if (sprite?.Texture.FilePath is not { } file || display.Color.A <= 0) return null;
        var t = display.Transform;
        var scale = t.LossyScale;
        var ppu = view.PixelsPerUnit;
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        var flipX = display.FlipX ^ (scale.X < 0);
        var flipY = display.FlipY ^ (scale.Y < 0);
        var s = sprite.Source;
        var p = ToScreen(view, t.Position);
        var origin = new Vector2(sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        var rotation = -2f * MathF.Atan2(t.Rotation.Z, t.Rotation.W) * 180f / MathF.PI;
        var kind = display.OutlineThickness > 0 ? "outlined" : "sprite";
        return Line(kind, Relative(sprites, file), s.X, s.Y, flipX ? -s.Width : s.Width, flipY ? -s.Height : s.Height,
            p.X, p.Y, size.X, size.Y, origin.X, origin.Y, rotation, Rgba(display.Color));
    }

    private static string? Tiled(TextureDisplay display, RenderView view, string sprites)
    {
        if (display.Texture?.FilePath is not { } file || display.Color.A <= 0) return null;
        var t = display.Transform;
        var scale = t.LossyScale;
        var size = display.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        var p = ToScreen(view, t.Position);
        var w = display.Texture.Width;
        var h = display.Texture.Height;
        // Where the renderer samples a scrolled pattern from.
        var u = Engine.Desktop.ScrollSnap.Texel(display.Offset.X, w, display.Tiling.X, size.X);
        var v = Engine.Desktop.ScrollSnap.Texel(display.Offset.Y, h, display.Tiling.Y, size.Y);
        return Line("tiled", Relative(sprites, file), u, -v, display.Tiling.X * w, display.Tiling.Y * h,
            p.X, p.Y, size.X, size.Y, size.X / 2, size.Y / 2, 0, Rgba(display.Color));
    }

    private static string? UiImage(Image image, string sprites)
    {
        var color = image.DrawColor;
        if (color.A <= 0.001f || !ScreenRect(image, out var rect, out var scale)) return null;
        if (image.Sprite is not { } sprite)
            return Line("rect", rect.X, rect.Y, rect.Width, rect.Height, image.CornerRadius * scale, Rgba(color));
        if (sprite.Texture.FilePath is not { } file) return null;
        var s = sprite.Source;
        if (image.NineSlice && sprite.Border != Vector4.Zero)
            return Line("nine", Relative(sprites, file), s.X, s.Y, s.Width, s.Height, rect.X, rect.Y, rect.Width, rect.Height,
                sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W, scale, Rgba(color));
        if (image.PreserveAspect && s.Width > 0 && s.Height > 0)
        {
            var fit = Math.Min(rect.Width / s.Width, rect.Height / s.Height);
            var w = s.Width * fit;
            var h = s.Height * fit;
            rect = new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        return Line("image", Relative(sprites, file), s.X, s.Y, s.Width, s.Height, rect.X, rect.Y, rect.Width, rect.Height, Rgba(color));
    }

    private static string? Label(TextLabel label)
    {
        var color = label.DrawColor;
        if (color.A <= 0.001f || label.Text.Length == 0 || !ScreenRect(label, out var rect, out var scale)) return null;
        var text = label.Text.Replace("\t", " ", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
        return Line("text", rect.X, rect.Y, rect.Width, rect.Height, label.FontSize * scale, (int)label.Alignment, (int)label.VerticalAlignment,
            label.LineSpacing, Rgba(color), text);
    }

    private static bool ScreenRect(Graphic graphic, out Rect rect, out float scale)
    {
        rect = default;
        scale = 1;
        var rt = graphic.SceneObject.GetComponent<RectTransform>();
        if (rt is null) return false;
        var r = rt.ScreenRect;
        scale = MathF.Abs(rt.Transform.LossyScale.Y);
        rect = new Rect(r.X, Height - r.YMax, r.Width, r.Height);
        return r.Width > 0 && r.Height > 0;
    }

    private static Vector2 ToScreen(RenderView view, Vector3 world)
    {
        var p = view.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector2(p.X, view.ScreenHeight - p.Y);
    }

    private static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    private static string Rgba(Color c) => string.Join('\t',
        new[] { c.R, c.G, c.B, c.A }.Select(v => Math.Clamp((int)MathF.Round(v * 255), 0, 255).ToString(CultureInfo.InvariantCulture)));

    private static string Line(string kind, params object[] fields) =>
        kind + "\t" + string.Join('\t', fields.Select(f => f switch
        {
            float v => v.ToString("0.###", CultureInfo.InvariantCulture),
            IFormattable v => v.ToString(null, CultureInfo.InvariantCulture),
            _ => f.ToString(),
        }));
}
