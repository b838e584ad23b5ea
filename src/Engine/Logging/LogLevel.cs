/*
 * Severity a log entry carries, which LogCapture filters on.
 */
namespace KittenNap.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
