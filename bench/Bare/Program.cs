using System.Globalization;
using KittenNap.Engine.Desktop;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// The bare reference for the window budgets: a raylib window the size of the game's (540 x 960, the same
/// window flags) that draws the busiest level's frame from busiest.frame, capped at 60 frames a second, and
/// prints the same report as the game measured with KITTENNAP_BENCH_FRAMES.
/// Usage: BareFrame [--frames N] [--clear-only] [--font FILE] [--extra-text N] [--recipe FILE] [--content DIR] [--screenshot FILE]
/// </summary>
public static class Program
{
    private const int TargetFps = 60;

    public static int Main(string[] args)
    {
        var frames = 1200;
        var clearOnly = false;
        var extraText = 0;
        string? font = null;
        string? screenshot = null;
        var recipeFile = Path.Combine(AppContext.BaseDirectory, "busiest.frame");
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"Option '{args[i]}' needs a value.");
            switch (args[i])
            {
                case "--frames": frames = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--clear-only": clearOnly = true; break;
                case "--font": font = Value(); break;
                case "--extra-text": extraText = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--recipe": recipeFile = Value(); break;
                case "--content": content = Value(); break;
                case "--screenshot": screenshot = Value(); break;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }

        var meter = new FrameMeter(frames);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Bare frame");
        Raylib.SetExitKey(KeyboardKey.Null);
        var recipe = clearOnly ? null : Recipe.Load(recipeFile, Path.Combine(content, "sprites"), extraText);
        var text = Raylib.GetFontDefault();
        var ownFont = false;
        if (recipe is not null && font is not null)
        {
            // The game's glyph set: printable ASCII, Latin-1, Latin Extended-A and common punctuation.
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224))
                .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2665, 0x2605]).ToArray();
            text = Raylib.LoadFontEx(font, 64, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(text.Texture, TextureFilter.Bilinear);
            ownFont = true;
        }
        var clear = recipe?.Clear ?? new Color(252, 227, 214, 255);
        if (recipe is not null) Console.WriteLine($"draws: {recipe.SpriteCount} sprites, {recipe.TextLines} text lines");

        while (!Raylib.WindowShouldClose())
        {
            meter.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            recipe?.Draw(text);
            // The last frame as a PNG, to hold beside the game's own screenshot of the level.
            if (screenshot is not null && meter.IsLastFrame) SaveScreenshot(screenshot);
            Raylib.EndDrawing();
            if (meter.EndFrame(TargetFps)) break;
        }
        meter.Report(Console.Out);
        recipe?.Dispose();
        if (ownFont) Raylib.UnloadFont(text);
        Raylib.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
