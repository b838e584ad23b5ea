namespace KittenNap.App.Levels;

/// <summary>
/// One authoring command's hold on a content folder's level pack, so that additions and bakes run one after another:
/// an operating-system lock on a file beside the level files (advisory on Linux and macOS, as every authoring command
/// asks for it), which the system lets go of when the command ends, even when it is killed. The file itself means
/// nothing and may stay.
/// </summary>
internal sealed class PackLock : IDisposable
{
    public const string FileName = ".pack.lock";

    /// <summary>How long a command waits for another one to finish before it says the pack is busy.</summary>
    public static readonly TimeSpan DefaultWait = TimeSpan.FromMinutes(2);

    private readonly FileStream _held;

    private PackLock(FileStream held) => _held = held;

    public static string FileIn(string contentRoot) => Path.Combine(LevelScenes.FolderIn(contentRoot), FileName);

    /// <summary>Takes the lock, waiting up to <paramref name="wait"/> for the command that holds it; throws <see cref="InvalidDataException"/> when it stays busy.</summary>
    public static PackLock Take(string contentRoot, TimeSpan? wait = null)
    {
        var file = FileIn(contentRoot);
        Directory.CreateDirectory(LevelScenes.FolderIn(contentRoot));
        var until = DateTime.UtcNow + (wait ?? DefaultWait);
        while (true)
        {
            try
            {
                return new PackLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < until)
            {
                Thread.Sleep(50);
            }
            catch (IOException)
            {
                throw new InvalidDataException($"The level pack in {contentRoot} is busy: another authoring command is writing it. Try again once it has finished.");
            }
        }
    }

    public void Dispose() => _held.Dispose();
}
