namespace KittenNap.Engine;

/// <summary>The system clipboard's text; kept in memory until a host installs the window system's clipboard.</summary>
public static class Clipboard
{
    public static IClipboardBackend Backend { get; private set; } = new MemoryClipboard();

    /// <summary>The clipboard's text; empty when it holds none (or the window system cannot be read).</summary>
    public static string Text
    {
        get => GetText();
        set => SetText(value);
    }

    public static string GetText() => Backend.GetText() ?? "";

    public static void SetText(string? text) => Backend.SetText(text ?? "");

    public static void Install(IClipboardBackend backend) => Backend = backend ?? throw new ArgumentNullException(nameof(backend));

    internal static void Reset() => Backend = new MemoryClipboard();
}
