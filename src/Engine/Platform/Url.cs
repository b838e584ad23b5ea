namespace KittenNap.Engine;

/// <summary>Opens web and mail links with the system's own opener, never through a shell.</summary>
public static class Url
{
    public static IUrlOpener Opener { get; private set; } = new RecordingUrlOpener();

    /// <summary>The longest link <see cref="Open"/> hands on: longer ones cannot go on a command line on every desktop.</summary>
    public const int MaximumLength = UrlPolicy.MaximumLength;

    /// <summary>
    /// Hands <paramref name="url"/> to the system's opener. Anything but a well-formed http, https or mailto URL is
    /// refused with a warning; false when refused or when the opener could not be started.
    /// </summary>
    public static bool Open(string? url)
    {
        var refusal = UrlPolicy.Refusal(url);
        if (refusal is not null)
        {
            Log.Warning($"Url: refused to open \"{Printable(url)}\": {refusal}");
            return false;
        }
        return Opener.Open(url!);
    }

    public static void Install(IUrlOpener opener) => Opener = opener ?? throw new ArgumentNullException(nameof(opener));

    internal static void Reset() => Opener = new RecordingUrlOpener();

    /// <summary>The text as one log line: control characters escaped, cut to a readable length.</summary>
    internal static string Printable(string? text)
    {
        if (text is null) return "";
        const int limit = 200;
        var builder = new System.Text.StringBuilder(Math.Min(text.Length, limit) + 8);
        foreach (var c in text)
        {
            if (builder.Length >= limit)
            {
                builder.Append("...");
                break;
            }
            if (char.IsControl(c)) builder.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else builder.Append(c);
        }
        return builder.ToString();
    }
}
