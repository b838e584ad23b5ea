using System.Globalization;
using System.Text;

namespace KittenNap.Engine;

/// <summary>
/// Keeps what a log writes readable and bounded whatever it is given (a megabyte of pasted text, a deep stack trace):
/// a message becomes lines, each cut after <see cref="MaximumLineLength"/> characters with the length it had, and at
/// most <see cref="MaximumLines"/> of them.
/// </summary>
public static class LogText
{
    public const int MaximumLineLength = 2000;
    public const int MaximumLines = 200;

    /// <summary>Calls <paramref name="line"/> for each bounded line of <paramref name="message"/>.</summary>
    public static void ForEachLine(string message, Action<string> line)
    {
        var count = 0;
        var start = 0;
        // A line break at the very end starts no line of its own.
        while (start < message.Length || start == 0)
        {
            var end = message.IndexOf('\n', start);
            if (end < 0) end = message.Length;
            var length = end - start;
            if (length > 0 && message[end - 1] == '\r') length--;
            if (count == MaximumLines)
            {
                line($"... ({CountLines(message, start)} more lines cut)");
                return;
            }
            line(Cut(message.AsSpan(start, length)));
            count++;
            start = end + 1;
        }
    }

    private static string Cut(ReadOnlySpan<char> text)
    {
        if (text.Length <= MaximumLineLength) return text.ToString();
        return new StringBuilder(MaximumLineLength + 48)
            .Append(text[..MaximumLineLength])
            .Append(CultureInfo.InvariantCulture, $"... (cut: {text.Length} characters in all)")
            .ToString();
    }

    private static int CountLines(string message, int from)
    {
        var lines = 1;
        for (var i = from; i < message.Length; i++)
            if (message[i] == '\n') lines++;
        return lines;
    }
}
