/*
 * Feeds each written message into one bounded record and answers queries by reading it, so a query
 * sees only lines the record still holds.
 */
namespace KittenNap.Engine;

/// <summary>Keeps the latest lines in memory (10,000 by default), for tests to read.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly RecentRecord<LogEntry> _entries;

    public LogCapture(int capacity = 10_000) => _entries = new RecentRecord<LogEntry>(capacity);

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message) => _entries.Add(new LogEntry(level, message));

    /// <summary>
    /// Filtering is deferred: the record is read when the result is enumerated, not when this is
    /// called, so call ToList to freeze it.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);
    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);
    public IEnumerable<string> Errors => Messages(LogLevel.Error);
    public IEnumerable<string> Infos => Messages(LogLevel.Info);

    public bool Contains(LogLevel level, string message) => _entries.Contains(new LogEntry(level, message));

    public void Clear() => _entries.Clear();
}
