using System.Globalization;

namespace KittenNap.Engine;

/// <summary>
/// Writes the log of this run to a file, each line stamped with its date and time. The previous run's file is
/// kept beside it (kitten-nap.log becomes kitten-nap.previous.log), so the log of a run that crashed is still
/// there after the restart.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    /// <summary>Where the previous run's log of <paramref name="path"/> is kept: "name.previous.ext".</summary>
    public static string PreviousOf(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".previous" + System.IO.Path.GetExtension(path));

    /// <summary>Opens the file, or answers null (with a line on standard error) when it cannot be written.</summary>
    public static FileLogSink? TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // When the previous run's log cannot be moved, this run's lines follow it in the same file.
            var mode = File.Exists(path) && !TryKeepAsPrevious(path) ? FileMode.Append : FileMode.Create;
            var writer = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new FileLogSink(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file '{path}' cannot be written ({e.Message}); logging to the console only.");
            return null;
        }
    }

    private static bool TryKeepAsPrevious(string path)
    {
        try
        {
            File.Move(path, PreviousOf(path), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}");

    public void Dispose() => _writer.Dispose();
}
