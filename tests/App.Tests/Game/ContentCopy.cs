namespace KittenNap.App.Tests.Game;

/// <summary>A temporary copy of what the authoring commands read and write (the sounds are left out), removed when disposed.</summary>
internal sealed class ContentCopy : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "kitten-nap-content-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        var source = GameBoot.RepositoryContent;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            if (relative.StartsWith("audio" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var target = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>Every file of the copy with its length and last write time, but for the pack's lock (a file of no content).</summary>
    public SortedDictionary<string, (long, DateTime)> Snapshot() =>
        new(Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != Levels.PackLock.FileName)
            .ToDictionary(f => Path.GetRelativePath(Root, f), f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f))), StringComparer.Ordinal);

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
