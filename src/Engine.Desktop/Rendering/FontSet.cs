using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The text font, loaded once on first use: the font file the game ships, so that text looks the same on every
/// platform; when that is missing or does not load, a rounded font the system's font configuration finds (looked up
/// in the background while the window opens); else raylib's built-in font. Logs its choice once.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;

    private readonly string? _shipped;
    private Task<string?>? _lookup;
    private Font _font;
    private bool _ready;
    private bool _owned;

    public FontSet(string? shippedFont)
    {
        _shipped = shippedFont;
        // The system is asked only when it may be needed: a shipped font that is there but fails to load asks it later.
        if (shippedFont is null || !File.Exists(shippedFont)) _lookup = LookUpSystemFont();
    }

    public Font Font
    {
        get
        {
            if (!_ready) Load();
            return _font;
        }
    }

    /// <summary>Bumped when the font is chosen, so that text laid out before can be laid out again.</summary>
    public int Version { get; private set; }

    private void Load()
    {
        _ready = true;
        Version++;
        if (_shipped is not null)
        {
            if (File.Exists(_shipped) && TryLoad(_shipped)) return;
            Log.Warning(File.Exists(_shipped)
                ? $"The game's font '{_shipped}' could not be loaded; looking for a system font."
                : $"The game's font '{_shipped}' is missing; looking for a system font.");
        }
        var path = SystemFont();
        if (path is not null)
        {
            if (TryLoad(path)) return;
            Log.Warning($"The font '{path}' could not be loaded; using the built-in font.");
        }
        else
        {
            Log.Warning("No system font was found through fc-match; using the built-in font.");
        }
        _font = Raylib.GetFontDefault();
    }

    private static Task<string?> LookUpSystemFont() => Task.Run(() => FontLocator.Locate(TimeSpan.FromSeconds(3)));

    private string? SystemFont()
    {
        _lookup ??= LookUpSystemFont();
        try
        {
            return _lookup.Wait(TimeSpan.FromSeconds(3)) ? _lookup.Result : null;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    private bool TryLoad(string path)
    {
        var codepoints = Codepoints();
        // A dense display draws text in more pixels: its glyphs are made that much larger.
        var size = (int)MathF.Round(BaseSize * Math.Clamp(Raylib.GetWindowScaleDPI().Y, 1f, 2f));
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount <= 0) return false;
        // No mipmaps here: text drawn at a third of the atlas's size looks the same with them, and making them
        // for the whole atlas costs the first frame about 100 ms under a software renderer.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _font = font;
        _owned = true;
        Log.Info($"Text font: {path}");
        return true;
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and common punctuation.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2665, 0x2605]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
    }
}
