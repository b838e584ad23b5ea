namespace KittenNap.Engine;

/// <summary>A clipboard of the process's own, for runs without a window.</summary>
public sealed class MemoryClipboard : IClipboardBackend
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text;
}
