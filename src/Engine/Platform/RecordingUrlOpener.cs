namespace KittenNap.Engine;

/// <summary>Keeps the latest URLs it is asked to open instead of launching anything, for runs without a desktop.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly RecentRecord<string> _opened = new(100);

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}
