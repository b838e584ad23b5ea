namespace KittenNap.Engine;

/// <summary>Writes the log of this run to a file, replacing the previous run's file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    /// <summary>Opens the file, or answers null (with a line on standard error) when it cannot be written.</summary>
    public static FileLogSink? TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new FileLogSink(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file '{path}' cannot be written ({e.Message}); logging to the console only.");
            return null;
        }
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}");

    public void Dispose() => _writer.Dispose();
}
