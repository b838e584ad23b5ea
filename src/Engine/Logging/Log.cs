namespace KittenNap.Engine;

/// <summary>The engine's log: information, warning and error lines written to every installed sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        for (var i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Write(level, message);
            }
            catch (IOException)
            {
                // A sink that cannot write (a full disk, a closed console) must not take the game down.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        if (!Sinks.Contains(sink)) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    internal static void Reset()
    {
        foreach (var sink in Sinks)
            (sink as IDisposable)?.Dispose();
        Sinks.Clear();
    }
}
