using System.Globalization;
using KittenNap.Engine.Desktop;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// The bare reference for the window budgets: a raylib window the size of the game's (540 x 960, the same window
/// flags) that draws the busiest level's frames from a recipe (busiest.frame, the resting level; or a recording such
/// as the bench's flight.frame, played in a loop), capped at 60 frames a second, and prints the same report as the
/// game measured with KITTENNAP_BENCH_FRAMES. It decodes its pictures as a careful program would (in parallel, while
/// its window opens). It draws every frame in full, or with <c>--layers</c> through the cached layers the game uses
/// (the engine's <c>LayerPlan</c> over its draws, the desktop backend's <c>LayerTextures</c>).
/// Usage: BareFrame [--frames N] [--clear-only] [--layers] [--font FILE] [--extra-text N] [--recipe FILE] [--content DIR] [--screenshot FILE]
/// </summary>
public static class Program
{
    private const int TargetFps = 60;
    private const int Width = 540;
    private const int Height = 960;

    public static int Main(string[] args)
    {
        var frames = 1200;
        var clearOnly = false;
        var layered = false;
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
                case "--layers": layered = true; break;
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
        var recipe = clearOnly ? null : Recipe.Load(recipeFile, Path.Combine(content, "sprites"), extraText);
        var pictures = recipe is null ? null : Pictures.StartDecoding(recipe.PictureFiles);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "Bare frame");
        Raylib.SetExitKey(KeyboardKey.Null);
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
        if (recipe is not null) recipe.Textures = pictures!.Upload();
        var clear = recipe?.Clear ?? new Color(252, 227, 214, 255);
        if (recipe is not null) Console.WriteLine($"draws: {recipe.SpriteCount} sprites, {recipe.TextLines} text lines, {recipe.FrameCount} frames");

        var layers = layered && recipe is not null ? new LayeredFrame(recipe, Width, Height) : null;
        for (var frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            meter.BeginFrame();
            layers?.DrawLayers(frame, clear, text);
            Raylib.BeginDrawing();
            if (layers is not null) layers.Draw(frame, clear, text);
            else
            {
                Raylib.ClearBackground(clear);
                recipe?.Draw(frame, text);
            }
            // The last frame as a PNG, to hold beside the game's own screenshot of the level.
            if (screenshot is not null && meter.IsLastFrame) SaveScreenshot(screenshot);
            Raylib.EndDrawing();
            if (meter.EndFrame(TargetFps)) break;
        }
        meter.Report(Console.Out);
        layers?.Dispose();
        if (recipe is not null) foreach (var texture in recipe.Textures) Raylib.UnloadTexture(texture);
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
