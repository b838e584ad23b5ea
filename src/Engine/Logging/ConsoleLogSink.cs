namespace KittenNap.Engine;

/// <summary>Writes each line to standard error, prefixed with its level and bounded (<see cref="LogText"/>).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        LogText.ForEachLine(message, line => Console.Error.WriteLine($"[{level}] {line}"));
    }
}
