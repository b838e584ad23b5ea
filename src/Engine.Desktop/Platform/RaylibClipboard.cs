using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>The window system's clipboard, through raylib; it needs an open window.</summary>
public sealed class RaylibClipboard : IClipboardBackend
{
    public string GetText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";

    public void SetText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
