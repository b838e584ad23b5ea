using System.Globalization;

namespace KittenNap.Engine;

/// <summary>
/// Writes the log of this run to a file, every line stamped with its date and time (each line of a message with
/// line breaks too) and bounded (<see cref="LogText"/>). The previous run's file is kept beside it (kitten-nap.log
/// becomes kitten-nap.previous.log), so the log of a run that crashed is still there after the restart; a file that
/// grows past <see cref="MaximumBytes"/> is rolled over to the previous log the same way, so the two stay bounded.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaximumBytes = 8L << 20;

    private readonly string _path;
    private readonly long _maximumBytes;
    private StreamWriter _writer;

    private FileLogSink(string path, StreamWriter writer, long maximumBytes)
    {
        _path = path;
        _writer = writer;
        _maximumBytes = maximumBytes;
    }

    /// <summary>Where the previous run's log of <paramref name="path"/> is kept: "name.previous.ext".</summary>
    public static string PreviousOf(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".previous" + System.IO.Path.GetExtension(path));

    /// <summary>Opens the file, or answers null (with a line on standard error) when it cannot be written.</summary>
    public static FileLogSink? TryOpen(string path, long maximumBytes = MaximumBytes)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            return new FileLogSink(path, StartFile(path), maximumBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file '{path}' cannot be written ({e.Message}); logging to the console only.");
            return null;
        }
    }

    private static StreamWriter StartFile(string path)
    {
        // When the previous log cannot be moved, the new lines follow it in the same file.
        var mode = File.Exists(path) && !TryKeepAsPrevious(path) ? FileMode.Append : FileMode.Create;
        return new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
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

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            if (_writer.BaseStream.Position >= _maximumBytes) RollOver();
            LogText.ForEachLine(message, line => _writer.WriteLine($"{stamp} [{level}] {line}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder taken away: the console still has the line.
        }
    }

    private void RollOver()
    {
        _writer.Dispose();
        _writer = StartFile(_path);
    }

    public void Dispose() => _writer.Dispose();
}
