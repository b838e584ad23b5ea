namespace KittenNap.Engine;

/// <summary>Replaces a file so that a reader, or a crash, never meets half of it: write a temporary file, flush it to disk, rename it.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string file, string text) => WriteAllBytes(file, System.Text.Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string file, ReadOnlySpan<byte> bytes)
    {
        var temporary = file + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A rename within one folder replaces the old file in one step.
            File.Move(temporary, file, overwrite: true);
        }
        catch
        {
            // A write that failed leaves the old file as it was and no half-written file beside it.
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the temporary file only wastes a little space.
        }
    }
}
