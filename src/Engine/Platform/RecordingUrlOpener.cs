namespace KittenNap.Engine;

/// <summary>Keeps the URLs it is asked to open instead of launching anything, for runs without a desktop.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}
