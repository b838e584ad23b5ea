namespace KittenNap.Engine;

/// <summary>Where <see cref="Clipboard"/> keeps its text: the window system's clipboard, or memory.</summary>
public interface IClipboardBackend
{
    string GetText();
    void SetText(string text);
}
