namespace KittenNap.Engine;

/// <summary>Replaces a file so that a reader, or a crash, never meets half of it: write a temporary file, flush it to disk, rename it.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string file, string text) => WriteAllBytes(file, System.Text.Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string file, ReadOnlySpan<byte> bytes)
    {
        var temporary = file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // A rename within one folder replaces the old file in one step.
        File.Move(temporary, file, overwrite: true);
    }
}
